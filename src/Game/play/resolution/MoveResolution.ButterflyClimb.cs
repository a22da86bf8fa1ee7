/*
 * Runs one butterfly's climb as a routine that changes the grid first and animates afterwards.
 * handleSwipeBugUp exchanges the two cells, refreshes both Shape records, gives the upper piece a
 * bounded time to settle, then moves both objects to the heights RowTarget reads from those
 * records, so the exchange must come before any target is computed. Pieces can vanish while the
 * routine waits, so it checks for them again after waiting.
 */
using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Resolution;

// A butterfly climbs one cell by changing places with the piece above it: the grid exchange at once, then
// both slide to their new rows once the piece above has come to rest.
public sealed partial class MoveResolution
{
    /// <summary>
    /// Caps the wait at 30 pauses, so a piece that does not come to rest cannot hold up the climb.
    /// </summary>
    private const int ClimbSettleTries = 30;

    private static readonly WaitSeconds ClimbSlide = new(Constants.AnimationDuration + 0.2f);
    /// <summary>The climb of <paramref name="bug"/> past <paramref name="Frutilla"/>, the piece directly above it.</summary>
    public IEnumerator handleSwipeBugUp(SceneObject bug, SceneObject Frutilla)
    {
        VC.semaforo("r");
        Game.Indicators.ClimbStarts();
        Game.Utilities.firstTimeMatching = "n";
        Game.FruitsArray.Swap(bug, Frutilla);
        foreach (var piece in new[] { bug, Frutilla })
        {
            var s = piece.GetComponent<Shape>()!;
            // Passes the other values back unchanged and recalculates the resting height from the
            // new row: row 3 lies three cell heights from BottomRightY.
            s.Assign(s.Activated!, s.PowerType!, s.Color!, s.Row, s.Column, s.PreRow, s.PreColumn, Game.BoardGravity.BottomRightY + Game.BoardGravity.CandySize.Y * s.Row);
        }

        var bugShape = bug.GetComponent<Shape>()!;
        // After the exchange bugShape.Row is the row the upper piece is leaving, so this waits
        // until that piece is at most 0.2 above its old resting height.
        for (int tries = ClimbSettleTries; tries > 0 && !NukoFarm.Game.Play.Gravity.BoardGravity.Gone(Frutilla) && Frutilla.Transform.Position.Y > VC.yPosFruits[bugShape.Row] + 0.2f; tries--)
            yield return VC.delay001f;

        if (!NukoFarm.Game.Play.Gravity.BoardGravity.Gone(Frutilla))
        {
            var bugTarget = RowTarget(bug);
            var fruitTarget = RowTarget(Frutilla);
            bool atOnce = Game.TesterAtWork(TesterCondition.FastRun);
            bool climbed = true;
            if (atOnce)
            {
                bug.Transform.Position = bugTarget;
                Frutilla.Transform.Position = fruitTarget;
            }
            else
            {
                var inicio = Game.Inicio;
                Game.Engine.Routines.Start(inicio, Game.BoardGravity.MoveOverSeconds(ClimbSlide.Seconds, bugTarget.X, bugTarget.Y, bugTarget.Z, bug));
                Game.Engine.Routines.Start(inicio, Game.BoardGravity.MoveOverSeconds(ClimbSlide.Seconds, fruitTarget.X, fruitTarget.Y, fruitTarget.Z, Frutilla));
                yield return ClimbSlide;
                // If the upper piece vanished during the slide, the snap and the final alignment
                // are skipped for the butterfly too.
                climbed = !NukoFarm.Game.Play.Gravity.BoardGravity.Gone(Frutilla);
                if (climbed)
                {
                    bug.Transform.Position = bugTarget;
                    Frutilla.Transform.Position = fruitTarget;
                    yield return VC.delay01f;
                }
            }
            if (climbed && !NukoFarm.Game.Play.Gravity.BoardGravity.Gone(bug))
            {
                // RowTarget keeps the piece's own x, so a sideways offset survives the climb and
                // is corrected here; the routine does not wait for this short slide.
                var home = Game.BoardGravity.CellPosition(bugShape.Row, bugShape.Column);
                if (bug.Transform.Position != home)
                {
                    if (atOnce) bug.Transform.Position = home;
                    else Game.Engine.Routines.Start(Game.Inicio, Game.BoardGravity.MoveOverSeconds(0.05f, home.X, home.Y, home.Z, bug));
                }
            }
        }
        // Reached even when the upper piece is gone, so the flag below is cleared either way.
        Game.Indicators.Light(StepIndicators.Light1b);
        Game.ViewController2.isMelonExplosionHappening = false;
    }
    /// <summary>Where a climbing piece goes: its own x and depth, the height of its new row.</summary>
    private Vector3 RowTarget(SceneObject piece)
    {
        var p = piece.Transform.Position;
        return new Vector3(p.X, VC.yPosFruits[piece.GetComponent<Shape>()!.Row], p.Z);
    }
}
