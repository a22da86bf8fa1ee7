using NukoFarm.Platform;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Time;

namespace NukoFarm.Desktop.Tests.Support;

internal static class HeadlessEngine
{
    /// <summary>A stepped engine with one scene loaded, built by <paramref name="build"/>.</summary>
    public static Engine Create(Action<Platform.Scene.Scene>? build = null, string sceneName = "Test")
    {
        var engine = new Engine(GameClock.Stepped(), new GameRandom(1), new GameLog());
        engine.Scenes.Register(sceneName, build ?? (_ => { }));
        engine.Scenes.LoadNow(sceneName);
        return engine;
    }
}
