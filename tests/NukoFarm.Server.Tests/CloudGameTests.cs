/*
 * Runs a headless game against a server started for each test and checks both ends: the game's own
 * state, and what the server's store holds, read directly through ICloudStore. Replies are taken
 * in while frames run, so the tests wait with RunUntil, which leaves a little real time per frame,
 * and use RunFast where only game time has to pass. The install has to be registered before its
 * record can be put or read, because the id and token from registration address it. The player
 * record tests set the local and the remote values apart and check which side wins.
 */
using System.Net.Http.Headers;
using System.Text;
using Microsoft.Extensions.DependencyInjection;
using NukoFarm.Contracts.Cloud;
using NukoFarm.Game;
using NukoFarm.Game.Services;
using NukoFarm.Server.Cloud;

namespace NukoFarm.Server.Tests;

/// <summary>The game against our server on loopback: registration, remote settings, a level's uploads, the player record.</summary>
public sealed class CloudGameTests : IAsyncLifetime
{
    /// <summary>
    /// Both fields are set in InitializeAsync, which xUnit awaits before the test method runs.
    /// </summary>
    private LoopbackServer _server = null!;
    private ICloudStore _store = null!;

    public async Task InitializeAsync()
    {
        _server = await LoopbackServer.StartAsync();
        _store = _server.App.Services.GetRequiredService<ICloudStore>();
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private string Cloud => _server.Address + "/";
    private string Probe => _server.Url(ServerApp.ProbePath);

    /// <summary>
    /// Opening the same store file twice stands for a restart of the same install; another file is
    /// another profile.
    /// </summary>
    private CloudGame OnlineGame(string? storeFile = null) => new(Cloud, Probe, storeFile);

    /// <summary>
    /// Only waits, and hands the game back for chaining. Registration must already be under way,
    /// through BootToMainMenu or StartRegistration.
    /// </summary>
    private static CloudGame Registered(CloudGame g)
    {
        Assert.True(g.RunUntil(() => g.Game.Cloud.IsRegistered), "the install did not register");
        return g;
    }

    /// <summary>
    /// Blocks on the task because the conditions given to RunUntil are synchronous. Null means that
    /// the board has no entry of that name.
    /// </summary>
    private long? Entry(string board, string name) => _store.GetEntryAsync(board, name, CancellationToken.None).GetAwaiter().GetResult();

    [Fact]
    public void A_fresh_game_registers_its_install_reads_the_remote_settings_and_finishing_a_level_stores_its_uploads()
    {
        using var g = OnlineGame();
        g.BootToMainMenu();
        Assert.Equal("y", g.VC.isInternetOK);
        Registered(g);
        var cloud = g.Game.Cloud;
        int number = cloud.RandomLeaderboardNumber;
        Assert.InRange(number, InstallReply.LowestNumber, InstallReply.HighestNumber);
        Assert.Equal(number, g.VC.RandomLeaderboardNumber);
        Assert.True(g.RunUntil(() => g.Game.CloudSettings.onlineNetVer == 2 && g.Game.Inicio.minLevel2Hour == 15), "the remote settings did not arrive");
        Assert.Equal("y", g.Game.Inicio.isPromoON);
        Assert.Equal(2, g.Host.Settings.GetInt(StoredKeys.onlineNetVer));

        g.WinLevel(5);
        string everybody = CloudEntries.EverybodyName(number);
        // Winning level 5 puts 6, the next level, on the everybody board, while the statistic is
        // counted under 5 itself. One condition waits for all the uploads, so their order does not
        // matter.
        Assert.True(g.RunUntil(() => Entry("everybody", everybody) == 6
            && _store.GetStatisticAsync("movesleft-nuko", 5, CancellationToken.None).GetAwaiter().GetResult() is { Count: 1 }
            && g.Game.BoosterUse.videoShown == "N"), "the level's uploads did not all arrive");
        var stamp = g.Game.Cloud.TimeStamp();
        // Rebuilds the name the game gives its entry: the device letter, the first four digits of
        // the time stamp (year and month), and the install number's last three digits, padded, so
        // that 52 gives 052.
        var prefix = "G" + (g.Game.Inicio.isTablet ? "T" : "P") + "P.." + stamp.ToString()[..4] + (number % 1000).ToString("D3");
        Assert.Equal(5, Entry("won-nuko", prefix));
        Assert.True(g.RunUntil(() => Entry("play-nuko", prefix + "N.T1.M0.N.0005") is not null), "no play record");
        // The same name must be missing here, which shows that the record went to one game's board
        // only.
        Assert.Null(Entry("play-glimrow", prefix + "N.T1.M0.N.0005"));

        // The install's token never reaches a log line.
        var token = g.Host.Settings.GetString(CloudService.InstallTokenKey);
        Assert.DoesNotContain(g.Host.Log.Recent, line => line.Contains(token, StringComparison.Ordinal) || line.Contains(everybody, StringComparison.Ordinal));
    }

    [Fact]
    public void A_restart_keeps_the_install_number_and_a_second_profile_gets_its_own()
    {
        var folder = Directory.CreateTempSubdirectory("nukofarm-profiles-").FullName;
        try
        {
            int first;
            using (var g = OnlineGame(Path.Combine(folder, "one.db")))
            {
                g.Game.Cloud.StartRegistration();
                first = Registered(g).Game.Cloud.RandomLeaderboardNumber;
                g.Host.Settings.Save();
            }
            using (var again = OnlineGame(Path.Combine(folder, "one.db")))
            {
                // The number is there before StartRegistration is called, so it came from the
                // store file; the call that follows must then find nothing to send.
                Assert.Equal(first, again.Game.Cloud.RandomLeaderboardNumber);
                again.Game.Cloud.StartRegistration();
                Assert.DoesNotContain(again.Host.Log.Recent, l => l.Contains("POST cloud", StringComparison.Ordinal));
            }
            // Declared inside the try, so it is disposed before the finally block deletes the
            // folder with its database.
            using var other = OnlineGame(Path.Combine(folder, "two.db"));
            other.Game.Cloud.StartRegistration();
            Assert.NotEqual(first, Registered(other).Game.Cloud.RandomLeaderboardNumber);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void Without_the_server_the_game_plays_offline_and_sends_nothing()
    {
        using var g = new CloudGame(cloud: null, probe: null);
        g.BootToMainMenu();
        Assert.Equal("n", g.VC.isInternetOK);
        g.WinLevel(5);
        // Lets three more seconds of game time pass, so that a delayed upload would show in the
        // log before it is searched.
        g.RunFast(3f);
        Assert.False(g.Game.Cloud.IsRegistered);
        Assert.Equal("N", g.Game.BoosterUse.videoShown);
        Assert.DoesNotContain(g.Host.Log.Recent, l => l.Contains("web: POST", StringComparison.Ordinal) || l.Contains("web: PUT", StringComparison.Ordinal));
        // The first-use date is stored along with a play record, and none was written here.
        Assert.Equal("", g.Host.Settings.GetString(PlayRecords.yearFirstUsedKey));
    }

    [Fact]
    public void The_probe_reads_the_opening_of_our_page()
    {
        using var g = OnlineGame();
        var probe = g.Game.Inicio.GetHtmlFromUri("");
        Assert.True(g.RunUntil(() => probe.IsDone));
        // Just the first 80 characters of the page are kept, and the marker has to lie within
        // them.
        Assert.Equal(80, probe.Text.Length);
        Assert.Equal(ServerApp.ProbePage[..80], probe.Text);
        Assert.Contains(NukoFarm.Game.StartUp.WebPageProbe.Marker, probe.Text);
        var missing = g.Game.Inicio.GetHtmlFromUri("nothing-here");
        Assert.True(g.RunUntil(() => missing.IsDone));
        Assert.Equal("", missing.Text);
        // A page shorter than 80 is filled up with NUL characters: 30 of text leave 50, which the
        // slice from 30 on picks out.
        Assert.Equal(new string('\0', 50), PageProbe.Opening(200, null, new string('x', 30))[30..]);
        // A status of 299 yields no text although there is a body.
        Assert.Equal("", PageProbe.Opening(299, null, "page"));
    }

    // The record flows: the server's record of the install, put there as another device would.
    private async Task PutRecord(CloudGame g, int level, int rating)
    {
        // Goes straight to the server with the install's own token, so the game must be registered
        // first. It does not pass through a proxy the game may be using, and the game does not
        // learn of the write until it reads.
        using var http = new HttpClient();
        var id = g.Game.Cloud.InstallId;
        using var request = new HttpRequestMessage(HttpMethod.Put, _server.Url(CloudPaths.Record("nukofarm", id)))
        {
            Content = new StringContent(new User(id, level, rating).ToJson(), Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", g.Host.Settings.GetString(CloudService.InstallTokenKey));
        Assert.True((await http.SendAsync(request)).IsSuccessStatusCode);
    }

    /// <summary>
    /// Reads the server's copy, not the game's. It is null while nothing is stored, so RunUntil can
    /// poll it for the first write.
    /// </summary>
    private User? Record(CloudGame g)
    {
        var json = _store.GetRecordAsync("nukofarm", g.Game.Cloud.InstallId, CancellationToken.None).GetAwaiter().GetResult();
        return json is null ? null : User.Parse(json, out _);
    }

    /// <summary>
    /// Registers first, then sets the level and rating held on this device, so that a later read
    /// has local values to compare with the record. It does not boot to the main menu.
    /// </summary>
    private static CloudGame AtLevel(CloudGame g, int level, int rating)
    {
        g.Game.Cloud.StartRegistration();
        Registered(g);
        g.VC.nivelHighest = level;
        g.Game.OnlineRating.TakeRating(rating);
        return g;
    }

    [Fact]
    public void A_new_player_is_written_two_seconds_after_a_read_that_found_no_record()
    {
        using var g = AtLevel(OnlineGame(), 12, 1300);
        g.Game.Inicio.RetrieveFromDatabase();
        Assert.True(g.RunUntil(() => Record(g) is not null), "no record was written");
        var r = Record(g)!;
        Assert.Equal((g.Game.Cloud.InstallId, 12, 1300), (r.userName, r.userScore, r.raiting));
        // Still "n" after the write: the flag tells whether a read found a record, not whether one
        // exists by now.
        Assert.Equal("n", g.Game.Inicio.User_FoundInFirebase);
    }

    [Theory]
    [InlineData("{\"userName\":")]                         // cut short
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"userName\":\"someone else\",\"userScore\":50,\"raiting\":1300}")]
    public async Task A_record_read_that_cannot_be_taken_is_never_written_over(string stored)
    {
        using var g = AtLevel(OnlineGame(), 12, 1300);
        // Goes into the store directly, so the text lies there exactly as given. The third case is
        // well formed and has a higher level, 50, but carries another user's name, so it must not
        // be taken either.
        await _store.SetRecordAsync("nukofarm", g.Game.Cloud.InstallId, stored, CancellationToken.None);
        g.Game.Inicio.RetrieveFromDatabase();
        g.RunFast(3f);
        // The condition is never met, so all 50 frames run, at least 100 ms of real time, and the
        // false result is ignored.
        g.RunUntil(() => false, 50); // time for a wrong write to land
        Assert.Equal(stored, await _store.GetRecordAsync("nukofarm", g.Game.Cloud.InstallId, CancellationToken.None));
        Assert.Equal(("n", 12), (g.Game.Inicio.User_FoundInFirebase, g.VC.nivelHighest));
    }

    [Fact]
    public async Task A_read_answered_after_three_seconds_never_has_lower_values_written_over_its_record()
    {
        using var proxy = new GatedProxy(Cloud);
        // Only the cloud traffic passes through the proxy; the probe goes to the server directly
        // and is not held up.
        using var g = AtLevel(new CloudGame(proxy.Address, Probe), 4, 1200);
        await PutRecord(g, 80, 1500);
        // Closed only now, because AtLevel needed the proxy to register.
        proxy.Close();
        g.Game.Inicio.RetrieveFromDatabase();
        g.RunFast(3f);
        // The read is still unanswered. Taking that for "no record" would write level 4 and rating
        // 1200 over 80 and 1500.
        Assert.Equal("n", g.Game.Inicio.User_FoundInFirebase);
        proxy.Open();
        Assert.True(g.RunUntil(() => g.Game.Inicio.User_FoundInFirebase == "y"), "the read never came back");
        g.RunFast(3f);
        g.RunUntil(() => false, 50); // time for a wrong write to land
        Assert.Equal((80, 1500), (Record(g)!.userScore, Record(g)!.raiting));
        Assert.Equal(80, g.VC.nivelHighest);
    }

    [Fact]
    public async Task A_higher_remote_level_and_rating_are_taken_and_the_play_button_shows_the_level()
    {
        using var g = OnlineGame();
        // The menu comes first because its play button has to follow a level that arrives later.
        g.BootToMainMenu();
        AtLevel(g, 5, 1200);
        await PutRecord(g, 60, 1500);
        g.Game.Inicio.RetrieveFromDatabase();
        Assert.True(g.RunUntil(() => g.VC.nivelHighest == 60), "the remote level was not taken");
        // The remote level replaces both stored levels, the highest and the current one, and the
        // rating is taken in memory as well as in the settings.
        Assert.Equal(60, g.Host.Settings.GetInt(StoredKeys.nivelHighest));
        Assert.Equal(60, g.Host.Settings.GetInt(StoredKeys.nivel));
        Assert.Equal("Level 60", g.VC.ButtonPlayText!.Text);
        Assert.Equal(1500, g.Game.NetworkController.raiting);
        Assert.Equal(1500, g.Host.Settings.GetInt(StoredKeys.raiting));
    }

    [Fact]
    public async Task Lower_remote_values_get_the_local_ones_and_the_everybody_level_entry()
    {
        using var g = AtLevel(OnlineGame(), 40, 1400);
        await PutRecord(g, 30, 1000);
        g.Game.Inicio.RetrieveFromDatabase();
        string everybody = CloudEntries.EverybodyName(g.Game.Cloud.RandomLeaderboardNumber);
        // Both remote values are lower, so the record must rise from 30 and 1000 to 40 and 1400.
        // The everybody entry is the highest level itself, 40.
        Assert.True(g.RunUntil(() => Record(g) is { userScore: 40, raiting: 1400 } && Entry("everybody", everybody) == 40), "the local values were not written");
        Assert.Equal(40, g.VC.nivelHighest);
    }

    [Fact]
    public void The_first_use_date_is_written_once_by_the_first_play_record()
    {
        using var g = AtLevel(OnlineGame(), 8, 1200);
        var device = g.Host.Engine.Device;
        device.UtcNowSource = () => new DateTime(2021, 3, 5, 11, 9, 0, DateTimeKind.Utc);
        g.Game.BoosterUse.AddToRecord("V");
        g.Game.Inicio.UploadPlayedDATA("lose");
        // Waits until the first record's routine has ended, so that it is finished before the
        // clock moves on to 2022.
        Assert.True(g.RunUntil(() => g.Game.BoosterUse.videoShown == "N" && !g.Host.Engine.Routines.IsRunning(g.Game.PlayRecords, Inicio.UploadPlayedDATAName)));
        device.UtcNowSource = () => new DateTime(2022, 7, 1, 12, 0, 0, DateTimeKind.Utc);
        g.Game.Inicio.UploadPlayedDATA("lose");
        Assert.True(g.RunUntil(() => !g.Host.Engine.Routines.IsRunning(g.Game.PlayRecords, Inicio.UploadPlayedDATAName)));
        // The second record, made in July 2022, must leave the first-use date at March 2021.
        Assert.Equal(("21", "03"), (g.Game.Inicio.yearFirstUsed, g.Game.Inicio.monthFirstUsed));
        var tag = (g.Game.Cloud.RandomLeaderboardNumber % 1000).ToString("D3");
        // Both entry names carry 2103, the month of first use, even the one written in 2022.
        var head = "G" + (g.Game.Inicio.isTablet ? "T" : "P") + "L..2103" + tag + "N.T0no.";
        // The value is the moment as year, month, day, hour and minute, four hours behind UTC:
        // 11:09 on 5 March 2021 gives 2103050709. V is the help added before the first record; the
        // second has N because the help was reset in between.
        Assert.Equal(2103050709, Entry("play-nuko", head + "V.0008"));
        Assert.Equal(2207010800, Entry("play-nuko", head + "N.0008"));
    }

    [Fact]
    public void Help_used_in_the_level_is_reset_when_every_write_of_the_play_record_fails()
    {
        // Nothing normally listens on port 1, so each write is refused.
        using var g = new CloudGame("http://127.0.0.1:1/", Probe);
        var settings = g.Host.Settings;
        // Id, token and number are planted in the settings because there is no server to hand them
        // out.
        settings.SetString(CloudService.InstallIdKey, Guid.NewGuid().ToString("D"));
        settings.SetString(CloudService.InstallTokenKey, "a-token-nobody-signed");
        settings.SetInt(CloudService.InstallNumberKey, 52);
        g.Game.BoosterUse.AddToRecord("C");
        g.Game.Inicio.UploadPlayedDATA("win");
        Assert.True(g.RunUntil(() => g.Game.BoosterUse.videoShown == "N"), "the help record stayed after the failed writes");
        // These lines prove that the writes were tried, so the reset did not come from skipping
        // them.
        Assert.Contains(g.Host.Log.Recent, l => l.StartsWith("web: POST cloud lb/play-nuko entry", StringComparison.Ordinal));
        Assert.Contains(g.Host.Log.Recent, l => l.StartsWith("web: POST cloud lb/won-nuko entry", StringComparison.Ordinal));
        Assert.DoesNotContain(g.Host.Log.Recent, l => l.Contains("a-token-nobody-signed", StringComparison.Ordinal));
    }
}
