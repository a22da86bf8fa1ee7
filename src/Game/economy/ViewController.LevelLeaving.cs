using System.Collections;

namespace NukoFarm.Game;

// Leaving a started level under the main controller; each forwards to the game's level leaving.
public sealed partial class ViewController
{
    public void Exit_to_Main_Settings() => Game.LevelLeaving.Leave();
    public void showWarningLiveAwayWindow() => Game.LevelLeaving.ShowWarning();
    public IEnumerator Animate2ButtonsPalpitarQuitLevel() => Game.LevelLeaving.PulseButtons();
    public void GoBackToGame() => Game.LevelLeaving.PlayOn();
}
