/*
 * Gives tests a repeatable engine with a fixed time step and seed; its empty scene takes build
 * index 0, so a test's own scenes start at 1.
 */
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Time;

namespace NukoFarm.Platform.Tests.Core;

internal static class TestEngine
{
    /// <summary>A 60-frames-a-second stepped engine with one empty scene loaded.</summary>
    public static Engine Create(float delta = 1f / 60f, int seed = 1)
    {
        var engine = new Engine(GameClock.Stepped(delta), new GameRandom(seed), new GameLog(enabled: true));
        engine.Scenes.Register("Test", _ => { });
        engine.Scenes.LoadNow("Test");
        return engine;
    }
}
