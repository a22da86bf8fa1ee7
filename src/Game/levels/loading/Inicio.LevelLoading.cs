/*
 * Lets callers reach the level load's board set-up, mower records and load flags through Inicio,
 * while the state and work sit in BoardSetUp, MowerRegistry and LevelLoad. The properties read
 * their owner at each access and have no setter, so a change has to be made on the owner. Only the
 * panelBoardYellow reference is stored here.
 */
using NukoFarm.Game.Levels.Loading;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the level load under Inicio; each forwards to the game's owner of it.
public sealed partial class Inicio
{
    /// <summary>The yellow board's backdrop, shown exactly when the tiles are not green; the board frame's builder fills it.</summary>
    public SceneObject? panelBoardYellow;

    /// <summary>
    /// A mower at row 3, column 5 reads "35"; "99" means none.
    /// </summary>
    public string blueMowerPresent => Game.MowerRegistry.blueMowerPresent;
    public string whiteMowerPresent => Game.MowerRegistry.whiteMowerPresent;
    public string orangeMowerPresent => Game.MowerRegistry.orangeMowerPresent;
    public string yellowMowerPresent => Game.MowerRegistry.yellowMowerPresent;
    public string redMowerPresent => Game.MowerRegistry.redMowerPresent;
    public string purpleMowerPresent => Game.MowerRegistry.purpleMowerPresent;
    public string greenMowerPresent => Game.MowerRegistry.greenMowerPresent;
    public string blueMowerPresentVT => Game.MowerRegistry.blueMowerPresentVT;
    public string whiteMowerPresentVT => Game.MowerRegistry.whiteMowerPresentVT;
    public string orangeMowerPresentVT => Game.MowerRegistry.orangeMowerPresentVT;
    public string yellowMowerPresentVT => Game.MowerRegistry.yellowMowerPresentVT;
    public string redMowerPresentVT => Game.MowerRegistry.redMowerPresentVT;
    public string purpleMowerPresentVT => Game.MowerRegistry.purpleMowerPresentVT;
    public string greenMowerPresentVT => Game.MowerRegistry.greenMowerPresentVT;
    /// <summary>
    /// Template 8 at row 3, column 5 gives colour 8 mod 7 = 1 and is vertical, so
    /// whiteMowerPresentVT becomes "35".
    /// </summary>
    public void SetMowerPresent(int template, int row, int column) => Game.MowerRegistry.SetMowerPresent(template, row, column);
    public string isMowerColorPresent(int template) => Game.MowerRegistry.isMowerColorPresent(template);

    public string bonusC_Interrupted => Game.LevelLoad.bonusC_Interrupted;
    /// <summary>
    /// While "n", the load's second stage arranges the board panels for the screen orientation,
    /// then sets "y" so later loads skip it.
    /// </summary>
    public string levelRotationDone => Game.LevelLoad.levelRotationDone;

    public string BoardColor => Game.BoardSetUp.BoardColor;
    public string brickFloor => Game.BoardSetUp.brickFloor;
    public string InstantiateFruitsDone => Game.BoardSetUp.InstantiateFruitsDone;
    public string chocoInLevel => Game.BoardSetUp.chocoInLevel;
    public bool IsOnlineRoomMaster => Game.BoardSetUp.IsOnlineRoomMaster;
    /// <summary>
    /// Old pieces and mower entries are cleared before any cell is made. The layout lists the top
    /// row first, so board row 0 reads its last Columns entries.
    /// </summary>
    public void InitializeFruitsAndSpawnPositions() => Game.BoardSetUp.InitializeFruitsAndSpawnPositions();
    public void InitializeVariables() => Game.BoardSetUp.InitializeVariables();
    public void InitializeFruits() => Game.BoardSetUp.InitializeFruits();
    public SceneObject InstantiateAndPlaceNewFruit(int row, int column, SceneObject template) => Game.BoardSetUp.InstantiateAndPlaceNewFruit(row, column, template);
    /// <summary>
    /// Pieces are destroyed here, not returned to their pools as LevelLoad.DestroyAllFruits does.
    /// </summary>
    public void DestroyAllFruits2() => Game.BoardSetUp.DestroyAllFruits2();
    public void SetupSpawnPositions() => Game.BoardSetUp.SetupSpawnPositions();
    public void removeNoTileFruits() => Game.BoardSetUp.removeNoTileFruits();
    /// <summary>
    /// Needs the pieces in place, since a blocker on the top tile closes the column.
    /// </summary>
    public void Find_Last_Row_each_Column() => Game.BoardSetUp.Find_Last_Row_each_Column();
    /// <summary>
    /// A colour outside 0–6 becomes "bean_blue"; when the pool gives no piece, the cell stays
    /// unchanged.
    /// </summary>
    public void addSpecificFruit(int row, int column, int fixedColour) => Game.BoardSetUp.addSpecificFruit(row, column, fixedColour);
    public void MakeCell(CellCode entry, int row, int column) => Game.BoardSetUp.MakeCell(entry, row, column);
    internal IEnumerable<int> RedrawChoices(CellCode entry) => Game.BoardSetUp.RedrawChoices(entry);
    internal static string ColourOfChoice(CellCode entry, int value) => BoardSetUp.ColourOfChoice(entry, value);
    internal void MakeMower(int first, int row, int column) => Game.BoardSetUp.MakeMower(first, row, column);
    public void review3AlignedFruits() => Game.BoardSetUp.review3AlignedFruits();
    public void FirecrackerOpp() => Game.BoardSetUp.FirecrackerOpp();
}
