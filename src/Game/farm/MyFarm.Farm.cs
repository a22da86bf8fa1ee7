/*
 * Gives callers one entry point to the farm and keeps no farm state itself, only the game it
 * belongs to. Calls and reads pass straight on to three parts held by that game: the record of
 * item states, the install steps and the scene's objects. The forwarding properties are evaluated
 * again at each read, so a value a caller has kept can go stale once the part behind it changes.
 */
using NukoFarm.Game.Farm;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>The player's farm: its record, its items put on and changed, its scene objects.</summary>
public sealed partial class MyFarm
{
    public const string NoVariantOwned = FarmRecord.NoVariantOwned;

    /// <summary>
    /// Only stores the game; no farm part is built until a member that needs it is used.
    /// </summary>
    public MyFarm(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>
    /// The game makes the record on first use and returns the same one afterwards, so what one
    /// caller changes through it the others see. The two parts below work alike.
    /// </summary>
    private FarmRecord Record => Game.FarmRecord;
    private FarmInstall Install => Game.FarmInstall;
    private FarmScene Scene => Game.FarmScene;

    public ViewController vc => Game.ViewController;
    public preLoaderManager pre => Game.preLoaderManager;

    /// <summary>An item's six-character state in memory.</summary>
    public string State(string key) => Record.State(key);
    public string Pozo_ => Record.State("Pozo_");
    public string BenchType_ => Record.State("BenchType_");
    public string DogType_ => Record.State("DogType_");
    public string Fences_ => Record.State("Fences_");
    public string isWatchMyFarmShown => Record.isWatchMyFarmShown;
    public string hideFarmItemDone => Record.hideFarmItemDone;
    public void ReadWatchHintShown(string stored) => Record.ReadWatchHintShown(stored);
    public void NoteWatchHintShown() => Record.NoteWatchHintShown();
    public void ResetFarmValues() => Record.ResetFarmValues();
    public void getMyFarmValues() => Record.getMyFarmValues();
    public void setMyFarm() => Record.setMyFarm();
    /// <summary>
    /// Only hands back the enumerator; nothing here steps it, so the caller has to run it.
    /// </summary>
    public System.Collections.IEnumerator setMyfarmCor() => Record.setMyfarmCor();
    public void hideAllFarmItems() => Record.hideAllFarmItems();
    public void showAllForIntro() => Record.showAllForIntro();
    public void AssignAllFarmValues() => Record.AssignAllFarmValues();
    public static bool IsItemState(string state) => FarmRecord.IsItemState(state);

    public string itemToInstall => Install.itemToInstall;
    public string mf_stage => Install.mf_stage;
    public int priceItem => Install.priceItem;
    public void preInstallBench() => Install.preInstallBench();
    public void preInstallDog() => Install.preInstallDog();
    public void preInstallPozo() => Install.preInstallPozo();
    /// <summary>
    /// The neighbouring strings and the two offsets share their types, so arguments given in the
    /// wrong order still compile.
    /// </summary>
    public void preInstall_Item(string prestage, string itemInstall, string textin, SceneObject? viewObject, int arrayPos, float offsetY, float offsetZ) => Install.preInstall_Item(prestage, itemInstall, textin, viewObject, arrayPos, offsetY, offsetZ);
    public void install_Item(int type) => Install.install_Item(type);
    public void recordInventory() => Install.recordInventory();
    public void itemShowsUp(SceneObject item, float sizeX, float sizeY, float sizeZ) => Install.itemShowsUp(item, sizeX, sizeY, sizeZ);
    /// <summary>
    /// Returns nothing, so a change reaches the caller only through the elements of the array
    /// passed in.
    /// </summary>
    public static void turnInactiveInventory(char[] myChar) => FarmInstall.turnInactiveInventory(myChar);
    public void hideMenu3Objects() => Install.hideMenu3Objects();
    public void hideMenu6Objects() => Install.hideMenu6Objects();
    public void showGreenOwned() => Install.showGreenOwned();
    public void watch4VideosCoins() => Install.watch4VideosCoins();

    /// <summary>A farm object by its name: a variant, a grow-in part, a prop.</summary>
    public SceneObject? Item(string name) => Scene.Find(name);
    public SceneObject? rocksMiniLake => Scene.rocksMiniLake;
    public SceneObject? TaskoGuitar => Scene.TaskoGuitar;
    public SceneObject? FencesInstall => Scene.FencesInstall;
    public SceneObject? ElementsOfFarm => Scene.ElementsOfFarm;
    public SceneObject? FarmItemsToWin => Scene.FarmItemsToWin;
    public SceneObject? CamRefBench => Scene.CamRefBench;
    public SceneObject? CamRefDog => Scene.CamRefDog;
    /// <summary>A point on the farm's floor: the main-menu character's feet are set to its height.</summary>
    public SceneObject? referenceFloor => Game.CharacterRoster.referenceFloor;
    public SceneObject? PanelHowToWatchMyFarm => Scene.PanelHowToWatchMyFarm;
    public SceneObject? changeItemPanel => Scene.changeItemPanel;
    public SceneObject? Panel_changeMFI => Scene.Panel_changeMFI;
    public SceneObject? confirmPanel => Scene.confirmPanel;
    public SceneObject? noCoinsPanel => Scene.noCoinsPanel;
    public TextLabel? addedText => Scene.addedText;
    public TextLabel? priceText => Scene.priceText;
    /// <summary>
    /// The list's entries can be null as well, so check each one before using it.
    /// </summary>
    public IReadOnlyList<SceneObject?> menu3Objects => Scene.menu3Objects;
    public IReadOnlyList<SceneObject?> menu6Objects => Scene.menu6Objects;
    /// <summary>
    /// Slots count from 1 here: slot 1 reads entry 0, and slot 0 would ask for entry -1.
    /// </summary>
    public SceneObject? ownedGreen(int slot) => Scene.ownedGreen[slot - 1];
    /// <summary>
    /// The slot is used unshifted, unlike in ownedGreen: slot 1 reads entry 1.
    /// </summary>
    public SceneObject? lockOf(int slot) => Scene.locks[slot];
}
