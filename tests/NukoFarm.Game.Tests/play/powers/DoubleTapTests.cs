/*
 * Checks GetMatchesDoubleTap directly on built boards, then the same power areas through two
 * pointer taps in a running level. The direct tests write the tapped state into the board token
 * with ":d", which reads back as Activated "d", run the pass once, and look at the returned list
 * and the board's flags. The last test makes the power on a loaded level, waits until it is at
 * rest, taps its cell twice and waits for fruitTouchedFirstmatchesInfo to be replaced by the new
 * list.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>A power tapped twice goes off by itself: the first tapped one only, with its area.</summary>
public class DoubleTapTests
{
    /// <summary>
    /// Counts are for a power at (4, 4) on a full 9 by 9 board: 25 is a 5 by 5 square, 5 the cell
    /// and its four neighbours, 17 a row plus a column with the crossing counted once (9 + 9 - 1),
    /// 81 the whole board.
    /// </summary>
    [Theory]
    [InlineData("cherryBomb+cherryBomb:d", 25, "isStarinFinalChain")]
    [InlineData("firecracker+firecracker:d", 5, "isFirecracker")]
    [InlineData("trebol+trebol:d", 17, "isTrebolinChain")]
    [InlineData("tiger+tiger:d", 81, "isQVinFinalChain")]
    public void Each_tapped_kind_fires_its_area_and_raises_its_flag(string token, int count, string flag)
    {
        using var b = BlastAreaTests.Full((4, 4, token));
        var info = b.Board.GetMatchesDoubleTap();
        Assert.Equal(count, info.MatchedCandy.Count());
        Assert.Same(b.At(4, 4), info.MatchedCandy.First());
        // The flag is a different field for each kind, so it is looked up by name. The strings in
        // the data rows must match public fields of FruitsArray; the compiler won't catch a
        // rename.
        Assert.Equal("y", typeof(FruitsArray).GetField(flag)!.GetValue(b.Board));
        Assert.Equal(token.StartsWith("cherryBomb") ? "n" : "y", b.Board.isPowerinFinalChain);
        Assert.True(b.Board.isHz_DoubleTap && b.Board.isVt_DetonatorDone);
        Assert.Equal(info.MatchedCandy, b.Game.Utilities.matchesHorz);
    }

    [Fact]
    public void Only_the_first_tapped_power_in_scan_order_fires_the_other_stays_tapped()
    {
        // The cells are given out of order on purpose. (2, 3) wins over (2, 7) by column and over
        // (6, 0) by row, which a column-first scan would have reached first.
        using var b = BlastAreaTests.Full((6, 0, "firecracker+firecracker:d"), (2, 7, "trebol+trebol:d"), (2, 3, "firecracker+firecracker:d"));
        var info = b.Board.GetMatchesDoubleTap();
        Assert.Same(b.At(2, 3), info.MatchedCandy.First());
        Assert.Equal(5, info.MatchedCandy.Count());
        Assert.Equal(("d", "d"), (b.ShapeAt(6, 0).Activated, b.ShapeAt(2, 7).Activated));
    }

    [Fact]
    public void A_tapped_cherry_bomb_spares_ladybugs_and_arms_a_striped_fruit_in_its_square()
    {
        using var b = BlastAreaTests.Full((4, 4, "cherryBomb+cherryBomb:d"), (5, 5, "L"), (3, 3, "R+striped"));
        var info = b.Board.GetMatchesDoubleTap();
        // Of the 25 cells in the square, the ladybug is spared and the striped fruit is armed
        // instead of listed, which leaves 23.
        Assert.Equal(23, info.MatchedCandy.Count());
        Assert.Equal(("n", "y"), (b.ShapeAt(5, 5).Activated, b.ShapeAt(3, 3).Activated));
        Assert.DoesNotContain(b.At(3, 3), info.MatchedCandy);
    }

    [Fact]
    public void A_tapped_firecracker_in_a_corner_beside_an_empty_cell_yields_two_pieces()
    {
        // The last text row is row 0, so the firecracker is at (0, 0). Two of its neighbours are
        // off the board and (0, 1) is empty, leaving itself and the B above.
        using var b = PowerBoard.Load("B . / firecracker+firecracker:d .");
        Assert.Equal(2, b.Board.GetMatchesDoubleTap().MatchedCandy.Count());
    }

    [Fact]
    public void With_nothing_tapped_the_pass_is_empty_and_its_flags_are_up()
    {
        using var b = BlastAreaTests.Full((4, 4, "cherryBomb+cherryBomb"));
        Assert.Empty(b.Board.GetMatchesDoubleTap().MatchedCandy);
        // The flags tell that the pass has run, not that it found something, so they are up for an
        // empty list too.
        Assert.True(b.Board.isHz_DoubleTap && b.Board.isVt_DetonatorDone);
    }

    public static TheoryData<string, int> TappedPowers() => new()
    {
        { "cherryBomb", 25 },
        { "firecracker", 5 },
        { "trebol", 17 },
        { "tiger", 81 },
    };

    /// <summary>The cherry bomb, clover and token are model pieces without a selection ring: the second tap must still fire them.</summary>
    [Theory]
    [MemberData(nameof(TappedPowers))]
    public void On_a_loaded_level_two_taps_on_a_power_clear_its_area_in_one_move(string kind, int area)
    {
        using var host = new HeadlessGame(4);
        var game = LoadedLevel.Start(host, 38);
        var vc = game.ViewController;
        LoadedLevel.AimPointer(host, game);
        // The expected areas hold only without holes: one missing cell inside the area would lower
        // the count.
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                Assert.True(game.Utilities.tilesyn[r, c] == "y", "level 38 is expected to have a full board");
        switch (kind)
        {
            case "cherryBomb": vc.CreateCherryBomb(4, 4, "cherryBomb"); break;
            case "firecracker": vc.CreateFirecracker(4, 4, "firecracker"); break;
            case "trebol": vc.CreateTrebol(4, 4, "trebol"); break;
            default: vc.CreateQVFicha(4, 4, "tiger"); break;
        }
        var power = game.FruitsArray[4, 4]!;
        Assert.True(host.RunUntil(() => power.GetComponent<Shape>()!.Activated == "n", 5f));
        int moves = vc.movesLeft;

        var at = new Vector2(vc.xPosFruits[4], vc.yPosFruits[4]);
        host.TapWorld(at);
        host.RunFrames(3);
        // Taken after the first tap, so that only a list object made by the second tap counts as
        // the new one.
        var prior = vc.fruitTouchedFirstmatchesInfo;
        host.TapWorld(at);
        // The first step's list is the double tap's: the power first, then its area.
        Assert.True(ReferenceEquals(prior, vc.fruitTouchedFirstmatchesInfo) ? host.RunUntil(() => !ReferenceEquals(prior, vc.fruitTouchedFirstmatchesInfo), 5f) : true);
        var first = vc.fruitTouchedFirstmatchesInfo.MatchedCandy.ToList();
        Assert.Same(power, first[0]);
        Assert.Equal(area, first.Count);
        // A routine that is null counts as finished here, as does one that has stopped. The result
        // is kept rather than asserted at once, because a won level leaves the test before it
        // matters.
        bool settled = host.RunUntil(() => vc.state == TouchState.None && vc.hm_routine is not { IsRunning: true } && vc.hmMSNM_routine is not { IsRunning: true }, 60f);
        // A token clearing the whole board may win the level outright; then the bonus spends the moves left.
        if (vc.winOrLose == "win") return;
        Assert.True(settled);
        Assert.Equal(moves - 1, vc.movesLeft);
    }
}
