using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// A joker going off in the chain has no partner to take a colour from, so it picks one. Offline it picks
// among the colours in play, never the one the last joker cleared; online both devices must clear the same
// colour without talking, so it follows a fixed rotation on a counter both keep in step.
public sealed partial class FruitsArray
{
    /// <summary>The colours in the order a level brings them into play: a level of n colours uses the first n.</summary>
    private static readonly string[] ColoursInPlayOrder =
        { "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red", "bean_purple", "bean_green" };

    private static readonly string[] OnlineJokerDraw = { "bean_yellow", "bean_white", "bean_orange", "bean_blue", "bean_red" };

    private static readonly string[] OnlineJokerRotation =
        { "bean_yellow", "bean_orange", "bean_blue", "bean_white", "bean_red", "bean_purple", "bean_green" };

    private const int OnlineJokerTurns = 20;

    /// <summary>The colour the last joker cleared.</summary>
    public string lastColorJoker = "";

    /// <summary>Position in the online rotation, 0 to 19.</summary>
    public int jokerActvOnline;

    /// <summary>The colour an armed joker clears, remembered as the last one.</summary>
    public string ArmedJokerColour()
    {
        int colours = Game.ViewController.numberFruits;
        string colour;
        if (Game.Utilities.vsMode == "online")
        {
            // The draw stays in online games too, so both devices step their random source alike.
            do colour = OnlineJokerDraw[Game.BoardDraws.Range(0, OnlineJokerDraw.Length)];
            while (colour == lastColorJoker);
            if (colours is >= 4 and <= 7) colour = OnlineJokerRotation[jokerActvOnline % colours];
            jokerActvOnline = (jokerActvOnline + 1) % OnlineJokerTurns;
        }
        else
        {
            if (colours is < 1 or > 7)
            {
                Game.Log.Info($"ArmedJokerColour: {colours} colours in play is outside 1 to 7; the joker picks among 5");
                colours = 5;
            }
            int last = Array.IndexOf(ColoursInPlayOrder, lastColorJoker, 0, colours);
            int choices = last >= 0 ? colours - 1 : colours;
            if (choices == 0) colour = ColoursInPlayOrder[0];
            else
            {
                int pick = Game.BoardDraws.Range(0, choices);
                if (last >= 0 && pick >= last) pick++;
                colour = ColoursInPlayOrder[pick];
            }
        }
        lastColorJoker = colour;
        return colour;
    }

    /// <summary>
    /// Every piece of the colour on a tile: a plain one is taken with the blockers beside it that a match hits;
    /// a power of the colour is armed and listed, and the joker flag rises for it too, so the blast leaves it
    /// standing to fire next instead of removing it without its effect.
    /// </summary>
    internal void JokerColourArea(string colour, List<SceneObject> taken)
    {
        if (powerJustCreated == "y") return;
        var u = Game.Utilities;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (u.tilesyn[row, column] != "y" || frutas[row, column] is not { } piece || piece.GetComponent<Shape>() is not { } s) continue;
                if (s.Color == "GhostFruit" || s.Color != colour) continue;
                isJokerinChain = "y";
                if (s.PowerType != "none")
                {
                    ArmPiece(s, row, column);
                    taken.Add(piece);
                    continue;
                }
                wasSunUsed = "y";
                taken.Add(piece);
                TakeIfCollateral(row, column + 1, taken);
                TakeIfCollateral(row, column - 1, taken);
                TakeIfCollateral(row + 1, column, taken);
                TakeIfCollateral(row - 1, column, taken);
            }
    }

    private void TakeIfCollateral(int row, int column, List<SceneObject> taken)
    {
        if (IsOnBoardCell(row, column) && frutas[row, column] is { } piece && isA_CollateralMatch(row, column) == "y") taken.Add(piece);
    }
}
