/*
 * Checks that the tutorial owners and the controllers' names for them give the same hand, card
 * places and level answers. The scene tests take a running level from
 * TutorialBoardPanelsTests.Playing, compare both sides while the card stands, and then mostly
 * press the card away to see what ends with it. The hand goes at once, while the water-drop loop
 * is given time to finish.
 */
using NukoFarm.Game.Presentation.Panels.Tutorials;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels.Tutorials;

/// <summary>The tutorials' owners are written by themselves alone, and the controllers' names read the game's owners.</summary>
public class TutorialOwnershipTests
{
    [Theory]
    [InlineData(typeof(TutorialHand))]
    [InlineData(typeof(LessonCards))]
    [InlineData(typeof(InfoPanels))]
    [InlineData(typeof(HowToLoops))]
    [InlineData(typeof(TutorialLevels))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type)
    {
        // The helper's list must be empty for the type. A further tutorial owner is covered once
        // it has a row above.
        Assert.Empty(OwnerState.WritableFromOutside(type));
    }

    [Fact]
    public void Level_2_s_hand_is_the_one_the_controller_names_until_its_card_is_pressed_away()
    {
        using var rig = TutorialBoardPanelsTests.Playing(2);
        var vc = rig.VC;
        var card = vc.PanelHowToStriped!;
        Assert.True(rig.Engine.RunUntil(() => card.GetComponent<GroupOpacity>()!.Alpha >= 1f, 3f), "the card never faded in");
        // The hand is kept in a local, because after the press both names read null and the
        // destroyed object could no longer be reached through them.
        var hand = rig.Game.TutorialHand.handCursor;
        Assert.NotNull(hand);
        Assert.Same(hand, rig.Game.ViewController2.handCursor);

        new ScreenPointer(rig.Game).TapOn(card);

        // Both are needed: the object itself is destroyed, and the owner and the controller let go
        // of it.
        Assert.True(hand!.IsDestroyed);
        Assert.Null(rig.Game.TutorialHand.handCursor);
        Assert.Null(rig.Game.ViewController2.handCursor);
    }

    [Fact]
    public void Level_9_s_card_stands_where_the_owner_and_the_controller_place_it_clear_of_its_move()
    {
        using var rig = TutorialBoardPanelsTests.Playing(9);
        var vc = rig.VC;
        var card = vc.PanelHowToCups!;
        Assert.True(rig.Engine.RunUntil(() => card.GetComponent<GroupOpacity>()!.Alpha >= 1f, 3f), "the card never faded in");

        Assert.Same(card, rig.Game.LessonCards.CardNamed("PanelHowToCups"));
        Assert.Equal(rig.Game.LessonCards.HowToSpotFor(card), card.Transform.Position);
        Assert.Equal(vc.HowToSpotFor(card), card.Transform.Position);
        // The card's own spot must differ from the shared one; if the two were equal, the checks
        // above would not show that this card is placed apart.
        Assert.NotEqual(rig.Game.LessonCards.HowToPosition, card.Transform.Position);
    }

    [Fact]
    public void Level_76_s_water_drop_card_plays_its_loop_under_the_controller_s_name_until_the_card_is_pressed_away()
    {
        using var rig = TutorialBoardPanelsTests.Playing(76);
        var vc2 = rig.Game.ViewController2;
        var card = rig.VC.PanelHowToWaterBomb!;
        var drop = vc2.waterDropHowTo!.GetComponent<Image>()!;
        // Level 76 teaches and level 77 does not, so the two lines would catch an answer that is
        // the same for both.
        Assert.Equal(("y", "y"), (rig.Game.TutorialLevels.isTutorialLevel(76), rig.Game.SenraFunc.isTutorialLevel(76)));
        Assert.Equal(("n", "n"), (rig.Game.TutorialLevels.isTutorialLevel(77), rig.Game.SenraFunc.isTutorialLevel(77)));
        Assert.True(rig.Engine.Routines.IsRunning(vc2, ViewController2.WaterDropLoopRoutine), "the water-drop loop did not start");
        // Waiting for this sprite shows that the loop has advanced the picture, beyond merely
        // being listed as running.
        Assert.True(rig.Engine.RunUntil(() => drop.SpriteName == "Sprites/bomb75", 4f), "the drop never counted down");

        new ScreenPointer(rig.Game).TapOn(card);

        // The loop is allowed up to 8 seconds to end after the press, since it need not stop in
        // the same frame.
        Assert.True(rig.Engine.RunUntil(() => !rig.Engine.Routines.IsRunning(vc2, ViewController2.WaterDropLoopRoutine), 8f),
            "the loop outlived its card");
    }
}
