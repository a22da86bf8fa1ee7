using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// The one scale routine a firing power plays on its piece: lines and clovers shrink away, potions swell,
// cherry bombs and tokens blow up, anything else bounces and settles small.
public sealed partial class AnimationScriptInGame
{
    private static readonly WaitSeconds BurstStep = new(0.1f), CherryStep = new(0.06f);
    private static readonly float[] DownSteps = { 0.9f, 0.7f, 0.5f, 0.3f, 0.1f };
    private static readonly float[] PotionSteps = { 1.05f, 1.1f, 1.15f, 1.2f, 1.25f };
    private static readonly float[] CherrySteps = { 1.3f, 1.6f, 1.9f, 2.1f, 2.4f, 2.7f, 3.0f, 3.3f, 3.6f };
    private static readonly float[] GemSteps = { 1.1f, 1.15f, 1.2f, 1.3f, 1.1f, 0.9f, 0.8f, 0.7f };

    private void StartBurst(Shape s)
    {
        var routine = s.PowerType switch
        {
            "potion" => scaleUpPotion(),
            "trebol" or "striped" or "stripedV" => scaleDown(),
            _ when s.Color == "cherryBomb" || s.PowerType == "tiger" => scaleUpCherry(),
            _ => scaleDownGem(),
        };
        _game.Engine.Routines.Start(this, routine);
    }

    private bool SkipsInBand => _game.FruitsArray.comboType == "PotionStriped" && _game.FruitsArray.Restrict_Match == "on";

    public IEnumerator scaleDown()
    {
        if (PieceShape?.PowerType == "trebol" && Owner.ChildCount > 6) Owner.GetChild(6).SetActive(false);
        if (SkipsInBand) return Nothing();
        return ScalePiece(DownSteps, 0.01f, BurstStep);
    }

    public IEnumerator scaleUpPotion() => SkipsInBand ? Nothing() : ScalePiece(PotionSteps, 1.3f, BurstStep);

    public IEnumerator scaleUpCherry() => ScalePiece(CherrySteps, 4f, CherryStep);

    public IEnumerator scaleDownGem() => ScalePiece(GemSteps, null, BurstStep);

    private static IEnumerator Nothing()
    {
        yield break;
    }

    /// <summary>Sets the piece's scale to each factor of its scale at the start, waiting between, then to the last value as it is.</summary>
    private IEnumerator ScalePiece(float[] factors, float? last, WaitSeconds wait)
    {
        if (padre is not { } piece) yield break;
        // A piece handed back to its pool mid-routine belongs to its next take.
        var ticket = PoolTicket.Of(piece);
        float s = piece.Transform.LocalScale.X;
        for (int i = 0; i < factors.Length; i++)
        {
            if (!ticket.IsCurrent) yield break;
            piece.Transform.LocalScale = new Vector3(factors[i] * s);
            if (i < factors.Length - 1 || last is not null) yield return wait;
        }
        if (last is { } end && ticket.IsCurrent) piece.Transform.LocalScale = new Vector3(end);
    }
}
