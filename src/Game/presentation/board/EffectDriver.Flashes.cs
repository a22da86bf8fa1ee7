using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// The flash over a blasted cell: six steps 0.03 s apart, growing by a fifth each and fading at the end, then
// the copy goes back (an ordinary match's flash to the line-blast pool, parked off the board).
public sealed partial class EffectDriver
{
    private const float FlashStep = 0.03f;
    private static readonly float[] FlashAlphas = { 1f, 1f, 1f, 0.7f, 0.3f, 0.1f };

    /// <summary>Steps the flash copy; a power chain's flash goes back to its template pool, an ordinary one to the line-blast pool.</summary>
    public EffectStep Flash(SceneObject flash, bool ordinary) => Run(New(ordinary ? EffectMotion.MatchFlash : EffectMotion.CellFlash, flash));

    private float MoveFlash(EffectStep s)
    {
        if (!s.Target.IsCurrent) return End;
        var flash = s.Target.Copy!;
        int step = s.Count;
        if (step < FlashAlphas.Length)
        {
            float scale = 1f + 0.2f * (step + 1);
            flash.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 0f);
            SetAlpha(flash, FlashAlphas[step]);
            return FlashStep;
        }
        if (s.Motion == EffectMotion.MatchFlash) _game.BlastSplashes.ParkMatchFlash(flash);
        else Copies.HandBack(flash);
        return End;
    }
}
