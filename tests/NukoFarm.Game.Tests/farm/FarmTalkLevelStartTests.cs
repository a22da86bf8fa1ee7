/*
 * Plays the farm's talk through to a running level and back to the main menu, and checks at each
 * stop what is drawn. A press on Play opens the talk, its last OK leads to the pre-level panel,
 * and that panel's button starts level 2. Sight is judged from the engine's draw list by source
 * object, so an object counts as gone only when neither it nor anything beneath it is drawn,
 * whatever its active flags say.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Farm.FarmRig;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Farm;

/// <summary>A level started from the farm's talk is played with neither the mascot's bubble nor the menu's character in sight; both are where they belong again on the main menu.</summary>
public class FarmTalkLevelStartTests
{
    /// <summary>
    /// Climbs from the object through its parents, starting with the object itself, so the root
    /// counts as under itself. A null source, or a chain that ends without meeting the root, gives
    /// false.
    /// </summary>
    private static bool Under(SceneObject? o, SceneObject root)
    {
        for (; o is not null; o = o.Parent) if (o == root) return true;
        return false;
    }

    /// <summary>Whether any picture, text or model of the object is drawn this frame.</summary>
    private static bool Drawn(StartUpRig rig, SceneObject root)
    {
        // The list is collected anew at each call, so the answer is for the scene as it stands now
        // and not for an earlier stop of the test.
        var list = rig.Engine.CollectDrawList();
        return list.Items.ToArray().Any(i => Under(i.Source, root)) || list.Models.ToArray().Any(m => Under(m.Source, root));
    }

    [Theory]
    [InlineData("the talk's last OK")]
    [InlineData("a press where the menu's Play stood in the middle of the talk, then the talk's last OK")]
    public void A_returning_player_s_bench_talk_leaves_nothing_of_the_talk_or_the_menu_over_the_level(string way)
    {
        using var rig = AtMenu(2, screen: new System.Numerics.Vector2(540, 960));
        var game = rig.Game;
        var bubble = game.FarmScene.bubbleCartoon!;
        var character = game.ViewController2.Vroid_1!;
        var play = rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!;
        Press(rig, play);
        rig.Engine.RunFrames(2);
        Assert.Equal("bench1", game.FarmDialogue.stage);
        Assert.True(Drawn(rig, bubble));
        Assert.False(Drawn(rig, character), "the menu's character stands in the talk");

        // The text chooses the route. If the first InlineData line is reworded, this must be too,
        // or both cases run the second branch.
        if (way == "the talk's last OK")
        {
            OkUntil(rig, "ready");
            Ok(rig);
        }
        else
        {
            // The talk has the menu's place: its Play is away and a press there leaves the talk where it was.
            OkUntil(rig, "bench3");
            Press(rig, play);
            rig.Engine.RunFrames(2);
            Assert.Equal("bench3", game.FarmDialogue.stage);
            Assert.False(game.LevelsManager.PlayButton is { ActiveInHierarchy: true }, "the menu's Play under the talk opened the pre-level panel");
            OkUntil(rig, "ready");
            Ok(rig);
        }
        Assert.True(rig.Engine.RunUntil(() => game.LevelsManager.PlayButton is { ActiveInHierarchy: true }, 5f), "the pre-level panel did not open");
        Assert.False(Drawn(rig, bubble), "the talk's bubble stands over the pre-level panel");
        Press(rig, game.LevelsManager.PlayButton!);
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig) && Support.PointerPlay.BoardOpen(rig), 15f), "the level did not start");
        Assert.Equal(2, rig.VC.nivel);
        Assert.False(Drawn(rig, bubble), "the talk's bubble stays over the top bar during play");
        Assert.False(Drawn(rig, character), "the menu's character stands over the board");
        // Putting the talk aside while the level runs must not give the menu's character back,
        // since the menu is not on screen.
        game.FarmDialogue.SetAside();
        rig.Engine.RunFrames(1);
        Assert.False(Drawn(rig, character), "the menu's character comes back over the running level");

        Press(rig, game.ButtonsPulseManager.MenuButton!);
        rig.Engine.RunFor(0.6f);
        Press(rig, rig.VC.ButtonGoLevelsGreen!);
        Assert.True(rig.Engine.RunUntil(() => Game.LevelCycle.Start.CycleRig.OnMainMenu(rig), 6f), "the way back to the menu did not end on it");
        rig.Engine.RunFor(1f);
        Assert.True(Drawn(rig, character), "the menu's character did not come back with the menu");
        Assert.False(Drawn(rig, bubble));
    }
}
