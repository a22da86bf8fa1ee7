using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus.Ai;

/// <summary>
/// The computer's choice of move and its hand-over to the board. First a move with powers (a QV token to tap,
/// two powers side by side to swap, the pair only when the difficulty gate lets it through), else the best
/// move every movable cell offers. The search reads the board once and changes nothing but the random draws;
/// the move is then played over the next frames through the same routines a touch uses.
/// </summary>
public sealed class MoveSearch(NukoGame game) : GameOwner(game)
{
    /// <summary>Value of a power pair found by the first stage.</summary>
    public const int PairValue = 88;
    public const string MoveItemAIName = "move_item_AI";
    public const string NoMatchLine = "no matches possible, must reshuffle   maxin: ";

    private readonly SearchBoard _board = new();
    private MoveValuation? _valuation;
    private readonly int[] _candidates = new int[SearchBoard.Cells];

    // The move the last search started, until a move is spent or the turn changes.
    private bool _moveStarted;
    private int _movesLeftAtStart, _movesSpentAtStart;
    private string? _turnAtStart;

    /// <summary>The opponent's strength, 0 (weakest) to 5; 6 and any other value pass the difficulty gate always.</summary>
    public int vsDifficulty { get; private set; }

    /// <summary>The opponent plays at this strength from now on: the goal set-up's value for each game, or the one the player chose.</summary>
    public void PlayAtStrength(int strength) => vsDifficulty = strength;

    /// <summary>The valuation on the board as the last search read it.</summary>
    public MoveValuation Valuation => _valuation ??= new MoveValuation(_board, new GameDraws(Game.Random));

    /// <summary>Draws the search's numbers from <paramref name="draws"/> instead of the game's source, for a test to fix them.</summary>
    internal void UseDraws(ISearchDraws draws) => _valuation = new MoveValuation(_board, draws);

    /// <summary>Reads the board and level as they stand, for a search or for the valuation's questions.</summary>
    public MoveValuation ReadBoard()
    {
        _board.Read(Game);
        Valuation.Lenient = false;
        return Valuation;
    }

    /// <summary>The difficulty gate as the game stands: "y" outside versus and off the computer's turn, else by its strength.</summary>
    public string proceedDifficultyVs() =>
        ViewController.targetStyle != "versus" || ViewController2.vsTurno != "opp" || MoveValuation.GateOpen(Game.AI_Pensar.vsDifficulty, Valuation.Draws) ? "y" : "n";

    /// <summary>Chooses one move for the side to move and starts playing it.</summary>
    public void Find_Best_Match()
    {
        if (MoveStillBeingPlayed())
        {
            Game.Log.Warn("Find_Best_Match: the move it started is still being played; this call is ignored");
            return;
        }
        var valuation = ReadBoard();
        var choice = Choose(valuation);
        if (choice is { } move)
        {
            Play(move);
            return;
        }
        Fallback(valuation);
    }

    /// <summary>A move the search would play: the source cell and the code of its move.</summary>
    public readonly record struct Choice(int Row, int Column, MoveCode Move, bool PowerStage)
    {
        public bool DoubleTap => Move.Row == Row && Move.Column == Column;
    }

    /// <summary>The first two stages and the general search, on the board the valuation has read; null when nothing reaches 1.</summary>
    public Choice? Choose(MoveValuation valuation)
    {
        var pair = PowerMove(valuation.Board);
        if (pair is { DoubleTap: true }) return pair;
        if (pair is not null && valuation.GateOpen()) return pair;
        return GeneralSearch(valuation);
    }

    /// <summary>The general search alone, the power moves skipped; what the benchmark times.</summary>
    public Choice? GeneralSearch(MoveValuation valuation)
    {
        var board = valuation.Board;
        int best = 0;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                int i = SearchBoard.Index(row, column);
                int code = 0;
                if ((board.Flags[i] & (SearchCell.Tile | SearchCell.Piece | SearchCell.Searchable)) == (SearchCell.Tile | SearchCell.Piece | SearchCell.Searchable))
                    code = valuation.canItem_Match(row, column) is { IsMove: true } m ? m.Code : 0;
                _candidates[i] = code;
                if (code > best) best = code;
            }
        if (best < 100)
        {
            if (Game.Log.Enabled) Game.Log.Info(NoMatchLine + best);
            return null;
        }
        for (int i = 0; i < SearchBoard.Cells; i++)
            if (_candidates[i] >= best)
                return new Choice(i / Constants.Columns, i % Constants.Columns, MoveCode.FromCode(_candidates[i]), PowerStage: false);
        return null;
    }

    private static readonly (int Row, int Column)[] Neighbours = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>The first stage: a usable QV token (a double tap), or the first pair of powers that make a combo.</summary>
    private static Choice? PowerMove(SearchBoard board)
    {
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                int i = SearchBoard.Index(row, column);
                if (!board.Has(i, SearchCell.Tile) || !board.Has(i, SearchCell.Piece)) continue;
                bool usable = board.Has(i, SearchCell.Touchable);
                if (!usable) continue;
                var power = board.Power[i];
                if (power == SearchPower.Tiger) return new Choice(row, column, new MoveCode(PairValue, row, column), PowerStage: true);
                bool striped = power is SearchPower.Striped or SearchPower.StripedV;
                if ((striped || power == SearchPower.Potion) && Pair(board, row, column, p => p == SearchPower.Potion, 0) is { } potion) return potion;
                if (board.RestrictMatch && board.Has(i, SearchCell.ColourJoker) && Pair(board, row, column, null, SearchCell.ColourJoker) is { } jokers) return jokers;
                if (board.Has(i, SearchCell.ColourCherryBomb)
                    && Pair(board, row, column, p => p is SearchPower.Striped or SearchPower.StripedV or SearchPower.Potion or SearchPower.Joker or SearchPower.Trebol, 0) is { } bomb)
                    return bomb;
                if (striped && Pair(board, row, column, p => p is SearchPower.Striped or SearchPower.StripedV, 0) is { } stripes) return stripes;
            }
        return null;
    }

    private static Choice? Pair(SearchBoard board, int row, int column, Func<SearchPower, bool>? power, SearchCell colour)
    {
        foreach (var (dr, dc) in Neighbours)
        {
            int r = row + dr, c = column + dc;
            if (!SearchBoard.OnBoard(r, c)) continue;
            int n = SearchBoard.Index(r, c);
            if (!board.Has(n, SearchCell.Tile) || !board.Has(n, SearchCell.Piece) || !board.Has(n, SearchCell.Touchable)) continue;
            if (power is not null ? power(board.Power[n]) : board.Has(n, colour))
                return new Choice(row, column, new MoveCode(PairValue, r, c), PowerStage: true);
        }
        return null;
    }

    /// <summary>
    /// Nothing reached a value of 1 although the move check counted a move: the turn must not wait for a move
    /// that never comes. The search runs once more with every gate open and no bonus below 0, then the move
    /// check's own first move is played, and with no move at all the board is reshuffled.
    /// </summary>
    private void Fallback(MoveValuation valuation)
    {
        Game.Log.Warn("Find_Best_Match: no move valued; searching again with the gate open and no bonus below 0");
        valuation.Lenient = true;
        var again = GeneralSearch(valuation);
        valuation.Lenient = false;
        if (again is { } move)
        {
            Play(move);
            return;
        }
        if (Inicio.FirstMove() is { } first)
        {
            Game.Log.Warn($"Find_Best_Match: still nothing; playing the move check's first move ({first.Row},{first.Column}) -> ({first.ToRow},{first.ToColumn})");
            StartedMove();
            move_item(first.Row, first.Column, first.ToRow, first.ToColumn);
            return;
        }
        Game.Log.Warn("Find_Best_Match: no move on the board; reshuffling");
        Game.MoveCheck.NoMoveLeft();
    }

    private void Play(Choice choice)
    {
        StartedMove();
        move_item(choice.Row, choice.Column, choice.Move.Row, choice.Move.Column);
    }

    private void StartedMove()
    {
        _moveStarted = true;
        _movesLeftAtStart = ViewController.movesLeft;
        _movesSpentAtStart = Game.AI_Pensar.movesNedeed;
        _turnAtStart = ViewController2.vsTurno;
    }

    /// <summary>The move the search started was refused by the board; the next search may choose again.</summary>
    public void ForgetStartedMove() => _moveStarted = false;

    private bool MoveStillBeingPlayed()
    {
        if (!_moveStarted) return false;
        if (ViewController.movesLeft != _movesLeftAtStart || Game.AI_Pensar.movesNedeed != _movesSpentAtStart || ViewController2.vsTurno != _turnAtStart
            || ViewController.Gstate != GameState.InProgress)
            _moveStarted = false;
        return _moveStarted;
    }

    // ---- playing a move ----

    /// <summary>The swap of the two cells (a double tap when both are one cell): the hand cursor on the computer's turn, else the tester's hand.</summary>
    public void move_item(int row, int column, int rowDplz, int columnDplz)
    {
        if (row == rowDplz && column == columnDplz)
        {
            move_DoubleTapPower(row, column);
            return;
        }
        var vc = ViewController;
        if (ViewController2.vsTurno == "opp")
        {
            Game.Engine.Routines.Start(Game.AI_Pensar, ComputerMoves.AnimateHandVersusName, Game.ComputerMoves.animateHandVersus(row, column, rowDplz, columnDplz, "s"));
            return;
        }
        if (!SearchBoard.OnBoard(row, column) || !SearchBoard.OnBoard(rowDplz, columnDplz))
        {
            Game.Log.Warn($"move_item: ({row},{column}) -> ({rowDplz},{columnDplz}) is off the board");
            return;
        }
        Game.Engine.Routines.Start(Game.AI_Pensar, MoveItemAIName, move_item_AI(FruitsArray[row, column], FruitsArray[rowDplz, columnDplz]));
    }

    /// <summary>The double tap of the power on the cell: shown by the hand on the computer's turn, at once on the player's side.</summary>
    public void move_DoubleTapPower(int row, int column)
    {
        if (ViewController2.vsTurno == "opp")
        {
            Game.Engine.Routines.Start(Game.AI_Pensar, ComputerMoves.AnimateHandVersusName, Game.ComputerMoves.animateHandVersus(row, column, 0, 0, "d"));
            return;
        }
        if (SearchBoard.OnBoard(row, column)) Game.ComputerMoves.selectSecondFruit_AI(FruitsArray[row, column], "y");
    }

    /// <summary>The player's side's swap for the auto-play tester: waits while the tester is paused, then selects and swaps.</summary>
    public IEnumerator move_item_AI(SceneObject? HitCollider, SceneObject? HitCollider2)
    {
        while (Game.AI_Pensar.pause_AI != "n") yield return null;
        Game.Engine.Routines.Start(Game.AI_Pensar, Game.ComputerMoves.selectFirstFruit_AI(HitCollider, HitCollider2));
    }
}
