/*
 * Boots the whole game through `StartUpRig`, starts a numbered level and compares the text of the
 * frame's draw list with what the goal should show. `StartLevel` does the common opening, and
 * `Drawn` and `Shown` turn labels and scene objects into answers the tests can assert on. Some
 * tests only read the opening state, while others change the board or the counts by hand and then
 * call `ShowGoalCounters` or run an end of turn to see the counters and the result follow. Each
 * test has a rig of its own, so no level state passes between them.
 */
using NukoFarm.Game.Tests.Play.EndOfTurn;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Levels.Goals;

/// <summary>
/// A level started from the main menu of the real main scene, headless on the stepped clock: its goal shows
/// in the counters on the screen layer, the counters follow the goal as it is reached, and the goal decides
/// the level.
/// </summary>
public class GoalCounterLabelsTests
{
    /// <summary>
    /// Goes through the main menu as play does, and hands over a rig that the caller must dispose.
    /// </summary>
    internal static StartUpRig StartLevel(int level)
    {
        var rig = new StartUpRig();
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        // `PlayLevel` gets no level number here, so `nivelHighest` must be set before it; the last
        // assertion checks that this level was the one loaded.
        rig.VC.nivelHighest = level;
        rig.VC.PlayLevel("none");
        // Where the scene has a pre-level panel, its play button goes on to the start.
        rig.Game.LevelsManager.Call_GoStartLevel();
        // Both conditions are needed before the counters are read: the move count has started and
        // the load is over.
        Assert.True(rig.Engine.RunUntil(() => rig.VC.decrementMovesStarted == "y" && !rig.VC.IsLevelLoading, 15f), $"level {level} did not start");
        Assert.Equal(level, rig.VC.nivel);
        return rig;
    }

    /// <summary>The texts the frame draws on the screen layer, by the object that draws them.</summary>
    private static Dictionary<SceneObject, string> ScreenTexts(StartUpRig rig) =>
        rig.Engine.CollectDrawList().Screen.Where(d => d.Kind == DrawKind.Text).GroupBy(d => d.Source).ToDictionary(g => g.Key, g => g.First().Text);

    /// <summary>
    /// Null means that the frame draws no text for the label, even if its `Text` still holds some;
    /// a null label gives null too.
    /// </summary>
    private static string? Drawn(StartUpRig rig, TextLabel? label) =>
        label is not null && ScreenTexts(rig).TryGetValue(label.Owner, out var text) ? text : null;

    /// <summary>
    /// The pattern also fails on null, so a missing object counts as hidden.
    /// </summary>
    private static bool Shown(SceneObject? o) => o is { ActiveInHierarchy: true, IsDestroyed: false };

    /// <summary>
    /// A single counter counts up towards its target, while paired orders use slots 2 and 3 and
    /// count down from theirs. The points text ends in a line break and a space, which the
    /// comparison needs exactly.
    /// </summary>
    public static TheoryData<int, string, string?, string?, string?> Levels => new()
    {
        // level, goal, single counter, order counters 2 and 3 (null: not drawn)
        { 1, "points", "0 / 20000\n ", null, null },
        { 2, "30 oranges", "0 / 30", null, null },
        { 4, "27 oranges, as its pre-level panel says", "0 / 27", null, null },
        { 5, "25 blueberries and 25 apples", null, "25", "25" },
        { 13, "one ladybug, named in words", "Ladybugs to first row", null, null },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_started_level_draws_its_goal_in_the_counters(int level, string goal, string? single, string? order2, string? order3)
    {
        using var rig = StartLevel(level);
        var vc = rig.VC;

        Assert.True(vc.initialMoves.ToString() == Drawn(rig, vc.movesLabel), $"{goal}: moves {Drawn(rig, vc.movesLabel)}");
        Assert.True(single == Drawn(rig, vc.targetScoreBoard), $"{goal}: single counter {Drawn(rig, vc.targetScoreBoard)}");
        Assert.True(order2 == Drawn(rig, vc.ordersText2), $"{goal}: order 2 {Drawn(rig, vc.ordersText2)}");
        Assert.True(order3 == Drawn(rig, vc.ordersText3), $"{goal}: order 3 {Drawn(rig, vc.ordersText3)}");
        Assert.Null(Drawn(rig, vc.ordersText1));
        // Reads as `(goal == "points") == Shown(...)`: the star must show on the points row and be
        // hidden on the others, so that row's goal text is more than a label.
        Assert.True(goal == "points" == Shown(vc.QvScores), $"{goal}: the score's star is {(Shown(vc.QvScores) ? "shown" : "hidden")}");
        Assert.False(Shown(vc.checkAlone) || Shown(vc.check1) || Shown(vc.check2) || Shown(vc.check3), $"{goal}: a check mark shows at the start");
    }

    [Fact]
    public void The_goal_counters_are_hidden_on_the_main_menu()
    {
        using var rig = new StartUpRig();
        rig.Boot();
        Assert.True(rig.RunToMainMenu());
        var vc = rig.VC;

        // `Shown` is false for a missing object as well, so this first makes sure that a counter
        // label has been bound.
        Assert.NotNull(vc.movesLabel);
        Assert.False(Shown(vc.panelMoves) || Shown(vc.targetScoreBoard!.Owner) || Shown(vc.panelOrders));
    }

    [Fact]
    public void A_points_level_counts_the_score_of_each_move_in_its_counter()
    {
        using var rig = StartLevel(1);
        var move = rig.Game.Inicio.FirstMove();
        Assert.NotNull(move);

        SwappedMove.IntoResolution(rig.Game, move!.Value);

        Assert.True(rig.VC.score > 0, "the move scored nothing");
        // The floating score flies to the board and counts it up.
        rig.Engine.RunUntil(() => Drawn(rig, rig.VC.targetScoreBoard) == $"{rig.VC.score} / 20000\n ", 5f);
        // The wait's result is not checked above; this assertion fails with the text actually
        // drawn if the count never arrives.
        Assert.Equal($"{rig.VC.score} / 20000\n ", Drawn(rig, rig.VC.targetScoreBoard));
    }

    [Fact]
    public void Leaving_a_level_for_the_main_menu_takes_its_counters_away()
    {
        using var rig = StartLevel(2);
        var vc = rig.VC;
        Assert.Equal("0 / 30", Drawn(rig, vc.targetScoreBoard));

        vc.Exit_to_Main_Green();
        rig.Engine.RunFor(1f);

        Assert.Null(Drawn(rig, vc.movesLabel));
        Assert.Null(Drawn(rig, vc.targetScoreBoard));
    }

    [Fact]
    public void A_lawn_level_counts_its_lawn_down_at_the_end_of_each_turn_and_is_won_when_it_is_gone()
    {
        using var rig = StartLevel(7);
        var vc = rig.VC;
        var kinds = rig.Game.Utilities.sugarKind;
        int lawn = vc.initialSugarCount, moves = vc.movesLeft;
        // With more than one to clear, the first turn below can lower the count without winning.
        Assert.True(lawn > 1, "level 7 has lawn");
        Assert.Equal($"{lawn} / {lawn}", Drawn(rig, vc.targetScoreBoard));

        var (row, column) = LawnCells(rig).First();
        // Takes one step off one cell, such as sugar3 to sugar2 or sugar1 to none, and the counter
        // must drop by exactly one.
        kinds[row, column] = kinds[row, column] switch { "sugar3" => "sugar2", "sugar2" => "sugar1", _ => "none" };
        EndOfTurnRun.SpendMove(rig.Game);
        EndOfTurnRun.Chain(rig.Game, "none");

        Assert.Equal("none", vc.winOrLose);
        Assert.Equal($"{lawn - 1} / {lawn}", Drawn(rig, vc.targetScoreBoard));
        Assert.Equal((moves - 1).ToString(), Drawn(rig, vc.movesLabel));

        // `LawnCells` reads this same array lazily, so `ToList` fixes the cells before any is
        // cleared.
        foreach (var (r, c) in LawnCells(rig).ToList()) kinds[r, c] = "none";
        EndOfTurnRun.SpendMove(rig.Game);
        EndOfTurnRun.Chain(rig.Game, "none");

        Assert.Equal("win", vc.winOrLose);
        // Reads the label's own text, so the check holds whether or not the frame still draws it
        // after the win.
        Assert.Equal($"0 / {lawn}", vc.targetScoreBoard!.Text);
    }

    [Fact]
    public void A_single_order_counts_up_to_its_check_mark_and_wins_the_level()
    {
        using var rig = StartLevel(2);
        var vc = rig.VC;

        // The collected tally and the count on the label are separate, so the test moves both:
        // `ShowGoalCounters` follows the label's count.
        GoalTallies.CollectUpTo(rig.Game, "first", 29);
        vc.ordersCompletedLabel = 29;
        vc.ShowGoalCounters();
        Assert.Equal("29 / 30", Drawn(rig, vc.targetScoreBoard));

        GoalTallies.CollectUpTo(rig.Game, "first", 30);
        vc.ordersCompletedLabel = 30;
        vc.ShowGoalCounters();
        // At 30 of 30 the check mark takes the place of the text.
        Assert.True(Shown(vc.checkAlone));
        Assert.Null(Drawn(rig, vc.targetScoreBoard));

        EndOfTurnRun.SpendMove(rig.Game);
        EndOfTurnRun.Chain(rig.Game, "none");
        Assert.Equal("win", vc.winOrLose);
    }

    [Fact]
    public void Two_orders_count_down_each_to_its_own_check_mark()
    {
        using var rig = StartLevel(5);
        var vc = rig.VC;

        // Slot 2 reaches its 25 and slot 3 has 7 of 25, leaving 25 − 7 = 18 to show.
        vc.ordersCompleted2Label = 25;
        vc.ordersCompleted3Label = 7;
        vc.ShowGoalCounters();

        Assert.True(Shown(vc.check2));
        Assert.Null(Drawn(rig, vc.ordersText2));
        Assert.False(Shown(vc.check3));
        Assert.Equal("18", Drawn(rig, vc.ordersText3));
        Assert.False(Shown(vc.checkAlone));
    }

    private static IEnumerable<(int Row, int Column)> LawnCells(StartUpRig rig)
    {
        // Goes row by row from index 0, so `First()` gives the lawn cell with the lowest row, then
        // the lowest column.
        var kinds = rig.Game.Utilities.sugarKind;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (kinds[r, c] is "sugar1" or "sugar2" or "sugar3") yield return (r, c);
    }
}
