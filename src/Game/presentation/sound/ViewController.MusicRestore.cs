using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// The background music back at the player's level once a level has loaded.
public sealed partial class ViewController
{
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
