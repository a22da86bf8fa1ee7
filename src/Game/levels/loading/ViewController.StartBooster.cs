using NukoFarm.Game.Economy;
using System.Collections;

namespace NukoFarm.Game;

// The booster the player won before the level is placed on a plain piece of the board, chosen among every
// cell that can take it. With no such cell the booster is given back rather than lost.
public sealed partial class ViewController
{
    /// <summary>The cells that can take a start booster: a tile holding a piece that may become a power and is no block.</summary>
    public List<(int Row, int Column)> StartBoosterCells()
    {
        var cells = new List<(int, int)>();
        var board = Game.FruitsArray;
        var senra = Game.SenraFunc;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (Game.Utilities.tilesyn[row, column] == "y" && board[row, column]?.GetComponent<Shape>() is { } s
                    && s.Color != "Block" && s.PowerType == "none" && senra.canItemBePower(row, column) != "n")
                    cells.Add((row, column));
        return cells;
    }

    private IEnumerator PlaceStartBooster()
    {
        string kind = startLevelWithQV;
        if (kind is not ("y" or "j" or "c" or "3")) yield break;
        startLevelWithQV = "n";
        var cells = StartBoosterCells();
        if (cells.Count == 0)
        {
            GiveBoosterBack(kind);
            yield break;
        }
        var (row, column) = cells[Game.Random.Range(0, cells.Count)];
        yield return delay03f;
        // The board may have changed in the wait; a cell that no longer qualifies gives the booster back too.
        if (!StartBoosterCells().Contains((row, column)))
        {
            GiveBoosterBack(kind);
            yield break;
        }
        switch (kind)
        {
            case "y": CreateQVFicha(row, column, "QVFicha"); break;
            case "j": CreateJokerRainbow(row, column, "JokerRainbow"); break;
            case "c": CreateCherryBomb(row, column, "cherryBomb"); break;
            default: CreateMystery3Moves(row, column, "3XtraM"); break;
        }
    }

    /// <summary>A start booster with no cell to go on returns to the player's stock (three extra moves become moves).</summary>
    private void GiveBoosterBack(string kind)
    {
        var settings = Game.Settings;
        switch (kind)
        {
            case "y": Game.Counters.AddBoosters(BoosterKind.QVToken, 1); PowersLabels(); break;
            case "c": Game.Counters.AddBoosters(BoosterKind.CherryBomb, 1); PowersLabels(); break;
            case "j": startLevelWithQV = "j"; break;
            default: Game.MoveResolution.AddMoves(3); break;
        }
        Game.Log.Info($"start booster \"{kind}\": no cell on the board can take it; it is given back");
    }
}
