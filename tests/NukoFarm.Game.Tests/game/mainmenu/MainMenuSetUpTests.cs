/*
 * Checks what the last start-up step makes of the edition and the stored settings. AtMainMenu runs
 * the whole start-up, while InMainSceneBeforeMenu stops before that last step, so a test can still
 * place objects or set fields that the step will read, and then finish with RunToMainMenu. Calling
 * startPartI runs the step's chain again in the same game, which shows that one-time events are
 * not repeated. The rating rule behind an abandoned online game is also tested on its own.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Game.StartUp;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Game.MainMenu;

/// <summary>The last step of the start-up, which sets the main menu up, by edition and by the player's stored state.</summary>
public class MainMenuSetUpTests
{
    /// <summary>A returning player: the intro seen, lives full, at the given highest level, the farm's first dialogue given or not.</summary>
    private static Action<StartUpRig> Returning(int highest, string farmDialogueGiven = "y") => rig =>
    {
        // The action is run on the rig before the boot. Unlike MainMenuRig.ReturningPlayer, it
        // does not mark the gifts of the levels passed as seen.
        var s = rig.Settings;
        s.SetString(StoredKeys.IntroShowed, "y");
        s.SetInt(StoredKeys.nivelHighest, highest);
        s.SetInt(StoredKeys.nivel, highest);
        s.SetInt(StoredKeys.lives, 5);
        s.SetString(StoredKeys.abandonExplain_, farmDialogueGiven);
    };

    [Theory]
    [InlineData(Edition.NukoFarm, "on")]
    [InlineData(Edition.GlimRow, "off")]
    [InlineData(Edition.Pardolo, "off")]
    public void The_menu_ends_in_its_state_with_the_edition_s_swap_rule_and_the_loading_display_put_away(Edition edition, string swapRule)
    {
        using var rig = AtMainMenu(edition);
        var vc = rig.VC;

        Assert.Equal(swapRule, rig.Game.FruitsArray.Restrict_Match);
        Assert.Equal(("menu", "none", "none"), (vc.animationStage, rig.Game.SenraFunc.vsMode, rig.Game.Utilities.vsMode));
        Assert.Equal(("showLevels", "on"), (vc.startIntention, vc.startNewLevelSwitch));
        Assert.Equal(GameState.Finished, vc.Gstate);
        Assert.False(vc.panelLoading!.ActiveSelf);
        // Both the loading panel and its cover must be off; the panel is also moved to its resting
        // place, checked next.
        Assert.False(vc.PanelCoverForLoading!.ActiveSelf);
        Assert.Equal(ViewController.LoadingPanelAway, vc.panelLoading.Transform.Position);
        Assert.True(vc.progressBar100!.ActiveSelf);
        Assert.True(vc.Panel_Inicial!.ActiveSelf);
        Assert.Equal("", rig.Game.ViewController2.progressBarText!.Text);
        Assert.Equal(0, rig.Game.NetworkController.GET_Ref_Number);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_versus_button_shows_from_level_2(int highest, bool shown)
    {
        // Level 1 is tested with an untouched profile, so nothing is stored for it; only the
        // higher level needs a returning player.
        using var rig = AtMainMenu(beforeBoot: highest > 1 ? Returning(highest) : null);

        Assert.Equal(shown, rig.Game.NetworkController.ButtonVersus!.ActiveInHierarchy);
    }

    [Theory]
    // highest level, farm's first dialogue given → gift box, menu model, bottom bar (the first dialogue keeps it away).
    [InlineData(10, "y", true, true, true)]
    [InlineData(9, "y", false, true, true)]
    [InlineData(10, "n", false, false, false)]
    [InlineData(1161, "n", false, true, true)]
    public void The_gift_box_waits_for_level_10_and_the_farm_s_first_dialogue_keeps_the_stage(int highest, string dialogueGiven, bool giftBox, bool model, bool bottomBar)
    {
        // The model and the bottom bar are given to the game here, before the last step decides
        // whether they show.
        using var rig = InMainSceneBeforeMenu(Returning(highest, dialogueGiven));
        var scene = rig.Engine.Scenes.Active;
        var gift = rig.Game.GiftBox;
        var avatar = scene.CreateObject("Vroid_1");
        // The model starts hidden, so finding it active afterwards proves that the step turned it
        // on.
        avatar.SetActive(false);
        rig.Game.ViewController2.Vroid_1 = avatar;
        var bottom = scene.CreateObject("PanelButtonBottom");
        rig.Game.preLoaderManager.PanelButtonBottom = bottom;

        Assert.True(rig.RunToMainMenu());
        rig.Engine.RunFor(0.5f);

        // The box needs level 10 and the dialogue given: at 1161 without the dialogue it stays
        // away, although the model and the bar are back. Its wandering routine must run exactly
        // when the box shows.
        Assert.Equal(giftBox, gift.giftBox!.ActiveSelf);
        Assert.Equal(giftBox, rig.Engine.Routines.IsRunning(gift, NukoFarm.Game.Economy.GiftBox.MoveGiftBoxRoutine));
        Assert.Equal(model, avatar.ActiveSelf);
        Assert.Equal(bottomBar, bottom.ActiveSelf);
    }

    [Fact]
    public void A_character_unlocked_by_a_win_opens_the_character_panel_once()
    {
        using var rig = AtMainMenu(beforeBoot: r => r.Settings.SetString(StoredKeys.reviewAvatar, "y"));
        var panel = rig.Game.Inicio.panelCharacter!;
        Assert.True(panel.ActiveSelf);
        Assert.Equal("n", rig.Settings.GetString(StoredKeys.reviewAvatar));
        // The panel has to be put away first, or the check after the second start could not tell a
        // reopened panel from one left standing.
        rig.VC.MovePanelCharacterAway();

        rig.VC.startPartI();
        Assert.True(rig.RunToMainMenu());

        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    // pending share, its intention, a level button pressed → pending share after, promotion shown.
    [InlineData("y", "3Hours", "n", "n", false)]
    [InlineData("y", "somethingElse", "n", "n", false)]
    [InlineData("y", "3Hours", "y", "y", false)]
    [InlineData("n", "", "n", "n", true)]
    public void A_pending_share_comes_before_the_hour_lives_promotion_and_a_pressed_level_button_touches_neither(
        string forceStart, string intention, string buttonPressed, string forceStartAfter, bool promotion)
    {
        // Level 31 is high enough for the promotion, so only the pending share or the pressed
        // level button can hold it back.
        using var rig = InMainSceneBeforeMenu(Returning(31));
        rig.Settings.SetString(StoredKeys.FB_forceStart, forceStart);
        rig.Settings.SetString(StoredKeys.FB_ReturnIntention, intention);
        var window = rig.Game.ViewController2.Unlimited_2_Hours!;
        var inicio = rig.Game.Inicio;
        inicio.isPromoON = "y";
        // A pressed level button leaves the share pending at "y" for a later start. Without it the
        // share is used up, even with an intention other than "3Hours", and the promotion stays
        // away in either case.
        inicio.ButtonPressedLevel = buttonPressed;

        Assert.True(rig.RunToMainMenu());
        rig.Engine.RunFor(1f);

        Assert.Equal(forceStartAfter, rig.Settings.GetString(StoredKeys.FB_forceStart));
        Assert.Equal(promotion, window.Transform.Position == ViewController.HourLivesWindowShown);
        Assert.Equal(promotion ? "y" : "n", rig.VC.isCoverForMenusON);
    }

    [Theory]
    [InlineData(30, true, false)]
    [InlineData(31, true, true)]
    [InlineData(31, false, false)]
    public void The_hour_lives_promotion_starts_above_its_lowest_level_and_never_leaves_the_cover_without_its_window(int highest, bool windowInScene, bool shown)
    {
        using var rig = InMainSceneBeforeMenu(Returning(highest));
        var window = rig.Game.ViewController2.Unlimited_2_Hours!;
        // With the window gone the promotion must not start at all, since its cover would then lie
        // over the menu with no window to close it.
        if (!windowInScene) window.Destroy();
        rig.Game.Inicio.isPromoON = "y";

        Assert.True(rig.RunToMainMenu());
        rig.Engine.RunFor(1f);

        Assert.Equal(shown, window.Transform.Position == ViewController.HourLivesWindowShown);
        Assert.Equal(shown, rig.VC.CoverForMenus!.ActiveSelf);
    }

    [Fact]
    public void An_online_game_left_before_its_end_is_rated_as_lost_once()
    {
        using var rig = InMainSceneBeforeMenu(r =>
        {
            // With equal ratings the expected score is 0.5, so the loss costs 32 × 0.5 = 16
            // points: 1200 becomes 1184.
            r.Settings.SetInt(StoredKeys.raiting, 1200);
            r.Settings.SetInt(StoredKeys.raitingVs, 1200);
            r.Settings.SetString(StoredKeys.didFinishVsLevel, "n");
        });
        var network = rig.Game.NetworkController;

        Assert.True(rig.RunToMainMenu());
        Assert.Equal(1184, rig.Settings.GetInt(StoredKeys.raiting));
        // Both the field and the stored setting return to "y". This is what keeps the second start
        // below from taking another 16 points.
        Assert.Equal(("y", "y"), (network.didFinishVsLevel, rig.Settings.GetString(StoredKeys.didFinishVsLevel)));

        rig.VC.startPartI();
        Assert.True(rig.RunToMainMenu());
        Assert.Equal(1184, rig.Settings.GetInt(StoredKeys.raiting));
    }

    /// <summary>
    /// The change is 32 × (result − expected score). For 1500 against 1200 the expected score is
    /// about 0.849, so a loss costs 27.17 and 1472.83 rounds to 1473. The weaker player's win gains
    /// the same 27.17, and 1227.17 rounds to 1227.
    /// </summary>
    [Theory]
    [InlineData(1200, 1200, "lose", 1184)]
    [InlineData(1200, 1200, "win", 1216)]
    [InlineData(1500, 1200, "lose", 1473)]
    [InlineData(1200, 1500, "win", 1227)]
    public void The_rating_moves_by_the_elo_rule_with_factor_32(int own, int opponent, string outcome, int expected)
    {
        Assert.Equal(expected, NetworkController.NewRating(own, opponent, outcome));
    }
}
