using System.Globalization;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// Online versus as the main menu meets it: the country look-up of the flag, and the rating of an online
// game, which the menu also gives to a game left before its end.
public sealed partial class NetworkController
{
    public const int FirstRating = 1200;
    public const int RatingFactor = 32;

    /// <summary>"n" from the start of an online game until its result is rated. A new run starts with nothing to rate.</summary>
    public string didFinishVsLevel = "y";

    /// <summary>The country code of the player's flag.</summary>
    public string flagCode = "";

    /// <summary>The rating label of the main menu.</summary>
    public Platform.Scene.TextLabel? raitingLabel;

    /// <summary>Starts the country look-up; without a look-up service it ends at once and the flag stays unknown.</summary>
    public void callSetCountryStart() =>
        Game.Log.Info("online: no country look-up service; the flag stays unknown");

    /// <summary>Rates a finished online game: the Elo update with factor 32, the new rating truncated toward zero and stored.</summary>
    public void CalculateELO(int playerOneRating, int playerTwoRating, string outcome)
    {
        didFinishVsLevel = "y";
        var settings = Game.Settings;
        settings.SetString(StoredKeys.didFinishVsLevel, "y");
        raiting = NewRating(playerOneRating, playerTwoRating, outcome);
        settings.SetInt(StoredKeys.raiting, raiting);
        WriteLabel(raitingLabel, raiting.ToString(CultureInfo.InvariantCulture));
    }

    public static int NewRating(int playerOneRating, int playerTwoRating, string outcome)
    {
        double score = outcome == "lose" ? 0 : 1;
        double expected = 1 / (1 + Math.Pow(10, (playerTwoRating - playerOneRating) / 400.0));
        return (int)Math.Truncate(playerOneRating + (score - expected) * RatingFactor);
    }

    /// <summary>A stored rating below 1 is no rating: the first rating stands in for it.</summary>
    public static int ValidRating(int stored) => stored < 1 ? FirstRating : stored;
}
