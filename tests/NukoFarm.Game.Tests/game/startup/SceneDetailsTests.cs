/*
 * Builds the real main scene through StartUpRig and checks two of its effects: whether the log
 * stays on, and whether a decoration turns depending on where it stands.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Game.StartUp;

public class SceneDetailsTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_main_scene_switches_the_log_off_unless_the_host_keeps_it(bool keepLog, bool enabledAfter)
    {
        using var rig = new StartUpRig(keepLog: keepLog);
        rig.LoadMainScene();
        Assert.Equal(enabledAfter, rig.Log.Enabled);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(40f, 0f, false)]
    public void A_decoration_spins_only_while_it_is_in_view(float x, float y, bool turns)
    {
        using var rig = new StartUpRig();
        rig.Settings.SetString(StoredKeys.IntroShowed, "y");
        rig.LoadMainScene();
        var deco = rig.Engine.Scenes.Active.CreateObject("deco");
        deco.Transform.Position = new Vector3(x, y, 0);
        deco.AddComponent(new Sprite { SpriteName = "flor" });
        var spin = deco.AddComponent(new AnimationScriptIntro { rotationAngle = new Vector3(0, 0, 90), rotationSpeed = 2f });

        rig.Engine.RunFor(0.25f);

        // 90 degrees times speed 2 over 0.25 s gives 45. The angle builds up frame by frame, so it
        // is compared to one decimal only.
        Assert.Equal(turns ? 45f : 0f, deco.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(turns ? 2f : 0f, spin.finalrotationSpeed);
    }
}
