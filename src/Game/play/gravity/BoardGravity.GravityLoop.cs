using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Gravity;

/// <summary>What the gravity loop hands back to the cascade step that ran it.</summary>
public sealed class GravityLoopOutcome
{
    /// <summary>The matches the settled board holds now: the next step's pieces.</summary>
    public List<SceneObject> totalMatches = new();
    /// <summary>The same pieces, as the step's score counts them.</summary>
    public List<SceneObject> totalMatchesScore = new();
    /// <summary>The list came from the armed pieces on the board.</summary>
    public bool activatedMatch;
    /// <summary>Passes run (or replayed) by the loop.</summary>
    public int passes;
}

// The gravity loop of a cascade step: passes one after another, each animated and the next computed 0.09 s
// after it starts to fall, until a pass reports that nothing more can fall; then the board is searched for
// the next step's matches and the cascade multiplier rises, where the loop is allowed to raise it. In an online versus game the device whose turn
// it is computes each pass and the other device replays it; the relay itself belongs to online versus.
public sealed partial class BoardGravity
{
    /// <summary>"n" while a routine waits for the fall status of the current pass, "y" once it has gone on.</summary>
    public string WaitUntil_6_Passed { get; private set; } = "y";
    public void HoldForPassStatus() => WaitUntil_6_Passed = "n";
    public void GoPastPassStatus() => WaitUntil_6_Passed = "y";

    /// <summary>"y" normally; "n" while the cherry-bomb meter or the colour-changing fruits run a pass.</summary>
    public string comboMultipIncrease { get; private set; } = "y";
    public void LetComboRise() => comboMultipIncrease = "y";
    public void KeepComboFlat() => comboMultipIncrease = "n";

    /// <summary>More passes than one turn can number online; a loop that gets there is stopped and logged.</summary>
    public const int MaxPassesPerLoop = 600;
    /// <summary>"y" on the device that replays the other device's passes, "y" on the one that sends its own.</summary>
    public string from_Online { get; private set; } = "n";
    public void StartReplayingPasses() => from_Online = "y";
    public void StopReplayingPasses() => from_Online = "n";

    public string to_Online { get; private set; } = "n";
    public void StartSendingPasses() => to_Online = "y";
    public void StopSendingPasses() => to_Online = "n";

    /// <summary>"y" while the potion-and-striped sweep clears its rows: no pass runs, and only columns are searched.</summary>
    public string isPotionStripedON { get; private set; } = "n";
    public void StartPotionSweep() => isPotionStripedON = "y";
    public void EndPotionSweep() => isPotionStripedON = "n";

    /// <summary>"y" when an armed power waits on the board: the next search is the armed chain.</summary>
    public string isActivatedFruitOnBoard { get; private set; } = "n";
    public void NoteArmedPowerOnBoard() => isActivatedFruitOnBoard = "y";
    public void ForgetArmedPower() => isActivatedFruitOnBoard = "n";

    public int comboMultiplier { get; private set; } = 1;
    public void ResetCombo() => comboMultiplier = 1;
    public void BringComboTo(int multiplier) => comboMultiplier = multiplier;
    public void AddComboMultiplier(int count) => comboMultiplier += count;

    /// <summary>The matches of the first touched piece's search (and of the column scan during the sweep).</summary>
    public MatchesInfo fruitTouchedFirstmatchesInfo { get; private set; } = new();
    public void KeepFirstMatches(MatchesInfo matches) => fruitTouchedFirstmatchesInfo = matches;
    private static readonly WaitSeconds AfterArmedSearch = new(0.1f);

    private static readonly WaitSeconds AfterBoardSearch = new(0.01f);
    /// <summary>Runs passes until the board is settled; a nested step of the cascade step's routine.</summary>
    public IEnumerator GravityLoop(GravityLoopOutcome outcome)
    {
        var vc2 = Game.ViewController2;
        bool searched;
        isVertFall_y_Add_Done = false;
        if (isPotionStripedON == "y")
        {
            searched = true;
            IsPossibleMoreFallOfFruits = "n";
        }
        else
        {
            searched = false;
            IsPossibleMoreFallOfFruits = "y";
            Array.Fill(distancia, 1);
            fallOfFruitsStatus = "OFF";
        }

        while (IsPossibleMoreFallOfFruits == "y")
        {
            if (outcome.passes == MaxPassesPerLoop)
            {
                Game.Log.Error($"gravity loop: still falling after {MaxPassesPerLoop} passes; the loop stops here");
                IsPossibleMoreFallOfFruits = "n";
                break;
            }
            outcome.passes++;
            VC.semaforo("r");
            Game.Indicators.Hide(5, 6);

            if (ThisDeviceComputesPasses())
            {
                newFruitInfo = VertFall_y_AddNewOnes();
                if (to_Online == "y") VC.SendFallPacket(newFruitInfo);
            }
            else
            {
                IEnumerator? replay = null;
                VC.ReceiveFallPacket(ref replay);
                if (replay is null)
                {
                    Game.Log.Error("gravity loop: this device replays the other device's passes but has no fall relay; the loop stops");
                    newFruitInfo = new AlteredCandyInfo();
                    IsPossibleMoreFallOfFruits = "n";
                }
                else
                {
                    yield return replay;
                }
            }
            WaitUntil_6_Passed = "n";

            if (IsPossibleMoreFallOfFruits == "n")
            {
                SearchNextMatches(outcome, markActivated: true);
                searched = true;
            }
            Game.Utilities.firstTimeMatching = "n";
            FallOfFruitsAnimationI(newFruitInfo.AlteredCandy);
            Game.Indicators.GravityPassAnimating(fallOfFruitsStatus != "OFF");
            if (fallOfFruitsStatus != "OFF") yield return Wait.Until(() => fallOfFruitsStatus == "OFF");
            WaitUntil_6_Passed = "y";
        }

        Game.Indicators.NothingMoreFalls();
        if (Game.SugarManager.portalInLevel == "y") Game.SugarManager.clearAllPortaLists();
        Game.Engine.Routines.Stop(VC, TurnWaitUntil6Name);
        ColDidSound = new bool[Constants.Columns];

        if (isPotionStripedON != "n")
        {
            fruitTouchedFirstmatchesInfo = Game.FruitsArray.GetMatches_Ghost();
            SetTotals(outcome, fruitTouchedFirstmatchesInfo);
        }
        else if (IsPossibleMoreFallOfFruits == "n" && !searched)
        {
            bool armed = isActivatedFruitOnBoard == "y";
            SearchNextMatches(outcome, markActivated: false);
            yield return armed ? AfterArmedSearch : AfterBoardSearch;
        }
    }
    /// <summary>
    /// Who computes this pass: this device, except on the receiving side of an online versus game, where
    /// the other device's passes are replayed in order.
    /// </summary>
    public bool ThisDeviceComputesPasses() => from_Online != "y";
    /// <summary>The armed chain when an armed power waits, else the whole board; the multiplier rises by one.</summary>
    private void SearchNextMatches(GravityLoopOutcome outcome, bool markActivated)
    {
        bool armed = isActivatedFruitOnBoard == "y";
        if (armed && markActivated) outcome.activatedMatch = true;
        if (comboMultipIncrease == "y") comboMultiplier++;
        var found = armed ? ArmedChain() : Game.FruitsArray.GetMatchesSecond();
        SetTotals(outcome, found);
        if (VC.targetStyle == "points" || VC.orderItems == "pointsVs") VC.updateLabels();
    }
    private MatchesInfo ArmedChain()
    {
        MatchesInfo? found = null;
        VC.ArmedChainMatches(ref found);
        if (found is not null) return found;
        Game.Log.Error("gravity loop: an armed power waits but the board has no armed-chain search; nothing is taken");
        return new MatchesInfo();
    }
    private static void SetTotals(GravityLoopOutcome outcome, MatchesInfo found)
    {
        outcome.totalMatches = found.MatchedCandy.ToList();
        outcome.totalMatchesScore = found.MatchedCandy.ToList();
    }
}
