/*
 * Starts a server for each test and connects clients to it, whose room events and relayed calls
 * are read one by one with NextEvent and NextMessage. To show that a call was not relayed, a test
 * sends a good one after it and expects that one next, or checks that nothing is pending. Pair
 * seats two players for most tests. LeaveCases and PlayLeaveCase also serve the tests that run on
 * two nodes.
 */
using NukoFarm.Contracts.Versus;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>The room service on a loopback port, spoken to as the game's client does.</summary>
public sealed class VersusHubTests : IAsyncLifetime
{
    private LoopbackServer? _server;
    /// <summary>
    /// Holds each client made by Client, for disposal at the end. Its count also names the rooms
    /// made by Pair.
    /// </summary>
    private readonly List<HubClient> _clients = new();

    public async Task InitializeAsync() => _server = await LoopbackServer.StartAsync();

    public async Task DisposeAsync()
    {
        // Clients go first, so their connections close while the server still runs.
        foreach (var c in _clients) await c.DisposeAsync();
        if (_server is not null) await _server.DisposeAsync();
    }

    /// <summary>
    /// Clients of different net values do not see each other's rooms, so both sides of a pair need
    /// the same one.
    /// </summary>
    private async Task<HubClient> Client(string edition = "NukoFarm", int net = 2)
    {
        var c = await HubClient.ConnectAsync(_server!.Address, edition, net);
        _clients.Add(c);
        return c;
    }

    /// <summary>A master in a room of its own and a joiner who found it by random join.</summary>
    private async Task<(HubClient Master, HubClient Joiner)> Pair()
    {
        var master = await Client();
        // This must fail, so Pair can only be used while no open room of the same kind is waiting.
        await master.JoinRandom();
        Assert.Equal("JoinRandomFailed", await master.NextEvent());
        // The master is already in the list, so the room is "Room1" when it is the test's first
        // client and "Room2" when one was connected before.
        await master.Create("Room" + _clients.Count);
        Assert.Equal("Joined True 1", await master.NextEvent());
        var joiner = await Client();
        await joiner.JoinRandom();
        Assert.Equal("Joined False 2", await joiner.NextEvent());
        // Reading this event here leaves the master's inbox empty, so the next event a test reads
        // comes from the test's own steps.
        Assert.Equal("PlayerEntered", await master.NextEvent());
        return (master, joiner);
    }

    [Fact]
    public async Task A_random_join_finds_the_open_room_as_joiner_and_a_third_player_is_refused()
    {
        var (_, _) = await Pair();
        var third = await Client();
        // The master was the first client of this test, hence the name. The full room refuses a
        // join by name and is not offered to a random join either.
        await third.Join("Room1");
        Assert.Equal("JoinFailed full", await third.NextEvent());
        await third.JoinRandom();
        Assert.Equal("JoinRandomFailed", await third.NextEvent());
    }

    [Fact]
    public async Task Rooms_hold_one_kind_of_game_and_a_name_once()
    {
        var a = await Client();
        await a.Create("Farm");
        Assert.Equal("Joined True 1", await a.NextEvent());
        var b = await Client();
        await b.Create("Farm");
        Assert.Equal("CreateFailed", await b.NextEvent());
        await b.Join("Nowhere");
        Assert.Equal("JoinFailed missing", await b.NextEvent());
        // A name of 33 characters is refused, though nobody holds it.
        await b.Create(new string('x', 33));
        Assert.Equal("CreateFailed", await b.NextEvent());

        // Farm still has a free seat, so both failures come from the different net value and not
        // from a full room.
        var older = await Client(net: 1);
        await older.JoinRandom();
        Assert.Equal("JoinRandomFailed", await older.NextEvent());
        await older.Join("Farm");
        Assert.Equal("JoinFailed missing", await older.NextEvent());
    }

    [Fact]
    public async Task Calls_go_only_to_the_other_member_of_a_full_room_and_bad_ones_nowhere()
    {
        var outsider = await Client();
        var (master, joiner) = await Pair();
        // Three calls that must go nowhere: one from a player in no room, one with a level too
        // high, one with a rating of 0. The level 75 sent after them is the first thing the master
        // may read.
        await outsider.Send(new GET_MissATurn());
        await joiner.Send(new GET_VsLevel(76, "sandVs"));
        await joiner.Send(new GET_VsPersonaje_MC("nuko", "Ana", 0));
        await joiner.Send(new GET_VsLevel(75, "sandVs"));
        Assert.Equal(new GET_VsLevel(75, "sandVs"), await master.NextMessage());

        // The outsider's own inbox shows nothing came before its own answer.
        await outsider.JoinRandom();
        Assert.Equal("JoinRandomFailed", await outsider.NextEvent());
        Assert.Empty(outsider.Pending());
        await master.Send(new GET_CountryInfo("ar"));
        Assert.Equal(new GET_CountryInfo("ar"), await joiner.NextMessage());
    }

    [Fact]
    public async Task A_thousand_mixed_calls_arrive_once_each_in_the_order_sent()
    {
        var (master, joiner) = await Pair();
        var sent = new List<VersusMessage>();
        // The values stay inside the checks for each i, or a refused call would leave a gap.
        // Coordinates stay within 0 to 8, ratings run from 1 upwards, and the slot is the pass
        // modulo 200: i = 201 is a fall pass in slot 1 with pass 201.
        for (int i = 0; i < 1000; i++)
        {
            VersusMessage m = (i % 4) switch
            {
                0 => new GET_move_item(i % 9, (i / 9) % 9, 8 - i % 9, 0),
                1 => new GET_FallFruits(Enumerable.Repeat(i % 10, 81).ToArray(), Enumerable.Repeat(9, 81).ToArray(),
                    Enumerable.Range(0, 82).Select(c => c == 81 ? "y" : "bn").ToArray(), i % 200, 0, i),
                2 => new GET_VsPersonaje_MC("nuko", "Ana", 1 + i),
                _ => new GET_oppIsSleep("n"),
            };
            sent.Add(m);
            await master.Send(m);
        }
        for (int i = 0; i < sent.Count; i++)
        {
            var got = await joiner.NextMessage();
            Assert.Equal(sent[i].Method, got.Method);
            // Message equality compares arrays by reference, and a received array is a new object,
            // so a fall pass is compared by the contents of its row array.
            if (got is GET_FallFruits f) Assert.Equal(((GET_FallFruits)sent[i]).NewRowArray, f.NewRowArray);
            else Assert.Equal(sent[i], got);
        }
        // If any of the thousand had arrived twice, a leftover would be read here instead of this
        // call.
        await master.Send(new GET_GoDebug());
        Assert.IsType<GET_GoDebug>(await joiner.NextMessage());
    }

    [Fact]
    public async Task Level_and_rematch_calls_are_relayed_only_in_the_room_s_stage_they_belong_to()
    {
        var (master, joiner) = await Pair();
        await RoomStageRows.PlayAsync(master, joiner);
    }

    [Fact]
    public async Task Emojis_go_at_most_one_a_second_per_sender_with_one_to_spare_for_the_network_s_jitter()
    {
        // Sent back to back, the first two emojis pass and "cool" is dropped. The missed turn
        // arriving right after "wink" proves it, and shows that the limit does not hold up other
        // calls.
        var (master, joiner) = await Pair();
        await master.Send(new GET_emojiFloatingVs("happy"));
        await master.Send(new GET_emojiFloatingVs("wink"));
        await master.Send(new GET_emojiFloatingVs("cool"));
        await master.Send(new GET_MissATurn(7));
        Assert.Equal(new GET_emojiFloatingVs("happy"), await joiner.NextMessage());
        Assert.Equal(new GET_emojiFloatingVs("wink"), await joiner.NextMessage());
        Assert.Equal(new GET_MissATurn(7), await joiner.NextMessage());
    }

    /// <summary>
    /// Each row is what the leaver does and the reason the partner hears. Quitting with the
    /// presence question unanswered is heard as "judgedAbsent" although the leaver says "left";
    /// once answered, the leaver's own reason counts. A dropped connection is heard as "left" even
    /// with the question open. PlayLeaveCase reads the names by their beginnings and endings, so a
    /// new row must keep to that pattern.
    /// </summary>
    public static TheoryData<string, string> LeaveCases => new()
    {
        { "quit", "left" },
        { "failed", "failed" },
        { "askedThenQuit", "judgedAbsent" },
        { "askedAnsweredThenQuit", "left" },
        { "askedAnsweredThenJudgedAbsent", "judgedAbsent" },
        { "askedThenDropped", "left" },
        { "dropped", "left" },
    };

    /// <summary>One leave case of <see cref="LeaveCases"/> played out: the presence question asked and answered as the case says, then the leave, and what the partner hears.</summary>
    internal static async Task PlayLeaveCase(HubClient leaver, HubClient partner, string how, string heard)
    {
        if (how.StartsWith("asked"))
        {
            await leaver.Send(new GET_asked_if_Present());
            // Waiting for the question to arrive makes sure the server has relayed it before the
            // leave follows.
            Assert.IsType<GET_asked_if_Present>(await partner.NextMessage());
        }
        if (how.StartsWith("askedAnswered"))
        {
            await partner.Send(new GET_oppIsSleep("n"));
            Assert.IsType<GET_oppIsSleep>(await leaver.NextMessage());
        }
        // The missing first letter lets the ending match both "dropped" and "askedThenDropped". A
        // stopped connection can receive no LeftRoom, so that event is awaited only in the other
        // branch.
        if (how.EndsWith("ropped")) await leaver.Connection.StopAsync();
        else
        {
            await leaver.Leave(how == "failed" ? "failed" : how.EndsWith("JudgedAbsent") ? "judgedAbsent" : "left");
            Assert.Equal("LeftRoom", await leaver.NextEvent());
        }
        Assert.Equal("PlayerLeft " + heard, await partner.NextEvent());
    }

    [Theory]
    [MemberData(nameof(LeaveCases))]
    public async Task The_partner_hears_why_a_player_left(string how, string heard)
    {
        var (leaver, partner) = await Pair();
        await PlayLeaveCase(leaver, partner, how, heard);

        // The room is closed: a call of the one who stays reaches nobody, though the leaver may still be connected.
        await partner.Send(new GET_CountryInfo("ar"));
        // The calls of one connection are handled in turn, so this answer means the call before it
        // has been dealt with and the leaver's inbox can be checked.
        await partner.JoinRandom();
        Assert.Equal("JoinRandomFailed", await partner.NextEvent());
        Assert.Empty(leaver.Pending());
    }
}
