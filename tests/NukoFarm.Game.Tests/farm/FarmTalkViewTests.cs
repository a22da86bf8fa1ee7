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

    private static DrawItem Drawn(StartUpRig rig, SceneObject source) =>
        rig.Engine.CollectDrawList().Items.ToArray().Single(i => i.Source == source && i.Kind == DrawKind.Text);

    [Fact]
    public void The_dog_s_talk_puts_the_lives_and_coins_board_away_its_choice_buttons_stand_clear_of_the_question_and_the_board_comes_back_with_the_level()
    {
        using var rig = AtMenu(3, new Dictionary<string, string> { ["BenchType_"] = "100000" });
        var scene = rig.Game.FarmScene;
        Assert.True(Counters(rig).ActiveInHierarchy);
        Press(rig, rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        rig.Engine.RunFrames(2);
        Assert.Equal("dog1", rig.Game.FarmDialogue.stage);
        Assert.False(Counters(rig).ActiveInHierarchy, "the lives and coins board stands in front of the dog's place");

        OkUntil(rig, "dog3");
        rig.Engine.RunFrames(1);
        var question = LayoutCheck.WordsBox(Drawn(rig, scene.bubbleText!.Owner));
        var buttons = new[] { "item1", "item2", "item3" }.Select(n => Child(scene.Buttons_3_Items!, n)).Append(scene.ok_Button!).ToList();
        foreach (var button in buttons)
        {
            Assert.True(button.ActiveInHierarchy, button.Name + " is hidden at the choice");
            var box = LayoutCheck.Box.Around(new System.Numerics.Vector2(button.Transform.Position.X, button.Transform.Position.Y), button.GetComponent<Button>()!.Size);
            Assert.False(question.Covers(box), $"{button.Name} {box} covers the question {question}");
        }

        OkUntil(rig, "ready");
        Ok(rig);
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 15f), "the level did not start after the talk");
        Assert.True(Counters(rig).ActiveSelf, "the lives and coins board stays away from the menu after the talk");
    }

    [Fact]
    public void The_farm_view_shows_the_farm_s_horizon_without_the_menu_s_border_and_collection_and_closing_it_gives_them_back()
    {
        using var rig = AtMenu(8, new Dictionary<string, string> { ["BenchType_"] = "100000" });
        var border = rig.Game.SenraFunc.Borde_Nuko_Farm!;
        var gems = rig.Game.ViewController2.gemsPanel!;
        gems.SetActive(true);
        Assert.True(border.ActiveInHierarchy, "the menu stands on no border");

        Press(rig, rig.Game.FarmScene.buttonCamera!);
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
