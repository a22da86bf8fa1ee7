using System.Globalization;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The auto-play tester's panel as the main menu leaves it: the last level tested and its fewest moves.
public sealed partial class AI_Pensar
{
    public const string levelAvgKey = "levelAvg";
    public const string minKey = "min";

    public Platform.Scene.TextLabel? avgMovesText, minMovesText, trysText;

    public void showAvgMoves1stTime()
    {
        var settings = Game.Settings;
        int min = settings.GetInt(minKey);
        WriteLabel(avgMovesText, min == 0 ? "No Record"
            : "Last Level " + settings.GetInt(levelAvgKey).ToString(CultureInfo.InvariantCulture) + " (" + min.ToString(CultureInfo.InvariantCulture) + ")");
        WriteLabel(minMovesText, "");
        WriteLabel(trysText, "Trys: 0");
    }
}
