using NukoFarm.Game.Presentation.Board;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The square ice runs of the area powers: overlays laid ring by ring over growing boxes around the piece
// (a potion's one ring, a cherry bomb's two, a token's or two jokers' eight over the whole board, a melon's
// two shifted around its four cells), each ring but the last flashing away to give the run its wave.
public sealed partial class ViewController2
{
    /// <summary>The box of ring k around (r, c); a melon's boxes are shifted round its 2 × 2 cells.</summary>
    public static (int Bottom, int Top, int Left, int Right) RingBox(int r, int c, int k, bool melon)
    {
        if (!melon) return (Math.Max(r - k, 0), Math.Min(r + k, 8), Math.Max(c - k, 0), Math.Min(c + k, 8));
        return (Math.Clamp(r - k, 0, 8), Math.Clamp(r + k - 1, 0, 8), Math.Clamp(c - k + 1, 0, 8), Math.Clamp(c + k, 0, 8));
    }

    /// <summary>The overlay of a square run, the first rule that fits.</summary>
    private static int SquareOverlay(string isTNT, string? colour) =>
        isTNT == "ch" ? 11
        : isTNT == "y" ? 9
        : colour == "QVFicha" ? 9
        : colour == "cherryBomb" ? 11
        : colour == "bean_yellow" ? 13
        : colour == "bean_white" ? 12
        : isTNT == "wm" ? 11
        : EffectTemplates.OverlayOf(colour);

    /// <summary>
    /// The square run: "n" a potion's or a chained token's, "y" a panel token's or two jokers', "ch" a cherry
    /// bomb's, "wm" a melon's. Raises the line flag after its fixed time; the rings are the effect driver's.
    /// </summary>
    public void IceBlastEffectSquare(SceneObject item, string isTNT)
    {
        breakIcePlayed = "n";
        var s = item.GetComponent<Shape>();
        var (r, c) = CellOf(item);
        string? colour = s?.Color, power = s?.PowerType;
        bool wide = power == "tiger" || isTNT == "y";
        float extra = colour == "cherryBomb" || isTNT == "ch" ? 0.1f : 0f;
        int rings = wide ? 8 : power == "cherryBomb" || isTNT == "ch" ? 2 : 1;
        Effects.RaiseIceBlastDoneAfter(Effects.TestMode ? 0f : extra + rings * 0.08f + 0.4f);
        Effects.SquareRun(item, r, c, SquareOverlay(isTNT, colour), colour, power, isTNT);
    }

    private enum RingBreak { Plain, Flash, Melon }

    private static RingBreak RingBreakOf(int ring, string? power, string isTNT) => ring switch
    {
        1 => power is "tiger" or "cherryBomb" || isTNT is "y" or "ch" ? RingBreak.Flash : RingBreak.Plain,
        2 or 3 => power == "tiger" || isTNT == "y" ? RingBreak.Flash : isTNT == "wm" ? RingBreak.Melon : RingBreak.Plain,
        8 => RingBreak.Plain,
        _ => RingBreak.Flash,
    };

    /// <summary>Ring k of a square run: every ring pulses but the third; how each overlay ends depends on the ring and the run.</summary>
    internal void SquareRing(int r, int c, int k, int entry, bool melon, string? power, string isTNT)
    {
        var end = RingBreakOf(k, power, isTNT);
        bool pulse = k != 3;
        var (bottom, top, left, right) = RingBox(r, c, k, melon);
        for (int row = bottom; row <= top; row++)
            for (int column = left; column <= right; column++)
            {
                if ((row == r && column == c) || !QualifiesForIce(row, column)) continue;
                if (LayOverlay(entry, row, column) is not { } overlay) continue;
                if (pulse) Effects.PulseIce(overlay);
                switch (end)
                {
                    case RingBreak.Flash: Effects.FlashIce(overlay); break;
                    case RingBreak.Melon: Effects.MelonBreakIce(overlay); break;
                    default: Effects.BreakIce(overlay); break;
                }
            }
    }
}
