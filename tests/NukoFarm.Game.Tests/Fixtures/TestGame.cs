using NukoFarm.Platform;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Time;

namespace NukoFarm.Game.Tests.Fixtures;

/// <summary>Headless games for tests: a stepped clock, a seeded random source, logging on.</summary>
public static class TestGame
{
    public static NukoGame Create(Edition edition = Edition.NukoFarm, int seed = 1) =>
        new(new Engine(GameClock.Stepped(), new GameRandom(seed), new GameLog(enabled: true)), edition);

    /// <summary>A versus game with the given side to move, as the rules see it once the level is set up.</summary>
    public static NukoGame Versus(string? vsTurno, Edition edition = Edition.NukoFarm)
    {
        var game = Create(edition);
        game.ViewController.targetStyle = "versus";
        game.FruitsArray.targetStyle = "versus";
        game.Utilities.vsTurno = vsTurno;
        return game;
    }
}
