using System.Collections;
using NukoFarm.Contracts.Social;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Routines;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Services;

/// <summary>
/// The social login and the player's profile: the client's initialisation, the read login and then the
/// publish login, the logout and its clean-up, the first name, last name, id and picture kept in the store
/// and in <see cref="PublicData"/>, the player id built from them, the login button's words, the main menu's
/// buttons, the first level's welcome and the one-time 1000-coin bonus of the first login.
/// A cancelled login is a failure at both steps: nothing is stored or paid.
/// </summary>
public sealed class SocialProfile(NukoGame game) : GameOwner(game)
{
    public const string LoginWithPublishName = "loginWithPublish";
    public const string FetchPictureName = "fetchUserPicLogIn";
    public const string FindLeaderboardName = "Call_FindLeaderboardFirstLetter";
    public const string ReloadWhenOnMenuName = "ReloadWhenOnMenu";
    public const float PublishDelay = 0.2f;
    public const float RebuildDelay = 2f;
    public const int FirstLoginBonus = 1000;
    public const int LargestPictureBytes = 1024 * 1024;
    public const float ExtraMovesParkedBelowX = -10f;
    public static readonly string[] ReadPermissions = [SocialPaths.UserFriends];
    public static readonly string[] PublishPermissions = [SocialPaths.PublishActions];

    /// <summary>"y" from a successful publish login; the next start-up resumes the pending share.</summary>
    public string FB_forceStart { get; private set; } = "";

    // The answers of one profile request round; the player id is built only when all three have come.
    private sealed class Round { public string? First, Last, Id; }
    private Round _round = new();

    private ISocialLogin Client => Game.SocialLogin;

    public static string LoginWords(PublicData language, bool loggedIn) => LoginWords(language.idioma, loggedIn);

    public static string LoginWords(string idioma, bool loggedIn) => idioma == PublicData.Spanish
        ? (loggedIn ? "Cerrar\nsesión" : "Iniciar\nsesión")
        : (loggedIn ? "\nLog Out" : "\nLog In");

    public void CheckInitFB()
    {
        if (!Client.IsInitialized) Client.Init(InitCallBack);
    }

    public void InitCallBack() { }

    public const string ButtonProbeName = "LoginButtonProbe";

    /// <summary>The login button: offline it probes once; still offline, a connected player is logged out here; online it logs in or out.</summary>
    public void LogIn_LogOutButton() => AfterProbe(() =>
    {
        if (Client.IsLoggedIn) LogOut();
        else Login();
    });

    /// <summary>As the login button, but a logged-in player gets the promotional share.</summary>
    public void LogIn_OrShareButton() => AfterProbe(() =>
    {
        if (Client.IsLoggedIn) Game.SocialShares.Share();
        else Login();
    });

    private void AfterProbe(Action online)
    {
        if (ViewController.isInternetOK == "y") online();
        else Game.Engine.StartRoutine(this, ButtonProbeName, ProbeThen(online));
    }

    private IEnumerator ProbeThen(Action online)
    {
        var vc = ViewController;
        var probe = Game.Inicio.GetHtmlFromUri("");
        yield return Wait.Until(() => probe.IsDone);
        var page = probe.Text;
        if (page == "") Game.Log.Info("Connection Not Found");
        else if (page.Contains(WebPageProbe.Marker, StringComparison.Ordinal))
        {
            Game.StartUpChain.NoteInternetReached();
            Game.Settings.SetString(StoredKeys.isInternetOK, "y");
        }
        if (vc.isInternetOK == "y")
        {
            online();
            yield break;
        }
        // A player who never logged in has no remembered login ("" as well as "n"): there is nothing to log out.
        if (vc.isConnectedFB != "y") WriteLabel(vc.FacebookLogInOut, "No\nInternet");
        else
        {
            vc.isConnectedFB = "n";
            cleanAfterLogOut();
        }
    }

    public void Login()
    {
        if (Client.IsLoggedIn) return;
        Client.LogInWithReadPermissions(ReadPermissions, LoginCallBack);
    }

    public void LoginCallBack(SocialAnswer answer)
    {
        if (!answer.Succeeded)
        {
            Game.Log.Info(answer.Cancelled ? "social login: the login was cancelled" : "Error during login: " + answer.Error);
            return;
        }
        var settings = Game.Settings;
        settings.SetString(StoredKeys.imageFB, "");
        settings.SetString(StoredKeys.isConnectedFB, "y");
        ShowUI_For_Menu();
        Game.Engine.StartRoutine(this, LoginWithPublishName, loginWithPublish());
    }

    public IEnumerator loginWithPublish()
    {
        yield return Wait.ForSeconds(PublishDelay);
        Client.LogInWithPublishPermissions(PublishPermissions, LoginCallBackPublish);
    }

    public void LoginCallBackPublish(SocialAnswer answer)
    {
        if (!answer.Succeeded)
        {
            Game.Log.Info(answer.Cancelled ? "social login: the publish login was cancelled" : "Error during login Publish permissions: " + answer.Error);
            return;
        }
        var vc = ViewController;
        var settings = Game.Settings;
        FB_forceStart = "y";
        settings.SetString(StoredKeys.FB_forceStart, "y");
        settings.SetInt(StoredKeys.nivel, vc.nivelHighest);
        ViewController2.giveCoinsFB = settings.GetString(StoredKeys.giveCoinsFB);
        if (ViewController2.giveCoinsFB != "n")
        {
            Game.Counters.AddCoins(FirstLoginBonus);
            vc.CoinsLabels();
            settings.SetString(StoredKeys.show500Promo, "y");
        }
        settings.SetString(StoredKeys.giveCoinsFB, "n");
        settings.Save();
        if (vc.Panel5ExtraMoves is not { IsDestroyed: false } offer || offer.Transform.Position.X < ExtraMovesParkedBelowX)
        {
            if (vc.Panel5ExtraMoves is { IsDestroyed: false } parked) vc.MovePanel(parked, ViewController.OfferParked with { Z = vc.camZpos + 8 }, 0f);
            ReloadMainScene();
        }
        else Game.SocialShares.CallShare();
    }

    /// <summary>Loads the main scene again; with a level being played the reload waits until the player is back on the main menu.</summary>
    public void ReloadMainScene()
    {
        if (ViewController.IsOnMainMenu)
        {
            Game.LoadScene(NukoGame.MainSceneIndex);
            return;
        }
        Game.Log.Info("social login: a level is loaded; the main scene reloads when the main menu is back");
        Game.Engine.StartRoutine(this, ReloadWhenOnMenuName, ReloadWhenOnMenu());
    }

    private IEnumerator ReloadWhenOnMenu()
    {
        yield return Wait.Until(() => ViewController.IsOnMainMenu);
        Game.LoadScene(NukoGame.MainSceneIndex);
    }

    /// <summary>Online only: the login button's words by the login state; logged in, the profile and picture are asked for.</summary>
    public void ShowUI_For_Menu()
    {
        var vc = ViewController;
        if (vc.isInternetOK != "y") return;
        Game.FriendScores.ShowFriendsButton(Client.IsLoggedIn);
        if (!Client.IsLoggedIn)
        {
            WriteLabel(vc.FacebookLogInOut, LoginWords(Game.PublicData, false));
            if (Client.IsInitialized) cleanAfterLogOut();
            return;
        }
        WriteLabel(vc.FacebookLogInOut, LoginWords(Game.PublicData, true));
        Game.Settings.SetString(StoredKeys.isConnectedFB, "y");
        AskProfile();
        Client.API(SocialPaths.MyPicture, HttpMethod.Get, PictureLogInCallBack);
        Conceal(vc.buttonWelcomeFacebook);
    }

    public void NameFB()
    {
        if (Client.IsLoggedIn && ViewController.isInternetOK == "y") AskProfile();
    }

    private void AskProfile()
    {
        var round = _round = new Round();
        Client.API(SocialPaths.FirstNameField, HttpMethod.Get, a => NameCallBack(a, round));
        Client.API(SocialPaths.LastNameField, HttpMethod.Get, a => LastNameCallBack(a, round));
        Client.API(SocialPaths.IdField, HttpMethod.Get, a => idCallBack(a, round));
    }

    private static string? Entry(SocialAnswer answer, string key) => answer.Succeeded ? SocialAnswer.TextOf(answer.At(key)) : null;

    private void NameCallBack(SocialAnswer answer, Round round)
    {
        if (Entry(answer, "first_name") is not { } first) return;
        WriteLabel(ViewController.NameUserFacebook, first);
        Game.PublicData.TakeSocialNames(first, Game.PublicData.LastNameFB);
        Game.Settings.SetString(StoredKeys.nameFB, first);
        round.First = first;
        BuildWhenWhole(round);
    }

    private void LastNameCallBack(SocialAnswer answer, Round round)
    {
        // The name label shows the first name only: a surname alone there reads as someone else.
        if (Entry(answer, "last_name") is not { } last) return;
        Game.PublicData.TakeSocialNames(Game.PublicData.nameFB, last);
        Game.Settings.SetString(StoredKeys.LastNameFB, last);
        round.Last = last;
        BuildWhenWhole(round);
    }

    private void idCallBack(SocialAnswer answer, Round round)
    {
        if (Entry(answer, "id") is not { } id) return;
        Game.PublicData.idFacebook = id;
        Game.Settings.SetString(PlayerRecord.idFBKey, id);
        round.Id = id;
        BuildWhenWhole(round);
    }

    private void BuildWhenWhole(Round round)
    {
        if (round.First is null || round.Last is null || round.Id is null) return;
        FirebaseID(round.First, round.Last, round.Id);
    }

    /// <summary>The player id from the names and id of one login.</summary>
    public void FirebaseID(string first, string last, string id)
    {
        var playerId = SocialNames.PlayerId(first, last, id);
        Game.PublicData.FirebaseID = playerId;
        Game.Settings.SetString(PlayerRecord.FirebaseIDKey, playerId);
        Game.Settings.Save();
    }

    public void PictureLogInCallBack(SocialAnswer answer)
    {
        if (!answer.Succeeded || answer.At("data", "url") is not string url) return;
        Game.Engine.StartRoutine(this, FetchPictureName, fetchUserPicLogIn(url, () => StoredPicture.ShowOn(ViewController.ProfilePic, ReadTextureFromSettings(StoredKeys.imageFB))));
    }

    /// <summary>
    /// Downloads a picture of at most 1 MB and keeps it under "imageFB" only when the picture checks pass;
    /// a refused picture keeps nothing.
    /// </summary>
    public IEnumerator fetchUserPicLogIn(string url, Action? stored = null)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
        {
            Game.Log.Warn("social login: the picture's address is not an address; no picture");
            yield break;
        }
        var call = Game.Engine.Http.GetAbsolute(address);
        yield return Wait.Until(() => call.IsDone);
        if (!call.Succeeded || call.Bytes.Length > LargestPictureBytes || !Game.Engine.Assets.RegisterRuntimeImage("downloadedPicture", call.Bytes))
        {
            Game.Log.Warn($"social login: the picture was not taken ({(call.Succeeded ? call.Bytes.Length + " bytes, or not a picture" : call.Error)})");
            yield break;
        }
        Game.Settings.SetString(StoredKeys.imageFB, Convert.ToBase64String(call.Bytes));
        stored?.Invoke();
    }

    public Platform.Assets.RuntimeImage? ReadTextureFromSettings(string key) => StoredPicture.Read(Game, key, StoredPicture.ProfileSquare);

    /// <summary>Logged in: the stored name and picture and the shop button; logged out: the login button pulses.</summary>
    public void IsLoggedInFB()
    {
        var vc = ViewController;
        var inicio = Inicio;
        if (Client.IsLoggedIn)
        {
            if (Client.IsInitialized)
            {
                var settings = Game.Settings;
                Game.PublicData.TakeSocialNames(settings.GetString(StoredKeys.nameFB), settings.GetString(StoredKeys.LastNameFB));
                WriteLabel(vc.NameUserFacebook, Game.PublicData.nameFB);
                StoredPicture.ShowOn(vc.ProfilePic, ReadTextureFromSettings(StoredKeys.imageFB));
                Reveal(vc.ProfilePic);
                Game.FriendScores.StartPictureForLevels();
            }
            else Client.Init(InitCallBack);
            Conceal(inicio.FacebookButton);
            Reveal(inicio.shopButton);
        }
        else
        {
            if (!Client.IsInitialized) Client.Init(InitCallBack);
            inicio.keepAnimationButton = "y";
            inicio.AnimateButtonPalpitar(inicio.FacebookButton);
            Conceal(inicio.shopButton, vc.ProfilePic);
        }
    }

    /// <summary>The login button's words in the player's language (Portuguese keeps the English words); the profile is cleared only when the client is initialised and logged out.</summary>
    public void IsLoggedInText() => WriteLoginWords(Game.PublicData.idioma);
    public void IsLoggedInTextENG() => WriteLoginWords(PublicData.English);
    public void IsLoggedInTextESP() => WriteLoginWords(PublicData.Spanish);
    public void IsLoggedInTextPOR() => WriteLoginWords(PublicData.Portuguese);

    private void WriteLoginWords(string language)
    {
        bool loggedIn = Client.IsLoggedIn;
        WriteLabel(ViewController.FacebookLogInOut, LoginWords(language, loggedIn));
        if (!loggedIn && Client.IsInitialized) cleanAfterLogOut();
    }

    /// <summary>The first level's welcome: the words by login state, the connect button only when logged out; the game waits under it.</summary>
    public void MovePanelWelcomeFB()
    {
        var vc = ViewController;
        if (vc.nivel != 1) return;
        // Without a sign-in service there is nothing to connect to: the welcome reads as for a logged-in player, with no connect button.
        bool loggedIn = Client.IsLoggedIn || Client is OfflineSocialLogin;
        vc.ShowWelcomePanel(withSocialButton: !loggedIn);
        var language = Game.PublicData;
        WriteLabel(vc.textoWelcome, loggedIn
            ? language.Pick("Share the fun \nwith your friends!", "Comparte la diversion \ncon tus amigos!", "Compartilhe a diversão \ncom seus amigos!")
            : language.Pick("Connect to Facebook \nto save your progress \nacross different \ndevices!",
                "Conectate a Facebook \ny guarda tu progreso \nen diferentes \naparatos!",
                "Conecte-se ao Facebook\ne salve seu progresso\nem diferentes\ndispositivos!"));
        WriteLabel(vc.FBConnectText, language.Pick("Connect!", "Conectar!", "Conectar!"));
        if (!loggedIn) Inicio.AnimateButtonPalpitar3(vc.buttonWelcomeFacebook);
    }

    /// <summary>The client logs out, the profile is cleared and the main scene loads again.</summary>
    public void LogOut()
    {
        Client.LogOut();
        cleanAfterLogOut();
        ReloadMainScene();
    }

    /// <summary>The six profile keys emptied, the profile of this run forgotten, the login words and an empty picture.</summary>
    public void cleanAfterLogOut()
    {
        var vc = ViewController;
        var settings = Game.Settings;
        WriteLabel(vc.FacebookLogInOut, LoginWords(Game.PublicData, false));
        settings.SetString(StoredKeys.isConnectedFB, "n");
        WriteLabel(vc.NameUserFacebook, "");
        foreach (var key in new[] { StoredKeys.nameFB, StoredKeys.LastNameFB, StoredKeys.imageFB, PlayerRecord.idFBKey, PlayerRecord.FirebaseIDKey })
            settings.SetString(key, "");
        var profile = Game.PublicData;
        profile.TakeSocialNames("", "");
        profile.idFacebook = "";
        profile.FirebaseID = "";
        StoredPicture.ShowOn(vc.ProfilePic, ReadTextureFromSettings(StoredKeys.imageFB));
    }

    public void CallFindLeaderboardFL() => Game.Engine.StartRoutine(this, FindLeaderboardName, Call_FindLeaderboardFirstLetter());

    /// <summary>After 2 s, the player id rebuilt from the stored names and id; with both names the record is read.</summary>
    public IEnumerator Call_FindLeaderboardFirstLetter()
    {
        yield return Wait.ForSeconds(RebuildDelay);
        var settings = Game.Settings;
        string first = settings.GetString(StoredKeys.nameFB), last = settings.GetString(StoredKeys.LastNameFB);
        Game.PublicData.TakeSocialNames(first, last);
        var playerId = SocialNames.PlayerId(first, last, settings.GetString(PlayerRecord.idFBKey));
        Game.PlayerRecord.TakePlayerId(playerId);
        WriteLabel(ViewController.NameUserFacebook, playerId);
        if (first != "" && last != "") Inicio.DownloadNivelHighest();
    }

    /// <summary>The web build's login start; no button of this build is bound to it.</summary>
    public void IsInitializedWebGL()
    {
        if (Client.IsLoggedIn) return;
        if (!Client.IsInitialized)
        {
            Client.Init(InitCallBack);
            ViewController.CallPauseBeforeStartIII();
            return;
        }
        if (ViewController2.LogingInFB != "n") return;
        Client.LogInWithReadPermissions([SocialPaths.Email], LoginCallBack);
        ViewController.CallPauseBeforeStartIII();
        ViewController2.LogingInFB = "y";
    }

    public static readonly System.Numerics.Vector3 LoadingParked = new(-23f, -0.1200036f, 0f);

    public void hidePanelLoading()
    {
        var vc = ViewController;
        Conceal(vc.ImageWhenLoading, vc.panelLoading);
        vc.MovePanel(vc.panelLoading, LoadingParked, 0f);
    }
}
