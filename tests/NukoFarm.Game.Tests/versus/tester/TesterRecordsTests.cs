/*
 * Checks how finished tries become the texts and stored numbers of the tester's panels. The first
 * tests feed TesterRecords directly; the later ones go through LevelTester in a headless game,
 * where WithLabels hangs bare labels on the panel so that the written texts can be read back. The
 * stored best and the move budget are followed into the settings as well, under the keys
 * LevelTester names.
 */
using NukoFarm.Game.Versus.Tester;
using NukoFarm.Testing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Versus.Tester;

public class TesterRecordsTests
{
    /// <summary>
    /// 100 is both the answer without a win and the bound: wins in 100 and 120 moves do not lower
    /// it. The 12 of a budget try and the 9 of a lost one are passed over although they are
    /// smaller, which leaves 30 and 21.
    /// </summary>
    public static TheoryData<TesterTry[], int> Minimums() => new()
    {
        { [], 100 },
        { [new(100, TryOutcome.Win), new(120, TryOutcome.Win)], 100 },
        { [new(12, TryOutcome.Budget), new(30, TryOutcome.Win)], 30 },
        { [new(9, TryOutcome.Lose), new(30, TryOutcome.Win), new(21, TryOutcome.Win)], 21 },
    };

    [Theory]
    [MemberData(nameof(Minimums))]
    public void Min_is_taken_over_won_tries_below_100_alone(TesterTry[] tries, int min)
    {
        var records = new TesterRecords();
        foreach (var t in tries) records.Add(t);
        Assert.Equal(min, records.Min());
        Assert.Equal("Trys: " + tries.Length, records.TrysText());
    }

    /// <summary>
    /// A minimum of 0 reads as no record even with level 12 beside it. The player path changes only
    /// the separator, a line break in place of the space.
    /// </summary>
    [Theory]
    [InlineData(12, 8, false, "Last Level 12 (8)")]
    [InlineData(12, 8, true, "Last Level\n12 (8)")]
    [InlineData(12, 0, false, "No Record")]
    [InlineData(0, 0, true, "No Record")]
    public void The_stored_best_reads_as_the_panels_show_it(int level, int min, bool playerPath, string text) =>
        Assert.Equal(text, TesterRecords.LastLevelText(level, min, playerPath));

    /// <summary>
    /// The caller owns the returned host and has to dispose it.
    /// </summary>
    private static (HeadlessGame Host, LevelTester Tester) WithLabels()
    {
        var host = new HeadlessGame();
        var tester = host.Game.LevelTester;
        var scene = host.Game.Engine.Scenes.Active;
        TextLabel Label(string name) => scene.CreateObject(name).AddComponent(new TextLabel());
        var p = tester.Panel;
        (p.LastLevelLowest, p.movesNeededMin, p.movesNeededAvg, p.movesNedeedRecord) = (Label("last"), Label("min"), Label("avg"), Label("record"));
        (p.LastLevelLowestP, p.movesNeededMinP, p.movesNeededAvgP, p.movesNedeedRecordP) = (Label("lastP"), Label("minP"), Label("avgP"), Label("recordP"));
        // Old text in two labels shows that the first display overwrites them; the expected empty
        // min could otherwise pass without being written.
        p.LastLevelLowest.Text = p.movesNeededMin.Text = "stale";
        return (host, tester);
    }

    [Fact]
    public void With_nothing_stored_both_panels_show_no_record_no_tries_and_an_empty_min()
    {
        var (host, tester) = WithLabels();
        // A deconstructed variable cannot be declared with using, so the host is handed to one
        // here and disposed when the test ends.
        using var _ = host;
        tester.showAvgMoves1stTime();
        tester.showAvgMoves1stTimeP();
        var p = tester.Panel;
        Assert.Equal(("No Record", "", "Trys: 0"), (p.LastLevelLowest!.Text, p.movesNeededMin!.Text, p.movesNeededAvg!.Text));
        Assert.Equal(("No Record", "", "Trys: 0"), (p.LastLevelLowestP!.Text, p.movesNeededMinP!.Text, p.movesNeededAvgP!.Text));
    }

    [Fact]
    public void Recorded_tries_are_listed_newest_first_and_the_stored_best_comes_back_at_the_next_start()
    {
        var (host, tester) = WithLabels();
        using var _ = host;
        host.Game.ViewController.nivel = 12;
        // Each try is reset, counted, then shown. Without the reset the counts would add up, and
        // the second try would read 19 instead of 5.
        foreach (var (moves, outcome) in new[] { (14, TryOutcome.Win), (5, TryOutcome.Lose), (3, TryOutcome.Budget), (8, TryOutcome.Win) })
        {
            tester.ResetMoveCount();
            for (int i = 0; i < moves; i++) tester.CountMove();
            tester.showMovesRecords(outcome);
        }
        var p = tester.Panel;
        // The last try comes first: 8 won, 3 stopped by the budget and marked "b", 5 lost without
        // a mark, 14 won. The minimum is 8, since 3 and 5 were not wins.
        Assert.Equal("8 3b 5 14 ", p.movesNedeedRecord!.Text);
        Assert.Equal(p.movesNedeedRecord.Text, p.movesNedeedRecordP!.Text);
        Assert.Equal(("Trys: 4", "min: 8"), (p.movesNeededAvg!.Text, p.movesNeededMin!.Text));
        Assert.Equal((12, 8), (host.Game.Settings.GetInt(LevelTester.levelAvgKey), host.Game.Settings.GetInt(LevelTester.minKey)));

        tester.showAvgMoves1stTime();
        tester.showAvgMoves1stTimeP();
        Assert.Equal(("Last Level 12 (8)", "Last Level\n12 (8)"), (p.LastLevelLowest!.Text, p.LastLevelLowestP!.Text));
    }

    [Fact]
    public void The_budget_is_stored_counts_as_100_while_none_is_and_stops_at_1_going_down()
    {
        using var host = new HeadlessGame();
        var tester = host.Game.LevelTester;
        tester.showHide_AIpanel();
        // maxMoves_AI keeps the raw stored 0, while Budget turns it into 100.
        Assert.Equal((0, 100), (tester.maxMoves_AI, tester.Budget));
        tester.minusButton();
        tester.minusButton();
        // Two steps down from the stored 0 end at 1, neither at -2 nor at 98: the step works on
        // the stored number, not on the 100 it counts as, and stops at 1.
        Assert.Equal((1, 1), (tester.maxMoves_AI, tester.Budget));
        tester._40Button();
        tester.PlusButton();
        Assert.Equal(41, host.Game.Settings.GetInt(LevelTester.maxMoves_AIKey));
    }
}
