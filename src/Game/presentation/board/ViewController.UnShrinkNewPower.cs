using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// A new piece grows into its cell: from a fifth of its size to full size in steps of a tenth. A power made
// by a match lets resolution go on at once while it grows; a potion or a coin piece holds it until full size.
public sealed partial class ViewController
{
    public const string UnShrinkNewPowerName = "UnShrinkNewPower";
    public const string UnShrinkNewFruitName = "UnShrinkNewFruit";

    private static readonly WaitSeconds GrowStep = new(0.005f);
    private static readonly WaitSeconds FruitGrowStep = new(0.015f);

    /// <summary>
    /// Started by name with the start value (unused) and the new power; the power creation's done flag rises
    /// at once, so the board falls while the piece grows. The waits run on when the piece is gone.
    /// </summary>
    public IEnumerator UnShrinkNewFruit(float value, SceneObject? piece)
    {
        IsCreate_PowersDone = true;
        for (int step = 2; step <= 10; step++)
        {
            float scale = step / 10f;
            if (piece is { IsDestroying: false, IsDestroyed: false }) piece.Transform.LocalScale = new Vector3(scale, scale, scale);
            yield return FruitGrowStep;
        }
    }

    /// <summary>
    /// Started by name with the start value (unused: every piece starts at 0.2) and the piece; the power
    /// creation's done flag rises when the piece has its full size.
    /// </summary>
    public IEnumerator UnShrinkNewPower(float value, SceneObject? piece)
    {
        for (int step = 2; step <= 10; step++)
        {
            if (piece is not { IsDestroying: false }) break;
            float scale = step / 10f;
            piece.Transform.LocalScale = new Vector3(scale, scale, scale);
            if (step < 10) yield return GrowStep;
        }
        IsCreate_PowersDone = true;
    }
}
