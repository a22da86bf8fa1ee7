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
    public partial void SaveProgressForSocialLogin() => Game.FacebookManager.CallSaveForFacebook();
    public partial void UploadNewHighLevelEverybody(int highest) => Game.Inicio.UploadNewHighLevelEverybody(highest);
}
