/*
 * Gives callers one object to ask about cells, pieces, falls, soil and sprites, while the answers
 * are worked out by rule objects the game holds. Each call fetches its rule object through Game at
 * that moment and passes arguments and result on unchanged, so nothing is cached here. A change to
 * a rule belongs in the object that answers, not in the forward.
 */
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the board rules under SenraFunc; each forwards to the game's owner of that rule: the cell
// look-up (CellLookup), what a piece may do (ShapeRules), which pieces fall and how (FallRules), the soil's
// pictures (SoilRetiling) and the kinds a sprite shows (SpriteIdentification).
public sealed partial class SenraFunc
{
    /// <summary>
    /// Only stores the reference, so the rule objects need not exist yet; they must by the first
    /// call forwarded to them.
    /// </summary>
    public SenraFunc(NukoGame game) => Game = game;
    public NukoGame Game { get; }

    // The controller's other files, in other folders, reach the game's layers and controllers by these.
    private Utilities U => Game.Utilities;
    /// <summary>
    /// The side checks refuse a piece only while its targetStyle is "versus".
    /// </summary>
    private ViewController VC => Game.ViewController;
    /// <summary>
    /// Its vsTurno reads and writes Game.Utilities.vsTurno, so the turn seen here and through U is
    /// one value.
    /// </summary>
    private ViewController2 VC2 => Game.ViewController2;

    public int findRowTile(float y) => Game.CellLookup.findRowTile(y);
    public int findColTile(float x) => Game.CellLookup.findColTile(x);
    public int findRowItem(float y) => Game.CellLookup.findRowItem(y);
    public int findColItem(float x) => Game.CellLookup.findColItem(x);
    /// <summary>
    /// Takes x first, unlike the [row, column] order of the grids; both are floats, so a swapped
    /// pair still compiles.
    /// </summary>
    public string isItemInside(float x, float y) => Game.CellLookup.isItemInside(x, y);
    public string isTileOrSugar(string prefix) => Game.CellLookup.isTileOrSugar(prefix);
    public string isItemPorting(float x, float y) => Game.CellLookup.isItemPorting(x, y);

    internal bool IsTile(int row, int column) => Game.ShapeRules.IsTile(row, column);
    /// <summary>
    /// Static, so it is given no game: the caller checks for versus first, as MarkerCheckRefuses
    /// does.
    /// </summary>
    internal static bool NotYoursMarkerShown(SceneObject piece) => Board.Rules.ShapeRules.NotYoursMarkerShown(piece);
    public string canItemBeSelected(SceneObject? item) => Game.ShapeRules.canItemBeSelected(item);
    public string isSwapable(int row, int column) => Game.ShapeRules.isSwapable(row, column);
    public string isColored(int row, int column) => Game.ShapeRules.isColored(row, column);
    public string isColoredAndMovable(int row, int column) => Game.ShapeRules.isColoredAndMovable(row, column);
    /// <summary>
    /// Answers with a bool, while isColored and isSwapable return text that has to be compared.
    /// </summary>
    public bool isFruit_Or_power(int row, int column) => Game.ShapeRules.isFruit_Or_power(row, column);
    public bool isMovableItem(int row, int column) => Game.ShapeRules.isMovableItem(row, column);
    public string isItemStatic(int row, int column) => Game.ShapeRules.isItemStatic(row, column);
    public string canItemBePower(int row, int column) => Game.ShapeRules.canItemBePower(row, column);
    public string canPowerBeReplaced(int row, int column, string newPower) => Game.ShapeRules.canPowerBeReplaced(row, column, newPower);
    public string isIteminPool(int row, int column) => Game.ShapeRules.isIteminPool(row, column);
    public string isItemPower(int row, int column) => Game.ShapeRules.isItemPower(row, column);
    public string isRiverSugar(int row, int column) => Game.ShapeRules.isRiverSugar(row, column);
    public string isPortalSugar(int row, int column) => Game.ShapeRules.isPortalSugar(row, column);
    public void createErrorTrebolSelected() => Game.ShapeRules.createErrorTrebolSelected();

    /// <summary>
    /// Row comes first: (2, 5) is the third row from the bottom, sixth column.
    /// </summary>
    public string canItemFall(int row, int column) => Game.FallRules.canItemFall(row, column);
    public string ItemBanFromFall(int row, int column) => Game.FallRules.ItemBanFromFall(row, column);
    public string VertInsteadOfSide(int row, int column) => Game.FallRules.VertInsteadOfSide(row, column);
    public string PwerFallVert_A(int row, int column) => Game.FallRules.PwerFallVert_A(row, column);
    public string PwerFallVert_B(int row, int column) => Game.FallRules.PwerFallVert_B(row, column);

    public void reOrderTierra() => Game.SoilRetiling.reOrderTierra();

    /// <summary>
    /// Goes by the sprite's name, not by a Shape record, so no piece or cell is needed.
    /// </summary>
    public string findColor(string? spriteName) => Game.SpriteIdentification.findColor(spriteName);
    public string findPower(string? spriteName) => Game.SpriteIdentification.findPower(spriteName);
}
