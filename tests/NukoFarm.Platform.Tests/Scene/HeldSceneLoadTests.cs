/*
 * Checks that a background scene load with activation held back advances to a progress of 0.9 and
 * waits there with the old scene active, and that one frame after the release completes the
 * switch.
 */
using NukoFarm.Platform.Tests.Core;

namespace NukoFarm.Platform.Tests.Scene;

public class HeldSceneLoadTests
{
    [Fact]
    public void A_background_load_held_back_keeps_the_current_scene_until_it_is_let_through()
    {
        var engine = TestEngine.Create();
        var built = 0;
        engine.Scenes.Register("Main", s => { built++; s.CreateObject("board"); });
        Assert.Null(engine.Scenes.Loading);

        var load = engine.Scenes.LoadAsync("Main");
        load.AllowSceneActivation = false;
        engine.RunFor(3f);

        Assert.Equal(("Test", 0, false, 0.9f), (engine.Scenes.Active.Name, built, load.IsDone, load.Progress));
        Assert.Same(load, engine.Scenes.Loading);

        load.AllowSceneActivation = true;
        engine.Frame();

        Assert.Equal(("Main", 1, true, 1f), (engine.Scenes.Active.Name, built, load.IsDone, load.Progress));
        Assert.Null(engine.Scenes.Loading);
        // Three more frames show that the finished load does not run the build callback a second
        // time.
        engine.RunFrames(3);
        Assert.Equal(1, built);
    }
}
