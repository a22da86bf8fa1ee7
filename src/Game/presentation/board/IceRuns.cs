using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// The ice runs of a firing power: overlays laid cell by cell along its lines, or ring by ring over a growing
// square (a potion's one ring, a cherry bomb's two, a token's or two jokers' eight over the whole board, a
// melon's two shifted around its four cells), each ring but the last flashing away to give the run its wave,
// and the done flag each run raises for the waiting blast. Every starter schedules its raise in its first
// step, whatever the board holds, so the blast's wait always ends. The flags stay on the second controller,
// which the blast and the moving pieces set too.
public sealed class IceRuns(NukoGame game) : GameOwner(game)
{
    private const float LineStepSeconds = 0.08f;

    private EffectDriver Effects => Game.Effects;

    /// <summary>A cell that gets an overlay: a tile holding a piece that is not static.</summary>
    public bool QualifiesForIce(int row, int column) =>
        row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns && Game.Utilities.tilesyn[row, column] == "y"
        && Game.FruitsArray[row, column]?.GetComponent<Shape>() is { } s && s.PowerType != "static";

    /// <summary>
    /// How far a half-line's overlays reach: the number of the farthest cell holding a non-static piece, counting
    /// the tiles with pieces from the firing cell outward (holes and empty cells are not counted).
    /// </summary>
    public int RunLength(int row, int column, int dr, int dc)
    {
        int number = 0, length = 0;
        var board = Game.FruitsArray;
        for (int r = row + dr, c = column + dc; r is >= 0 and < Constants.Rows && c is >= 0 and < Constants.Columns; r += dr, c += dc)
        {
            if (Game.Utilities.tilesyn[r, c] != "y" || board[r, c]?.GetComponent<Shape>() is not { } s) continue;
            number++;
            if (s.PowerType != "static") length = number;
        }
        return length;
    }

    private static (int Row, int Column) CellOf(SceneObject item) =>
        item.GetComponent<Shape>() is { } s ? (s.Row, s.Column) : (4, 4);

    private static readonly (int Dr, int Dc)[] Diagonals = { (1, 1), (-1, 1), (-1, -1), (1, -1) };

    private static readonly string[] TrebolWays = { "RightUp", "RightDw", "LeftUp", "LeftDw" };

    /// <summary>The clover's four diagonal runs; raises <see cref="ViewController2.isTrebolEffectDone"/> after the longest.</summary>
    public void putIceOnItemsTrebol(SceneObject item)
    {
        ViewController2.breakIcePlayed = "n";
        var (r, c) = CellOf(item);
        int length = 0;
        foreach (var (dr, dc) in Diagonals) length = Math.Max(length, RunLength(r, c, dr, dc));
        foreach (var way in TrebolWays) IceBlastEffect(item, way);
        Effects.RaiseTrebolDoneAfter(RaiseSeconds(length * LineStepSeconds + 0.2f));
    }

    public void putIceOnItemsHZ(SceneObject item) => LineStarter(item, 0, 1, "Right", "Left", 0f);
    public void putIceOnItemsVT(SceneObject item) => LineStarter(item, 1, 0, "Up", "Dw", 0f);

    /// <summary>"DR" runs up-right and down-left; anything else down-right and up-left.</summary>
    public void putIceOnItemsDg(SceneObject item, string direccion)
    {
        if (direccion == "DR") LineStarter(item, 1, 1, "RightUp", "LeftDw", 0.2f);
        else LineStarter(item, -1, 1, "RightDw", "LeftUp", 0.2f);
    }

    // The two runs start at once; only the raise waits, on the effect driver.
    private void LineStarter(SceneObject item, int dr, int dc, string first, string second, float extra)
    {
        ViewController2.breakIcePlayed = "n";
        var (r, c) = CellOf(item);
        int length = Math.Max(RunLength(r, c, dr, dc), RunLength(r, c, -dr, -dc));
        IceBlastEffect(item, first);
        IceBlastEffect(item, second);
        Effects.RaiseIceBlastDoneAfter(RaiseSeconds(length * LineStepSeconds + extra));
    }

    /// <summary>A potion-striped band along rows row, row − 1 and row + 1; raises <see cref="ViewController2.isIceBlastDone"/> when it is over.</summary>
    public void putIceOnItemsHZBIG(int row, int column, string colorin) => BandStarter(row, column, colorin, horizontal: true);

    /// <summary>A potion-striped band along columns column, column − 1 and column + 1; raises <see cref="ViewController2.isIceBlastDone"/> when it is over.</summary>
    public void putIceOnItemsVTBIG(int row, int column, string colorin) => BandStarter(row, column, colorin, horizontal: false);

    private static readonly int[] BandOffsets = { 0, -1, 1 };

    // The band's three lines start at once; only its raise waits, on the effect driver.
    private void BandStarter(int row, int column, string colorin, bool horizontal)
    {
        ViewController2.breakIcePlayed = "n";
        int length = 0;
        foreach (int offset in BandOffsets)
        {
            int r = horizontal ? row + offset : row, c = horizontal ? column : column + offset;
            if (r is < 0 or > 8 || c is < 0 or > 8) continue;
            length = horizontal
                ? Math.Max(length, Math.Max(RunLength(r, column, 0, 1), RunLength(r, column, 0, -1)))
                : Math.Max(length, Math.Max(RunLength(row, c, 1, 0), RunLength(row, c, -1, 0)));
            if (horizontal)
            {
                IceBlastEffectBIG(r, column, colorin, "Right");
                IceBlastEffectBIG(r, column, colorin, "Left");
            }
            else
            {
                IceBlastEffectBIG(row, c, colorin, "Up");
                IceBlastEffectBIG(row, c, colorin, "Dw");
            }
        }
        Effects.RaiseIceBlastDoneAfter(RaiseSeconds(length * LineStepSeconds + 0.1f));
    }

    // While the tester plays silently a run raises its flag at the next frame.
    private float RaiseSeconds(float seconds) => Effects.TestMode ? 0f : seconds;

    private static (int Dr, int Dc) Way(string orientation) => orientation switch
    {
        "Right" => (0, 1), "Left" => (0, -1), "Up" => (1, 0), "Dw" => (-1, 0),
        "RightUp" => (1, 1), "RightDw" => (-1, 1), "LeftUp" => (1, -1), "LeftDw" => (-1, -1),
        _ => (0, 0),
    };

    /// <summary>One run from the piece's cell in the orientation: an overlay on each qualifying cell, 0.07 s apart.</summary>
    public void IceBlastEffect(SceneObject item, string orientation)
    {
        var (r, c) = CellOf(item);
        OverlayRun(r, c, EffectTemplates.OverlayOf(item.GetComponent<Shape>()?.Color), orientation);
    }

    /// <summary>One run of a band from the given cell, in the colour given.</summary>
    public void IceBlastEffectBIG(int row, int column, string colorin, string orientation) =>
        OverlayRun(row, column, EffectTemplates.OverlayOf(colorin), orientation);

    // The runs are the effect driver's: the blast's own routines on this controller stay the starters.
    private void OverlayRun(int r, int c, int entry, string orientation)
    {
        var (dr, dc) = Way(orientation);
        Effects.IceRun(r, c, entry, dr, dc);
    }

    /// <summary>An overlay of the entry on the cell, at scale 0.9.</summary>
    public SceneObject? LayOverlay(int entry, int row, int column)
    {
        var vc = Game.ViewController;
        var overlay = Effects.Copies.Take(EffectTable.Rocket, entry, new Vector3(vc.xPosFruits[column], vc.yPosFruits[row], 0f));
        if (overlay is not null) overlay.Transform.LocalScale = new Vector3(0.9f);
        return overlay;
    }

    /// <summary>The firecracker's cross: overlays on its row and column next to it, all at once, 0.1 s in.</summary>
    public void IceBlastEffectFireCr(SceneObject item)
    {
        ViewController2.breakIcePlayed = "n";
        var (r, c) = CellOf(item);
        Effects.RaiseIceBlastDoneAfter(RaiseSeconds(0.48f));
        if (!Effects.TestMode) Effects.FireCross(item, r, c);
    }

    /// <summary>The cross itself, laid by the effect driver once the firecracker's wait is over.</summary>
    public void LayCross(SceneObject firecracker, int r, int c)
    {
        int top = Math.Min(r + 1, 8), right = Math.Min(c + 1, 8);
        for (int row = Math.Max(r - 1, 0); row <= top; row++) CrossOverlay(firecracker, row, c);
        for (int column = Math.Max(c - 1, 0); column <= right; column++) CrossOverlay(firecracker, r, column);
    }

    private void CrossOverlay(SceneObject firecracker, int row, int column)
    {
        if (!QualifiesForIce(row, column) || Game.FruitsArray[row, column] == firecracker) return;
        if (LayOverlay(EffectTemplates.CrossOverlay, row, column) is not { } overlay) return;
        Effects.PulseIce(overlay);
        Effects.BreakIce(overlay);
    }

    /// <summary>A rocket's single-cell overlay, 0.1 s in; it raises no flag.</summary>
    public void IceBlastEffectSingle(SceneObject item)
    {
        ViewController2.breakIcePlayed = "n";
        var (r, c) = CellOf(item);
        Effects.SingleIce(item, r, c);
    }

    /// <summary>The single overlay, on a cell still holding a piece that is not static.</summary>
    public void LaySingleOverlay(int r, int c)
    {
        if (r is < 0 or > 8 || c is < 0 or > 8 || Game.FruitsArray[r, c]?.GetComponent<Shape>() is not { } s || s.PowerType == "static") return;
        if (LayOverlay(EffectTemplates.CrossOverlay, r, c) is not { } overlay) return;
        Effects.PulseIce(overlay);
        Effects.BreakIce(overlay);
    }

    public IEnumerator On_isTrebolEffectDone(float wait)
    {
        yield return Wait.ForSeconds(wait);
        ViewController2.isTrebolEffectDone = "y";
    }

    public IEnumerator On_isIceBlastDone(float wait)
    {
        yield return Wait.ForSeconds(wait);
        ViewController2.isIceBlastDone = "y";
    }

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
        ViewController2.breakIcePlayed = "n";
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
    public void SquareRing(int r, int c, int k, int entry, bool melon, string? power, string isTNT)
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

    /// <summary>Bursts of stars over the growing boxes of the square run: two rings for a cherry bomb ("ch"), eight for a token ("y").</summary>
    public IEnumerator explosionStars_3D(SceneObject item, string isTNT)
    {
        Effects.StarBursts(item, isTNT);
        yield break;
    }

    /// <summary>Ring k of the star bursts: one over each qualifying cell of the box but the item's own.</summary>
    public void StarRing(SceneObject item, int r, int c, int k)
    {
        var vc = Game.ViewController;
        var (bottom, top, left, right) = RingBox(r, c, k, melon: false);
        for (int row = bottom; row <= top; row++)
            for (int column = left; column <= right; column++)
                if (QualifiesForIce(row, column) && Game.FruitsArray[row, column] != item)
                    ViewController2.placeStarsFor3D(new Vector3(vc.xPosFruits[column], vc.yPosFruits[row], -1.1f));
    }
}
