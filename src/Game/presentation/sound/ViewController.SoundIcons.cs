using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The sound switches as the rest of the game reads them, and the icons that show them.
public sealed partial class ViewController
{
    /// <summary>The music switch as the sound manager keeps it: the level start and the preloader read it.</summary>
    public string MusicON => Game.SoundManager.MusicON;
    /// <summary>The effect and voice switches, kept equal to the stored ones.</summary>
    public string SoundON = "y", voiceON = "y";

    public SceneObject? NotaMusical, NotaMusical2, NotaMusical3, NotaMusical4, NotaMusical5, SoundIcon4, SoundIcon5;
    public SceneObject? SoundIcon, voiceIcon, voiceIcon4, voiceIcon5;

    public const string SoundOnSprite = "Images/soundON", SoundOffSprite = "Images/soundOFF";
    public const string VoiceOnSprite = "Images/voiceON", VoiceOffSprite = "Images/voiceOFF";
    public const string MusicOnSprite = "Images/musicON", MusicOffSprite = "Images/musicOFF";

    public void ShowSoundIcon(bool on) => SetIcon(SoundIcon, on ? SoundOnSprite : SoundOffSprite);

    public void ShowVoiceIcons(bool on)
    {
        foreach (var icon in new[] { voiceIcon, voiceIcon4, voiceIcon5 }) SetIcon(icon, on ? VoiceOnSprite : VoiceOffSprite);
    }

    public void ShowMusicIcons(bool on)
    {
        foreach (var icon in new[] { NotaMusical, NotaMusical2, NotaMusical3, NotaMusical4, NotaMusical5, SoundIcon4, SoundIcon5 })
            SetIcon(icon, on ? MusicOnSprite : MusicOffSprite);
    }

    private static void SetIcon(SceneObject? icon, string sprite)
    {
        if (icon is not { IsDestroyed: false }) return;
        if (icon.GetComponent<Image>() is { } image) image.SpriteName = sprite;
        else if (icon.GetComponent<Sprite>() is { } picture) picture.SpriteName = sprite;
    }
}
