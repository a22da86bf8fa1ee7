using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// The win confetti: five waves of two bursts, from left and right below the win window, each burst 25 pieces
// that fly up and across and vanish. Leaving the window (stopConfetti "y") ends the waves and the bursts and
// keeps new pieces from flying. The waves and bursts run under Inicio, whose names stop them.
public sealed class Confetti(NukoGame game) : GameOwner(game)
{
    public const string PREConfettiCelebrationName = "PREConfetti_Celebration", LeftBurstName = "Confetti_Celebration2",
        RightBurstName = "Confetti_Celebration3";
    public const int ConfettiPerBurst = 25;
    private static readonly float[] WaveGaps = { 0.3f, 1.6f, 0.1f, 0.1f };
    private static readonly WaitSeconds PieceGap = new(0.01f);

    /// <summary>"n" while the result panel of a win celebrates, "y" once the player has left it (and before any).</summary>
    public string stopConfetti { get; private set; } = "y";

    /// <summary>A won level's result window opens: the confetti may fly.</summary>
    public void CelebrateWin() => stopConfetti = "n";

    public void CallConfetti()
    {
        Game.Engine.Routines.Stop(Inicio, PREConfettiCelebrationName);
        Game.Engine.StartRoutine(Inicio, PREConfettiCelebrationName, PREConfetti_Celebration());
    }

    public void StopConfettiVoid() => stopConfetti = "y";

    public IEnumerator PREConfetti_Celebration()
    {
        if (Inicio.confetti is { IsDestroyed: false } shown)
        {
            shown.SetActive(true);
            // The real bursts stand in for the strewn bits the window was built with.
            foreach (var bit in shown.Children) bit.SetActive(false);
            Game.Engine.StartRoutine(Inicio, HideWhenStopped(shown));
        }
        for (int wave = 0; wave <= WaveGaps.Length; wave++)
        {
            if (stopConfetti == "n")
            {
                Game.Engine.StartRoutine(Inicio, LeftBurstName, Confetti_Celebration2());
                Game.Engine.StartRoutine(Inicio, RightBurstName, Confetti_Celebration3());
            }
            if (wave < WaveGaps.Length) yield return Wait.ForSeconds(WaveGaps[wave]);
        }
    }

    private IEnumerator HideWhenStopped(SceneObject shown)
    {
        while (stopConfetti == "n") yield return null;
        if (shown.Exists) shown.SetActive(false);
    }

    public IEnumerator Confetti_Celebration2() => ConfettiBurst(left: true);
    public IEnumerator Confetti_Celebration3() => ConfettiBurst(left: false);

    private IEnumerator ConfettiBurst(bool left)
    {
        var anchor = Game.ViewController.exitButtonGameOverGhost;
        if (anchor is not { Exists: true }) yield break;
        var copies = Game.Effects.Copies;
        var templates = Game.ViewController.confettiPrefabs;
        float offset = 0f, baseY = anchor.Transform.Position.Y - 4.3f;
        for (int made = 1; ; made++)
        {
            int r = Game.PresentationRandom.Range(0, 8);
            var spot = templates[r]?.Transform.Position ?? Vector3.Zero;
            var piece = copies.Take(EffectTable.Confetti, r, spot);
            if (piece is null) yield break;
            piece.SetParent(anchor, keepWorld: true);
            if (stopConfetti == "n")
                piece.Transform.Position = new Vector3(left ? -1.5f : 1.5f, baseY + offset, anchor.Transform.Position.Z);
            offset -= 0.1f;
            if (made % 5 == 0) offset = 0f;
            yield return PieceGap;
            if (left) MoveConfetti2(piece);
            else MoveConfetti3(piece);
            if (stopConfetti == "y" || made >= ConfettiPerBurst) yield break;
        }
    }

    /// <summary>A left piece flies to the right, up to 28 units across and 39 up, and is gone 1.5 s later.</summary>
    public void MoveConfetti2(SceneObject piece) => Game.Effects.MoveConfettiPiece(piece, leftBurst: true);

    public void MoveConfetti3(SceneObject piece) => Game.Effects.MoveConfettiPiece(piece, leftBurst: false);

    /// <summary>Scales the item toward the destination over the time, a step a frame; it stops short of the destination by its last frame.</summary>
    public IEnumerator ShrinkOverTime2(float timeShrink, SceneObject item, Vector3 destinationScale)
    {
        var start = item.Transform.LocalScale;
        float elapsed = 0f;
        while (elapsed <= timeShrink)
        {
            if (!item.Exists) yield break;
            float t = timeShrink > 0f ? Math.Clamp(elapsed / timeShrink, 0f, 1f) : 1f;
            item.Transform.LocalScale = start + (destinationScale - start) * t;
            elapsed += Game.Engine.Clock.DeltaTime;
            yield return null;
        }
    }
}
