/*
 * Runs a coroutine that makes one board piece shrink and swell in repeated beats until its state
 * or scale says to stop. The piece and its Shape are read from the grid once, so later changes to
 * that cell do not redirect the run. The state picks the step time at the start and the depth of
 * the dip anew in each beat.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The pulse of a hit or armed piece. It keeps the object it started on: once that object is gone, back to
// rest ("n", "naciendo") or scaled by another animation, the pulse ends and leaves the scale alone.
public sealed partial class ViewController
{
    private static readonly WaitSeconds SlowPulseStep = new(0.06f);
    private static readonly WaitSeconds QuickPulseStep = new(0.04f);
    private static readonly WaitSeconds MiddlePulseStep = new(0.05f);
    private static readonly float[] DeepPulse = { 0.6f, 0.5f, 0.6f, 0.7f, 0.8f };

    public IEnumerator animateActivatedFruit(int row, int column)
    {
        if (TesterSilent()) yield break;
        var piece = Game.FruitsArray[row, column];
        if (piece?.GetComponent<Shape>() is not { } s) yield break;
        // Chosen once: a state that changes mid-run alters the beat's shape but keeps this step
        // time.
        var step = s.Activated switch
        {
            "b" or "wf" or "mower" => SlowPulseStep,
            "m" or "L1" or "L2" or "L3" or "w" => QuickPulseStep,
            _ => MiddlePulseStep,
        };
        while (Pulsing(piece, s))
        {
            var before = piece.Transform.LocalScale;
            yield return step;
            // This is the only point where a run ends after starting a beat; a beat past it plays
            // through to scale 1, so the piece is not left shrunken.
            if (!Pulsing(piece, s) || piece.Transform.LocalScale != before) yield break;
            Scale(piece, 0.9f);
            yield return step;
            // The shallow beat takes four waits, 0.16 s at the quick step.
            if (Pulsing(piece, s) && s.Activated is "L1" or "L2" or "L3" or "w")
            {
                Scale(piece, 0.9f);
                yield return step;
            }
            else
            {
                Scale(piece, 0.8f);
                yield return step;
                Scale(piece, 0.7f);
                yield return step;
                // A piece that stopped pulsing skips the deep dip, which otherwise makes eleven
                // waits, 0.55 s at the middle step.
                if (!Pulsing(piece, s) || s.Activated is "b" or "m" or "wf" or "mower")
                {
                    Scale(piece, 0.8f);
                    yield return step;
                }
                else
                    foreach (float scale in DeepPulse)
                    {
                        Scale(piece, scale);
                        yield return step;
                    }
                Scale(piece, 0.9f);
                yield return step;
            }
            Scale(piece, 1f);
            yield return step;
        }
    }

    private static bool Pulsing(SceneObject piece, Shape s) =>
        piece.Exists && !piece.IsDestroying && piece.ActiveSelf && s.Activated is not ("n" or "naciendo");

    private static void Scale(SceneObject piece, float scale)
    {
        // Checked at each write because the piece can be destroyed during any wait.
        if (piece.Exists && !piece.IsDestroying) piece.Transform.LocalScale = new Vector3(scale, scale, scale);
    }
}
