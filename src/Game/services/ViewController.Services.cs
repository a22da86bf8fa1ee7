/*
 * Passes calls on the controller to the parts of the game that carry them out, keeping no state of
 * its own here. The probe and the level upload go to Inicio, login and sharing to FacebookManager,
 * and the clean-up after logout to SocialProfile. The login and share methods do so only while
 * Constants.useFacebook is "y".
 */
using NukoFarm.Game.Services;

namespace NukoFarm.Game;

// The central controller's names for the cloud services: the probe, the install number, the player id,
// and the saves of the result sequences.
public sealed partial class ViewController
{
    public PageProbe GetHtmlFromUri(string resource) => Game.Inicio.GetHtmlFromUri(resource);
    public int RandomLeaderboardNumber => Game.Cloud.RandomLeaderboardNumber;
    public string leaderboardUser => Game.PlayerRecord.leaderboardUser;

    public partial void SaveProgressForSocialLogin();
    public partial void UploadNewHighLevelEverybody(int highest);
    /// <summary>
    /// Unlike the buttons below, this save is not held back by Constants.useFacebook here, so the
    /// call reaches FacebookManager under any setting.
    /// </summary>
    public partial void SaveProgressForSocialLogin() => Game.FacebookManager.CallSaveForFacebook();
    public partial void UploadNewHighLevelEverybody(int highest) => Game.Inicio.UploadNewHighLevelEverybody(highest);

    /// <summary>
    /// The comparison is exact: with "n" or even "Y" the press does nothing and reports nothing.
    /// The same test guards the six methods after this one.
    /// </summary>
    public void LogIn_LogOutButton() { if (Constants.useFacebook == "y") Game.FacebookManager.CallLogIn_LogOutButton(); }
    public void Login() { if (Constants.useFacebook == "y") Game.FacebookManager.CallLogin(); }
    public void Share() { if (Constants.useFacebook == "y") Game.FacebookManager.CallShare(); }
    public void LogIn_Or_Share() { if (Constants.useFacebook == "y") Game.FacebookManager.LogIn_OrShareButton(); }
    public void ShareForLives() { if (Constants.useFacebook == "y") Game.FacebookManager.CallShareForLives(); }
    public void PostFacebook() { if (Constants.useFacebook == "y") Game.FacebookManager.CallPostFacebook(); }
    public void LogOut() { if (Constants.useFacebook == "y") Game.FacebookManager.CallLogOut(); }
    public void cleanAfterLogOut() => Game.SocialProfile.cleanAfterLogOut();
    public void CallFindLeaderboardFL() => Game.SocialProfile.CallFindLeaderboardFL();
    /// <summary>
    /// Hands the routine to the caller without starting it here, so the caller has to run it.
    /// </summary>
    public System.Collections.IEnumerator Call_FindLeaderboardFirstLetter() => Game.SocialProfile.Call_FindLeaderboardFirstLetter();
    public void update_UserPic_Levels_Won() => Game.FriendScores.update_UserPic_Levels_Won();
    public string userPicLocation => Game.FriendScores.userPicLocation;
}
