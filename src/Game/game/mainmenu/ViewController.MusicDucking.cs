using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// The background music goes down while a level is chosen and as a level ends; the level load brings it back.
public sealed partial class ViewController
{
    private static readonly WaitSeconds MusicStep = new(0.1f);

    /// <summary>The background music goes down to a third of its level, by 0.01 every 0.1 s.</summary>
    public IEnumerator LowerVolumeOfOriskaMusic()
    {
        if (Game.SoundManager.au_BackgroundMusic is not { } music) yield break;
        float target = music.Volume / 3f;
        while (music.Volume > target)
        {
            music.Volume = Math.Max(target, music.Volume - 0.01f);
            yield return MusicStep;
        }
    }
}
