/*
 * Tests sharing and friend scores against a scripted social client that leaves each request in
 * `Pending` until the test answers it. A share started while logged out is kept in two settings,
 * the intention and the force flag, and is taken up by a later start-up once the player is logged
 * in. Rewards are read from the counters, the timer and the usage events after the answer.
 * `OnMainMenu` gives every test that needs a game its rig and client, and `IsLoggedIn` is set
 * before a share starts because it decides between a share request and a login.
 */
using NukoFarm.Contracts.Social;
using NukoFarm.Game.Services;
using NukoFarm.Game.StartUp;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Services;

/// <summary>The pending share, the rewards by answer, and a cancel or an error paying nothing.</summary>
public class SharingTests
{
    /// <summary>
    /// The "record" rows store the intention, ask for a login and leave the force flag as it was;
    /// `CallShareFor1000_webGL` is stored under the name `ShareFor1000`. The "resume" rows all turn
    /// the flag from "y" to "n", but the share is asked and the intention emptied only when the
    /// player is logged in and the intention is a known one. Logged out, "3Hours" therefore stays
    /// stored.
    /// </summary>
    public static TheoryData<string, bool, string, string, string, string, string, bool> PendingStates => new()
    {
        // case, logged in, force before, intention before, start, force after, intention after, a login or share asked
        { "record 500", false, "", "", "CallShareFor500", "", "ShareFor500", true },
        { "record 1000 as its own", false, "", "", "CallShareFor1000_webGL", "", "ShareFor1000", true },
        { "record 3 hours", false, "n", "", "CallShareFor3Hours", "n", "3Hours", true },
        { "resume in", true, "y", "ShareFor500", "resume", "n", "", true },
        { "resume 1000 in", true, "y", "ShareFor1000", "resume", "n", "", true },
        { "resume out", false, "y", "3Hours", "resume", "n", "3Hours", false },
        { "unknown intention", true, "y", "Other", "resume", "n", "Other", false },
    };

    [Theory]
    [MemberData(nameof(PendingStates))]
    public void The_pending_share_records_resumes_and_lets_go(string @case, bool loggedIn, string forceBefore, string intentionBefore, string start,
        string forceAfter, string intentionAfter, bool asked)
    {
        var (rig, client) = SocialLoginTests.OnMainMenu();
        using var _ = rig;
        client.IsLoggedIn = loggedIn;
        rig.Settings.SetString(StoredKeys.FB_forceStart, forceBefore);
        rig.Settings.SetString(StoredKeys.FB_ReturnIntention, intentionBefore);
        var shares = rig.Game.SocialShares;
        if (start == "resume") shares.ResumePending();
        else shares.Start(SocialShares.Kinds.Single(k => k.Name == start));
        Assert.Equal((forceAfter, intentionAfter), (rig.Settings.GetString(StoredKeys.FB_forceStart), rig.Settings.GetString(StoredKeys.FB_ReturnIntention)));
        // Compares both ways, so a row that expects no request also fails when one is waiting. The
        // case name is the failure message.
        Assert.True(asked == (client.Pending.Count > 0), @case);
    }

    [Fact]
    public void A_publish_login_arms_the_pending_share_and_a_start_after_play_resumes_nothing()
    {
        var (rig, client) = SocialLoginTests.OnMainMenu();
        using var _ = rig;
        rig.Game.SocialShares.CallShareFor500();
        Assert.Equal("ShareFor500", rig.Settings.GetString(StoredKeys.FB_ReturnIntention));
        client.Succeed("read");
        client.Succeed("publish");
        // Runs past the publish delay so that the login it holds back is already waiting when the
        // list is cleared. The next "publish" answer then goes to the login made here and to no
        // older one.
        rig.Engine.RunFor(SocialProfile.PublishDelay + 0.05f);
        client.Pending.Clear();
        client.LogInWithPublishPermissions(SocialProfile.PublishPermissions, rig.Game.SocialProfile.LoginCallBackPublish);
        client.Succeed("publish");
        // The intention stored by the first share is still there, so the publish answer sets the
        // flag that lets the next start-up resume it.
        Assert.Equal("y", rig.Settings.GetString(StoredKeys.FB_forceStart));
        // The start-up after the reload resumes the share, logged in now.
        rig.Engine.RunFor(0.1f);
        Assert.True(rig.RunToMainMenu());
        Assert.True(client.Waits("share"));
        Assert.Equal(("n", ""), (rig.Settings.GetString(StoredKeys.FB_forceStart), rig.Settings.GetString(StoredKeys.FB_ReturnIntention)));
        // Arms the flag again by hand and marks the level button as pressed; this start-up then
        // differs from the one above in coming after play.
        rig.Settings.SetString(StoredKeys.FB_forceStart, "y");
        rig.Game.Inicio.ButtonPressedLevel = "y";
        client.Pending.Clear();
        rig.VC.CallPauseBeforeStartIII();
        rig.Engine.RunFor(0.1f);
        Assert.True(rig.RunToMainMenu());
        // The flag itself is the evidence: a resume would have turned it to "n", as it does in the
        // table even for the unknown intention "Other".
        Assert.Equal("y", rig.Settings.GetString(StoredKeys.FB_forceStart));
        Assert.False(client.Waits("share"));
    }

    [Fact]
    public void Each_share_pays_its_reward_on_a_done_answer_and_nothing_on_a_cancel_or_an_error()
    {
        var (rig, client) = SocialLoginTests.OnMainMenu();
        using var _ = rig;
        client.IsLoggedIn = true;
        var game = rig.Game;
        var counters = game.Counters;

        // Starts one share and answers the request it leaves waiting. It relies on the login set
        // above, because a logged-out start asks for logins and leaves no "share" request to take.
        void Share(SocialShares.ShareKind kind, string outcome)
        {
            game.SocialShares.Start(kind);
            var request = client.Next("share");
            client.Answer(request, outcome switch
            {
                "cancel" => SocialAnswer.Cancel(),
                "error" => SocialAnswer.Fail("boom"),
                _ => SocialAnswer.Of(new Dictionary<string, object?> { ["post_id"] = "1" }),
            });
        }

        // Events sent while reaching the menu are counted here, so that later checks look only at
        // what the shares add.
        int events = game.UsageEvents.Sent.Count;
        counters.ResetLivesTo(3);
        counters.ResetCoinsTo(100);
        rig.VC.livesLabels();
        rig.VC.CoinsLabels();
        // Runs every unpaid outcome before the first paid one, so a single comparison with the
        // starting 3 lives, 100 coins and event count covers them all.
        foreach (var kind in SocialShares.Kinds.Where(k => !k.Promotional))
            foreach (var outcome in new[] { "cancel", "error" })
                Share(kind, outcome);
        Assert.Equal((3, 100, events), (counters.lives, counters.coins, game.UsageEvents.Sent.Count));

        // From here the rewards add up, so each figure depends on the shares before it: 3 + 5 = 8
        // lives, then 100 + 500 = 600 coins, then 600 + 1000 = 1600.
        Share(SocialShares.Lives, "done");
        Assert.Equal(8, counters.lives);
        Assert.NotEqual("", rig.Settings.GetString(SocialShares.TimeWhenSharedKey));
        // The time of the share is kept as text and has to be readable again by the
        // culture-independent parser.
        Assert.True(NukoFarm.Platform.Settings.InvariantTime.TryParse(rig.Settings.GetString(SocialShares.TimeWhenSharedKey), out var sharedAt));
        Share(SocialShares.Coins500, "done");
        Assert.Equal(600, counters.coins);
        Share(SocialShares.Coins1000, "done");
        Assert.Equal(1600, counters.coins);
        Share(SocialShares.HourLives, "done");
        // Three hours are 3 x 3600 = 10800 seconds, shown on the timer as 180 minutes. The two
        // labels are compared only where the scene has them.
        Assert.Equal((10800f, "y"), (game.Inicio.totalTimeSec3, game.Inicio.is2HoursON));
        Assert.Equal(("180:00", "3 hours"), (game.Inicio.TwoHoursTimer?.Text ?? "180:00", game.Inicio.TwoHoursTimer2?.Text ?? "3 hours"));
        // One event for each paid share, in the order paid; the lives and the 500 coins both
        // report "PromoShared".
        Assert.Equal(new[] { "PromoShared", "PromoShared", "1000Coins", "3hours_Lives" }, game.UsageEvents.Sent.Skip(events));
    }

    /// <summary>
    /// "N" is replaced by the mark, while a record that already holds a letter keeps it and gets
    /// the mark after it: "C" becomes "CV".
    /// </summary>
    [Theory]
    [InlineData("N", "V")]
    [InlineData("C", "CV")]
    public void The_share_for_moves_marks_the_record_with_V(string before, string after)
    {
        var (rig, client) = SocialLoginTests.OnMainMenu();
        using var _ = rig;
        client.IsLoggedIn = true;
        rig.Game.BoosterUse.AddToRecord(before == "N" ? "N" : before);
        if (before == "N") Assert.Equal("N", rig.Game.BoosterUse.videoShown);
        rig.Game.SocialShares.CallShare();
        client.Succeed("share");
        Assert.Equal(after, rig.Game.BoosterUse.videoShown);
        Assert.Equal("SharePromo5Moves", rig.Game.UsageEvents.Sent[^1]);
    }
}

/// <summary>The device share and the screenshot post, with a window that hands over its drawn frame.</summary>
public class DeviceShareTests
{
    /// <summary>A window that hands over a small drawn frame, a clipboard the test reads, and cache and pictures folders of the test's own.</summary>
    internal static (byte[] Png, Func<string?> Clipboard) WindowDevice(NukoFarm.Game.Tests.Game.StartUp.StartUpRig rig)
    {
        var device = rig.Engine.Device;
        var png = EncodedPictures.Png(60, 40);
        string? clipboard = null;
        device.Clipboard = text => clipboard = text;
        // Answers the capture at once with fixed bytes, which lets the tests compare saved and
        // posted pictures byte for byte.
        device.ScreenCapture = done => done(png);
        device.CacheFolder = Path.Combine(rig.DataFolder, "cache-test");
        device.PicturesFolder = Path.Combine(rig.DataFolder, "pictures-test");
        // The clipboard is handed back as a function because it is still null here; calling it
        // later reads what the share has written since.
        return (png, () => clipboard);
    }

    [Fact]
    public void The_device_share_saves_the_frame_copies_it_to_the_pictures_and_the_edition_page_to_the_clipboard()
    {
        var (rig, client) = SocialLoginTests.OnMainMenu();
        using var _ = rig;
        var device = rig.Engine.Device;
        var (png, clipboard) = WindowDevice(rig);

        rig.Game.FacebookManager.shareVariousApps();
        rig.Engine.RunFor(0.1f);

        Assert.Equal(png, File.ReadAllBytes(Path.Combine(device.CacheFolder, NukoFarm.Platform.Device.DeviceServices.SharedPictureName)));
        // The copy's file name is not known to the test, so it is found as the only file in a
        // folder that belongs to this rig. A second copy would fail here.
        var copy = Directory.GetFiles(device.PicturesFolder).Single();
        Assert.Equal(png, File.ReadAllBytes(copy));
        Assert.Equal("http://pages.example/game", clipboard());
        Assert.Contains(copy, device.LastNotice);
        Assert.Contains("clipboard", device.LastNotice);

        // The screenshot post sends the same frame as "Screenshot.png".
        client.IsLoggedIn = true;
        rig.Game.FacebookManager.PostFacebook();
        rig.Engine.RunFor(0.1f);
        var post = client.Next(SocialPaths.MyPhotos);
        Assert.Equal(("image", "Screenshot.png", png), (post.Form!.FileField, post.Form.FileName, post.Form.FileBytes));
    }
}

/// <summary>Friend scores: the ten-digit decode, the three slots, and the picture's move after a win.</summary>
public class FriendScoresTests
{
    /// <summary>
    /// Padded to ten digits, a score is read as groups of 3, 3 and 4. "1250101010" is 125 010 1010,
    /// and the ending 010 1010 makes the first group the level, 125. In the rows without that
    /// ending the last four digits count, so "1011010" gives 1010, kept between 1 and 1160 as "0"
    /// and "5000" show. An empty or null score gives 1, but text that is no number gives 0.
    /// </summary>
    [Theory]
    [InlineData("57", 57)]
    [InlineData("1160", 1160)]
    [InlineData("5000", 1160)]
    [InlineData("1250101010", 125)]
    [InlineData("1010", 1010)]                 // 000 000 1010: the middle digits are not 010
    [InlineData("10101010", 1)]                // 001 010 1010
    [InlineData("1011010", 1010)]              // 000 101 1010
    [InlineData("9990101010", 999)]
    [InlineData("1170", 1160)]
    [InlineData("", 1)]
    [InlineData("0", 1)]
    [InlineData(null, 1)]
    [InlineData("abc", 0)]
    public void A_score_decodes_to_a_level(string? score, int level) => Assert.Equal(level, FriendScores.LevelOfScore(score));

    [Fact]
    public void Thirty_entries_fill_only_the_three_slots_from_the_first_three()
    {
        var (rig, client) = SocialLoginTests.OnMainMenu();
        using var _ = rig;
        client.IsLoggedIn = true;
        var scene = rig.Engine.Scenes.Active;
        // The objects of the three slots are made before the query, because the answer is written
        // into them by name.
        for (int i = 1; i <= 3; i++)
        {
            scene.CreateObject("avatar" + i);
            scene.CreateObject("Level" + i).AddComponent(new NukoFarm.Platform.Scene.TextLabel());
            scene.CreateObject("name" + i).AddComponent(new NukoFarm.Platform.Scene.TextLabel());
        }
        rig.Game.FacebookManager.QueryScores();
        var entries = Enumerable.Range(1, 30).Select(i => (object?)new Dictionary<string, object?>
        {
            // Friend 2 gets 1010, a plain level that looks like the end of an encoded score; the
            // others get ten times their number. Ids have 15 digits, such as "100000000000002".
            ["score"] = i == 2 ? 1010L : (long)(i * 10), ["user"] = new Dictionary<string, object?> { ["name"] = "Friend" + i + " Surname", ["id"] = "1" + i.ToString("D14") },
        }).ToList();
        client.Succeed(SocialPaths.Scores, ("data", entries));
        var asked = client.Pending.Select(p => p.Path).ToList();
        // Exactly three picture requests, in list order, show that entries 4 to 30 are left out.
        Assert.Equal(Enumerable.Range(1, 3).Select(i => "1" + i.ToString("D14") + SocialPaths.PictureSuffix), asked);
        // The url is no address, so the slots' names and levels have to be right without a
        // picture.
        foreach (var path in asked) client.Succeed(path, ("data", new Dictionary<string, object?> { ["url"] = "not an address" }));
        // Only the first word of "Friend2 Surname" is shown.
        Assert.Equal(("Friend2", "1010"), (scene.FindObject("name2")!.GetComponent<NukoFarm.Platform.Scene.TextLabel>()!.Text,
            scene.FindObject("Level2")!.GetComponent<NukoFarm.Platform.Scene.TextLabel>()!.Text));
    }
}
