/*
 * Runs teaching levels in the real main scene and checks what the player sees and what the board
 * accepts while a lesson is up. Most tests start from Playing, which boots to the menu and opens a
 * level, then wait for a card or panel, press it through a pointer or button, and look at the
 * scene again. Waits are bounded by engine seconds, so a card that does not come fails its test
 * instead of hanging it. Two further tests hold the lesson tables against the label catalogue and
 * the scene's own objects.
 */
using NukoFarm.Game.Play.Input;
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Tutorials;
using NukoFarm.Game.StartUp;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>
/// The teaching levels' cards and explanation panels of the real main scene: a level loaded from the menu
/// fades its card in over the board with the catalogue's words and the hand's swipe; a card that locks the
/// board gives way to a press; the hand hides behind the menu; the lessons read the catalogue's rows.
/// </summary>
public class TutorialBoardPanelsTests
{
    /// <summary>
    /// PlayLevel is given no level number, so the wanted level is written beforehand to both the
    /// stored settings and the controller's field, and its gifts are marked as seen. The closing
    /// assert proves that the level now running is the one asked for. The caller owns the returned
    /// rig and must dispose of it.
    /// </summary>
    internal static StartUpRig Playing(int level, string locale = "en_GB.UTF-8")
    {
        var rig = new StartUpRig(locale);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the game did not reach the main menu");
        rig.Settings.SetInt(StoredKeys.nivelHighest, level);
        MainMenuRig.GiftsSeenUpTo(rig, level);
        rig.VC.nivelHighest = level;
        rig.VC.PlayLevel("none");
        CycleRig.RunUntilLevelRuns(rig);
        Assert.Equal(level, rig.VC.nivel);
        return rig;
    }

    /// <summary>
    /// Finds hands by sprite name among active, undestroyed objects, so a hand that is hidden but
    /// still held by its controller does not count.
    /// </summary>
    private static SceneObject[] HandsShown(StartUpRig rig) =>
        rig.Engine.Scenes.Active.AllObjects()
            .Where(o => o.ActiveInHierarchy && !o.IsDestroyed && o.GetComponent<Sprite>()?.SpriteName == TutorialCardPanels.HandSprite).ToArray();

    /// <summary>
    /// The usual card spot is the x of column 4 and one and a half cell heights above row 3, at
    /// depth zero.
    /// </summary>
    private static Vector3 HowToSpot(ViewController vc) => new(vc.xPosFruits[4], vc.yPosFruits[3] + 1.5f * vc.CandySize.Y, 0f);

    /// <summary>
    /// The last argument says whether a hand must accompany the card. Level 9 is the case without
    /// one, and there the test ends early once no hand is found.
    /// </summary>
    [Theory]
    [InlineData(2, "en_GB.UTF-8", "PanelHowToStriped", "Match 4 fruits to create a special Power!", true)]
    [InlineData(2, "es_ES.UTF-8", "PanelHowToStriped", "Agrupa 4 frutas para crear un Poder!", true)]
    [InlineData(3, "pt_BR.UTF-8", "PanelHowToRainbow", "Agrupe 5 frutas para criar um Arco-íris!", true)]
    [InlineData(9, "en_GB.UTF-8", "PanelHowToCups", "Clear Cups by making matches next to them!", false)]
    [InlineData(25, "en_GB.UTF-8", "PanelHowToTAP", "Locked fruits can NOT be moved, but they can make matches with other fruits!", true)]
    [InlineData(25, "es_ES.UTF-8", "PanelHowToTAP", "Las Frutas encerradas no se pueden mover, pero las puedes agrupar con otras!", true)]
    public void A_teaching_level_fades_its_card_in_over_the_board_with_its_lesson_and_hand(int level, string locale, string cardName, string text, bool hand)
    {
        using var rig = Playing(level, locale);
        var vc = rig.VC;
        var card = vc.CardNamed(cardName)!;
        Assert.True(rig.Engine.RunUntil(() => card.GetComponent<GroupOpacity>()!.Alpha >= 1f, 3f), "the card never faded in");
        Assert.True(card.ActiveInHierarchy);
        // Level 9's spot would lie on its lesson's move, so its card stands above it (see LessonCardsClearTests).
        if (level == 9) Assert.True(card.Transform.Position.Y > HowToSpot(vc).Y, "the cups card stayed on its lesson's move");
        else Assert.Equal(HowToSpot(vc), card.Transform.Position);
        Assert.Equal(text, card.GetComponentInChildren<TextLabel>()!.Text);
        Assert.Equal("y", rig.Game.ViewController2.howToFruits);
        // The hand is looked for a moment after the card is fully opaque, which gives it time to
        // appear, or to show up wrongly on level 9.
        rig.Engine.RunFor(0.1f);
        if (!hand)
        {
            Assert.Empty(HandsShown(rig));
            return;
        }
        var shown = Assert.Single(HandsShown(rig));
        // Only x is compared, to three decimals: column 4 of row 3 plus the hand's fixed offset.
        // Its height is left open because the hand is in motion.
        Assert.Equal(vc.CellPosition(3, 4).X + ViewController2.HandRightOfCell, shown.Transform.Position.X, 3);
    }

    [Fact]
    public void Level_9_s_card_holds_the_board_until_it_is_pressed_away()
    {
        using var rig = Playing(9);
        var vc = rig.VC;
        var card = vc.PanelHowToCups!;
        // The board has to be open first; otherwise the tap below could be ignored because the
        // level is still starting and not because of the card.
        CycleRig.RunUntilBoardOpen(rig);
        Assert.True(rig.Engine.RunUntil(() => card.GetComponent<GroupOpacity>()!.Alpha >= 1f, 3f));

        // A fruit of the lowest row, clear of the card, which stands over the lesson's cells.
        var (row, column) = Enumerable.Range(0, Constants.Rows).SelectMany(r => Enumerable.Range(0, Constants.Columns).Select(c => (r, c)))
            .First(cell => rig.Game.FruitsArray[cell.r, cell.c]?.GetComponent<Shape>()?.Color?.StartsWith("bean_", StringComparison.Ordinal) == true);
        // The search runs row by row from row 0 and takes the first piece whose colour starts with
        // "bean_"; First throws if the board has none.
        PointerPlay.TapCell(rig, row, column);
        rig.Engine.RunFor(0.1f);
        Assert.True(card.ActiveSelf);
        // A null first touch shows that the tap did not even begin a selection, while the card
        // stayed up.
        Assert.Null(vc.fruitTouchedFirst);

        new ScreenPointer(rig.Game).TapOn(card);
        Assert.Equal("n", rig.Game.ViewController2.howToFruits);
        Assert.True(rig.Engine.RunUntil(() => !card.ActiveSelf || card.GetComponent<GroupOpacity>()!.Alpha <= 0f, 2f), "the card did not fade out");
        // The count is read after the card has gone, so the drop that follows can only come from
        // the move played next.
        int moves = vc.movesLeft;
        PointerPlay.PlayOneMove(rig);
        Assert.True(vc.movesLeft < moves);
    }

    [Fact]
    public void Level_103_slides_its_flower_explanation_in_and_a_press_puts_it_away()
    {
        using var rig = Playing(103);
        var vc = rig.VC;
        var panel = vc.panelMovesExplained!;
        // The slide's end is asked of SenraFunc and not written out here, so the test follows a
        // change of layout. Arrival is accepted within 0.01, inside seven seconds.
        var end = rig.Game.SenraFunc.LessonSlideEnd(deep: true);
        Assert.True(rig.Engine.RunUntil(() => panel.ActiveSelf && Vector3.Distance(panel.Transform.Position, end) < 0.01f, 7f),
            "the explanation never slid in");
        Assert.Equal("Remove the flowers by\nmaking matches around them.", panel.GetComponentInChildren<TextLabel>()!.Text);

        new ScreenPointer(rig.Game).TapOn(panel);
        // The panel is inactive as soon as the press returns, but its parked position is checked
        // only half a second later, so a caller should not count on the position at the moment of
        // the press.
        Assert.False(panel.ActiveSelf);
        rig.Engine.RunFor(0.5f);
        Assert.Equal(new Vector3(ViewController.ParkedX, -1f, vc.camZpos + 8f), panel.Transform.Position);
    }

    [Fact]
    public void Pressing_the_first_striped_card_brings_the_second_in_by_its_picture()
    {
        using var rig = Playing(2);
        var vc = rig.VC;
        Assert.True(rig.Engine.RunUntil(() => vc.PanelHowToStriped!.GetComponent<GroupOpacity>()!.Alpha >= 1f, 3f));
        new ScreenPointer(rig.Game).TapOn(vc.PanelHowToStriped);
        var second = vc.PanelHowToStriped2!;
        // This wait also succeeds if the fade was never started, so the proof lies in the asserts
        // after it: active, in place and at its final opacity.
        Assert.True(rig.Engine.RunUntil(() => !rig.Engine.Routines.IsRunning(rig.Game.Inicio, Inicio.StripedFadeRoutine), 2f));
        Assert.True(second.ActiveInHierarchy);
        Assert.Equal(HowToSpot(vc), second.Transform.Position);
        // The second card's opacity is read from its Image and ends at 0.95, unlike the first
        // card's GroupOpacity, which goes to 1. Waiting for a full 1 here would time out.
        Assert.Equal(0.95f, second.GetComponent<Image>()!.Alpha, 3);
        Assert.Equal("Swipe to make a Line Blast!", second.GetComponentInChildren<TextLabel>()!.Text);
    }

    [Fact]
    public void The_column_hand_hides_while_the_main_menu_or_the_loading_panel_is_up_and_the_row_hand_does_not()
    {
        using var rig = Playing(2);
        var vc = rig.VC;
        var vc2 = rig.Game.ViewController2;
        rig.Engine.RunFor(0.1f);
        Assert.Single(HandsShown(rig));

        foreach (var panel in new[] { vc.Panel_Inicial!, vc.panelLoading! })
        {
            panel.SetActive(true);
            // Two whole swipes and a small margin let the hand pass the end of a swipe after the
            // panel changes, whatever point of its motion it had reached.
            rig.Engine.RunFor(2 * ViewController2.HandSwipeSeconds + 0.05f);
            Assert.Empty(HandsShown(rig));
            // The hand is hidden and not dropped: the controller keeps its reference, and one hand
            // is visible again after the panel closes.
            Assert.NotNull(vc2.handCursor);
            panel.SetActive(false);
            rig.Engine.RunFor(2 * ViewController2.HandSwipeSeconds + 0.05f);
            Assert.Single(HandsShown(rig));
        }

        vc.Panel_Inicial!.SetActive(true);
        // The same menu panel that left no hand visible in the loop above now leaves one, once the
        // row hand has been started.
        vc2.Call_handCursorHz(3, 3, 3, 4, vc.movesLeft, 0f);
        rig.Engine.RunFor(0.1f);
        Assert.Single(HandsShown(rig));
        vc.Panel_Inicial.SetActive(false);
    }

    [Fact]
    public void The_welcome_s_picture_plays_the_first_level_flip_book_while_the_welcome_s_loop_runs()
    {
        var rig = new StartUpRig();
        using (rig)
        {
            rig.Boot();
            Assert.True(rig.RunToMainMenu());
            MainMenuRig.Press(rig, rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
            var welcome = rig.VC.panelWelcome!;
            var levels = rig.Game.LevelsManager;
            // The condition also acts: on each check it clicks the pre-level Play button if that
            // is switched on and visible, because the welcome may need that press before it can
            // show.
            Assert.True(rig.Engine.RunUntil(() =>
            {
                if (levels.buttonPlaySwitch == "on" && levels.PlayButton is { ActiveInHierarchy: true } play) play.GetComponent<Button>()!.Click();
                return welcome.ActiveInHierarchy;
            }, 10f), "the welcome never showed");
            var picture = rig.Game.Inicio.InstructionsN1!;
            Assert.True(picture.ActiveInHierarchy);
            // The loop's switch is set before the picture is clicked, and the click is then
            // expected to have the routine running on Inicio.
            rig.Game.PreLevelLoops.PlayTapAndTap();
            picture.GetComponent<Button>()!.Click();
            Assert.True(rig.Engine.Routines.IsRunning(rig.Game.Inicio, Inicio.FirstLevelLoopRoutine));
            rig.Engine.RunFor(0.5f);
            // Half a second in, the picture must have left frame 1 of the move sequence; a running
            // routine alone would not prove that it animates.
            Assert.NotEqual(InstructionFrames.Move + "1", picture.GetComponent<Image>()!.SpriteName);
            rig.Game.PreLevelLoops.StopTapAndTap();
            // Stopping does not end the routine at once. It runs on until it next tests its
            // switch, hence the allowance of four seconds.
            Assert.True(rig.Engine.RunUntil(() => !rig.Engine.Routines.IsRunning(rig.Game.Inicio, Inicio.FirstLevelLoopRoutine), 4f), "the loop did not end at its next test");
        }
    }

    [Fact]
    public void A_lesson_text_the_catalogue_also_holds_word_for_word_is_the_catalogue_s_own_row()
    {
        var catalogue = LevelCycleTexts.InterfaceLabels;
        foreach (var row in InGameLessons.FreeMove.Concat(InGameLessons.Classic).SelectMany(l => l.Texts))
        {
            // A row counts as the same only if its label and all three languages agree; one
            // differing translation makes it a separate row and it is passed over. Where the
            // catalogue repeats a row, sharing any one of the copies is enough.
            var same = catalogue.Where(c => c.Label == row.Label && c.Eng == row.Eng && c.Esp == row.Esp && c.Por == row.Por).ToArray();
            if (same.Length > 0) Assert.Contains(same, c => ReferenceEquals(c, row));
        }
    }

    [Fact]
    public void Every_label_a_lesson_writes_stands_in_the_main_scene()
    {
        using var rig = Playing(5);
        foreach (var name in InGameLessons.FreeMove.Concat(InGameLessons.Classic).SelectMany(l => l.Texts).Select(r => r.Label).Distinct())
            Assert.True(rig.Game.Captions.Named(name) is not null, name + " is not in the scene");
        // Lessons without a sliding card carry a null Slide and are left out; the others must name
        // a card the controller can find.
        foreach (var lesson in InGameLessons.FreeMove.Concat(InGameLessons.Classic).Where(l => l.Slide is not null))
            Assert.NotNull(rig.VC.CardNamed(lesson.Slide!));
        Assert.NotNull(rig.VC.PanelHowVert);
        Assert.NotNull(rig.Game.Inicio.InstructionsVert);
        Assert.NotNull(rig.Game.ViewController2.waterDropHowTo);
    }

    [Fact]
    public void The_water_drop_lesson_holds_the_board_until_its_card_is_pressed_and_the_level_then_plays_on_through_the_pointer()
    {
        using var rig = CycleRig.PlayingLevel(76);
        var vc = rig.VC;
        Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 10f), "the board never opened");
        Assert.True(vc.PanelHowToWaterBomb!.ActiveSelf, "the first water-drop card is not up");
        // Every fruit is held while the first card stands.
        Assert.True(Enumerable.Range(0, 81).All(i => TutorialLocks.Refuses(vc, i / 9, i % 9)));

        // The first move presses the card away and makes the lesson's swap; the later ones are the board's own,
        // a long chain of powers and the meter's cherry bomb among them.
        int start = vc.movesLeft;
        // Fourteen moves must cost exactly fourteen, so neither the press on the card nor the
        // chains that follow may take an extra one.
        for (int move = 1; move <= 14; move++) PointerPlay.PlayOneMove(rig);
        Assert.Equal(start - 14, vc.movesLeft);
        Assert.False(vc.PanelHowToWaterBomb.ActiveSelf);
    }
}
