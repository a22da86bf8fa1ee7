using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.EndOfTurn;

// The check after a settled move: is there still a move that makes a line? With one, the side to move gets
// it (input and hint countdown for the player, the move search for the computer, only the green light
// while the online opponent plays); with none, the board is reshuffled, and after six reshuffles a cherry
// bomb gives the player a move.
public sealed partial class MoveCheck(NukoGame game) : GameOwner(game)
{
    public const string MakeSureAlphaisOneDelayedName = "makeSureAlphaisOneDelayed";

    /// <summary>The move patterns in the order they are tried for every counting cell.</summary>
    public static IReadOnlyList<MovePattern> MovePatterns => PatternTable;

    private static readonly MovePattern[] PatternTable =
    [
        new("pair up", (1, 0), (2, 0), [(3, 0), (2, -1), (2, 1)], true),
        new("pair down", (-1, 0), (-2, 0), [(-3, 0), (-2, -1), (-2, 1)], true),
        new("pair right", (0, 1), (0, 2), [(0, 3), (-1, 2), (1, 2)], true),
        new("pair left", (0, -1), (0, -2), [(0, -3), (-1, -2), (1, -2)], true),
        new("split vertical", (2, 0), (1, 0), [(1, 1), (1, -1)], false),
        new("split horizontal", (0, 2), (0, 1), [(1, 1), (-1, 1)], false),
    ];

    /// <summary>Powers that are a move of their own when they may be touched and have a movable neighbour.</summary>
    public static readonly IReadOnlyList<string> PowersThatMove = ["cherryBomb", "firecracker", "JokerRainbow", "QVFicha"];

    internal static bool IsPowerThatMoves(string? colour) => colour is not null && PowersThatMove.Contains(colour);

    internal static readonly (int Row, int Column)[] Neighbours = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>Reshuffles made since the end of the turn last reset them; one check's tries are counted here.</summary>
    public int reshuffleTrys { get; private set; }
    /// <summary>"y" once the two banners have run since the last reset.</summary>
    public string reshuffleShowed { get; private set; } = "n";

    /// <summary>A new check of the board's moves: no reshuffle tried, no banner shown yet.</summary>
    public void ResetReshuffles()
    {
        reshuffleTrys = 0;
        reshuffleShowed = "n";
    }

    /// <summary>Where a check stands after <paramref name="tries"/> reshuffles, its banner shown.</summary>
    internal void ReshuffledAlready(int tries)
    {
        reshuffleTrys = tries;
        reshuffleShowed = "y";
    }

    /// <summary>The move check: counts the moves on the board and hands the turn on, or reshuffles a board without one.</summary>
    public void FindPossibleMatches()
    {
        Game.HintSearch.ForgetRescueBomb();
        Game.Indicators.MoveCheckStarts();
        Game.Engine.Routines.Start(Inicio, MakeSureAlphaisOneDelayedName, Inicio.makeSureAlphaisOneDelayed());
        // Only whether a move exists matters here: the count stops at the first one.
        if (CountMoves(stopAtFirst: true) > 0) MoveExists();
        else NoMoveLeft();
        Game.Indicators.Light(31, StepIndicators.CheckGreen);
    }

    /// <summary>
    /// The moves the board holds, counted pattern by pattern; in the free-move editions the first pair found
    /// ends the count at 1 and shows its hint. With none, a touchable power beside a movable piece counts as one.
    /// </summary>
    public int CountPossibleMoves() => CountMoves(stopAtFirst: false);

    private int CountMoves(bool stopAtFirst)
    {
        var board = Game.FruitsArray;
        var rules = Game.SenraFunc;
        bool freeMoves = board.Restrict_Match == "off";
        int moves = 0;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (!ColoursMayMove(board.Cells, row, column, freeMoves)) continue;
                if (Game.Utilities.tilesyn[row, column] != "y" || board[row, column] is not { } piece) continue;
                if (rules.isColored(row, column) != "y") continue;
                string colour = piece.GetComponent<Shape>()!.Color!;
                for (int p = 0; p < PatternTable.Length; p++)
                {
                    var pattern = PatternTable[p];
                    if (!ColoursAllow(board.Cells, p, row, column, freeMoves) || !PatternApplies(pattern, row, column, colour)) continue;
                    if (freeMoves && pattern.EndsFreeMoveSearch)
                    {
                        int targetRow = row + pattern.Gap.Row, targetColumn = column + pattern.Gap.Column;
                        Inicio.SuggestionRandom[0] = targetRow;
                        Inicio.SuggestionRandom[1] = targetColumn;
                        Inicio.FindSuggestionPart2(colour, piece, board[row + pattern.Partner.Row, column + pattern.Partner.Column]);
                        return moves + 1;
                    }
                    if (HasThirdPiece(pattern, row, column, colour) && ++moves > 0 && stopAtFirst) return moves;
                }
            }
        if (moves == 0 && TouchablePowerCanMove()) moves = 1;
        return moves;
    }

    /// <summary>
    /// The first move in the order the check counts them: a third piece that completes a pattern (it moves
    /// into the gap), else a touchable power beside a movable piece (tapped where it stands; a joker, which
    /// no tap sets off, swapped with that neighbour); null for none.
    /// </summary>
    public FoundMove? FirstMove()
    {
        var board = Game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (!ColoursMayMove(board.Cells, row, column, freeMoves: false)) continue;
                if (Game.Utilities.tilesyn[row, column] != "y" || board[row, column] is not { } piece) continue;
                if (Game.SenraFunc.isColored(row, column) != "y") continue;
                string colour = piece.GetComponent<Shape>()!.Color!;
                for (int p = 0; p < PatternTable.Length; p++)
                {
                    var pattern = PatternTable[p];
                    if (!ColoursAllow(board.Cells, p, row, column, freeMoves: false) || !PatternApplies(pattern, row, column, colour)) continue;
                    foreach (var (dr, dc) in pattern.Thirds)
                    {
                        int r = row + dr, c = column + dc;
                        if (OfColour(r, c, colour) && Game.SenraFunc.isMovableItem(r, c))
                            return new FoundMove(r, c, row + pattern.Gap.Row, column + pattern.Gap.Column, colour);
                    }
                }
            }
        if (TouchablePowerThatCanMove() is not { } power) return null;
        var (toRow, toColumn) = power.Colour == "JokerRainbow" ? MovableNeighbour(power.Row, power.Column)!.Value : (power.Row, power.Column);
        return new FoundMove(power.Row, power.Column, toRow, toColumn, power.Colour);
    }

    /// <summary>
    /// The colours alone allow a pattern at the cell: its partner has the cell's colour, its gap another, and
    /// (unless a free-move pair ends the search by itself) a third piece has it too. Only such cells are asked
    /// the piece rules.
    /// </summary>
    private static bool ColoursMayMove(BoardCells cells, int row, int column, bool freeMoves)
    {
        if (!cells.UsesMasks) return true;
        var colours = cells.Colours;
        int cell = row * Constants.Columns + column;
        for (int p = 0; p < PatternTable.Length; p++)
            if (ColoursAllow(colours, cell, p, freeMoves)) return true;
        return false;
    }

    private static bool ColoursAllow(BoardCells cells, int p, int row, int column, bool freeMoves) =>
        !cells.UsesMasks || ColoursAllow(cells.Colours, row * Constants.Columns + column, p, freeMoves);

    private static bool ColoursAllow(ReadOnlySpan<byte> colours, int cell, int p, bool freeMoves)
    {
        ref readonly var at = ref PatternCells[cell * PatternTable.Length + p];
        if (at.Partner < 0) return false;
        byte colour = colours[cell];
        if (colours[at.Partner] != colour || colours[at.Gap] == colour) return false;
        if (freeMoves && PatternTable[p].EndsFreeMoveSearch) return true;
        return (at.Third0 >= 0 && colours[at.Third0] == colour) || (at.Third1 >= 0 && colours[at.Third1] == colour)
            || (at.Third2 >= 0 && colours[at.Third2] == colour);
    }

    /// <summary>A pattern laid on one cell: the cells of its partner, gap and thirds; -1 off the board (a partner of -1: it does not fit).</summary>
    private readonly record struct PatternAt(int Partner, int Gap, int Third0, int Third1, int Third2);

    private static readonly PatternAt[] PatternCells = LayPatterns();

    private static PatternAt[] LayPatterns()
    {
        var laid = new PatternAt[BoardCells.Cells * PatternTable.Length];
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                for (int p = 0; p < PatternTable.Length; p++)
                {
                    var pattern = PatternTable[p];
                    int Cell((int Row, int Column) offset) =>
                        OnBoard(row + offset.Row, column + offset.Column) ? (row + offset.Row) * Constants.Columns + column + offset.Column : -1;
                    int partner = Cell(pattern.Partner), gap = Cell(pattern.Gap);
                    var thirds = pattern.Thirds.Select(Cell).Concat([-1, -1, -1]).ToArray();
                    laid[(row * Constants.Columns + column) * PatternTable.Length + p] =
                        new PatternAt(partner < 0 || gap < 0 ? -1 : partner, gap, thirds[0], thirds[1], thirds[2]);
                }
        return laid;
    }

    /// <summary>The pair (or split pair) is there and its gap holds a swappable piece of another colour.</summary>
    internal bool PatternApplies(MovePattern pattern, int row, int column, string colour)
    {
        int pr = row + pattern.Partner.Row, pc = column + pattern.Partner.Column;
        if (!OfColour(pr, pc, colour) || Game.SenraFunc.isColored(pr, pc) != "y") return false;
        int gr = row + pattern.Gap.Row, gc = column + pattern.Gap.Column;
        return OnBoard(gr, gc) && Game.FruitsArray[gr, gc] is { } gap
            && Game.SenraFunc.isSwapable(gr, gc) == "y" && gap.GetComponent<Shape>()?.Color != colour;
    }

    private bool HasThirdPiece(MovePattern pattern, int row, int column, string colour)
    {
        foreach (var (dr, dc) in pattern.Thirds)
        {
            int r = row + dr, c = column + dc;
            if (OfColour(r, c, colour) && Game.SenraFunc.isMovableItem(r, c)) return true;
        }
        return false;
    }

    private bool TouchablePowerCanMove() => TouchablePowerThatCanMove() is not null;

    private (int Row, int Column, string Colour)? TouchablePowerThatCanMove()
    {
        var board = Game.FruitsArray;
        var powers = board.Cells.PowersThatMove;
        for (int row = powers == 0 ? Constants.Rows : 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if ((powers & BoardCells.Bit(row, column)) == 0) continue;
                if (board[row, column] is not { } piece || piece.GetComponent<Shape>() is not { } s) continue;
                if (!IsPowerThatMoves(s.Color) || Game.SenraFunc.isPowerTouchable(piece) != "y") continue;
                if (HasMovableNeighbour(row, column)) return (row, column, s.Color!);
            }
        return null;
    }

    /// <summary>One of the four neighbours, in the order up, down, right, left, holds a movable piece.</summary>
    internal bool HasMovableNeighbour(int row, int column) => MovableNeighbour(row, column) is not null;

    private (int Row, int Column)? MovableNeighbour(int row, int column)
    {
        foreach (var (dr, dc) in Neighbours)
        {
            int r = row + dr, c = column + dc;
            if (OnBoard(r, c) && Game.FruitsArray[r, c] is not null && Game.SenraFunc.isMovableItem(r, c)) return (r, c);
        }
        return null;
    }

    internal bool OfColour(int row, int column, string colour) =>
        OnBoard(row, column) && Game.FruitsArray.Cells.ShapeAt(row, column)?.Color == colour;

    internal static bool OnBoard(int row, int column) => row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns;

    /// <summary>A move exists: the computer searches its move, the online opponent is waited for, else the input reopens.</summary>
    private void MoveExists()
    {
        var vc = Game.ViewController;
        var vsTurno = Game.ViewController2.vsTurno;
        var vsMode = Game.SenraFunc.vsMode;
        if (vsTurno == "opp" && vsMode != "friendDevice" && vsMode != "online")
        {
            if (reshuffleTrys >= 1) preUnshrinkShuffledFruit();
            Game.AI_Pensar.Find_Best_Match();
            return;
        }
        if (vsTurno == "opp" && vsMode == "online")
        {
            vc.SetStatusLight("v");
            return;
        }
        vc.SetTouchState(TouchState.None);
        vc.startSuggestion = "y";
        vc.SuggestionTimeSec = vc.hintWait;
        Game.Indicators.InputReopened(reshuffleTrys < 1);
        if (reshuffleTrys >= 1) preUnshrinkShuffledFruit();
        Game.LevelTester.InputReopened();
    }

    /// <summary>No move: the board is tidied and reshuffled, or after six reshuffles given a cherry bomb.</summary>
    internal void NoMoveLeft()
    {
        var vc = Game.ViewController;
        if (vc.grassFondo is not { IsDestroyed: false, ActiveSelf: true }) return;
        TidyBeforeReshuffle();
        vc.SetTouchState(TouchState.Animating);
        if (reshuffleTrys > 5)
        {
            preUnshrinkShuffledFruit();
            vc.cherryBombNoMatches();
            vc.SetTouchState(TouchState.None);
            return;
        }
        if (vc.targetStyle == "versus" && Game.SenraFunc.vsMode == "online")
        {
            // Only the side to move reshuffles; the other waits for its board.
            if (Game.ViewController2.vsTurno == "player") Reshuffle_Fruits();
            return;
        }
        if (reshuffleShowed == "n") vc.CallReshuffle_FruitsPRE();
        else Reshuffle_Fruits();
    }

    /// <summary>Movable flat pieces get their picture back or lose their selection mark, and their full size on a first check.</summary>
    private void TidyBeforeReshuffle()
    {
        var vc = Game.ViewController;
        var rules = Game.SenraFunc;
        var board = Game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (board[row, column] is not { } piece || piece.GetComponent<Shape>() is not { } s) continue;
                if (s.Color == "tierra" || rules.is_3D_item(piece) == "y" || !rules.isMovableItem(row, column)) continue;
                if (piece.GetComponent<Sprite>() is not { SpriteName.Length: > 0 })
                    RestorePicture(piece, s);
                else if (piece.ChildCount > 0 && piece.GetChild(0).ActiveSelf)
                    piece.GetChild(0).SetActive(false);
                if (reshuffleTrys == 0) piece.Transform.LocalScale = System.Numerics.Vector3.One;
            }
        Game.TouchInput.ForgetSelection();
    }

    // A flat piece is drawn with the picture of its kind.
    private static void RestorePicture(SceneObject piece, Shape s)
    {
        var sprite = piece.GetComponent<Sprite>() ?? piece.AddComponent(new Sprite());
        sprite.SpriteName = s.Color ?? "";
    }
}
