/*
 * Compares a board that computes its own falls with a copy that only replays the packets sent by
 * the first. Load builds the pair from one text with different random seeds, and Relay repeats the
 * cycle of computing, sending, receiving, replaying and comparing until the mover reports no
 * further fall. Other tests skip the relay and call getFallFruitsOnline with hand-made arrays, to
 * check single codes, a worked packet and passes that must be refused. Board texts list the top
 * row first, while row 0 is the bottom one.
 */
using NukoFarm.Contracts.Versus;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Game.Versus.Online;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>
/// One board computing its passes and a copy replaying them from the packets it sends: the copy must come out
/// the same after every pass, and a packet that does not fit the copy must leave it as it was.
/// </summary>
public class OnlineFallReplayTests
{
    /// <summary>A room service in a room that keeps what the game sends.</summary>
    private sealed class Outbox : IRoomService
    {
        /// <summary>
        /// Keeps messages in sending order, so the last element is the packet of the pass just
        /// sent.
        /// </summary>
        public List<VersusMessage> Sent { get; } = new();
        public bool IsConnected => true;
        public bool InRoom => true;
        public bool IsMasterClient => true;
        public int PlayerCount => 2;
        public int MessagesSent => Sent.Count;
        public int MessagesReceived => 0;
        public void Register(IRoomEvents? listener) { }
        public void Connect() { }
        public void Disconnect() { }
        public void JoinRandomRoom() { }
        public void CreateRoom(string name) { }
        public void JoinRoom(string name) { }
        public void LeaveRoom(string reason) { }
        public void Send(VersusMessage message) => Sent.Add(message);
    }

    /// <summary>
    /// The outbox belongs to the mover; what the copy sends goes to another one that is not kept.
    /// </summary>
    private sealed record Boards(NukoGame Mover, NukoGame Copy, Outbox Outbox);

    private static NukoGame Online(NukoGame game)
    {
        game.SenraFunc.SwitchVsMode("online");
        return game;
    }

    /// <summary>
    /// The optional set-up runs on both boards, before the column tops are set and the online mode
    /// is switched on, so that they start with the same rules as well as the same pieces.
    /// </summary>
    private static Boards Load(string text, Action<NukoGame>? setUp = null)
    {
        var mover = GravityBoard.Load(text, seed: 3);
        // The seed differs from the mover's 3, so refills drawn by the copy itself instead of read
        // from the packet would make the boards differ.
        var copy = GravityBoard.Load(text, seed: 77);
        foreach (var g in new[] { mover, copy })
        {
            setUp?.Invoke(g);
            GravityBoard.ColumnTops(g);
            Online(g);
        }
        var outbox = new Outbox();
        mover.UseRoomService(outbox);
        copy.UseRoomService(new Outbox());
        return new Boards(mover, copy, outbox);
    }

    /// <summary>
    /// Both boards are read from the same side, since the copy was loaded from the same text and is
    /// not turned round.
    /// </summary>
    private static string Board(NukoGame game) => game.OnlineBoardHash.CanonicalText(fromOtherSide: false);

    /// <summary>Passes on the mover until nothing more falls; each sent, taken by the copy and replayed there.</summary>
    private static List<GET_FallFruits> Relay(Boards b, int limit = 60)
    {
        // The packets are returned so that callers can check their numbering, codes and last flag.
        // The limit of 60 ends the loop if the falls never stop.
        var packets = new List<GET_FallFruits>();
        var gravity = b.Mover.BoardGravity;
        do
        {
            var pass = gravity.VertFall_y_AddNewOnes();
            b.Mover.OnlineFallRelay.SendFallPacket(pass);
            // The cast also checks that the last thing sent was a fall packet.
            var packet = (GET_FallFruits)b.Outbox.Sent[^1];
            packets.Add(packet);
            b.Copy.OnlineHandshake.Receive(packet);
            Replay(b.Copy);
            Assert.Equal(Board(b.Mover), Board(b.Copy));
            // The replay must take over the flag for further falls too, since a copy that stopped
            // early or late would lose step with the mover.
            Assert.Equal(gravity.IsPossibleMoreFallOfFruits, b.Copy.BoardGravity.IsPossibleMoreFallOfFruits);
        } while (gravity.IsPossibleMoreFallOfFruits == "y" && packets.Count < limit);
        Assert.DoesNotContain(b.Copy.Log.Recent, l => l.Contains("out of sync"));
        return packets;
    }

    /// <summary>
    /// Runs the replay on the copy for at most one second of game time. The packet has already been
    /// received, so a routine still running after that is waiting for a pass that it should have
    /// found.
    /// </summary>
    private static void Replay(NukoGame copy)
    {
        var replay = copy.Engine.StartRoutine(copy.ViewController, "replay", copy.OnlineFallRelay.ReplayPass());
        copy.Engine.RunUntil(() => !replay.IsRunning, 1f);
        Assert.False(replay.IsRunning, "the replay still waits");
    }

    public static TheoryData<string, string> Fixtures => new()
    {
        { "straight falls and a refill", "R G B / . . . / Y . P / G R ." },
        { "sideways past a box", "R G B / . box1:b . / Y . P" },
        { "a cell emptied and refilled at the top", "R . B / G Y P / . B R" },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Replayed_passes_leave_the_copy_as_the_mover_s_board(string row, string text)
    {
        var b = Load(text);
        var packets = Relay(b);
        // The entry after the last cell is the flag for further falls, and only a pass with "n"
        // there may end the series.
        Assert.Equal("n", packets[^1].NewfruitsArray[VersusChecks.Cells]);
        // Numbers must run from 0 without a gap or a repeat, because the replaying side takes
        // passes by number.
        Assert.Equal(Enumerable.Range(0, packets.Count), packets.Select(p => p.pass));
        Assert.All(packets, p => Assert.Null(p.Refusal()));
    }

    [Fact]
    public void A_piece_going_up_through_a_portal_while_its_exit_empties_and_fills_in_the_same_pass_replays_alike()
    {
        var b = Load("""
            G R B Y P
            B . R G Y
            R G B Y P
            Y B G R B
            P Y R G Y
            G P B Y R
            B R G P G
            """, g => GravityBoard.Portal(g, 0, 2, 4, 6, 1));
        // A single pass is computed here instead of a whole relay, because the case needs the
        // portal's exit to empty and fill within that pass.
        var pass = b.Mover.BoardGravity.VertFall_y_AddNewOnes();
        // Rows count upward, so a piece whose row grew has risen, which here only the portal can
        // cause. New pieces carry 9 as their previous row and are left out.
        var up = pass.AlteredCandy.Select(p => p.GetComponent<Shape>()!).Where(s => s.Row > s.PreRow && s.PreRow <= 8).ToList();
        // Makes sure the case really occurs: one piece rose and came out at row 6, column 1.
        // Without this the comparison of the boards could pass on ordinary falls.
        Assert.Single(up);
        Assert.Equal((6, 1), (up[0].Row, up[0].Column));
        b.Mover.OnlineFallRelay.SendFallPacket(pass);
        b.Copy.OnlineHandshake.Receive(b.Outbox.Sent[^1]);
        Replay(b.Copy);
        Assert.Equal(Board(b.Mover), Board(b.Copy));
        Assert.DoesNotContain(b.Copy.Log.Recent, l => l.Contains("out of sync"));
    }

    [Theory]
    [InlineData("rn", "bean_red", "none", "n")]
    [InlineData("gr", "bean_green", "none", "r")]
    [InlineData("fn", "flor", "none", "n")]
    [InlineData("y6", "bean_yellow", "none", "C3")]
    [InlineData("pk", "bean_purple", "3cohetes", "n")]
    [InlineData("lb", "bug", "LadyBug1", "n")]
    [InlineData("be", "bug", "bee", "n")]
    [InlineData("hj", "Miel100", "hjar", "new")]
    public void Every_kind_that_enters_from_above_enters_from_its_code_and_reads_back_as_it(string code, string colour, string power, string state)
    {
        // A single empty row, so the piece entering at row 0, column 1 has nothing to displace.
        var copy = Online(GravityBoard.Load(". . ."));
        var codes = Enumerable.Repeat("n", VersusChecks.Cells).Append("n").ToArray();
        codes[OnlineBoardSync.LayerIndex(0, 1)] = code;
        var falls = Enumerable.Repeat(9, VersusChecks.Cells).ToArray();
        // The same array serves as target rows and target columns, as it is all 9 and no piece
        // falls.
        var pass = copy.BoardGravity.getFallFruitsOnline(falls, falls, codes, out var fault);
        Assert.Null(fault);
        var s = copy.ShapeAt(0, 1);
        Assert.Equal((colour, power, state), (s.Color, s.PowerType, s.Activated));
        // Checks the opposite direction: the code made from the finished piece must be the one it
        // was built from. For example "y6" gives a yellow bean in state "C3", which must encode as
        // "y6" again.
        Assert.Equal(code, OnlineItemCode.EncodeEntering(s));
        Assert.Equal(new[] { copy.FruitsArray[0, 1] }, pass!.Entered);
    }

    [Fact]
    public void An_entering_ladybug_is_sent_by_its_code_and_stands_on_the_copy_as_on_the_mover()
    {
        var b = Load(". . / R G", g =>
        {
            // The target style is set on the controller and the board together. Three ladybugs are
            // wanted and allowed on the board, with one entry allowed.
            var vc = g.ViewController;
            vc.targetStyle = g.FruitsArray.targetStyle = "bugsDown";
            vc.orderItems = "ladybug";
            vc.bugsNeeded = 3;
            g.BoardGravity.AllowBugsOnBoard(3);
            g.BoardGravity.AllowBugEntries(1);
        });
        var packets = Relay(b);
        // Guards against an empty success: at least one packet must carry the ladybug's code, or
        // equal boards would prove nothing about it.
        Assert.Contains(packets, p => p.NewfruitsArray.Contains("lb"));
        Assert.Contains(GravityBoard.Pieces(b.Copy), p => p.Piece.GetComponent<Shape>()!.PowerType == "LadyBug1");
    }

    [Fact]
    public void The_packet_of_a_piece_falling_one_row_under_a_new_blue_fruit_is_as_the_example_and_replays()
    {
        // The piece on row 7, column 4 is gone; the one on row 8 falls to row 7 and a blue fruit enters row 8.
        const string Column4 = "# # # # R # # # # / # # # # . # # # #";
        // Nine rows in all: red at row 8, a gap at row 7 and green below down to row 0. Holes fill
        // the other columns, so only column 4 can change.
        var copy = Online(GravityBoard.Load(Column4 + " / # # # # G # # # # / # # # # G # # # # / # # # # G # # # # / # # # # G # # # # / # # # # G # # # # / # # # # G # # # # / # # # # G # # # #", isolate: false));
        var rows = Enumerable.Repeat(9, VersusChecks.Cells).ToArray();
        var columns = Enumerable.Repeat(9, VersusChecks.Cells).ToArray();
        var codes = Enumerable.Repeat("n", VersusChecks.Cells).Append("n").ToArray();
        (rows[4], columns[4], codes[4]) = (7, 4, "bn");
        // Kept to show that the very same object moves down, not a new piece of the same colour.
        var red = copy.FruitsArray[8, 4];
        var pass = copy.BoardGravity.getFallFruitsOnline(rows, columns, codes, out var fault);
        Assert.Null(fault);
        Assert.Same(red, copy.FruitsArray[7, 4]);
        // The new piece takes the cell the red one left. Index 4 therefore names one cell, row 8,
        // column 4, in two roles: in the fall arrays it is where a piece starts, in the codes
        // where one enters.
        Assert.Equal(("bean_blue", 9, 9), (copy.ShapeAt(8, 4).Color, copy.ShapeAt(8, 4).PreRow, copy.ShapeAt(8, 4).PreColumn));
        Assert.Equal((8, 4), (copy.ShapeAt(7, 4).PreRow, copy.ShapeAt(7, 4).PreColumn));
        // The fallen piece and the new one both count as altered.
        Assert.Equal(2, pass!.AlteredCandy.Count());
    }

    /// <summary>
    /// In the board used, the middle row has an empty cell at column 0 and a piece at column 1, and
    /// the hole is at row 2, column 2. A starting row of 9 means the case has no fall.
    /// </summary>
    public static TheoryData<string, int, int, int, int, string> Misfits => new()
    {
        // on the board below: from row, column to row, column; the code entering 0,1 ("n" for none)
        { "a fall from an empty cell", 1, 0, 0, 0, "n" },
        { "a fall onto a piece that stays", 2, 1, 1, 1, "n" },
        { "a fall into a hole", 1, 1, 2, 2, "n" },
        { "a fall to column 9", 2, 0, 1, 9, "n" },
        { "a new piece onto a piece that stays", 9, 9, 9, 9, "bn" },
        { "a new piece of a kind that never enters", 9, 9, 9, 9, "bs" },
    };

    [Theory]
    [MemberData(nameof(Misfits))]
    public void A_pass_that_does_not_fit_this_board_changes_nothing_and_says_why(string row, int fromRow, int fromColumn, int toRow, int toColumn, string code)
    {
        var copy = Online(GravityBoard.Load("R G # / . B . / Y P R"));
        // Taken before the call, since a refusal must leave no half-applied pass behind.
        string before = Board(copy);
        var rows = Enumerable.Repeat(9, VersusChecks.Cells).ToArray();
        var columns = Enumerable.Repeat(9, VersusChecks.Cells).ToArray();
        var codes = Enumerable.Repeat("n", VersusChecks.Cells).Append("n").ToArray();
        // Falls are stored under the cell they start from, with the target as the value; a row of
        // 9 is skipped because it has no index.
        if (fromRow < 9) (rows[OnlineBoardSync.LayerIndex(fromRow, fromColumn)], columns[OnlineBoardSync.LayerIndex(fromRow, fromColumn)]) = (toRow, toColumn);
        codes[OnlineBoardSync.LayerIndex(0, 1)] = code;
        var pass = copy.BoardGravity.getFallFruitsOnline(rows, columns, codes, out var fault);
        // Result and fault must go together: no pass is returned, and a reason is given.
        Assert.True(pass is null && fault is not null, row);
        Assert.Equal(before, Board(copy));
    }
}
