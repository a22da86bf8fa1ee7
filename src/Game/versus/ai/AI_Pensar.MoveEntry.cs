namespace NukoFarm.Game;

// Where the computer opponent's chosen move enters the board: the cells before the exchange, (row, column)
// the piece it moves and (rowDplz, columnDplz) its partner; the same cell twice is a double tap.
public sealed partial class AI_Pensar
{
    /// <summary>The computer's move: shown by the hand cursor on its turn, then played through the swap.</summary>
    public void move_item(int row, int column, int rowDplz, int columnDplz)
    {
        if (row == rowDplz && column == columnDplz)
        {
            move_DoubleTapPower(row, column);
            return;
        }
        var vc = Game.ViewController;
        if (Game.ViewController2.vsTurno == "opp")
        {
            Game.Engine.Routines.Start(vc, ViewController.AnimateHandVersusName, vc.animateHandVersus(row, column, rowDplz, columnDplz, "s"));
            return;
        }
        // Only the auto-play tester moves for the player, and it runs with the debug switch alone.
        Game.Log.Info($"auto-play: move ({row},{column}) -> ({rowDplz},{columnDplz}) on the player's side is not played");
    }

    /// <summary>The computer's double tap on the power at (row, column).</summary>
    public void move_DoubleTapPower(int row, int column)
    {
        var vc = Game.ViewController;
        if (Game.ViewController2.vsTurno == "opp")
        {
            Game.Engine.Routines.Start(vc, ViewController.AnimateHandVersusName, vc.animateHandVersus(row, column, 0, 0, "d"));
            return;
        }
        if (row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns)
            vc.selectSecondFruit_AI(Game.FruitsArray[row, column], "y");
    }
}
