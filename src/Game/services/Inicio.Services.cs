/*
 * Gives callers of Inicio one place to reach the cloud work, while the work and its state stay in
 * the service objects held by Game. Nearly every member passes its arguments on unchanged and
 * returns what the service returns. Game builds the player record, settings, play records and
 * statistics services on first use and then keeps them, so the first call or property read here
 * may create one. Page probes are the exception, made new for each call.
 */
using System.Collections;
using NukoFarm.Contracts.Cloud;
using NukoFarm.Game.Services;
using NukoFarm.Platform.Device;

namespace NukoFarm.Game;

// Inicio's names for the cloud services: the probe, the remote settings, the player record, the play
// records and usage events, and the level statistics.
public sealed partial class Inicio
{
    public const string UploadPlayedDATAName = "UploadPlayedDATA";

    /// <summary>
    /// Each call starts a new request, because the PageProbe constructor issues it. Poll IsDone
    /// before reading Text, which is "" both while the request is pending and after a failure.
    /// </summary>
    public PageProbe GetHtmlFromUri(string resource) => new(Game.Engine.Http, resource);

    /// <summary>
    /// Goes through Game.RemoteSettings and hands it the game to apply answers to; the members
    /// below use Game.CloudSettings instead.
    /// </summary>
    public void CheckForUpdate() => Game.RemoteSettings.CheckForUpdate(Game);
    public IEnumerator DownloadHighestLevelMade() => Game.CloudSettings.DownloadHighestLevelMade();
    public IEnumerator Download_Ad_Providers() => Game.CloudSettings.Download_Ad_Providers();
    public IEnumerator DownloadPromo2HoursLives() => Game.CloudSettings.DownloadPromo2HoursLives();
    public IEnumerator DownloadMinLevel2Hour() => Game.CloudSettings.DownloadMinLevel2Hour();
    public IEnumerator Download_Net_Version() => Game.CloudSettings.Download_Net_Version();
    public void FormatHighscores2(string reply) => Game.CloudSettings.FormatHighscores2(reply);
    public void FormatHighscores3(string reply) => Game.CloudSettings.FormatHighscores3(reply);
    public void FormatHighscores4(string reply) => Game.CloudSettings.FormatHighscores4(reply);
    public void FormatHighscores2H(string reply) => Game.CloudSettings.FormatHighscores2H(reply);
    public void Net_Version(string reply) => Game.CloudSettings.Net_Version(reply);
    public bool TakeRemoteMinLevel2Hour(string? value) => Game.CloudSettings.TakeMinLevel2Hour(value);

    /// <summary>
    /// Read from the player record at each access, so a value kept by the caller can go stale.
    /// </summary>
    public string InicioUsername => Game.PlayerRecord.InicioUsername;
    public int InicioScore => Game.PlayerRecord.InicioScore;
    public int raiting => Game.PlayerRecord.raiting;
    public User user => Game.PlayerRecord.user;
    public string User_FoundInFirebase => Game.PlayerRecord.User_FoundInFirebase;
    public void leaderboardUsername() => Game.PlayerRecord.leaderboardUsername();
    public void DownloadNivelHighest() => Game.PlayerRecord.DownloadNivelHighest();
    public void RetrieveFromDatabase() => Game.PlayerRecord.RetrieveFromDatabase();
    public IEnumerator checkIfFoundInFirebase(HttpCall read) => Game.PlayerRecord.checkIfFoundInFirebase(read);
    public void DownloadLevelFirebase() => Game.PlayerRecord.DownloadLevelFirebase();
    public void AddNewHighscore(string name, int score) => Game.PlayerRecord.AddNewHighscore(name, score);
    public void PostToDatabaseFirebase() => Game.PlayerRecord.PostToDatabaseFirebase();
    public void UploadNewHighLevelEverybody(int score) => Game.PlayerRecord.UploadNewHighLevelEverybody(score);
    public IEnumerator DownloadNivelHighestFromDatabase() => Game.PlayerRecord.DownloadNivelHighestFromDatabase();
    public void FormatHighscores(string reply) => Game.PlayerRecord.FormatHighscores(reply);

    public string yearFirstUsed => Game.PlayRecords.yearFirstUsed;
    public string monthFirstUsed => Game.PlayRecords.monthFirstUsed;
    public void UploadPlayedDATA(string winLose) => Game.PlayRecords.UploadPlayedDATA(winLose);

    /// <summary>
    /// A negative count, or one above StatisticFold.HighestValue, is logged and not sent; a level
    /// text that is not plain digits is folded under level 0.
    /// </summary>
    public void callDownloadNivelTRYS(string level, int tries) => Game.LevelStatistics.callDownloadNivelTRYS(level, tries);
    public void callDownloadNivelWinLeft(string level, int movesLeft) => Game.LevelStatistics.callDownloadNivelWinLeft(level, movesLeft);
    /// <summary>
    /// Static decoding that needs no service object: the reply is split at '|' and its second field
    /// decoded, so a reply without '|' gives null.
    /// </summary>
    public (int Count, int Average)? FormatHighscoresNivelTRYS(string reply) => LevelStatistics.Decode(reply);
    public (int Count, int Average)? FormatHighscoresWinLeft(string reply) => LevelStatistics.Decode(reply);
}
