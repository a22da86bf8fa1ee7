/*
 * Follows a room from connecting to leaving, with each game wrapped in a service that records its
 * calls so their order can be checked. Recorded builds a rig at the main menu joined to a given
 * in-memory network, and tests needing several players join several rigs to the same one. Time
 * moves only when a test steps an engine, so where two games must answer each other both are
 * stepped in turn. The tests cover version refusal, reconnection, failed creation, the handshake,
 * named rooms and the time limit on waiting.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Versus.Online;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>The room as one or two games see it on the in-memory network, on a stepped clock.</summary>
public class OnlineRoomTests
{
    /// <summary>
    /// The recording service is put in place before the boot, so the game's first room call is
    /// already recorded. The extra action runs after the default profile is set and can override
    /// it. The caller disposes the rig.
    /// </summary>
    private static (StartUpRig Rig, RecordingRoomService Rooms) Recorded(InMemoryRoomNetwork network, Action<StartUpRig>? before = null)
    {
        RecordingRoomService? rooms = null;
        var rig = AtMainMenu(beforeBoot: r =>
        {
            ReturningPlayer(r, 5);
            r.Settings.SetString(StoredKeys.nickame, "Ana");
            before?.Invoke(r);
            rooms = new RecordingRoomService(network.Join(r.Engine, r.Game.OnlineKind), r.Engine);
            r.Game.UseRoomService(rooms);
        });
        return (rig, rooms!);
    }

    /// <summary>
    /// The rows put the limit between 2 and 3: a stored 3 stops the player before any connection is
    /// tried, while 0 and 2 go on.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    public void An_older_online_layer_only_shows_the_update_panel(int storedNetVer, bool connects)
    {
        var network = new InMemoryRoomNetwork();
        var (rig, rooms) = Recorded(network, r => r.Settings.SetInt(StoredKeys.onlineNetVer, storedNetVer));
        using var _ = rig;
        OnlinePair.PlayNow(rig);
        rig.Engine.RunFor(1f);
        Assert.Equal(connects, rooms.Calls.Contains("Connect"));
        Assert.Equal(!connects, rig.Game.OnlineRoom.updateToOnline!.ActiveSelf);
        // A blocked attempt must leave no intention behind, since nothing is under way.
        Assert.Equal(connects ? "play" : "", rig.Game.NetworkController.intention);
        if (!connects) Assert.Equal("In Order to play Online you need to update the game!", rig.Game.NetworkController.updateToOnlineText!.Text);
    }

    [Fact]
    public void Play_while_connected_disconnects_first_and_then_finds_a_room_again()
    {
        var (rig, rooms) = Recorded(new InMemoryRoomNetwork());
        using var _ = rig;
        OnlinePair.PlayNow(rig);
        Assert.True(rig.Engine.RunUntil(() => rooms.IsMasterClient, 5f));
        // Drops the calls of the first connection so that the list compared below holds only the
        // second.
        rooms.Calls.Clear();
        rig.Game.NetworkController.connectToNet("play");
        Assert.True(rig.Engine.RunUntil(() => rooms.Calls.Contains("CreateRoom") && rooms.IsMasterClient, 5f), "no room after the reconnection");
        // The network has no other room, so the random join finds none and a creation follows.
        // Connecting before the disconnection would break this order.
        Assert.Equal(["Disconnect", "Connect", "JoinRandom", "CreateRoom"], rooms.Calls);
        // Exactly one waiting routine may run; a second would mean the one from the first attempt
        // had survived the reconnection.
        Assert.Single(rig.Engine.Routines.Running, r => r.Name == OnlineRoom.WaitingName);
    }

    [Fact]
    public void After_99_failed_creations_following_a_random_join_the_player_is_told_and_leaves()
    {
        var (rig, rooms) = Recorded(new InMemoryRoomNetwork());
        using var _ = rig;
        rooms.CreationsFail = true;
        OnlinePair.PlayNow(rig);
        Assert.True(rig.Engine.RunUntil(() => rig.Game.NetworkController.intention == "leave", 10f), "the retries never ended");
        // The first creation and 99 retries make 100 calls, and the counter likewise ends at 100.
        // The limit keeps a network that refuses every room from being asked forever.
        Assert.Equal(100, rooms.Calls.Count(c => c == "CreateRoom"));
        Assert.Equal(99, rig.Game.NetworkController.counterCreate - 1);
        Assert.Equal("No room could be made.", rig.Game.NetworkController.waitingForText!.Text);
        Assert.True(rig.Engine.RunUntil(() => !rooms.IsConnected, 2f));
    }

    [Fact]
    public void The_waiting_dots_count_one_to_nine_every_half_second_and_stop_with_the_stage()
    {
        var network = new InMemoryRoomNetwork();
        var (rig, _) = Recorded(network);
        using var __ = rig;
        // Holding the network keeps the game in its waiting stage for as long as the dots are
        // counted.
        network.Hold();
        OnlinePair.PlayNow(rig);
        var dots = rig.Game.NetworkController.waitingForText2!;
        var seen = new List<int>();
        // Each pass reads the dots and then advances half a second, so the tenth reading shows the
        // return from nine to one.
        for (int step = 0; step < 11; step++)
        {
            seen.Add(dots.Text.Length);
            rig.Engine.RunFor(0.5f);
        }
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 1, 2], seen);
        Assert.Equal(dots.Text, rig.Game.NetworkController.waitingForText3!.Text);
        rig.Game.OnlineRoom.LeaveRoom();
        rig.Game.SenraFunc.onlineStage = "out";
        rig.Engine.RunFor(1.5f);
        // The eleventh reading was 2 and the loop's last half second made it 3. Had the count gone
        // on for the further 1.5 seconds, it would stand at 6.
        Assert.Equal(3, dots.Text.Length);
    }

    [Fact]
    public void Each_role_sends_its_handshake_then_its_country_and_leaving_ends_in_out_and_unknown()
    {
        var network = new InMemoryRoomNetwork();
        var (a, ra) = Recorded(network);
        var (b, rb) = Recorded(network);
        using var _ = a;
        using var __ = b;
        // Steps both engines one frame at a time, for at most 600 frames, so that each side can
        // answer the other.
        var pair = (Func<bool> done) => { for (int i = 0; i < 600 && !done(); i++) { a.Engine.Frame(); b.Engine.Frame(); } return done(); };
        OnlinePair.PlayNow(a);
        Assert.True(pair(() => ra.IsMasterClient));
        // Alone in its room, the master has nobody to greet, so its handshake must wait for the
        // joiner.
        Assert.DoesNotContain("GET_VsPersonaje_No_MC", ra.Calls);
        OnlinePair.PlayNow(b);
        Assert.True(pair(() => b.Game.SenraFunc.onlineStage == "ready" && a.Game.SenraFunc.onlineStage == "ready"));
        // Room calls are filtered out and only the first sends compared, as later ones may follow.
        // The joiner also sends the level, which the master does not.
        Assert.Equal(["GET_VsPersonaje_MC", "GET_CountryInfo", "GET_VsLevel"], rb.Calls.Where(c => c.StartsWith("GET_")).Take(3));
        Assert.Equal(["GET_VsPersonaje_No_MC", "GET_CountryInfo"], ra.Calls.Where(c => c.StartsWith("GET_")).Take(2));

        a.Game.OnlineRoom.LeaveRoom2();
        Assert.True(pair(() => a.Game.SenraFunc.onlineStage == "out"));
        Assert.Equal("unknown", a.Game.SenraFunc.isMaterClient);
        Assert.False(a.Game.NetworkController.Panel_VsOnline!.ActiveSelf);
    }

    [Theory]
    [InlineData("Nowhere", "No room of that name.")]
    [InlineData("Taken", "That room is full.")]
    public void Finding_a_missing_or_full_room_says_so(string name, string told)
    {
        var network = new InMemoryRoomNetwork();
        var (owner, _) = Recorded(network);
        var (guest, _) = Recorded(network);
        var (finder, rooms) = Recorded(network);
        using var a = owner;
        using var b = guest;
        using var c = finder;
        // The owner comes first because the guest can only find a room that already exists.
        foreach (var r in new[] { owner, guest })
        {
            r.Game.OnlinePanels.onlineSetup();
            Press(r, Child(r.Game.OnlinePanels.PanelOnline!, r == owner ? "ButtonCreateRoom" : "ButtonFindRoom"));
            var entry = r == owner ? r.Game.OnlineRoom.inputFieldMyRoom! : r.Game.OnlineRoom.inputFieldHisRoom!;
            entry.Text = "Taken";
            // Finds the button beside the entry by swapping "Field" for "Go" in the entry's name,
            // so the two object names must keep that pattern.
            Press(r, Child(entry.Owner.Parent!, entry.Owner.Name.Replace("Field", "Go")));
            r.Engine.RunFor(0.5f);
            owner.Engine.RunFor(0.2f);
        }
        // Makes sure the room really holds two players; otherwise the "Taken" row would not be
        // testing a full room.
        Assert.True(guest.Game.RoomService.InRoom && owner.Game.RoomService.PlayerCount == 2, "the friends did not meet in their room");

        finder.Game.OnlinePanels.onlineSetup();
        Press(finder, Child(finder.Game.OnlinePanels.PanelOnline!, "ButtonFindRoom"));
        finder.Game.OnlineRoom.inputFieldHisRoom!.Text = name;
        Press(finder, Child(finder.Game.OnlinePanels.findFriendInput!, "findFriendInputGo"));
        Assert.True(finder.Engine.RunUntil(() => finder.Game.NetworkController.waitingForText!.Text == told, 3f), finder.Game.NetworkController.waitingForText!.Text);
        Assert.Contains("JoinRoom " + name, rooms.Calls);
        Assert.True(finder.Engine.RunUntil(() => !rooms.IsConnected, 2f));
    }

    [Fact]
    public void A_handshake_that_never_comes_ends_both_waits_after_30_seconds_as_a_lost_connection()
    {
        var network = new InMemoryRoomNetwork();
        var (a, ra) = Recorded(network);
        var (b, _) = Recorded(network);
        using var _a = a;
        using var _b = b;
        // Set before either side plays, so the master's handshake is missing from the start and
        // both games are left waiting.
        ra.Withheld = "GET_VsPersonaje_No_MC";
        // Steps both games at 60 frames to the second, so 29 seconds are 1740 frames, and stops
        // early once the condition holds.
        var both = (Func<bool> done, float seconds) => { for (int i = 0; i < seconds * 60 && !done(); i++) { a.Engine.Frame(); b.Engine.Frame(); } return done(); };
        OnlinePair.PlayNow(a);
        Assert.True(both(() => ra.IsMasterClient, 5f));
        OnlinePair.PlayNow(b);
        Assert.True(both(() => ra.PlayerCount == 2, 5f));
        // Expected to run its full length: nothing may end before 29 seconds, and the next wait
        // allows 3 more, which places the limit between 29 and 32.
        Assert.False(both(() => b.Game.NetworkController.panelQuitOpp!.ActiveSelf, 29f), "the joiner gave up before 30 seconds");
        Assert.True(both(() => b.Game.NetworkController.panelQuitOpp!.ActiveSelf && a.Game.NetworkController.panelQuitOpp!.ActiveSelf, 3f),
            "the waits did not end");
        Assert.Equal(("Connection lost.", "Connection lost."), (a.Game.NetworkController.QuitOppText!.Text, b.Game.NetworkController.QuitOppText!.Text));
        // No game began, so the mark must not be "n", or the next start-up would charge a loss.
        // The default "y" covers a setting never written.
        Assert.Equal("y", b.Settings.GetString(StoredKeys.didFinishVsLevel, "y"));
        Assert.Equal(1200, b.Settings.GetInt(StoredKeys.raiting));
    }
}
