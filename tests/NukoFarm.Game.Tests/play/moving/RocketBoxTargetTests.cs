/*
 * Pins down how Helper3_Cohetes chooses the targets of a ready rocket box. It returns a six-digit
 * code, a row and a column digit for each of three rockets, and marks the cells it takes in
 * Utilities.isCoheteEnd so that later choices pass over them. The tests arrange boards where one
 * rule of the order of preference decides, then read the code, the marks or both. The last two
 * theories check the single-cell questions about uncovered moons and blockers.
 */
using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Board.Match.MatchBoard;

namespace NukoFarm.Game.Tests.Play.Moving;

/// <summary>Where a ready rocket box sends its three rockets: blockers first, then floors, then under a bug, then anything.</summary>
public class RocketBoxTargetTests
{
    /// <summary>
    /// Splits the code into pairs, so "119999" becomes (1, 1), (9, 9) and (9, 9). Board indices end
    /// at 8, so a pair of nines means a rocket without a target.
    /// </summary>
    private static List<(int Row, int Column)> Targets(string code) =>
        Enumerable.Range(0, 3).Select(t => (code[2 * t] - '0', code[2 * t + 1] - '0')).ToList();

    /// <summary>
    /// Several seeds are tried because the outcome must not depend on the random choice among
    /// blockers.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_blocker_is_taken_before_a_rocket_aims_anywhere_else(int seed)
    {
        using var host = TestGame.Create(out var game, seed: seed);
        Load("B W O Y / R:L1 G box1:b B / W O Y bomb100 / R+3cohetes bomb75 G W:C2", into: game);
        // The last row of the board text is row 0, which puts the three blockers at (2, 0), (2, 2)
        // and (0, 3). The bombs at stages 100 and 75 are left out on purpose.
        var blockers = new[] { (2, 0), (2, 2), (0, 3) };

        var targets = Targets(game.FruitsArray.Helper3_Cohetes(0, 0));

        Assert.Contains(targets[0], blockers);
        Assert.Equal(3, targets.Distinct().Count());
        Assert.All(blockers, b => Assert.Equal("y", game.Utilities.isCoheteEnd[b.Item1, b.Item2]));
        Assert.Equal("y", game.FruitsArray.is3CohetesInFinalChain);
    }

    [Fact]
    public void Without_blockers_the_rockets_go_to_lawn_honey_and_covered_moons_but_not_to_an_uncovered_moon()
    {
        using var host = Load(out var game, "B W O Y / R G B O / W O Y B / R+3cohetes G W O");
        var u = game.Utilities;
        // Exactly three floors qualify for three rockets, so the resulting set is fixed whatever
        // the order of choice. The fourth marked cell, moonC0, is the one that must be passed
        // over.
        u.sugarKind[3, 3] = "sugar2";
        u.sugarKind[1, 1] = "miel1";
        u.sugarColor[2, 2] = "moon";
        u.sugarKind[2, 2] = "moonC1";
        u.sugarColor[1, 3] = "moon";
        u.sugarKind[1, 3] = "moonC0";

        var targets = Targets(game.FruitsArray.Helper3_Cohetes(0, 0)).ToHashSet();

        Assert.Equal(new HashSet<(int, int)> { (3, 3), (1, 1), (2, 2) }, targets);
    }

    [Fact]
    public void A_rocket_that_falls_back_to_the_scan_takes_every_cell_worth_a_rocket_and_keeps_the_last()
    {
        // Boxes still building up are neither blockers by chance nor floors by chance, but the scan takes them.
        using var host = Load(out var game, "R:F2 R:F3 / R+3cohetes #");
        // Empty cells are switched off in tilesyn and the box's own cell is marked as taken below,
        // which leaves the two building boxes as the candidates.
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c] is null) game.Utilities.tilesyn[r, c] = "n";
        game.Utilities.sugarKind[1, 0] = game.Utilities.sugarKind[1, 1] = "sugar1";
        game.Utilities.isCoheteEnd[0, 0] = "y";

        // The scan marks both (1, 0) and (1, 1) but aims at the later one. With both marked, the
        // other two rockets find nothing and get nines.
        Assert.Equal("119999", game.FruitsArray.Helper3_Cohetes(0, 0));
        Assert.Equal("y", game.Utilities.isCoheteEnd[1, 0]);
    }

    [Fact]
    public void The_cell_under_a_ladybug_comes_before_any_cell()
    {
        // The ladybug stands at (2, 1), so the cell below it is (1, 1), the expected first target.
        using var host = Load(out var game, "# # # # / # L # # / # B # # / R+3cohetes # # #");
        game.Utilities.isCoheteEnd[0, 0] = "y";

        var code = game.FruitsArray.Helper3_Cohetes(0, 0);

        Assert.Equal("119999", code);
    }

    [Fact]
    public void Two_boxes_firing_in_one_step_never_share_a_target_and_a_board_with_nothing_left_gets_none()
    {
        using var host = Load(out var game, "B W O / R+3cohetes G R+3cohetes");
        var board = game.FruitsArray;

        // Nothing is reset between the two calls, so the second box sees the first one's marks.
        // Pairs of nines are dropped, as they would otherwise count as shared targets.
        var first = Targets(board.Helper3_Cohetes(0, 0)).Where(t => t.Row < 9).ToList();
        var second = Targets(board.Helper3_Cohetes(0, 2)).Where(t => t.Row < 9).ToList();

        Assert.NotEmpty(first);
        Assert.Empty(first.Intersect(second));
        Assert.Equal(first.Count + second.Count, first.Concat(second).Distinct().Count());
        foreach (var (r, c) in new[] { (0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2) }) game.Utilities.isCoheteEnd[r, c] = "y";
        Assert.Equal("999999", board.Helper3_Cohetes(0, 0));
        Assert.Equal(new[] { 9, 9 }, board.coheteRowColA);
        Assert.Equal("999999", game.Utilities.coheteTargets[0, 0]);
    }

    /// <summary>
    /// The digit 0 alone does not make a moon uncovered: moonC0s has it and is refused, while
    /// moonB0sh is accepted.
    /// </summary>
    [Theory]
    [InlineData("moonA0", "y")]
    [InlineData("moonR0h", "y")]
    [InlineData("moonH0mh", "y")]
    [InlineData("moonI0m", "n")]
    [InlineData("moonB0sh", "y")]
    [InlineData("moonC0s", "n")]
    [InlineData("moonA1", "n")]
    [InlineData("none", "n")]
    public void Uncovered_moons_are_the_stone_kinds_of_their_letters(string kind, string naked)
    {
        using var host = TestGame.Create(out var game);
        game.Utilities.sugarKind[4, 4] = kind;

        Assert.Equal(naked, game.FruitsArray.isMoonNaked(4, 4));
    }

    /// <summary>
    /// Tests one cell on its own. The bomb's stage matters: bomb25 is worth a rocket, bomb75 is
    /// not.
    /// </summary>
    [Theory]
    [InlineData("R:b", "y")]
    [InlineData("R:wf", "y")]
    [InlineData("bomb25", "y")]
    [InlineData("bomb75", "n")]
    [InlineData("Miel100+hjar", "y")]
    [InlineData("R+striped", "n")]
    [InlineData("R", "n")]
    public void Blockers_worth_a_rocket(string token, string worth)
    {
        using var host = Load(out var game, token);

        Assert.Equal(worth, game.FruitsArray.CoheteEnd2(0, 0));
    }
}
