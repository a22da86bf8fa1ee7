namespace NukoFarm.Game;

// Powers put on the board from outside a match: the help bombs of a cascade step, made by the power makers.
public sealed partial class ViewController
{
    /// <summary>
    /// A cherry bomb ("bomb") or a joker ("Joker") on a plain fruit of the board, chosen at random among those
    /// that qualify; nothing when none does, and nothing in an online versus game.
    /// </summary>
    public void poweFromCascade(string kind)
    {
        if (targetStyle == "versus" && Game.SenraFunc.vsMode == "online") return;
        var candidates = new List<(int Row, int Column)>();
        var board = Game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (Game.Utilities.tilesyn[row, column] == "y" && board[row, column]?.GetComponent<Shape>() is { } s
                    && ShapeKinds.IsFruitColour(s.Color) && s.PowerType == "none" && !ShapeKinds.BasketStates.Contains(s.Activated ?? ""))
                    candidates.Add((row, column));
        if (candidates.Count == 0)
        {
            Game.Log.Info("poweFromCascade(" + kind + "): no plain fruit to put it on");
            return;
        }
        var (r, c) = candidates[Game.BoardDraws.Range(0, candidates.Count)];
        if (kind == "bomb") CreateCherryBomb(r, c, "cherryBomb");
        else if (kind == "Joker") CreateJokerRainbow(r, c, "JokerRainbow");
    }
}
