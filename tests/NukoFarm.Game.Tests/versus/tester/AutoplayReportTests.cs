/*
 * Checks the text report of autoplay runs: its lines and their order, its verdicts, and the way
 * failures are written down. Most tests go through Report, which plays the entries with
 * AutoplayReport.Play and writes them as one text; a few run a single AutoplayTry on a chosen seed
 * where only the end matters. Fixture and the hooks of AutoplayShared build the cases that the
 * real levels do not give, such as a level with one move or a board that stands still.
 */
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Versus.Tester;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;
using NukoFarm.Testing;
using Xunit.Abstractions;

namespace NukoFarm.Game.Tests.Versus.Tester;

public class AutoplayReportTests(ITestOutputHelper output)
{
    private static readonly LevelTable Classic = ClassicLevelTable.Load(new GameLog());
    private static readonly AssetCatalog Assets = AssetCatalog.Load(AssetCatalog.FindAssetsRoot()!, new GameLog());

    /// <summary>
    /// Each call makes a new share with a new folder, so two reports compared with each other have
    /// no files in common.
    /// </summary>
    private static AutoplayShared Shared(LevelTable? table = null) => new(Assets, table ?? Classic, TestFolders.NewFolder());

    /// <summary>
    /// The two zeros only fill the header's "levels 0-0"; the entries decide what is played. The
    /// text also goes to the test output, where a failing run can be read.
    /// </summary>
    private string Report(AutoplayShared shared, IEnumerable<AutoplayEntry> entries, int tries, int seed)
    {
        var levels = entries.Select(e => AutoplayReport.Play(shared, e, tries, seed)).ToList();
        var text = AutoplayReport.Write("classic", 0, 0, tries, seed, levels);
        output.WriteLine(text);
        return text;
    }

    /// <summary>
    /// Level 5 stands last on purpose of the order check: a report that sorted by level would put
    /// it second.
    /// </summary>
    private static readonly AutoplayEntry[] Handful = [new(1, null), new(7, null), new(22, null), new(26, null), new(44, null), new(5, "sandVs")];

    [Fact]
    public void A_handful_of_levels_gives_one_line_each_in_order_and_the_same_bytes_for_the_same_seed()
    {
        var first = Report(Shared(), Handful, tries: 1, seed: 3);
        var second = Report(Shared(), Handful, tries: 1, seed: 3);
        Assert.Equal(first, second);

        var lines = first.TrimEnd('\n').Split('\n');
        Assert.Equal("autoplay classic levels 0-0 tries 1 seed 3", lines[0]);
        Assert.Equal(["classic 1 |", "classic 7 |", "classic 22 |", "classic 26 |", "classic 44 |", "classic 5 sandVs |"],
            lines[1..7].Select(l => l[..(l.IndexOf('|') + 1)]));
        // Level 22 was entered without a versus goal, yet its line must name the one it was played
        // with.
        Assert.Contains("| goal versus:orangeFruit |", lines[3]);
        Assert.Contains("| goal versus:sandVs |", lines[6]);
        Assert.All(lines[1..7], l => Assert.Matches(@"\| tries (win|lose|budget|failure) \d+ \| fewest (\d+|-) \| (proven|not proven)", l));
        Assert.StartsWith("summary | levels 6 | proven ", lines[7]);
        Assert.StartsWith("not proven: ", lines[8]);
        Assert.DoesNotContain("| failure ", first);
    }

    [Theory]
    [InlineData(103)]
    [InlineData(110)]
    public void A_run_goes_on_after_a_reshuffle_whose_refill_ran_the_move_check(int level)
    {
        // Seed 1 reshuffles these boards early; the next move once started inside the refill and was undone.
        var line = Report(Shared(), [new(level, null)], tries: 1, seed: 1).Split('\n')[1];
        Assert.DoesNotContain("| failure ", line);
    }

    [Fact]
    public void A_chocolate_cleared_after_its_entry_left_its_cell_no_longer_breaks_the_blast()
    {
        // On this seed a blast step removed a chocolate whose entry no longer stood on a cell of the board.
        var result = AutoplayTry.Run(Shared(), new AutoplayEntry(1160, null), 1293003057);
        // The failure kind is passed as the message, so a try that fails says why.
        Assert.True(result.End != AutoplayEnd.Failure, result.FailureKind);
    }

    [Fact]
    public void A_versus_level_played_at_thirty_frames_a_second_keeps_the_computers_selected_piece_through_a_reshuffle()
    {
        // On this seed and frame length the computer's turn met a reshuffle whose line repair turned the piece
        // the computer had just selected into a firecracker, and its swap then read a parked piece's cell.
        var slow = new AutoplayShared(Assets, Classic, TestFolders.NewFolder()) { FrameStep = 1f / 30f };
        var result = AutoplayTry.Run(slow, new AutoplayEntry(44, null), AutoplayTry.SeedOf(1, new(44, null), 1));
        Assert.True(result.End != AutoplayEnd.Failure, result.FailureKind);
    }

    private static LevelTable Fixture(int level, LevelRecord record) => new("fixture", new Dictionary<int, LevelRecord> { [level] = record }, null);

    [Fact]
    public void A_level_won_only_beyond_its_own_moves_is_reported_not_proven()
    {
        var seven = Classic.RecordFor(7)!;
        // Level 7 as it is, except for its moves, which are cut to 1.
        var table = Fixture(7, new LevelRecord(1, seven.TargetScore, seven.Tiles, seven.Floor, seven.Cells));
        var line = Report(Shared(table), [new(7, null)], tries: 2, seed: 1).Split('\n')[1];
        // The line must show a won try and still end in "not proven": a win that needs more than
        // the level's own moves is no proof.
        Assert.StartsWith("classic 7 | goal sand:none | moves 1 | tries win ", line);
        Assert.EndsWith("| not proven", line);
    }

    [Fact]
    public void A_board_held_still_is_a_stuck_failure_and_one_that_logs_an_error_a_failure_of_its_own_each_with_seed_and_board()
    {
        // Pausing as soon as the level opens means no move is ever made, so the try ends by the
        // 20-second stuck limit.
        var held = new AutoplayShared(Assets, Classic, TestFolders.NewFolder()) { StuckSeconds = 20f, OnLevelOpen = g => g.LevelTester.PauseButton() };
        var stuck = Report(held, [new(7, null)], tries: 1, seed: 1).Split('\n')[1];
        Assert.Contains("| tries failure 0 |", stuck);
        // The pattern asks for nine cells and a row break: eight with a space after them, then the
        // ninth. The doubled braces are one brace each in an interpolated string. The seed in the
        // line is that of try 1, so the failure can be played again.
        Assert.Matches($@"\| failure stuck \(.*\) seed {AutoplayTry.SeedOf(1, new(7, null), 1)} board (\S+ ){{8}}\S+ / ", stuck);

        var empty = new int[LevelRecord.LayerLength];
        // The same empty layer serves as tiles, floor and cells, which leaves a board without
        // pieces, written as a "#" for each cell.
        var noBoard = Shared(Fixture(7, new LevelRecord(16, null, empty, empty, empty)));
        var error = Report(noBoard, [new(7, null)], tries: 1, seed: 2).Split('\n')[1];
        Assert.Contains($"| failure error: cherryBombNoMatches: the board holds no piece", error);
        Assert.Contains($" seed {AutoplayTry.SeedOf(2, new(7, null), 1)} board # # # # # # # # # / #", error);
    }
}
