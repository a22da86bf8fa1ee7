/*
 * Checks how two online games come to share one board, both at the start of a level and after a
 * reshuffle. The first cases run a connected OnlinePair, where A receives the start board, or feed
 * A a GET_ReOrderLevel by hand after BeginLevel and WaitForReOrderLevel have opened the wait
 * again. The later ones feed GET_Reshuffled to a single board that Receiving has put into the
 * phase where it is accepted. Boards travel as arrays of short codes, one for each cell at its
 * LayerIndex, followed by one entry that tells who moves first.
 */
using NukoFarm.Contracts.Versus;
using NukoFarm.Game.Tests.Powers;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>The start board the joiner sends and the room master lays: once per level, on time, one board on both screens.</summary>
public class OnlineBoardSyncTests
{
    private static OnlinePair Playing(int seedShift = 0) => OnlinePair.Started(seedShift);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Both_play_one_board_and_the_side_the_joiner_drew_moves_first(int seedShift)
    {
        using var pair = Playing(seedShift);
        var (a, b) = (pair.A.Game, pair.B.Game);
        pair.AssertOneBoard();
        // The entry after the last cell holds the turn mark: "m" gives A the first move, "o" gives
        // it to B. Both sides store the same mark but read it from opposite ends, so A's "player"
        // is B's "opp".
        string mark = a.SenraFunc.fruitsOnline[VersusChecks.Cells];
        Assert.Contains(mark, new[] { "m", "o" });
        Assert.Equal(mark, b.SenraFunc.fruitsOnline[VersusChecks.Cells]);
        Assert.Equal(mark == "m" ? ("player", "opp") : ("opp", "player"), (a.ViewController2.vsTurno, b.ViewController2.vsTurno));
    }

    [Fact]
    public void A_second_start_board_for_the_level_is_refused_and_the_board_stays()
    {
        using var pair = Playing();
        var a = pair.A.Game;
        string before = a.OnlineBoardSync.BoardText();
        // A full-length board with its own mark, so its shape is no reason to refuse it; the level
        // already has its start board, and that is what counts.
        var other = Enumerable.Repeat("x1", VersusChecks.Cells).Append("o").ToArray();
        a.OnlineHandshake.Receive(new GET_ReOrderLevel(other, Enumerable.Repeat("g3", VersusChecks.Cells).ToArray()));
        pair.RunFor(1f);
        Assert.Equal(before, a.OnlineBoardSync.BoardText());
        Assert.NotEqual("x1", a.SenraFunc.fruitsOnline[0]);
    }

    [Fact]
    public void A_start_board_that_never_comes_ends_the_game_as_a_lost_connection_and_one_that_comes_is_laid_at_once()
    {
        using var pair = Playing();
        var a = pair.A.Game;
        // A's own board is sent back to it, with the mark set to "o" so that the expected first
        // turn is known whatever the pair drew.
        var board = a.OnlineBoardSync.WriteBoard();
        board[VersusChecks.Cells] = "o";
        var grass = a.OnlineBoardSync.WriteGrass();

        // BeginLevel has to come first: it clears the settled flag, without which the board would
        // be refused as a second one for the level.
        a.OnlineBoardSync.BeginLevel();
        a.Engine.StartRoutine(a.SenraFunc, "wait", a.OnlineBoardSync.WaitForReOrderLevel());
        pair.RunFor(2f);
        Assert.Equal("n", a.OnlineBoardSync.startBoardSettled);
        a.OnlineHandshake.Receive(new GET_ReOrderLevel(board, grass));
        a.Engine.Frame();
        Assert.Equal("y", a.OnlineBoardSync.startBoardSettled);
        Assert.Equal("2ndPlayer", a.SenraFunc.firstTurno_Online);

        a.OnlineBoardSync.BeginLevel();
        a.Engine.StartRoutine(a.SenraFunc, "wait", a.OnlineBoardSync.WaitForReOrderLevel());
        // The wait gives up between 29 and 31 seconds: no panel at the first check, the lost
        // connection shown at the second.
        pair.RunFor(29f);
        Assert.False(a.NetworkController.panelQuitOpp!.ActiveSelf);
        pair.RunFor(2f);
        Assert.True(a.NetworkController.panelQuitOpp!.ActiveSelf, "no start board came, and the game went on");
        Assert.Equal("Connection lost.", a.NetworkController.QuitOppText!.Text);
        // Giving up settles the start board too, so the flag alone does not tell that a board was
        // laid.
        Assert.Equal("y", a.OnlineBoardSync.startBoardSettled);
    }

    [Fact]
    public void The_start_board_s_powers_keep_their_owners_on_the_master_seen_from_its_side()
    {
        using var pair = Playing();
        var a = pair.A.Game;
        var board = Enumerable.Repeat("n", VersusChecks.Cells).Append("o").ToArray();
        var owners = Enumerable.Repeat("n", VersusChecks.Cells).ToArray();
        // Owners travel in an array of their own, already told from the receiver's side: "o"
        // becomes Owner.Opponent and "p" Owner.Player. The power at (0,3) is left at "n" and must
        // end with no owner.
        int Cell(int row, int column) => NukoFarm.Game.Versus.Online.OnlineBoardSync.LayerIndex(row, column);
        (board[Cell(0, 0)], owners[Cell(0, 0)]) = ("rs", "o");
        (board[Cell(0, 1)], owners[Cell(0, 1)]) = ("bp", "p");
        (board[Cell(0, 2)], owners[Cell(0, 2)]) = ("tr", "o");
        board[Cell(0, 3)] = "gv";

        a.OnlineBoardSync.BeginLevel();
        a.Engine.StartRoutine(a.SenraFunc, "wait", a.OnlineBoardSync.WaitForReOrderLevel());
        a.OnlineHandshake.Receive(new GET_ReOrderLevel(board, Enumerable.Repeat("n", VersusChecks.Cells).ToArray(), 7, owners));
        a.Engine.Frame();
        Assert.Equal("y", a.OnlineBoardSync.startBoardSettled);
        var laid = Enumerable.Range(0, 4).Select(c => a.FruitsArray[0, c]?.GetComponent<Shape>()).ToArray();
        Assert.Equal(new[] { ("striped", Owner.Opponent), ("potion", Owner.Player), ("trebol", Owner.Opponent), ("stripedV", Owner.None) },
            laid.Select(s => (s!.PowerType, s.PowerOwner)));
        // The third argument of the message is the seed, which has to reach OnlineDraws along with
        // the board.
        Assert.Equal(7, a.OnlineDraws.gameSeed);
    }

    [Fact]
    public void A_reshuffle_on_the_side_to_move_gives_the_other_the_same_board()
    {
        using var pair = Playing();
        // The reshuffle has to start on the side whose turn it is, since the other side accepts
        // one only during its opponent's turn.
        var mover = pair.A.Game.ViewController2.vsTurno == "player" ? pair.A.Game : pair.B.Game;
        var other = mover == pair.A.Game ? pair.B.Game : pair.A.Game;
        string before = other.OnlineBoardSync.BoardText();
        mover.MoveCheck.Reshuffle_Fruits();
        Assert.True(pair.RunUntil(() => other.OnlineBoardSync.BoardText() != before, 5f), "the other board was not reshuffled");
        // The change shows before the reshuffle has come to rest, so both boards get two more
        // seconds before they are compared.
        pair.RunFor(2f);
        pair.AssertOneBoard();
    }

    /// <summary>
    /// Puts one board where a reshuffle may arrive: online, level loaded, the opponent's turn open
    /// and no move made in it yet.
    /// </summary>
    private static PowerBoard Receiving(string text)
    {
        var board = PowerBoard.Load(text, targetStyle: "versus");
        board.Game.SenraFunc.SwitchVsMode("online");
        board.Game.ViewController.islevelLoaded = "y";
        board.Game.ViewController2.vsTurno = "opp";
        board.Game.OnlineFallRelay.OpenTurn();
        return board;
    }

    /// <summary>
    /// Cells not named are coded "n", nothing, and the turn mark closes the array.
    /// </summary>
    private static string[] Reshuffled(params (int Row, int Column, string Code)[] cells)
    {
        var fruits = Enumerable.Repeat("n", VersusChecks.Cells).Append("m").ToArray();
        foreach (var (row, column, code) in cells) fruits[NukoFarm.Game.Versus.Online.OnlineBoardSync.LayerIndex(row, column)] = code;
        return fruits;
    }

    [Fact]
    public void A_reshuffled_board_keeps_locks_boxes_baskets_and_powers_fills_empty_cells_and_empties_a_plain_piece_coded_nothing()
    {
        // Columns 0 to 3 hold a lock, a box, a basket and a power, which ignore their "bn". The G
        // turns orange, the F becomes a red bean, the empty cell gets a cherry bomb, and the W,
        // which no code names, is emptied.
        using var b = Receiving("R:L2 box1:b G:C2 Y+striped G F . W");
        b.Game.OnlineHandshake.Receive(new GET_Reshuffled(Reshuffled((0, 0, "bn"), (0, 1, "bn"), (0, 2, "bn"), (0, 3, "bn"), (0, 4, "on"), (0, 5, "rn"),
            (0, 6, "ch"))));
        string[] row = Enumerable.Range(0, 8).Select(c => b.Board[0, c]?.GetComponent<Shape>() is { } s ? $"{s.Color}:{s.PowerType}:{s.Activated}" : "-").ToArray();
        Assert.Equal(new[] { "bean_red:none:L2", "box1:none:b", "bean_green:none:C2", "bean_yellow:striped:n", "bean_orange:none:n", "bean_red:none:n",
            "cherryBomb:cherryBomb:naciendo", "-" }, row);
        // No frame has run since the message, so the piece laid at (0,4) is still well below full
        // size.
        Assert.InRange(b.Board[0, 4]!.Transform.LocalScale.X, 0.05f, 0.5f);
    }

    /// <summary>
    /// Each case breaks one condition that Receiving sets up: the turn is the player's, or the
    /// opponent has already moved in its turn.
    /// </summary>
    [Theory]
    [InlineData("player", "n")]
    [InlineData("opp", "y")]
    public void A_reshuffled_board_out_of_its_phase_is_refused(string vsTurno, string oppMoved)
    {
        using var b = Receiving("R G");
        b.Game.ViewController2.vsTurno = vsTurno;
        if (oppMoved == "y") b.Game.OnlineRelay.NoteOpponentMoved();
        b.Game.OnlineHandshake.Receive(new GET_Reshuffled(Reshuffled((0, 0, "bn"), (0, 1, "bn"))));
        // The R is a plain piece, which an accepted reshuffle would have replaced, so its colour
        // shows the refusal.
        Assert.Equal("bean_red", b.Board[0, 0]!.GetComponent<Shape>()!.Color);
    }
}
