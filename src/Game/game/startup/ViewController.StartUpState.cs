namespace NukoFarm.Game;

// The level, counters and flags the start-up reads from the store or sets on its way to the main menu.
public sealed partial class ViewController
{
    public int nivelHighest;
    public int timesInCurrentLevel;

    public float screenwidtht, screenwHeight;

    /// <summary>"Inicio" during start-up, "menu" on the main menu, "win" or "lost" on the result window.</summary>
    public string animationStage = "";

    public GameState Gstate = GameState.Finished;

    public string GlimRowMode = "n", bkgMusicPrepared = "n", TilesInstantiated = "n", LevelTutorial = "n";
    /// <summary>"n" from start-up until a level has been loaded.</summary>
    public string islevelLoaded = "n";
    /// <summary>Stays "n" for the whole run: every step that tests it takes its "n" branch.</summary>
    public string VFT_Swaping = "n";

    // Set by the profile step.
    public string isConnectedFB = "";
    public string isUpdateAvailable = "n";
    /// <summary>The player's social names, as the shared profile holds them.</summary>
    public string nameFB => Game.PublicData.nameFB;
    public string LastNameFB => Game.PublicData.LastNameFB;
    /// <summary>What the next guarded level start does: "showLevels", "showMenu", "done", "Retry" or "Next".</summary>
    public string startIntention = "";
    public string userAdvance = "n";
    /// <summary>"on" while a level start may go through.</summary>
    public string startNewLevelSwitch = "off";
}
