using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The ice runs of a firing power: overlays laid cell by cell along its lines, or ring by ring over a growing
// square, and the done flag each run raises for the waiting blast. Every starter schedules its raise in its
// first step, whatever the board holds, so the blast's wait always ends.
public sealed partial class ViewController2
{
    /// <summary>Done flags of the blast's effects: clover lines, striped lines and squares, rocket flights, the mower run.</summary>
    public string isTrebolEffectDone = "y", isIceBlastDone = "y", isIceBlastDoneCohetes = "y", isMowerEffectDone = "y";
    /// <summary>"n" lets the ice-break sound play again; the joker's own overlay flag.</summary>
    public string breakIcePlayed = "n", destroyGreenIceItem = "n";
    /// <summary>Set "y" at the start of every closing of a turn.</summary>
    public string destroyGreenIce = "n";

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

    /// <summary>The clover's four diagonal runs; raises <see cref="isTrebolEffectDone"/> after the longest.</summary>
    public void putIceOnItemsTrebol(SceneObject item)
    {
        breakIcePlayed = "n";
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
        breakIcePlayed = "n";
        var (r, c) = CellOf(item);
        int length = Math.Max(RunLength(r, c, dr, dc), RunLength(r, c, -dr, -dc));
        IceBlastEffect(item, first);
        IceBlastEffect(item, second);
        Effects.RaiseIceBlastDoneAfter(RaiseSeconds(length * LineStepSeconds + extra));
    }

    /// <summary>A potion-striped band along rows row, row − 1 and row + 1; raises <see cref="isIceBlastDone"/> when it is over.</summary>
    public void putIceOnItemsHZBIG(int row, int column, string colorin) => BandStarter(row, column, colorin, horizontal: true);

    /// <summary>A potion-striped band along columns column, column − 1 and column + 1; raises <see cref="isIceBlastDone"/> when it is over.</summary>
    public void putIceOnItemsVTBIG(int row, int column, string colorin) => BandStarter(row, column, colorin, horizontal: false);

    private static readonly int[] BandOffsets = { 0, -1, 1 };

    // The band's three lines start at once; only its raise waits, on the effect driver.
    private void BandStarter(int row, int column, string colorin, bool horizontal)
    {
        breakIcePlayed = "n";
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
        breakIcePlayed = "n";
        var (r, c) = CellOf(item);
        Effects.RaiseIceBlastDoneAfter(RaiseSeconds(0.48f));
        if (!Effects.TestMode) Effects.FireCross(item, r, c);
    }

    /// <summary>The cross itself, laid by the effect driver once the firecracker's wait is over.</summary>
    internal void LayCross(SceneObject firecracker, int r, int c)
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
        breakIcePlayed = "n";
        var (r, c) = CellOf(item);
        Effects.SingleIce(item, r, c);
    }

    /// <summary>The single overlay, on a cell still holding a piece that is not static.</summary>
    internal void LaySingleOverlay(int r, int c)
    {
        if (r is < 0 or > 8 || c is < 0 or > 8 || Game.FruitsArray[r, c]?.GetComponent<Shape>() is not { } s || s.PowerType == "static") return;
        if (LayOverlay(EffectTemplates.CrossOverlay, r, c) is not { } overlay) return;
        Effects.PulseIce(overlay);
        Effects.BreakIce(overlay);
    }

    public IEnumerator On_isTrebolEffectDone(float wait)
    {
        yield return Wait.ForSeconds(wait);
        isTrebolEffectDone = "y";
    }

    public IEnumerator On_isIceBlastDone(float wait)
    {
        yield return Wait.ForSeconds(wait);
        isIceBlastDone = "y";
    }
}
