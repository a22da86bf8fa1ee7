using System.Collections;
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Texts;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The goal window that drops over the board as a level opens, says the goal in one sentence and flies off
// while the character comes in; and the one-time free gift some levels hold in front of it.
public sealed partial class ViewController
{
    public const string MovePanelTargetInfo2Routine = "movePanelTargetInfo2";
    public const string MovePanelTargetInfoAway2Routine = "movePanelTargetInfoAway2";
    public const string MovePanelTargetInfoAwayRoutine = "movePanelTargetInfoAway";

    public const float GoalWindowParkedY = 14f;

    public TextLabel? targetScoreText;
    public int numberOfInitCageItems;
    public float nuko2originalPos_x, nuko2originalPos_y, nuko2originalPos_z;

    /// <summary>The gift levels, the panel each shows and the reward its collect control grants.</summary>
    public static readonly IReadOnlyDictionary<int, (bool Token, string Reward)> GiftLevels = new Dictionary<int, (bool, string)>
    {
        [15] = (true, "QV"), [51] = (true, "QV"), [73] = (true, "QV"), [93] = (true, "QV"),
        [18] = (false, "ChocoApple"), [30] = (false, "ChocoApple"), [61] = (false, "ChocoApple"), [85] = (false, "ChocoApple"),
    };

    public static string GiftKey(int level) => "Level" + level + "GiftGiven";

    private Vector3 GoalWindowAt(float y) => new(0f, y, camZpos + 8);

    private bool LevelTesterRuns =>
        Game.TesterAtWork(TesterCondition.EitherRun);

    /// <summary>Writes the goal sentence and, the first time a gift level opens, puts its gift in front of the level start.</summary>
    public void targetScoreWindowAppear()
    {
        WriteGoalSentence();
        if (!GiftLevels.TryGetValue(nivel, out var gift))
        {
            isGiftWindowShown = "y";
            return;
        }
        string given = Game.Settings.GetString(GiftKey(nivel));
        SetGiftCopy(nivel, given);
        if (given == "y")
        {
            isGiftWindowShown = "y";
            return;
        }
        // The key is stored only when the gift is collected: a level left with the panel up offers it again.
        Game.TouchInput.SetTouchStateUnlit(TouchState.Animating);
        Gstate = GameState.WatchingRewarded;
        semaforo("r");
        var panel = gift.Token ? panelFreeGift_QV_Ficha : panelFreeGiftApple;
        if (panel is { IsDestroyed: false })
        {
            panel.SetActive(true);
            panel.Transform.Position = new Vector3(0f, -1f, camZpos + 4);
        }
        else
        {
            Game.Log.Warn("targetScoreWindowAppear: level " + nivel + " has no gift panel; the gift is granted at once");
            CollectFreeGift();
        }
    }

    public void WriteGoalSentence()
    {
        if (targetScoreText is null) return;
        targetScoreText.Text = GoalSentences.Sentence(targetStyle, orderItems, targetScore, initialMoves,
            targetOrders, targetOrders2, targetOrders3, numberOfInitCageItems, Game.PublicData.idioma);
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
        switch (level)
        {
            case 15: Level15GiftGiven = value; break;
            case 18: Level18GiftGiven = value; break;
            case 30: Level30GiftGiven = value; break;
            case 51: Level51GiftGiven = value; break;
            case 61: Level61GiftGiven = value; break;
            case 73: Level73GiftGiven = value; break;
            case 85: Level85GiftGiven = value; break;
            case 93: Level93GiftGiven = value; break;
        }
    }

    /// <summary>
    /// The gift panels' one control: the booster is credited and stored at once, the panel closes and the
    /// level's gift is marked given, in that order, so no way out of the panel loses the gift or grants it twice.
    /// </summary>
    public void CollectFreeGift()
    {
        if (!GiftLevels.TryGetValue(nivel, out var gift) || Game.Settings.GetString(GiftKey(nivel)) == "y")
        {
            MovePanelFreeGiftAway();
            return;
        }
        ShowRewardsAfterGift(gift.Reward);
        MovePanelFreeGiftAway();
        Game.Settings.SetString(GiftKey(nivel), "y");
        SetGiftCopy(nivel, "y");
    }

    /// <summary>Both gift panels slide off to the left and the level start goes on.</summary>
    public void MovePanelFreeGiftAway()
    {
        var away = new Vector3(-18.4f, -1f, camZpos + 8);
        MovePanel(panelFreeGiftApple, away, 0.4f);
        MovePanel(panelFreeGift_QV_Ficha, away, 0.4f);
        panelFreeGiftApple?.SetActive(false);
        panelFreeGift_QV_Ficha?.SetActive(false);
        isGiftWindowShown = "y";
    }

    /// <summary>The window falls from above the screen, overshoots and settles.</summary>
    public IEnumerator movePanelTargetInfo2()
    {
        if (LevelTesterRuns) yield break;
        var vc2 = Game.ViewController2;
        if (vc2.Vroid_2 is { IsDestroyed: false } model)
        {
            vc2.SetModelAnimatorsEnabled(true, model);
            model.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            model.GetComponent<Animator>()?.SetTrigger("ResetTrigger");
        }
        animationStage = "target";
        if (panelTargetInfo is not { IsDestroyed: false } panel) yield break;
        panel.SetActive(true);
        MovePanel(panel, GoalWindowAt(-1.5f), 0.8f);
        yield return Wait.ForSeconds(0.8f);
        MovePanel(panel, GoalWindowAt(-1f), 0.2f);
    }

    /// <summary>At the level start: the window dips, the character comes in, the window flies off and the store hint may follow.</summary>
    public IEnumerator movePanelTargetInfoAway2()
    {
        if (LevelTesterRuns) yield break;
        MovePanel(panelTargetInfo, GoalWindowAt(-2f), 0.2f);
        Game.Engine.StartRoutine(this, NukoAppearsInGameRoutine, Nuko_AppearsInGame());
        yield return Wait.ForSeconds(0.2f);
        MovePanel(panelTargetInfo, GoalWindowAt(GoalWindowParkedY), 0.6f);
        var vc2 = Game.ViewController2;
        if (vc2.Vroid_2 is { IsDestroyed: false } model)
        {
            vc2.SetModelAnimatorsEnabled(false, model);
            model.Transform.LocalPosition = new Vector3(nuko2originalPos_x, nuko2originalPos_y, nuko2originalPos_z);
        }
        if (targetStyle != "versus" && StoreHintDue(nivel, FichaQV, key => Game.Settings.GetString(key)))
            Game.Engine.StartRoutine(vc2, ViewController2.ShowStoreExplainedRoutine, vc2.showStoreExplained());
    }

    /// <summary>On a re-show: the window stays three seconds, then leaves as at the level start, without the store hint.</summary>
    public IEnumerator movePanelTargetInfoAway()
    {
        if (LevelTesterRuns) yield break;
        yield return Wait.ForSeconds(3f);
        MovePanel(panelTargetInfo, GoalWindowAt(-1.5f), 0.2f);
        Game.Engine.StartRoutine(this, NukoAppearsInGameRoutine, Nuko_AppearsInGame());
        yield return Wait.ForSeconds(0.2f);
        MovePanel(panelTargetInfo, GoalWindowAt(GoalWindowParkedY), 0.6f);
        Game.ViewController2.SetModelAnimatorsEnabled(false, Game.ViewController2.Vroid_2);
    }

    /// <summary>Shows the goal again and sends it off on its own; tutorial levels keep the screen for their cards.</summary>
    public void CallMovePanelTargetInfo()
    {
        if (Game.SenraFunc.isTutorialLevel(nivel) != "n") return;
        keepAnimationButton = "n";
        Game.Engine.StartRoutine(this, MovePanelTargetInfo2Routine, movePanelTargetInfo2());
        targetScoreWindowAppear();
        Game.Engine.StartRoutine(this, MovePanelTargetInfoAwayRoutine, movePanelTargetInfoAway());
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
