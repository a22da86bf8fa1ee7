using System.Numerics;
using NukoFarm.Platform;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Settings;
using NukoFarm.Platform.Time;

namespace NukoFarm.Testing;

/// <summary>A sprite as a frame would draw it.</summary>
public readonly record struct DrawnSprite(string Name, Vector3 Position, float Alpha, bool ScreenSpace, string ObjectName);

/// <summary>
/// The game run headless for tests: a stepped clock, a seeded random source, an in-memory settings store,
/// the committed asset catalogue and a recording audio sink. Pointer events go in at world or screen points;
/// what a frame would draw comes out as a list.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public HeadlessGame(int seed = 1, float frameDelta = 1f / 60f, Vector2? screen = null)
    {
        Log = new GameLog(enabled: true);
        Engine = new Engine(GameClock.Stepped(frameDelta), new GameRandom(seed), Log);
        Engine.ScreenSize = screen ?? new Vector2(540, 960);
        Engine.UseSettings(SettingsStore.InMemory(Log));
        var root = AssetCatalog.FindAssetsRoot();
        Engine.UseAssets(root is null ? AssetCatalog.Empty(Log) : AssetCatalog.Load(root, Log));
        Sound = new RecordingAudioSink();
        Engine.UseAudio(Sound, Engine.Assets);
    }

    public Engine Engine { get; }
    public GameLog Log { get; }
    public RecordingAudioSink Sound { get; }
    public SettingsStore Settings => Engine.Settings;

    public int RunFor(float seconds) => Engine.RunFor(seconds);
    public bool RunUntil(Func<bool> condition, float limitSeconds = 30f) => Engine.RunUntil(condition, limitSeconds);
    public void RunFrames(int frames) => Engine.RunFrames(frames);

    /// <summary>Screen pixel of a world point through the main camera.</summary>
    public Vector2 ToScreen(Vector2 world)
    {
        var cam = Engine.MainCamera ?? throw new InvalidOperationException("the scene has no camera to aim through");
        return cam.WorldToScreen(new Vector3(world, 0), Engine.ScreenSize);
    }

    public void PressScreen(Vector2 screen) { Engine.Input.QueueDown(screen); Engine.Frame(); }
    public void ReleaseScreen(Vector2 screen) { Engine.Input.QueueUp(screen); Engine.Frame(); }
    public void PressWorld(Vector2 world) => PressScreen(ToScreen(world));
    public void ReleaseWorld(Vector2 world) => ReleaseScreen(ToScreen(world));

    /// <summary>A press and a release at one point, one frame each.</summary>
    public void TapScreen(Vector2 screen) { PressScreen(screen); ReleaseScreen(screen); }
    public void TapWorld(Vector2 world) => TapScreen(ToScreen(world));

    /// <summary>Presses at one world point, moves to another over some frames and releases there.</summary>
    public void DragWorld(Vector2 from, Vector2 to, int frames = 6)
    {
        PressWorld(from);
        for (int i = 1; i <= frames; i++)
        {
            Engine.Input.QueueMove(ToScreen(Vector2.Lerp(from, to, i / (float)frames)));
            Engine.Frame();
        }
        ReleaseWorld(to);
    }

    public void PressBack() { Engine.Input.QueueBack(); Engine.Frame(); }

    /// <summary>Every sprite and image the current frame would draw, in drawing order.</summary>
    public List<DrawnSprite> VisibleSprites()
    {
        var list = Engine.CollectDrawList();
        return list.World.Concat(list.Screen)
            .Where(d => d.Kind is DrawKind.Sprite or DrawKind.Image && d.Name != "")
            .Select(d => new DrawnSprite(d.Name, d.Position, d.Color.A, d.ScreenSpace, d.Source.Name))
            .ToList();
    }

    /// <summary>Every text the current frame would draw.</summary>
    public List<string> VisibleTexts() =>
        Engine.CollectDrawList().All.Where(d => d.Kind == DrawKind.Text).Select(d => d.Text).ToList();

    public void Dispose() => Engine.Quit();
}
