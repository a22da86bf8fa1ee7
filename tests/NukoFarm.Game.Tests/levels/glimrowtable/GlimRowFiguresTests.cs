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
        "stored layers", "distinct tiles layers", "distinct fruits layers", "floor codes used",
        "records", "level numbers", "all-1 records", "all-1 moves and targets", "record 8888", "distinct triples",
        "designed records alike", "sugar all-zero on", "tiles values", "tile 89 cells", "floor codes outside the list",
        "cell codes used", "cell codes outside the list", "moves range", "moves bands <10, 10s, 20s, 30s, 40s, 50-60", "median moves",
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

    /// <summary>
    /// The water pieces the classic boards never lay stand in ponds whose pictures join: shores towards the land,
    /// open sides towards the rest of the pond.
    /// </summary>
    [Theory]
    [InlineData(932)]
    [InlineData(933)]
    [InlineData(935)]
    [InlineData(937)]
    [InlineData(938)]
    public void A_water_piece_stands_where_its_picture_joins_the_pond_around_it(int code)
    {
        var table = NukoFarm.Game.Levels.GlimRowTable.GlimRowTable.Load(new GameLog(enabled: true));
        var cells = Enumerable.Range(1, 1203).Where(level => table.TryFind(level, out _)).SelectMany(level =>
        {
            table.TryFind(level, out var record);
            return Enumerable.Range(0, LevelRecord.LayerLength).Where(i => record.Floor[i] == code)
                .Select(i => (Level: level, Index: i, Fits: PondShores.WaterCodeIn(record.Floor, i)));
        }).ToList();

        Assert.NotEmpty(cells);
        Assert.All(cells, c => Assert.True(c.Fits == code, $"level {c.Level}, cell {c.Index}: {code} where the pond takes {c.Fits}"));
    }

    /// <summary>
    /// Ponds drawn as text (W water, . land, layer rows from the top) and the piece each water cell takes, −1
    /// where no picture fits.
    /// </summary>
    public static TheoryData<string, string> Ponds => new()
    {
        // A pool of three by three: no shore in the middle, one below in the bottom middle.
        { "WWW\nWWW\nWWW", "90 98 94\n96 932 95\n99 933 91" },
        // Fed from above: both top corners of the middle shored.
        { ".W.\nWWW\nWWW", ". 936 .\n90 938 94\n99 933 91" },
        // Two corners cut off across: top right and bottom left shored in the middle.
        { "WW.\nWWW\n.WW", "90 94 .\n99 937 94\n. 99 91" },
        // One corner cut off: the middle shored in that corner alone.
        { "WW.\nWWW\nWWW", "90 94 .\n96 952 94\n99 933 91" },
        // A stream running down, open upwards at its foot.
        { ".W.\n.W.\n.W.", ". 936 .\n. 934 .\n. 935 ." },
        // Land in a corner between two open sides: no picture draws it.
        { "W.\nWW", "936 .\n-1 92" },
    };

    [Theory]
    [MemberData(nameof(Ponds))]
    public void A_pond_cell_takes_the_piece_whose_shores_face_the_land(string pond, string pieces)
    {
        var rows = pond.Split('\n');
        bool Wet(int row, int col) => row >= 0 && row < rows.Length && col >= 0 && col < rows[row].Length && rows[row][col] == 'W';

        var got = rows.Select((line, row) => string.Join(" ", line.Select((_, col) =>
            Wet(row, col) ? PondShores.WaterCodeFor(Wet, row, col).ToString(System.Globalization.CultureInfo.InvariantCulture) : "."))).ToArray();
        Assert.Equal(pieces.Split('\n'), got);
    }

    [Fact]
    public void The_code_lists_hold_the_designs_141_floor_and_83_cell_codes()
    {
        Assert.Equal(141, GlimRowCodes.Floor.Count);
        Assert.Equal(83, GlimRowCodes.Cells.Count);
    }
}
