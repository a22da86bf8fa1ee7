/*
 * Lets callers reach the floor, portal and moon stone logic of one game through a single object,
 * without knowing which of the three owners does the work. A call or read goes from here to the
 * owner held by the game and comes straight back, with arguments and results passed on unchanged.
 * The class stores only the game reference, so board state lives with the owners and new behaviour
 * or checks belong there. The game must have its owner in place before a member that uses it is
 * called.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Game.Play.Floors;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the floor layers under SugarManager; each forwards to the game's FloorLayer, Portals or MoonStones.
public sealed partial class SugarManager
{
    /// <summary>
    /// Only stores the reference and touches no owner, so this object can be built before the
    /// game's floor layer, portals and moon stones exist.
    /// </summary>
    public SugarManager(NukoGame game) => Game = game;
    public NukoGame Game { get; }

    /// <summary>
    /// The three owners are looked up through the game on each use, not cached, so an owner
    /// replaced in the game is picked up by the next call.
    /// </summary>
    private FloorLayer Floor => Game.FloorLayer;
    private Portals Gates => Game.Portals;
    private MoonStones Stones => Game.MoonStones;

    /// <summary>
    /// Both grids may be null, so callers need a null check before indexing. With no setter here, a
    /// caller can't swap a grid, yet it can still write cells through the grid's own indexer. Read
    /// it again rather than keeping it, since a kept reference would miss a replaced grid.
    /// </summary>
    public SugarArray? sugar => Floor.sugar;
    public PortalArray? portal => Floor.portal;
    public FloorLooks Looks => Floor.Looks;
    public SceneObject?[] SugarPrefabs => Floor.Looks.Sugar;
    public SceneObject?[] RiverSmallPrefabs => Floor.Looks.RiverSmall;
    public SceneObject?[] PortalPrefab => Floor.Looks.Portal;
    public Vector2 BottomRight => Floor.BottomRight;
    public Vector2 TileSize => Floor.TileSize;
    public string isWaterPresent => Floor.isWaterPresent;
    public string isHoneyRiverPresent => Floor.isHoneyRiverPresent;
    public int firstUpInt => Floor.firstUpInt;
    public int firstDownInt => Floor.firstDownInt;
    public void InitializeSugar() => Floor.InitializeSugar();
    public void FindKindOfSugar(int numberin, int row, int column) => Floor.FindKindOfSugar(numberin, row, column);
    public void DestroyAllSugar() => Floor.DestroyAllSugar();
    public void DestroySugar(int row, int column) => Floor.DestroySugar(row, column);
    public void AssignSugar1(int row, int column) => Floor.AssignSugar1(row, column);
    public void AssignSugar2(int row, int column) => Floor.AssignSugar2(row, column);
    public void AssignSugar3(int row, int column) => Floor.AssignSugar3(row, column);
    public void AssignMiel(int row, int column) => Floor.AssignMiel(row, column);
    public void AssignGrass1(int row, int column) => Floor.AssignGrass1(row, column);
    /// <summary>
    /// The entry is handed on unchecked, as are row and column; any range check is up to the floor
    /// layer.
    /// </summary>
    public void AssignSugar0Melon(int row, int column, int entry) => Floor.AssignSugar0Melon(row, column, entry);
    public void AssignSugar1Melon(int row, int column, int entry) => Floor.AssignSugar1Melon(row, column, entry);
    public void AssignSugar2Melon(int row, int column, int entry) => Floor.AssignSugar2Melon(row, column, entry);
    public void AssignSugar3Melon(int row, int column, int entry) => Floor.AssignSugar3Melon(row, column, entry);
    public void PeelLayer(int row, int column) => Floor.PeelLayer(row, column);
    public void ReOrderSugars() => Floor.ReOrderSugars();
    public string Picture(int row, int column) => Floor.Picture(row, column);
    public void CountSugarOnBoard() => Floor.CountSugarOnBoard();
    /// <summary>
    /// A constant is copied into the code that uses it at compile time, so assemblies using this
    /// one must be rebuilt when the value changes.
    /// </summary>
    public const float DelayedCountSeconds = FloorLayer.DelayedCountSeconds;
    /// <summary>
    /// Returns nothing to wait on or cancel, so the caller can't tell from this call when the count
    /// is done.
    /// </summary>
    public void CountSugarOnBoardDelayed() => Floor.CountSugarOnBoardDelayed();

    public string portalInLevel => Gates.portalInLevel;
    /// <summary>
    /// Hands out the list object it gets from the portals without copying it, so adding to it or
    /// clearing it acts on that same object.
    /// </summary>
    public List<SceneObject> listPortal70 => Gates.listPortal70;
    public List<SceneObject> listPortal71 => Gates.listPortal71;
    public List<SceneObject> listPortal72 => Gates.listPortal72;
    public List<SceneObject> listPortal73 => Gates.listPortal73;
    public List<SceneObject> listPortal74 => Gates.listPortal74;
    public List<SceneObject> listPortal75 => Gates.listPortal75;
    public List<SceneObject> listPortal76 => Gates.listPortal76;
    public List<SceneObject> listPortal77 => Gates.listPortal77;
    public List<SceneObject> listPortal78 => Gates.listPortal78;
    public void clearAllPortaLists() => Gates.clearAllPortaLists();
    /// <summary>
    /// The result can be null, so check it before use.
    /// </summary>
    public List<SceneObject>? PortalList(string? portalNumber) => Gates.PortalList(portalNumber);
    public void findPortalPartners() => Gates.findPortalPartners();
    public string PortalPartnerOfExit(int rowcin, int columin) => Gates.PortalPartnerOfExit(rowcin, columin);
    public string PortalPartnerOfEntry(int rowcin, int columin) => Gates.PortalPartnerOfEntry(rowcin, columin);
    public const float PortalFrameSeconds = Portals.PortalFrameSeconds;
    public const float PortalLift = Portals.PortalLift;
    public void animatePortal(SceneObject? gate, string sprite) => Gates.animatePortal(gate, sprite);

    /// <summary>
    /// The property has no setter, but the array's elements can still be written by whoever reads
    /// it.
    /// </summary>
    public string[,] gnomeAnimated => Stones.gnomeAnimated;
    public int moonsOnBoard => Stones.moonsOnBoard;
    public void CountMoons() => Stones.CountMoons();
    public string isMoon_1(int row, int column) => Stones.isMoon_1(row, column);
    public void UpdateGrassMoon(int row, int column) => Stones.UpdateGrassMoon(row, column);
    public void FindFreeMoons() => Stones.FindFreeMoons();
    public const float SwellStepSeconds = MoonStones.SwellStepSeconds;
    public const float WobbleStepSeconds = MoonStones.WobbleStepSeconds;
    public const float StoneFlightSeconds = MoonStones.StoneFlightSeconds;
    /// <summary>
    /// Static, so the table can be read without a game or an instance, unlike the stone counts and
    /// calls around it.
    /// </summary>
    public static IReadOnlyDictionary<string, MoonStones.StoneFlight> StoneFlights => MoonStones.StoneFlights;
    /// <summary>
    /// This and the other routines below only return the enumerator and never step it; the caller
    /// has to run it. The untyped flight array is passed on as is, so the compiler can't catch
    /// values of a wrong type or order.
    /// </summary>
    public IEnumerator AnimateBigMoon(object?[] flight) => Stones.AnimateBigMoon(flight);
    public IEnumerator AnimateBigMoonHZ(object?[] flight) => Stones.AnimateBigMoonHZ(flight);
    public IEnumerator AnimateMedMoon(object?[] flight) => Stones.AnimateMedMoon(flight);
    public IEnumerator AnimateMedMoonHz(object?[] flight) => Stones.AnimateMedMoonHz(flight);
    public IEnumerator AnimateSmallMoon(object?[] flight) => Stones.AnimateSmallMoon(flight);
    public IEnumerator AnimateSmallMoonHz(object?[] flight) => Stones.AnimateSmallMoonHz(flight);
    public IEnumerator MoveOverSecondsAndShrink(float seconds, Vector3 end, SceneObject objectToMove) => Stones.MoveOverSecondsAndShrink(seconds, end, objectToMove);
}
