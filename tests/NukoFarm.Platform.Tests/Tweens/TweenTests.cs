/*
 * Drives tweens with a fixed step of 0.1 s a frame, so that a count of frames stands for a known
 * stretch of game time. The tests start tweens through the engine, advance it with RunFrames and
 * then read the transform, the alpha or the callback's effect. Each test gets an engine of its
 * own, so a tween count of 0 speaks for that test alone.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Tests.Core;
using NukoFarm.Platform.Tweens;

namespace NukoFarm.Platform.Tests.Tweens;

public class TweenTests
{
    private readonly Engine _engine = TestEngine.Create(delta: 0.1f);

    [Fact]
    public void A_move_reaches_its_target_on_time_and_completes_once()
    {
        var o = _engine.Scenes.Active.CreateObject("panel");
        int completed = 0;
        _engine.Tweens.Move(o, new Vector3(10, 0, 0), 1f).Then(() => completed++);
        // Five frames are 0.5 s, half of the move, so X stands at 5.
        _engine.RunFrames(5);
        Assert.Equal(5f, o.Transform.Position.X, 3);
        // Ten more frames run well past the end, to show that X stays at 10 and the callback is
        // not repeated.
        _engine.RunFrames(10);
        Assert.Equal(10f, o.Transform.Position.X, 3);
        Assert.Equal(1, completed);
        Assert.Equal(0, _engine.Tweens.Count);
    }

    [Fact]
    public void A_new_tween_on_the_same_property_supersedes_the_old_one()
    {
        var o = _engine.Scenes.Active.CreateObject("panel");
        bool firstCompleted = false;
        var first = _engine.Tweens.Move(o, new Vector3(10, 0, 0), 1f).Then(() => firstCompleted = true);
        _engine.RunFrames(5);
        var second = _engine.Tweens.Move(o, new Vector3(-18.4f, 0, 0), 0.5f);
        var scale = _engine.Tweens.Scale(o, new Vector3(2, 2, 2), 0.5f);
        // One second covers the new 0.5 s tweens and also the 0.5 s the first move had left, so a
        // first move still alive would have completed by now.
        _engine.RunFrames(10);

        Assert.True(first.WasSuperseded);
        Assert.False(firstCompleted);
        Assert.Equal(-18.4f, o.Transform.Position.X, 3);
        // Scale is another property than position, so the two tweens run side by side.
        Assert.False(scale.WasSuperseded);
        Assert.Equal(2f, o.Transform.LocalScale.X, 3);
        Assert.True(second.IsDone);
    }

    [Fact]
    public void Fades_act_on_group_opacity_before_the_picture()
    {
        var panel = _engine.Scenes.Active.CreateObject("panel");
        var group = panel.AddComponent<GroupOpacity>();
        var sprite = panel.AddComponent(new Sprite { SpriteName = "bean_red" });
        var fruit = _engine.Scenes.Active.CreateObject("fruit");
        var fruitSprite = fruit.AddComponent(new Sprite { SpriteName = "bean_red" });

        // The panel has a GroupOpacity, which takes the fade and leaves its sprite at 1; the fruit
        // has none, so its sprite fades itself. Six frames outlast the 0.5 s.
        _engine.Tweens.Fade(panel, 0f, 0.5f);
        _engine.Tweens.Fade(fruit, 0.25f, 0.5f);
        _engine.RunFrames(6);
        Assert.Equal(0f, group.Alpha, 3);
        Assert.Equal(1f, sprite.Alpha, 3);
        Assert.Equal(0.25f, fruitSprite.Alpha, 3);
    }

    [Fact]
    public void Rotation_takes_the_short_way_and_a_delay_holds_the_start()
    {
        var o = _engine.Scenes.Active.CreateObject("star");
        o.Transform.LocalEulerAngles = new Vector3(0, 0, 350);
        // From 350 to 10 the short way is 20 degrees up through 0, not 340 down. Five frames use
        // up the delay, five more reach 350 + 10 = 360, read back as 0, and the last six end at 10
        // with a frame to spare.
        _engine.Tweens.Rotate(o, new Vector3(0, 0, 10), 1f, delay: 0.5f);
        _engine.RunFrames(5);
        Assert.Equal(350f, o.Transform.LocalEulerAngles.Z, 2);
        _engine.RunFrames(5);
        Assert.Equal(0f, o.Transform.LocalEulerAngles.Z, 2);
        _engine.RunFrames(6);
        Assert.Equal(10f, o.Transform.LocalEulerAngles.Z, 2);
    }

    [Theory]
    [InlineData("linear")]
    [InlineData("easeInQuad")]
    [InlineData("easeOutQuad")]
    [InlineData("easeInOutSine")]
    [InlineData("easeOutBack")]
    [InlineData("easeOutBounce")]
    public void Every_curve_starts_at_0_and_ends_at_1(string curve)
    {
        Assert.True(Easing.Exists(curve));
        Assert.Equal(0f, Easing.Evaluate(curve, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(curve, 1f), 4);
        // Progress beyond 1 is held at the end value.
        Assert.Equal(1f, Easing.Evaluate(curve, 2f), 4);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_ends_quietly()
    {
        var o = _engine.Scenes.Active.CreateObject("spark");
        bool completed = false;
        _engine.Tweens.Move(o, Vector3.One, 1f).Then(() => completed = true);
        o.Destroy();
        // 1.2 s is longer than the move, so a tween that ignored the destruction would have
        // completed.
        _engine.RunFrames(12);
        Assert.False(completed);
        Assert.Equal(0, _engine.Tweens.Count);
    }
}
