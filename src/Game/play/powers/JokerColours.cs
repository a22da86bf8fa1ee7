using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Powers;

// A joker going off in the chain has no partner to take a colour from, so it picks one. Offline it picks
// among the colours in play, never the one the last joker cleared; online both devices must clear the same
// colour without talking, so it follows a fixed rotation on a counter both keep in step.
public sealed class JokerColours
{
    public JokerColours(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    private static readonly string[] ColoursInPlayOrder =
        { "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red", "bean_purple", "bean_green" };

    private static readonly string[] OnlineJokerDraw = { "bean_yellow", "bean_white", "bean_orange", "bean_blue", "bean_red" };

    private static readonly string[] OnlineJokerRotation =
        { "bean_yellow", "bean_orange", "bean_blue", "bean_white", "bean_red", "bean_purple", "bean_green" };

    private const int OnlineJokerTurns = 20;

    /// <summary>The colour the last joker cleared.</summary>
    public string lastColorJoker { get; private set; } = "";

    /// <summary>Position in the online rotation, 0 to 19.</summary>
    public int jokerActvOnline { get; private set; }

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

    /// <summary>A joker cleared this colour: the next armed joker must not clear it again.</summary>
    public void RememberCleared(string colour) => lastColorJoker = colour;

    /// <summary>Both devices' place in the online rotation, as a game part-played leaves it.</summary>
    internal void KeepRotationAt(int turn) => jokerActvOnline = turn;
}
