namespace NukoFarm.Game;

// What the result of a level asks of the online services. The game has no leaderboard service yet: the
// statistics and the play record are not sent, and each says so in the log.
public sealed partial class Inicio
{
    public const string UploadPlayedDATAName = "UploadPlayedDATA";

    /// <summary>The tries statistics of a lost level.</summary>
    public void callDownloadNivelTRYS(string level, int tries) =>
        Game.Log.Info($"leaderboard: no service; the tries of level {level} ({tries}) are not sent");

    /// <summary>The moves-left statistics of a won level.</summary>
    public void callDownloadNivelWinLeft(string level, int movesLeft) =>
        Game.Log.Info($"leaderboard: no service; the moves left on level {level} ({movesLeft}) are not sent");

    /// <summary>The play record of a result ("win" or "lose").</summary>
    public void UploadPlayedDATA(string result) =>
        Game.Log.Info($"leaderboard: no service; the play record ({result}) is not sent");
}
