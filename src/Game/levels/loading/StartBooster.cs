using System.Collections;
using NukoFarm.Game.Economy;

namespace NukoFarm.Game.Levels.Loading;

// The booster the player won before the level is placed on a plain piece of the board, chosen among every
// cell that can take it. With no such cell the booster is given back rather than lost.
public sealed class StartBooster
{
    public StartBooster(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>The booster won before the level: "y" QV token, "j" joker, "c" cherry bomb, "3" three extra moves, "n" none.</summary>
    public string startLevelWithQV { get; private set; } = "n";

    /// <summary>The next level starts with this booster on its board.</summary>
    public void WinBooster(string kind) => startLevelWithQV = kind;

    /// <summary>The next level starts with no booster.</summary>
    public void ForgetBooster() => startLevelWithQV = "n";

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

    /// <summary>Puts the won booster on a cell of the new board, or gives it back.</summary>
    internal IEnumerator PlaceStartBooster()
    {
        var vc = Game.ViewController;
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
        yield return vc.delay03f;
        // The board may have changed in the wait; a cell that no longer qualifies gives the booster back too.
        if (!StartBoosterCells().Contains((row, column)))
        {
            GiveBoosterBack(kind);
            yield break;
        }
        switch (kind)
        {
            case "y": vc.CreateQVFicha(row, column, "QVFicha"); break;
            case "j": vc.CreateJokerRainbow(row, column, "JokerRainbow"); break;
            case "c": vc.CreateCherryBomb(row, column, "cherryBomb"); break;
            default: vc.CreateMystery3Moves(row, column, "3XtraM"); break;
        }
    }

    /// <summary>A start booster with no cell to go on returns to the player's stock (three extra moves become moves).</summary>
    private void GiveBoosterBack(string kind)
    {
        switch (kind)
        {
            case "y": Game.Counters.AddBoosters(BoosterKind.QVToken, 1); Game.ViewController.PowersLabels(); break;
            case "c": Game.Counters.AddBoosters(BoosterKind.CherryBomb, 1); Game.ViewController.PowersLabels(); break;
            case "j": startLevelWithQV = "j"; break;
            default: Game.MoveResolution.AddMoves(3); break;
        }
        Game.Log.Info($"start booster \"{kind}\": no cell on the board can take it; it is given back");
    }
}
