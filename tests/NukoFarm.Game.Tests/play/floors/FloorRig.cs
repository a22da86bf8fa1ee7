using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Levels.Loading;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Play.Floors;

internal static class FloorRig
{
    /// <summary>A game whose floor is laid from the codes by the real set-up.</summary>
    public static NukoGame Floor(string codes)
    {
        var game = LevelLoadRig.Create();
        BoardText.Floor(game, codes);
        return game;
    }

    /// <summary>The level started from the main menu of the real main scene, ready for its first move.</summary>
    public static StartUpRig StartLevel(int level) => NukoFarm.Game.Tests.Levels.Goals.GoalCounterLabelsTests.StartLevel(level);
}
