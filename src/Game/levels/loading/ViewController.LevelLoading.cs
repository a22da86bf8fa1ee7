/*
 * Gives code that holds a ViewController one way in to the level load, whose state and work live
 * in five objects of the game: CellCentres, StartBooster, LevelTableChoice, LevelLoad and
 * LevelObjects. NukoGame creates each of them on first use and then keeps it, so an instance
 * member here reaches the same object on every call and holds no copy of its values. The forwarded
 * state has no setter here and changes only through its owner. The plain fields are the exception:
 * their values are stored in this ViewController and any holder can write them.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Game.Levels.Loading;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the level load under ViewController; each forwards to the game's owner of it.
// Written from elsewhere, so kept here: the help cherry bombs' flags (the help bombs of the powers), the
// second and third order counters (the goal flights), the first-decrement mark (the blockers and the touch
// input).
public sealed partial class ViewController
{
    /// <summary>"y" once the help cherry bomb of that point of the level was given.</summary>
    public string halfTimeCherryBomb = "n", firstQtsCherryBomb = "n", threeQtsCherryBomb = "n", lastMoveCherryBomb = "n";
    public int ordersCompleted2Label, ordersCompleted3Label;
    /// <summary>
    /// Holds "yes", not the "y" of the flags around it, so a test against "y" fails.
    /// </summary>
    public string isfirstTimeinDecremnt = "yes";

    public float xPosComboNames => Game.CellCentres.xPosComboNames;
    public float zPosFruits => Game.CellCentres.zPosFruits;
    /// <summary>
    /// Needs the pieces on the board, because the centres are read back from them; LoadLevel calls
    /// it after BuildBoard.
    /// </summary>
    public void findYpositions() => Game.CellCentres.findYpositions();
    public void findXpositions() => Game.CellCentres.findXpositions();

    /// <summary>
    /// Set by WinBooster and ForgetBooster. PlaceStartBooster puts it back to "n" before it looks
    /// for a cell and waits, so "n" can also mean that a booster is still on its way to the board.
    /// A joker that finds no cell sets it to "j" again and so stays won for a later level.
    /// </summary>
    public string startLevelWithQV => Game.StartBooster.startLevelWithQV;
    /// <summary>
    /// Scans the whole board again and returns a new list on each call, so a kept list goes stale
    /// once pieces move. PlaceStartBooster calls it a second time after its wait for that reason.
    /// </summary>
    public List<(int Row, int Column)> StartBoosterCells() => Game.StartBooster.StartBoosterCells();

    public const int VersusBoards = LevelTableChoice.VersusBoards;
    public bool PlaysOwnTable => Game.LevelTableChoice.PlaysOwnTable;
    /// <summary>
    /// LoadLevel calls this after nivel is capped at Constants.maxNivelHecho and before it uses
    /// initialMoves or builds the board.
    /// </summary>
    public void ReadLevelRecord() => Game.LevelTableChoice.ReadLevelRecord();
    public ILevelTableReader ClassicLevels => Game.LevelTableChoice.ClassicLevels;
    internal void WriteLevelRecord(ILevelTableReader from, LevelRecord record) => Game.LevelTableChoice.WriteLevelRecord(from, record);
    /// <summary>
    /// Can be null, so test it before reading codes through it.
    /// </summary>
    public ILevelTableReader? CellCodesFrom => Game.LevelTableChoice.CellCodesFrom;

    public const string LoadLevelRoutine = LevelLoad.LoadLevelRoutine;
    public const string LoadLevelDelayedRoutine = LevelLoad.LoadLevelDelayedRoutine;
    public const string LoadLevelPartIIRoutine = LevelLoad.LoadLevelPartIIRoutine;
    public const string TurnOffBonusC_InterruptedRoutine = LevelLoad.TurnOffBonusC_InterruptedRoutine;
    public const string UpVolumeOfOriskaMusicRoutine = LevelLoad.UpVolumeOfOriskaMusicRoutine;
    public const string VsModeReOrderRoutine = LevelLoad.VsModeReOrderRoutine;
    public const string GhostFruitSprite = LevelLoad.GhostFruitSprite;
    public static Vector2 InfoPanelParking => LevelLoad.InfoPanelParking;

    public int hintWait => Game.LevelLoad.hintWait;
    public int cherryBHelpTries => Game.LevelLoad.cherryBHelpTries;
    public string PanelTargetInfoShowed => Game.LevelLoad.PanelTargetInfoShowed;
    public string wasTNT_used => Game.LevelLoad.wasTNT_used;
    public string giveCoinsBonus => Game.LevelLoad.giveCoinsBonus;
    public string InactivityFixed => Game.LevelLoad.InactivityFixed;
    public int matchReferenceNumber => Game.LevelLoad.matchReferenceNumber;
    public string FinalTilesInProgress => Game.LevelLoad.FinalTilesInProgress;

    public Routine StartLoadLevel() => Game.LevelLoad.StartLoadLevel();
    /// <summary>
    /// Hands back the owner's enumerator without stepping it; the caller has to start it as a
    /// routine or yield it from one.
    /// </summary>
    public IEnumerator LoadLevelDelayed() => Game.LevelLoad.LoadLevelDelayed();
    public IEnumerator LoadLevel() => Game.LevelLoad.LoadLevel();
    internal void BuildBoard() => Game.LevelLoad.BuildBoard();
    public IEnumerator LoadLevelPartII() => Game.LevelLoad.LoadLevelPartII();
    public IEnumerator TurnOffBonusC_Interrupted() => Game.LevelLoad.TurnOffBonusC_Interrupted();
    public static int HelpBombThreshold(int level) => LevelLoad.HelpBombThreshold(level);
    /// <summary>
    /// Null is a possible answer, so check it before taking the cells A, B and C.
    /// </summary>
    internal static ((int Row, int Column) A, (int Row, int Column) B, (int Row, int Column) C)? ScriptedHintCells(int level, bool freeMoves) =>
        LevelLoad.ScriptedHintCells(level, freeMoves);
    public void DestroyAllFruits() => Game.LevelLoad.DestroyAllFruits();
    public void resetValuesBeforeLevel() => Game.LevelLoad.resetValuesBeforeLevel();
    public void SetActiveFalseVarious() => Game.LevelLoad.SetActiveFalseVarious();
    public void moveAwayInfoPanels() => Game.LevelLoad.moveAwayInfoPanels();
    internal static void HomeX(SceneObject? o, float x) => LevelLoad.HomeX(o, x);

    public const string BoardRootName = LevelObjects.BoardRootName;
    /// <summary>
    /// Copied once when the type is initialised, unlike InfoPanelParking, which asks its owner on
    /// each read.
    /// </summary>
    public static readonly Rgba LevelBackdrop = LevelObjects.LevelBackdrop;
    public static readonly Vector2 PieceSize = LevelObjects.PieceSize;
    public static readonly Vector2 BadgeSize = LevelObjects.BadgeSize;
    public static readonly Vector3 BadgeOffset = LevelObjects.BadgeOffset;
    /// <summary>The fixed-colour numbers of <see cref="Inicio.addSpecificFruit"/>: 0 blue, 1 green, 2 orange, 3 purple, 4 red, 5 yellow, 6 white.</summary>
    public static IReadOnlyList<string> SpecificColours => LevelObjects.SpecificColours;
    public SceneObject? boardRoot => Game.LevelObjects.boardRoot;
    public void BuildLevelObjects() => Game.LevelObjects.BuildLevelObjects();
    /// <summary>
    /// Callers through ViewController get the defaults written here, since both optional arguments
    /// are passed on explicitly; keep them equal to the owner's.
    /// </summary>
    internal SceneObject PutNewPiece(int row, int column, string name, string picture, string activated, string powerType,
        string color, string? badge = null, Vector3? at = null) => Game.LevelObjects.PutNewPiece(row, column, name, picture, activated, powerType, color, badge, at);
    internal static void AddSelectionRing(SceneObject piece) => LevelObjects.AddSelectionRing(piece);
    public static string ColourName(int index) => LevelObjects.ColourName(index);
    public void addRegularFruit(int row, int column, int colourCode, string isLast) => Game.LevelObjects.addRegularFruit(row, column, colourCode, isLast);
}
