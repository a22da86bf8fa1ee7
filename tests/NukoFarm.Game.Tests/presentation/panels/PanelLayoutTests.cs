/*
 * Brings panels up at several screen sizes and languages and checks them as drawn, mostly through
 * LayoutCheck.Faults on the engine's draw list. PreLevel and Returning prepare a rig at a chosen
 * level, AssertFits turns faults into a readable failure, and ScreenRect converts an object's box
 * to screen pixels for overlap checks. Other tests look for drawn items of a level that should be
 * gone, or tap the board through a card. Stored values go in before a boot, and engine time is run
 * after each panel change so that slides and fades settle before anything is measured.
 */
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>
/// The panels as a player sees them on a phone held upright and on a wide window, in each language: every
/// text inside its plate and clear of the pictures and controls beside it, nothing of a level left on the
/// menu, and the tutorial cards holding the taps on them.
/// </summary>
public class PanelLayoutTests
{
    /// <summary>
    /// Two screens, one upright and one wide, times three languages give six cases for each theory
    /// that uses this data.
    /// </summary>
    public static TheoryData<int, int, string> Screens()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (width, height) in new[] { (540, 960), (1280, 720) })
            foreach (var locale in new[] { "en_GB.UTF-8", "es_ES.UTF-8", "pt_BR.UTF-8" })
                data.Add(width, height, locale);
        return data;
    }

    /// <summary>The main menu of a player whose highest level is 13 (a level with words on its goal plate), play pressed.</summary>
    private static StartUpRig PreLevel(int width, int height, string locale, int level = 13)
    {
        var rig = PanelsRig.MainMenu(new Vector2(width, height), locale);
        // The level is written both to the stored settings and to the running view controller,
        // because the menu has already booted by now and would not take it from the settings
        // alone. The caller owns the returned rig and disposes it.
        rig.Settings.SetInt(StoredKeys.nivelHighest, level);
        Game.MainMenu.MainMenuRig.GiftsSeenUpTo(rig, level);
        rig.VC.nivelHighest = level;
        rig.VC.PlayLevel("none");
        rig.Engine.RunFor(1.5f);
        return rig;
    }

    /// <summary>A player who comes back with full lives, the highest level reached stored: the main menu, settled.</summary>
    private static StartUpRig Returning(int width, int height, string locale, int highest)
    {
        var rig = new StartUpRig(systemLocale: locale, screen: new Vector2(width, height));
        // The stored values have to be in place before Boot, which is why this helper builds its
        // own rig instead of taking one that already stands at the main menu.
        rig.Settings.SetInt(StoredKeys.nivelHighest, highest);
        rig.Settings.SetInt(StoredKeys.nivel, highest);
        rig.Settings.SetInt(StoredKeys.lives, 5);
        // Six digits of coins: the widest count a player's counters show.
        rig.Settings.SetInt(StoredKeys.coins, 123456);
        Game.MainMenu.MainMenuRig.GiftsSeenUpTo(rig, highest);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        rig.Engine.RunFor(1f);
        return rig;
    }

    /// <summary>
    /// All faults are listed in the failure message, one to a line after the name of the place, so
    /// a single run shows everything that is wrong on that screen.
    /// </summary>
    private static void AssertFits(StartUpRig rig, string where)
    {
        var faults = LayoutCheck.Faults(rig);
        Assert.True(faults.Count == 0, where + ":\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_keeps_to_its_plate_and_clear_of_its_pictures_from_the_menu_to_a_lost_level(int width, int height, string locale)
    {
        // The menu's rig is disposed before the level's rig is built, so the two never run side by
        // side.
        using (var menu = PanelsRig.MainMenu(new Vector2(width, height), locale)) AssertFits(menu, "main menu");

        using var level = PreLevel(width, height, locale);
        AssertFits(level, "pre-level panel of level 13");
        // The goal window is checked before the level is run on into play, since it is seen only
        // on the way there.
        AssertGoalWindowFits(level);
        CycleRig.RunUntilLevelRuns(level);
        level.Engine.RunFor(6f);
        AssertFits(level, "level 13 in play");

        // The result is decided first, then the window is called, and two seconds are left for it
        // to come in.
        level.VC.Game.TurnEnd.DecideResult("lose");
        level.VC.callShowPanelGameOver();
        level.Engine.RunFor(2f);
        AssertFits(level, "the failed window");
        // Its title and its loss line say the same: they are read once.
        var failed = level.Engine.CollectDrawList().Items.ToArray().Where(i => i.Kind == DrawKind.Text && i.Text.Contains(" 13 ")
            && LayoutCheck.PanelOf(i.Source) == level.VC.panelGameOver).Select(i => (i.Position.X, i.Position.Y)).Distinct().ToList();
        // The texts holding the number 13 are reduced to their distinct positions: two labels at
        // the same place count as one, while a second place with the number makes Single fail.
        Assert.Single(failed);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Logged_in_the_friends_button_and_its_panel_of_three_players_keep_their_words_clear_of_the_menu(int width, int height, string locale)
    {
        using var rig = new StartUpRig(systemLocale: locale, screen: new Vector2(width, height));
        // The scripted login and the internet probe are set before Boot, so start-up already finds
        // a logged-in player who is online.
        rig.Game.SocialLogin = new NukoFarm.Testing.ScriptedSocialLogin { IsInitialized = true, IsLoggedIn = true };
        rig.Game.InternetProbe = new ScriptedProbe(true);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        rig.Engine.RunFor(1f);
        var friends = rig.Game.FriendScores;
        AssertFits(rig, "main menu, logged in");

        Economy.BoosterUseTests.TapControl(rig, friends.FriendsButtonMain!);
        // The widest a slot holds: a long first name at the last level.
        for (int i = 1; i <= NukoFarm.Game.Services.FriendScores.FriendSlots; i++)
        {
            // The labels are filled by hand, with slot numbers starting at 1, so the widest
            // content is measured whatever scores the scripted login brings.
            friends.PanelAvatars!.Find("name" + i)!.GetComponent<TextLabel>()!.Text = "Maximiliano";
            friends.PanelAvatars.Find("Level" + i)!.GetComponent<TextLabel>()!.Text = Constants.maxNivelHecho.ToString();
        }
        rig.Engine.RunFor(0.5f);
        AssertFits(rig, "the friends panel");
        // The panel is closed by a tap on its own control, and it must be hidden at once: no
        // engine time is run before the check.
        Economy.BoosterUseTests.TapControl(rig, friends.PanelAvatars!.Find("ButtonCloseFriends")!);
        Assert.False(friends.PanelAvatars.ActiveInHierarchy);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_settings_the_buy_lives_panel_and_the_hour_lives_offer_keep_their_texts_to_their_plates(int width, int height, string locale)
    {
        // A player past level 12: the main menu also offers the versus games and the collection.
        using var rig = Returning(width, height, locale, 13);
        var vc = rig.VC;
        AssertFits(rig, "the main menu of a player past level 12");
        vc.MovePanelSettings();
        rig.Engine.RunFor(1f);
        AssertFits(rig, "the settings");
        // Each panel is sent away before the next one is measured, so that the texts of two panels
        // are not reported as lying over each other.
        vc.MovePanelSettingsAway();
        vc.ShowBuyLivesPanel();
        rig.Engine.RunFor(1.2f);
        AssertFits(rig, "the buy-lives panel");
        vc.HideBuyLivesPanel();

        // A player without lives above the promotion's level.
        vc.nivelHighest = rig.Game.Inicio.minLevel2Hour + 1;
        rig.Game.Inicio.isPromoON = "y";
        vc.Game.Counters.ResetLivesTo(0);
        vc.showNoLivesWIndow();
        rig.Engine.RunFor(1.2f);
        var window = rig.Game.ViewController2.Unlimited_2_Hours!;
        // The offer slides in, so it must stand within 0.05 of the middle before its texts are
        // measured.
        Assert.True(MathF.Abs(window.Transform.Position.X) < 0.05f, "the hour-lives offer did not come in");
        AssertFits(rig, "the hour-lives offer");
        // The second hour's offer covers the first whole: its own texts are the ones read.
        var extra = rig.Game.ViewController2.panelExtraHourLives!;
        extra.SetActive(true);
        rig.Engine.Frame();
        // Only texts inside the second offer are checked. Those of the first offer still lie
        // beneath it and would be reported as overlaps that a player does not see.
        var faults = LayoutCheck.Faults(rig, only: i => IsWithin(i.Source, extra));
        Assert.True(faults.Count == 0, "the second hour's offer:\n" + string.Join("\n", faults));
    }

    private static void AssertGoalWindowFits(StartUpRig rig)
    {
        // PassPanels comes first in the condition, so each poll also moves the game past panels
        // that stand in the way. The window rests at Y -1: at -0.97 it counts as down, at -0.9 it
        // is still moving. If it is not there within 10 seconds the test fails, rather than
        // measuring a window that is still off the screen.
        Assert.True(rig.Engine.RunUntil(() => CycleRig.PassPanels(rig) && rig.VC.panelTargetInfo is { ActiveInHierarchy: true } w
            && MathF.Abs(w.Transform.Position.Y + 1f) < 0.05f, 10f), "the goal window never came down");
        AssertFits(rig, $"the goal window of level {rig.VC.nivel}");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_goal_window_holds_a_long_goal_sentence_on_the_screen(int width, int height, string locale)
    {
        // Level 20 is chosen for its long goal sentence, where the default level 13 has a shorter
        // check of the same window.
        using var rig = PreLevel(width, height, locale, level: 20);
        AssertGoalWindowFits(rig);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_versus_pre_level_panel_keeps_its_title_tip_and_difficulty_choice_apart(int width, int height, string locale)
    {
        using var rig = PanelsRig.MainMenu(new Vector2(width, height), locale);
        // The counter only repeats the opening six times, and nothing is seeded with it; the panel
        // is moved away at the end of each round so that the next request opens it anew.
        for (int seed = 0; seed < 6; seed++)
        {
            // Each opening draws another tip.
            rig.VC.PlayLevel("oneGame");
            rig.Engine.RunFor(1.5f);
            // The difficulty choice must be showing, or the layout check after it would pass
            // without having measured it.
            Assert.True(rig.Game.LevelsManager.Panel_Diffic!.ActiveInHierarchy, "no difficulty choice on the versus panel");
            AssertFits(rig, "the versus pre-level panel");
            rig.Game.LevelsManager.MoveAwayPanelPreStartLevel();
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_new_pre_level_panel_shows_none_of_the_last_levels_counters(int width, int height)
    {
        using var rig = PreLevel(width, height, "en_GB.UTF-8", level: 2);
        CycleRig.RunUntilLevelRuns(rig);
        // One of the two move counters, upright or side, must be drawn in the level. Without this,
        // the empty list at the end would prove nothing.
        Assert.Contains(rig.Engine.CollectDrawList().Items.ToArray(), i => i.Source == rig.VC.movesLabel?.Owner || i.Source == rig.VC.movesLabelSide?.Owner);

        // The next level's play request, as the result window's continue makes it.
        rig.VC.PlayLevel("none");
        rig.Engine.RunFor(1f);
        Assert.True(rig.Game.LevelsManager.panelPreStartLevel!.ActiveSelf);
        // Move and goal counters of both layouts are gathered, so the test holds for either
        // screen. A counter that is null matches no drawn item.
        var counters = new[] { rig.VC.movesLabel, rig.VC.movesLabelSide, rig.VC.targetScoreBoard, rig.VC.targetScoreBoardS };
        var drawn = rig.Engine.CollectDrawList().Items.ToArray().Where(i => counters.Any(c => c?.Owner == i.Source)).Select(i => i.Text).ToList();
        Assert.True(drawn.Count == 0, "still drawn: " + string.Join(", ", drawn));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_main_menu_draws_nothing_of_the_level_it_was_left_from(int width, int height)
    {
        using var rig = PreLevel(width, height, "en_GB.UTF-8", level: 14);
        CycleRig.RunUntilLevelRuns(rig);
        rig.Engine.RunFor(2f);
        // The meters are found through the parents of their first bombs while the level is still
        // running, and the same objects are looked for again on the menu.
        var meter = rig.Game.Inicio.bomb00green?.Parent;
        var sideMeter = rig.Game.Inicio.bomb00greenS?.Parent;
        bool OfLevel(DrawItem i) => IsWithin(i.Source, rig.VC.PanelForGames) || IsWithin(i.Source, meter) || IsWithin(i.Source, sideMeter);
        // A wide window shows the side meter and an upright one the other. Seeing it drawn here
        // shows that the filter finds level items before it is expected to find none.
        Assert.Contains(rig.Engine.CollectDrawList().Items.ToArray(), i => IsWithin(i.Source, width > height ? sideMeter : meter));

        rig.VC.Exit_to_Main_Green();
        rig.Engine.RunFor(2f);
        // The menu must really have been reached; a screen still on its way there could be free of
        // level items for another reason.
        Assert.True(CycleRig.OnMainMenu(rig));
        var left = rig.Engine.CollectDrawList().Items.ToArray().Where(OfLevel).Select(i => LayoutCheck.Path(i.Source)).ToList();
        Assert.True(left.Count == 0, "drawn on the menu: " + string.Join(", ", left));
    }

    /// <summary>
    /// Walks up from the object through its parents, so an object counts as within itself. If
    /// either argument is null the answer is false, which lets callers pass a meter that the scene
    /// may not have.
    /// </summary>
    private static bool IsWithin(SceneObject? o, SceneObject? root)
    {
        for (var at = o; at is not null && root is not null; at = at.Parent) if (at == root) return true;
        return false;
    }

    [Fact]
    public void A_lesson_card_over_the_board_holds_a_tap_on_it()
    {
        using var rig = CycleRig.PlayingLevel(13);
        var vc = rig.VC;
        var card = vc.panelBugsExplained!;
        // The picture's size gives the area in which a covered fruit is looked for below.
        var size = card.GetComponent<Image>()!.Size;
        // The wait needs the card near the middle and the board open at the same time. On a closed
        // board the tap would be ignored anyway, and the test would not show that the card holds
        // it.
        Assert.True(rig.Engine.RunUntil(() => card.ActiveSelf && MathF.Abs(card.Transform.Position.X) < 0.5f && Support.PointerPlay.BoardOpen(rig), 10f),
            "the ladybug lesson never came over an open board");
        rig.Engine.RunFor(1.5f);
        // The place is read after the card has settled. The search that follows counts the cells
        // from 0 to 80 as row i / 9 and column i % 9, so 40 is cell [4, 4]; empty cells are
        // dropped, and First throws if no fruit lies under the card.
        var at = card.Transform.Position;
        // A fruit whose middle lies under the card.
        var fruit = Enumerable.Range(0, 81).Select(i => rig.Game.FruitsArray[i / 9, i % 9]).OfType<SceneObject>()
            .Select(p => p.Transform.Position).First(p => MathF.Abs(p.X - at.X) < size.X / 2f && MathF.Abs(p.Y - at.Y) < size.Y / 2f);

        rig.Host.TapWorld(new Vector2(fruit.X, fruit.Y));
        rig.Engine.RunFor(0.3f);
        // Neither the touch state nor the selection may have changed, so a tap that was only half
        // taken would also be noticed.
        Assert.Equal(TouchState.None, vc.state);
        Assert.Equal("n", vc.isFruitSelected);
    }

    [Theory]
    [InlineData("PanelHowVert")]
    [InlineData("panelMoveAsFar")]
    public void A_picture_card_over_the_board_holds_a_tap_on_it_until_its_lesson_sends_it_away(string name)
    {
        using var rig = CycleRig.PlayingLevel(12);
        var vc = rig.VC;
        var card = name == "PanelHowVert" ? vc.PanelHowVert! : vc.panelMoveAsFar!;
        // The board has to be open first, so that the card alone can be the reason for the held
        // tap.
        Assert.True(rig.Engine.RunUntil(() => Support.PointerPlay.BoardOpen(rig), 10f), "the board never opened");
        // Brought in over the board as its lesson brings it.
        card.SetActive(true);
        // The card is made fully opaque and put at its lesson position by hand, then one frame is
        // run so that the tap meets it there.
        card.GetComponent<GroupOpacity>()!.Alpha = 1f;
        card.Transform.Position = vc.HowToPosition;
        rig.Engine.Frame();
        // This fruit must lie under the card at HowToPosition; the same point is tapped twice,
        // with the card over it and with the card gone.
        var fruit = rig.Game.FruitsArray[3, 4]!.Transform.Position;

        rig.Host.TapWorld(new Vector2(fruit.X, fruit.Y));
        rig.Engine.RunFor(0.3f);
        Assert.Equal("n", vc.isFruitSelected);

        // Sent away, it lets the same tap through to the fruit.
        card.Transform.Position = new Vector3(ViewController.InfoPanelParking, 0f);
        card.SetActive(false);
        rig.Host.TapWorld(new Vector2(fruit.X, fruit.Y));
        rig.Engine.RunFor(0.3f);
        // The selection now succeeds, which shows that the point was a live fruit and that the
        // card was what stopped the first tap.
        Assert.Equal("y", vc.isFruitSelected);
    }

    /// <summary>
    /// Three wide windows of different proportions, each in another language, since the side bar is
    /// used in landscape.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en_GB.UTF-8")]
    [InlineData(1600, 900, "es_ES.UTF-8")]
    [InlineData(2340, 1080, "pt_BR.UTF-8")]
    public void The_versus_bar_s_token_and_cherry_bomb_counters_stand_on_screen_clear_of_every_other_control(int width, int height, string locale)
    {
        // Level 22 is a contest against the computer: the bar offers its boosters.
        using var rig = PreLevel(width, height, locale, level: 22);
        CycleRig.RunUntilLevelRuns(rig);
        rig.Engine.RunFor(6f);
        // Confirms the landscape layout and the versus goal first, as the side counters belong to
        // that combination.
        Assert.Equal(("Landscape", "versus"), (rig.VC.orientacionSystem, rig.VC.targetStyle));
        AssertFits(rig, "versus level 22 in play");

        var screen = rig.Engine.ScreenSize;
        // Only pictures that can be seen are kept: active ones with an opacity above 0.05. The
        // list is taken once and used for both counters.
        var drawn = rig.Engine.CollectDrawList().Items.ToArray()
            .Where(i => i.Kind is DrawKind.Image or DrawKind.Sprite && i.Color.A > 0.05f && i.Source.ActiveInHierarchy).ToList();
        foreach (var counter in new[] { rig.VC.QV_ButtonSideVs!, rig.VC.Cherry_ButtonSideVs! })
        {
            Assert.True(counter.ActiveInHierarchy, counter.Name + " is hidden");
            // The button's size is measured rather than a picture's, so the checks cover the area
            // that takes the press.
            var (min, max) = ScreenRect(rig, counter, counter.GetComponent<Button>()!.Size);
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= screen.X && max.Y <= screen.Y, $"{counter.Name} at {min}-{max} leaves the {screen} window");
            // A press on the middle of the counter must reach the counter itself; another button
            // lying on top would be returned instead.
            Assert.Same(counter, rig.Engine.ButtonAt((min + max) / 2f)?.Owner);
            // Every other control, and every picture of the bar the counter stands on, keeps clear of it.
            foreach (var other in drawn.Where(i => !IsWithin(i.Source, counter) && !IsWithin(counter, i.Source)
                         && (i.Source.GetComponent<Button>() is not null || i.Name != "" && LayoutCheck.PanelOf(i.Source) == LayoutCheck.PanelOf(counter))))
            {
                // Two boxes are apart if they clear each other on either axis, with one pixel of
                // overlap allowed. For a counter that ends at X 200, a neighbour starting at 199
                // passes, while one starting at 198 must be clear in height. Parents and children
                // of the counter were left out above, as they share its area by design.
                var (a, b) = ScreenRect(rig, other.Source, other.Size);
                bool apart = a.X >= max.X - 1 || b.X <= min.X + 1 || a.Y >= max.Y - 1 || b.Y <= min.Y + 1;
                Assert.True(apart, $"{counter.Name} at {min}-{max} and {LayoutCheck.Path(other.Source)} at {a}-{b} lie over each other");
            }
        }
    }

    [Theory]
    [InlineData(540, 960, "en_GB.UTF-8")]
    [InlineData(1280, 720, "es_ES.UTF-8")]
    [InlineData(2340, 1080, "pt_BR.UTF-8")]
    [InlineData(540, 960, "es_ES.UTF-8")]
    [InlineData(540, 960, "pt_BR.UTF-8")]
    public void The_gift_panel_s_counter_plates_hold_their_counts_on_screen_clear_of_each_other_and_of_the_panel_s_controls(int width, int height, string locale)
    {
        using var rig = new StartUpRig(systemLocale: locale, screen: new Vector2(width, height));
        // Level, coins and the seen gifts are stored before Boot; the six-digit coin count makes
        // the coin plate hold a wide number.
        rig.Settings.SetInt(StoredKeys.nivelHighest, 10);
        rig.Settings.SetInt(StoredKeys.coins, 123456);
        rig.Settings.SetString(StoredKeys.abandonExplain_, "y");
        Game.MainMenu.MainMenuRig.GiftsSeenUpTo(rig, 10);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        var gift = rig.Game.GiftBox;
        // The panel is opened and its collect control unlocked directly, without waiting for a
        // gift to be due; the second that follows lets the fade finish.
        gift.FadeIN_DailyGift();
        gift.UnlockCollect();
        rig.Engine.RunFor(1f);

        var screen = rig.Engine.ScreenSize;
        var panel = gift.panelDailyGift!;
        var plates = new[] { "LiveButtonV", "Coins_ButtonV", "GavelButtonV", "QV_ButtonV" }.Select(n => panel.Find(n)!).ToList();
        // The filter keeps the check to the gift panel's own texts, leaving out those of the menu
        // behind it.
        var faults = LayoutCheck.Faults(rig, text => IsWithin(text.Source, panel));
        Assert.True(faults.Count == 0, "the gift panel:\n" + string.Join("\n", faults));
        // Plates are compared with each other and with each active button of the panel. A plate
        // that is a button too appears twice, but the loop below skips both entries when it is
        // that plate's turn.
        var others = plates.Concat(panel.GetComponentsInChildren<Button>().Select(b => b.Owner).Where(o => o.ActiveInHierarchy)).ToList();
        foreach (var plate in plates)
        {
            var (min, max) = ScreenRect(rig, plate, plate.GetComponent<Image>()!.Size);
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= screen.X && max.Y <= screen.Y, $"{plate.Name} at {min}-{max} leaves the {screen} window");
            foreach (var other in others.Where(o => o != plate))
            {
                var (a, b) = ScreenRect(rig, other, other.GetComponent<Image>()!.Size);
                // The same one-pixel allowance as for the versus counters: touching edges pass,
                // and being clear on one axis is enough.
                Assert.True(a.X >= max.X - 1 || b.X <= min.X + 1 || a.Y >= max.Y - 1 || b.Y <= min.Y + 1,
                    $"{plate.Name} at {min}-{max} and {other.Name} at {a}-{b} lie over each other");
            }
        }
    }

    /// <summary>
    /// Takes the object's centre and half its scaled size, and converts two opposite corners to the
    /// screen. Absolute values keep a mirrored object's box positive: a width of 2 at scale -0.5
    /// gives a half width of 0.5.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) ScreenRect(StartUpRig rig, SceneObject o, Vector2 size)
    {
        var scale = o.Transform.LossyScale;
        var half = new Vector3(MathF.Abs(size.X * scale.X) / 2f, MathF.Abs(size.Y * scale.Y) / 2f, 0f);
        var at = o.Transform.Position;
        Vector2 a, b;
        // Objects on a canvas are placed by the canvas mapping, others by the main camera, so
        // boxes from both kinds can be compared in the same pixels.
        if (Canvas(o) is { } canvas)
        {
            a = CanvasMapping.ToScreen(canvas, new Vector2(at.X - half.X, at.Y - half.Y), rig.Engine.ScreenSize);
            b = CanvasMapping.ToScreen(canvas, new Vector2(at.X + half.X, at.Y + half.Y), rig.Engine.ScreenSize);
        }
        else
        {
            a = rig.Engine.WorldToScreen(rig.Engine.MainCamera!, at - half);
            b = rig.Engine.WorldToScreen(rig.Engine.MainCamera!, at + half);
        }
        // The corners are sorted on each axis, so the result is a proper minimum and maximum even
        // if the conversion turns the Y axis over.
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Finds the nearest enabled canvas, beginning with the object itself. Disabled ones are passed
    /// over, and null means that the object is drawn in the world.
    /// </summary>
    private static Canvas? Canvas(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetComponent<Canvas>() is { Enabled: true } canvas) return canvas;
        return null;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_collection_strip_frames_its_icons_on_the_main_menu_and_never_stands_empty_or_over_a_level(int width, int height)
    {
        // The highest level is 13 because the collection appears for players past level 12.
        using var rig = Returning(width, height, "en_GB.UTF-8", 13);
        var gems = rig.Game.ViewController2.gemsPanel!;
        Assert.True(gems.ActiveSelf, "a player past level 12 has no collection on the main menu");
        var items = rig.Engine.CollectDrawList().Items.ToArray().Where(i => IsWithin(i.Source, gems)).ToList();
        Assert.True(items.Any(i => i.Source.Name == BoardFrameLayout.GemsStripName), "the collection's icons stand on no strip");
        // The strip itself is left out of the count, so at least twenty drawn items have to be the
        // collection's own.
        Assert.True(items.Count(i => i.Source.Name != BoardFrameLayout.GemsStripName) >= 20, "the strip is drawn without its twenty items");

        rig.VC.PlayLevel("none");
        CycleRig.RunUntilLevelRuns(rig);
        rig.Engine.RunFor(1f);
        // Makes sure that level 13 is the one running before the strip's absence is judged.
        Assert.Equal(13, rig.VC.nivel);
        // The draw list is searched rather than the panel's active flag, so anything under the
        // panel that is still drawn over the board is caught and named.
        var drawn = rig.Engine.CollectDrawList().Items.ToArray().Where(i => IsWithin(i.Source, gems)).Select(i => i.Source.Name).ToList();
        Assert.True(drawn.Count == 0, "the collection strip is drawn over level 13: " + string.Join(", ", drawn.Distinct()));
    }
}
