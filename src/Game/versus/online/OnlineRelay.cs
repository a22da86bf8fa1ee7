using NukoFarm.Contracts.Versus;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// What of a game's play crosses to the other device so far: the mover's moves ("GET_move_item": for a
/// swap the main cell and then the displaced cell, for a double tap the tapped cell twice), the lawn a lawn
/// contest grows back, and the rescue cherry bomb. A received move is played by the hand that plays the
/// computer's moves; a received lawn is checked whole before any of it touches the board.
/// </summary>
public sealed class OnlineRelay(NukoGame game) : GameOwner(game)
{
    public const string GET_move_itemName = nameof(GET_move_item);
    public const string GET_AddGrassName = nameof(GET_AddGrass);
    public const string GET_TrebolForTestingName = nameof(GET_TrebolForTesting);

    private readonly List<string[]> _sentGrass = new();

    /// <summary>Every lawn payload sent, oldest first.</summary>
    public IReadOnlyList<string[]> sentGrass => _sentGrass;
    /// <summary>"y" once a move of the opponent's current turn has arrived; this side's own move sets it back.</summary>
    public string oppMovedInTurn { get; private set; } = "n";
    /// <summary>"y" once a lawn payload was laid in the opponent's current turn; this side's own move sets it back.</summary>
    public string grassAppliedInTurn { get; private set; } = "n";

    private bool InRoom => Game.RoomService.InRoom;

    /// <summary>A new game: no move and no lawn of the opponent's turn yet.</summary>
    public void StartTurns() => oppMovedInTurn = grassAppliedInTurn = "n";

    /// <summary>The opponent's move of this turn has come.</summary>
    public void NoteOpponentMoved() => oppMovedInTurn = "y";

    public void SEND_MoveItemRPC(int row, int column, int rowDplz, int columnDplz)
    {
        StartTurns();
        Game.OnlineFallPanel.ResetAll();
        if (InRoom) Game.OnlineHandshake.Send(new GET_move_item(row, column, rowDplz, columnDplz, Game.OnlineFallRelay.turn));
        else Game.Log.Info($"online: not in a room, \"{GET_move_itemName}\" ({row}, {column}, {rowDplz}, {columnDplz}) not sent");
    }

    /// <summary>
    /// The other device's move: the same cell twice is a double tap there; otherwise the hand goes to the cell
    /// the mover's piece came from and carries it to the cell it moved into. Cells off the board are refused;
    /// a move that this board could not make, or that comes outside the opponent's turn before its move, means
    /// the boards are no longer one, and the game ends.
    /// </summary>
    public void GET_move_item(int row, int column, int rowDplz, int columnDplz)
    {
        if ((VersusChecks.Cell(row, column) ?? VersusChecks.Cell(rowDplz, columnDplz)) is { } off)
        {
            Game.Log.Warn($"online: \"{GET_move_itemName}\" ({row}, {column}, {rowDplz}, {columnDplz}) refused: {off}");
            return;
        }
        if (MoveRefusal(row, column, rowDplz, columnDplz) is { } why)
        {
            OutOfSync($"\"{GET_move_itemName}\" ({row}, {column}, {rowDplz}, {columnDplz}): {why}");
            return;
        }
        var vc = ViewController;
        var hand = row == rowDplz && column == columnDplz
            ? vc.animateHandVersus(row, column, 0, 0, "d")
            : vc.animateHandVersus(rowDplz, columnDplz, row, column, "s");
        Game.Engine.Routines.Start(vc, ViewController.AnimateHandVersusName, hand);
        Game.OnlineFallPanel.ResetAll();
        Game.NetworkController.TakeOpponentPresence("n");
        NoteOpponentMoved();
    }

    private string? MoveRefusal(int row, int column, int rowDplz, int columnDplz)
    {
        if (SenraFunc.vsMode != "online") return "no online game is being played";
        if (ViewController2.vsTurno != "opp") return "it is not the opponent's turn";
        if (oppMovedInTurn != "n") return "the opponent already moved in this turn";
        var tiles = Game.Utilities.tilesyn;
        if (tiles[row, column] != "y" || tiles[rowDplz, columnDplz] != "y") return "a cell without a tile";
        if (row == rowDplz && column == columnDplz)
            return SenraFunc.isItemPower(row, column) == "y" ? null : "a double tap on a piece that is no power of the opponent";
        if (Math.Abs(row - rowDplz) + Math.Abs(column - columnDplz) != 1) return "the two cells are not neighbours";
        // The hand carries the piece of the second cell into the first, which may be empty.
        if (SenraFunc.isSwapable(rowDplz, columnDplz) != "y") return "a piece that may not move";
        if (FruitsArray[row, column] is not null && SenraFunc.isSwapable(row, column) != "y") return "a piece that may not be swapped";
        return null;
    }

    /// <summary>The two boards are no longer one: said with both boards' codes, and the game ends as a failed connection.</summary>
    public void OutOfSync(string why)
    {
        Game.Log.Warn($"online: out of sync: {why}; this board: {string.Join(",", Game.OnlineBoardSync.WriteBoard())}");
        Game.NetworkController.onlineGameFailed();
    }

    public void SEND_AddGrass(string[] grass)
    {
        _sentGrass.Add((string[])grass.Clone());
        if (InRoom) Game.OnlineHandshake.Send(new GET_AddGrass((string[])grass.Clone(), Game.OnlineFallRelay.turn));
        else Game.Log.Info($"online: not in a room, \"{GET_AddGrassName}\" ({grass.Length} cells) recorded, not sent");
    }

    /// <summary>
    /// The other device's lawn. Refused whole, with one log line, unless it holds 81 entries of "g1", "g2",
    /// "g3" or "n", this is an online lawn contest, and it comes at the start of the opponent's turn.
    /// </summary>
    public void GET_AddGrass(string[]? grass)
    {
        if (GrassRefusal(grass) is { } why)
        {
            Game.Log.Warn($"online: \"{GET_AddGrassName}\" refused: {why}");
            return;
        }
        SenraFunc.grassOnline = (string[])grass!.Clone();
        grassAppliedInTurn = "y";
        ViewController.GET_GrassOnline();
    }

    private string? GrassRefusal(string[]? grass)
    {
        if (VersusChecks.Grass(grass, "the lawn") is { } bad) return bad;
        if (SenraFunc.vsMode != "online" || ViewController.orderItems != "sandVs") return "this is no online lawn contest";
        if (ViewController2.vsTurno != "opp" || oppMovedInTurn != "n" || grassAppliedInTurn != "n")
            return "it did not come at the start of the opponent's turn";
        return null;
    }

    public void SEND_TrebolForTesting(string Powerin, int row, int column)
    {
        if (InRoom) Game.OnlineHandshake.Send(new GET_TrebolForTesting(Powerin, row, column, Game.OnlineFallRelay.turn));
        else Game.Log.Info($"online: not in a room, \"{GET_TrebolForTestingName}\" (\"{Powerin}\", {row}, {column}) not sent");
    }

    /// <summary>
    /// The rescue cherry bomb the other device placed when its turn came with no move: made here on the same
    /// cell for the side to move. Only the cherry bomb, on a plain fruit, in the opponent's turn before its move.
    /// </summary>
    public void GET_TrebolForTesting(string Powerin, int row, int column)
    {
        if (VersusChecks.Cell(row, column) is { } off)
        {
            Game.Log.Warn($"online: \"{GET_TrebolForTestingName}\" refused: {off}");
            return;
        }
        if (PlacedBombRefusal(Powerin, row, column) is { } why)
        {
            OutOfSync($"\"{GET_TrebolForTestingName}\" (\"{VersusChecks.Shown(Powerin)}\", {row}, {column}): {why}");
            return;
        }
        Inicio.createTrebolForTesting2(Powerin, row, column);
    }

    private string? PlacedBombRefusal(string Powerin, int row, int column)
    {
        if (Powerin != "cherryBomb") return "only the rescue cherry bomb is placed from the other device";
        if (SenraFunc.vsMode != "online") return "no online game is being played";
        if (ViewController2.vsTurno != "opp" || oppMovedInTurn != "n") return "it did not come in the opponent's turn before its move";
        bool plainFruit = Game.Utilities.tilesyn[row, column] == "y" && FruitsArray[row, column]?.GetComponent<Shape>() is
            { PowerType: "none", Activated: "n" } s && ShapeKinds.IsFruitColour(s.Color);
        return plainFruit ? null : "the cell holds no plain fruit";
    }
}
