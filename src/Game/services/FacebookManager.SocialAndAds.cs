using System.Collections;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Routines;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

/// <summary>The social login as the start-up and the main menu use it, through the game's social login service.</summary>
public sealed partial class FacebookManager
{
    public FacebookManager(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>"y" when the share-for-coins offer is due.</summary>
    public string show500Promo = "";

    private bool _initialised;

    public Services.PageProbe GetHtmlFromUri(string resource) => Game.Inicio.GetHtmlFromUri(resource);

    /// <summary>The cloud save of the highest level after a win.</summary>
    public void CallSaveForFacebook() => Game.PlayerRecord.SaveForFacebook();

    /// <summary>Initialises the social login once; nothing waits for it.</summary>
    public void CallCheckInitFB()
    {
        if (_initialised) return;
        _initialised = true;
        Game.SocialLogin.Initialise();
    }

    /// <summary>When logged in and online, asks for the first name, last name and id.</summary>
    public void CallNameFB()
    {
        if (Game.SocialLogin.IsLoggedIn && Game.ViewController.isInternetOK == "y") Game.SocialLogin.RequestProfile();
    }

    /// <summary>
    /// Logged in: the stored name and picture, the level map's picture, and the shop button instead of the login
    /// button. Logged out: the login button pulses, no shop, no picture.
    /// </summary>
    public void CallIsLoggedInFB()
    {
        var vc = Game.ViewController;
        var inicio = Game.Inicio;
        if (Game.SocialLogin.IsLoggedIn)
        {
            WriteLabel(vc.NameUserFacebook, Game.Settings.GetString(StoredKeys.nameFB));
            StoredPicture.ShowOn(vc.ProfilePic, StoredPicture.Read(Game, StoredKeys.imageFB, StoredPicture.ProfileSquare));
            StartPictureForLevels();
            Reveal(vc.ProfilePic, inicio.shopButton);
            Conceal(inicio.FacebookButton);
        }
        else
        {
            vc.ButtonsP.MakeButtonPalpite(inicio.FacebookButton);
            Conceal(inicio.shopButton, vc.ProfilePic);
        }
    }

    public const float PictureForLevelsDelay = 0.3f;

    /// <summary>The level map's avatar of a level, which shows the player's picture at their highest level.</summary>
    public static string LevelAvatarName(int level) => "avatar" + level + "_3";

    public void StartPictureForLevels() =>
        Game.Engine.StartRoutine(this, nameof(getUserPicture_for_Levels), getUserPicture_for_Levels());

    /// <summary>
    /// After 0.3 s: offline with a remembered login, the stored picture goes on the level map's avatar of the
    /// highest level (when the map has that avatar); online, the picture is asked for when none is stored.
    /// </summary>
    public IEnumerator getUserPicture_for_Levels()
    {
        yield return Wait.ForSeconds(PictureForLevelsDelay);
        var vc = Game.ViewController;
        if (vc.isInternetOK == "y")
        {
            if (Game.Settings.GetString(StoredKeys.imageFB) == "") Game.SocialLogin.RequestPicture();
            yield break;
        }
        if (vc.isConnectedFB != "y") yield break;
        if (Game.Engine.Scenes.Active.FindObject(LevelAvatarName(vc.nivelHighest)) is not { } avatar) yield break;
        if (StoredPicture.Read(Game, StoredKeys.imageFB, StoredPicture.ProfileSquare) is { } picture) StoredPicture.ShowOn(avatar, picture);
    }

    /// <summary>Online only: a logged-in player is remembered as connected and the profile is asked for.</summary>
    public void CallShowUI_For_Menu()
    {
        var vc = Game.ViewController;
        if (vc.isInternetOK != "y" || !Game.SocialLogin.IsLoggedIn) return;
        WriteLabel(vc.FacebookLogInOut, Game.PublicData.Pick("\nLog Out", "Cerrar\nsesión", "Fechar\nsessão"));
        Game.Settings.SetString(StoredKeys.isConnectedFB, "y");
        Game.SocialLogin.RequestProfile();
    }
}
