/*
 * Plays level one from the main menu and checks the tap card and the hand that shows the first
 * move. LevelOneAfterTheWelcome brings the game to the point where the welcome routine has ended,
 * and the tests then run about half a second more before they look. HandsShown searches the whole
 * scene, so a second hand left behind is found even when handCursor no longer refers to it.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>
/// A new player's first level from the real main menu: after the welcome the tap card fades in over the board in
/// the player's language and one hand swipes the scripted move until the player makes it with the pointer.
/// </summary>
public class TapCardTests
{
    /// <summary>
    /// The steps depend on each other: the play button exists only once the main menu is reached,
    /// and the card is due only after PanelHowToTAPRoutine has stopped, which is given one second.
    /// The caller disposes the rig.
    /// </summary>
    private static StartUpRig LevelOneAfterTheWelcome(string locale = "en_GB.UTF-8")
    {
        var rig = new StartUpRig(locale);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the game did not reach the main menu");
        Press(rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName));
        CycleRig.RunUntilLevelRuns(rig, "level 1");
        Assert.True(rig.Engine.RunUntil(() => !rig.Engine.Routines.IsRunning(rig.VC, ViewController.PanelHowToTAPRoutine), 1f));
        return rig;
    }

    private static void Press(SceneObject? control) => control!.GetComponent<Button>()!.Click();

    private static SceneObject[] HandsShown(StartUpRig rig) =>
        rig.Engine.Scenes.Active.AllObjects()
            .Where(o => o.ActiveInHierarchy && !o.IsDestroyed && o.GetComponent<Sprite>()?.SpriteName == "handCursor").ToArray();

    [Theory]
    [InlineData("en_GB.UTF-8", "Match three fruits of the same color by swapping adjacent ones!")]
    [InlineData("es_ES.UTF-8", "Haz agrupaciones de tres o mas de la misma fruta!")]
    [InlineData("pt_BR.UTF-8", "Faça grupos de três ou mais da mesma fruta!")]
    public void The_tap_card_fades_in_over_the_board_in_the_player_s_language(string locale, string text)
    {
        using var rig = LevelOneAfterTheWelcome(locale);
        var vc = rig.VC;
        var card = vc.PanelHowToTAP!;
        rig.Engine.RunFor(0.5f);

        Assert.True(card.ActiveInHierarchy, "the tap card did not show");
        Assert.Equal(1f, card.GetComponent<GroupOpacity>()!.Alpha, 2);
        // The card is centred on column 4, one and a half candy heights above row 3.
        Assert.Equal(new Vector3(vc.xPosFruits[4], vc.yPosFruits[3] + 1.5f * vc.CandySize.Y, 0f), card.Transform.Position);
        Assert.Equal(text, card.GetComponentInChildren<TextLabel>()!.Text);
    }

    [Fact]
    public void One_hand_swipes_the_scripted_move_until_the_pointer_makes_it_then_goes()
    {
        using var rig = LevelOneAfterTheWelcome();
        var vc = rig.VC;
        var vc2 = rig.Game.ViewController2;
        rig.Engine.RunFor(0.55f);

        var hand = Assert.Single(HandsShown(rig));
        Assert.Same(vc2.handCursor, hand);
        var from = vc.CellPosition(3, 4);
        var to = vc.CellPosition(2, 4);
        float lowest = hand.Transform.Position.Y, highest = lowest;
        // Sixty frames make one second of swiping. The lowest and highest points are gathered over
        // it, because a single frame would not show how far the hand travels; X must hold still,
        // as both cells are in column 4.
        for (int i = 0; i < 60; i++)
        {
            rig.Engine.RunFor(1f / 60f);
            lowest = MathF.Min(lowest, hand.Transform.Position.Y);
            highest = MathF.Max(highest, hand.Transform.Position.Y);
            Assert.Equal(from.X + ViewController2.HandRightOfCell, hand.Transform.Position.X, 3);
        }
        // It stands below each cell, so that its fingertip is on the fruit, and goes the whole way between them.
        Assert.InRange(lowest, Math.Min(from.Y, to.Y) - 0.6f, Math.Min(from.Y, to.Y) - 0.3f);
        Assert.InRange(highest, Math.Max(from.Y, to.Y) - 0.6f, Math.Max(from.Y, to.Y) - 0.3f);

        int moves = vc.movesLeft;
        // The move is made as two taps, first on the piece and then on its neighbour below.
        PointerPlay.TapCell(rig, 3, 4);
        PointerPlay.TapCell(rig, 2, 4);
        Assert.True(rig.Engine.RunUntil(() => vc.movesLeft < moves, 5f), "the scripted move was not made");
        // The hand is given 0.7 seconds to go; afterwards both the object and the reference to it
        // must be gone.
        rig.Engine.RunFor(0.7f);
        Assert.Empty(HandsShown(rig));
        Assert.Null(vc2.handCursor);
    }

    [Fact]
    public void A_new_swipe_takes_the_place_of_the_one_shown()
    {
        using var rig = LevelOneAfterTheWelcome();
        var vc2 = rig.Game.ViewController2;
        rig.Engine.RunFor(0.55f);
        var first = Assert.Single(HandsShown(rig));

        vc2.Call_handCursorHz(3, 3, 3, 4, rig.VC.movesLeft, 0.5f);
        rig.Engine.RunFor(0.55f);

        var second = Assert.Single(HandsShown(rig));
        Assert.NotSame(first, second);
        // HandsShown leaves out inactive objects, so an old hand that was merely hidden would pass
        // the count above.
        Assert.True(first.IsDestroyed);
        Assert.Same(vc2.handCursor, second);
    }
}
