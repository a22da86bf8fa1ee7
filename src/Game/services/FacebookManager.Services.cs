/*
 * Passes calls made under the social login's names on to the objects that do the work: the
 * profile, the shares, the friend scores, the player record and the start-up object. It keeps no
 * state beyond the game it is given, so a rule or a stored value has to change in the object
 * behind it. Many actions have two names, one with a "Call" prefix, and most such pairs end in the
 * same method.
 */
using System.Collections;
using NukoFarm.Game.Services;
using NukoFarm.Game.StartUp;

namespace NukoFarm.Game;

// The social login's names as the rest of the game calls them: the profile, the shares and the friend scores.
public sealed class FacebookManager(NukoGame game)
{
    public NukoGame Game { get; } = game;
    /// <summary>
    /// Profile, Shares and Friends are looked up on the game at each use, not in the constructor,
    /// so building this manager touches none of them.
    /// </summary>
    private SocialProfile Profile => Game.SocialProfile;
    private SocialShares Shares => Game.SocialShares;
    private FriendScores Friends => Game.FriendScores;

    /// <summary>
    /// Constant aliases: the values are defined once, in the classes they point to, and cannot
    /// drift apart from them.
    /// </summary>
    public const string ShareFor500Intention = SocialShares.ShareFor500Intention;
    public const string ThreeHoursIntention = SocialShares.ThreeHoursIntention;
    public const float PictureForLevelsDelay = FriendScores.PictureDelay;

    /// <summary>
    /// Read-only here; the value is whatever the owning object holds at the moment of the read.
    /// </summary>
    public string show500Promo => Shares.show500Promo;
    public string FB_forceStart => Profile.FB_forceStart;

    public void CheckInitFB() => Profile.CheckInitFB();
    public void CallCheckInitFB() => Profile.CheckInitFB();
    public void LogIn_LogOutButton() => Profile.LogIn_LogOutButton();
    public void CallLogIn_LogOutButton() => Profile.LogIn_LogOutButton();
    public void LogIn_OrShareButton() => Profile.LogIn_OrShareButton();
    public void Login() => Profile.Login();
    public void CallLogin() => Profile.Login();
    public void LogOut() => Profile.LogOut();
    public void CallLogOut() => Profile.LogOut();
    public void ShowUI_For_Menu() => Profile.ShowUI_For_Menu();
    public void CallShowUI_For_Menu() => Profile.ShowUI_For_Menu();
    public void NameFB() => Profile.NameFB();
    public void CallNameFB() => Profile.NameFB();
    public void IsLoggedInFB() => Profile.IsLoggedInFB();
    public void CallIsLoggedInFB() => Profile.IsLoggedInFB();
    public void IsLoggedInText() => Profile.IsLoggedInText();
    public void CallIsLoggedInText() => Profile.IsLoggedInText();
    public void IsLoggedInTextENG() => Profile.IsLoggedInTextENG();
    public void IsLoggedInTextESP() => Profile.IsLoggedInTextESP();
    public void IsLoggedInTextPOR() => Profile.IsLoggedInTextPOR();
    public void CallIsLoggedInTextENG() => Profile.IsLoggedInTextENG();
    public void CallIsLoggedInTextESP() => Profile.IsLoggedInTextESP();
    public void CallIsLoggedInTextPOR() => Profile.IsLoggedInTextPOR();
    public void MovePanelWelcomeFB() => Profile.MovePanelWelcomeFB();
    public void CallMovePanelWelcomeFB() => Profile.MovePanelWelcomeFB();
    /// <summary>
    /// Both save names go to the player record, not to the profile.
    /// </summary>
    public void SaveForFacebook() => Game.PlayerRecord.SaveForFacebook();
    public void CallSaveForFacebook() => Game.PlayerRecord.SaveForFacebook();
    /// <summary>
    /// The first name, last name and id are read from the public data at the time of the call, so
    /// they must be filled in before it.
    /// </summary>
    public void FirebaseID() => Profile.FirebaseID(Game.PublicData.nameFB, Game.PublicData.LastNameFB, Game.PublicData.idFacebook);
    public PageProbe GetHtmlFromUri(string resource) => Game.Inicio.GetHtmlFromUri(resource);
    /// <summary>
    /// The result may be null, and the caller has to handle that.
    /// </summary>
    public Platform.Assets.RuntimeImage? ReadTextureFromSettings(string key) => Profile.ReadTextureFromSettings(key);
    public void IsInitializedWebGL() => Profile.IsInitializedWebGL();
    public void CallIsInitializedWebGL() => Profile.IsInitializedWebGL();
    public void hidePanelLoading() => Profile.hidePanelLoading();
    public void CallhidePanelLoading() => Profile.hidePanelLoading();

    public void CallShare() => Shares.CallShare();
    /// <summary>
    /// Runs the same CallShare as the line above, with nothing to tell the two apart, so a change
    /// there reaches both.
    /// </summary>
    public void CallShareFor5XtraMoves() => Shares.CallShare();
    public void CallShareForLives() => Shares.CallShareForLives();
    public void Share() => Shares.Share();
    public void CallShareFor500() => Shares.CallShareFor500();
    public void CallShareFor1000_webGL() => Shares.CallShareFor1000_webGL();
    public void CallShareFor3Hours() => Shares.CallShareFor3Hours();
    public void PostFacebook() => Shares.PostFacebook();
    /// <summary>
    /// Unlike most pairs here, this one keeps its own target, separate from PostFacebook.
    /// </summary>
    public void CallPostFacebook() => Shares.CallPostFacebook();
    public void shareVariousApps() => Shares.shareVariousApps();

    public static string LevelAvatarName(int level) => FriendScores.LevelAvatarName(level);
    public void StartPictureForLevels() => Friends.StartPictureForLevels();
    /// <summary>
    /// Only hands back the enumerator; the caller has to run it, as a routine for instance.
    /// </summary>
    public IEnumerator getUserPicture_for_Levels() => Friends.getUserPicture_for_Levels();
    public void userAdvance() => Friends.userAdvance();
    public void CalluserAdvance() => Friends.userAdvance();
    public void QueryScores() => Friends.QueryScores();
    /// <summary>
    /// The score is passed on as text, with no parsing or check here.
    /// </summary>
    public void SendScoreToFacebook(string score) => Friends.SendScoreToFacebook(score);
    public void FriendsButton() => Friends.FriendsButton();
}
