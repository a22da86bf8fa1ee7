/*
 * Checks how the character models animate away from the board: end-of-stage triggers, victory
 * sounds, the main-menu greeting and the choice panel's gestures, then the animation graphs behind
 * them. The behaviour tests boot a rig as far as the main menu, set state on its controllers, run
 * frames, and read the triggers an Animator logged, the sounds the host played or where the model
 * stands. Logs and sound lists keep what came before, so tests that count take a starting count
 * and look only past it. The graph tests play nothing: they walk each graph's transitions and
 * compare the result with the lists in Graphs.
 */
using System.Numerics;
using NukoFarm.Game.Characters;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Animation;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Presentation.Characters;

/// <summary>The panel models' stage triggers, the main-menu model's placing and greeting, and the choice panel's gestures.</summary>
public class PanelAndMenuCharacterTests
{
    /// <summary>
    /// The models are those of tasko in each row while personaje varies, so the trigger has to
    /// follow the chosen character and not the model that shows it. An empty expected string means
    /// that no stage trigger may appear: for "lost", orvik gives "lostZub Trigger" on the lose
    /// panel and quilda "lostTrigger", while "menu" gives nothing on either.
    /// </summary>
    [Theory]
    [InlineData("win", "nuko", "winTrigger", "")]
    [InlineData("win", "ratsu", "winTriggerShort", "")]
    [InlineData("lost", "orvik", "lostTrigger", "lostZub Trigger")]
    [InlineData("lost", "quilda", "lostTrigger", "lostTrigger")]
    [InlineData("", "nuko", "", "")]
    [InlineData("menu", "nuko", "", "")]
    [InlineData("Inicio", "nuko", "", "")]
    public void Each_stage_sets_its_trigger_every_frame_by_the_chosen_character(string stage, string character, string gameOver, string lose)
    {
        using var rig = NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig.AtMainMenu();
        var (game, host) = (rig.Game, rig.Host);
        game.ViewController2.personaje = character;
        var set = game.CharacterRoster.Sets["tasko"];
        set.Vroid_3!.SetActive(true);
        set.Vroid_Lost!.SetActive(true);
        game.ViewController.animationStage = stage;
        game.Engine.RunFrames(2);
        // A trigger set on both frames is logged twice, so Distinct folds the repeats into one
        // name. The two names filtered out are not stage triggers and would break the comparison
        // with a single expected entry.
        var over = set.Vroid_3.GetComponent<Animator>()!.TriggerLog.Where(t => t is not ("u_Trigger" or "ResetTrigger")).Distinct();
        var lost = set.Vroid_Lost.GetComponent<Animator>()!.TriggerLog.Distinct();
        Assert.Equal(gameOver == "" ? Array.Empty<string>() : new[] { gameOver }, over);
        Assert.Equal(lose == "" ? Array.Empty<string>() : new[] { lose }, lost);
    }

    [Theory]
    [InlineData("y", "n", true)]
    [InlineData("n", "n", false)]
    [InlineData("y", "y", false)]
    public void The_victory_lines_are_silent_with_voices_off_or_after_a_versus_loss(string voices, string fromLoseVs, bool heard)
    {
        using var rig = NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig.AtMainMenu();
        var (game, host) = (rig.Game, rig.Host);
        game.SoundSwitches.KeepVoice(voices);
        // Reflection finds the property by name, so a rename shows up as a failure in the "y" row
        // at run time and not as a compile error.
        if (fromLoseVs == "y") game.TurnEnd.GetType().GetProperty("fromLoseVs")!.SetValue(game.TurnEnd, "y");
        var animator = game.CharacterRoster.Sets["nuko"].Vroid_3!.GetComponent<NukoAnimator_3>()!;
        // Sounds played on the way to the main menu are already in the list; the difference counts
        // just the two calls below, one sound each when the voices are heard.
        int before = host.Sound.Plays.Count();
        animator.SmileVictory();
        animator.WoHo_Win();
        Assert.Equal(heard ? 2 : 0, host.Sound.Plays.Count() - before);
    }

    [Fact]
    public void Above_y_5_the_game_over_model_is_reset_only_while_its_controller_is_on()
    {
        using var rig = NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig.AtMainMenu();
        var (game, host) = (rig.Game, rig.Host);
        var plate = game.CharacterRoster.Sets["nuko"].Vroid_3!;
        plate.SetActive(true);
        var animator = plate.GetComponent<Animator>()!;
        var window = game.ViewController.panelGameOver!;
        // A height of 14 puts the window well past the limit of 5. The model is active but its
        // controller is off for the first two frames, so the same position is tried with the
        // controller off and then on.
        window.Transform.Position = new Vector3(0, 14, 0);
        animator.Enabled = false;
        game.Engine.RunFrames(2);
        // The log is searched from its beginning, so this also proves that no reset was logged
        // before the controller was switched off. Otherwise the later Contains could pass on an
        // old entry.
        Assert.DoesNotContain("ResetTrigger", animator.TriggerLog);
        animator.Enabled = true;
        game.Engine.RunFrames(1);
        Assert.Contains("ResetTrigger", animator.TriggerLog);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    public void The_menu_model_stands_beside_its_button_in_both_orientations_and_moves_on_a_width_change_only(int width, int height)
    {
        using var rig = PanelsRig(width, height);
        var menu = rig.Game.ViewController2.NukoAnimator_1!;
        // The expected place is worked out in screen units, from where the button is drawn, so the
        // same sum serves the tall and the wide screen.
        float mark = rig.Engine.ScreenPointOf(menu.menuButton!, null).X - NukoAnimator_1.BesideButton;
        float at = rig.Engine.ScreenPointOf(menu.Owner, null).X;
        // The screen width of one Step is measured and not assumed, because it depends on the
        // screen size. The left operand is read before ScreenAfterStep shifts the model for a
        // moment; the sign depends on direction, hence the Abs below.
        float step = rig.Engine.ScreenPointOf(menu.Owner, null).X - ScreenAfterStep(rig, menu);
        // The model may stand up to one Step to either side of the mark; the extra 0.01 absorbs
        // float rounding.
        Assert.InRange(at, mark - MathF.Abs(step) - 0.01f, mark + MathF.Abs(step) + 0.01f);
        var home = menu.originalPos;
        // The screen width stays the same during this second, so a placing that ran again without
        // a width change would show as a different originalPos.
        rig.Engine.RunFor(1f);
        Assert.Equal(home, menu.originalPos);
    }

    /// <summary>
    /// Boots a returning player's game at the given screen size. The player has to be set up before
    /// Boot, and a rig that doesn't reach the main menu fails here instead of in a later, less
    /// clear assertion. The caller owns the rig and disposes it.
    /// </summary>
    private static StartUpRig PanelsRig(int width, int height)
    {
        var rig = new StartUpRig(screen: new Vector2(width, height));
        ReturningPlayer(rig, 5);
        rig.Boot();
        Assert.True(rig.RunToMainMenu());
        return rig;
    }

    /// <summary>
    /// Moves the model by one Step along x, reads its screen position and moves it back, so the
    /// caller's model ends where it stood. No frame runs in between, so the game doesn't get to
    /// react to the shift.
    /// </summary>
    private static float ScreenAfterStep(StartUpRig rig, NukoAnimator_1 menu)
    {
        var t = menu.Owner.Transform;
        t.LocalPosition += new Vector3(NukoAnimator_1.Step, 0, 0);
        float x = rig.Engine.ScreenPointOf(menu.Owner, null).X;
        t.LocalPosition -= new Vector3(NukoAnimator_1.Step, 0, 0);
        return x;
    }

    /// <summary>
    /// The first three rows each break one condition: level 1, voices off, or an online stage of
    /// "waitingForOpp". The last row meets them all and is the one that speaks.
    /// </summary>
    [Theory]
    [InlineData(1, "y", null, false)]
    [InlineData(2, "n", null, false)]
    [InlineData(2, "y", "waitingForOpp", false)]
    [InlineData(2, "y", null, true)]
    public void The_greeting_moves_the_model_home_and_speaks_from_level_2_with_voices_on(int level, string voices, string? onlineStage, bool speaks)
    {
        using var rig = PanelsRig(540, 960);
        var menu = rig.Game.ViewController2.NukoAnimator_1!;
        rig.VC.nivel = level;
        rig.Game.SoundSwitches.KeepVoice(voices);
        rig.Game.SenraFunc.onlineStage = onlineStage;
        // The model starts one unit away from home, so the position check after the greeting can't
        // pass by itself.
        menu.Owner.Transform.LocalPosition = menu.originalPos + new Vector3(1, 0, 0);
        int before = rig.Host.Sound.Plays.Count(p => p.Clip.StartsWith("hey"));
        menu.Hey_Inicio();
        // Checked before any frame runs: the return home happens inside the call, whereas the
        // voice is given 0.6 s to start.
        Assert.Equal(menu.originalPos, menu.Owner.Transform.LocalPosition);
        rig.Engine.RunFor(0.6f);
        Assert.Equal(speaks ? 1 : 0, rig.Host.Sound.Plays.Count(p => p.Clip.StartsWith("hey")) - before);
    }

    /// <summary>
    /// The number is the wait in seconds before the first gesture. For quilda no first gesture is
    /// named, so her row goes straight to the random ones.
    /// </summary>
    [Theory]
    [InlineData("nuko", 2f, "Arm Trigger")]
    [InlineData("jorvan", 2f, "Arm Trigger")]
    [InlineData("zub", 2.5f, "Bored Trigger")]
    [InlineData("ratsu", 3f, "Yes Trigger")]
    [InlineData("quilda", 0f, null)]
    public void A_choice_panel_model_first_gestures_by_character_then_at_random(string character, float wait, string? first)
    {
        using var rig = AtMainMenu();
        var tile = rig.Game.ViewController2.characterPanelModels[character];
        var animator = tile.GetComponent<Animator>()!;
        rig.VC.MovePanelCharacter();
        // Opening the panel may log triggers too, so the checks below skip everything up to this
        // count.
        int seen = animator.TriggerLog.Count;
        if (first is not null)
        {
            // The gesture is bracketed by 0.1 s on each side: for zub, with a wait of 2.5 s, it
            // must be missing at 2.4 s and present at 2.6 s.
            rig.Engine.RunFor(wait - 0.1f);
            Assert.DoesNotContain(first, animator.TriggerLog.Skip(seen));
            rig.Engine.RunFor(0.2f);
            Assert.Contains(first, animator.TriggerLog.Skip(seen));
        }
        // Later sighs bring gestures drawn from the four, after 2 to 6 s each.
        Assert.True(rig.Engine.RunUntil(() => animator.TriggerLog.Skip(seen).Count(t => t.EndsWith(" Trigger") && t != "Selected Trigger") >= 3, 40f));
        // Looks at each entry logged since the panel opened, including the first gesture, so a
        // misspelt or foreign trigger fails even if three valid ones were counted.
        Assert.All(animator.TriggerLog.Skip(seen).Where(t => t != "Selected Trigger"),
            t => Assert.Contains(t, new[] { "Arm Trigger", "Bored Trigger", "Yes Trigger", "Speed Trigger" }));
    }
}

/// <summary>Each real graph, walked from its default: what the code reads is reachable, what it sets is taken, events sit on clips.</summary>
public class CharacterGraphTests
{
    /// <summary>
    /// Each row holds a graph's name, the states the walk must reach, the triggers it must take and
    /// its events as "state:method". Names are compared exactly and the lists are split without
    /// trimming, so the leading space in " Victory_5" belongs to the name and a space after a comma
    /// would break a match.
    /// </summary>
    public static IEnumerable<object[]> Graphs => new[]
    {
        new object[] { "BoardSide", "Left_Turn,Looking,Relieved Sigh,Relieved Sigh 0,Relieved Sigh 1,Relieved Sigh 2,Relieved Sigh 3,Relieved Sigh 4,Relieved Sigh 5,Relieved Sigh 6,Show_Gesture3,Standing Block,Magic TNT,Golf Putt Victory,Entry,standingSmall_1,CherryAppears",
            string.Join(",", CharacterTriggers.MoveTriggers) + ",Reset_Trigger,Move_Trigger,ResetMouth_Trigger,U_Trigger,O_Trigger,beautiful_Trigger,cherryB_Trigger,Completed_Trigger,delicious_Trigger,Yess_Trigger,Cherrisimo_Trigger,Boom_Trigger,SmileVictory_Trigger",
            "CherryAppears:Boom,Magic TNT:Boom,Count Victory:SmileVictory" },
        new object[] { "MainMenu", "Relieved Sigh,Arm Stretching2,TwoHandsUp,LookingForYou,Bored,wtf,Angry,Angry3", "menuTrigger,UTrigger,ZeroTrigger,ResetTriggerMouth,HeyTrigger", "TwoHandsUp:Hey_Inicio" },
        new object[] { "ChoicePanel", "Relieved_Sigh", "Arm Trigger,Bored Trigger,Yes Trigger,Speed Trigger,Selected Trigger", "" },
        new object[] { "GoalPanel", "Idle", "targetTrigger,ResetTrigger", "" },
        new object[] { "GameOver", " Victory_5, Victory_5b,TwoHandsUp,Clapping", "u_Trigger,winTrigger,winTriggerShort,lostTrigger,ResetTrigger", " Victory_5:SmileVictory, Victory_5:WoHo_Win" },
        new object[] { "LosePanel", "Thankful,wtf,Disappointed,Relieved Sigh 0", "lostTrigger,lostZub Trigger,ResetTrigger", "" },
        new object[] { "Dog", "Idle,Win,Lost", "win,lost", "Win:bark1,Win:bark2,Lost:bark1" },
    };

    [Theory]
    [MemberData(nameof(Graphs))]
    public void A_graph_reaches_every_state_the_code_reads_takes_every_trigger_it_sets_and_places_its_events(string name, string states, string triggers, string events)
    {
        using var host = TestGame.Create(out var game);
        var graph = game.Engine.Animations.Graph(name);
        Assert.NotNull(graph);
        var clips = game.Engine.Animations.Clips(name == "Dog" ? CharacterModelBuilder.DogClips : CharacterModelBuilder.HumanoidClips);
        // Keys are "layer/state", so states of the same name in two layers stay apart.
        var reachable = new HashSet<string>();
        foreach (var layer in graph!.Layers)
        {
            // A breadth-first walk from the layer's default state. Transition conditions are
            // ignored, so a state counts as reachable if any chain of transitions leads to it.
            var todo = new Queue<string>(new[] { layer.DefaultState });
            while (todo.Count > 0)
            {
                var s = todo.Dequeue();
                // A state seen before is not expanded again, which ends the walk on graphs that
                // loop back on themselves.
                if (!reachable.Add(layer.Name + "/" + s)) continue;
                // A transition from AnyState can be taken wherever the graph is, so it counts as
                // leaving each visited state.
                foreach (var t in layer.Transitions.Where(t => t.From == s || t.From == AnimatorTransition.AnyState)) todo.Enqueue(t.To);
            }
            foreach (var state in layer.States)
                Assert.True(state.Clip == "" || clips.Get(state.Clip) is not null, $"{name}: {state.Name} plays a clip the library lacks");
        }
        // The states are looked up in the first layer; the other layers are walked as well, but
        // here they matter for the clip check above.
        foreach (var s in states.Split(','))
            Assert.True(reachable.Contains(graph.Layers[0].Name + "/" + s), $"{name}: \"{s}\" cannot be reached");
        foreach (var t in triggers.Split(','))
            Assert.True(graph.Triggers.Contains(t), $"{name}: nothing takes \"{t}\"");
        // An empty list has to give no entries: without the option, Split would return one empty
        // string, which has no colon and would make the slicing below throw.
        foreach (var e in events.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // Cuts at the last colon, so "Magic TNT:Boom" gives the state "Magic TNT" and the
            // method "Boom".
            var (state, method) = (e[..e.LastIndexOf(':')], e[(e.LastIndexOf(':') + 1)..]);
            var def = graph.Layers[0].State(state)!;
            // Events belong to the clip and not to the state, so the state is first resolved to
            // its clip; the clip may carry other events too.
            Assert.Contains(clips.Get(def.Clip)!.Events, ev => ev.Method == method);
        }
    }
}
