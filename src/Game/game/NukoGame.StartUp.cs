using NukoFarm.Game.Presentation.Panels.Texts;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Game;

// What the start-up, the lives and the level flow take from the game as a whole: the store, the clock of the
// timers, the outside services, and the controllers that the constructor does not make (made on first use).
public sealed partial class NukoGame
{
    private StoredMoments? _moments;
    private IInternetProbe? _internetProbe;
    private ISocialLogin? _socialLogin;
    private ButtonsPulseManager? _buttonsPulseManager;
    private SoundManager? _soundManager;
    private MyFarm? _myFarm;
    private preLoaderManager? _preLoaderManager;
    private FacebookManager? _facebookManager;
    private AdMobManager? _adMobManager;
    private NetworkController? _networkController;
    private LevelsManager? _levelsManager;

    /// <summary>The player's stored progress and settings.</summary>
    public SettingsStore Settings => Engine.Settings;

    /// <summary>The stored moments of the life, video and hour-lives timers, read against the device's clock.</summary>
    public StoredMoments Moments => _moments ??= new StoredMoments(this);

    /// <summary>
    /// True when the host asked for the log (a developer run): the main scene then leaves it on instead of
    /// switching it off as the shipped game does.
    /// </summary>
    public bool KeepsLogging { get; set; }

    /// <summary>The start-up's internet probe; by default the probe page of the "probe" service.</summary>
    public IInternetProbe InternetProbe
    {
        get => _internetProbe ??= new WebPageProbe(Engine.Http);
        set => _internetProbe = value;
    }

    /// <summary>Starts the internet probe; a probe that cannot start is logged with <paramref name="failure"/> and answers offline.</summary>
    public InternetProbeCall StartInternetProbeOrOffline(string failure)
    {
        try { return InternetProbe.Start(); }
        catch (Exception ex)
        {
            Log.Error(failure, ex);
            return InternetProbeCall.Answered(false);
        }
    }

    /// <summary>Waits for the probe's answer, at most the start-up's probe wait of unscaled time.</summary>
    public System.Collections.IEnumerator WaitForInternetProbe(InternetProbeCall probe)
    {
        var clock = Engine.Clock;
        double giveUpAt = clock.UnscaledTime + ViewController.ProbeWaitSeconds;
        while (!probe.IsDone && clock.UnscaledTime < giveUpAt) yield return null;
    }

    public ISocialLogin SocialLogin
    {
        get => _socialLogin ??= Engine.Http.HasAddress(Services.ProviderSocialLogin.ServiceName)
            ? new Services.ProviderSocialLogin(this, SignInWindow)
            : new OfflineSocialLogin(this);
        set => _socialLogin = value;
    }

    /// <summary>Our sign-in provider's window inside the game window.</summary>
    public Services.ISignInWindow SignInWindow { get => _signInWindow ??= new Services.SignInPanels(this); set => _signInWindow = value; }
    private Services.ISignInWindow? _signInWindow;

    public IRemoteSettings RemoteSettings { get => _remoteSettings ?? CloudSettings; set => _remoteSettings = value; }
    private IRemoteSettings? _remoteSettings;

    /// <summary>The scenes' fixed captions in the three languages.</summary>
    public LabelTexts Captions { get; } = new();

    public ButtonsPulseManager ButtonsPulseManager => _buttonsPulseManager ??= new ButtonsPulseManager(this);
    public SoundManager SoundManager => _soundManager ??= new SoundManager(this);
    public MyFarm MyFarm => _myFarm ??= new MyFarm(this);
    public preLoaderManager preLoaderManager => _preLoaderManager ??= new preLoaderManager(this);
    public FacebookManager FacebookManager => _facebookManager ??= new FacebookManager(this);
    public AdMobManager AdMobManager => _adMobManager ??= new AdMobManager(this);
    public NetworkController NetworkController => _networkController ??= new NetworkController(this);
    public LevelsManager LevelsManager => _levelsManager ??= new LevelsManager(this);
}
