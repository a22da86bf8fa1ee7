using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Texts;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Presentation.Panels.Prelevel;

/// <summary>
/// The goal window that drops over the board as a level opens, says the goal in one sentence and flies off
/// while the character comes in; and the one-time free gift some levels hold in front of it. Its routines run
/// on the view controller, whose panels it moves.
/// </summary>
public sealed class GoalWindow(NukoGame game) : GameOwner(game)
{
    /// <summary>The locked fruits on the board as it was set up, which a lawn level's sentence names.</summary>
    public int numberOfInitCageItems { get; private set; }

    /// <summary>Where the goal window's little character stands in it, to be put back after it waved.</summary>
    public Vector3 ModelHome { get; private set; }

    /// <summary>The gift levels, the panel each shows and the reward its collect control grants.</summary>
    public static readonly IReadOnlyDictionary<int, (bool Token, string Reward)> GiftLevels = new Dictionary<int, (bool, string)>
    {
        [15] = (true, "QV"), [51] = (true, "QV"), [73] = (true, "QV"), [93] = (true, "QV"),
        [18] = (false, "ChocoApple"), [30] = (false, "ChocoApple"), [61] = (false, "ChocoApple"), [85] = (false, "ChocoApple"),
    };

    public static string GiftKey(int level) => "Level" + level + "GiftGiven";

    private Vector3 GoalWindowAt(float y) => new(0f, y, ViewController.camZpos + 8);

    private bool LevelTesterRuns => Game.TesterAtWork(TesterCondition.EitherRun);

    /// <summary>The window's character was placed: that is where it goes back to.</summary>
    public void RememberModelHome(Vector3 at) => ModelHome = at;

    /// <summary>Writes the goal sentence and, the first time a gift level opens, puts its gift in front of the level start.</summary>
    public void targetScoreWindowAppear()
    {
        var vc = ViewController;
        WriteGoalSentence();
        if (!GiftLevels.TryGetValue(vc.nivel, out var gift))
        {
            vc.isGiftWindowShown = "y";
            return;
        }
        string given = Game.Settings.GetString(GiftKey(vc.nivel));
        SetGiftCopy(vc.nivel, given);
        if (given == "y")
        {
            vc.isGiftWindowShown = "y";
            return;
        }
        // The key is stored only when the gift is collected: a level left with the panel up offers it again.
        Game.TouchInput.EnterTouchStateUnlit(TouchState.Animating);
        vc.Gstate = GameState.WatchingRewarded;
        vc.semaforo("r");
        var panel = gift.Token ? vc.panelFreeGift_QV_Ficha : vc.panelFreeGiftApple;
        if (panel is { IsDestroyed: false })
        {
            panel.SetActive(true);
            panel.Transform.Position = new Vector3(0f, -1f, vc.camZpos + 4);
        }
        else
        {
            Game.Log.Warn("targetScoreWindowAppear: level " + vc.nivel + " has no gift panel; the gift is granted at once");
            CollectFreeGift();
        }
    }

    public void WriteGoalSentence()
    {
        var vc = ViewController;
        if (vc.targetScoreText is null) return;
        vc.targetScoreText.Text = GoalSentences.Sentence(vc.targetStyle, vc.orderItems, vc.targetScore, vc.initialMoves,
            vc.targetOrders, vc.targetOrders2, vc.targetOrders3, numberOfInitCageItems, Game.PublicData.idioma);
    }

    /// <summary>The locked fruits on the board as it is set up; a lawn level with any says so in its goal.</summary>
    public void CountCagedFruitsAtSetUp()
    {
        var cells = Game.FruitsArray.Cells;
        int caged = 0;
        for (int row = 0; row < Constants.Rows; row++)
        for (int column = 0; column < Constants.Columns; column++)
            if (cells.ShapeAt(row, column)?.Activated is "L1" or "L2" or "L3") caged++;
        numberOfInitCageItems = caged;
        WriteGoalSentence();
    }

    private void SetGiftCopy(int level, string value)
    {
        var vc = ViewController;
        switch (level)
        {
            case 15: vc.Level15GiftGiven = value; break;
            case 18: vc.Level18GiftGiven = value; break;
            case 30: vc.Level30GiftGiven = value; break;
            case 51: vc.Level51GiftGiven = value; break;
            case 61: vc.Level61GiftGiven = value; break;
            case 73: vc.Level73GiftGiven = value; break;
            case 85: vc.Level85GiftGiven = value; break;
            case 93: vc.Level93GiftGiven = value; break;
        }
    }

    /// <summary>
    /// The gift panels' one control: the booster is credited and stored at once, the panel closes and the
    /// level's gift is marked given, in that order, so no way out of the panel loses the gift or grants it twice.
    /// </summary>
    public void CollectFreeGift()
    {
        var vc = ViewController;
        if (!GiftLevels.TryGetValue(vc.nivel, out var gift) || Game.Settings.GetString(GiftKey(vc.nivel)) == "y")
        {
            MovePanelFreeGiftAway();
            return;
        }
        vc.ShowRewardsAfterGift(gift.Reward);
        MovePanelFreeGiftAway();
        Game.Settings.SetString(GiftKey(vc.nivel), "y");
        SetGiftCopy(vc.nivel, "y");
    }

    /// <summary>Both gift panels slide off to the left and the level start goes on.</summary>
    public void MovePanelFreeGiftAway()
    {
        var vc = ViewController;
        var away = new Vector3(-18.4f, -1f, vc.camZpos + 8);
        vc.MovePanel(vc.panelFreeGiftApple, away, 0.4f);
        vc.MovePanel(vc.panelFreeGift_QV_Ficha, away, 0.4f);
        vc.panelFreeGiftApple?.SetActive(false);
        vc.panelFreeGift_QV_Ficha?.SetActive(false);
        vc.isGiftWindowShown = "y";
    }

    /// <summary>The window falls from above the screen, overshoots and settles.</summary>
    public IEnumerator movePanelTargetInfo2()
    {
        if (LevelTesterRuns) yield break;
        var vc = ViewController;
        var vc2 = ViewController2;
        if (vc2.Vroid_2 is { IsDestroyed: false } model)
        {
            vc2.SetModelAnimatorsEnabled(true, model);
            model.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            model.GetComponent<Platform.Scene.Animator>()?.SetTrigger("ResetTrigger");
        }
        vc.animationStage = "target";
        if (vc.panelTargetInfo is not { IsDestroyed: false } panel) yield break;
        panel.SetActive(true);
        vc.MovePanel(panel, GoalWindowAt(-1.5f), 0.8f);
        yield return Wait.ForSeconds(0.8f);
        vc.MovePanel(panel, GoalWindowAt(-1f), 0.2f);
    }

    /// <summary>At the level start: the window dips, the character comes in, the window flies off and the store hint may follow.</summary>
    public IEnumerator movePanelTargetInfoAway2()
    {
        if (LevelTesterRuns) yield break;
        var vc = ViewController;
        vc.MovePanel(vc.panelTargetInfo, GoalWindowAt(-2f), 0.2f);
        Game.Engine.StartRoutine(vc, ViewController.NukoAppearsInGameRoutine, vc.Nuko_AppearsInGame());
        yield return Wait.ForSeconds(0.2f);
        vc.MovePanel(vc.panelTargetInfo, GoalWindowAt(ViewController.GoalWindowParkedY), 0.6f);
        var vc2 = ViewController2;
        if (vc2.Vroid_2 is { IsDestroyed: false } model)
        {
            vc2.SetModelAnimatorsEnabled(false, model);
            model.Transform.LocalPosition = ModelHome;
        }
        if (vc.targetStyle != "versus" && StoreHintDue(vc.nivel, vc.FichaQV, key => Game.Settings.GetString(key)))
            Game.Engine.StartRoutine(vc2, ViewController2.ShowStoreExplainedRoutine, vc2.showStoreExplained());
    }

    /// <summary>On a re-show: the window stays three seconds, then leaves as at the level start, without the store hint.</summary>
    public IEnumerator movePanelTargetInfoAway()
    {
        if (LevelTesterRuns) yield break;
        var vc = ViewController;
        yield return Wait.ForSeconds(3f);
        vc.MovePanel(vc.panelTargetInfo, GoalWindowAt(-1.5f), 0.2f);
        Game.Engine.StartRoutine(vc, ViewController.NukoAppearsInGameRoutine, vc.Nuko_AppearsInGame());
        yield return Wait.ForSeconds(0.2f);
        vc.MovePanel(vc.panelTargetInfo, GoalWindowAt(ViewController.GoalWindowParkedY), 0.6f);
        ViewController2.SetModelAnimatorsEnabled(false, ViewController2.Vroid_2);
    }

    /// <summary>Shows the goal again and sends it off on its own; tutorial levels keep the screen for their cards.</summary>
    public void CallMovePanelTargetInfo()
    {
        var vc = ViewController;
        if (Game.SenraFunc.isTutorialLevel(vc.nivel) != "n") return;
        vc.keepAnimationButton = "n";
        Game.Engine.StartRoutine(vc, ViewController.MovePanelTargetInfo2Routine, vc.movePanelTargetInfo2());
        targetScoreWindowAppear();
        Game.Engine.StartRoutine(vc, ViewController.MovePanelTargetInfoAwayRoutine, vc.movePanelTargetInfoAway());
    }

    /// <summary>
    /// Whether the store hint comes after the goal window: level 8 always; 32, 60 and 90 once each; from 131
    /// on, once per band of a hundred while the player has at most one QV token. Band starts and a few
    /// levels with their own lesson never get it.
    /// </summary>
    public static bool StoreHintDue(int level, int qvTokens, Func<string, string> stored)
    {
        if (level == 8) return true;
        if (level is 32 or 60 or 90) return stored("storeExplnd" + level) != "y";
        if (level < 131 || qvTokens > 1) return false;
        return StoreHintBandKey(level) is { } key && stored(key) != "y";
    }

    private static readonly int[] LevelsWithoutStoreHint = { 233, 351, 352, 401, 602, 701, 851 };

    /// <summary>The stored key of the store hint's band of a level from 131 on, or none.</summary>
    public static string? StoreHintBandKey(int level)
    {
        if (level < 131 || level > 1199 || level % 100 == 0 || Array.IndexOf(LevelsWithoutStoreHint, level) >= 0) return null;
        return "storeExplnd" + (level / 100) * 100;
    }
}
