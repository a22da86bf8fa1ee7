namespace NukoFarm.Game;

// The computer opponent's move as the end of a turn starts it: the first move the move check finds is
// played through the computer's move entry. Choosing among the moves by strength is the opponent's own.
public sealed partial class AI_Pensar
{
    /// <summary>Chooses the computer's move on the board and plays it; logs when the board has none.</summary>
    public void Find_Best_Match()
    {
        if (Game.Inicio.FirstMove() is not { } move)
        {
            Game.Log.Warn("Find_Best_Match: the computer finds no move on the board");
            return;
        }
        move_item(move.Row, move.Column, move.ToRow, move.ToColumn);
    }
}
