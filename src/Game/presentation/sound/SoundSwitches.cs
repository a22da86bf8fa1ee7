using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Sound;

/// <summary>
/// The effect and voice switches as the rest of the game reads them, kept equal to the stored ones by the
/// sound manager, and the icons that show the three switches wherever the scene puts one.
/// </summary>
public sealed class SoundSwitches
{
    public const string SoundOnSprite = "Images/soundON", SoundOffSprite = "Images/soundOFF";
    public const string VoiceOnSprite = "Images/voiceON", VoiceOffSprite = "Images/voiceOFF";
    public const string MusicOnSprite = "Images/musicON", MusicOffSprite = "Images/musicOFF";

    private readonly NukoGame _game;

    public SoundSwitches(NukoGame game) => _game = game;

    /// <summary>"y" while the effects are switched on.</summary>
    public string SoundON { get; private set; } = "y";
    /// <summary>"y" while the character's voice is switched on.</summary>
    public string voiceON { get; private set; } = "y";

    public void KeepSound(string on) => SoundON = on;
    public void KeepVoice(string on) => voiceON = on;

    public void ShowSoundIcon(bool on) => SetIcon(_game.ViewController.SoundIcon, on ? SoundOnSprite : SoundOffSprite);

    public void ShowVoiceIcons(bool on)
    {
        var vc = _game.ViewController;
        foreach (var icon in new[] { vc.voiceIcon, vc.voiceIcon4, vc.voiceIcon5 }) SetIcon(icon, on ? VoiceOnSprite : VoiceOffSprite);
    }

    public void ShowMusicIcons(bool on)
    {
        var vc = _game.ViewController;
        foreach (var icon in new[] { vc.NotaMusical, vc.NotaMusical2, vc.NotaMusical3, vc.NotaMusical4, vc.NotaMusical5, vc.SoundIcon4, vc.SoundIcon5 })
            SetIcon(icon, on ? MusicOnSprite : MusicOffSprite);
    }

    private static void SetIcon(SceneObject? icon, string sprite)
    {
        if (icon is not { IsDestroyed: false }) return;
        if (icon.GetComponent<Image>() is { } image) image.SpriteName = sprite;
        else if (icon.GetComponent<Sprite>() is { } picture) picture.SpriteName = sprite;
    }
}
