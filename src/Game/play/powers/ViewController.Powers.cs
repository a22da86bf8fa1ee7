/*
 * Gives ViewController the powers' names while the work and its state sit in owner objects held by
 * Game: the bomb meter, makers, combos, choice, rescue bomb, praise gifts, sweep, animations, help
 * bombs and templates. Instance members look their owner up through Game at each access and keep
 * no copy, so Game and that owner must exist before a call. A resolution step calls
 * DiscoverKindOfPower to decide what was earned, then Create_Powers after the blast to make it.
 * Only SunLocation is instance state held here; AppendDebugComment and CreateCherryBombError are
 * the methods that add logic of their own.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game;

// The names of the powers' owners under ViewController; each forwards to the game's owner.
public sealed partial class ViewController
{
    // Written from elsewhere: the joker of a joker swap, which move resolution fills as it reads the swap.
    /// <summary>Row and column of the joker of a joker swap.</summary>
    public int[] SunLocation = { 4, 4 };

    // The turn change's cherry bomb of the meter, and the gravity loop's chain pass, which fires the first
    // armed power met row by row and gives back its blast.
    public partial void animateCherryBombFULL(ref IEnumerator? routine);
    public partial void ArmedChainMatches(ref MatchesInfo? found);

    /// <summary>
    /// The result overwrites the caller's variable on every call, so blast data already held there
    /// is lost, and a pass that gives null leaves null behind.
    /// </summary>
    public partial void ArmedChainMatches(ref MatchesInfo? found) => found = Game.FruitsArray.GetMatchesFruitActivated();

    /// <summary>
    /// Evaluated anew at each read, so a caller sees the meter's present value even if it changes
    /// between two reads. There is no setter: a change has to be made on the meter itself.
    /// </summary>
    public string cherryMeterON => Game.CherryBombMeter.cherryMeterON;
    /// <summary>
    /// Forwarding as a constant keeps the name usable where the language demands a compile-time
    /// value, such as a case label; a read-through property would not be.
    /// </summary>
    public const int MeterFullCount = CherryBombMeter.MeterFullCount;
    /// <summary>
    /// Holds the meter's own array, not a copy, taken once when the type is initialised. Writing an
    /// element through either name changes both.
    /// </summary>
    public static readonly int[] MeterFlyerEntries = CherryBombMeter.MeterFlyerEntries;
    public const int FallingBombTemplate = CherryBombMeter.FallingBombTemplate;
    public SceneObject?[] RocketPrefabs => Game.CherryBombMeter.RocketPrefabs;

    public void CountBombMeter() => Game.CherryBombMeter.CountBombMeter();
    public void ImpressiveMeterStep() => Game.CherryBombMeter.ImpressiveMeterStep();
    public void ImpressiveMeterLanding() => Game.CherryBombMeter.ImpressiveMeterLanding();
    /// <summary>
    /// Hands back the meter's enumerator without starting it; the animation advances only as the
    /// caller runs or steps the result.
    /// </summary>
    public IEnumerator animateGreenToBombMeter(SceneObject TemporalApple, SceneObject? TargetImage) => Game.CherryBombMeter.animateGreenToBombMeter(TemporalApple, TargetImage);
    /// <summary>
    /// The ref is passed straight on, so the meter can replace the routine in the caller's own
    /// variable.
    /// </summary>
    public partial void animateCherryBombFULL(ref IEnumerator? routine) => Game.CherryBombMeter.animateCherryBombFULL(ref routine);
    internal IEnumerator CherryBombFull() => Game.CherryBombMeter.CherryBombFull();
    public bool IsMeterTarget(int row, int column) => Game.CherryBombMeter.IsMeterTarget(row, column);
    /// <summary>
    /// The result is nullable: check for a cell before reading Row and Column.
    /// </summary>
    public (int Row, int Column)? ChooseMeterTarget() => Game.CherryBombMeter.ChooseMeterTarget();
    internal (int Row, int Column)? DrawCellThenScan(int draws, bool columnFirst, Func<int, int, bool> qualifies) => Game.CherryBombMeter.DrawCellThenScan(draws, columnFirst, qualifies);
    public SceneObject MeterFlyerTemplate(int entry) => Game.CherryBombMeter.MeterFlyerTemplate(entry);
    internal void EnsureMeterFlyerTemplates() => Game.CherryBombMeter.EnsureMeterFlyerTemplates();
    public SceneObject RocketTemplate(int entry) => Game.CherryBombMeter.RocketTemplate(entry);
    /// <summary>
    /// The point is counted in cells from BottomRight, with z at 0. With cells of 1 by 1 and
    /// BottomRight at (-3, -4), landscape gives (7.5, 2) and portrait (1, 5.6).
    /// </summary>
    public Vector3 CherryBombWordPoint(bool landscape) => Game.CherryBombMeter.CherryBombWordPoint(landscape);
    /// <summary>
    /// Does nothing unless the level is undecided, no voice is talking and the fast tester is idle.
    /// It then marks the voice as talking for the clip's length, so a second bomb meanwhile stays
    /// silent.
    /// </summary>
    private void CherryBombWord() => Game.CherryBombMeter.CherryBombWord();

    public const string NacidoToNormalName = PowerMakers.NacidoToNormalName;
    public string resetPotionCreated => Game.PowerMakers.resetPotionCreated;

    /// <summary>
    /// Create_Powers asks canPowerBeReplaced before it calls this maker; a direct call adds no such
    /// check here, so the caller answers for what stands on the cell. While Restrict_Match is
    /// "off", Create_Powers makes both striped orientations through this one.
    /// </summary>
    public void CreateStripedFruit(int row, int column, string Color) => Game.PowerMakers.CreateStripedFruit(row, column, Color);
    public void CreateStripedFruitV(int row, int column, string Color) => Game.PowerMakers.CreateStripedFruitV(row, column, Color);
    public void CreatePotionFruit(int row, int column, string Color) => Game.PowerMakers.CreatePotionFruit(row, column, Color);
    public void CreateTrebol(int row, int column, string Color) => Game.PowerMakers.CreateTrebol(row, column, Color);
    public void CreateJokerRainbow(int row, int column, string Color) => Game.PowerMakers.CreateJokerRainbow(row, column, Color);
    public void CreateCherryBomb(int row, int column, string Color) => Game.PowerMakers.CreateCherryBomb(row, column, Color);
    /// <summary>
    /// Create_Powers calls this maker without asking canPowerBeReplaced, unlike the other kinds it
    /// makes.
    /// </summary>
    public void CreateQVFicha(int row, int column, string Color) => Game.PowerMakers.CreateQVFicha(row, column, Color);
    public void CreateFirecracker(int row, int column, string Color) => Game.PowerMakers.CreateFirecracker(row, column, Color);
    public void CreatePowerVs(int row, int column, string owner, int template, string powerType, string color) => Game.PowerMakers.CreatePowerVs(row, column, owner, template, powerType, color);
    public void CreateFirecrackerVersusInicio(int row, int column) => Game.PowerMakers.CreateFirecrackerVersusInicio(row, column);
    public void CallNacidoToNormal(SceneObject newPower) => Game.PowerMakers.CallNacidoToNormal(newPower);
    public IEnumerator NacidoToNormal(SceneObject newPower, float wait) => Game.PowerMakers.NacidoToNormal(newPower, wait);
    /// <summary>
    /// Needs fresh kinds from DiscoverKindOfPower. The moved piece's power is made first, then the
    /// displaced one's, and a refused kind becomes "none". A made kind keeps its value, so a second
    /// call without a new decision would try to make it again.
    /// </summary>
    public void Create_Powers() => Game.PowerMakers.Create_Powers();
    /// <summary>
    /// Clears the potion mark of the whole board, not of one cell. Create_Powers does this after
    /// making its powers, so the old marks still count for the step in progress.
    /// </summary>
    public void makeNoPotionCreated() => Game.PowerMakers.makeNoPotionCreated();

    public const int CherryGemCombo = PowerCombos.CherryGemCombo;
    public string isCherryComboPosible(SceneObject? first, SceneObject? second) => Game.PowerCombos.isCherryComboPosible(first, second);
    public string isTNTComboPosible(SceneObject? first, SceneObject? second) => Game.PowerCombos.isTNTComboPosible(first, second);
    public void findComboTypes(string turno) => Game.PowerCombos.findComboTypes(turno);
    public void CreateCherryBombFromCombo(int row, int column, int Prerow, int Precolumn) => Game.PowerCombos.CreateCherryBombFromCombo(row, column, Prerow, Precolumn);
    public void CreateQVFichaFromCombo(int row, int column, int Prerow, int Precolumn) => Game.PowerCombos.CreateQVFichaFromCombo(row, column, Prerow, Precolumn);
    public void CreateTrebolFromCombo(int row, int column, int Prerow, int Precolumn) => Game.PowerCombos.CreateTrebolFromCombo(row, column, Prerow, Precolumn);
    public static string ComboColour(int index) => PowerCombos.ComboColour(index);

    public string kindOfPowerDiscovered => Game.PowerChoice.kindOfPowerDiscovered;
    public string kindOfPowerDiscoveredDplz => Game.PowerChoice.kindOfPowerDiscoveredDplz;
    /// <summary>
    /// Row, column and colour keep their earlier values when a step earns nothing, so test the kind
    /// against "none" before using them.
    /// </summary>
    public int powerRow => Game.PowerChoice.powerRow;
    public int powerColumn => Game.PowerChoice.powerColumn;
    public int powerRowDplz => Game.PowerChoice.powerRowDplz;
    public int powerColumnDplz => Game.PowerChoice.powerColumnDplz;
    public string powerColor => Game.PowerChoice.powerColor;
    public string powerColorDplz => Game.PowerChoice.powerColorDplz;
    /// <summary>
    /// Each call draws once from BoardDraws, so an extra call shifts the later random sequence.
    /// Longer lines are judged first: swap counters of 4 and 3 earn a striped fruit, while 3 and 3
    /// earn a potion.
    /// </summary>
    public void DiscoverKindOfPower(SceneObject? newPowerFruit, SceneObject? newPowerFruitDesplazado) => Game.PowerChoice.DiscoverKindOfPower(newPowerFruit, newPowerFruitDesplazado);
    /// <summary>
    /// The kind is matched by its text; GiveHelpBombs passes "bomb" and "Joker", spelled exactly
    /// so.
    /// </summary>
    public void poweFromCascade(string kind) => Game.PowerChoice.poweFromCascade(kind);

    public const string CallFirstSuggestionName = RescueBomb.CallFirstSuggestionName;
    public void cherryBombNoMatches() => Game.RescueBomb.cherryBombNoMatches();
    public IEnumerator callFirstSuggestion() => Game.RescueBomb.callFirstSuggestion();
    public void CreateJokerRainbowFromBeautiful() => Game.PraiseGifts.CreateJokerRainbowFromBeautiful();
    public void CreateTrebolFromBeautiful() => Game.PraiseGifts.CreateTrebolFromBeautiful();
    public void CreateFirecrackerFromBeautiful() => Game.PraiseGifts.CreateFirecrackerFromBeautiful();

    public SceneObject?[] potionStripedTemplates => Game.PotionStripedSweep.potionStripedTemplates;
    public int potSTr_Row => Game.PotionStripedSweep.potSTr_Row;
    public int potSTr_Col => Game.PotionStripedSweep.potSTr_Col;
    public int potSTrDplz_Row => Game.PotionStripedSweep.potSTrDplz_Row;
    public int potSTrDplz_Col => Game.PotionStripedSweep.potSTrDplz_Col;
    internal Routine? SweepRowRun => Game.PotionStripedSweep.SweepRowRun;
    public IEnumerator AnimatePotionStripedHZ(SceneObject? newFruit, int row, int column, string colorin) => Game.PotionStripedSweep.AnimatePotionStripedHZ(newFruit, row, column, colorin);
    public IEnumerator AnimatePotionStripedVT(SceneObject? newFruit, int row, int column, string colorin) => Game.PotionStripedSweep.AnimatePotionStripedVT(newFruit, row, column, colorin);
    public SceneObject PotionStripedTemplate(int entry) => Game.PotionStripedSweep.PotionStripedTemplate(entry);
    /// <summary>
    /// Static, so the entry for a colour can be found without a controller or a running game; the
    /// colour may be null.
    /// </summary>
    public static int PotionStripedTemplateIndex(string? colour) => PotionStripedSweep.PotionStripedTemplateIndex(colour);
    public static int SweepColumnHeadEntry(string? colour) => PotionStripedSweep.SweepColumnHeadEntry(colour);
    public static int SweepLaserEntry(string? colour) => PotionStripedSweep.SweepLaserEntry(colour);
    public SceneObject SweepLaserTemplate(string colour) => Game.PotionStripedSweep.SweepLaserTemplate(colour);

    public const string FirecrackerPath = PowerAnimations.FirecrackerPath;
    public const int TempJokerEffect = PowerAnimations.TempJokerEffect;
    public IEnumerator animatePowerMecha(SceneObject? Frutilla) => Game.PowerAnimations.animatePowerMecha(Frutilla);
    public IEnumerator animateJokerTurning(int row, int column) => Game.PowerAnimations.animateJokerTurning(row, column);
    public void ShowTempJoker(int matchCount) => Game.PowerAnimations.ShowTempJoker(matchCount);
    public SceneObject TempJokerTemplate() => Game.PowerAnimations.TempJokerTemplate();
    public string LoadSprite(string path) => Game.PowerAnimations.LoadSprite(path);
    private static IEnumerator DestroyAfter(SceneObject item, float seconds) => PowerAnimations.DestroyAfter(item, seconds);

    public const int ThreeMovesCubeTemplate = PowerMakers.ThreeMovesCubeTemplate;
    /// <summary>
    /// The old piece is given back before the cube takes its cell; once the cell is overwritten,
    /// the board no longer leads to that piece. The cube then grows in over 0.2.
    /// </summary>
    public void CreateMystery3Moves(int row, int column, string kind) => Game.PowerMakers.CreateMystery3Moves(row, column, kind);
    /// <summary>
    /// Moves left are compared for equality, so this must run on the exact move or that bomb is
    /// missed. With 30 moves and 3 tries needed, bombs come at 15 left from 3 tries, 7 left from 7,
    /// 23 left from 11, and 1 left from 15. Level 5's joker ignores the tries.
    /// </summary>
    internal void GiveHelpBombs() => Game.HelpBombs.GiveHelpBombs();

    internal void AppendDebugComment(string line)
    {
        // Adds the text as given, with no line break, so the caller supplies its own separator.
        // With the flag off or no text object, the line is dropped.
        if (Game.showDebugText == "y" && Game.ViewController2.DebugCommentsText is { } text) text.Text += line;
    }

    // The rescue cherry bomb is made like any other and, in an online game, sent to the other device so that
    // both boards agree; the message is the controller's own, built with online versus.
    /// <summary>Turns the piece on the cell into a cherry bomb; online, the other device is told.</summary>
    public void CreateCherryBombError(int row, int column, string kind)
    {
        // Calls the maker directly, without the canPowerBeReplaced check of Create_Powers, so a
        // rescue bomb is not refused at this point by what the cell holds.
        CreateCherryBomb(row, column, "cherryBomb");
        // Both conditions are needed: a versus level in another mode has no other device to tell.
        // The local bomb is made first, then the same row and column are sent.
        if (targetStyle == "versus" && Game.SenraFunc.vsMode == "online") SEND_TrebolForTesting("cherryBomb", row, column);
    }

    /// <summary>The message to the other device belongs to online versus.</summary>
    partial void SEND_TrebolForTesting(string kind, int row, int column);

    // The templates the power makers copy, and the turning model of a power drawn in 3D.
    // The scene builder fills the template tables' slots.
    public SceneObject?[] StripedTemplates => Game.PowerTemplates.StripedTemplates;
    /// <summary>
    /// Gives the owner's array itself, so filling a slot through this name fills it for the makers
    /// too. A slot may be null until then.
    /// </summary>
    public SceneObject?[] PotionTemplates => Game.PowerTemplates.PotionTemplates;
    public SceneObject?[] ExtraPowersTemplates => Game.PowerTemplates.ExtraPowersTemplates;
    public static Rgba PlayerSideColour => PowerTemplates.PlayerSideColour;
    public static Rgba OpponentSideColour => PowerTemplates.OpponentSideColour;
    public const string NotYoursPicture = PowerTemplates.NotYoursPicture;
    public SceneObject StripedTemplate(int slot) => Game.PowerTemplates.StripedTemplate(slot);
    public SceneObject PotionTemplate(int slot) => Game.PowerTemplates.PotionTemplate(slot);
    public SceneObject VersusPowerTemplate(int slot) => Game.PowerTemplates.VersusPowerTemplate(slot);
    public SceneObject PowerPoolTemplate(string powerType) => Game.PowerTemplates.PowerPoolTemplate(powerType);
}
