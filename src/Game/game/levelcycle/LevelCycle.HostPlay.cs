namespace NukoFarm.Game.Cycle;

// A scripted run of the host starts a level from the main menu, as the play button and the pre-level panel would.
public sealed partial class LevelCycle
{
    public void PlayLevelFromHost(int level)
    {
        Vc.nivelHighest = Math.Clamp(level, 1, Constants.maxNivelHecho);
        // A scripted start goes past the farm's talk, as its last OK would.
        Game.FarmDialogue.SetAside();
        PlayLevel_B("none");
        Game.LevelsManager.PressPlay();
    }
}
