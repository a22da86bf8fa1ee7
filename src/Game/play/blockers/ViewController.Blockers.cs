using System.Collections;
using System.Numerics;
using NukoFarm.Game.Play.Blockers;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the blockers' owners under ViewController; each forwards to the game's owner.
public sealed partial class ViewController
{
    // What the blockers' owners ask of the board's pieces: a piece taken off to its pool, a plain fruit put on
    // its cell, the pulse of a hit piece, the break shown on it, and whether a joker's bolts are still on their way.
    /// <summary>The plain fruit an opened lock or cube leaves: from its pool, at the cell, scale 1, state "n".</summary>
    internal void PutOpenedFruit(int row, int column, string colour) =>
        PutPooled(row, column, Game.ViewController2.PoolOutFruit(colour), colour);

    internal void TakeOff(int row, int column)
    {
        if (Game.FruitsArray[row, column] is { } piece) Game.ViewController2.DestroyRegOrFruitPool(piece);
    }

    internal static bool OnBoard(int row, int column) => row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns;

    internal void StartPulse(int row, int column) =>
        StartRun(AnimateActivatedFruitName, animateActivatedFruit(row, column));

    internal void ShowBlockerBroken(float x, float y, SceneObject piece) => ShowBrokenEffect(x, y, piece);

    internal bool JokerBoltsInChain => JokerInChain;

    // Flower pots
    public const string TurnFlowersArrivedName = FlowerPots.TurnFlowersArrivedName;

    public IEnumerator UpdatePot(int row, int column) => Game.FlowerPots.UpdatePot(row, column);
    public IEnumerator replaceWithFlowers(int row, int column) => Game.FlowerPots.replaceWithFlowers(row, column);
    public IEnumerator RotateFlowers(object[] parms) => Game.FlowerPots.RotateFlowers(parms);
    public IEnumerator TurnFlowersArrived() => Game.FlowerPots.TurnFlowersArrived();

    // Written by the pots' flowers as they take off and by their landing (presentation/board), so it stays
    // here until the landing asks the pots by name.

    /// <summary>Pot flowers still on their way this turn; each landing takes one off.</summary>
    internal int _flowersFlying;

    // Honey jars
    public IEnumerator UpdateMiel(string turno) => Game.HoneyJars.UpdateMiel(turno);
    public IEnumerator UpdateMielII(int row, int column) => Game.HoneyJars.UpdateMielII(row, column);

    // Mystery cubes
    public IEnumerator UpdateMysteryCubes(object[] parms) => Game.MysteryCubes.UpdateMysteryCubes(parms);
    internal IEnumerator MysteryCubeHit(int row, int column, string isLast, float x, float y) => Game.MysteryCubes.MysteryCubeHit(row, column, isLast, x, y);
    public int MysteryPrizeEntry() => Game.MysteryCubes.MysteryPrizeEntry();
    public int MysteryPrizeEntry(int r, int f) => Game.MysteryCubes.MysteryPrizeEntry(r, f);

    // Watermelon
    public const string UpdatewMelonAName = Watermelon.UpdatewMelonAName;
    public const string AnimateMelonActivatedName = Watermelon.AnimateMelonActivatedName;
    public const string MelonPartPrefix = Watermelon.MelonPartPrefix;
    public const string MelonAllOpenSprite = Watermelon.MelonAllOpenSprite;

    public void melonColors(int row, int column, string stage) => Game.Watermelon.melonColors(row, column, stage);
    public void lookIfMelonsPresent() => Game.Watermelon.lookIfMelonsPresent();
    public void UpdatewMelon(int row, int column) => Game.Watermelon.UpdatewMelon(row, column);
    public IEnumerator UpdatewMelonA(object[] parms) => Game.Watermelon.UpdatewMelonA(parms);
    public IEnumerator animateActivatedWaterMelon(int row, int column) => Game.Watermelon.animateActivatedWaterMelon(row, column);
    public IEnumerator animateMelonActivated(object[] parms) => Game.Watermelon.animateMelonActivated(parms);
    public void animateMelonExplosion(int row, int column, ref IEnumerator? routine) => Game.Watermelon.animateMelonExplosion(row, column, ref routine);
    public IEnumerator explosionCompletedDelayed(float timin) => Game.Watermelon.explosionCompletedDelayed(timin);

    /// <summary>The burst melon's picture stays a moment after its cell is free.</summary>
    internal IEnumerator DestroyPieceAfter(SceneObject item, float seconds) => DestroyAfter(item, seconds);

    // Blocker pieces: the template tables and the constructors
    public const string BlockerOverlayName = BlockerMakers.OverlayName;
    public const string SoilTemplateEntry = BlockerMakers.SoilTemplateEntry;
    public SceneObject?[] BoxesPrefabs => Game.BlockerMakers.Boxes;
    public SceneObject?[] LockedFruitsPrefabs => Game.BlockerMakers.LockedFruits;
    public SceneObject?[] CanastoPrefabs => Game.BlockerMakers.Baskets;
    public SceneObject?[] MysteryPrefabs => Game.BlockerMakers.MysteryCubes;
    public SceneObject?[] TierraPrefabs => Game.BlockerMakers.Soil;
    public SceneObject?[] BlockPrefabs => Game.BlockerMakers.Blocks;
    public SceneObject?[] ChocolatePrefabs => Game.BlockerMakers.Chocolates;
    public SceneObject?[] MielPrefab => Game.BlockerMakers.HoneyJars;
    public SceneObject?[] wMelonsPrefabs => Game.BlockerMakers.Melons;
    /// <summary>The fruit templates by colour, the ones the refill copies.</summary>
    public SceneObject?[] FruitPrefabs => fruitTemplates;
    public static string[] BoxKinds => BlockerMakers.BoxKinds;
    public static string[] WaffleKinds => BlockerMakers.WaffleKinds;
    public static string[] HoneyJarKinds => BlockerMakers.HoneyJarKinds;
    public static Vector3 MelonPictureOffset => BlockerMakers.MelonPictureOffset;
    public static string[] ChocolateFixedLooks => BlockerMakers.ChocolateFixedLooks;
    public void MakeBlockerTemplates() => Game.BlockerMakers.Make();
    internal void StandOnCell(SceneObject piece, int row, int column, Vector3 at, string activated, string powerType, string color) =>
        Game.BlockerMakers.StandOnCell(piece, row, column, at, activated, powerType, color);
    internal void PutPooled(int row, int column, SceneObject? piece, string kind) => Game.BlockerMakers.PutPooled(row, column, piece, kind);
    public void addBox(int row, int column, int template, string isLast) => Game.BlockerMakers.PlaceBox(row, column, template);
    public void addLockedFruit(int row, int column, int template, string isLast) => Game.BlockerMakers.PlaceLockedFruit(row, column, template);
    public void addCanasto(int row, int column, int template, string isLast) => Game.BlockerMakers.PlaceBasket(row, column, template);
    public void add_Mystery(int row, int column, int template, string isLast) => Game.BlockerMakers.PlaceMysteryCube(row, column, template);
    public static string MysteryLook(int template, string kind) => BlockerMakers.MysteryLook(template, kind);
    public static string MysteryKind(int template) => BlockerMakers.MysteryKind(template);
    public void addwMelon(int row, int column, int template) => Game.BlockerMakers.PlaceMelonQuarter(row, column, template);
    public void addwMelonA(int row, int column, int template) => Game.BlockerMakers.PlaceWholeMelon(row, column, template);
    public void add_Pot(int row, int column, int template) => Game.BlockerMakers.PlacePot(row, column, template);
    public void add_Block(int row, int column, int template) => Game.BlockerMakers.PlaceBlock(row, column, template);
    public void add_ChocolateInicio(int row, int column, int kind) => Game.BlockerMakers.PlaceChocolate(row, column, kind);
    public void addMiel(int row, int column, int template) => Game.BlockerMakers.PlaceHoneyJar(row, column, template);
    public void addFlower(int row, int column) => Game.BlockerMakers.PlaceFlower(row, column);
    public void addMagic(int row, int column, string kind) => Game.BlockerMakers.PlaceGem(row, column, kind);
    public IEnumerator animateChocolateFixed(SceneObject piece) => Game.BlockerMakers.ShimmerFixedChocolate(piece);
    public SceneObject? GiveUnlockedFruitSameColor(string type) => Game.BlockerMakers.UnlockedFruitTemplate(type);

    // Soil
    public const string SoilStones = Play.Blockers.Soil.Stones;
    public const string EmeraldLook = Play.Blockers.Soil.EmeraldLook;
    public void addTierra(int row, int column, int template, string stage) => Game.Soil.Place(row, column, template, stage);
    public void UpdateTierra(int row, int column) => Game.Soil.TakeHit(row, column);

    // The pulse of a hit or armed piece
    public IEnumerator animateActivatedFruit(int row, int column) => Game.HitPulse.Run(row, column);

    // Layered blockers: boxes, waffles, baskets and locks
    public IEnumerator UpdateBaskets(int row, int column, string isLast) => Game.LayeredBlockers.UpdateBaskets(row, column, isLast);
    public IEnumerator UpdateCanastos(int row, int column, string isLast) => Game.LayeredBlockers.UpdateCanastos(row, column, isLast);
    public IEnumerator UpdateLockedFruits(int row, int column, string isLast) => Game.LayeredBlockers.UpdateLockedFruits(row, column, isLast);
}
