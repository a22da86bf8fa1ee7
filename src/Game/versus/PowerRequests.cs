namespace NukoFarm.Game.Versus;

/// <summary>
/// A power put on the board on request, outside any move: on a plain fruit chosen at random (the requesting
/// side), or on the cell the other device named (the receiving side). In a versus game the power belongs to
/// the side to move; in an online game the request is repeated on the other device.
/// </summary>
public sealed class PowerRequests(NukoGame game)
{
    private const int Tries = 100;

    private static readonly string[] TakenByTries = ["bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red"];

    private static readonly Dictionary<string, Action<NukoGame, int, int>> Makers = new(StringComparer.Ordinal)
    {
        ["QVFicha"] = (g, r, c) => g.ViewController.CreateQVFicha(r, c, "QVFicha"),
        ["VerdeTrebol"] = (g, r, c) => g.ViewController.CreateTrebol(r, c, "VerdeTrebol"),
        ["potion"] = (g, r, c) => g.ViewController.CreatePotionFruit(r, c, "bean_blue"),
        ["cherryBomb"] = (g, r, c) => g.ViewController.CreateCherryBomb(r, c, "cherryBomb"),
        ["Firecracker"] = (g, r, c) => g.ViewController.CreateFirecracker(r, c, "Firecracker"),
        ["JokerFruit"] = (g, r, c) => g.ViewController.CreateJokerRainbow(r, c, "JokerFruit"),
        ["striped"] = (g, r, c) => g.ViewController.CreateStripedFruit(r, c, "bean_blue"),
        ["stripedV"] = (g, r, c) => g.ViewController.CreateStripedFruitV(r, c, "bean_blue"),
        ["reshuffle"] = (g, _, _) => g.Inicio.Reshuffle_Fruits(),
    };

    /// <summary>Puts the named power on a plain fruit of the board, or reshuffles it for "reshuffle".</summary>
    public void Request(string Powerin)
    {
        if (ChooseCell() is not var (row, column))
        {
            game.Log.Warn($"createTrebolForTesting: no cell can take \"{Powerin}\"; nothing is placed or sent");
            return;
        }
        if (IsVersus)
        {
            GiveToSideToMove();
            if (game.SenraFunc.vsMode == "online") game.NetworkController.SEND_TrebolForTesting(Powerin, row, column);
        }
        if (Makers.TryGetValue(Powerin, out var make)) make(game, row, column);
        else game.Log.Warn($"createTrebolForTesting: \"{Powerin}\" names no power; nothing is placed");
        if (Powerin == "striped" && !IsVersus) Request("stripedV");
    }

    /// <summary>Puts the power the other device placed on the same cell of this board.</summary>
    public void Receive(string Powerin, int rowTarget, int colTarget)
    {
        if (rowTarget is < 0 or >= Constants.Rows || colTarget is < 0 or >= Constants.Columns)
        {
            game.Log.Warn($"createTrebolForTesting2: cell {rowTarget},{colTarget} is off the board; \"{Powerin}\" is not placed");
            return;
        }
        if (!Makers.TryGetValue(Powerin ?? "", out var make))
        {
            game.Log.Warn($"createTrebolForTesting2: \"{Powerin}\" names no power; nothing is placed on {rowTarget},{colTarget}");
            return;
        }
        if (IsVersus) GiveToSideToMove();
        make(game, rowTarget, colTarget);
    }

    /// <summary>100 random tries on the five fruit colours, column drawn first; then the first cell, in row order, that may become a power.</summary>
    private (int Row, int Column)? ChooseCell()
    {
        for (int attempt = 0; attempt < Tries; attempt++)
        {
            int column = game.Random.Range(0, Constants.Columns);
            int row = game.Random.Range(0, Constants.Rows);
            if (game.Utilities.tilesyn[row, column] == "y"
                && game.FruitsArray[row, column]?.GetComponent<Shape>() is { Activated: "n", PowerType: "none" } s
                && TakenByTries.Contains(s.Color))
                return (row, column);
        }
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (game.SenraFunc.canItemBePower(row, column) == "y") return (row, column);
        return null;
    }

    private bool IsVersus => game.ViewController.targetStyle == "versus";

    // The power makers give a versus power to the side the move origin names.
    private void GiveToSideToMove() => game.MoveResolution.NoteMovingSide(game.ViewController2.vsTurno == "player" ? "player" : "opp");
}
