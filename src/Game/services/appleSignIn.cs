using System.Collections;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Services;

/// <summary>
/// Sign in with Apple, the second sign-in provider, where the platform has it: a sign-in marks the player
/// signed in and, while the social login is logged out, makes a player id from the Apple user id and reads
/// the record under it. The Apple id is not verified by our server, so the record routes refuse a key no
/// token of the caller owns. The Apple user id never reaches a log line.
/// </summary>
public sealed class appleSignIn(NukoGame game) : GameOwner(game)
{
    public const string AppleUserIdKey = "AppleUserId";
    public const string NameAppleKey = "NameApple";
    public const string PauseBeforeChangeName = "PauseBeforeChange";

    /// <summary>The platform's Sign in with Apple; the desktop has none.</summary>
    public IAppleSignInPlatform Platform { get; private set; } = new NoAppleSignIn();

    public SceneObject? SignInButton, SignInButton2, checkLogin, checkLogin2;
    public TextLabel? SignIn_Text;

    public string NameApple { get; private set; } = "";
    private IAppleSignInClient? _appleAuthManager;

    /// <summary>
    /// A build that has Sign in with Apple hands over its platform and the login menu's sign-in buttons and
    /// signed-in marks, before the scene's set-up.
    /// </summary>
    public void AttachPlatform(IAppleSignInPlatform platform, SceneObject? signIn, SceneObject? signIn2,
        SceneObject? check, SceneObject? check2)
    {
        Platform = platform;
        (SignInButton, SignInButton2, checkLogin, checkLogin2) = (signIn, signIn2, check, check2);
    }

    /// <summary>The scene's set-up: the stored state, the buttons by platform support, the stored id's credential check.</summary>
    public void Start()
    {
        var settings = Game.Settings;
        NameApple = settings.GetString(NameAppleKey);
        Conceal(SignInButton, SignInButton2, checkLogin, checkLogin2);
        _appleAuthManager = null;
        if (Platform.IsCurrentPlatformSupported)
        {
            Reveal(SignInButton, SignInButton2);
            _appleAuthManager = Platform.CreateClient();
        }
        Game.Log.Info("InitializeLoginMenu Started NameApple: " + (NameApple == "" ? "" : "(set)"));
        if (NameApple != "")
        {
            WriteLabel(SignIn_Text, "");
            Reveal(checkLogin, checkLogin2);
        }
        if (_appleAuthManager is null)
        {
            Conceal(SignInButton, SignInButton2);
            return;
        }
        _appleAuthManager.SetCredentialsRevokedCallback(Revoked);
        var stored = settings.GetString(AppleUserIdKey);
        if (stored != "") CheckCredentialStatusForUserId(stored);
    }

    /// <summary>Once a frame: the client delivers its answers.</summary>
    public void Update() => _appleAuthManager?.Update();

    public void CheckCredentialStatusForUserId(string appleUserId) =>
        _appleAuthManager?.GetCredentialState(appleUserId, state =>
        {
            if (state is AppleCredentialState.Revoked or AppleCredentialState.NotFound)
            {
                SetupLoginMenuForSignInWithApple();
                Game.Settings.DeleteKey(AppleUserIdKey);
            }
        }, error =>
        {
            Game.Log.Warn("Error while trying to get credential state " + error.Code + " " + error.Text);
            SetupLoginMenuForSignInWithApple();
        });

    public void SignInWithApple() =>
        _appleAuthManager?.LoginWithAppleId(userId =>
        {
            Reveal(checkLogin, checkLogin2);
            Game.Log.Info("Sign in with Apple succesful ");
            Game.Settings.SetString(AppleUserIdKey, userId);
            SetupFirebase(userId);
            WriteLabel(SignIn_Text, "");
        }, error =>
        {
            Game.Log.Warn("Sign in with Apple failed " + error.Code + " " + error.Text);
            SetupLoginMenuForSignInWithApple();
        });

    /// <summary>The player id from an Apple user id: the last 10 characters of a long one, all but the first of 5 to 10, a short one whole.</summary>
    public static string PlayerIdOf(string? appleUserId)
    {
        var id = string.IsNullOrEmpty(appleUserId) ? "000000000000" : appleUserId;
        return id.Length >= 11 ? id[^10..] : id.Length >= 5 ? id[1..] : id;
    }

    public void SetupFirebase(string appleUserId)
    {
        if (!Game.SocialLogin.IsLoggedIn)
        {
            var playerId = PlayerIdOf(appleUserId);
            Game.PlayerRecord.TakePlayerId(playerId);
            NameApple = playerId;
            Game.Settings.SetString(NameAppleKey, playerId);
            Game.Settings.Save();
            Inicio.DownloadNivelHighest();
        }
        Game.Engine.StartRoutine(this, PauseBeforeChangeName, PauseBeforeChange(NukoGame.MainSceneIndex));
    }

    private void Revoked(string reason)
    {
        Game.Log.Info("Received revoked callback " + reason);
        SetupLoginMenuForSignInWithApple();
        var settings = Game.Settings;
        settings.DeleteKey(AppleUserIdKey);
        if (!Game.SocialLogin.IsLoggedIn) settings.SetString(PlayerRecord.FirebaseIDKey, "");
        NameApple = "";
        settings.SetString(NameAppleKey, "");
        WriteLabel(SignIn_Text, "Sign In");
    }

    public void SetupLoginMenuForSignInWithApple() => Reveal(SignInButton, SignInButton2);
    public void SetupLoginMenuForUnsupportedPlatform() => Conceal(SignInButton, SignInButton2);

    public IEnumerator PauseBeforeChange(int ChangeTheScene)
    {
        yield return Wait.ForSeconds(0.5f);
        Game.LoadScene(ChangeTheScene);
    }
}
