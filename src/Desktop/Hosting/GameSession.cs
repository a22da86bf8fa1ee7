using System.Globalization;
using System.Numerics;
using NukoFarm.Desktop.Scenes;
using NukoFarm.Game;
using NukoFarm.Platform;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Settings;
using NukoFarm.Platform.Time;

namespace NukoFarm.Desktop.Hosting;

/// <summary>
/// One game as the host runs it: the engine with its clock and random source, given the settings profile,
/// the device services, the asset catalogue and the service addresses, and the game with its scenes
/// registered ahead of the host's own.
/// Window and headless runs share it. Disposing it quits the game if that has not happened yet, so what
/// the game stored is committed on every way out.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public const string ErrorLogFileName = "errors.log";

    private GameSession(Engine engine, NukoGame game, string profileFolder)
    {
        Engine = engine;
        Game = game;
        ProfileFolder = profileFolder;
    }

    public Engine Engine { get; }
    /// <summary>The game that runs on the engine, made once for the whole run.</summary>
    public NukoGame Game { get; }
    public GameLog Log => Engine.Log;
    /// <summary>The profile's own folder: its settings database, its error log and its device files.</summary>
    public string ProfileFolder { get; }

    /// <param name="dataRoot">The game's data folder; each profile lives in its own folder below it.</param>
    /// <param name="console">Where problems the player must know of are written, whatever the log switch says.</param>
    /// <param name="edition">The edition the game is made for; the build's edition when none is given.</param>
    public static GameSession Open(HostOptions options, GameClock clock, string dataRoot, TextWriter console, Edition? edition = null)
    {
        string profileFolder = Path.GetDirectoryName(SettingsStore.ProfileDatabasePath(dataRoot, options.Profile))!;
        var log = new GameLog(Path.Combine(profileFolder, ErrorLogFileName), enabled: options.Verbose) { EchoToConsole = options.Verbose };
        var random = options.Seed is { } seed ? new GameRandom(seed) : GameRandom.FromClock();
        log.Info($"host: profile '{options.Profile}' in {profileFolder}, random seed {random.Seed}");

        var engine = new Engine(clock, random, log) { ScreenSize = new Vector2(options.Width, options.Height) };
        engine.UseSettings(SettingsStore.OpenProfile(dataRoot, options.Profile, log));
        var developer = DeveloperSwitch.Resolve(engine.Settings, log, options.Developer, options.DeveloperOnline, options.DeveloperMode);
        // A developer run keeps its log from the first line on, whatever --verbose says.
        if (developer.IsOn) log.Enabled = true;
        else if (options.Developer != DeveloperChoice.Forget && (options.DeveloperOnline || options.DeveloperMode != Constants.developerMode))
            console.WriteLine("warning: --developer-online and --developer-mode act only in a developer run (--developer)");
        if (options.Journal)
        {
            if (developer.IsOn) Journal(engine.Settings, Console.Out);
            else console.WriteLine("warning: --journal acts only in a developer run (--developer)");
        }
        if (options.Tester && !developer.IsOn) console.WriteLine("warning: --tester acts only in a developer run (--developer)");
        engine.UseDevice(new DeviceServices(profileFolder, log));
        engine.UseAssets(LoadAssets(log, console));
        engine.UseHttp(new ServiceAddresses(dataRoot, log));

        // The game's own scenes come first so that its boot scene has build index 0 and is where a run starts.
        var game = new NukoGame(engine, edition ?? BuildEdition.Current, developer) { KeepsLogging = options.Verbose || developer.IsOn };
        game.RegisterScenes();
        HostScenes.Register(engine.Scenes);
        return new GameSession(engine, game, profileFolder);
    }

    /// <summary>The key of the frame counter the journal keeps among the settings.</summary>
    public const string JournalFrameKey = "journalFrame";

    /// <summary>
    /// Each end-of-frame commit carries the frame's number and is announced once it is in the database, so a
    /// kill test can tell which frame's writes were the last to reach the file.
    /// </summary>
    private static void Journal(SettingsStore store, TextWriter output)
    {
        int frame = store.GetInt(JournalFrameKey) + 1;
        store.SetInt(JournalFrameKey, frame);
        store.Committed += () =>
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"committed {frame} {store.Digest()}"));
            output.Flush();
            store.SetInt(JournalFrameKey, ++frame);
        };
    }

    /// <summary>Keeps the engine (and through it the device services) told of the window size.</summary>
    public void SetScreenSize(int width, int height) => Engine.ScreenSize = new Vector2(width, height);

    /// <summary>Gives the game its audio and loads the first scene.</summary>
    public void Start(IAudioSink sink, string scene)
    {
        Engine.UseAudio(sink, Engine.Assets);
        Engine.Scenes.LoadNow(scene);
    }

    /// <summary>Tells the game it closes: its quit handlers run, what it stored is committed and the store is closed.</summary>
    public void Quit() => Engine.Quit();

    public void Dispose() => Engine.Quit();

    private static AssetCatalog LoadAssets(GameLog log, TextWriter console)
    {
        var root = AssetCatalog.FindAssetsRoot();
        if (root is not null) return AssetCatalog.Load(root, log);
        string line = $"no '{AssetCatalog.FolderName}' folder with {AssetCatalog.ManifestFileName} was found near the program "
            + $"or set in {AssetCatalog.RootVariable}; every picture shows as a placeholder";
        log.Error("assets: " + line);
        console.WriteLine("warning: " + line);
        return AssetCatalog.Empty(log);
    }
}
