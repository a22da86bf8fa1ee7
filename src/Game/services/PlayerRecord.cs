using System.Collections;
using System.Globalization;
using NukoFarm.Contracts.Cloud;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Routines;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Services;

/// <summary>
/// The player's cloud record (highest level and online rating) and the everybody-level entry. The record is
/// keyed by the stored player id when there is one, else by the install's id; the server lets only the
/// install's own token at it. A new record is written only after a read that came back with none, so a
/// slow read never has lower local values written over a higher record; a record out of range is logged
/// and neither merged nor overwritten.
/// </summary>
public sealed class PlayerRecord(NukoGame game) : GameOwner(game)
{
    public const string FirebaseIDKey = "FirebaseID";
    public const string idFBKey = "idFB";
    public const float FoundCheckSeconds = 2f;
    public const float EverybodyDelaySeconds = 1f;

    private HttpCall? _read;
    private bool _readFoundNone;

    /// <summary>The record last read or built.</summary>
    public User user { get; private set; } = new();

    /// <summary>"n" from the start of a read until a record arrives, then "y".</summary>
    public string User_FoundInFirebase { get; private set; } = "n";

    /// <summary>The key, level and rating the next record is built from.</summary>
    public string InicioUsername { get; private set; } = "";
    public int InicioScore { get; private set; }
    public int raiting { get; private set; }

    /// <summary>The player id after a sign-in.</summary>
    public string leaderboardUser { get; private set; } = "";

    private string Edition => Game.Edition switch
    {
        NukoFarm.Game.Edition.GlimRow => CloudPaths.RecordEditions[1],
        NukoFarm.Game.Edition.Pardolo => CloudPaths.RecordEditions[2],
        _ => CloudPaths.RecordEditions[0],
    };

    private string RecordKey()
    {
        var stored = Game.Settings.GetString(FirebaseIDKey);
        return stored != "" ? stored : Game.Cloud.InstallId;
    }

    /// <summary>The player id of a sign-in becomes the record's key, here, in this run's profile and in the store.</summary>
    public void TakePlayerId(string playerId)
    {
        leaderboardUser = playerId;
        Game.PublicData.FirebaseID = playerId;
        Game.Settings.SetString(FirebaseIDKey, playerId);
    }

    /// <summary>With the stored social names and id all there, builds the player id and reads the record; else asks the social login.</summary>
    public void leaderboardUsername()
    {
        var settings = Game.Settings;
        string first = settings.GetString(StoredKeys.nameFB), last = settings.GetString(StoredKeys.LastNameFB), id = settings.GetString(idFBKey);
        if (first != "" && last != "" && id != "")
        {
            TakePlayerId(NukoFarm.Contracts.Social.SocialNames.PlayerId(first, last, id));
            if (Game.showDebugText == "y") Game.TilesManager.updateConsole(leaderboardUser);
            RetrieveFromDatabase();
        }
        else if (Constants.useFacebook == "y") Game.FacebookManager.CallNameFB();
    }

    public void DownloadNivelHighest() => RetrieveFromDatabase();

    /// <summary>Reads the record; the merge runs when one arrives, the 2-second check writes a new one when none exists.</summary>
    public void RetrieveFromDatabase() => Game.Engine.StartRoutine(this, nameof(RetrieveFromDatabase), Retrieve());

    private IEnumerator Retrieve()
    {
        User_FoundInFirebase = "n";
        _readFoundNone = false;
        yield return Game.Cloud.EnsureRegistered();
        InicioUsername = RecordKey();
        if (!Game.Cloud.IsRegistered)
        {
            Game.Log.Info("cloud record: no registered install; the stored progress stands");
            yield break;
        }
        HttpCall call = null!;
        yield return Game.Cloud.Record(HttpMethod.Get, Edition, InicioUsername, null, sent =>
        {
            _read = call = sent;
            Game.Engine.StartRoutine(this, nameof(checkIfFoundInFirebase), checkIfFoundInFirebase(sent));
        });
        if (!call.Succeeded)
        {
            Game.Log.Info($"cloud record: the read failed ({call.Error}); the stored progress stands");
            yield break;
        }
        var record = User.Parse(call.Text, out bool none);
        if (none)
        {
            _readFoundNone = true;
            yield break;
        }
        if (record is null || !record.InRange || record.userName != InicioUsername)
        {
            Game.Log.Warn("cloud record: the record read is malformed or out of range; it is neither merged nor overwritten");
            yield break;
        }
        user = record;
        User_FoundInFirebase = "y";
        DownloadLevelFirebase();
    }

    /// <summary>2 s after the read: with no record found, waits for the read to end and writes one only when it found none.</summary>
    public IEnumerator checkIfFoundInFirebase(HttpCall read)
    {
        yield return Wait.ForSeconds(FoundCheckSeconds);
        if (User_FoundInFirebase == "y") yield break;
        yield return Wait.Until(() => read.IsDone);
        if (ReferenceEquals(_read, read) && _readFoundNone && User_FoundInFirebase == "n") PostToDatabaseFirebase();
    }

    /// <summary>Merges <see cref="user"/>: the higher level and the higher rating win; where the local one is higher it is written.</summary>
    public void DownloadLevelFirebase()
    {
        var vc = ViewController;
        var r = user;
        if (vc.nivelHighest < r.userScore) AdoptLevel(r.userScore);
        else if (r.userScore < vc.nivelHighest) AddNewHighscore(leaderboardUser, vc.nivelHighest);

        var network = Game.NetworkController;
        if (network.raiting < r.raiting)
        {
            Game.OnlineRating.TakeRating(r.raiting);
            WriteLabel(network.raitingLabel, r.raiting.ToString(CultureInfo.InvariantCulture));
        }
        else if (r.raiting < network.raiting) AddNewHighscore(leaderboardUser, vc.nivelHighest);
    }

    private void AdoptLevel(int level)
    {
        var vc = ViewController;
        vc.nivelHighest = level;
        Game.Settings.SetInt(StoredKeys.nivelHighest, level);
        Game.Settings.SetInt(StoredKeys.nivel, level);
        bool spanishWords = Game.PublicData.idioma is PublicData.Spanish or PublicData.Portuguese;
        WriteLabel(vc.ButtonPlayText, level > Constants.maxNivelHecho
            ? (spanishWords ? "Pronto" : "Update")
            : (spanishWords ? "Nivel " : "Level ") + level.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Writes the record and the everybody-level entry; the name given is not used, the key is the stored one.</summary>
    public void AddNewHighscore(string name, int score)
    {
        PostToDatabaseFirebase();
        UploadNewHighLevelEverybody(score);
    }

    public void PostToDatabaseFirebase()
    {
        InicioScore = ViewController.nivelHighest;
        raiting = Game.NetworkController.raiting;
        InicioUsername = RecordKey();
        user = new User(InicioUsername, InicioScore, raiting);
        if (!user.InRange)
        {
            Game.Log.Warn("cloud record: the local level or rating is out of the record's range; nothing is written");
            return;
        }
        if (!Game.Cloud.IsRegistered)
            Game.Log.Info("cloud record: no registered install; the record is not written");
        else
        {
            Game.Engine.StartRoutine(this, nameof(PostToDatabaseFirebase), Game.Cloud.Record(HttpMethod.Put, Edition, InicioUsername, user.ToJson(), _ => { }));
            Game.Log.Info("cloud record: the record is written");
        }
        if (Game.showDebugText == "y") Game.TilesManager.updateConsole("record written");
    }

    /// <summary>After 1 s, writes the install's everybody-level entry with the level.</summary>
    public void UploadNewHighLevelEverybody(int score) =>
        Game.Engine.StartRoutine(this, NukoFarm.Game.Play.EndOfTurn.TurnEnd.UploadNewHighLevelEverybodyName, UploadEverybody(score));

    private IEnumerator UploadEverybody(int score)
    {
        yield return Game.Cloud.EnsureRegistered();
        if (!Game.Cloud.IsRegistered)
        {
            Game.Log.Info("cloud: no registered install; the everybody-level entry is not sent");
            yield break;
        }
        var name = CloudEntries.EverybodyName(Game.Cloud.RandomLeaderboardNumber);
        yield return Wait.ForSeconds(EverybodyDelaySeconds);
        yield return Game.Cloud.Write(CloudBoards.DefaultId(BoardRole.Everybody, CloudBoards.All)!, name, score);
    }

    /// <summary>Reads the signed-in player's own-level entry; no part of the game starts it.</summary>
    public IEnumerator DownloadNivelHighestFromDatabase() =>
        Game.Cloud.Read(CloudBoards.DefaultId(BoardRole.OwnLevel, CloudBoards.All)!, leaderboardUser, FormatHighscores);

    /// <summary>No entry: the local level is written. An entry: shown in the profile name, its level merged.</summary>
    public void FormatHighscores(string reply)
    {
        var vc = ViewController;
        if (reply == "")
        {
            AddNewHighscore(leaderboardUser, vc.nivelHighest);
            return;
        }
        WriteLabel(vc.NameUserFacebook, reply);
        if (CloudEntries.ScoreOf(reply) is not { } remote || remote is < User.LowestScore or > User.HighestScore)
        {
            Game.Log.Warn("cloud record: the own-level entry holds no level in range; it is not merged");
            return;
        }
        if (vc.nivelHighest < remote) AdoptLevel((int)remote);
        else if (remote < vc.nivelHighest) AddNewHighscore(leaderboardUser, vc.nivelHighest);
    }

    /// <summary>The social login's save: a stored player id writes the record, otherwise only the everybody-level entry.</summary>
    public void SaveForFacebook()
    {
        var vc = ViewController;
        if (vc.isInternetOK != "y") return;
        var id = Game.Settings.GetString(FirebaseIDKey);
        if (Game.SocialLogin.IsLoggedIn) AddNewHighscore(leaderboardUser, vc.nivelHighest);
        else if (id != "") AddNewHighscore(id, vc.nivelHighest);
        else UploadNewHighLevelEverybody(vc.nivelHighest);
    }
}
