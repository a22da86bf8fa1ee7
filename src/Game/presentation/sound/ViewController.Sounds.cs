using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The game's sounds as the rest of the game reaches them, the icons that show the switches, and the music
// back at the player's level once a level has loaded. The icons are filled by the sound controls' builder.
//
// Written from elsewhere: SoundON and voiceON (the sound manager keeps them equal to the stored switches).
public sealed partial class ViewController
{
    /// <summary>"y" makes the next match sound the two-jokers sound.</summary>
    public string twoJokersSound => Game.MatchSounds.twoJokersSound;
    public void SoundEffectOfMatch(string turno) => Game.MatchSounds.SoundEffectOfMatch(turno);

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

    public const float MusicRestoreDelay = 1f;

    /// <summary>Waits 1 s, stops the ducking, then raises the music by 0.01 every 0.1 s up to its full level.</summary>
    public IEnumerator UpVolumeOfOriskaMusic()
    {
        int run = BeginRestore();
        yield return Wait.ForSeconds(MusicRestoreDelay);
        if (!TakeOverFromDucking(run)) yield break;
        if (Game.SoundManager.au_BackgroundMusic is not { } music) yield break;
        while (IsRestoreCurrent(run) && music.Volume < FullMusicVolume)
        {
            music.Volume = Math.Min(FullMusicVolume, music.Volume + MusicFadeStep);
            yield return MusicFadeWait;
        }
    }

    /// <summary>Starts the restore by name; the level load calls it when the music is on.</summary>
    public void CallUpVolumeOfOriskaMusic() =>
        Game.Engine.StartRoutine(this, UpVolumeOfOriskaMusicRoutine, UpVolumeOfOriskaMusic());
}
