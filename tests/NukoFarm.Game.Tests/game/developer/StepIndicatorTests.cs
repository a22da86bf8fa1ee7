/*
 * Checks which step indicators light during a move, in which colour and in which order. Three
 * tests load a small board into a headless developer game through Fixture, which attaches lights
 * and labels and records each change. The last two play a move on a real level of the full rig.
 * What stays lit at the end is read from the game's Indicators, while a light that changes or goes
 * out on the way is found only in the recorded list.
 */
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Play.Resolution;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Game.Developer;

/// <summary>The step indicators of a developer run, lit by the routines of a move.</summary>
public class StepIndicatorTests
{
    /// <summary>Doors closed: the swap of (0,2) with (0,3) makes R R R, after the falls W B B B goes too, then nothing.</summary>
    private const string TwoStepCascade =
        "P O Y W\n" +
        "Y P O G\n" +
        "W B B O\n" +
        "R R B R";

    /// <summary>No line anywhere, and the swap of (0,0) with (1,0) makes none.</summary>
    private const string NoLine =
        "R B G Y\n" +
        "B G Y R\n" +
        "G Y R B\n" +
        "R B G Y";

    /// <summary>A fixture board in a developer game, with the indicator panel's lights and labels attached and watched.</summary>
    private static (NukoGame Game, List<(string Name, Rgba Colour)> Seen) Fixture(string board, bool swapsMustMatch = true)
    {
        // The fixed seed 7 starts each fixture game alike, and the developer switch is passed in
        // because the indicators belong to a developer run.
        var game = new HeadlessGame(7, developer: DeveloperRig.On).Game;
        ResolutionBoard.Load(board, isolate: true, doorsOpen: false, into: game);
        game.FruitsArray.Restrict_Match = swapsMustMatch ? "on" : "off";
        // As the swap leaves them when it hands the move over.
        game.MoveResolution.ForgetSwipeToEmpty(); game.MoveResolution.ForgetWithoutSwipe();
        game.MoveResolution.ForgetDoubleTap();
        var scene = game.Engine.Scenes.Active;
        // Builds one inactive image for each slot, in slot order, since Attach receives the lights
        // as a plain list.
        var lights = Enumerable.Range(0, StepIndicators.LightCount).Select(slot =>
        {
            var o = scene.CreateObject(StepIndicators.LightName(slot));
            o.AddComponent(new Image());
            o.SetActive(false);
            return o;
        }).ToList();
        var labels = Enumerable.Range(1, StepIndicators.LabelCount)
            .Select(k => scene.CreateObject("WaitUntil" + k).AddComponent(new TextLabel { Color = StepIndicators.White })).ToList();
        game.Indicators.Attach(lights, labels);
        var seen = new List<(string, Rgba)>();
        // Listens only after Attach, so the list starts with the changes of the move and not with
        // the set-up.
        game.Indicators.Changed += (name, colour) => seen.Add((name, colour));
        return (game, seen);
    }

    /// <summary>
    /// Walks the slots but asks by indicator number, because IsLit takes the number and not the
    /// slot.
    /// </summary>
    private static IEnumerable<string> LitLights(NukoGame game) =>
        Enumerable.Range(0, StepIndicators.LightCount).Where(slot => game.Indicators.IsLit(Number(slot))).Select(StepIndicators.LightName);

    /// <summary>
    /// Lights 1a and 1b sit in slots 2 and 3, so later numbers lag their slot by two: slot 4 is
    /// indicator 2 and slot 11 is indicator 9.
    /// </summary>
    private static int Number(int slot) => slot switch { 0 or 1 => slot, 2 => StepIndicators.Light1a, 3 => StepIndicators.Light1b, _ => slot - 2 };

    [Fact]
    public void A_swap_that_makes_no_line_where_swaps_must_match_lights_only_the_search()
    {
        var (game, seen) = Fixture(NoLine);
        ResolutionBoard.Swap(game, 0, 0, 1, 0);
        game.Engine.RunFor(1f);

        // Passes when the routine has ended and also when there was none.
        Assert.True(game.ViewController.hm_routine is not { IsRunning: true });
        Assert.Equal(new[] { "indicator8", "indicator9" }, LitLights(game).Order());
        Assert.Equal(StepIndicators.Green, game.Indicators.LabelColour(1));
        // Covers labels 2 to 13: the range starts at 2 and holds twelve numbers. Label 1 alone
        // turns green, and as the last recorded change it shows that nothing was lit after the
        // search.
        Assert.All(Enumerable.Range(2, 12), k => Assert.Equal(StepIndicators.White, game.Indicators.LabelColour(k)));
        Assert.Equal(("WaitUntil1", StepIndicators.Green), seen[^1]);
    }

    [Fact]
    public void The_same_swap_where_swaps_need_not_match_turns_labels_2_to_10_cyan_and_never_lights_the_cascade()
    {
        var (game, seen) = Fixture(NoLine, swapsMustMatch: false);
        ResolutionBoard.Swap(game, 0, 0, 1, 0);
        game.Engine.RunFor(1f);

        Assert.All(Enumerable.Range(2, 9), k => Assert.Equal(StepIndicators.Cyan, game.Indicators.LabelColour(k)));
        // Asks the recorded list and not the lit lights, because a cascade light that had gone out
        // again would otherwise be missed.
        Assert.DoesNotContain(seen, e => e.Name == "indicator7");
        Assert.Contains("indicator9", LitLights(game));
    }

    [Fact]
    public void A_two_step_cascade_runs_the_cascade_light_through_its_stages_twice_with_the_search_light_after_each()
    {
        var (game, seen) = Fixture(TwoStepCascade);
        // Row 0 is the bottom line of the board text, so the swap turns R R B R into R R R B. When
        // the three R go, the columns above them fall by one and leave W B B B, the second step.
        ResolutionBoard.Swap(game, 0, 2, 0, 3);
        Assert.True(ResolutionBoard.RunToEndOfMove(game));

        var steps = seen.Where(e => e.Name is "indicator7" or "indicator3").ToList();
        // The changes expected from one cascade step. The two steps must give this sequence twice.
        var one = new (string, Rgba)[]
        {
            ("indicator7", StepIndicators.Red), ("indicator7", StepIndicators.Yellow), ("indicator7", StepIndicators.Magenta),
            ("indicator7", StepIndicators.GreyGreen), ("indicator3", Rgba.White),
        };
        Assert.Equal(one.Concat(one).Select(e => e.Item1), steps.Select(e => e.Name));
        // Colours are compared for the cascade light alone. The white beside indicator3 only fills
        // the tuple and is not checked.
        Assert.Equal(one.Concat(one).Where(e => e.Item1 == "indicator7").Select(e => e.Item2),
            steps.Where(e => e.Name == "indicator7").Select(e => e.Colour));
        // At each step's start its later lights go out before label 2 to 10 are whitened.
        int firstStep = seen.FindIndex(e => e.Name == "indicator7");
        Assert.Equal("WaitUntil2", seen[firstStep + 1].Name);
    }

    [Fact]
    public void A_move_on_a_real_level_lights_the_settle_check_the_turn_chain_and_the_move_check()
    {
        using var rig = DeveloperRig.AtMainMenu(level: 26);
        // Listens before the level is started, so nothing lit on the way to the move is lost.
        var seen = new List<string>();
        rig.Game.Indicators.Changed += (name, _) => seen.Add(name);
        rig.VC.PlayLevel("none");
        CycleRig.RunUntilLevelRuns(rig);
        PointerPlay.PlayOneMove(rig);
        Assert.True(rig.Engine.RunUntil(() => rig.VC.state == TouchState.None, 10f), "the board did not open again after the move");
        // The board opens before the last checks are done, so a little more time is run before the
        // lights are read.
        rig.Engine.RunFor(0.5f);

        var indicators = rig.Game.Indicators;
        // These lights may have gone out or changed by now, so it is enough that each was recorded
        // once.
        Assert.All(new[] { 0, 1, StepIndicators.Light1a, StepIndicators.Light1b, 9, 8 }, n => Assert.Contains(StepIndicators.LightName(StepIndicators.SlotOf(n)), seen));
        // Covers indicators 10 to 17, which must still be lit after the move.
        Assert.All(Enumerable.Range(10, 8), n => Assert.True(indicators.IsLit(n), $"indicator{n} of the settle check is not lit"));
        Assert.All(new[] { 18, 19, 20, 21, 22, 23, 24, 25, 27, 28, 29, 30 }, n => Assert.True(indicators.IsLit(n), $"indicator{n} of the turn chain is not lit"));
        Assert.False(indicators.IsLit(26), "the bookkeeping of a win was lit on a move that did not win");
        Assert.Equal(StepIndicators.CheckGreen, indicators.TintOf(31));
        Assert.True(indicators.IsLit(35));
        Assert.Equal(StepIndicators.CheckGreen, indicators.TintOf(36));
        Assert.Equal(StepIndicators.CheckGreen, indicators.TintOf(32));
        Assert.False(indicators.IsLit(37));
        // Compares first appearances: the settle check starts with 17, reaches 10, and only then
        // may the turn chain light 21. IndexOf gives -1 for a name that never came, so the order
        // means something only together with the lit checks above.
        Assert.Equal(seen.IndexOf("indicator17") < seen.IndexOf("indicator10"), true);
        Assert.True(seen.IndexOf("indicator10") < seen.IndexOf("indicator21"), "the turn hand-over was lit before the settle check ended");
    }

    [Fact]
    public void In_the_TouchState_mode_the_move_routines_write_their_name_and_the_touch_state()
    {
        using var rig = DeveloperRig.AtMainMenu(level: 26, with: DeveloperSwitch.On("the test", mode: DeveloperSwitch.TouchStateMode));
        rig.VC.PlayLevel("none");
        CycleRig.RunUntilLevelRuns(rig);
        PointerPlay.PlayOneMove(rig);
        // Each routine overwrites the text, so the name left standing is that of the last one to
        // write in the move.
        Assert.Equal("handleMatches_MakeSureNoMatches", rig.VC.debugText!.Text);
        Assert.StartsWith("TouchState: ", rig.VC.debugText2!.Text);
    }
}
