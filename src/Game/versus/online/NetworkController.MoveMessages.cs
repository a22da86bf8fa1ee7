namespace NukoFarm.Game;

// The move message of an online versus game, "GET_move_item" with four ints: for a swap the main cell and
// then the displaced cell, for a double tap the tapped cell twice. The room service that carries it belongs
// to online versus; here a sent move is written to the log and a received one is mapped onto the board's
// own routines, the same road as the computer's moves.
public sealed partial class NetworkController
{
    public const string GET_move_itemName = "GET_move_item";

    /// <summary>"y" while the online turn timer turns; a move stops it.</summary>
    public string keepTimerRotating = "n";
    /// <summary>"on" while the not-your-turn or the not-your-power text floats, else "off".</summary>
    public string isNotTurnON = "off";
    public string isNotPowerON = "off";
    /// <summary>"y" while the online opponent is in the room.</summary>
    public string isOpponent_InRoom = "n";

    /// <summary>Calls "GET_move_item" on the other player with the four cells, in this order.</summary>
    public void SEND_MoveItemRPC(int row, int column, int rowDplz, int columnDplz)
    {
        oppMovedInTurn = grassAppliedInTurn = "n";
        Game.Log.Info($"online: not in a room, \"{GET_move_itemName}\" ({row}, {column}, {rowDplz}, {columnDplz}) not sent");
    }

    /// <summary>
    /// The other device's move: the same cell twice is a double tap there; otherwise the hand goes to the cell
    /// the mover's piece came from and carries it to the cell it moved into. Cells off the board are refused.
    /// </summary>
    public void GET_move_item(int row, int column, int rowDplz, int columnDplz)
    {
        if (!OnBoard(row, column) || !OnBoard(rowDplz, columnDplz))
        {
            Game.Log.Warn($"online: \"{GET_move_itemName}\" ({row}, {column}, {rowDplz}, {columnDplz}) names a cell off the board; ignored");
            return;
        }
        var vc = Game.ViewController;
        var hand = row == rowDplz && column == columnDplz
            ? vc.animateHandVersus(row, column, 0, 0, "d")
            : vc.animateHandVersus(rowDplz, columnDplz, row, column, "s");
        Game.Engine.Routines.Start(vc, ViewController.AnimateHandVersusName, hand);
        oppIsSleep = "n";
        oppMovedInTurn = "y";
    }

    private static bool OnBoard(int row, int column) => row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns;
}
