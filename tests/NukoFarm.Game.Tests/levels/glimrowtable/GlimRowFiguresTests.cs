using NukoFarm.Game.Levels.GlimRowTable;
using NukoFarm.Game.Levels.GlimRowTable.Validation;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Tests.Levels.GlimRowTable;

/// <summary>The committed GlimRow and Pardolo table held against the figures of its design.</summary>
public class GlimRowFiguresTests
{
    /// <summary>The figures the committed table meets exactly; the others are reported by the generator's --figures.</summary>
    public static TheoryData<string> MetFigures => new()
    {
        "stored layers", "distinct fruits layers",
        "records", "level numbers", "all-1 records", "all-1 moves and targets", "record 8888", "distinct triples",
        "designed records alike", "sugar all-zero on", "tiles values", "tile 89 cells", "floor codes outside the list",
        "cell codes outside the list", "moves range", "moves bands <10, 10s, 20s, 30s, 40s, 50-60", "median moves",
        "median moves of the designed levels", "fewest moves", "most moves", "levels with a target", "fewest and most target",
        "targets by value (score x levels, most first)", "levels 119, 538, 659", "level 34 has classic level 76's layers",
        "distinct sugar layers", "designed records with tiles and sugar alike", "designed records with tiles and fruits alike",
        "designed records with all three alike",
        "designed levels with floor codes over holes", "designed levels with cell codes over holes",
        "designed records with the classic layers at the same number", "of those, with the same moves",
        "designed records with the classic layers of another number",
    };

    private static readonly Lazy<IReadOnlyList<NukoFarm.Game.Levels.Table.Validation.FigureRow>> Rows = new(() =>
    {
        var log = new GameLog(enabled: true);
        var table = NukoFarm.Game.Levels.GlimRowTable.GlimRowTable.Load(log);
        var classic = ClassicLevelTable.Load(log);
        Assert.Empty(log.Recent);
        return GlimRowTableFigures.Check(table, classic).Rows;
    });

    [Theory]
    [MemberData(nameof(MetFigures))]
    public void The_committed_table_meets_the_figure(string figure)
    {
        var row = Assert.Single(Rows.Value, r => r.Figure == figure);

        Assert.True(row.Met, $"{figure}: stated {row.Stated}, the table has {row.Generated}");
    }

    /// <summary>
    /// Every level play reaches serves its goal and can be played, by the design rules with these editions'
    /// colours.
    /// </summary>
    [Fact]
    public void Every_level_play_reaches_serves_its_goal()
    {
        var log = new GameLog(enabled: true);
        var table = NukoFarm.Game.Levels.GlimRowTable.GlimRowTable.Load(log);
        var goals = NukoFarm.Game.Levels.Goals.GoalTables.Load(log).GlimRowPardolo;

        var faults = Enumerable.Range(1, Constants.maxNivelHecho).SelectMany(level => table.TryFind(level, out var record)
            ? NukoFarm.Game.Levels.Table.Validation.LevelDesignRules.CheckLevel(level, record, goals, nukoEdition: false)
            : [$"level {level} has no record"]).ToList();

        Assert.Empty(log.Recent);
        Assert.Empty(faults);
    }

    /// <summary>
    /// The goal rows meet every figure of their design: the levels per goal kind (604, 454, 133, 9), the entries,
    /// first level and target span of every order kind, the ladybugs from 1 to 18, the fixed rows.
    /// </summary>
    [Fact]
    public void The_committed_goal_rows_meet_every_figure_of_their_design()
    {
        var log = new GameLog(enabled: true);
        var goals = NukoFarm.Game.Levels.Goals.GoalTables.Load(log).GlimRowPardolo;

        var findings = NukoFarm.Game.Levels.Goals.Validation.GoalTableValidator.Check(goals, NukoFarm.Game.Levels.Goals.Validation.GoalTableFigures.GlimRowPardolo);

        Assert.Empty(log.Recent);
        Assert.Empty(findings.Select(f => f.Text));
    }

    [Fact]
    public void The_code_lists_hold_the_designs_141_floor_and_83_cell_codes()
    {
        Assert.Equal(141, GlimRowCodes.Floor.Count);
        Assert.Equal(83, GlimRowCodes.Cells.Count);
    }
}
