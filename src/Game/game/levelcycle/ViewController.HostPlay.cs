namespace NukoFarm.Game;

// A scripted run of the host starts a level from the main menu, as the play button and the pre-level panel would.
public sealed partial class ViewController
{
    public void PlayLevelFromHost(int level)
    {
        nivelHighest = Math.Clamp(level, 1, Constants.maxNivelHecho);
        PlayLevel("none");
        Game.LevelsManager.PressPlay();
    }
}
