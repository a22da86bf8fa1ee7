using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Support;

/// <summary>
/// Games on the test harness, for tests that drive the game's own routines. Each hands back its harness,
/// which the test disposes: the game quits, the announced error lines are checked and the data folder goes.
/// </summary>
public static class TestGame
{
    public static HeadlessGame Create(out NukoGame game, Edition edition = Edition.NukoFarm, int seed = 1)
    {
        var host = new HeadlessGame(seed, edition: edition);
        game = host.Game;
        return host;
    }

    /// <summary>A versus game with the given side to move, as the rules see it once the level is set up.</summary>
    public static HeadlessGame Versus(out NukoGame game, string? vsTurno, Edition edition = Edition.NukoFarm)
    {
        var host = Create(out game, edition);
        game.ViewController.targetStyle = "versus";
        game.FruitsArray.targetStyle = "versus";
        game.Utilities.vsTurno = vsTurno;
        return host;
    }
}
