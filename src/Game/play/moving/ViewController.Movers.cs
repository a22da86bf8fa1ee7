using NukoFarm.Game.Versus.Tester;
using System.Collections;
using NukoFarm.Game.Play.Moving;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the moving pieces' owners under ViewController; each forwards to the game's owner.
public sealed partial class ViewController
{
    // Flags the moving pieces raise that other folders write too, so they stay here until those callers ask
    // the owners by name: mowerUpdated is also written by levels/loading, play/resolution and play/blast.

    /// <summary>"n" while a mower runs.</summary>
    public string mowerUpdated = "y";
    /// <summary>Raised for every butterfly the climb step looks at; a waiting flutter ends when it changes. Also
    /// written by levels/loading.</summary>
    public int BflyWaitingINT;

    /// <summary>The auto-play tester with debug texts on: visuals, sounds and waits are skipped.</summary>
    internal bool TestModeQuick => (Game.TesterAtWork(TesterCondition.FastRun) || Game.TesterAtWork(TesterCondition.PanelOpen));

    internal static void SetLookAlpha(SceneObject piece, float alpha)
    {
        if (piece.GetComponent<Sprite>() is { } sprite) sprite.Alpha = alpha;
    }

    // Chocolate
    public const string AnimateChocolateExpandsName = Chocolate.AnimateExpandsName;
    public const string ChocolateRestSprite = Chocolate.RestSprite;
    public static IReadOnlyDictionary<string, string[]> ChocolateGrowthFrames => Chocolate.GrowthFrames;
    // A turn in which no chocolate broke: one growth.
    public void LetChocolateSpread() => Game.Chocolate.CountChocolatesInGame();
    /// <summary>A chocolate piece on the cell, from its pool; whatever stood there leaves first. The entry is not used.</summary>
    public void add_Chocolate(int row, int column, int entry) => Game.Chocolate.Place(row, column);
    public string? ChocolateGrowthDirection(int row, int column) => Game.Chocolate.GrowthDirection(row, column);
    public IEnumerator animateChocolateExpands(SceneObject chocolate) => Game.Chocolate.Expand(chocolate);

    // Mowers
    public IEnumerator animateActivatedMower(int row, int column) => Game.Mowers.Wobble(row, column);

    // Ladybugs
    public const string MoveOrDestroyBugsName = Ladybugs.ClimbStepName;
    public const string AnimateArrowsBugsName = Ladybugs.ArrowRoutineName;
    public const string Re_FindArrowsBugsName = Ladybugs.RefindArrowsName;
    public const string ArrowBugSprite = Ladybugs.ArrowSprite;
    public static HashSet<string> BlocksClimbColours => Ladybugs.BlocksClimbColours;
    public static HashSet<string> BlocksClimbStates => Ladybugs.BlocksClimbStates;
    public static HashSet<string> SteadyBelowColours => Ladybugs.SteadyBelowColours;
    public static HashSet<string> SteadyBelowStates => Ladybugs.SteadyBelowStates;
    public static bool BlocksClimb(Shape s) => Ladybugs.BlocksClimb(s);
    public static bool SteadyBelow(Shape s) => Ladybugs.SteadyBelow(s);
    public void addLadyBug(int row, int column, int template) => Game.Ladybugs.Place(row, column, template);
    public IEnumerator MoveOrDestroyBugs(string turno) => Game.Ladybugs.ClimbOrLeave(turno);
    public void FindArrowsBugs() => Game.Ladybugs.ShowArrows();
    public void Pre_animateArrowsBugs(int row, int column) => Game.Ladybugs.ShowArrow(row, column);
    public IEnumerator animateArrowsBugs(SceneObject arrow, int row, int column) => Game.Ladybugs.MoveArrow(arrow, row, column);
    public IEnumerator Re_FindArrowsBugs() => Game.Ladybugs.RefindArrows();

    // The scan between the steps of a move
    public void LookForActivatedFruitsAndBombs() => Game.ArmedSweep.Sweep();

    // The ladybug table's templates
    public const int BugTableLength = MoverTemplates.BugTableLength;
    public const int LadybugEntry = MoverTemplates.LadybugEntry, BeeEntry = MoverTemplates.BeeEntry,
        LadybugFlightEntry = MoverTemplates.LadybugFlightEntry, FirstButterflyEntry = MoverTemplates.FirstButterflyEntry;
    public static MoverTemplates.ButterflyKind[] ButterflyTable => MoverTemplates.ButterflyTable;
    public static string[] ButterflyColours => MoverTemplates.ButterflyColours;
    public static MoverTemplates.ButterflyKind ButterflyOfEntry(int entry) => MoverTemplates.ButterflyOfEntry(entry);
    public static MoverTemplates.ButterflyKind ButterflyOfColour(string? colour) => MoverTemplates.ButterflyOfColour(colour);
    internal void MakeBugTemplates() => Game.MoverTemplates.MakeBugTemplates();
    internal SceneObject PlaceMoverCopy(SceneObject?[] table, int entry, int row, int column, string name) =>
        Game.MoverTemplates.PlaceBugCopy(table, entry, row, column, name);

    // Water bombs
    public const string AnimateBomb00Name = WaterBombs.PulseName, AnimateDropSwingName = WaterBombs.SwingName;
    public int countDownWaterDrop => Game.WaterBombs.Countdown;
    /// <summary>"y" once a water bomb went off in this turn.</summary>
    public string bombaExploto => Game.WaterBombs.WentOff;
    public int WaterDropExplotoIndicator => Game.WaterBombs.Bursting;
    public string WaterDropInLevel => Game.WaterBombs.InLevel;
    public int AmountOfWaterDrop => Game.WaterBombs.OnBoard;
    public SceneObject?[] BombPrefabs => Game.WaterBombs.Templates;
    public void createNewWaterDrop() => Game.WaterBombs.CreateNew();
    public void addWaterDrop(int row, int column, int template) => Game.WaterBombs.Place(row, column, template);
    public void preAnimateBomb00() => Game.WaterBombs.PulseReady();
    public IEnumerator animateBomb00(SceneObject piece) => Game.WaterBombs.Pulse(piece);
    public void StopBombPulses() => Game.WaterBombs.StopPulses();
    public IEnumerator animateDropSwing(int row, int column) => Game.WaterBombs.Swing(row, column);

    // Colour-changing fruits
    public void lookForR_FruitsStart() => Game.ColourChangers.StartSparkles();
    public IEnumerator animateR_FruitStart(SceneObject fruit) => Game.ColourChangers.Sparkle(fruit);
    public void lookForR_Fruits(string turno) => Game.ColourChangers.ChangeAll(turno);
    public string NewChangingColour(string? old) => Game.ColourChangers.NewColour(old);
    public IEnumerator animateR_FruitSwitch(int row, int column, string isLast) => Game.ColourChangers.Switch(row, column, isLast);
    internal static void ShowLook(SceneObject piece, string look) => ColourChangers.ShowLook(piece, look);

    // Penalty floors and the versus lawn
    public const string AddGrassVersusName = PenaltyFloors.AddGrassVersusName;
    public const int LawnPicksPerBatch = PenaltyFloors.LawnPicksPerBatch, VersusLawnBatches = PenaltyFloors.VersusLawnBatches,
        ExtraPickDraws = PenaltyFloors.ExtraPickDraws;
    public void AddWaterPenalty(ref IEnumerator? routine) => routine = AddWaterPenalty();
    public void AddMielTiles(ref IEnumerator? routine) => routine = AddMielTiles();
    public void AddGrassVersus(ref IEnumerator? routine) => routine = AddGrassVersus();
    public IEnumerator AddWaterPenalty() => Game.PenaltyFloors.LawnForBursts();
    public IEnumerator AddMielTiles() => Game.PenaltyFloors.HoneyForBurstJars();
    public IEnumerator AddGrassVersus() => Game.PenaltyFloors.VersusLawnRefill();
    public string[] GrassPayload() => Game.PenaltyFloors.GrassPayload();
    public IEnumerator LayBatches(int[] picks, PenaltyFloors.FloorPick kind) => Game.PenaltyFloors.LayBatches(picks, kind);
    public bool FindTileFreeForSugar() => Game.PenaltyFloors.FindTileFreeForSugar();
    public bool FindTileFreeForSugar2() => Game.PenaltyFloors.FindTileFreeForSugar2();
    public bool FindTileFreeForMiel() => Game.PenaltyFloors.FindTileFreeForMiel();
    public bool FindTileFreeForMiel2() => Game.PenaltyFloors.FindTileFreeForMiel2();
    public bool FloorMayGrow(int row, int column, PenaltyFloors.FloorPick kind) => Game.PenaltyFloors.FloorMayGrow(row, column, kind);
    public void GET_GrassOnline() => Game.PenaltyFloors.LayPeerLawn();

    // Rocket boxes
    /// <summary>Starts a rocket box's hit under the owner it has always run under.</summary>
    internal void StartRocketBoxHit(int row, int column, string isLast) => StartRun(Game.ViewController2, null, Game.RocketBoxes.TakeHit(row, column, isLast));

    // Butterflies
    /// <summary>A butterfly from entry 5 to 11 of the ladybug table (any other entry is the blue one), state "Bfly".</summary>
    public void addBflyColor(int row, int column, int template) => Game.Butterflies.Place(row, column, template);
    // The butterflies' spawn and fly-away at the end of a turn.
    public void AddButterflies() => Game.Butterflies.SpawnAndFlyAway();
}
