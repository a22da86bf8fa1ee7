using System.Collections;
using NukoFarm.Game.Presentation.Sound;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The game's sounds as the rest of the game reaches them, the icons that show the switches, and the music
// back at the player's level once a level has loaded. The icons are filled by the sound controls' builder.
public sealed partial class ViewController
{
    /// <summary>"y" makes the next match sound the two-jokers sound.</summary>
    public string twoJokersSound => Game.MatchSounds.twoJokersSound;
    public void SoundEffectOfMatch(string turno) => Game.MatchSounds.SoundEffectOfMatch(turno);

    /// <summary>The music switch as the sound manager keeps it: the level start and the preloader read it.</summary>
    public string MusicON => Game.StartUpMusic.MusicON;
    public string SoundON => Game.SoundSwitches.SoundON;
    public string voiceON => Game.SoundSwitches.voiceON;

    public SceneObject? NotaMusical, NotaMusical2, NotaMusical3, NotaMusical4, NotaMusical5, SoundIcon4, SoundIcon5;
    public SceneObject? SoundIcon, voiceIcon, voiceIcon4, voiceIcon5;

    public const string SoundOnSprite = SoundSwitches.SoundOnSprite, SoundOffSprite = SoundSwitches.SoundOffSprite;
    public const string VoiceOnSprite = SoundSwitches.VoiceOnSprite, VoiceOffSprite = SoundSwitches.VoiceOffSprite;
    public const string MusicOnSprite = SoundSwitches.MusicOnSprite, MusicOffSprite = SoundSwitches.MusicOffSprite;

    public void ShowSoundIcon(bool on) => Game.SoundSwitches.ShowSoundIcon(on);
    public void ShowVoiceIcons(bool on) => Game.SoundSwitches.ShowVoiceIcons(on);
    public void ShowMusicIcons(bool on) => Game.SoundSwitches.ShowMusicIcons(on);

    public const float MusicRestoreDelay = 1f;

    /// <summary>Waits 1 s, stops the ducking, then raises the music by 0.01 every 0.1 s up to its full level.</summary>
    public IEnumerator UpVolumeOfOriskaMusic()
    {
        int run = BeginRestore();
        yield return Wait.ForSeconds(MusicRestoreDelay);
        if (!TakeOverFromDucking(run)) yield break;
        if (Game.StartUpMusic.au_BackgroundMusic is not { } music) yield break;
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
