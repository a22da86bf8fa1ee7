using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The flash over a blasted cell: it swells and fades in six steps 0.03 s apart, then the power-match flash
// goes back to its pool and the ordinary one is parked off the board for the next match.
public sealed partial class EffectDriver
{
    private const float TileFlashWait = 0.03f;

    /// <summary>Flashes the copy; <paramref name="parked"/> for a flash of the line-blast pool.</summary>
    public EffectStep TileFlash(SceneObject flash, bool parked)
    {
        var s = New(EffectMotion.TileFlash, flash);
        s.Flag = parked;
        return Run(s);
    }

    private float MoveTileFlash(EffectStep s)
    {
        if (!s.Target.IsCurrent) return End;
        var flash = s.Target.Copy!;
        if (s.Count < ViewController.TileFlashSteps)
        {
            ViewController.FlashAt(flash, s.Count);
            return TileFlashWait;
        }
        if (s.Flag) _game.ViewController.ParkRegularMatchFlash(flash);
        else Copies.HandBack(flash);
        return End;
    }
}
