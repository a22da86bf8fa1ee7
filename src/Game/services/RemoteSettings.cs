using System.Collections;
using System.Globalization;
using NukoFarm.Contracts.Cloud;
using NukoFarm.Game.StartUp;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Services;

/// <summary>
/// The remote settings read once per online start from the settings board: whether a build with more levels
/// exists, the rewarded-video network, the hour-lives promotion and its lowest level, and the lowest online
/// version. Each read's parser runs only when the read succeeded; a value out of range is logged and leaves
/// the game's own value. Without the server every value keeps its start value.
/// </summary>
public sealed class RemoteSettings(NukoGame game) : GameOwner(game), IRemoteSettings
{
    public const string SecondAdNetwork = "AdNetwork2";
    public const int DefaultMinLevel2Hour = 30;
    private const int SettingOffset = 100;

    /// <summary>The lowest online-layer version the online games accept; stored under "onlineNetVer".</summary>
    public int onlineNetVer { get; private set; }

    private string Board => CloudBoards.DefaultId(BoardRole.Settings, CloudBoards.All)!;

    /// <summary>The edition's name of a setting: Pardolo's, else GlimRow's, else Nuko's.</summary>
    private string Name(string nuko, string glimRow, string pardolo) =>
        ViewController.pardolo_On == "y" ? pardolo : ViewController.glimRow_On == "y" ? glimRow : nuko;

    public void CheckForUpdate(NukoGame game)
    {
        Game.Cloud.StartRegistration();
        Note("update check start");
        Game.Engine.StartRoutine(this, nameof(DownloadHighestLevelMade), DownloadHighestLevelMade());
        Game.Engine.StartRoutine(this, nameof(Download_Ad_Providers), Download_Ad_Providers());
        Game.Engine.StartRoutine(this, nameof(Download_Net_Version), Download_Net_Version());
        Note("update check end");
    }

    private void Note(string text)
    {
        if (Game.showDebugText == "y") WriteLabel(ViewController.debugText, text);
    }

    public IEnumerator DownloadHighestLevelMade() =>
        Game.Cloud.Read(Board, Name("highestLevel_Android_Nuko", "highestLevelDone_Android", "highestLevel_Android_pard"), FormatHighscores2);

    public IEnumerator Download_Ad_Providers()
    {
        bool read = false;
        yield return Game.Cloud.Read(Board, "Ad_Provider_Android_Nuko", reply => { read = true; FormatHighscores3(reply); });
        if (read) yield return DownloadPromo2HoursLives();
    }

    public IEnumerator DownloadPromo2HoursLives()
    {
        bool read = false;
        yield return Game.Cloud.Read(Board, Name("Promo_2Hours_Lives", "Promo_2Hours_LivesQV", "Promo_2Hours_Livespd"), reply => { read = true; FormatHighscores4(reply); });
        if (read) yield return DownloadMinLevel2Hour();
    }

    public IEnumerator DownloadMinLevel2Hour() =>
        Game.Cloud.Read(Board, Name("Min_2Hours_Level", "Min_2Hours_LevelQV", "Min_2Hours_Levelpd"), FormatHighscores2H);

    public IEnumerator Download_Net_Version() =>
        Game.Cloud.Read(Board, Name("Min_Net_Ver_Nuko", "Min_Net_Ver_QV", "Min_Net_Ver_pard"), Net_Version,
            error =>
            {
                Game.Log.Info("Error Downloading: " + error);
                Net_Version("");
            });

    /// <summary>The settings value of a reply: empty for no entry, null for a reply without a number.</summary>
    private long? Value(string reply, out bool empty)
    {
        empty = reply == "";
        if (empty) return null;
        var value = CloudEntries.ScoreOf(reply);
        if (value is null) Game.Log.Warn("remote settings: a reply without a value was ignored");
        return value;
    }

    /// <summary>The new-build check.</summary>
    public void FormatHighscores2(string reply)
    {
        if (Value(reply, out bool empty) is not { } v) return;
        var vc = ViewController;
        var inicio = Inicio;
        var language = Game.PublicData;
        bool passedLast = vc.nivelHighest > Constants.maxNivelHecho;
        if (v > Constants.maxNivelHecho)
        {
            vc.isUpdateAvailable = "y";
            Reveal(inicio.UpdateGameButton);
            Conceal(inicio.noUpdateText?.Owner);
            if (passedLast) WriteLabel(vc.ButtonPlayText, "Update");
        }
        else
        {
            vc.isUpdateAvailable = "n";
            Conceal(inicio.UpdateGameButton);
            Reveal(inicio.noUpdateText?.Owner);
            if (passedLast)
            {
                WriteLabel(vc.ButtonPlayText, language.Pick("Play", "Jugar", "Jogar"));
                WriteLabel(inicio.noUpdateText, language.Pick(
                    "We are working on adding more leves, check for updates soon!",
                    "Nuevos niveles se estan desarrollando, revisa por un update pronto!",
                    "Estamos trabalhando para adicionar mais níveis, verifique se há atualizações em breve!"));
            }
        }
        Game.Settings.SetString(StoredKeys.isUpdateAvailable, vc.isUpdateAvailable);
    }

    /// <summary>The rewarded-video network: 200 (or no entry) AdMob, 100 the second network, anything else no change.</summary>
    public void FormatHighscores3(string reply)
    {
        var v = Value(reply, out bool empty);
        if (empty || v == 200) Inicio.Ad_Provider = "AdMob";
        else if (v == 100) Inicio.Ad_Provider = SecondAdNetwork;
        Note("Ad provider: " + Inicio.Ad_Provider);
    }

    /// <summary>The hour-lives promotion: 200 (or no entry) on, 100 off, anything else no change.</summary>
    public void FormatHighscores4(string reply)
    {
        var v = Value(reply, out bool empty);
        if (empty || v == 200) Inicio.isPromoON = "y";
        else if (v == 100) Inicio.isPromoON = "n";
        Note("Promo: " + Inicio.isPromoON);
    }

    /// <summary>The promotion's lowest level, kept 100 above the level: 115 is level 15; 100 or less (or no entry) is 30.</summary>
    public void FormatHighscores2H(string reply)
    {
        var v = Value(reply, out bool empty);
        if (!empty && v is null) return;
        long level = v is > SettingOffset ? v.Value - SettingOffset : DefaultMinLevel2Hour;
        TakeMinLevel2Hour(level.ToString(CultureInfo.InvariantCulture));
        Note("Min level promo: " + Inicio.minLevel2Hour.ToString(CultureInfo.InvariantCulture));
    }

    public const int HighestClassicLevel = 1160;

    /// <summary>
    /// A remote value of the hour-lives lowest level: a whole number from 1 to 1160 replaces it; anything else
    /// leaves it as it is. True when taken.
    /// </summary>
    public bool TakeMinLevel2Hour(string? value)
    {
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int level) && level is >= 1 and <= HighestClassicLevel)
        {
            Inicio.minLevel2Hour = level;
            return true;
        }
        Game.Log.Warn($"remote settings: minLevel2Hour '{value}' is not a level from 1 to {HighestClassicLevel}; {Inicio.minLevel2Hour} stays");
        return false;
    }

    /// <summary>The lowest online version: the remote value, else the stored one, else the build's own.</summary>
    public void Net_Version(string reply)
    {
        var v = Value(reply, out bool empty);
        if (!empty && v is null) return;
        var settings = Game.Settings;
        if (v is { } remote)
        {
            if (remote is < 0 or > int.MaxValue)
            {
                Game.Log.Warn("remote settings: the lowest online version is out of range; the stored one stays");
                return;
            }
            onlineNetVer = (int)remote;
            settings.SetInt(StoredKeys.onlineNetVer, onlineNetVer);
        }
        else
        {
            onlineNetVer = settings.GetInt(StoredKeys.onlineNetVer);
            if (onlineNetVer < 1) onlineNetVer = Constants.usingNetVersion;
        }
        Note("Net version: " + onlineNetVer.ToString(CultureInfo.InvariantCulture));
    }
}
