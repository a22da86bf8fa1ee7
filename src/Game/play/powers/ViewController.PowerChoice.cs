using NukoFarm.Platform.Scene;
using static NukoFarm.Game.PowerVocabulary;

namespace NukoFarm.Game;

// Which power a resolution step earns, on which cell and in which colour. The first step of a move judges
// the lines the swap searches measured through the moved and the displaced piece, each with its own table;
// a cascade step reads the markers the board scans left and earns at most one power. It only decides:
// power creation makes the powers after the blast. Everything it reads belongs to this game, so it can be
// run on a copy of the game as well, and it allocates nothing.
public sealed partial class ViewController
{
    /// <summary>The power the moved piece (or the cascade step) earned, and the one the displaced piece earned; "none" for none.</summary>
    public string kindOfPowerDiscovered = "none", kindOfPowerDiscoveredDplz = "none";
    /// <summary>The cells and colours of those powers, written only together with a kind other than "none".</summary>
    public int powerRow, powerColumn, powerRowDplz, powerColumnDplz;
    public string powerColor = "none", powerColorDplz = "none";

    /// <summary>The orientation a striped fruit earned in a cascade takes, drawn at every call.</summary>
    private string _cascadeStripedKind = StripedFruit;
    private Func<string>? _cascadeStripedKindReader;

    /// <summary>Decides the powers of the step from the moved and the displaced piece.</summary>
    public void DiscoverKindOfPower(SceneObject? newPowerFruit, SceneObject? newPowerFruitDesplazado)
    {
        var u = Game.Utilities;
        var board = Game.FruitsArray;
        int h = u.matchesHorz.Count, v = u.matchesVert.Count, r = u.matchesDiagRgt.Count, l = u.matchesDiagLft.Count;
        kindOfPowerDiscovered = KindNone;
        kindOfPowerDiscoveredDplz = KindNone;

        // One draw on every call, whichever branch runs, so the random sequence does not depend on the branch.
        _cascadeStripedKind = Game.BoardDraws.Range(0, 2) == 1 ? StripedFruit : StripedFruitV;
        if (targetStyle == "versus" && Game.SenraFunc.vsMode == "online")
            _cascadeStripedKind = movesLeft % 2 != 0 ? StripedFruit : StripedFruitV;

        if (u.firstTimeMatching == "n")
        {
            CascadePower();
            return;
        }
        if (isQV_Panel_ON == "y") return;

        int h2 = u.matchesHorzDesplazado.Count, v2 = u.matchesVertDesplazado.Count;
        int r2 = u.matchesDiagRgtDesplazado.Count, l2 = u.matchesDiagLftDesplazado.Count;
        string stripedBySwap = board.RowMain == board.RowDesplz ? StripedFruit : StripedFruitV;

        string moved = MovedPieceKind(board.HzSameColorCount, board.VtSameColorCount, board.DRSameColorCount, board.DLSameColorCount,
            h, v, r, l, h2, v2, r2, l2, stripedBySwap);
        if (moved != KindNone && newPowerFruit?.GetComponent<Shape>() is { } m && StandsOnBoard(m))
        {
            (powerRow, powerColumn, powerColor) = (m.Row, m.Column, m.Color ?? "none");
            kindOfPowerDiscovered = moved;
        }

        string displaced = DisplacedPieceKind(board.HzSameColorCountDesplz, board.VtSameColorCountDesplz, board.DRSameColorCountDesplz,
            board.DLSameColorCountDesplz, h2, v2, r2, l2, stripedBySwap);
        if (displaced != KindNone && newPowerFruitDesplazado?.GetComponent<Shape>() is { } d && StandsOnBoard(d))
        {
            (powerRowDplz, powerColumnDplz, powerColorDplz) = (d.Row, d.Column, d.Color ?? "none");
            kindOfPowerDiscoveredDplz = displaced;
        }
    }

    /// <summary>The moved piece's table: its counters, then a cross of two threes on its counters, then a three through each piece.</summary>
    private string MovedPieceKind(int H, int V, int R, int L, int h, int v, int r, int l, int h2, int v2, int r2, int l2, string stripedBySwap)
    {
        if (AnyAtLeast(H, V, R, L, 7) && numberFruits >= 5) return QVFruit;
        if (Count(H, V, R, L, 6) >= 1) return CherryBombFruit;
        if (Count(H, V, R, L, 5) >= 1) return JokerFruit;
        if (Count(H, V, R, L, 4) >= 1) return stripedBySwap;
        if (Count(H, V, R, L, 3) >= 2) return PotionFruit;
        if (Count(h, v, r, l, 3) >= 1 && Count(h2, v2, r2, l2, 3) >= 1) return FirecrackerKindEarned;
        return KindNone;
    }

    /// <summary>The displaced piece's table: two lists of four earn a joker, and its cross of two threes is judged on its lists.</summary>
    private string DisplacedPieceKind(int H, int V, int R, int L, int h, int v, int r, int l, string stripedBySwap)
    {
        if (AnyAtLeast(H, V, R, L, 7) && numberFruits >= 5) return QVFruit;
        if (Count(H, V, R, L, 6) >= 1) return CherryBombFruit;
        if (Count(H, V, R, L, 5) >= 1) return JokerFruit;
        if (Count(h, v, r, l, 4) >= 2) return JokerFruit;
        if (Count(H, V, R, L, 4) >= 1) return stripedBySwap;
        if (Count(h, v, r, l, 3) >= 2) return PotionFruit;
        return KindNone;
    }

    /// <summary>The cascade branch: the last marker that holds, in the markers' read order, decides the step's one power.</summary>
    private void CascadePower()
    {
        _cascadeStripedKindReader ??= () => _cascadeStripedKind;
        if (Game.FruitsArray.FindMarkedPower(_cascadeStripedKindReader, numberFruits >= 5) is not { } found) return;
        (powerRow, powerColumn, powerColor) = (found.Row, found.Column, found.Color ?? "none");
        kindOfPowerDiscovered = found.Kind;
    }

    // A swapped piece that has gone back to its pool (a parked piece keeps an off-board row) earns nothing.
    private bool StandsOnBoard(Shape piece) =>
        (uint)piece.Row < Constants.Rows && (uint)piece.Column < Constants.Columns
        && Game.FruitsArray[piece.Row, piece.Column]?.GetComponent<Shape>() == piece;

    private static bool AnyAtLeast(int a, int b, int c, int d, int least) => a >= least || b >= least || c >= least || d >= least;

    private static int Count(int a, int b, int c, int d, int value) =>
        (a == value ? 1 : 0) + (b == value ? 1 : 0) + (c == value ? 1 : 0) + (d == value ? 1 : 0);
}
