/*
 * Drives the mascot's talks in a simulated game, from the bubble's first line to the press that
 * ends it. Two tests build a StartUpRig with no farm given, so the abandoned-farm talk stands at
 * the menu unasked; the bench test starts from AtMenu and gets its talk by asking for a level.
 * Each then presses the scene's buttons as a player does and compares the dialogue's stage, the
 * shown objects and the stored settings after each press.
 */
using NukoFarm.Game.Farm;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Farm.FarmRig;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Farm;

/// <summary>A new player's first sight of the farm: the mascot tells of the abandoned farm, two OKs lead to level 1.</summary>
public class FarmFirstTalkTests
{
    /// <summary>
    /// The first OK stores the talk's flag and turns the stage to "ready", but the bubble stays up
    /// with its closing line. Only the second OK closes it, brings back the bottom buttons and the
    /// character, and swaps the intro camera for the 3D one.
    /// </summary>
    [Fact]
    public void A_new_player_hears_the_abandoned_farm_and_two_oks_start_level_1_with_the_menu_s_character_back()
    {
        using var rig = new StartUpRig(farmGiven: false);
        rig.LoadMainScene();
        Assert.True(rig.RunToMainMenu());
        rig.Engine.RunFrames(2);
        var game = rig.Game;
        var scene = game.FarmScene;
        var vc = rig.VC;
        var character = game.ViewController2.Vroid_1!;

        Assert.Equal("abandoned", game.FarmDialogue.stage);
        Assert.True(scene.bubbleCartoon!.ActiveInHierarchy);
        Assert.Equal(FarmTexts.Abandoned.Eng, scene.bubbleText!.Text);
        Assert.Equal((true, false), (vc.camIntro!.ActiveSelf, vc.cam3D!.ActiveSelf));
        Assert.False(character.ActiveSelf);
        Assert.False(game.preLoaderManager.PanelButtonBottom!.ActiveSelf);
        Assert.True(scene.abandoned_Items!.ActiveInHierarchy);
        Assert.Empty(ShownVariants(rig));

        Ok(rig);
        Assert.Equal(("ready", "y"), (game.FarmDialogue.stage, rig.Settings.GetString(StoredKeys.abandonExplain_)));
        Assert.Equal(FarmTexts.AbandonedClosing.Eng, scene.bubbleText.Text);
        Assert.Contains("recognizedTrigger", Triggers(rig));

        Ok(rig);
        Assert.False(scene.bubbleCartoon.ActiveSelf);
        Assert.True(game.preLoaderManager.PanelButtonBottom.ActiveSelf);
        Assert.True(character.ActiveSelf, "the menu's character did not come back after the talk");
        Assert.Equal((false, true), (vc.camIntro.ActiveSelf, vc.cam3D.ActiveSelf));
        // The level does not have to run on the frame the bubble closes, so the engine runs on
        // until it does, with 15 as the limit.
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 15f), "level 1 did not start");
        Assert.Equal(1, vc.nivel);
    }

    /// <summary>
    /// At highest level 2 with no bench owned the bench talk is due, so PlayLevel opens that talk.
    /// </summary>
    [Fact]
    public void After_level_1_play_brings_the_bench_the_mascot_greets_by_nickname_and_ok_stores_the_default_bench()
    {
        using var rig = AtMenu(2);
        var game = rig.Game;
        var scene = game.FarmScene;
        rig.Settings.SetString(StoredKeys.nickame, "Mika");

        game.ViewController.PlayLevel("none");
        rig.Engine.RunFrames(2);

        Assert.Equal("bench1", game.FarmDialogue.stage);
        Assert.Equal("<color=green>Mika" + FarmTexts.BenchGreeting.Eng, scene.bubbleText!.Text);
        Assert.True(scene.menu3Objects[0]!.ActiveSelf);
        var camera = rig.VC.camIntro!.Transform;
        Assert.Equal(scene.CamRefBench!.Transform.Position, camera.Position);
        // These two presses only step through the talk; the three variant buttons stand after the
        // second.
        Ok(rig);
        Ok(rig);
        Assert.True(scene.Buttons_3_Items!.ActiveInHierarchy);
        Press(rig, Child(scene.Buttons_3_Items, "item2"));
        Assert.Equal(2, game.FarmDialogue.itemSelected);
        Assert.True(FarmObject(rig, "BenchType2").ActiveSelf);
        // A pressed variant is shown and selected but not yet stored: the state stays at six zeros
        // until the next OK.
        Assert.Equal("000000", rig.Settings.GetString("BenchType_"));
        rig.Engine.RunFor(1f);
        Assert.Equal(FarmItems.NormalScale("Bench2A"), FarmObject(rig, "Bench2A").Transform.LocalScale);
        Ok(rig);
        // Digit n of the state stands for variant n, so choosing item 2 stores "010000" in place
        // of the "100000" that OK alone would give.
        Assert.Equal(("ready", "010000"), (game.FarmDialogue.stage, rig.Settings.GetString("BenchType_")));
        rig.Engine.RunFrames(2);
        Assert.Equal(new SortedSet<string> { "BenchType2" }, ShownVariants(rig));
    }
    [Fact]
    public void A_character_chosen_while_the_mascot_tells_of_the_farm_waits_for_the_talk_s_end()
    {
        using var rig = new StartUpRig(farmGiven: false);
        // A player sent to review the character finds the choice panel over the first talk.
        rig.Settings.SetString(StoredKeys.reviewAvatar, "y");
        rig.LoadMainScene();
        Assert.True(rig.RunToMainMenu());
        rig.Engine.RunFrames(2);
        var game = rig.Game;
        var vc2 = game.ViewController2;
        Assert.Equal("abandoned", game.FarmDialogue.stage);
        Assert.True(game.Inicio.panelCharacter!.ActiveInHierarchy, "the choice panel is not up");

        Press(rig, vc2.characterPanelModels["zub"]);
        rig.Engine.RunFrames(2);
        Assert.Equal("zub", vc2.personaje);
        var chosen = game.CharacterRoster.Sets["zub"].Vroid_1!;
        Assert.Same(chosen, vc2.Vroid_1);
        Assert.True(game.FarmScene.bubbleCartoon!.ActiveInHierarchy);
        // The choice replaces Vroid_1 at once, yet the new character is checked as hidden too,
        // since no character may show during the talk.
        Assert.All(game.CharacterRoster.Sets.Values, set => Assert.False(set.Vroid_1!.ActiveSelf, set.Vroid_1.Name + " stands beside the talking mascot"));

        Ok(rig);
        // The closing line is still to be confirmed here, so the character waits for one more OK.
        Assert.False(chosen.ActiveSelf);
        Ok(rig);
        Assert.True(chosen.ActiveSelf, "the chosen character did not come at the talk's end");
    }
}
