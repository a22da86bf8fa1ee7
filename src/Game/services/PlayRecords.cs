/*
 * Turns one finished level, or one reward or share, into a short coded entry name and writes it to
 * the boards of the running edition. UploadPlayedDATA and UploadClickEvents each start a routine
 * that copies the level figures, waits for the install's registration, builds the name and then
 * writes. An unregistered install ends the routine with a log line and no write. The static name
 * builders work from their arguments alone, so the same facts give the same name. The first play
 * record sent also stores the year and month that later names carry.
 */
using System.Collections;
using System.Globalization;
using NukoFarm.Contracts.Cloud;

namespace NukoFarm.Game.Services;

/// <summary>What a play record says of one finished level; the name is built from these alone.</summary>
public readonly record struct PlayFacts(
    bool IsTablet, bool Portrait, string Country, string YearFirstUsed, string MonthFirstUsed, int InstallNumber,
    bool DeveloperPanel, string Personaje, bool Won, int Tries, int MovesLeft, string VideoShown, int Level,
    bool Versus, string VsMode, int Rating);

/// <summary>
/// The play record after every level and the won entry after a win, and the usage events of rewards and
/// shares, written to the edition's boards of our server. Each routine builds its name and score before
/// its first write, so later changes of the game's fields do not alter an entry in flight.
/// </summary>
public sealed class PlayRecords(NukoGame game) : GameOwner(game)
{
    /// <summary>
    /// Store keys that PlayRecord fills once and later only reads; under another key an install
    /// would count as new and get a new year and month.
    /// </summary>
    public const string yearFirstUsedKey = "yearFirstUsed";
    public const string monthFirstUsedKey = "monthFirstUsed";

    /// <summary>The stored year and month of the install's first play record (two digits each).</summary>
    public string yearFirstUsed => Game.Settings.GetString(yearFirstUsedKey);
    public string monthFirstUsed => Game.Settings.GetString(monthFirstUsedKey);

    /// <summary>
    /// The match is exact and case-sensitive; a name outside the list gives 'N'.
    /// </summary>
    public static char CharacterLetter(string personaje) => personaje switch
    {
        "zub" => 'Z', "ratsu" => 'R', "morvena" => 'M', "quilda" => 'Q', "tasko" => 'T', "orvik" => 'O', "jorvan" => 'J', _ => 'N',
    };

    /// <summary>
    /// The width is a minimum: at width 3, 7 becomes "007" while 12345 stays whole. The invariant
    /// culture keeps names alike on every device language.
    /// </summary>
    private static string Digits(int value, int width) => value.ToString("D" + width.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>The play record's name and the won entry's name.</summary>
    public static (string Name, string WonName) PlayRecordName(PlayFacts f)
    {
        // At least three digits, so the cut of the last three below cannot run past the start: 7
        // gives "007", 12345 gives "345".
        var tag = Digits(f.InstallNumber, 3);
        // A phone held upright in MX, first used "24" and "05", with install number 12345 gives
        // "GPP.MX.2405345"; with the developer panel it is "GPP.MX.Dev". An empty country leaves
        // two dots in a row.
        var head = "G" + (f.IsTablet ? "T" : "P") + (f.Portrait ? "P" : "L")
                   + "." + f.Country + "." + (f.DeveloperPanel ? "Dev" : f.YearFirstUsed + f.MonthFirstUsed + tag[^3..]);
        // Only versus games get a mode tail, and only the online one carries the rating. An
        // unlisted mode gives no tail and so falls through to the level tail below.
        string tail = f.Versus ? f.VsMode switch
        {
            "online" => ".Online." + f.Rating.ToString(CultureInfo.InvariantCulture),
            "friendDevice" => ".FriendDevice",
            "oneGame" => ".oneGame",
            "torneo" => ".torneo",
            _ => "",
        } : "";
        // Level 15 won on try 2 with 3 moves left and no video gives ".T2.M3.N.0015"; the same
        // level lost gives ".T2no.N.0015".
        if (tail == "")
            tail = ".T" + f.Tries.ToString(CultureInfo.InvariantCulture)
                   + (f.Won ? ".M" + f.MovesLeft.ToString(CultureInfo.InvariantCulture) : "no")
                   + "." + (f.VideoShown == "" ? "N" : f.VideoShown)
                   + "." + Digits(f.Level, 4);
        // The won name stops before the character letter, so it stays the same from level to level
        // while its year, month and other head facts do; the level goes in the entry's score
        // instead.
        return (head + CharacterLetter(f.Personaje) + tail, head);
    }

    /// <summary>A usage event's name: the install number (or ".Dev" while the developer panel shows), the event, the highest level.</summary>
    public static string UsageEventName(int installNumber, bool developerPanelShown, string eventName, int nivelHighest) =>
        "G" + (developerPanelShown ? ".Dev" : Digits(installNumber, 4)) + "_" + eventName + "." + Digits(nivelHighest, 4);

    /// <summary>A stored country as the record takes it: two capital letters, else nothing.</summary>
    private string Country()
    {
        // The shared field takes the stored text as it is, even when the check below refuses it
        // for the record.
        var stored = Game.Settings.GetString(StoredKeys.userCountry);
        ViewController2.userCountry = stored;
        if (stored.Length == 0 || stored.Length == 2 && stored.All(char.IsAsciiLetterUpper)) return stored;
        Game.Log.Warn("play record: the stored country is not a two-letter code; the record goes without one");
        return "";
    }

    private bool DeveloperPanelShown => ViewController.IsDebugPanelOnScreen;

    /// <summary>
    /// Only the exact text "win" counts as a win; any other value is recorded as a loss.
    /// </summary>
    public void UploadPlayedDATA(string winLose) => Game.Engine.StartRoutine(this, Inicio.UploadPlayedDATAName, PlayRecord(winLose));

    private IEnumerator PlayRecord(string winLose)
    {
        // The level figures are copied before the registration wait, during which the player may
        // already start another level. The remaining facts are read after the wait, when the name
        // is built.
        var vc = ViewController;
        bool won = winLose == "win";
        int tries = won ? Inicio.timesNeededToPass + 1 : vc.timesInCurrentLevel;
        // A win is recorded for the level below the highest one: with nivelHighest at 16 the
        // record says 15. A loss takes nivelHighest itself.
        int level = won ? vc.nivelHighest - 1 : vc.nivelHighest;
        int moves = Inicio.movesSobrantes;
        string videoShown = Inicio.videoShown;
        try
        {
            yield return Game.Cloud.EnsureRegistered();
            if (!Game.Cloud.IsRegistered)
            {
                Game.Log.Info("play record: no registered install; the record is not sent");
                yield break;
            }
            long stamp = Game.Cloud.TimeStamp();
            // Padding to ten digits restores a leading zero lost in the number, so the cuts at 0
            // to 2 and 2 to 4 stay on the same digits.
            var stampText = stamp.ToString(CultureInfo.InvariantCulture).PadLeft(10, '0');
            var settings = Game.Settings;
            // Written only while empty and before the name is built, so even the first record
            // carries its year and month, and later ones keep them.
            if (yearFirstUsed == "") settings.SetString(yearFirstUsedKey, stampText[..2]);
            if (monthFirstUsed == "") settings.SetString(monthFirstUsedKey, stampText[2..4]);
            // Both the flag and a live panel object are needed; a missing panel counts as not
            // shown.
            bool devPanel = DeveloperPanelShown && Inicio.debugPanel is { ActiveInHierarchy: true };
            var (name, wonName) = PlayRecordName(new PlayFacts(Inicio.isTablet, vc.orientacionSystem == "Portrait", Country(), yearFirstUsed, monthFirstUsed,
                Game.Cloud.RandomLeaderboardNumber, devPanel, ViewController2.personaje, won, tries, moves, videoShown, level,
                vc.targetStyle == "versus", SenraFunc.vsMode, Game.NetworkController.raiting));
            // The play entry's score is the time stamp and the won entry's is the level; the won
            // entry is started after the play write ends.
            yield return Game.Cloud.WriteToEditionBoards(BoardRole.Play, name, stamp);
            if (won) yield return Game.Cloud.WriteToEditionBoards(BoardRole.Won, wonName, level);
        }
        finally
        {
            // Runs on the unregistered exit as well, so the booster bookkeeping is told even when
            // no record went out.
            Game.BoosterUse.RecordSent();
        }
    }

    public void UploadClickEvents(string eventName) => Game.Engine.StartRoutine(this, nameof(UploadClickEvents), UsageEvent(eventName));

    private IEnumerator UsageEvent(string eventName)
    {
        // Level and panel state are taken as the event happens; the install number is read only
        // after registration.
        int highest = ViewController.nivelHighest;
        bool devPanel = DeveloperPanelShown;
        yield return Game.Cloud.EnsureRegistered();
        if (!Game.Cloud.IsRegistered)
        {
            Game.Log.Info($"usage event \"{eventName}\": no registered install; it is not sent");
            yield break;
        }
        var name = UsageEventName(Game.Cloud.RandomLeaderboardNumber, devPanel, eventName, highest);
        yield return Game.Cloud.WriteToEditionBoards(BoardRole.Usage, name, Game.Cloud.TimeStamp());
    }
}

/// <summary>The usage events the rewards and shares send.</summary>
public static class UsageEventNames
{
    /// <summary>
    /// These texts go unchanged into the entry name, as in "G0042_video1Live.0015", so changing one
    /// changes the names sent. Texts that begin with a digit, such as "1000Coins", have a
    /// spelled-out identifier because C# allows no leading digit.
    /// </summary>
    public const string video1Live = "video1Live", OneHourLives = "1hour_Lives", TwoHoursLives = "2hours_Lives", videoG2Live = "videoG2Live",
        videoG1Apple = "videoG1Apple", videoG1QV = "videoG1QV", videoGCoins = "videoGCoins", video5Moves = "video5Moves", video1QV = "video1QV",
        video3Mv = "video3Mv", video3MvPre = "video3MvPre", video1Jk = "video1Jk", video1CH = "video1CH", video1Cherry_Store = "video1Cherry_Store",
        video1TNT_Store = "video1TNT_Store", video3TNT_Store = "video3TNT_Store", video500_Store = "video500_Store",
        video3Cherry_Store = "video3Cherry_Store", video100_Store = "video100_Store", vid1Gavel_Store = "vid1Gavel_Store",
        OneCoinVideoStore = "1coinVideo_Store", ReplayMatch2nd = "ReplayMatch2nd", ReplayMatch1st = "ReplayMatch1st",
        ReplayMatch2nd2 = "ReplayMatch2nd2", ReplayMatch1st2 = "ReplayMatch1st2", videoTNT_StoreError = "videoTNT_StoreError",
        PromoShared = "PromoShared", SharePromo5Moves = "SharePromo5Moves", ThousandCoins = "1000Coins", ThreeHoursLives = "3hours_Lives";
}
