using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>
/// The pictures a running level shows for its boosters and a reached goal: the chocolate apple's button and
/// its reward show the apple with its gavel, the picture of the apple's tip, and a reached goal's mark is a tick.
/// </summary>
public class BoosterAndGoalPicturesTests
{
    [Fact]
    public void The_apple_booster_s_button_and_reward_show_the_apple_with_its_gavel_and_not_a_darkened_fruit()
    {
        using var rig = Playing(40);
        var vc = rig.VC;
        foreach (var button in new[] { vc.GavelButton!, vc.GavelButtonSide! })
        {
            var icon = button.Find("icon")!.GetComponent<Image>()!;
            Assert.Equal("hammer2", icon.SpriteName);
            Assert.Equal(Rgba.White, icon.Color);
        }
        Assert.True(vc.GavelButton!.ActiveInHierarchy || vc.GavelButtonSide!.ActiveInHierarchy, "no apple button on screen");
        var reward = vc.ChocoApple_Reward!.GetComponent<Sprite>()!;
        Assert.Equal("hammer2", reward.SpriteName);
        Assert.Equal(Rgba.White, reward.Color);
    }

    [Fact]
    public void A_reached_goal_shows_its_mark_with_a_tick_drawn_on_it()
    {
        // Level 6 asks for oranges: the goal's mark shows once the oranges collected reach the goal's count.
        using var rig = Playing(6);
        var vc = rig.VC;
        Assert.Equal("orangeFruit", vc.orderItems);
        vc.ordersCompletedLabel = vc.targetOrders;
        vc.ShowGoalCounters();
        Assert.True(rig.Engine.RunUntil(() => vc.checkAlone!.ActiveInHierarchy || vc.checkAloneS!.ActiveInHierarchy, 5f), "the reached goal showed no mark");
        var mark = vc.checkAlone!.ActiveInHierarchy ? vc.checkAlone : vc.checkAloneS!;
        var plate = mark.GetComponent<Image>()!;
        var strokes = mark.Find("tick")!.GetComponentsInChildren<Image>();
        Assert.Equal(2, strokes.Count);
        foreach (var stroke in strokes)
        {
            Assert.Equal(Rgba.White, stroke.Color);
            Assert.True(stroke.SortingOrder > plate.SortingOrder, "the tick is drawn under its plate");
            var local = stroke.Owner.Transform.LocalPosition;
            Assert.True(MathF.Abs(local.X) + stroke.Size.X / 2 <= plate.Size.X && MathF.Abs(local.Y) < plate.Size.Y / 2, "the tick leaves its plate");
        }
        // A tick: the two strokes lean opposite ways.
        var angles = strokes.Select(s => s.Owner.Transform.LocalRotation.Z).ToList();
        Assert.True(angles[0] * angles[1] < 0, "the strokes do not make a tick");
    }
}
