using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Support;

/// <summary>Games on the test harness, for tests that drive the game's own routines.</summary>
public static class TestGame
{
    public static NukoGame Create(Edition edition = Edition.NukoFarm, int seed = 1) =>
        new HeadlessGame(seed, edition: edition).Game;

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
