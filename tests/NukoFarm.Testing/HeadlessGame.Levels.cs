using NukoFarm.Game;

namespace NukoFarm.Testing;

public sealed partial class HeadlessGame
{
    /// <summary>Loads the level the way play loads it, with lives to play it, and runs until it is open for the first move; answers whether it opened.</summary>
    public bool StartLevel(int level)
    {
        var vc = Game.ViewController;
        vc.Game.Counters.ResetLivesTo(5);
        Game.ViewController2.InitializePools();
        vc.grassFondo = Engine.Scenes.Active.CreateObject("grassFondo");
        vc.nivel = level;
        vc.StartLoadLevel();
        return RunUntil(() => vc.decrementMovesStarted == "y" && !Engine.Routines.IsRunning(vc, ViewController.LoadLevelPartIIRoutine), 10f);
    }
}
