using System.Numerics;
using System.Runtime.CompilerServices;
using NukoFarm.Game;
using NukoFarm.Platform;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Settings;
using NukoFarm.Platform.Time;

namespace NukoFarm.Testing;

/// <summary>
/// The game run headless for tests: a stepped clock, a seeded random source, an in-memory settings store
/// (or a file the test names), the committed asset catalogue, a recording audio sink and a data folder of
/// its own that is removed afterwards, where the error file is kept as in a player's run. Any error line the test did not announce with <see cref="ExpectError"/>
/// fails the test where it is written.
/// </summary>
public sealed partial class HeadlessGame : IDisposable
{
    private static readonly ConditionalWeakTable<Engine, HeadlessGame> ByEngine = new();
    private readonly Edition _edition;
    private readonly bool _ownsFolder;
    private readonly DeveloperSwitch? _developer;
    private NukoGame? _game;

    /// <param name="environment">The device's environment variables ("LANG", ...); none by default.</param>
    /// <param name="storeFile">A settings database file, for tests that open the same profile twice; in memory by default.</param>
    /// <param name="dataFolder">A data folder the test owns; by default a temporary one removed with the game.</param>
    /// <param name="expectErrors">Error lines the set-up itself provokes (a damaged store file, say), announced before it runs.</param>
    public HeadlessGame(int seed = 1, float frameDelta = 1f / 60f, Vector2? screen = null, Edition edition = Constants.DefaultEdition,
        Func<string, string?>? environment = null, string? storeFile = null, string? dataFolder = null,
        IEnumerable<string>? expectErrors = null, DeveloperSwitch? developer = null)
    {
        _edition = edition;
        _developer = developer;
        foreach (var expected in expectErrors ?? []) ExpectError(expected);
        _ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? TestFolders.NewFolder();
        Log = new GameLog(Path.Combine(DataFolder, ErrorFileName), enabled: true);
        Log.ErrorWritten += OnErrorLine;
        Engine = new Engine(GameClock.Stepped(frameDelta), new GameRandom(seed), Log);
        Engine.ScreenSize = screen ?? new Vector2(540, 960);
        Engine.UseSettings(storeFile is null ? SettingsStore.InMemory(Log) : SettingsStore.OpenFile(storeFile, Log));
        var root = AssetCatalog.FindAssetsRoot() ?? throw new InvalidOperationException("the committed assets folder was not found");
        Engine.UseAssets(AssetCatalog.Load(root, Log));
        Sound = new RecordingAudioSink();
        Engine.UseAudio(Sound, Engine.Assets);
        Engine.UseDevice(new DeviceServices(DataFolder, Log, environment ?? (_ => null)));
        ByEngine.Add(Engine, this);
    }

    public Engine Engine { get; }
    public GameLog Log { get; }
    public RecordingAudioSink Sound { get; }
    public SettingsStore Settings => Engine.Settings;

    /// <summary>The game's data folder; it exists once something was written there.</summary>
    public string DataFolder { get; }

    /// <summary>The error file's name in the data folder, as the desktop host names it.</summary>
    public const string ErrorFileName = "errors.log";

    /// <summary>The lines of the error file so far; none while nothing was written there.</summary>
    public IReadOnlyList<string> ErrorFileLines
    {
        get
        {
            var file = Path.Combine(DataFolder, ErrorFileName);
            return File.Exists(file) ? File.ReadAllLines(file) : [];
        }
    }

    /// <summary>The game on this engine, made on first use with the edition and developer switch the harness was given.</summary>
    public NukoGame Game => _game ??= new NukoGame(Engine, _edition, _developer);

    /// <summary>The harness that built an engine; null for an engine built elsewhere.</summary>
    public static HeadlessGame? Of(Engine engine) => ByEngine.TryGetValue(engine, out var host) ? host : null;

    public int RunFor(float seconds) => Engine.RunFor(seconds);
    public bool RunUntil(Func<bool> condition, float limitSeconds = 30f) => Engine.RunUntil(condition, limitSeconds);
    public void RunFrames(int frames) => Engine.RunFrames(frames);

    public void Dispose()
    {
        try
        {
            Engine.Quit();
            CheckExpectedErrorsSeen();
        }
        finally
        {
            if (_ownsFolder) TestFolders.Remove(DataFolder);
        }
    }
}
