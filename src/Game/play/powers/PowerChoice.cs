using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Play.Powers.PowerVocabulary;

namespace NukoFarm.Game.Play.Powers;

// Which power a resolution step earns, on which cell and in which colour. The first step of a move judges
// the lines the swap searches measured through the moved and the displaced piece, each with its own table;
// a cascade step reads the markers the board scans left and earns at most one power. It only decides:
// power creation makes the powers after the blast. Everything it reads belongs to this game, so it can be
// run on a copy of the game as well, and it allocates nothing.
public sealed class PowerChoice
{
    public PowerChoice(NukoGame game)
    {
        Game = game;
        Vc = game.ViewController;
    }

    public NukoGame Game { get; }

    private readonly ViewController Vc;

    /// <summary>The power the moved piece (or the cascade step) earned, and the one the displaced piece earned; "none" for none.</summary>
    public string kindOfPowerDiscovered { get; private set; } = "none";
    public string kindOfPowerDiscoveredDplz { get; private set; } = "none";
    /// <summary>The cells and colours of those powers, written only together with a kind other than "none".</summary>
    public int powerRow { get; private set; }
    public int powerColumn { get; private set; }
    public int powerRowDplz { get; private set; }
    public int powerColumnDplz { get; private set; }
    public string powerColor { get; private set; } = "none";
    public string powerColorDplz { get; private set; } = "none";

    /// <summary>The moved piece (or the cascade step) or the displaced piece earns a power of this kind on this cell, in this colour.</summary>
    internal void Earn(bool displaced, string kind, int row, int column, string colour)
    {
        if (displaced)
        {
            (powerRowDplz, powerColumnDplz, powerColorDplz) = (row, column, colour);
            kindOfPowerDiscoveredDplz = kind;
        }
        else
        {
            (powerRow, powerColumn, powerColor) = (row, column, colour);
            kindOfPowerDiscovered = kind;
        }
    }

    /// <summary>The cell would not take the earned power: the piece earns nothing after all.</summary>
    internal void Refuse(bool displaced)
    {
        if (displaced) kindOfPowerDiscoveredDplz = KindNone;
        else kindOfPowerDiscovered = KindNone;
    }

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
        if (Vc.targetStyle == "versus" && Game.SenraFunc.vsMode == "online")
            _cascadeStripedKind = Vc.movesLeft % 2 != 0 ? StripedFruit : StripedFruitV;

        if (u.firstTimeMatching == "n")
        {
            CascadePower();
            return;
        }
        if (Vc.isQV_Panel_ON == "y") return;

        int h2 = u.matchesHorzDesplazado.Count, v2 = u.matchesVertDesplazado.Count;
        int r2 = u.matchesDiagRgtDesplazado.Count, l2 = u.matchesDiagLftDesplazado.Count;
        string stripedBySwap = board.RowMain == board.RowDesplz ? StripedFruit : StripedFruitV;

        string moved = MovedPieceKind(board.HzSameColorCount, board.VtSameColorCount, board.DRSameColorCount, board.DLSameColorCount,
            h, v, r, l, h2, v2, r2, l2, stripedBySwap);
        if (moved != KindNone && newPowerFruit?.GetComponent<Shape>() is { } m && StandsOnBoard(m))
        {
            Earn(displaced: false, moved, m.Row, m.Column, m.Color ?? "none");
        }

        string displacedKind = DisplacedPieceKind(board.HzSameColorCountDesplz, board.VtSameColorCountDesplz, board.DRSameColorCountDesplz,
            board.DLSameColorCountDesplz, h2, v2, r2, l2, stripedBySwap);
        if (displacedKind != KindNone && newPowerFruitDesplazado?.GetComponent<Shape>() is { } d && StandsOnBoard(d))
        {
            Earn(displaced: true, displacedKind, d.Row, d.Column, d.Color ?? "none");
        }
    }

    /// <summary>The moved piece's table: its counters, then a cross of two threes on its counters, then a three through each piece.</summary>
    private string MovedPieceKind(int H, int V, int R, int L, int h, int v, int r, int l, int h2, int v2, int r2, int l2, string stripedBySwap)
    {
        if (AnyAtLeast(H, V, R, L, 7) && Vc.numberFruits >= 5) return QVFruit;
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
        if (AnyAtLeast(H, V, R, L, 7) && Vc.numberFruits >= 5) return QVFruit;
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
        if (Game.FruitsArray.FindMarkedPower(_cascadeStripedKindReader, Vc.numberFruits >= 5) is not { } found) return;
        Earn(displaced: false, found.Kind, found.Row, found.Column, found.Color ?? "none");
    }

    // A swapped piece that has gone back to its pool (a parked piece keeps an off-board row) earns nothing.
    private bool StandsOnBoard(Shape piece) =>
        (uint)piece.Row < Constants.Rows && (uint)piece.Column < Constants.Columns
        && Game.FruitsArray[piece.Row, piece.Column]?.GetComponent<Shape>() == piece;

    private static bool AnyAtLeast(int a, int b, int c, int d, int least) => a >= least || b >= least || c >= least || d >= least;

    private static int Count(int a, int b, int c, int d, int value) =>
        (a == value ? 1 : 0) + (b == value ? 1 : 0) + (c == value ? 1 : 0) + (d == value ? 1 : 0);

    // Powers put on the board from outside a match: the help bombs of a cascade step, made by the power makers.
    /// <summary>
    /// A cherry bomb ("bomb") or a joker ("Joker") on a plain fruit of the board, chosen at random among those
    /// that qualify; nothing when none does, and nothing in an online versus game.
    /// </summary>
    public void poweFromCascade(string kind)
    {
        if (Vc.targetStyle == "versus" && Game.SenraFunc.vsMode == "online") return;
        var candidates = new List<(int Row, int Column)>();
        var board = Game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (Game.Utilities.tilesyn[row, column] == "y" && board[row, column]?.GetComponent<Shape>() is { } s
                    && ShapeKinds.IsFruitColour(s.Color) && s.PowerType == "none" && !ShapeKinds.BasketStates.Contains(s.Activated ?? ""))
                    candidates.Add((row, column));
        if (candidates.Count == 0)
        {
            Game.Log.Info("poweFromCascade(" + kind + "): no plain fruit to put it on");
            return;
        }
        var (r, c) = candidates[Game.BoardDraws.Range(0, candidates.Count)];
        if (kind == "bomb") Game.PowerMakers.CreateCherryBomb(r, c, "cherryBomb");
        else if (kind == "Joker") Game.PowerMakers.CreateJokerRainbow(r, c, "JokerRainbow");
    }
}
