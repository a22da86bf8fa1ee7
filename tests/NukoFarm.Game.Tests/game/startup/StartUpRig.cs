using NukoFarm.Game.Economy;
using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Settings;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Game.StartUp;

/// <summary>
/// A game with its real scenes on a stepped clock, a device whose system language the test names, and a
/// device clock that follows the game clock plus whatever time the test spends "away" (<see cref="PassAway"/>).
/// The store is in memory, or a file when a test starts the same profile twice.
/// </summary>
public sealed class StartUpRig : IDisposable
{
    public static readonly DateTime Start = new(2031, 3, 14, 9, 0, 0, DateTimeKind.Utc);

    private TimeSpan _away;

    public StartUpRig(string systemLocale = "en_GB.UTF-8", Edition edition = Edition.NukoFarm, float frameDelta = 1f / 60f,
        Vector2? screen = null, string? storeFile = null, string? dataFolder = null, bool keepLog = true,
        IEnumerable<string>? expectErrors = null, DeveloperSwitch? developer = null, bool farmGiven = true, bool introSeen = true)
    {
        Host = new HeadlessGame(7, frameDelta, screen, edition, name => name == "LANG" ? systemLocale : null, storeFile, dataFolder,
            expectErrors, developer);
        Engine.Device.UtcNowSource = () => Start + TimeSpan.FromSeconds(Engine.Clock.Time) + _away;
        Game.KeepsLogging = keepLog;
        Game.RegisterScenes();
        if (farmGiven) ReturningFarm.Give(Settings);
        // The intro scene waits for a player; tests of other things start as one who has been through it.
        if (introSeen && !Settings.HasKey(StoredKeys.IntroShowed)) Settings.SetString(StoredKeys.IntroShowed, "y");
    }

    public HeadlessGame Host { get; }
    public Engine Engine => Host.Engine;
    public GameLog Log => Host.Log;
    public NukoGame Game => Host.Game;
    public SettingsStore Settings => Engine.Settings;
    public ViewController VC => Game.ViewController;
    public string DataFolder => Host.DataFolder;
    public string Scene => Engine.Scenes.Active.Name;

    /// <summary>The device's clock now.</summary>
    public DateTime Now => Engine.Device.UtcNow;

    /// <summary>Moves the device's clock on (or back) without running frames: time the game spent closed or away.</summary>
    public void PassAway(TimeSpan span) => _away += span;

    public void Boot() => Engine.Scenes.LoadNow(NukoGame.BootSceneName);

    /// <summary>Builds the main scene and runs its first frame, in which the load steps run.</summary>
    public void LoadMainScene()
    {
        Engine.Scenes.LoadNow(NukoGame.MainSceneName);
        Engine.Frame();
    }

    /// <summary>Counting stand-ins for the outside services, a probe with the given answer, then the main scene's first frame.</summary>
    public CountingServices LoadMainSceneWithServices(bool? internetAnswer)
    {
        var services = new CountingServices();
        services.Attach(Game);
        Game.InternetProbe = new ScriptedProbe(internetAnswer);
        LoadMainScene();
        return services;
    }

    public bool RunToMainMenu(float limitSeconds = 20f)
    {
        if (!Engine.RunUntil(() => Scene == NukoGame.IntroSceneName || (Scene == NukoGame.MainSceneName && VC.IsOnMainMenu), limitSeconds)) return false;
        if (Scene == NukoGame.IntroSceneName) WalkThroughIntro();
        return Engine.RunUntil(() => Scene == NukoGame.MainSceneName && VC.IsOnMainMenu, limitSeconds);
    }

    /// <summary>See <see cref="HeadlessGame.WalkThroughIntro"/>.</summary>
    public void WalkThroughIntro() => Host.WalkThroughIntro();

    /// <summary>A store moment as the game writes it, <paramref name="secondsAgo"/> before the device's now.</summary>
    public string MomentAgo(double secondsAgo) => InvariantTime.Format(Now - TimeSpan.FromSeconds(secondsAgo));

    /// <summary>See <see cref="HeadlessGame.ExpectError"/>.</summary>
    public StartUpRig ExpectError(string substring)
    {
        Host.ExpectError(substring);
        return this;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>An internet probe whose answer the test gives: at once, or never.</summary>
public sealed class ScriptedProbe : IInternetProbe
{
    private readonly bool? _answer;
    public ScriptedProbe(bool? answer) => _answer = answer;
    public int Starts { get; private set; }
    public InternetProbeCall Start()
    {
        Starts++;
        return new InternetProbeCall(() => _answer);
    }
}

/// <summary>Outside services that only count what the start-up asked of them.</summary>
public sealed class CountingServices : ISocialLogin, IRewardedAds, IRemoteSettings
{
    private HouseAdNetwork? _ads;
    public int LoginInitialised, PictureRequests, AdsInitialised, RemoteReads;
    public bool IsLoggedIn { get; set; }
    public bool IsInitialized { get; set; }
    void ISocialLogin.Init(Action done)
    {
        LoginInitialised++;
        IsInitialized = true;
    }
    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialAnswer> answer) { }
    public void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialAnswer> answer) { }
    public void LogOut() { }
    public void API(string path, HttpMethod method, Action<SocialAnswer> answer, SocialForm? form = null)
    {
        if (path == NukoFarm.Contracts.Social.SocialPaths.MyPicture) PictureRequests++;
    }
    public void ShareLink(string address, string title, string description, string? picture, Action<SocialAnswer> answer) { }
    public void AppRequest(string message, IReadOnlyList<string>? to, IReadOnlyList<string>? filters, IReadOnlyList<string>? excludeIds,
        int? maxRecipients, string? data, string? title, Action<SocialAnswer> answer) { }
    void IRewardedAds.Initialise() => AdsInitialised++;
    public IRewardedVideo CreateRewardedVideo(string adUnitId) => _ads!.CreateRewardedVideo(adUnitId);
    public void CheckForUpdate(NukoGame game) => RemoteReads++;

    public void Attach(NukoGame game)
    {
        game.SocialLogin = this;
        _ads = new HouseAdNetwork(game);
        game.RewardedAds = this;
        game.RemoteSettings = this;
    }
}
