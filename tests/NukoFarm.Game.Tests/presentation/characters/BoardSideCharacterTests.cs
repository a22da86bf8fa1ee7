/*
 * Checks how the character models beside the board turn, walk home, shout and take poses, in their
 * landscape and portrait twins. Stage creates a headless game and picks one character's model set;
 * Shown activates a model, runs a frame and hands back its animator. Most tests then start a
 * routine or call an operation directly and step the engine to just before and just after the
 * moment something should change. The stepping pose test instead plays a whole level through its
 * own rig. The results are read from transforms, pending animator triggers and the string flags
 * the game shares, where "y" and "n" stand for true and false.
 */
using System.Numerics;
using NukoFarm.Game.Characters;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Presentation.Characters;

/// <summary>The four board-side animators on a stepped clock, on the real models the scene makes.</summary>
public class BoardSideCharacterTests
{
    /// <summary>
    /// The pools are initialised before the roster is read, so the set handed out is the one
    /// belonging to this game's scene. The caller disposes the returned host.
    /// </summary>
    private static HeadlessGame Stage(out NukoGame game, out CharacterModelSet set, string character = "nuko")
    {
        var host = TestGame.Create(out game);
        game.ViewController2.InitializePools();
        set = game.CharacterRoster.Sets[character];
        return host;
    }

    /// <summary>
    /// The frame after activation matters: tests read originalPos straight afterwards and treat it
    /// as the place where the model was first shown.
    /// </summary>
    private static T Shown<T>(NukoGame game, SceneObject model) where T : BoardSideCharacter
    {
        model.SetActive(true);
        game.Engine.Frame();
        return model.GetComponent<T>()!;
    }

    private static float Yaw(SceneObject model) => model.Transform.LocalEulerAngles.Y;

    /// <summary>
    /// The times follow from one degree per 0.1 s with the first step at once. From 350 to 140 is
    /// 210 steps: by 20.85 s the steps at 0, 0.1 up to 20.8 make 209, giving 141, and the last one
    /// follows at 20.9. The opponent portrait row from 100 climbs past its mark to 209 and is then
    /// set to 195, while the one from 170 is at 195 within 0.05 s. A zero in the before column
    /// skips the midway check.
    /// </summary>
    [Theory]
    [InlineData("player landscape", 350f, 20.85f, 141f, 21.05f, 140f)]
    [InlineData("player portrait", 100f, 5.85f, 159f, 6.05f, 160f)]
    [InlineData("opponent landscape", 120f, 0f, 120f, 0.05f, 120f)]
    [InlineData("opponent portrait", 170f, 0f, 195f, 0.05f, 195f)]
    [InlineData("opponent portrait", 100f, 10.85f, 209f, 11.05f, 195f)]
    public void A_turn_toward_the_board_steps_a_degree_each_tenth_of_a_second_and_ends_on_its_mark(string which, float from, float before, float yawBefore, float after, float end)
    {
        using var host = Stage(out var game, out var set);
        var model = which switch
        {
            "player landscape" => set.Vroid_Lnd!,
            "player portrait" => set.Vroid_Port!,
            "opponent landscape" => set.Vroid_OppLnd!,
            _ => set.Vroid_OppPort!,
        };
        var animator = Shown<BoardSideCharacter>(game, model);
        animator.xRotation = animator.Config.Tilt;
        model.Transform.LocalEulerAngles = new Vector3(animator.Config.Tilt, from, 0);
        game.Engine.StartRoutine(animator, animator.turn_Nuko());
        if (before > 0)
        {
            game.Engine.RunFor(before);
            Assert.Equal(yawBefore, Yaw(model), 0);
        }
        game.Engine.RunFor(after - before);
        Assert.Equal(end, Yaw(model), 1);
        Assert.Equal(animator.Config.Tilt, model.Transform.LocalEulerAngles.X, 1);
        Assert.True(model.GetComponent<Animator>()!.ApplyRootMotion);
    }

    [Theory]
    [InlineData("opponent landscape", 10)]
    [InlineData("player landscape", 40)]
    [InlineData("opponent portrait", 40)]
    public void A_walk_back_of_ten_units_ends_exactly_home(string which, int frames)
    {
        using var host = Stage(out var game, out var set);
        var model = which == "opponent landscape" ? set.Vroid_OppLnd! : which == "player landscape" ? set.Vroid_Lnd! : set.Vroid_OppPort!;
        var animator = Shown<BoardSideCharacter>(game, model);
        var home = animator.originalPos;
        model.Transform.LocalPosition = home + new Vector3(10, 0, 0);
        // Started between frames, its first step is at once and one more comes at the end of each frame.
        game.Engine.StartRoutine(animator, animator.moveNukoToOriginalPos());
        // For 10 frames, the eight run here make nine steps and must leave the model short of
        // home. The ninth frame brings the tenth step, home to three decimals, and the last frame
        // must give the exact position. Ten units in ten steps average 1 unit each, against 0.25
        // for the rows of 40.
        game.Engine.RunFrames(frames - 2);
        Assert.NotEqual(home.X, model.Transform.LocalPosition.X, 3);
        game.Engine.RunFrames(1);
        Assert.Equal(home.X, model.Transform.LocalPosition.X, 3);
        game.Engine.RunFrames(1);
        Assert.Equal(home, model.Transform.LocalPosition);
        // The flag still reads "y" on the frame that lands the model exactly home.
        Assert.Equal("y", animator.isMoving);
    }

    // The versus walk back's x off the character's home; NaN: the model walks back to where it was first shown.
    public static TheoryData<string, float> VersusPlaces => new()
    {
        { "tasko", -13f }, { "ratsu", -13f }, { "zub", -10f }, { "morvena", -19f }, { "nuko", -19f }, { "orvik", -13f },
        { "quilda", float.NaN }, { "jorvan", float.NaN },
    };

    [Theory]
    [MemberData(nameof(VersusPlaces))]
    public void In_versus_the_portrait_walk_back_goes_to_the_characters_versus_place(string character, float shift)
    {
        using var host = Stage(out var game, out var set, character);
        game.ViewController.targetStyle = "versus";
        // The homes have to be recorded before PortraitHomes is read below, and the versus style
        // is already set by then.
        game.CharacterPlacement.RecordPortraitHomes();
        var animator = Shown<NukoAnimator_Port>(game, set.Vroid_Port!);
        var home = game.CharacterPlacement.PortraitHomes[character];
        // The shift replaces X alone, counted from the recorded home; Y and Z stay those of
        // originalPos. NaN is tested with IsNaN because it equals nothing, itself included.
        var expected = float.IsNaN(shift) ? animator.originalPos : animator.originalPos with { X = home.X + shift };
        Assert.Equal(expected, animator.WalkBackTarget());
    }

    /// <summary>
    /// Covers the same target as the direct WalkBackTarget check, but reached through play: idle,
    /// stepping pose, second idle state, walk back, each awaited in that order with its own time
    /// limit. The 540 by 960 window makes the portrait model the one in use.
    /// </summary>
    [Theory]
    [InlineData("morvena", -19f)]
    [InlineData("zub", -10f)]
    [InlineData("jorvan", float.NaN)]
    public void A_stepping_pose_in_a_portrait_versus_game_walks_the_model_back_to_its_versus_place(string character, float shift)
    {
        using var rig = Presentation.Panels.CharacterEntranceTests.LevelAs(character, new Vector2(540, 960));
        var vc2 = rig.Game.ViewController2;
        (rig.VC.targetStyle, rig.Game.SenraFunc.vsMode) = ("versus", "oneGame");
        var model = vc2.Vroid_Port!;
        var animator = model.GetComponent<NukoAnimator_Port>()!;
        var controller = model.GetComponent<Animator>()!;
        // The trigger is set from a known state, so the wait for "Relieved Sigh 0" below can be
        // met through the stepping pose.
        Assert.True(rig.Engine.RunUntil(() => controller.CurrentState == "Relieved Sigh", 10f), "the model never came to its idle");
        var home = rig.Game.CharacterPlacement.PortraitHomes[character];
        var expected = float.IsNaN(shift) ? animator.originalPos : animator.originalPos with { X = home.X + shift };

        // The second pose of a cascade steps the model off its place; it comes back through the walk back.
        controller.SetTrigger("match2_Trigger");
        Assert.True(rig.Engine.RunUntil(() => controller.CurrentState == "Relieved Sigh 0", 5f), "the stepping pose never came back");
        Assert.True(rig.Engine.RunUntil(() => animator.isMoving == "y", 2f), "no walk back started");
        rig.Engine.RunFor(3f);
        Assert.Equal(expected, model.Transform.LocalPosition);
    }

    [Fact]
    public void A_model_hidden_while_it_turns_to_the_viewer_turns_again_once_shown()
    {
        using var host = Stage(out var game, out var set);
        var model = set.Vroid_Port!;
        var animator = Shown<NukoAnimator_Port>(game, model);
        model.Transform.LocalEulerAngles = new Vector3(10, 100, 0);
        game.Engine.StartRoutine(animator, animator.turn_NukoBack());
        game.Engine.RunFor(1f);
        Assert.Equal("y", animator.isRotatingBack);
        model.SetActive(false);
        game.Engine.RunFor(1f);
        // Yaw is read after the hidden second, so the final comparison counts just the turning
        // done once the model is shown again.
        float yaw = Yaw(model);
        model.SetActive(true);
        game.Engine.Frame();
        // Hiding the model in the middle of its turn leaves the flag to be cleared on showing; the
        // gesture state played next must then raise it again.
        Assert.Equal("n", animator.isRotatingBack);
        model.GetComponent<Animator>()!.Play("Show_Gesture3");
        game.Engine.RunFor(1f);
        Assert.Equal("y", animator.isRotatingBack);
        Assert.True(Yaw(model) > yaw + 5, "the shown model did not turn again");
    }

    /// <summary>
    /// Crosses four twins with six words, 24 cases in all. The word "none" expects no trigger,
    /// voice or picture, and three of the words share Yess_Trigger.
    /// </summary>
    public static IEnumerable<object[]> Shouts()
    {
        var words = new (string Word, string? Trigger, string Voice, string? Picture)[]
        {
            ("yess", "Yess_Trigger", "au_Yess", null), ("great", "Yess_Trigger", "au_Great", null),
            ("Cherryssimo", "Cherrisimo_Trigger", "au_Cherryssimo", "cherrissimo"), ("wow", "Yess_Trigger", "au_Wow", null),
            ("none", null, "", null), ("boomb", "Boom_Trigger", "au_Boom", "boombissimo"),
        };
        foreach (var twin in new[] { "player landscape", "player portrait", "opponent landscape", "opponent portrait" })
            foreach (var w in words) yield return new object?[] { twin, w.Word, w.Trigger, w.Voice, w.Picture };
    }

    [Theory]
    [MemberData(nameof(Shouts))]
    public void Boom_speaks_the_word_of_the_chain_once_no_voice_talks(string twin, string word, string? trigger, string voice, string? picture)
    {
        using var host = Stage(out var game, out var set);
        var model = twin switch
        {
            "player landscape" => set.Vroid_Lnd!, "player portrait" => set.Vroid_Port!,
            "opponent landscape" => set.Vroid_OppLnd!, _ => set.Vroid_OppPort!,
        };
        var animator = Shown<BoardSideCharacter>(game, model);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        var sm = game.SoundManager;
        // The voice is named by its SoundManager property and fetched by reflection, so renaming
        // that property breaks the lookup at run time and not at compile time. An empty name means
        // no clip is expected.
        var source = voice == "" ? null : (Platform.Audio.AudioSource)typeof(SoundManager).GetProperty(voice)!.GetValue(sm)!;
        vc.boomWords = word;
        // Counted before both Boom calls, so a sound played by the first, refused call would also
        // upset the total.
        int plays = host.Sound.Plays.Count();
        vc.isVoiceTalking = "y";
        animator.Boom();
        Assert.Empty(model.GetComponent<Animator>()!.PendingTriggers.Where(t => t.EndsWith("_Trigger") && t != "U_Trigger"));
        vc.isVoiceTalking = "n";

        animator.Boom();

        Assert.Equal("y", vc.isVoiceTalking);
        var pending = model.GetComponent<Animator>()!.PendingTriggers;
        if (trigger is null) Assert.DoesNotContain(pending, t => t is "Yess_Trigger" or "Boom_Trigger" or "Cherrisimo_Trigger");
        else Assert.Contains(trigger, pending);
        // A twin whose Config is not Voiced still sets its trigger and holds the talking flag, but
        // plays no sound and leaves the picture hidden.
        bool voiced = animator.Config.Voiced && source is not null;
        Assert.Equal(voiced ? 1 : 0, host.Sound.Plays.Count() - plays);
        var image = picture == "cherrissimo" ? vc2.cherrissimo : picture == "boombissimo" ? vc2.boombissimo : null;
        if (image is not null) Assert.Equal(animator.Config.Voiced, image.ActiveSelf);
        // A word without a voice holds the flag for the length of au_Wow. The flag is checked 0.05
        // s before that time and 0.05 s after it.
        float hold = (source ?? sm.au_Wow).ClipLength;
        game.Engine.RunFor(hold - 0.05f);
        Assert.Equal("y", vc.isVoiceTalking);
        game.Engine.RunFor(0.1f);
        Assert.Equal("n", vc.isVoiceTalking);
    }

    /// <summary>
    /// The third row shows the result outranking the origin: the call comes from "opp", yet after a
    /// "win" the player's model acts.
    /// </summary>
    [Theory]
    [InlineData("player", "none", "solo", "player")]
    [InlineData("opp", "none", "versus", "opp")]
    [InlineData("opp", "win", "versus", "player")]
    public void The_pose_operation_clears_the_seventeen_and_sets_one_on_the_sides_model(string origin, string result, string style, string expectedSide)
    {
        using var host = Stage(out var game, out var set);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        vc.orientacionSystem = "Portrait";
        vc.targetStyle = style;
        game.TurnEnd.DecideResult(result);
        // Both models start with 18 pending triggers, the seventeen move triggers and
        // Move_Trigger, so whatever the operation clears or leaves alone can be seen.
        foreach (var model in new[] { vc2.Vroid_Port!, vc2.Vroid_PortVs! })
        {
            var a = model.GetComponent<Animator>()!;
            foreach (var t in CharacterTriggers.MoveTriggers) a.SetTrigger(t);
            a.SetTrigger("Move_Trigger");
        }
        vc.resetAndSet_Triggers("Count_Trigger", origin);
        var acted = (expectedSide == "player" ? vc2.Vroid_Port : vc2.Vroid_PortVs)!.GetComponent<Animator>()!;
        var other = (expectedSide == "player" ? vc2.Vroid_PortVs : vc2.Vroid_Port)!.GetComponent<Animator>()!;
        // Move_Trigger is cleared in versus but survives in solo. Sorting on "is not
        // Count_Trigger" puts Count_Trigger first, as false sorts before true, so the comparison
        // doesn't depend on the order of the pending set.
        Assert.Equal(style == "versus" ? new[] { "Count_Trigger" } : new[] { "Count_Trigger", "Move_Trigger" }, acted.PendingTriggers.OrderBy(t => t != "Count_Trigger"));
        // All 18 still pending means the operation never touched the other side's model.
        Assert.Equal(18, other.PendingTriggers.Count);
    }
}
