using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Goals.Validation;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Tests.Levels.Table;

/// <summary>
/// The content of the classic edition as committed: the level table compiled into the game and the Nuko
/// goal rows made with it. Every design figure is its own case, so a drift names the figure it breaks.
/// </summary>
public class ClassicContentTests
{
    private static readonly GameLog LevelLog = new(enabled: true);
    private static readonly NukoFarm.Game.Levels.Table.LevelTable Table = ClassicLevelTable.Load(LevelLog);
    private static readonly LevelTableReport Report = LevelTableValidator.Check(Table);

    private static readonly GameLog GoalLog = new(enabled: true);
    private static readonly GoalTable Goals = ReadGoals();

    private static GoalTable ReadGoals()
    {
        using var text = new StreamReader(RepositoryFiles.PathOf(RepositoryFiles.NukoGoalData));
        return GoalTableReader.Read("Nuko", text, GoalLog);
    }

    public static TheoryData<string> Figures => new(Report.Rows.Select(r => r.Figure));

    [Theory]
    [MemberData(nameof(Figures))]
    public void The_level_table_meets_the_design_figure(string figure)
    {
        var row = Report.Rows.Single(r => r.Figure == figure);
        Assert.True(row.Met, $"{row.Figure}: the design states {row.Stated}, the table has {row.Generated}");
    }

    [Fact]
    public void Both_data_files_read_without_a_rejected_line()
    {
        Assert.DoesNotContain(LevelLog.Recent, line => line.StartsWith("error", StringComparison.Ordinal));
        Assert.DoesNotContain(GoalLog.Recent, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void The_goal_rows_meet_every_figure_of_the_goal_design()
    {
        Assert.Empty(GoalTableValidator.Check(Goals, GoalTableFigures.Nuko).Select(f => f.Text));
    }

    [Fact]
    public void Every_designed_level_suits_its_goal_and_can_be_played()
    {
        Assert.Empty(LevelDesignRules.Check(Table, Goals));
    }

    [Fact]
    public void Every_level_the_game_can_ask_for_has_a_record()
    {
        var missing = Enumerable.Range(1, Constants.maxNivelHecho).Where(level => Table.RecordFor(level) is null);
        Assert.Empty(missing);
    }

    /// <summary>The repeats play the boards of the levels they replay, so their goal rows are those levels' rows.</summary>
    [Fact]
    public void The_repeats_have_the_goals_of_the_levels_they_replay()
    {
        var fixedRows = GoalTableFigures.Nuko.FixedRows.Select(r => r.Level).ToHashSet();
        foreach (var (repeat, replayed) in RepeatedLevels.All().Where(r => !fixedRows.Contains(r.Repeat)))
            Assert.Equal(Goals.EntryFor(replayed)! with { Level = repeat }, Goals.EntryFor(repeat));
    }
}
