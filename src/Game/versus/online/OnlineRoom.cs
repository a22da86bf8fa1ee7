using System.Collections;
using System.Globalization;
using System.Numerics;
using NukoFarm.Contracts.Versus;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// The room of an online game: connecting, finding or making a room of two, telling master from joiner,
/// the waiting panel and its dots, every room event, leaving and disconnecting, and the connection failure
/// that ends a game which cannot go on. Room events reach it at the start of a frame.
/// </summary>
public sealed class OnlineRoom(NukoGame game) : GameOwner(game), IRoomEvents
{
    public const int RoomSize = RoomLedger.RoomSize;
    public const int MaxCreateRetries = 99;
    /// <summary>How long a handshake or a level message may keep a full room waiting.</summary>
    public const float HandshakeSeconds = 30f;
    public const float DotSeconds = 0.5f;
    public const string WaitingName = "waitingForAnimation";
    public const string HandshakeWatchName = "HandshakeWatch";
    private static readonly Vector3 Parked = new(-18.4f, 0, 0);

    /// <summary>"play", "create", "find", or "leave" once a leave started.</summary>
    public string intention { get; private set; } = "";
    public int counterCreate { get; private set; }
    /// <summary>The lowest online version allowed: the remote settings' once read, else the stored one.</summary>
    public int onlineNetVer => Game.CloudSettings.onlineNetVer > 0 ? Game.CloudSettings.onlineNetVer : Game.Settings.GetInt(StoredKeys.onlineNetVer);
    /// <summary>Dots shown by the waiting routine, 1 to 9.</summary>
    public int DotCount { get; private set; }
    /// <summary>"y" from the online level's load while the opponent is in the room, "n" once it is gone or the game failed.</summary>
    public string isOpponent_InRoom { get; private set; } = "n";

    /// <summary>The online level is loaded with the opponent in the room.</summary>
    public void OpponentInGame() => isOpponent_InRoom = "y";

    /// <summary>The opponent left, the connection failed or this device left the room.</summary>
    public void OpponentGone() => isOpponent_InRoom = "n";

    // The handshake messages a full room waits for.
    private bool _handshakeReceived, _levelReceived;
    private Routine? _waiting;

    public SceneObject? updateToOnline;
    public TextLabel? waitingForText, waitingForText2, waitingForText3;
    public TextEntry? inputFieldMyRoom, inputFieldHisRoom;

    private IRoomService Rooms => Game.RoomService;
    private NetworkController Network => Game.NetworkController;
    private float PanelZ => ViewController.camZpos + 8;

    /// <summary>The entry of online play: "play" anybody, "create" or "find" the typed room.</summary>
    public void connectToNet(string intentionIn)
    {
        if (Constants.usingNetVersion < onlineNetVer)
        {
            if (updateToOnline is { } panel)
            {
                Reveal(panel);
                ViewController.MovePanel(panel, new Vector3(0, 0, PanelZ), 0.5f);
            }
            WriteLabel(Game.NetworkController.updateToOnlineText, OnlineTexts.UpdateToOnline.In(Game.PublicData));
            return;
        }
        // A game that could not start would leave the other device waiting: the level gates come first.
        if (!OnlineLevelCanStart()) return;
        intention = intentionIn;
        if (Rooms.IsConnected)
        {
            Game.Engine.Routines.Start(this, DisconnectAndConnect(intentionIn));
            return;
        }
        Rooms.Register(this);
        _leavesUnanswered = 0;
        Rooms.Connect();
        ShowWaitingPanel();
        if (ViewController.Gstate == GameState.InProgress)
        {
            SenraFunc.SwitchVsMode("PreOnline");
            ViewController.Exit_to_Main_Green();
        }
        SenraFunc.onlineStage = "waitingForOpp";
        // After a reconnection the dots of the first connection may still run: one routine only.
        RestartWaitingDots();
        WriteLabel(waitingForText, OnlineTexts.Connecting.In(Game.PublicData));
    }

    /// <summary>The gates of an online level start: a life to play and a level made to play; each shows its own window.</summary>
    private bool OnlineLevelCanStart()
    {
        var vc = ViewController;
        if (SenraFunc.isMyFarmItemLevel(vc.nivelHighest, "n") == "y") return false;
        if (!vc.HasLivesToPlay)
        {
            vc.showNoLivesWIndow();
            return false;
        }
        if (vc.nivelHighest > Constants.maxNivelHecho)
        {
            vc.PlayLevel_B("online");
            return false;
        }
        return true;
    }

    public IEnumerator DisconnectAndConnect(string intentionIn)
    {
        Rooms.Disconnect();
        while (Rooms.IsConnected) yield return null;
        connectToNet(intentionIn);
    }

    public void joinRandom()
    {
        Rooms.JoinRandomRoom();
        counterCreate = 0;
    }

    public void CreateRoom() =>
        Rooms.CreateRoom("Room" + Game.Random.Range(0, 10000).ToString(CultureInfo.InvariantCulture));

    public void CreateRoomFriend()
    {
        if (RoomNameTyped(inputFieldMyRoom) is not { } name) return;
        Rooms.CreateRoom(name);
        Conceal(ViewController2.createGameInput);
    }

    public void joinRandomFriend()
    {
        if (RoomNameTyped(inputFieldHisRoom) is not { } name) return;
        Rooms.JoinRoom(name);
        Conceal(ViewController2.findFriendInput);
    }

    private string? RoomNameTyped(TextEntry? entry)
    {
        string name = entry?.Text ?? "";
        if (name == "") return null;
        if (VersusChecks.RoomName(name) is { } refusal)
        {
            Game.Log.Warn("online: room name refused: " + refusal);
            return null;
        }
        return name;
    }

    /// <summary>Leaves the room and disconnects; "failed" when the connection could not go on.</summary>
    public void LeaveRoom(string reason = LeaveReasons.Left)
    {
        intention = "leave";
        LeaveTheRoom(reason);
        Game.Engine.Routines.Start(this, DisconnectGame());
        PutAt(SenraFunc.panelWaitingOpp, Parked with { Z = PanelZ });
    }

    /// <summary>Leaves the room and stays connected, telling the room why (<paramref name="reason"/>).</summary>
    public void LeaveRoom2(string reason = LeaveReasons.Left)
    {
        intention = "leave";
        LeaveTheRoom(reason);
    }

    // Answers still to come for leaves this device made; the state they would set is set already.
    private int _leavesUnanswered;

    /// <summary>
    /// Leaves the room, and this device has left it there and then: a disconnect that follows in the same frame
    /// drops the service's answer, and the game must not read a room it is no longer in.
    /// </summary>
    private void LeaveTheRoom(string reason)
    {
        if (!Rooms.InRoom) return;
        Rooms.LeaveRoom(reason);
        _leavesUnanswered++;
        LeftRoom();
    }

    public IEnumerator DisconnectGame()
    {
        Rooms.Disconnect();
        while (Rooms.IsConnected) yield return null;
    }

    /// <summary>"New Opponent": leaves and looks for a new random opponent.</summary>
    public void LeaveRoomAndJoin()
    {
        Conceal(Network.rematchButton, Network.rematchButton2, Network.rematchButton3);
        if (Rooms.IsConnected) Game.Engine.Routines.Start(this, LeaveRoomAndJoinCor());
        else connectToNet("play");
    }

    public IEnumerator LeaveRoomAndJoinCor()
    {
        intention = "leave";
        LeaveTheRoom(LeaveReasons.Left);
        Rooms.Disconnect();
        while (Rooms.IsConnected) yield return null;
        connectToNet("play");
    }

    /// <summary>One to nine dots, one more every half second, while the device waits.</summary>
    public IEnumerator waitingForAnimation()
    {
        WriteLabel(waitingForText2, "");
        WriteLabel(waitingForText3, "");
        DotCount = 0;
        while (SenraFunc.onlineStage == "waitingForOpp")
        {
            if (DotCount >= 9)
            {
                WriteLabel(waitingForText2, "");
                WriteLabel(waitingForText3, "");
                DotCount = 0;
            }
            WriteLabel(waitingForText2, (waitingForText2?.Text ?? "") + ".");
            WriteLabel(waitingForText3, (waitingForText3?.Text ?? "") + ".");
            DotCount++;
            yield return Wait.ForSeconds(DotSeconds);
        }
    }

    /// <summary>The waiting dots again, the stored routine stopped first so that only one runs.</summary>
    public void RestartWaitingDots()
    {
        Game.Engine.Routines.Stop(_waiting);
        _waiting = Game.Engine.Routines.Start(this, WaitingName, waitingForAnimation());
    }

    private void ShowWaitingPanel()
    {
        if (SenraFunc.panelWaitingOpp is not { } panel) return;
        Reveal(panel);
        PutAt(panel, new Vector3(0, 0, PanelZ));
    }

    /// <summary>The game cannot go on: leave with "failed", no rating, and say so on the quit panel.</summary>
    public void onlineGameFailed()
    {
        Game.Log.Warn("online: connection failure; the online game ends unrated");
        Game.Engine.Routines.Stop(this, HandshakeWatchName);
        Game.Engine.Routines.Stop(_waiting);
        Game.OnlineTurnTimer.StopTimer();
        OpponentGone();
        Game.OnlineRating.MarkFinishedUnrated();
        LeaveRoom(LeaveReasons.Failed);
        Game.OnlineRating.ShowQuitPanel(OnlineTexts.ConnectionLost, ratingWentUp: null);
    }

    /// <summary>Says why the room could not be found or made and leaves.</summary>
    private void GiveUp(LevelCycleTexts.Text why)
    {
        Game.Log.Warn("online: " + why.Eng);
        Game.Engine.Routines.Stop(_waiting);
        WriteLabel(waitingForText, why.In(Game.PublicData));
        WriteLabel(waitingForText2, "");
        WriteLabel(waitingForText3, "");
        intention = "leave";
        LeaveTheRoom(LeaveReasons.Left);
        Game.Engine.Routines.Start(this, DisconnectGame());
    }

    // A full room that keeps waiting for the handshake (joiner) or the level (master) has lost its partner.
    private void WatchHandshake(Func<bool> arrived)
    {
        Game.Engine.Routines.Stop(this, HandshakeWatchName);
        Game.Engine.Routines.Start(this, HandshakeWatchName, HandshakeWatch(arrived));
    }

    private IEnumerator HandshakeWatch(Func<bool> arrived)
    {
        yield return Wait.ForSeconds(HandshakeSeconds);
        if (!arrived() && Rooms.InRoom) onlineGameFailed();
    }

    /// <summary>The master's handshake reached the joiner.</summary>
    public void NoteHandshakeReceived() => _handshakeReceived = true;
    /// <summary>The master waits for the joiner's level: in a new room, and again after a rematch was agreed.</summary>
    public bool LevelExpected => !_levelReceived;

    /// <summary>The joiner's level reached the master.</summary>
    public void NoteLevelReceived() => _levelReceived = true;

    /// <summary>The master waits for the level again on a rematch: the joiner starts first.</summary>
    public void ExpectLevel()
    {
        _levelReceived = false;
        WatchHandshake(() => _levelReceived);
    }

    public void OnConnectedToMaster()
    {
        switch (intention)
        {
            case "play": joinRandom(); break;
            case "create": CreateRoomFriend(); break;
            case "find": joinRandomFriend(); break;
        }
    }

    public void OnConnectionFailed(string why)
    {
        Game.Log.Warn("online: " + why);
        if (intention == "leave") return;
        if (SenraFunc.vsMode == "online" || Rooms.InRoom || SenraFunc.onlineStage is "waitingForOpp" or "waitingForOpp2" or "ready") onlineGameFailed();
    }

    public void OnDisconnected() { }

    public void OnJoinedRoom()
    {
        _handshakeReceived = _levelReceived = false;
        Game.OnlineRating.ForgetRematch();
        if (Rooms.IsMasterClient)
        {
            SenraFunc.isMaterClient = "y";
            SenraFunc.SwitchVsMode("online");
            SenraFunc.onlineStage = "waitingForOpp";
            ShowWaitingPanel();
            RestartWaitingDots();
            WriteLabel(waitingForText, OnlineTexts.WaitingForPlayer2.In(Game.PublicData));
            Network.ShowOnlinePanels();
            return;
        }
        SenraFunc.isMaterClient = "n";
        Network.ShowOnlinePanels();
        if (Rooms.PlayerCount == RoomSize)
        {
            Game.OnlineHandshake.SendOwnPlayer(master: false);
            WatchHandshake(() => _handshakeReceived);
        }
        Game.OnlineHandshake.SendCountry();
    }

    public void OnPlayerEnteredRoom()
    {
        if (!Rooms.IsMasterClient || Rooms.PlayerCount != RoomSize) return;
        Game.OnlineHandshake.SendOwnPlayer(master: true);
        Game.OnlineHandshake.SendCountry();
        WatchHandshake(() => _levelReceived);
    }

    public void OnJoinRandomFailed() => CreateRoom();

    public void OnCreateRoomFailed()
    {
        counterCreate++;
        if (counterCreate <= MaxCreateRetries) CreateRoom();
        else GiveUp(OnlineTexts.NoRoomMade);
    }

    public void OnJoinRoomFailed(string reason) =>
        GiveUp(reason == JoinRefusals.Full ? OnlineTexts.RoomFull : OnlineTexts.NoSuchRoom);

    public void OnLeftRoom()
    {
        if (_leavesUnanswered > 0)
        {
            _leavesUnanswered--;
            return;
        }
        LeftRoom();
    }

    private void LeftRoom()
    {
        SenraFunc.onlineStage = "out";
        SenraFunc.isMaterClient = "unknown";
        OpponentGone();
        if (Network.Panel_VsOnline is { IsDestroyed: false }) Network.hideOnlinePanels();
    }

    public void OnPlayerLeftRoom(string reason)
    {
        Game.Engine.Routines.Stop(this, HandshakeWatchName);
        Game.Engine.Routines.Start(this, Game.OnlineRating.oppLeftRoomPRE(reason));
    }

    public void OnMessage(VersusMessage message) => Game.OnlineHandshake.Receive(message);
}
