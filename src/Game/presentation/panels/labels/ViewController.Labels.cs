using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The labels and counters of the board, forwarded to their owners. The scene objects below are filled by the
// scene builders; the level load shows, hides, resets and places them, and one the scene lacks is passed over.
//
// Written from elsewhere: isGiftWindowShown (the level load and the goal window), ordersCompletedLabel (the
// level load, the goals' flights and the honey floor's count).
public sealed partial class ViewController
{
    public void updateLabels() => Game.CounterLabels.updateLabels();
    public void ShowMoves() => Game.CounterLabels.ShowMoves();
    public void ShowGoalCounters() => Game.CounterLabels.ShowGoalCounters();
    internal void ShowGoalDisplay() => Game.GoalDisplay.ShowGoalDisplay();

    public void TranslateToEnglish() => Game.LanguageRoutines.TranslateToEnglish();
    public void TranslateToSpanish() => Game.LanguageRoutines.TranslateToSpanish();
    public void TranslateToPortugues() => Game.LanguageRoutines.TranslateToPortugues();
    internal TextLabel? InterfaceLabel(string name) => Game.LanguageRoutines.InterfaceLabel(name);

    public IEnumerator TextPowerMadeMatch(SceneObject? text, Vector3 position) => Game.FloatingNotices.TextPowerMadeMatch(text, position);
    internal void StartFloatingText(SceneObject? text, Vector3 position) => Game.FloatingNotices.StartFloatingText(text, position);

    /// <summary>"n" when a level starts; "y" once no free-gift panel stands in the way of play.</summary>
    public string isGiftWindowShown = "n";
    public int ordersCompletedLabel;

    // The goal displays, portrait and side-board copies.
    public SceneObject? checkAlone, checkAloneS, check1, check2, check1S, check2S, check3S;
    public Image? ImageTarget, ImageTargetS, ordersItem1, ordersItem2, ordersItem3, ordersItem1S, ordersItem2S, ordersItem3S;
    /// <summary>The orders panels beside the board and on the side; the bonus phase swaps them.</summary>
    public SceneObject? panelOrders, panelOrdersS;
    /// <summary>The versus tie-breaker panel: the one the end of the turn shows and parks.</summary>
    public SceneObject? tiebreakerVs;
    public TextLabel? ordersText1, ordersText2, ordersText1S, ordersText2S, ordersText3S;
    public SceneObject? QvScores;

    // The counters and the booster buttons of the board.
    public SceneObject? panelMoves, GavelButton, GavelButtonSide, QV_Button, QV_ButtonSide, Cherry_Button, Cherry_ButtonSide, Coins_Button;
    /// <summary>The level labels: the menu's, the one over the board, and the versus panels' two.</summary>
    public TextLabel? nivelLabel, nivelLabel3, nivelLabelVs, nivelLabelVsPt;
    /// <summary>The half-move counters of a versus game, portrait and landscape.</summary>
    public TextLabel? movesLabelVs, movesLabelSideVs;

    // The in-game booster counters: each booster's stock on its button under the board in portrait and on the
    // side bar in landscape; the versus side layout has its own token and cherry-bomb counters.
    public TextLabel? GavelsLabelGame, GavelsLabelGame2, GavelsLabelGame3;
    public TextLabel? QVsLabelGame, QVsLabelGame2, QVsLabelGame3, QVsLabelGameVs;
    public TextLabel? CherriesLabelGame, CherriesLabelGame3, CherriesLabelGameVs;
}
