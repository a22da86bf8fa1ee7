/*
 * Checks the lessons that inGameTextos gives on teaching levels: the text written into a label,
 * whether play starts, and the explanation panel that slides in after a delay. Playing builds the
 * usual starting point by taking a running level 5, adding the labels and panels, and then
 * changing edition, language and level number in place. Each test calls inGameTextos itself and
 * reads labels through Captions, except the last, which loads level 13 from the main menu. The
 * labels and panels must exist before a lesson runs, as it writes into them.
 */
using NukoFarm.Game.Presentation.Panels.Tutorials;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The teaching levels' texts, start of play and sliding explanation panel, on the real main scene.</summary>
public class InGameLessonTests
{
    /// <summary>
    /// The main scene makes no explanation panels and how-to labels yet: they are set up here, parked and hidden
    /// as the level load leaves them, so that the lessons write into them.
    /// </summary>
    private static void AddLessonPanels(StartUpRig rig)
    {
        var scene = rig.Engine.Scenes.Active;
        // Label names are collected from the lessons of both editions, so a new lesson gets its
        // label here without further work. A name that Captions already knows is left alone, and
        // Distinct keeps a label shared by several lessons from being listed twice.
        foreach (var name in InGameLessons.FreeMove.Concat(InGameLessons.Classic).SelectMany(l => l.Texts).Select(r => r.Label).Distinct())
            if (rig.Game.Captions.Named(name) is null)
                rig.Game.Captions.Name(name, scene.CreateObject(name).AddComponent(new NukoFarm.Platform.Scene.TextLabel()));
        NukoFarm.Platform.Scene.SceneObject Parked(string name)
        {
            var panel = scene.CreateObject(name);
            panel.Transform.Position = new System.Numerics.Vector3(ViewController.InfoPanelParking, 0f);
            panel.SetActive(false);
            return panel;
        }
        var vc = rig.VC;
        // A panel that is already there is kept; only a missing one is made.
        vc.panelWaterExplained ??= Parked("panelWaterExplained");
        vc.panelBugsExplained ??= Parked("panelBugsExplained");
    }

    /// <summary>
    /// The level number is changed without loading that level, so the board and goals remain those
    /// of level 5. The state is set to Paused so that a lesson which starts play shows up as a
    /// change to InProgress.
    /// </summary>
    private static StartUpRig Playing(int level, bool freeMove, string idioma = PublicData.English)
    {
        var rig = CycleRig.PlayingLevel(5);
        AddLessonPanels(rig);
        var vc = rig.VC;
        vc.SwitchEdition(vc.nukoFarm_On == "y", glimRow: freeMove, pardolo: false);
        rig.Game.PublicData.idioma = idioma;
        vc.nivel = level;
        vc.Gstate = GameState.Paused;
        return rig;
    }

    /// <summary>
    /// The label must have been registered; an unknown name ends in a null reference and not in a
    /// failed comparison.
    /// </summary>
    private static string Label(StartUpRig rig, string name) => rig.Game.Captions.Named(name)!.Text;

    /// <summary>
    /// The edition decides the text even on the same level: level 3 speaks of a Shamrock in
    /// free-move and of a Rainbow in classic. Both level 3 rows expect play to stay paused.
    /// </summary>
    [Theory]
    [InlineData(true, 3, PublicData.English, "ViewController.howtoRainbowText", "Match 5 fruits to create a Shamrock!", false)]
    [InlineData(false, 3, PublicData.English, "ViewController.howtoRainbowText", "Match 5 fruits to create a Rainbow!", false)]
    [InlineData(true, 6, PublicData.Spanish, "ViewController.howtoTrebolText", "Intercambia el Arcoiris con una naranja, y todas las naranjas se removeran!", true)]
    [InlineData(false, 6, PublicData.English, "ViewController.howtoTrebolText", "Swap the shamrock with an adjacent fruit to make two diagonal line blasts!", true)]
    [InlineData(true, 14, PublicData.Portuguese, "ViewController.WaterExplainedText", "Remova a grama para descobrir as pedras.", true)]
    [InlineData(false, 25, PublicData.Spanish, "Inicio.HowTapText", "Las Frutas encerradas no se pueden mover, pero las puedes agrupar con otras!", true)]
    [InlineData(false, 352, PublicData.Portuguese, "ViewController.TargetExplainedTextBoard", "Tip: As cestas podem ser movidas como frutas regulares!", true)]
    [InlineData(true, 851, PublicData.Spanish, "ViewController.howtoFlowerbedText", "Para prender la podadora, colecta frutas del mismo color.", true)]
    public void A_teaching_level_writes_its_edition_s_text_in_the_player_s_language_and_starts_play_unless_it_teaches_a_swap(
        bool freeMove, int level, string idioma, string label, string text, bool plays)
    {
        using var rig = Playing(level, freeMove, idioma);
        rig.Game.SenraFunc.inGameTextos();
        Assert.Equal(text, Label(rig, label));
        Assert.Equal(plays ? GameState.InProgress : GameState.Paused, rig.VC.Gstate);
    }

    [Fact]
    public void Free_move_level_4_counts_the_oranges_in_the_board_explanation_and_classic_level_4_leaves_it()
    {
        using var rig = Playing(4, freeMove: true);
        // The count in the sentence comes from targetOrders, so 27 must appear in the text.
        rig.VC.targetOrders = 27;
        rig.Game.SenraFunc.inGameTextos();
        Assert.Equal("Collect 27 oranges before you run out of moves!", Label(rig, "ViewController.TargetExplainedTextBoard"));

        // A marker text: if classic level 4 wrote anything into this label, "kept" would be gone.
        // The switch changes only the free-move setting and passes the other two on as they are.
        rig.Game.Captions.Named("ViewController.TargetExplainedTextBoard")!.Text = "kept";
        rig.VC.SwitchEdition(rig.VC.nukoFarm_On == "y", glimRow: false, rig.VC.pardolo_On == "y");
        rig.Game.SenraFunc.inGameTextos();
        Assert.Equal("kept", Label(rig, "ViewController.TargetExplainedTextBoard"));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(100)]
    public void A_level_without_a_lesson_changes_nothing(int level)
    {
        using var rig = Playing(level, freeMove: false);
        rig.Game.SenraFunc.inGameTextos();
        Assert.Equal(GameState.Paused, rig.VC.Gstate);
        // Waits well past the delay, so a slide started by mistake would have begun. The panel
        // passes if it is either inactive or still on the parked side of ParkedInViewX.
        rig.Engine.RunFor(SenraFunc.LessonSlideDelay + 1.5f);
        Assert.False(rig.VC.panelWaterExplained!.ActiveSelf && rig.VC.panelWaterExplained.Transform.Position.X > ViewController.ParkedInViewX);
    }

    [Theory]
    [InlineData(false, 19, true)]
    [InlineData(true, 14, false)]
    public void The_lawn_panel_slides_over_the_board_at_its_edition_s_depth(bool freeMove, int level, bool deep)
    {
        using var rig = Playing(level, freeMove);
        var panel = rig.VC.panelWaterExplained!;
        // Classic level 19 only slides the panel and leaves its label as it was, so the earlier
        // text is kept for comparison. Free-move level 14 writes the label, so that row skips the
        // check.
        var before = Label(rig, "ViewController.WaterExplainedText");
        rig.Game.SenraFunc.inGameTextos();
        if (!freeMove) Assert.Equal(before, Label(rig, "ViewController.WaterExplainedText"));
        rig.Engine.RunFor(SenraFunc.LessonSlideDelay + SenraFunc.LessonSlideSeconds + 0.2f);
        Assert.True(panel.ActiveSelf);
        var end = rig.Game.SenraFunc.LessonSlideEnd(deep);
        Assert.Equal(end.X, panel.Transform.Position.X, 0.01f);
        Assert.Equal(end.Y, panel.Transform.Position.Y, 0.01f);
        // The depth is checked against its own numbers and not against LessonSlideEnd: 8 units
        // from the camera's z for the deep panel, 0 for the other.
        Assert.Equal(deep ? rig.VC.camZpos + 8f : 0f, panel.Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void With_the_board_background_hidden_no_lesson_starts_play_and_its_slide_parks_the_panels()
    {
        using var rig = Playing(65, freeMove: false);
        rig.Game.Inicio.howToBugsImage = rig.Engine.Scenes.Active.CreateObject("howToBugsImage");
        // The hidden background must be in place before inGameTextos, which then has to leave the
        // game paused and the bugs image off.
        rig.VC.grassFondo!.SetActive(false);
        rig.Game.SenraFunc.inGameTextos();
        Assert.Equal(GameState.Paused, rig.VC.Gstate);
        Assert.False(rig.Game.Inicio.howToBugsImage.ActiveSelf);
        rig.Engine.RunFor(SenraFunc.LessonSlideDelay + 0.2f);
        // Positions up to ParkedInViewX count as parked, so after the delay the panel must not
        // have crossed that line.
        Assert.True(rig.VC.panelBugsExplained!.Transform.Position.X <= ViewController.ParkedInViewX);
    }

    [Fact]
    public void Level_13_loaded_for_real_slides_the_ladybug_panel_in_and_plays()
    {
        // Starts at the main menu because here the level load itself must trigger the lesson;
        // nothing in this test calls inGameTextos.
        using var rig = CycleRig.AtMainMenu();
        AddLessonPanels(rig);
        // The highest level is set twice, in the stored settings and on the running controller, so
        // both agree on 13 when PlayLevel is called.
        rig.Settings.SetInt(StoredKeys.nivelHighest, 13);
        NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig.GiftsSeenUpTo(rig, 13);
        rig.VC.nivelHighest = 13;
        rig.VC.PlayLevel("none");
        CycleRig.RunUntilLevelRuns(rig);
        Assert.Equal(13, rig.VC.nivel);
        Assert.Equal(GameState.InProgress, rig.VC.Gstate);
        Assert.Equal("Bring the Ladybug to the bottom.", Label(rig, "ViewController.BugsExplainedText"));
        var panel = rig.VC.panelBugsExplained!;
        // Polls for up to six seconds, since the slide's start is not timed from this point. The
        // panel must be active and within 0.01 of its end position.
        Assert.True(rig.Engine.RunUntil(() => panel.ActiveSelf && MathF.Abs(panel.Transform.Position.X - rig.Game.SenraFunc.LessonSlideEnd(true).X) < 0.01f, 6f),
            "the ladybug panel did not slide in");
    }
}
