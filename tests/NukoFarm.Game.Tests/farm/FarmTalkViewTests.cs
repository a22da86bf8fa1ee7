/*
 * Drives the farm's talks and the farm view through pressed buttons, then checks what is left on
 * screen, either from the boxes of drawn words and buttons or from the list of items and models
 * drawn in a frame. A test boots its own rig, by AtMenu for a returning player or by StartUpRig
 * for a new one, and shares no state with the others. A talk is steered by its stage name: OkUntil
 * presses OK up to the wanted stage, and one more frame is run before the draw list is measured.
 * MenuDrawn reduces a frame to the names of the menu's direct children that draw, so the menu can
 * be compared before, during and after a talk.
 */
using NukoFarm.Game.Presentation.Panels.Prelevel;
using NukoFarm.Game.Farm;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Farm.FarmRig;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Farm;

/// <summary>What the farm's talk and the farm view leave in sight: the items they talk about, the question a choice answers, the farm's own horizon.</summary>
public class FarmTalkViewTests
{
    private static SceneObject Counters(StartUpRig rig) => rig.VC.Panel_Inicial!.Find(FarmMilestones.CountersBoardName)!;

    /// <summary>
    /// Single makes this strict: it throws when the source draws no text this frame, or more than
    /// one text item, so a hidden bubble fails here and not in a later layout check.
    /// </summary>
    private static DrawItem Drawn(StartUpRig rig, SceneObject source) =>
        rig.Engine.CollectDrawList().Items.ToArray().Single(i => i.Source == source && i.Kind == DrawKind.Text);

    /// <summary>
    /// Pressing play at level 3 with a bench owned must start the dog's talk at dog1 before the
    /// level. The counters board is checked at the menu, during the talk and after the level has
    /// begun.
    /// </summary>
    [Fact]
    public void The_dog_s_talk_puts_the_lives_and_coins_board_away_its_choice_buttons_stand_clear_of_the_question_and_the_board_comes_back_with_the_level()
    {
        using var rig = AtMenu(3, new Dictionary<string, string> { ["BenchType_"] = "100000" });
        var scene = rig.Game.FarmScene;
        // The board has to be in sight first, or its absence during the talk would prove nothing.
        Assert.True(Counters(rig).ActiveInHierarchy);
        Press(rig, rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        rig.Engine.RunFrames(2);
        Assert.Equal("dog1", rig.Game.FarmDialogue.stage);
        Assert.False(Counters(rig).ActiveInHierarchy, "the lives and coins board stands in front of the dog's place");

        OkUntil(rig, "dog3");
        // The choice appears with the last OK, so a frame is run before the question's words and
        // the buttons are measured.
        rig.Engine.RunFrames(1);
        var question = LayoutCheck.WordsBox(Drawn(rig, scene.bubbleText!.Owner));
        // OK stays in sight beside the three choices, so it is held to the same rule: four boxes,
        // none of which the question may cover.
        var buttons = new[] { "item1", "item2", "item3" }.Select(n => Child(scene.Buttons_3_Items!, n)).Append(scene.ok_Button!).ToList();
        foreach (var button in buttons)
        {
            Assert.True(button.ActiveInHierarchy, button.Name + " is hidden at the choice");
            var box = LayoutCheck.Box.Around(new System.Numerics.Vector2(button.Transform.Position.X, button.Transform.Position.Y), button.GetComponent<Button>()!.Size);
            Assert.False(question.Covers(box), $"{button.Name} {box} covers the question {question}");
        }

        // No item button is pressed, so the talk has to reach ready by OK alone. The OK after it
        // ends the talk and lets the level start.
        OkUntil(rig, "ready");
        Ok(rig);
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 15f), "the level did not start after the talk");
        // ActiveSelf reads the board's own switch, which counts here because the menu above it may
        // itself be hidden while the level runs.
        Assert.True(Counters(rig).ActiveSelf, "the lives and coins board stays away from the menu after the talk");
    }

    // The menu's top row stays above the bubble while the mascot talks: the save game, the sound switch, the player's picture and name.
    private static readonly string[] MenuTopRow = { "FB_ButtonMain", "ButtonSoundSettings", "ProfilePic", "NameUserFacebook", "bordeTopMenu" };

    /// <summary>The menu's parts below its top row that draw anything this frame, by name.</summary>
    private static SortedSet<string> MenuDrawn(StartUpRig rig)
    {
        var menu = rig.VC.Panel_Inicial!;
        var list = rig.Engine.CollectDrawList();
        var drawn = new SortedSet<string>(StringComparer.Ordinal);
        // Models are joined to the flat items so that a 3D part of the menu, which has no entry
        // among the items, is still noticed.
        foreach (var source in list.Items.ToArray().Select(i => i.Source).Concat(list.Models.ToArray().Select(m => m.Source)))
        {
            // Climbs from the drawn object to the ancestor directly under the menu, so a label
            // deep inside a button counts as that button. Something drawn outside the menu, or the
            // menu object itself, climbs to null and is left out.
            var o = source;
            while (o is not null && o.Parent != menu) o = o.Parent;
            if (o is not null && !MenuTopRow.Contains(o.Name)) drawn.Add(o.Name);
        }
        return drawn;
    }

    /// <summary>
    /// Compares three snapshots of the menu: full before the talk, empty at dog1 and at the dog3
    /// choice, and full again after a level has been started and left.
    /// </summary>
    [Fact]
    public void A_returning_player_s_dog_talk_shows_the_farm_without_the_menu_s_boards_and_buttons_which_come_back_on_the_menu_after_the_level()
    {
        using var rig = AtMenu(20, new Dictionary<string, string> { ["BenchType_"] = "100000" }, screen: new System.Numerics.Vector2(540, 960));
        rig.Engine.RunFrames(1);
        var onMenu = MenuDrawn(rig);
        // These names prove that the first snapshot sees the menu's boards and buttons. Without
        // them the empty sets below could pass on a menu that never drew.
        foreach (var part in new[] { ViewController.PlayButtonName, "ButtonVersus", "ButtonSettings", "ButtonPowers", FarmMilestones.CountersBoardName, "giftBox" })
            Assert.Contains(part, onMenu);

        Press(rig, rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        rig.Engine.RunFrames(2);
        Assert.Equal("dog1", rig.Game.FarmDialogue.stage);
        Assert.Empty(MenuDrawn(rig));
        OkUntil(rig, "dog3");
        rig.Engine.RunFrames(1);
        Assert.Empty(MenuDrawn(rig));

        OkUntil(rig, "ready");
        Ok(rig);
        // The level must be running and its board open before the menu button is pressed.
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig) && Support.PointerPlay.BoardOpen(rig), 15f), "the level did not start after the talk");
        Press(rig, rig.Game.ButtonsPulseManager.MenuButton!);
        rig.Engine.RunFor(0.6f);
        Press(rig, rig.VC.ButtonGoLevelsGreen!);
        Assert.True(rig.Engine.RunUntil(() => Game.LevelCycle.Start.CycleRig.OnMainMenu(rig), 6f), "the way back to the menu did not end on it");
        rig.Engine.RunFor(1f);
        // The gift box leaves the menu with every level's start, talk or none.
        onMenu.Remove("giftBox");
        // Both directions count in SetEquals: a part that stays away fails, and so does one newly
        // drawn, the gift box included since it was taken out of the expected set.
        var back = MenuDrawn(rig);
        Assert.True(back.SetEquals(onMenu), $"on the menu before: {string.Join(", ", onMenu)}; after: {string.Join(", ", back)}");
    }

    /// <summary>
    /// The first start opens with the talk already at abandoned, and one OK leads to ready. Both
    /// stages get the same layout checks, then the run goes on through level 1's panel and back to
    /// the menu for the bench's talk.
    /// </summary>
    [Fact]
    public void A_new_player_s_first_talk_shows_the_farm_without_the_menu_s_boards_and_buttons_with_its_words_on_the_bubble_s_top_and_the_ok_under_them()
    {
        using var rig = new StartUpRig(farmGiven: false, introSeen: false, screen: new System.Numerics.Vector2(540, 960));
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the first start did not reach the main menu");
        rig.Engine.RunFor(1f);
        var scene = rig.Game.FarmScene;
        var bubble = scene.bubbleCartoon!;
        Assert.Equal("abandoned", rig.Game.FarmDialogue.stage);
        foreach (var stage in new[] { "abandoned", "ready" })
        {
            // Only the second round presses OK, so the first measures the talk as it opened.
            if (stage == "ready") Ok(rig);
            rig.Engine.RunFrames(1);
            Assert.Equal(stage, rig.Game.FarmDialogue.stage);
            Assert.Empty(MenuDrawn(rig));
            var words = LayoutCheck.WordsBox(Drawn(rig, scene.bubbleText!.Owner));
            var ok = LayoutCheck.Box.Around(new System.Numerics.Vector2(scene.ok_Button!.Transform.Position.X, scene.ok_Button.Transform.Position.Y),
                scene.ok_Button.GetComponent<Button>()!.Size);
            var plate = LayoutCheck.Box.Around(new System.Numerics.Vector2(bubble.Transform.Position.X, bubble.Transform.Position.Y), bubble.GetComponent<Image>()!.Size);
            // Y grows upward here, so the words' middle must lie above the bubble's middle.
            float middle = (plate.Bottom + plate.Top) / 2f;
            Assert.True((words.Bottom + words.Top) / 2f > middle, $"the words {words} leave the top of the bubble {plate} empty");
            // The OK's top may reach at most 0.05 units above the words' lower edge, a small
            // allowance for boxes that touch.
            Assert.True(ok.Top <= words.Bottom + 0.05f, $"the OK {ok} stands beside the words {words}, not under them");
            Assert.True(plate.Holds(ok), $"the OK {ok} leaves the bubble {plate}");
        }

        Ok(rig);
        var levels = rig.Game.LevelsManager;
        // Either the character panel or the play button may come first, so the wait accepts both.
        // The character panel is then closed and the play button awaited on its own.
        Assert.True(rig.Engine.RunUntil(() => rig.Game.Inicio.panelCharacter is { ActiveInHierarchy: true } || levels.PlayButton is { ActiveInHierarchy: true }, 5f),
            "the talk's last OK did not open level 1");
        rig.Engine.RunFor(0.6f);
        CloseCharacterPanel(rig);
        Assert.True(rig.Engine.RunUntil(() => levels.PlayButton is { ActiveInHierarchy: true }, 5f), "the pre-level panel did not open");
        foreach (var part in new[] { ViewController.PlayButtonName, "ButtonSettings", "ButtonPowers", FarmMilestones.CountersBoardName })
            Assert.True(rig.VC.Panel_Inicial!.Find(part)!.ActiveSelf, part + " stays away from the menu after the talk");

        // Back on the menu in the same run, the bench's talk names its item on the bubble's top beside the OK, its words below.
        Press(rig, Child(levels.panelPreStartLevel!, PreLevelPanel.CloseButtonName));
        Assert.True(rig.Engine.RunUntil(() => rig.VC.IsOnMainMenu, 5f), "closing level 1's panel did not lead back to the menu");
        // Asking for level 2 directly starts the bench's talk without playing level 1. The answer
        // "y" means the level has a farm item to talk about.
        Assert.Equal("y", rig.Game.SenraFunc.isMyFarmItemLevel(2, "n"));
        rig.Engine.RunFrames(1);
        Assert.Equal("bench1", rig.Game.FarmDialogue.stage);
        var benchWords = LayoutCheck.WordsBox(Drawn(rig, scene.bubbleText!.Owner));
        // The reverse of the first talk's layout: here the OK's centre must be above the top of
        // the words.
        Assert.True(scene.ok_Button!.Transform.Position.Y > benchWords.Top, $"the OK at {scene.ok_Button.Transform.Position} stands under the bench's words {benchWords}");
    }

    /// <summary>
    /// Opens the farm view by the menu's own buttons and closes it with the skip button. The border
    /// and the gems panel must vanish in between and return afterwards.
    /// </summary>
    [Fact]
    public void The_farm_view_shows_the_farm_s_horizon_without_the_menu_s_border_and_collection_and_closing_it_gives_them_back()
    {
        using var rig = AtMenu(8, new Dictionary<string, string> { ["BenchType_"] = "100000" });
        var border = rig.Game.SenraFunc.Borde_Nuko_Farm!;
        var gems = rig.Game.ViewController2.gemsPanel!;
        // The gems panel is switched on by hand, so that its hiding and its return can both be
        // seen.
        gems.SetActive(true);
        Assert.True(border.ActiveInHierarchy, "the menu stands on no border");

        Press(rig, rig.Game.FarmScene.buttonCamera!);
        // Leaves time for the watch panel to slide in before its button is pressed, and after that
        // press for the view to settle.
        rig.Engine.RunFor(0.6f);
        Press(rig, Child(rig.Game.FarmScene.panelWatchFarm!, "watchFarm"));
        rig.Engine.RunFor(0.6f);
        Assert.True(rig.VC.camMyFarm!.ActiveSelf);
        Assert.False(border.ActiveInHierarchy, "the menu's border stands like a wall behind the farm's horizon");
        Assert.False(gems.ActiveInHierarchy, "the magical items' bar stays over the farm view");

        Press(rig, rig.Game.preLoaderManager.SkipButton!);
        rig.Engine.RunFrames(2);
        Assert.True(border.ActiveInHierarchy);
        Assert.True(gems.ActiveInHierarchy);
    }
}
