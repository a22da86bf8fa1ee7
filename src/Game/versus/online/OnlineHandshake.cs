using NukoFarm.Contracts.Versus;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// Who plays and on what: the crossing handshake of character, nickname and rating, the country, and the
/// level and goal the joiner draws and the master follows. Every call that arrives is checked here and
/// handed on by its kind; a call that breaks its rules, or comes to the wrong side of the room, is refused.
/// </summary>
public sealed class OnlineHandshake(NukoGame game) : GameOwner(game)
{
    /// <summary>The opponent's character, nickname and chosen level and goal.</summary>
    public string vsPersonajeOnline { get; private set; } = "tasko";
    public string nickameVs { get; private set; } = "";
    public int vsLevelOnline { get; private set; }
    public string orderItemsOnline { get; private set; } = "";
    /// <summary>The opponent's country code; "" when not known.</summary>
    public string OpponentCountry { get; private set; } = "";

    private IRoomService Rooms => Game.RoomService;
    private bool IsMaster => SenraFunc.isMaterClient == "y";
    private bool IsJoiner => SenraFunc.isMaterClient == "n";

    /// <summary>Sends a call to the other member of the room; outside a room it is only logged.</summary>
    public void Send(VersusMessage message)
    {
        if (!Rooms.InRoom)
        {
            Game.Log.Info($"online: not in a room, \"{message.Method}\" not sent");
            return;
        }
        Rooms.Send(message);
    }

    /// <summary>The nickname as it may travel: printable, at most ten characters.</summary>
    public static string NicknameToSend(string? nickame)
    {
        var kept = new string((nickame ?? "").Where(c => VersusChecks.IsPrintable(c.ToString())).ToArray());
        return kept.Length <= VersusChecks.NicknameLength ? kept : kept[..VersusChecks.NicknameLength];
    }

    /// <summary>This player's character, nickname and rating: to the master from the joiner, to the joiner from the master.</summary>
    public void SendOwnPlayer(bool master)
    {
        string person = ViewController2.personaje;
        string nick = NicknameToSend(Game.NetworkController.nickame);
        int rating = Game.OnlineRating.raiting;
        Send(master ? new GET_VsPersonaje_No_MC(person, nick, rating) : new GET_VsPersonaje_MC(person, nick, rating));
    }

    /// <summary>The player's country, after the handshake so the other side knows whose flag it is.</summary>
    public void SendCountry() => Game.OnlineFlags.SendCountry();

    public void SEND_CountryInfo()
    {
        string flagCode = Game.OnlineFlags.flagCode;
        Send(new GET_CountryInfo(VersusChecks.Country(flagCode) is null ? flagCode : ""));
    }

    /// <summary>The joiner's level start: the master hears the level and goal, and the level is agreed.</summary>
    public void SEND_VsLevel(int nivelin, string orderItems)
    {
        Game.OnlineBoardSync.BeginLevel();
        Send(new GET_VsLevel(nivelin, orderItems));
        SenraFunc.onlineStage = "ready";
    }

    /// <summary>Takes a call from the other device, by its kind.</summary>
    public void Receive(VersusMessage message)
    {
        if (message.RefusalIn(Game.Edition.ToString()) is { } why)
        {
            Game.Log.Warn($"online: \"{message.Method}\" refused: {why}");
            return;
        }
        if (OutOfStage(message) is { } stage)
        {
            Game.Log.Warn($"online: \"{message.Method}\" refused: {stage}");
            return;
        }
        var rating = Game.OnlineRating;
        switch (message)
        {
            case GET_VsPersonaje_MC m when IsMaster: GET_VsPersonaje_MC(m.vsPerson, m.namin, m.ratin); break;
            case GET_VsPersonaje_No_MC m when IsJoiner: GET_VsPersonaje_No_MC(m.vsPerson, m.namin, m.ratin); break;
            case GET_VsLevel m when IsMaster: GET_VsLevel(m.nivelin, m.orderItems); break;
            case GET_CountryInfo m: GET_CountryInfo(m.code); break;
            case GET_RetmatchOffer m: rating.GET_RetmatchOffer(m.ratin); break;
            case GET_RetmatchAccepted m: rating.GET_RetmatchAccepted(m.ratin); break;
            case GET_RetmatchAcceptedNoMC when IsJoiner: rating.GET_RetmatchAcceptedNoMC(); break;
            case GET_MovePanelGameOver when IsMaster: rating.GET_MovePanelGameOver(); break;
            case GET_ReOrderLevel m: Game.OnlineBoardSync.GET_ReOrderLevel(m.fruitsOnlineArray, m.grassOnlineArray, m.seed, m.ownersArray); break;
            case GET_Reshuffled m: Game.OnlineFallRelay.Take(m, m.turn); break;
            case GET_TrebolForTesting m: Game.OnlineFallRelay.Take(m, m.turn); break;
            case GET_move_item m: Game.OnlineFallRelay.Take(m, m.turn); break;
            case GET_AddGrass m: Game.OnlineFallRelay.Take(m, m.turn); break;
            case GET_FallFruits m: Game.OnlineFallRelay.GET_FallFruits(m); break;
            case GET_BoardHash m: Game.OnlineBoardHash.GET_BoardHash(m.turn, m.hash); break;
            case GET_Match m: Game.OnlineFallPanel.GET_Match(m.NewMatchArray, m.arrayToRead); break;
            case GET_GoDebug: Game.OnlineFallPanel.GET_GoDebug(); break;
            case GET_MissATurn m: Game.OnlineFallRelay.Take(m, m.turn); break;
            case GET_asked_if_Present: Game.OnlinePresence.GET_asked_if_Present(); break;
            case GET_oppIsSleep m: Game.OnlinePresence.GET_oppIsSleep(m.is_sleeping); break;
            case GET_emojiFloatingVs m: Game.OnlineEmojis.GET_emojiFloatingVs(m.emojinName); break;
            case Contracts.Versus.GET_VsPersonaje_MC or Contracts.Versus.GET_VsPersonaje_No_MC or Contracts.Versus.GET_VsLevel or GET_RetmatchAcceptedNoMC or GET_MovePanelGameOver:
                Game.Log.Warn($"online: \"{message.Method}\" came to the wrong side of the room; ignored");
                break;
            default:
                // The relay of boards, falls, powers, turns and emojis is the other half of online play.
                Game.NotBuilt(message.Method);
                break;
        }
    }

    /// <summary>An online game is being played on this device: no handshake or rematch call belongs now.</summary>
    private bool InPlay => ViewController.Gstate == GameState.InProgress && SenraFunc.vsMode == "online";

    /// <summary>
    /// Why a handshake or rematch call does not belong to the game's stage; null when it does. A level comes only
    /// to a master that waits for one, a rematch answer only to the side that asked, and none of them while a
    /// game is played: they would throw the running game away unrated.
    /// </summary>
    private string? OutOfStage(VersusMessage message)
    {
        var rating = Game.OnlineRating;
        return message switch
        {
            Contracts.Versus.GET_VsPersonaje_MC or Contracts.Versus.GET_VsPersonaje_No_MC or GET_RetmatchOffer when InPlay => "a game is being played",
            Contracts.Versus.GET_VsLevel when InPlay => "a game is being played",
            Contracts.Versus.GET_VsLevel when IsMaster && !Game.OnlineRoom.LevelExpected => "no level is awaited",
            GET_RetmatchAccepted when InPlay || !rating.RematchOffered => "no rematch was offered",
            GET_RetmatchAcceptedNoMC when InPlay || !rating.RematchAccepted => "no rematch was accepted",
            _ => null,
        };
    }

    /// <summary>The master hears the joiner: who it is. It keeps waiting.</summary>
    public void GET_VsPersonaje_MC(string vsPerson, string namin, int ratin) => TakeOpponent(vsPerson, namin, ratin);

    /// <summary>The joiner hears the master and starts the online level.</summary>
    public void GET_VsPersonaje_No_MC(string vsPerson, string namin, int ratin)
    {
        TakeOpponent(vsPerson, namin, ratin);
        Game.OnlineRoom.NoteHandshakeReceived();
        SenraFunc.SwitchVsMode("online");
        SenraFunc.onlineStage = "waitingForOpp2";
        Game.OnlinePanels.CloseOnlinePanel();
        ViewController.PlayLevel("online");
    }

    /// <summary>The master hears the level and goal the joiner drew and starts the same level.</summary>
    public void GET_VsLevel(int nivelin, string orderItems)
    {
        Game.OnlineRoom.NoteLevelReceived();
        Game.OnlineBoardSync.BeginLevel();
        SenraFunc.SwitchVsMode("online");
        SenraFunc.onlineStage = "ready";
        vsLevelOnline = nivelin;
        orderItemsOnline = orderItems;
        Game.OnlinePanels.CloseOnlinePanel();
        ViewController.PlayLevel("online");
    }

    /// <summary>The opponent's country: both flags, names and ratings show.</summary>
    public void GET_CountryInfo(string code)
    {
        OpponentCountry = code;
        Game.OnlineFlags.flagsOnline(code, 1);
    }

    private void TakeOpponent(string vsPerson, string namin, int ratin)
    {
        vsPersonajeOnline = vsPerson;
        Game.OnlineRating.TakeOpponentRating(ratin);
        nickameVs = namin;
    }
}
