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
}
