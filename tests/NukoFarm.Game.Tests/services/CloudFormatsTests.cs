/*
 * Pins down the text formats exchanged with the cloud: what the game writes, such as time stamps,
 * record names and packed statistics, and what it reads back from replies. The writers and the
 * statistics decoder are called directly as static methods. The setting parsers need a
 * HeadlessGame, because their results land in fields of the game's owners and in the stored
 * settings. Many replies have the form name, bar, value, and the tables cover a missing value and
 * an empty reply as well.
 */
using NukoFarm.Contracts.Cloud;
using NukoFarm.Game.Services;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Services;

/// <summary>The cloud entries' forms: time stamps, play-record and usage names, packed statistics, the remote-setting parsers.</summary>
public class CloudFormatsTests
{
    /// <summary>
    /// The number reads as two digits each for year, month, day, hour and minute. 11:09 UTC on 5
    /// March 2021 becomes 07:09, so 2103050709. In the last row the four hours cross midnight, and
    /// day, month and year all step back to 2025-12-31 22:15.
    /// </summary>
    [Theory]
    [InlineData(2021, 3, 5, 11, 9, 2103050709L)]
    [InlineData(2025, 12, 31, 23, 30, 2512311930L)]
    [InlineData(2026, 1, 1, 2, 15, 2512312215L)]
    public void The_time_stamp_is_UTC_minus_four_as_year_to_minute(int y, int mo, int d, int h, int mi, long expected) =>
        Assert.Equal(expected, CloudService.TimeStampOf(new DateTime(y, mo, d, h, mi, 0, DateTimeKind.Utc)));

    /// <summary>
    /// The rows below change only the facts they are about, so a difference from the first name
    /// comes from those facts.
    /// </summary>
    private static readonly PlayFacts Example = new(IsTablet: false, Portrait: true, Country: "BR", YearFirstUsed: "21", MonthFirstUsed: "03",
        InstallNumber: 52, DeveloperPanel: false, Personaje: "nuko", Won: true, Tries: 3, MovesLeft: 7, VideoShown: "N", Level: 45,
        Versus: false, VsMode: "none", Rating: 1200);

    /// <summary>
    /// The first name reads: G, P for phone or T for tablet, P for portrait or L for landscape,
    /// country, year, month and three digits of install number, then the character's letter. The
    /// solo tail is tries, moves left or "no" after a loss, the help record, and the level in four
    /// digits. The won name is the same start, ending before the character's letter.
    /// </summary>
    public static TheoryData<string, PlayFacts, string, string> Names => new()
    {
        { "the example win", Example, "GPP.BR.2103052N.T3.M7.N.0045", "GPP.BR.2103052" },
        { "a loss at the tenth try", Example with { Won = false, Tries = 10 }, "GPP.BR.2103052N.T10no.N.0045", "GPP.BR.2103052" },
        { "a win at the first try", Example with { Tries = 1, MovesLeft = 0 }, "GPP.BR.2103052N.T1.M0.N.0045", "GPP.BR.2103052" },
        { "install 7, level 7, landscape tablet", Example with { InstallNumber = 7, Level = 7, IsTablet = true, Portrait = false }, "GTL.BR.2103007N.T3.M7.N.0007", "GTL.BR.2103007" },
        { "install 12345 keeps its last three digits", Example with { InstallNumber = 12345 }, "GPP.BR.2103345N.T3.M7.N.0045", "GPP.BR.2103345" },
        { "an online versus game", Example with { Versus = true, VsMode = "online", Rating = 1234 }, "GPP.BR.2103052N.Online.1234", "GPP.BR.2103052" },
        { "a game on one device", Example with { Versus = true, VsMode = "friendDevice" }, "GPP.BR.2103052N.FriendDevice", "GPP.BR.2103052" },
        { "one game against the computer", Example with { Versus = true, VsMode = "oneGame", Personaje = "orvik" }, "GPP.BR.2103052O.oneGame", "GPP.BR.2103052" },
        { "a tournament", Example with { Versus = true, VsMode = "torneo" }, "GPP.BR.2103052N.torneo", "GPP.BR.2103052" },
        { "a versus of another mode keeps the solo tail", Example with { Versus = true, VsMode = "PreOnline" }, "GPP.BR.2103052N.T3.M7.N.0045", "GPP.BR.2103052" },
        { "the developer panel shown", Example with { DeveloperPanel = true }, "GPP.BR.DevN.T3.M7.N.0045", "GPP.BR.Dev" },
        { "no country, help used, another character", Example with { Country = "", VideoShown = "VC", Personaje = "jorvan" }, "GPP..2103052J.T3.M7.VC.0045", "GPP..2103052" },
        { "an empty help record", Example with { VideoShown = "" }, "GPP.BR.2103052N.T3.M7.N.0045", "GPP.BR.2103052" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Play_record_names(string what, PlayFacts facts, string name, string wonName)
    {
        Assert.True(PlayRecords.PlayRecordName(facts) == (name, wonName), what);
        // The built name must also pass the cloud's own name check, even with the two adjacent
        // dots that an empty country leaves.
        Assert.True(CloudEntries.IsValidName(name), what);
    }

    /// <summary>
    /// Install number and level are padded to four digits. With the developer panel, ".Dev" takes
    /// the place of the install number, so 7 does not appear in the last row.
    /// </summary>
    [Theory]
    [InlineData(52, false, "video1Live", 45, "G0052_video1Live.0045")]
    [InlineData(7, false, "1000Coins", 7, "G0007_1000Coins.0007")]
    [InlineData(7, true, "PromoShared", 1160, "G.Dev_PromoShared.1160")]
    public void Usage_event_names(int install, bool devPanel, string eventName, int highest, string expected) =>
        Assert.Equal(expected, PlayRecords.UsageEventName(install, devPanel, eventName, highest));

    /// <summary>
    /// Four digits hold 1001 minus the level, then four the count and two the average: level 45,
    /// count 12, average 3 give 0956, 0012, 03. Count stops at 9999 and average at 99, so neither
    /// spills into its neighbour. A level above 1001 turns the first field negative: 1160 gives
    /// -0159, and the text grows to eleven characters.
    /// </summary>
    [Theory]
    [InlineData(45, 12, 3, "0956001203")]
    [InlineData(1, 1, 0, "1000000100")]
    [InlineData(1001, 5, 9, "0000000509")]
    [InlineData(1160, 1, 9, "-0159000109")]
    [InlineData(0, 1, 2, "1001000102")]
    [InlineData(45, 12000, 250, "0956999999")]
    public void Packed_statistics_hold_each_field_within_its_width(int level, int count, int average, string packed)
    {
        Assert.Equal(packed, PackedStatistic.Encode(level, count, average));
        // Decoding returns the capped values, not the ones passed in. It must also work behind a
        // minus sign, where count and average are still the last six digits.
        Assert.Equal((Math.Min(count, 9999), Math.Min(average, 99)), LevelStatistics.Decode("Level_x|" + packed));
    }

    /// <summary>
    /// The last row has six characters after the bar, but two are letters, so length alone is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Level_3")]
    [InlineData("Level_3|123")]
    [InlineData("Level_3|12ab56")]
    public void A_statistics_reply_without_six_digits_decodes_to_nothing(string reply) => Assert.Null(LevelStatistics.Decode(reply));

    [Theory]
    [InlineData("3", 3)]
    [InlineData("1001", 1001)]
    [InlineData("x", 0)]
    [InlineData("-4", 0)]
    public void A_level_text_that_is_no_number_folds_as_level_zero(string text, int level) => Assert.Equal(level, LevelStatistics.LevelNumber(text));

    private static RemoteSettings Settings(HeadlessGame host) => host.Game.CloudSettings;

    /// <summary>
    /// For both settings 200 and an empty reply choose the first option, 100 chooses the other, and
    /// 150 leaves the current value alone. Where a change is expected, the value before differs
    /// from the one after, so a parser that does nothing fails. The promotion tries 150 from both
    /// "n" and "y", so writing a constant fails too.
    /// </summary>
    [Theory]
    [InlineData("ad", "", "other", "AdMob")]
    [InlineData("ad", "Ad_Provider_Android_Nuko|200", "other", "AdMob")]
    [InlineData("ad", "Ad_Provider_Android_Nuko|100", "AdMob", RemoteSettings.SecondAdNetwork)]
    [InlineData("ad", "Ad_Provider_Android_Nuko|150", "other", "other")]
    [InlineData("ad", "Ad_Provider_Android_Nuko", "other", "other")]
    [InlineData("promo", "", "n", "y")]
    [InlineData("promo", "p|200", "n", "y")]
    [InlineData("promo", "p|100", "y", "n")]
    [InlineData("promo", "p|150", "n", "n")]
    [InlineData("promo", "p|150", "y", "y")]
    public void The_ad_network_and_the_promotion_switch(string setting, string reply, string before, string after)
    {
        using var host = new HeadlessGame();
        var inicio = host.Game.Inicio;
        bool ad = setting == "ad";
        if (ad) inicio.Ad_Provider = before;
        else inicio.isPromoON = before;
        if (ad) Settings(host).FormatHighscores3(reply);
        else Settings(host).FormatHighscores4(reply);
        Assert.Equal(after, ad ? inicio.Ad_Provider : inicio.isPromoON);
    }

    /// <summary>
    /// The value carries an offset of 100: 115 means level 15 and 101 means level 1. A result of
    /// zero or less, as from 100 or 25, falls back to 30, and so does an empty reply. 9000 and a
    /// reply without a value keep the level already set.
    /// </summary>
    [Theory]
    [InlineData("", 30)]
    [InlineData("m|115", 15)]
    [InlineData("m|100", 30)]
    [InlineData("m|101", 1)]
    [InlineData("m|25", 30)]
    [InlineData("m|9000", 50)]
    [InlineData("m", 50)]
    public void The_promotions_lowest_level(string reply, int expected)
    {
        using var host = new HeadlessGame();
        // Starting at 50 rather than the fallback of 30 tells "left alone" apart from "reset".
        host.Game.Inicio.minLevel2Hour = 50;
        Settings(host).FormatHighscores2H(reply);
        Assert.Equal(expected, host.Game.Inicio.minLevel2Hour);
    }

    /// <summary>
    /// The last two rows differ only in the player's highest level, and the update is offered in
    /// both.
    /// </summary>
    [Theory]
    [InlineData("h|1160", 1161, "n")]
    [InlineData("h|1161", 1161, "y")]
    [InlineData("h|1161", 30, "y")]
    public void The_update_check(string reply, int highest, string available)
    {
        using var host = new HeadlessGame();
        var vc = host.Game.ViewController;
        vc.nivelHighest = highest;
        Settings(host).FormatHighscores2(reply);
        Assert.Equal(available, vc.isUpdateAvailable);
        // The answer has to reach the stored settings as well as the controller's field.
        Assert.Equal(available, host.Settings.GetString(StoredKeys.isUpdateAvailable));
    }

    /// <summary>
    /// A version in the reply wins. An empty reply falls back to the stored version, and with none
    /// stored to the build's own.
    /// </summary>
    [Theory]
    [InlineData("v|3", 0, 3)]
    [InlineData("", 0, Constants.usingNetVersion)]
    [InlineData("", 5, 5)]
    public void The_lowest_online_version(string reply, int stored, int expected)
    {
        using var host = new HeadlessGame();
        // Zero in the table means the key is left unset, not that a zero is stored.
        if (stored > 0) host.Settings.SetInt(StoredKeys.onlineNetVer, stored);
        Settings(host).Net_Version(reply);
        Assert.Equal(expected, Settings(host).onlineNetVer);
    }

    [Fact]
    public void A_failed_version_read_on_a_device_that_never_stored_one_gives_the_builds_version()
    {
        using var host = new HeadlessGame();
        var game = host.Game;
        game.Engine.StartRoutine(this, game.CloudSettings.Download_Net_Version());
        // The version is zero until the routine sets it, so a nonzero value shows that the
        // fallback has run.
        Assert.True(host.RunUntil(() => game.CloudSettings.onlineNetVer != 0, 1f), "the failed read set no version");
        Assert.Equal(Constants.usingNetVersion, game.CloudSettings.onlineNetVer);
        // The logged error shows that the version came from the failure path and not from a reply.
        Assert.Contains(host.Log.Recent, l => l.Contains("Error Downloading: ", StringComparison.Ordinal));
    }
}
