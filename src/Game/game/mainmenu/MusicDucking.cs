using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.MainMenu;

// The background music goes down to a third of the player's level while a level is chosen and as a level
// ends; the level load brings it back. The two never pull against each other: the ducking stops the restore
// when it starts, the restore stops the ducking after its first second, and a newer run of either takes over
// from an older one. Both run under the controller, by the names the level's end and the level load ask for.
public sealed class MusicDucking(NukoGame game) : GameOwner(game)
{
    public const float MusicFadeStep = 0.01f;
    public static readonly WaitSeconds MusicFadeWait = new(0.1f);

    private int _duckingRun, _restoreRun;

    /// <summary>The music's full level: the player's music factor of the global volume.</summary>
    public float FullMusicVolume => Constants.globalVolume * Game.SoundManager.musicFactor;

    /// <summary>The level the ducking takes the music down to.</summary>
    public float DuckedMusicVolume => FullMusicVolume / 3f;

    /// <summary>Lowers the background music by 0.01 every 0.1 s down to a third of its full level.</summary>
    public IEnumerator LowerVolumeOfOriskaMusic()
    {
        int run = ++_duckingRun;
        _restoreRun++;
        Game.Engine.Routines.Stop(ViewController, ViewController.UpVolumeOfOriskaMusicRoutine);
        if (Game.SoundManager.au_BackgroundMusic is not { } music) yield break;
        while (run == _duckingRun && music.Volume > DuckedMusicVolume)
        {
            music.Volume = Math.Max(DuckedMusicVolume, music.Volume - MusicFadeStep);
            yield return MusicFadeWait;
        }
    }

    /// <summary>Starts the ducking by name.</summary>
    public void CallLowerVolumeOfOriskaMusic() =>
        Game.Engine.StartRoutine(ViewController, ViewController.LowerVolumeOfOriskaMusicName, LowerVolumeOfOriskaMusic());

    // The restore's first second lets a ducking still under way go on; then the restore takes over.
    internal bool TakeOverFromDucking(int restoreRun)
    {
        if (restoreRun != _restoreRun) return false;
        _duckingRun++;
        Game.Engine.Routines.Stop(ViewController, ViewController.LowerVolumeOfOriskaMusicName);
        return true;
    }

    internal bool IsRestoreCurrent(int restoreRun) => restoreRun == _restoreRun;

    internal int BeginRestore() => ++_restoreRun;
}
