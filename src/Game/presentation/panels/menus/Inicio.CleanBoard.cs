using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The pause menu's clear-board control.
public sealed partial class Inicio
{
    /// <summary>Parks the explanation cards and, once a level has been set up, returns every piece to its pool.</summary>
    public void cleanBoard()
    {
        moveAwayVarious();
        var vc = Game.ViewController;
        if (vc.startIntention != "done") return;
        vc.DestroyAllFruits();
        vc.winOrLose = "none";
        Reveal(vc.ButtonGoLevelsGreen);
        Conceal(vc.ButtonGoLevelsRed);
    }
}
