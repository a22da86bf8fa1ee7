/*
 * Shakes a mower in place, as a routine that keeps hold of the piece found on the cell at the
 * start. Each pass nudges and shrinks the piece, then puts it back. Wobbling is asked again after
 * every wait, since the piece may have been destroyed, hidden or deactivated meanwhile.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// A mower wobbles after each charge, six times, and keeps wobbling once ready, its blade turning, until it runs.
public sealed partial class ViewController
{
    private const int MowerWobbles = 6;
    private static readonly WaitSeconds MowerWobbleStep = new(0.04f);

    public IEnumerator animateActivatedMower(int row, int column)
    {
        if (TesterSilent() || Game.FruitsArray[row, column] is not { } mower || mower.GetComponent<Shape>() is not { } s) yield break;
        var rest = mower.Transform.Position;
        // Chosen once from the starting colour, whereas readiness is read again on each pass.
        var shift = s.Color == BlastKinds.VtMowerReady ? new Vector3(0f, 0.01f, 0f) : new Vector3(0.01f, 0f, 0f);
        var blade = mower.ChildCount > ViewController2.MowerBladeChild ? mower.GetChild(ViewController2.MowerBladeChild) : null;
        if (BlastKinds.IsReadyMower(s.Color))
        {
            Game.SoundManager.au_MowerStarts.Play();
            blade?.SetActive(true);
        }
        // A pass is three waits of 0.04 s, so a mower that never becomes ready stops after 6 ×
        // 0.12 = 0.72 s.
        for (int cycles = 0; Wobbling(mower, s) && cycles < MowerWobbles;)
        {
            bool ready = BlastKinds.IsReadyMower(s.Color);
            mower.Transform.Position = rest;
            if (ready && blade is not null) blade.Transform.LocalEulerAngles += new Vector3(0f, 0f, 15f);
            var before = mower.Transform.LocalScale;
            yield return MowerWobbleStep;
            // A scale changed during the wait means other code is resizing the piece, so the
            // wobble yields to it.
            if (!Wobbling(mower, s) || mower.Transform.LocalScale != before) yield break;
            mower.Transform.LocalScale = new Vector3(0.97f, 0.97f, 0.97f);
            mower.Transform.Position = rest + shift;
            yield return MowerWobbleStep;
            if (!Wobbling(mower, s)) yield break;
            mower.Transform.LocalScale = Vector3.One;
            mower.Transform.Position = rest;
            yield return MowerWobbleStep;
            // Passes begun ready are not counted, so only Wobbling or the scale check ends them.
            if (!ready) cycles++;
        }
    }

    private static bool Wobbling(SceneObject mower, Shape s) =>
        mower.Exists && !mower.IsDestroying && mower.ActiveSelf && s.Activated is not ("n" or "naciendo");
}
