using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// The star-burst rings over an area power's growing boxes, stepped here so that a blast starts no routine of
// its own for them.
public sealed partial class EffectDriver
{
    private const float StarRingFirst = 0.1f, StarRingNext = 0.07f;

    // A token over a full board: 480 star bursts on its eight rings and 80 overlays breaking, seven sparkles
    // each, standing together. Each sparkle draws one of the eight pictures, so a picture's share is the mean
    // plus six standard deviations of that draw: a pool reserved to it almost never grows during the blast.
    private const int SparklePictures = 8, MostTokenSparkles = 7 * (480 + 80);
    private static readonly int TokenSparkleReserve = (int)Math.Ceiling(MostTokenSparkles / (double)SparklePictures
        + 6 * Math.Sqrt(MostTokenSparkles * (1.0 / SparklePictures) * (1 - 1.0 / SparklePictures)));

    /// <summary>Bursts of stars ring by ring around the item: two rings, or eight for a token ("y") or a panel token; none in test mode.</summary>
    public EffectStep? StarBursts(SceneObject item, string isTNT)
    {
        if (TestMode) return null;
        var s = New(EffectMotion.StarBursts, null);
        var shape = item.GetComponent<Shape>();
        (s.Variant, s.Path) = shape is null ? (4, 4) : (shape.Row, shape.Column);
        s.Flag = shape?.PowerType == "tiger" || isTNT == "y";
        if (s.Flag)
            for (int k = 0; k < SparklePictures; k++) Copies.Reserve(EffectTable.Brillo, k, TokenSparkleReserve);
        // The piece itself is only compared against the board, so it is held as it is, not by ticket.
        s.Tag = item;
        return Run(s);
    }

    private float MoveStarBursts(EffectStep s)
    {
        int ring = s.Count;
        if (ring > 0) _game.IceRuns.StarRing((SceneObject)s.Tag!, s.Variant, s.Path, ring);
        if (ring == 8 || (ring == 2 && !s.Flag))
        {
            s.Tag = null;
            return End;
        }
        return ring < 2 ? StarRingFirst : StarRingNext;
    }
}
