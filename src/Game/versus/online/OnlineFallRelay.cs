using System.Collections;
using NukoFarm.Contracts.Versus;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// The turns of an online game as both devices count them, and the gravity passes that cross between them.
/// A turn is numbered by the hand-overs since the level started; every call of play carries its turn, and each
/// pass also its number within the turn. The side to move sends each pass it computes; the other side keeps
/// what arrives by turn and pass and replays the passes in order, waking as soon as the one it needs is there.
/// A call for the next turn, or for this one before its turn has opened here, waits for the hand-over; a call
/// for any other turn, a pass that never comes, or one this board could not have made ends the game as out of
/// sync, never a quietly different board.
/// </summary>
public sealed class OnlineFallRelay(NukoGame game) : GameOwner(game)
{
    /// <summary>How long a replay waits for its pass before the game is given up.</summary>
    public const float PassWaitSeconds = 30f;
    /// <summary>What the replay leaves when it could not replay: neither "y" nor "n", so the gravity loop ends without a search.</summary>
    public const string NoPass = "IsPossibleMoreFallOfFruits";

    private readonly Dictionary<(int Turn, int Pass), GET_FallFruits> _passes = new();
    private readonly List<(int Turn, VersusMessage Message)> _held = new();

    /// <summary>The turn being played: hand-overs since the level started.</summary>
    public int turn { get; private set; }
    /// <summary>"y" once this turn's side to move is set here; calls of the turn that come earlier wait.</summary>
    public string turnOpen { get; private set; } = "n";
    /// <summary>Passes sent in this turn; the next pass's number.</summary>
    public int SEND_Ref_Number { get; private set; }
    /// <summary>Passes replayed in this turn; the next pass to replay.</summary>
    public int GET_Ref_Number { get; private set; }
    /// <summary>Passes of this turn that have arrived, minus one.</summary>
    public int arraysReceived { get; private set; } = -1;
    /// <summary>Passes of the other device replayed in this game.</summary>
    public int passesReplayed { get; private set; }
    /// <summary>Calls kept for a turn this device has not opened yet.</summary>
    public int heldCalls => _held.Count;

    /// <summary>A new online level is agreed: turn 0, not yet open, nothing kept from the last game.</summary>
    public void BeginLevel()
    {
        turn = 0;
        turnOpen = "n";
        passesReplayed = 0;
        _passes.Clear();
        _held.Clear();
        ResetCounters();
        Game.OnlineBoardHash.BeginLevel();
        Game.OnlineTurnTimer.BeginLevel();
    }

    /// <summary>The pass counters of a new turn or level: what has arrived for the turn is kept.</summary>
    public void ResetCounters()
    {
        SEND_Ref_Number = GET_Ref_Number = 0;
        arraysReceived = _passes.Keys.Count(k => k.Turn == turn) - 1;
    }

    /// <summary>At start-up no pass is being replayed.</summary>
    public void ResetReplayCount() => GET_Ref_Number = 0;

    /// <summary>
    /// The turn is handed over here: the board of the turn that ended is summed up and sent, the next turn
    /// begins with fresh counters and its own shared draws, and what already came for it stays.
    /// </summary>
    public void HandOver(bool localMoved)
    {
        Game.OnlineBoardHash.TurnEnded(turn, localMoved);
        turn++;
        turnOpen = "n";
        foreach (var key in _passes.Keys.Where(k => k.Turn < turn).ToList()) _passes.Remove(key);
        ResetCounters();
        Game.OnlineDraws.StartTurn(turn);
    }

    /// <summary>The side to move is set for this turn: the calls that came early for it are taken now, in the order they came.</summary>
    public void OpenTurn()
    {
        turnOpen = "y";
        var due = _held.Where(h => h.Turn == turn).Select(h => h.Message).ToList();
        _held.RemoveAll(h => h.Turn == turn);
        foreach (var message in due) Deliver(message);
    }

    /// <summary>A call of play from the other device: taken now in its own turn, kept for the next, else out of sync.</summary>
    public void Take(VersusMessage message, int messageTurn)
    {
        if (messageTurn == turn && turnOpen == "y") Deliver(message);
        else if (messageTurn == turn || messageTurn == turn + 1)
        {
            Game.Log.Info($"online: \"{message.Method}\" of turn {messageTurn} kept until this device's turn {messageTurn} opens (now turn {turn})");
            _held.Add((messageTurn, message));
        }
        else Game.OnlineRelay.OutOfSync($"\"{message.Method}\" of turn {messageTurn} came in turn {turn}");
    }

    private void Deliver(VersusMessage message)
    {
        var relay = Game.OnlineRelay;
        switch (message)
        {
            case GET_move_item m: relay.GET_move_item(m.row, m.column, m.rowDplz, m.columnDplz); break;
            case GET_TrebolForTesting m: relay.GET_TrebolForTesting(m.Powerin, m.row, m.column); break;
            case GET_AddGrass m: relay.GET_AddGrass(m.grass); break;
            case GET_Reshuffled m: Game.OnlineBoardSync.GET_Reshuffled(m.fruits); break;
            case GET_MissATurn: Game.OnlineTurnTimer.GET_MissATurn(); break;
        }
    }

    /// <summary>A pass of the side to move arrives: kept by its turn and number until the replay takes it.</summary>
    public void GET_FallFruits(GET_FallFruits packet)
    {
        string what = $"pass {packet.pass} of turn {packet.turn}";
        if (packet.turn != turn && packet.turn != turn + 1)
        {
            Game.OnlineRelay.OutOfSync($"{what} came in turn {turn}");
            return;
        }
        if (!_passes.TryAdd((packet.turn, packet.pass), packet))
        {
            Game.OnlineRelay.OutOfSync($"{what} came twice");
            return;
        }
        if (packet.turn == turn) arraysReceived++;
        Game.NetworkController.TakeOpponentPresence("n");
        Game.OnlineFallPanel.Label(received: true, packet.arrayToRead, OnlineFallPanel.Received);
        Game.OnlineFallPanel.Print(received: true, packet.arrayToRead, packet.NewfruitsArray, packet.NewRowArray, packet.NewColArray);
        if (packet.arrayToRead == VersusChecks.FallSlots - 1)
            Game.Log.Info("*** arrayToRead == 199 GET_FallFruits    arrayToRead: " + packet.arrayToRead + "  REACHED LIMIT!");
    }

    /// <summary>The side to move sends the pass it has just computed, numbered within the turn.</summary>
    public void SendFallPacket(AlteredCandyInfo pass)
    {
        int number = SEND_Ref_Number;
        if (number > VersusChecks.LastSequenceNumber)
        {
            Game.OnlineRelay.OutOfSync($"turn {turn} ran past {VersusChecks.LastSequenceNumber} passes");
            return;
        }
        var rows = Enumerable.Repeat(9, VersusChecks.Cells).ToArray();
        var columns = Enumerable.Repeat(9, VersusChecks.Cells).ToArray();
        var codes = Enumerable.Repeat(OnlineItemCode.Nothing, VersusChecks.Cells + 1).ToArray();
        foreach (var piece in pass.AlteredCandy)
        {
            if (piece.GetComponent<Shape>() is not { } s) continue;
            if (pass.IsEntered(piece))
            {
                string? code = OnlineItemCode.EncodeEntering(s);
                if (code is null) Game.Log.Warn($"online: the {s.Color} that entered {s.Row},{s.Column} has no code; the other device gets none");
                codes[OnlineBoardSync.LayerIndex(s.Row, s.Column)] = code ?? OnlineItemCode.Nothing;
            }
            else if (s.PreRow <= 8 && s.PreColumn <= 8)
            {
                int i = OnlineBoardSync.LayerIndex(s.PreRow, s.PreColumn);
                (rows[i], columns[i]) = (s.Row, s.Column);
            }
        }
        string more = Game.BoardGravity.IsPossibleMoreFallOfFruits;
        codes[VersusChecks.Cells] = more;
        int slot = number % VersusChecks.FallSlots;
        Game.OnlineHandshake.Send(new GET_FallFruits(rows, columns, codes, slot, turn, number));
        Game.OnlineFallPanel.Label(received: false, slot, OnlineFallPanel.Sent);
        Game.OnlineFallPanel.Print(received: false, slot, codes, rows, columns);
        Game.Log.Info("VertFall_y_Add()     arrayToSEND: " + slot + "  IsPossibleMoreFallOfFruits: " + more);
        SEND_Ref_Number++;
    }

    /// <summary>
    /// The replay of the next pass in place of computing one: waits until it has come (every frame, so it goes
    /// on at once), checks it against this board and lays it. A pass that does not come within 30 s, or that
    /// this board could not have made, ends the game; the loop then ends without a search.
    /// </summary>
    public IEnumerator ReplayPass()
    {
        var key = (turn, GET_Ref_Number);
        int slot = key.GET_Ref_Number % VersusChecks.FallSlots;
        var gravity = Game.BoardGravity;
        for (float waited = 0f; !_passes.ContainsKey(key); waited += Game.Engine.Clock.DeltaTime)
        {
            if (waited >= PassWaitSeconds)
            {
                Game.Log.Warn("==> Error no onlineGetFruits Received: ");
                GiveUp($"pass {key.GET_Ref_Number} of turn {key.turn} never came");
                yield break;
            }
            yield return null;
        }
        var packet = _passes[key];
        Game.OnlineFallPanel.Label(received: true, slot, OnlineFallPanel.Reading);
        GET_Ref_Number++;
        var replayed = gravity.getFallFruitsOnline(packet.NewRowArray, packet.NewColArray, packet.NewfruitsArray, out var fault);
        if (replayed is null)
        {
            GiveUp($"pass {packet.pass} of turn {packet.turn}: {fault}");
            yield break;
        }
        passesReplayed++;
        gravity.KeepPassPieces(replayed);
        gravity.NoteMoreCanFall(packet.NewfruitsArray[VersusChecks.Cells]);
        Game.OnlineFallPanel.Label(received: true, slot, OnlineFallPanel.Ended + packet.NewfruitsArray[VersusChecks.Cells]);
    }

    private void GiveUp(string why)
    {
        Game.BoardGravity.KeepPassPieces(new AlteredCandyInfo());
        Game.BoardGravity.NoteMoreCanFall(NoPass);
        Game.OnlineRelay.OutOfSync(why);
    }
}
