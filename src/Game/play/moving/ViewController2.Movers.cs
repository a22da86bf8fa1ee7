/*
 * Lets callers reach the moving pieces through ViewController2 while the work is done by the
 * owners held on Game: mower, ladybug, rocket-box, butterfly and template calls pass straight on
 * with their arguments. The state kept here is the mower flag, the fruit counts and the exit-arrow
 * flag. Methods that return an IEnumerator hand over the owner's routine without stepping it, so
 * the caller has to start or iterate it. The void methods leave the caller nothing to start.
 */
using System.Collections;
using NukoFarm.Game.Play.Moving;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the moving pieces' owners under ViewController2; each forwards to the game's owner.
public sealed partial class ViewController2
{
    // State of the moving pieces that other folders write, so it stays here until those callers ask the owners
    // by name: isMowerInLevel is written by levels/loading; the fruit counts by play/blast;
    // keepArrowBug by levels/loading.

    /// <summary>"y": the level has a mower.</summary>
    public string isMowerInLevel = "n";
    /// <summary>The fruits of each colour the current blast holds, for the mowers' charge.</summary>
    public int blueMowerCount, greenMowerCount, orangeMowerCount, purpleMowerCount, redMowerCount, whiteMowerCount, yellowMowerCount;
    /// <summary>"y" keeps the exit arrows of a ladybug level shown.</summary>
    public string keepArrowBug = "n";

    // Colour-changing fruits
    /// <summary>"n" from each swap until the colour-changing fruits have switched in this move.</summary>
    public string R_FruitChanged => Game.ColourChangers.Changed;

    // Mover templates
    public const int MowerTemplateCount = MoverTemplates.MowerCount, RocketBoxTemplateCount = MoverTemplates.RocketBoxCount,
        RocketTemplateCount = MoverTemplates.RocketPictureCount;
    /// <summary>
    /// These are constants, so the compiler copies their values into the code that uses them; a
    /// change in MoverTemplates reaches another assembly after that assembly is rebuilt.
    /// </summary>
    public const int RocketTemplate = MoverTemplates.Rocket, RocketSmokeTemplate = MoverTemplates.RocketSmoke,
        RocketLoopSmokeTemplate = MoverTemplates.RocketLoopSmoke;
    public const int MowerStageImages = MoverTemplates.MowerStageImages, MowerGlowChild = MoverTemplates.MowerGlowChild,
        MowerBladeChild = MoverTemplates.MowerBladeChild;
    /// <summary>
    /// The template tables have no setter here, so a caller cannot swap a table through these
    /// names; each read asks the owner again.
    /// </summary>
    public SceneObject?[] mowerPrefabs => Game.MoverTemplates.Mower;
    public SceneObject?[] CajaPrefabs => Game.MoverTemplates.RocketBox;
    public SceneObject?[] RocketAndSmokePrefabs => Game.MoverTemplates.RocketPicture;
    /// <summary>
    /// This is a different table from CajaPrefabs: that one reads the owner's RocketBox, this one
    /// its RefillRocketBox.
    /// </summary>
    public SceneObject?[] rocketBoxTemplates => Game.MoverTemplates.RefillRocketBox;
    public static string[] MowerKinds => MoverTemplates.MowerKinds;
    public void MakeMoverTemplates() => Game.MoverTemplates.Make();
    public static string RocketBoxSprite(int template) => MoverTemplates.RocketBoxSprite(template);
    /// <summary>
    /// The caller picks the table that the template number indexes, so number and table must belong
    /// together. The result can be null and has to be checked before use.
    /// </summary>
    internal SceneObject? PlaceMover(SceneObject?[] table, int template, int row, int column, string activated, string power, string colour, string what,
        bool looks = false) => Game.MoverTemplates.Place(table, template, row, column, activated, power, colour, what, looks);

    // Mowers
    public const int MowerReadyStage = Mowers.ReadyStage;
    /// <summary>
    /// The table, MowerStage and MowerSteps are static and need no running game, while
    /// MowerCollected asks the mowers of the current game.
    /// </summary>
    public static Mowers.TableRow[] MowerTable => Mowers.Table;
    public void addMower(int row, int column, int template) => Game.Mowers.Place(row, column, template);
    public IEnumerator UpdateMower(int row, int column) => Game.Mowers.Charge(row, column);
    public static int MowerStage(string colour) => Mowers.Stage(colour);
    public static int MowerSteps(int collected) => Mowers.StepsFor(collected);
    public int MowerCollected(string colour) => Game.Mowers.Collected(colour);
    /// <summary>
    /// Despite the ice in its name, this returns the mower's run; IceBlastEffectMower below returns
    /// the routine that shows it.
    /// </summary>
    public IEnumerator putIceOnItemsMower(SceneObject item) => Game.Mowers.Run(item);
    public int MowerReach(int row, int column, string orientation) => Game.Mowers.Reach(row, column, orientation);
    public IEnumerator IceBlastEffectMower(SceneObject item, string orientation) => Game.Mowers.ShowRun(item, orientation);
    public IEnumerator On_isMowerEffectDone(float wait) => Game.Mowers.EndRunAfter(wait);

    // Ladybugs
    public SceneObject? arrowBugsCol0 => Game.Ladybugs.ArrowOf(0);
    /// <summary>
    /// The column is fixed by the digit in the name, so these must stay in step with ArrowOf:
    /// arrowBugsCol1 and ArrowOf(1) give the same object. They can only be read here.
    /// </summary>
    public SceneObject? arrowBugsCol1 => Game.Ladybugs.ArrowOf(1);
    public SceneObject? arrowBugsCol2 => Game.Ladybugs.ArrowOf(2);
    public SceneObject? arrowBugsCol3 => Game.Ladybugs.ArrowOf(3);
    public SceneObject? arrowBugsCol4 => Game.Ladybugs.ArrowOf(4);
    public SceneObject? arrowBugsCol5 => Game.Ladybugs.ArrowOf(5);
    public SceneObject? arrowBugsCol6 => Game.Ladybugs.ArrowOf(6);
    public SceneObject? arrowBugsCol7 => Game.Ladybugs.ArrowOf(7);
    public SceneObject? arrowBugsCol8 => Game.Ladybugs.ArrowOf(8);
    /// <summary>
    /// For a column worked out at run time; which columns are valid is decided by the ladybugs'
    /// owner, and a null result must be expected.
    /// </summary>
    public SceneObject? ArrowOf(int column) => Game.Ladybugs.ArrowOf(column);

    // Rocket boxes
    public const string RocketLabels = RocketBoxes.Labels;
    /// <summary>
    /// isLast is text, not a bool, and goes on unchanged, as it does in UpdateCohetesBox.
    /// </summary>
    public void add3Cohetes(int row, int column, int template, string isLast) => Game.RocketBoxes.Place(row, column, template, isLast);
    public IEnumerator UpdateCohetesBox(int row, int column, string isLast) => Game.RocketBoxes.TakeHit(row, column, isLast);
    /// <summary>
    /// Fires at once through the owner, unlike the flight and smoke methods below, whose routines
    /// the caller must run.
    /// </summary>
    public void IniciarCohetes(SceneObject item) => Game.RocketBoxes.Fire(item);
    /// <summary>
    /// The code may be null. Targets come back as row first, then column, the same order as the
    /// arguments.
    /// </summary>
    public (int Row, int Column)[] RocketTargets(string? code, int row, int column) => Game.RocketBoxes.TargetsOf(code, row, column);
    public IEnumerator IceBlastEffectCohetes(SceneObject box, int row, int column, string label) => Game.RocketBoxes.Flight(box, row, column, label);
    /// <summary>
    /// The time comes first and the object fifth; x, y, z and angle are all floats, so the compiler
    /// will not notice if two of them change places.
    /// </summary>
    public IEnumerator MoveOverSecondsCohete(float seconds, float x, float y, float z, SceneObject? objectToMove, float angle, int index) =>
        Game.RocketBoxes.MoveLeavingSmoke(seconds, x, y, z, objectToMove, angle, index);
    public IEnumerator smokeTrail(float x, float y, float angle, int index) => Game.RocketBoxes.SmokePuff(x, y, angle, index);
    public IEnumerator On_isIceBlastDoneCohete(float wait) => Game.RocketBoxes.EndFlightsAfter(wait);
    /// <summary>Destroys the object after the given time if it still exists.</summary>
    public void DestroyAfteraTime(SceneObject item, float time) => Game.Engine.Destroy(item, time);

    // Butterflies
    public const string AnimateBflyWaitingName = Butterflies.WaitingName;
    /// <summary>
    /// Flying here means the owner's flapping, not its departure, which is AnimateBflyAwayName.
    /// Code that looks up a routine by name has to pick the right one of the two.
    /// </summary>
    public const string AnimateBflyFlyingName = Butterflies.FlappingName;
    public const string AnimateNewBflyName = Butterflies.ComeInName;
    public const string AnimateBflyAwayName = Butterflies.FlyAwayName;
    public const int ButterflySpawnTries = Butterflies.SpawnTries;
    /// <summary>
    /// Starts the waiting through the owner, whereas animateBflyWaiting just returns the routine
    /// for the caller to run. Both take the same two arguments.
    /// </summary>
    public void CallanimateBflyWaiting(SceneObject butterfly, string baseName) => Game.Butterflies.StartWaiting(butterfly, baseName);
    public IEnumerator animateBflyWaiting(SceneObject butterfly, string baseName) => Game.Butterflies.Waiting(butterfly, baseName);
    /// <summary>
    /// The second argument is a colour here, not the base name that the waiting routine takes.
    /// </summary>
    public IEnumerator animateBflyFlying(SceneObject butterfly, string colour) => Game.Butterflies.Flapping(butterfly, colour);
    public void add_Bflies() => Game.Butterflies.SpawnAndFlyAway();
    /// <summary>
    /// Null means there is no cell to use, so test the result before reading Row and Column.
    /// </summary>
    internal (int Row, int Column)? SpawnCell() => Game.Butterflies.SpawnCell();
    public IEnumerator animateNewBfly(int row, int column) => Game.Butterflies.ComeIn(row, column);
    /// <summary>
    /// Takes the butterfly itself, while animateNewBfly finds its piece by row and column.
    /// </summary>
    public IEnumerator animateBflyAway(SceneObject butterfly) => Game.Butterflies.FlyAway(butterfly);
}
