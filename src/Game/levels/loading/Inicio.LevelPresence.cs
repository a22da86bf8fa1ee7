namespace NukoFarm.Game;

// What the set-up records about the level it has built: the tile colour, the presence flags other rules
// consult, the chocolate grid and the per-level resets of the set-up controller.
public sealed partial class Inicio
{
    /// <summary>"green" or "yellow": the tile set the tiles are laid in.</summary>
    public string BoardColor = "green";
    /// <summary>"y" when the level is drawn on the yellow board: honey jars or the levels listed for it.</summary>
    public string brickFloor = "n";
    /// <summary>"y" once a board has been built; only then do the clean-up and the screen re-fit touch pieces.</summary>
    public string InstantiateFruitsDone = "n";

    public string chocoInLevel = "n";

    /// <summary>The yellow board's backdrop, shown exactly when the tiles are not green.</summary>
    public Platform.Scene.SceneObject? panelBoardYellow;

    /// <summary>"y" when the win bonus coins of the previous level were cut short by starting this one.</summary>
    public string bonusC_Interrupted = "n";
    /// <summary>"y" once the first level since start-up fitted the board panels to the screen.</summary>
    public string levelRotationDone = "n";
}
