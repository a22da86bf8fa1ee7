/*
 * Checks the order and the timing of the tutorial picture loops, and what stops each one. The
 * tests start a loop through its Call method, step the engine's clock, and read the Image's sprite
 * name; Watch turns those readings into a list of pictures with their holding times. Most loops
 * are asked to stop by a flag, a hidden panel or a game state and end some time later, so the
 * tests wait for the routine to leave the engine's running list. Where a test needs a panel or
 * picture of its own, it creates the object and assigns it to the game's field before starting the
 * loop.
 */
using NukoFarm.Game.Presentation.Panels.Tutorials;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The pre-level panel's flip-book pictures on the stepped clock of the real main scene.</summary>
public class InstructionLoopTests
{
    /// <summary>
    /// Each row gives a cycle, its name prefix and its first and last number. The make-four cycle
    /// is passed without its final entry, which lies outside the plain run of 2 to 34.
    /// </summary>
    public static TheoryData<string[], string, int, int> Sets => new()
    {
        { InstructionFrames.MoveCycle, InstructionFrames.Move, 2, 18 },
        { InstructionFrames.MakeFourCycle[..^1], InstructionFrames.MakeFour, 2, 34 },
        { InstructionFrames.VerticalCycle, InstructionFrames.Vertical, 1, 18 },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Each_set_has_no_ninth_picture_and_shows_the_eighth_twice(string[] cycle, string prefix, int first, int last)
    {
        // Number 9 is replaced by 8, so 7, 8, 9, 10 becomes 7, 8, 8, 10 and the cycle keeps its
        // length.
        var expected = Enumerable.Range(first, last - first + 1).Select(n => prefix + (n == 9 ? 8 : n)).ToArray();
        Assert.Equal(expected, cycle);
        Assert.DoesNotContain(prefix + 9, cycle);
        Assert.Equal(2, cycle.Count(f => f == prefix + 8));
    }

    /// <summary>Steps the clock frame by frame and writes down each picture change with how long it stayed.</summary>
    private static List<(string Frame, float Seconds)> Watch(StartUpRig rig, Image image, float seconds)
    {
        // Two equal pictures in a row make one entry with their times added, so picture 8 shows up
        // once with two steps. The first entry is timed from the call, not from when its picture
        // appeared, and the picture still showing at the end is left out because its hold is
        // unfinished.
        var shown = new List<(string, float)>();
        string? current = image.SpriteName;
        double since = rig.Engine.Clock.Time, end = since + seconds;
        while (rig.Engine.Clock.Time < end)
        {
            // One frame at a time, so a change is noticed in the frame it happens and a measured
            // hold is off by about a frame at most; the 0.02 s tolerances of the tests rest on
            // this.
            rig.Engine.RunFrames(1);
            if (image.SpriteName == current) continue;
            if (current is not null) shown.Add((current, (float)(rig.Engine.Clock.Time - since)));
            current = image.SpriteName;
            since = rig.Engine.Clock.Time;
        }
        return shown;
    }

    private static void OpenLevel1Panel(StartUpRig rig)
    {
        Press(rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName));
        rig.Engine.RunFor(0.05f);
    }

    [Fact]
    public void Level_1_s_pre_level_panel_plays_the_move_loop_until_the_flag_drops_and_keeps_its_last_picture()
    {
        using var rig = CycleRig.AtMainMenu();
        OpenLevel1Panel(rig);
        var levels = rig.Game.LevelsManager;
        var image = levels.InstructionsM4!;
        Assert.True(image.Owner.ActiveInHierarchy, "the loop's picture is not in view");

        // Long enough for the opening, a full round and the return to picture 2, which the order
        // check below needs.
        var shown = Watch(rig, image, 3.5f);
        var names = shown.Select(s => s.Frame).ToList();
        Assert.DoesNotContain("Instructions9", names);
        // One round: 2 to 19 with no 9, then back to 2 (the opening picture comes only once).
        int two = names.IndexOf("Instructions2");
        // Numbers 2 to 19 without 9 are 17 names, and the closing 2 makes the 18 that are taken.
        Assert.Equal([.. Enumerable.Range(2, 18).Where(n => n != 9).Select(n => "Instructions" + n), "Instructions2"],
            names.Skip(two).Take(18).ToArray());
        // Takes the first time a picture was held; First throws if the picture never appeared,
        // which also fails the test.
        float Held(string f) => shown.First(s => s.Frame == f).Seconds;
        Assert.Equal(Inicio.MoveStepSeconds, Held("Instructions5"), 0.02f);
        Assert.Equal(2 * Inicio.MoveStepSeconds, Held("Instructions8"), 0.02f);
        Assert.Equal(4 * Inicio.MoveStepSeconds, Held("Instructions19"), 0.02f);

        rig.Game.PreLevelLoops.StopTapAndTap();
        Assert.True(rig.Engine.RunUntil(() => !rig.Engine.Routines.IsRunning(levels, LevelsManager.MoveLoopRoutine), 3.5f));
        var last = image.SpriteName;
        // A further second without a change shows that the picture stays, not just that the
        // routine has ended.
        rig.Engine.RunFor(1f);
        Assert.Equal(last, image.SpriteName);
        Assert.True(image.Owner.ActiveSelf, "the loop hid its picture");
    }

    [Fact]
    public void Closing_the_pre_level_panel_ends_its_loop()
    {
        using var rig = CycleRig.AtMainMenu();
        OpenLevel1Panel(rig);
        var levels = rig.Game.LevelsManager;
        // The flag is raised and never dropped here, so closing the panel has to be what ends the
        // loop.
        rig.Game.PreLevelLoops.PlayTapAndTap();
        levels.CallanimateInstructions();
        levels.MoveAwayPanelPreStartLevel();
        Assert.True(rig.Engine.RunUntil(() => !rig.Engine.Routines.IsRunning(levels, LevelsManager.MoveLoopRoutine), 3.5f));
    }

    [Fact]
    public void The_make_four_tip_shown_twice_runs_one_loop_which_ends_when_its_flag_drops()
    {
        using var rig = CycleRig.AtMainMenu();
        var levels = rig.Game.LevelsManager;
        var image = levels.InstructionsM4!;
        levels.CallanimateInstructionsMake4();
        rig.Engine.RunFor(0.2f);
        // Called while the opening picture still shows, to see whether a second call restarts the
        // loop or adds another.
        levels.CallanimateInstructionsMake4();
        Assert.True(levels.isMake4Running);
        Assert.Equal("InstructionsMake4_1", image.SpriteName);

        var shown = Watch(rig, image, 4.5f);
        var names = shown.Select(s => s.Frame).ToList();
        Assert.DoesNotContain("InstructionsMake4_9", names);
        // Watch began 0.2 s after the first call, so those 0.2 s are added back. Had the second
        // call restarted the loop, the first entry alone would last the whole opening and step,
        // and the sum would be 0.2 s too long.
        Assert.Equal(LevelsManager.MakeFourOpeningSeconds + LevelsManager.MakeFourStepSeconds, shown[0].Seconds + 0.2f, 0.02f);
        float Held(string f) => shown.First(s => s.Frame == f).Seconds;
        Assert.Equal(LevelsManager.MakeFourStepSeconds, Held("InstructionsMake4_20"), 0.02f);
        Assert.Equal(2 * LevelsManager.MakeFourStepSeconds, Held("InstructionsMake4_8"), 0.02f);
        // Its own step, once more, the long hold and the wait before the next round.
        Assert.Equal(6 * LevelsManager.MakeFourStepSeconds, Held("InstructionsMake4_34"), 0.02f);

        rig.Game.PreLevelLoops.StopMakeFour();
        // The flag only asks the loop to end, so the running mark is awaited; the next tip can
        // start the loop again once it has cleared.
        Assert.True(rig.Engine.RunUntil(() => !levels.isMake4Running, 5f));
        Assert.False(rig.Engine.Routines.IsRunning(levels, LevelsManager.MakeFourLoopRoutine));
        // A later tip starts it again.
        levels.CallanimateInstructionsMake4();
        Assert.True(rig.Engine.Routines.IsRunning(levels, LevelsManager.MakeFourLoopRoutine));
        // Stop returns how many routines it ended, so 1 shows that the new tip started a single
        // loop.
        Assert.Equal(1, rig.Engine.Routines.Stop(levels, LevelsManager.MakeFourLoopRoutine));
    }

    [Fact]
    public void The_level_10_loop_plays_while_its_panel_shows_and_a_pause_parks_the_panel_within_one_round()
    {
        using var rig = CycleRig.PlayingLevel(5);
        var vc = rig.VC;
        var inicio = rig.Game.Inicio;
        var scene = rig.Engine.Scenes.Active;
        // The main scene has no level-10 how-to yet: it stands here in view, its picture hidden.
        vc.PanelHowVert ??= scene.CreateObject("PanelHowVert");
        vc.PanelHowVert.Transform.Position = new System.Numerics.Vector3(0, -0.24f, 0);
        var picture = scene.CreateObject("InstructionsVert", vc.PanelHowVert);
        var image = picture.AddComponent(new Image());
        // Hidden first, so the check after the call shows that the loop itself brings the picture
        // into view.
        picture.SetActive(false);
        inicio.InstructionsVert = picture;
        // Level and state are set by hand on a rig that is really playing level 5, to give the
        // loop the level and running game it is meant for.
        vc.nivel = Inicio.VerticalLevel;
        vc.Gstate = GameState.InProgress;

        inicio.CallanimateInstructionsVert();
        Assert.True(picture.ActiveSelf);
        Assert.Equal(InstructionFrames.VerticalLast, image.SpriteName);
        var shown = Watch(rig, image, 3.5f);
        Assert.DoesNotContain(InstructionFrames.Vertical + 9, shown.Select(s => s.Frame));
        Assert.Equal(2 * Inicio.MoveStepSeconds, shown.First(s => s.Frame == InstructionFrames.Vertical + 8).Seconds, 0.02f);

        // Pausing is the only thing changed here, so both the end of the loop and the parked panel
        // follow from it.
        vc.Gstate = GameState.Paused;
        Assert.True(rig.Engine.RunUntil(() => !rig.Engine.Routines.IsRunning(inicio, Inicio.VerticalLoopRoutine), 5f), "the loop went on");
        Assert.Equal(Inicio.VerticalParking.X, vc.PanelHowVert.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void The_greeting_loop_and_the_first_level_loop_play_the_move_pictures_and_only_the_greeting_shows_its_picture()
    {
        using var rig = CycleRig.AtMainMenu();
        var inicio = rig.Game.Inicio;
        var scene = rig.Engine.Scenes.Active;
        var greeting = scene.CreateObject("Instructions").AddComponent(new Image());
        var first = scene.CreateObject("InstructionsN1").AddComponent(new Image());
        // Both pictures start hidden, so the greeting's turning visible and the other's staying
        // hidden are each the work of their loop.
        greeting.Owner.SetActive(false);
        first.Owner.SetActive(false);
        (inicio.Instructions, inicio.InstructionsN1) = (greeting.Owner, first.Owner);
        // One flag serves both loops: it is raised once before they start, and dropping it once
        // below must end the two of them.
        rig.Game.PreLevelLoops.PlayTapAndTap();
        inicio.CallanimateInstructions();
        inicio.CallanimateInstructionsN1();
        // Picture 8 is held for two steps, which gives this single reading more room than any
        // one-step picture would.
        rig.Engine.RunFor(1.1f);
        Assert.True(greeting.Owner.ActiveSelf);
        Assert.False(first.Owner.ActiveSelf);
        Assert.Equal("Instructions8", greeting.SpriteName);
        Assert.Equal("Instructions8", first.SpriteName);
        rig.Game.PreLevelLoops.StopTapAndTap();
        Assert.True(rig.Engine.RunUntil(() => !rig.Engine.Routines.IsRunning(inicio, Inicio.GreetingLoopRoutine)
            && !rig.Engine.Routines.IsRunning(inicio, Inicio.FirstLevelLoopRoutine), 3.5f));
    }

    [Fact]
    public void The_water_drop_loop_counts_down_mirrored_and_ends_at_the_end_of_the_round_its_panel_is_hidden_in()
    {
        using var rig = CycleRig.AtMainMenu();
        var vc2 = rig.Game.ViewController2;
        var scene = rig.Engine.Scenes.Active;
        // The main scene has no water-drop how-to yet: it stands here shown, with its drop picture.
        var panel = rig.VC.PanelHowToWaterBomb ??= scene.CreateObject("PanelHowToWaterBomb");
        panel.SetActive(true);
        var drop = scene.CreateObject("waterDropHowTo", panel);
        var image = drop.AddComponent(new Image());
        var group = drop.AddComponent(new GroupOpacity());
        vc2.waterDropHowTo = drop;

        vc2.CallwaterDropColors();
        // The extra 0.2 s carries through the later readings, which fall at the opening plus one
        // and plus three long steps, each 0.2 s further on, and so not on the moment of a change.
        rig.Engine.RunFor(ViewController2.WaterDropOpening + 0.2f);
        Assert.Equal("Sprites/bomb100", image.SpriteName);
        Assert.Equal(-1f, drop.Transform.LocalScale.X);
        rig.Engine.RunFor(ViewController2.WaterDropLong);
        // The scale of -1 on X mirrors the first showing; one long step later the drop stands the
        // right way round.
        Assert.Equal(1f, drop.Transform.LocalScale.X);
        rig.Engine.RunFor(2 * ViewController2.WaterDropLong);
        Assert.Equal(("Sprites/bomb75", 1f), (image.SpriteName, drop.Transform.LocalScale.X));

        // Hidden in the middle of a round: the loop must still reach the lawn tile, be running at
        // that point, and only then end, with the drop back at its first picture and full opacity.
        panel.SetActive(false);
        Assert.True(rig.Engine.RunUntil(() => image.SpriteName == "Sprites/tile_sugar2", 5f), "the drop left no lawn tile");
        Assert.True(rig.Engine.Routines.IsRunning(vc2, ViewController2.WaterDropLoopRoutine), "the loop ended before its round did");
        Assert.True(rig.Engine.RunUntil(() => !rig.Engine.Routines.IsRunning(vc2, ViewController2.WaterDropLoopRoutine), 5f));
        Assert.Equal(("Sprites/bomb100", 1f), (image.SpriteName, group.Alpha));
    }

    [Fact]
    public void The_second_striped_how_to_fades_in_to_its_last_step_below_full()
    {
        using var rig = CycleRig.AtMainMenu();
        // Uses the scene's own panel and picture where they exist and creates only what is
        // lacking.
        var panel = rig.VC.PanelHowToStriped2 ??= rig.Engine.Scenes.Active.CreateObject("PanelHowToStriped2");
        var image = panel.GetComponent<Image>() ?? panel.AddComponent(new Image());
        // Hidden first, so its being active at the end shows that the fade turned it on.
        panel.SetActive(false);
        rig.Game.Inicio.CallFadeIN_HowToStrp2();
        Assert.True(rig.Engine.RunUntil(() => !rig.Engine.Routines.IsRunning(rig.Game.Inicio, Inicio.StripedFadeRoutine), 2f));
        Assert.True(panel.ActiveSelf);
        // The fade's last step leaves the alpha at 0.95, and nothing raises it to 1 afterwards.
        Assert.Equal(0.95f, image.Alpha, 0.001f);
    }
}
