using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Play.Powers;

// After six reshuffles without a move a cherry bomb is put on the board, so that the player always has one.
// It goes on a plain fruit beside a movable piece, chosen by 40 random draws and then row by row. A board
// where no cell qualifies still gets its bomb: on any plain piece, and if there is none, after the whole
// board, goal flowers included, is drawn anew; a board with nothing to draw anew, drained behind chocolate
// grown along its top, gets it in place of the topmost chocolate. Its hint waits under the view controller,
// whose name the hints look for.
public sealed class RescueBomb
{
    public RescueBomb(NukoGame game)
    {
        Game = game;
        Vc = game.ViewController;
    }

    public NukoGame Game { get; }

    private readonly ViewController Vc;

    public const string CallFirstSuggestionName = "callFirstSuggestion";
    private const int RescueBombDraws = 40;

    private static readonly WaitSeconds FirstSuggestionDelay = new(2f);

    /// <summary>Places the rescue cherry bomb and starts the first hint 2 s later.</summary>
    public void cherryBombNoMatches()
    {
        if (RescueBombCell() is { } cell)
        {
            PlaceRescueBomb(cell.Row, cell.Column);
            return;
        }
        if (PlainPieceCell() is { } plain)
        {
            Game.Log.Warn("cherryBombNoMatches: no plain fruit beside a movable piece; the rescue bomb goes on a plain piece");
            PlaceRescueBomb(plain.Row, plain.Column);
            return;
        }
        Game.Log.Warn("cherryBombNoMatches: no plain piece can take the rescue bomb; the board is drawn anew");
        if (Game.Inicio.RedrawWholeBoard() > 0 && (RescueBombCell() ?? PlainPieceCell()) is { } fresh)
        {
            PlaceRescueBomb(fresh.Row, fresh.Column);
            return;
        }
        if (ChocolateCell() is { } chocolate)
        {
            Game.Log.Warn("cherryBombNoMatches: the board holds no piece that can be drawn anew; the rescue bomb takes the place of the topmost chocolate");
            Game.Inicio.chocolateyn[chocolate.Row, chocolate.Column] = "n";
            PlaceRescueBomb(chocolate.Row, chocolate.Column);
            return;
        }
        Game.Log.Error("cherryBombNoMatches: the board holds no piece that can be drawn anew; no rescue bomb is placed");
    }

    /// <summary>
    /// The first tile cell from the top row down holding spreading chocolate: chocolate grown along the top
    /// closes the board to new pieces until it breaks, and a board drained so has nothing else to give.
    /// </summary>
    private (int Row, int Column)? ChocolateCell()
    {
        for (int row = Constants.Rows - 1; row >= 0; row--)
            for (int column = 0; column < Constants.Columns; column++)
                if (Game.Utilities.tilesyn[row, column] == "y" && Game.FruitsArray[row, column]?.GetComponent<Shape>() is { Color: "Chocolate" })
                    return (row, column);
        return null;
    }

    /// <summary>Waits 2 s, then starts the first hint.</summary>
    public IEnumerator callFirstSuggestion()
    {
        yield return FirstSuggestionDelay;
        Game.Inicio.FindFirstSuggestion();
    }

    private void PlaceRescueBomb(int row, int column)
    {
        Vc.CreateCherryBombError(row, column, "cherryBomb");
        Game.Engine.Routines.Start(Vc, CallFirstSuggestionName, callFirstSuggestion());
    }

    /// <summary>A plain fruit that may become a power and has a movable neighbour: 40 random draws, then the first in board order.</summary>
    private (int Row, int Column)? RescueBombCell() => Game.CherryBombMeter.DrawCellThenScan(RescueBombDraws, columnFirst: false, TakesRescueBomb);

    private bool TakesRescueBomb(int row, int column)
    {
        if (Game.Utilities.tilesyn[row, column] != "y" || Game.FruitsArray[row, column]?.GetComponent<Shape>() is not { } s) return false;
        return s.Color != "Block" && s.PowerType == "none" && Game.SenraFunc.canItemBePower(row, column) == "y"
            && Game.Inicio.HasMovableNeighbour(row, column);
    }

    /// <summary>The first tile cell, in board order, holding a plain fruit that nothing holds.</summary>
    private (int Row, int Column)? PlainPieceCell()
    {
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (Game.Utilities.tilesyn[row, column] == "y" && Game.FruitsArray[row, column]?.GetComponent<Shape>() is { } s
                    && ShapeKinds.IsFruitColour(s.Color) && s.PowerType == "none" && s.Activated == "n")
                    return (row, column);
        return null;
    }
}
