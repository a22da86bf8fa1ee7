/*
 * Follows the goal window from its drop at level start to its flight off the board, and the gift
 * that holds back the start of levels 15 and 18. PanelsRig.Opening brings up a level still in its
 * opening phase, and the tests then step the engine's clock and read positions, stored settings
 * and game state. The gift left uncollected needs two rigs run one after the other on the same
 * store file, which OpeningWithStore and LeftGiftComesOnce provide.
 */
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The goal window and the free gift of the gift levels, on levels opened from the real main menu.</summary>
public class GoalWindowTests
{
    /// <summary>
    /// Height tells where the window is: about 14 when parked above the view, -1 when it has
    /// settled for reading.
    /// </summary>
    private static float WindowY(StartUpRig rig) => rig.VC.panelTargetInfo!.Transform.Position.Y;

    [Fact]
    public void The_window_drops_with_the_goal_sentence_settles_and_flies_off_as_the_covers_slide_away()
    {
        using var rig = PanelsRig.Opening(5);
        var vc = rig.VC;
        // The window is active before it is in view, so the wait also asks for a height below
        // zero.
        Assert.True(rig.Engine.RunUntil(() => vc.panelTargetInfo!.ActiveInHierarchy && WindowY(rig) < 0f, 3f), "the window never came down");
        float lowest = WindowY(rig);
        // The condition returns false on purpose: RunUntil then spends the full 1.2 s while the
        // lambda records the lowest point. The window overshoots to about -1.5 and springs back to
        // -1, which a single reading at the end would miss.
        rig.Engine.RunUntil(() => { lowest = Math.Min(lowest, WindowY(rig)); return false; }, 1.2f);
        Assert.InRange(lowest, -1.55f, -1.45f);
        Assert.InRange(WindowY(rig), -1.01f, -0.99f);
        Assert.Equal("Collect 25 blueberries and 25 apples!", vc.targetScoreText!.Text);
        Assert.Contains("Collect 25 blueberries and 25 apples!", rig.Host.VisibleTexts());
        Assert.Equal("target", vc.animationStage);

        // Play starts first and the window leaves after it, so the two waits have to stay in this
        // order.
        Assert.True(rig.Engine.RunUntil(() => PanelsRig.Runs(rig), 10f), "level 5 did not start");
        Assert.True(rig.Engine.RunUntil(() => WindowY(rig) > 13.99f, 1.5f), "the window did not fly off");
        var covers = rig.Game.ViewController2.NukoFarmCircle;
        if (covers is not null) Assert.True(rig.Engine.RunUntil(() => covers.Transform.Position.X <= -17.99f, 2f), "the covers stayed");
    }

    /// <summary>
    /// Level 2 teaches with its own card, so the goal window must stay parked both during the
    /// opening and when it is asked for again.
    /// </summary>
    [Fact]
    public void A_tutorial_level_opens_without_the_goal_window_and_its_reshow_does_nothing()
    {
        using var rig = PanelsRig.Opening(2);
        bool down = false;
        // The flag gathers a reading at every check, so a window that dipped below 13 and went
        // back up before the level ran would still fail the test.
        Assert.True(rig.Engine.RunUntil(() => { down |= WindowY(rig) < 13f; return PanelsRig.Runs(rig); }, 10f), "level 2 did not start");
        rig.VC.CallMovePanelTargetInfo();
        rig.Engine.RunUntil(() => { down |= WindowY(rig) < 13f; return false; }, 2f);
        Assert.False(down, "the goal window came down on a tutorial level");
        Assert.False(rig.Engine.Routines.IsRunning(rig.VC, ViewController.NukoAppearsInGameRoutine));
    }

    [Fact]
    public void Level_15_holds_its_start_behind_the_token_gift_until_collect_grants_stores_and_closes()
    {
        using var rig = PanelsRig.Opening(15);
        var vc = rig.VC;
        var gift = vc.panelFreeGift_QV_Ficha!;
        // Read before the press, because the grant is checked as a difference of one and not as a
        // fixed number.
        int tokens = vc.FichaQV;
        Assert.True(gift.ActiveInHierarchy, "the token gift did not show");
        Assert.False(vc.panelFreeGiftApple!.ActiveSelf);

        // Six seconds is far longer than the opening of a level without a gift needs, so a level
        // that is still not running is being held by the gift. The goal window waits too, settled
        // at -1 instead of flying off.
        rig.Engine.RunFor(6f);
        Assert.Equal((GameState.WatchingRewarded, TouchState.Animating), (vc.Gstate, vc.state));
        Assert.InRange(WindowY(rig), -1.01f, -0.99f);
        Assert.False(PanelsRig.Runs(rig), "the level started behind the gift");
        // The gift counts as given on collecting, not on showing; a mark written earlier would
        // lose the gift for a player who quits here.
        Assert.NotEqual("y", rig.Settings.GetString("Level15GiftGiven"));

        MainMenuRig.Press(rig, gift.FindDeep("ButtonCollectGift")!);
        Assert.Equal(tokens + 1, vc.FichaQV);
        // The count and the given mark are compared in the settings as well as in memory, since
        // the next launch reads the stored ones.
        Assert.Equal(tokens + 1, rig.Settings.GetInt(StoredKeys.FichaQV));
        Assert.Equal(("y", "y"), (rig.Settings.GetString("Level15GiftGiven"), vc.Level15GiftGiven));
        Assert.False(gift.ActiveSelf);

        Assert.True(rig.Engine.RunUntil(() => PanelsRig.Runs(rig) && WindowY(rig) > 13.99f, 8f), "the level did not go on after the gift");
        Assert.Equal(GameState.InProgress, vc.Gstate);
    }

    /// <summary>
    /// Opening and closing the menu must not release the start that the gift holds back; only the
    /// collect button does that.
    /// </summary>
    [Fact]
    public void The_back_key_under_a_standing_gift_opens_the_menu_behind_it_and_closes_it_again()
    {
        using var rig = PanelsRig.Opening(15);
        var vc = rig.VC;
        var gift = vc.panelFreeGift_QV_Ficha!;
        var menu = vc.panelMainMenu!;
        var pointer = new ScreenPointer(rig.Game);
        Assert.True(gift.ActiveInHierarchy, "the token gift did not show");

        // The back key knows no gift: the menu comes in, but the gift stands nearer and keeps the presses.
        pointer.Back();
        Assert.True(rig.Engine.RunUntil(() => MathF.Abs(menu.Transform.Position.X) < 0.001f, 2f), "the back key did not open the menu");
        Assert.True(gift.ActiveInHierarchy);
        // Asks which button a press at that pixel would reach. The menu is in view, yet its green
        // button must not be the answer while the gift covers it.
        Assert.NotSame(vc.ButtonGoLevelsGreen, rig.Engine.ButtonAt(pointer.Of(vc.ButtonGoLevelsGreen!))?.Owner);
        Assert.Same(gift.FindDeep("ButtonCollectGift"), rig.Engine.ButtonAt(pointer.Of(gift.FindDeep("ButtonCollectGift")!))?.Owner);

        pointer.Back();
        Assert.True(rig.Engine.RunUntil(() => menu.Transform.Position.X <= ViewController.ParkedX + 0.001f, 2f), "the back key did not close the menu");
        Assert.False(PanelsRig.Runs(rig), "the level started behind the gift");

        pointer.TapOn(gift.FindDeep("ButtonCollectGift"));
        Assert.True(rig.Engine.RunUntil(() => PanelsRig.Runs(rig), 8f), "the level did not go on after the gift");
    }

    [Fact]
    public void A_gift_level_left_before_collecting_offers_the_gift_again_and_a_collected_one_never()
    {
        // Both launches share this folder and store file, so what the first one saved is what the
        // second one finds.
        var folder = TestFolders.NewFolder();
        var store = Path.Combine(folder, "settings.db");
        try
        {
            int tokens;
            // While the gift stands the board is not open, so its menu button is not shown, and the menu the
            // back key opens lies under the gift: the player leaves the level by closing the game.
            using (var first = OpeningWithStore(15, store, folder))
            {
                // The first rig is disposed at the end of this block, before the second opens the
                // same store. Its token count is the base for the final check of one more token.
                tokens = first.VC.FichaQV;
                Assert.True(first.VC.panelFreeGift_QV_Ficha!.ActiveInHierarchy);
                Assert.False(first.Game.ButtonsPulseManager.MenuButton!.ActiveInHierarchy, "the board's menu button showed before the board");
            }
            // Declared inside the try, so the rig is disposed before the finally block removes the
            // folder that holds its store.
            using var rig = OpeningWithStore(15, store, folder);
            LeftGiftComesOnce(rig, tokens);
        }
        finally
        {
            TestFolders.Remove(folder);
        }
    }

    private static StartUpRig OpeningWithStore(int level, string store, string folder)
    {
        var rig = new StartUpRig(storeFile: store, dataFolder: folder);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        // The highest level is set in memory after the menu is up, so that playing again opens the
        // level wanted here.
        rig.VC.nivelHighest = level;
        PanelsRig.PlayAgain(rig);
        // Waits for the level to be loaded, not for play to run, which would never come while a
        // gift stands.
        Assert.True(rig.Engine.RunUntil(() => rig.VC.islevelLoaded == "y" && rig.VC.nivel == level, 10f), $"level {level} did not load");
        return rig;
    }

    /// <summary>
    /// Collects the gift on the second launch, leaves the level through the board's menu and plays
    /// it once more. The token count has to end at one above the first launch's, not two.
    /// </summary>
    private static void LeftGiftComesOnce(StartUpRig rig, int tokens)
    {
        var vc = rig.VC;
        Assert.True(rig.Engine.RunUntil(() => vc.panelFreeGift_QV_Ficha!.ActiveInHierarchy, 10f), "the gift was not offered again");
        MainMenuRig.Press(rig, vc.panelFreeGift_QV_Ficha!.FindDeep("ButtonCollectGift")!);
        Assert.True(rig.Engine.RunUntil(() => PanelsRig.Runs(rig), 10f));
        Assert.Equal(tokens + 1, vc.FichaQV);

        // With the board open the player leaves by its menu button and the menu's way to the main menu.
        var pointer = new ScreenPointer(rig.Game);
        pointer.TapOn(rig.Game.ButtonsPulseManager.MenuButton);
        Assert.True(rig.Engine.RunUntil(() => MathF.Abs(vc.panelMainMenu!.Transform.Position.X) < 0.001f, 2f), "the menu button did not open the menu");
        Assert.Same(vc.ButtonGoLevelsGreen, rig.Engine.ButtonAt(pointer.Of(vc.ButtonGoLevelsGreen!))?.Owner);
        pointer.TapOn(vc.ButtonGoLevelsGreen);
        rig.Engine.RunFor(1f);
        PanelsRig.PlayAgain(rig);
        // Gathered while the level opens, because a gift that showed only briefly would be gone by
        // the time play runs.
        bool shown = false;
        Assert.True(rig.Engine.RunUntil(() => { shown |= vc.panelFreeGift_QV_Ficha.ActiveSelf; return PanelsRig.Runs(rig); }, 10f));
        Assert.False(shown, "a collected gift came again");
        Assert.Equal(tokens + 1, vc.FichaQV);
    }

    /// <summary>
    /// Level 18 gives an apple instead of a token: the count lives in gavels, and the level has its
    /// own given mark.
    /// </summary>
    [Fact]
    public void An_apple_level_grants_a_chocolate_apple()
    {
        using var rig = PanelsRig.Opening(18);
        var vc = rig.VC;
        int apples = vc.gavels;
        Assert.False(vc.panelFreeGift_QV_Ficha!.ActiveSelf);
        MainMenuRig.Press(rig, vc.panelFreeGiftApple!.FindDeep("ButtonCollectGift")!);
        Assert.Equal((apples + 1, apples + 1), (vc.gavels, rig.Settings.GetInt(StoredKeys.gavels)));
        Assert.Equal("y", rig.Settings.GetString("Level18GiftGiven"));
    }

    /// <summary>
    /// The locked fruits have to be counted before the sentence is chosen, because a count above
    /// zero is what adds the second line about unlocking them.
    /// </summary>
    [Fact]
    public void A_lawn_level_with_locked_fruits_counts_them_at_set_up_and_says_so()
    {
        using var rig = PanelsRig.Opening(26);
        Assert.True(rig.VC.numberOfInitCageItems > 0, "no locked fruit was counted");
        Assert.Equal("remove all the lawn \n and unlock all fruits!", rig.VC.targetScoreText!.Text);
    }
}
