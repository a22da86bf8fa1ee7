/*
 * Runs the search entry points on small boards written as text and checks the lists, flags and
 * grids they leave on the board and in the shared utilities. Rows are written top first, so the
 * last one in the text is row 0. Each test loads its own game and disposes the host at its end.
 * Several tests plant a mark or keep an old reference before the call, to tell state that was
 * cleared from state that was left alone or replaced.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Board.Match.MatchBoard;

namespace NukoFarm.Game.Tests.Board.Match;

/// <summary>The search entry points: what each clears, what it leaves for the readers after it, and whose state it is.</summary>
public class MatchSearchTests
{
    [Fact]
    public void The_displaced_search_leaves_what_the_moved_search_left()
    {
        using var host = Load(out var game, "B / B / B R R R", restrictMatch: "on");
        var board = game.FruitsArray;
        var moved = game.At(0, 1);
        var displaced = game.At(0, 0);

        var first = board.GetMatches_ItemMoved(moved);
        var horz = game.Utilities.matchesHorz;
        // The copy is needed beside the reference: Same shows that the list was not replaced, but
        // only a separate copy can show that its contents did not change.
        var horzPieces = horz.ToList();
        // Planted between the two searches, because the displaced one must leave the trail
        // standing, whereas a full-board search resets it.
        game.Utilities.mowerPassed[5, 5] = "y";
        int hzCount = board.HzSameColorCount;

        var second = board.GetMatches_ItemDplz(displaced);

        Assert.Equal("0,1 0,2 0,3", Cells(first));
        Assert.Equal("0,0 1,0 2,0", Cells(second));
        Assert.Same(horz, game.Utilities.matchesHorz);
        Assert.Equal(horzPieces, game.Utilities.matchesHorz);
        Assert.Equal(hzCount, board.HzSameColorCount);
        Assert.True(board.isHz_MatchDone && board.isVt_MatchDone && board.isHz_MatchDoneDplz && board.isVt_MatchDoneDplz);
        Assert.Equal("y", game.Utilities.mowerPassed[5, 5]);
        Assert.Equal(3, game.Utilities.matchesVertDesplazado.Count);
    }

    [Fact]
    public void A_full_board_search_clears_all_eight_last_run_lists_and_the_mower_trail()
    {
        using var host = Load(out var game, "B G B");
        var u = game.Utilities;
        // The list objects are held from before the search, so it has to empty them in place;
        // swapping in new lists would leave the planted piece in these. The board has no run that
        // could refill them.
        var lists = new[] { u.matchesHorz, u.matchesVert, u.matchesDiagRgt, u.matchesDiagLft,
            u.matchesHorzDesplazado, u.matchesVertDesplazado, u.matchesDiagRgtDesplazado, u.matchesDiagLftDesplazado };
        foreach (var list in lists) list.Add(game.At(0, 0));
        u.mowerPassed[3, 3] = "y";

        game.FruitsArray.GetMatchesSecond();

        Assert.All(lists, list => Assert.Empty(list));
        Assert.Equal("n", u.mowerPassed[3, 3]);
    }

    [Fact]
    public void The_one_piece_full_board_search_gives_the_same_for_any_piece_or_none()
    {
        using var host = Load(out var game, "R R R / B G B");
        var board = game.FruitsArray;

        Assert.Equal("1,0 1,1 1,2", Cells(board.GetMatches()));
        Assert.Equal("1,0 1,1 1,2", Cells(board.GetMatches(game.At(0, 1))));
        Assert.Equal("1,0 1,1 1,2", Cells(board.GetMatches(new SceneObject?[] { null, game.At(0, 0), game.At(0, 2) })));
    }

    [Fact]
    public void After_a_scan_its_line_flags_are_down_and_the_flags_for_the_blast_stay_up()
    {
        // Row 0 is a run of three reds holding a potion and a striped piece, so the scan has
        // powers to flag. The final-chain flags outlive the search and stay "y" until
        // ResetFinalChainFlags is called.
        using var host = Load(out var game, "Y / Y / R R+potion R+striped");
        var board = game.FruitsArray;

        board.GetMatchesSecond();

        Assert.Equal(("n", "n", "n", "n"), (board.isPotioninChain, board.isHorzRocketinChainHz, board.isPotioninChainV, board.isVertRocketinChain));
        Assert.Equal(("y", "y"), (board.isPowerinFinalChain, board.isPotioninFinalChain));

        board.ResetFinalChainFlags();
        Assert.Equal(("n", "n"), (board.isPowerinFinalChain, board.isPotioninFinalChain));
    }

    [Fact]
    public void Two_games_side_by_side_keep_their_own_search_state()
    {
        // The second board holds a run too but is not searched, so any state shared between the
        // games would show up in it.
        using var oneHost = Load(out var one, "R R R+striped");
        using var twoHost = Load(out var two, "B B B");

        one.FruitsArray.GetMatchesSecond();

        Assert.Empty(two.Utilities.matchesHorz);
        Assert.Equal("n", two.Utilities.stripedDireccionHZ[0, 2]);
        Assert.Equal("n", two.FruitsArray.isPowerinFinalChain);
        Assert.False(two.FruitsArray.isHzSecondDone);
        Assert.Equal("y", one.Utilities.stripedDireccionHZ[0, 2]);
    }

    [Fact]
    public void Renewing_the_direction_marks_gives_new_grids_of_n()
    {
        using var host = TestGame.Create(out var game);
        var u = game.Utilities;
        u.stripedDireccionHZ[1, 1] = u.stripedDireccionVT[2, 2] = u.stripedDireccionDR[3, 3] = u.stripedDireccionDL[4, 4] = "y";
        u.isCoheteEnd[5, 5] = "y";
        u.coheteTargets[5, 5] = "123456";
        var oldHz = u.stripedDireccionHZ;

        game.ViewController2.resetHorizt_and_Verttstriped();

        Assert.NotSame(oldHz, u.stripedDireccionHZ);
        foreach (var grid in new[] { u.stripedDireccionHZ, u.stripedDireccionVT, u.stripedDireccionDR, u.stripedDireccionDL, u.isCoheteEnd, u.coheteTargets })
            Assert.All(grid.Cast<string>(), cell => Assert.Equal("n", cell));
        // The old grid keeps its mark, so the grids are replaced rather than wiped, and a
        // reference taken before the call goes on showing the old marks.
        Assert.Equal("y", oldHz[1, 1]);
    }

    [Fact]
    public void A_rocket_box_picks_distinct_tile_cells_holding_a_piece_not_picked_before()
    {
        using var host = Load(out var game, "R+3cohetes B G / # Y . / . . W");
        var u = game.Utilities;
        // Takes W's cell out of the choice. That leaves 2,0, 2,1, 2,2 and 1,1 as possible targets,
        // the box's own cell among them.
        u.isCoheteEnd[0, 2] = "y";

        var targets = game.FruitsArray.Helper3_Cohetes(2, 0);

        // The result is six characters, a row digit and a column digit for each of three targets:
        // "211122" would mean 2,1, 1,1 and 2,2. "99" stands for no target, and since it can repeat
        // it is dropped before the check for distinct cells.
        var picked = Enumerable.Range(0, 3).Select(t => targets.Substring(2 * t, 2)).ToList();
        var found = picked.Where(p => p != "99").ToList();
        Assert.Equal(found.Distinct().Count(), found.Count);
        Assert.All(found, p => Assert.Contains(p, new[] { "20", "21", "22", "11" }));
        Assert.All(found, p => Assert.Equal("y", u.isCoheteEnd[p[0] - '0', p[1] - '0']));
        Assert.Equal(targets, u.coheteTargets[2, 0]);
        Assert.Equal("y", game.FruitsArray.is3CohetesInFinalChain);
        Assert.Equal(picked.Select(p => new[] { p[0] - '0', p[1] - '0' }),
            new[] { game.FruitsArray.coheteRowColA, game.FruitsArray.coheteRowColB, game.FruitsArray.coheteRowColC });
    }

    [Fact]
    public void A_rocket_box_with_nothing_left_to_pick_names_no_target()
    {
        // The box is the only piece and its own cell is already marked, so all three targets come
        // back as 99.
        using var host = Load(out var game, "R+3cohetes");
        game.Utilities.isCoheteEnd[0, 0] = "y";

        Assert.Equal("999999", game.FruitsArray.Helper3_Cohetes(0, 0));
        Assert.Equal(new[] { 9, 9 }, game.FruitsArray.coheteRowColC);
    }
}
