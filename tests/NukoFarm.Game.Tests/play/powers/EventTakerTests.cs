/*
 * Runs the bomb, bug and honey passes on small text boards and compares the returned pieces, in
 * order, with the cells named in the data. The two marker arrays are set to "y" before the call,
 * so finding "n" afterwards shows that the pass itself lowers them.
 */
namespace NukoFarm.Game.Tests.Powers;

/// <summary>The passes of board events take only the pieces in the event's last stage.</summary>
public class EventTakerTests
{
    public static TheoryData<string, string, string> Takers() => new()
    {
        // taker; board top row first; the cells taken, lowest row first
        { "bomb", "bomb00 bomb25 / bomb75 bomb00 / bomb100 bomb50", "1,1 2,0" },
        { "bomb", "GhostFruit bomb00+static / bomb00 B", "0,0" },
        { "bugs", "bug+LadyBugIsGone bug+LadyBug1 / bee+BeeIsGone bfly+BflyIsGone / bee+bee bfly+bfly", "1,0 1,1 2,0" },
        { "miel", "Miel00+hjar Miel25+hjar / Miel75+hjar Miel100+hjar / Miel00+hjar B", "0,0 2,0" },
        { "miel", "Miel25+hjar Miel75+hjar", "" },
    };

    [Theory]
    [MemberData(nameof(Takers))]
    public void A_taker_lists_the_last_stage_only_and_leaves_no_power_marker(string taker, string board, string cells)
    {
        using var b = PowerBoard.Load(board);
        for (int r = 0; r < Constants.Rows; r++)
        {
            b.Board.createHorzStripedRow[r] = "y";
            b.Board.createVertTigerCol[r] = "y";
        }
        var info = taker switch
        {
            "bomb" => b.Board.GetMatchesBomb(),
            "bugs" => b.Board.GetMatchesBugs(),
            _ => b.Board.GetMatchesMiel(),
        };
        // Each entry is a one-digit row, a comma and a one-digit column: "2,0" gives row 2, column
        // 0. An empty string yields no entries, hence an empty expected list.
        var expected = cells.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(t => b.At(t[0] - '0', t[2] - '0')).ToList();
        Assert.Equal(expected, info.MatchedCandy);
        Assert.All(b.Board.createHorzStripedRow, m => Assert.Equal("n", m));
        Assert.All(b.Board.createVertTigerCol, m => Assert.Equal("n", m));
        Assert.Empty(b.Game.Utilities.matchesHorz);
        Assert.Empty(b.Game.Utilities.matchesVert);
        // The | operator binds tighter than &&, so isVt_DetonatorDone is required together with at
        // least one of the three Hz flags, whichever taker ran.
        Assert.True(b.Board.isVt_DetonatorDone && b.Board.isHz_BombExpl_Done | b.Board.isHz_BugDone | b.Board.isHz_MielDone);
    }
}
