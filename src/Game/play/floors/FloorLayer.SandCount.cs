using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Play.Floors;

// The lawn recount after a penalty has spread lawn, once the new lawn has settled on the board.
public sealed partial class FloorLayer
{
    public const float DelayedCountSeconds = 0.3f;

    /// <summary>Recounts the lawn 0.3 s from now and shows the counts in every goal counter.</summary>
    public void CountSugarOnBoardDelayed() =>
        Game.Engine.Routines.Start(Game.SugarManager, "CountSugarOnBoardDelayedCR", CountSugarOnBoardDelayedCR());

    private IEnumerator CountSugarOnBoardDelayedCR()
    {
        yield return Wait.ForSeconds(DelayedCountSeconds);
        CountSugarOnBoard();
        Game.ViewController.ShowGoalCounters();
    }
}
