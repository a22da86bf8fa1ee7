/*
 * Gives callers of Inicio one place to reach the hint search and the hint animation, while the
 * work and the state stay in HintSearch and HintAnimation. When the idle countdown ends,
 * ViewController.RunHintSearch enters through FindSuggestionPart1. Instance members go through
 * Game, whose HintSearch and HintAnimation properties create their object on first use and then
 * keep it, so even a plain read can create one. The static tables and the constants need no game.
 */
using System.Collections;
using NukoFarm.Game.Presentation.Hints;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The idle hint's search, hand-offs and animation under the names the controller answers to; each forwards
// to the game's owner.
public sealed partial class Inicio
{
    // Search and hand-offs
    public static IReadOnlyList<ScriptedHint> MustMatchScriptedHints => HintSearch.MustMatchScriptedHints;
    /// <summary>
    /// An entry applies only on its level and at its moment: the first needs level 3 with exactly
    /// 25 moves left. If several entries hold, the later one overwrites the earlier.
    /// </summary>
    public static IReadOnlyList<ScriptedHint> FreeMoveScriptedHints => HintSearch.FreeMoveScriptedHints;
    public Func<int, int, int>? SuggestionDraw => Game.HintSearch.SuggestionDraw;
    public string rescueBombPlaced => Game.HintSearch.rescueBombPlaced;
    public void FindSuggestionPart1() => Game.HintSearch.FindSuggestionPart1();
    public void FindFirstSuggestion() => Game.HintSearch.FindFirstSuggestion();
    public void FindSuggestionPart2(string colorin, SceneObject? fruitA, SceneObject? fruitB) => Game.HintSearch.FindSuggestionPart2(colorin, fruitA, fruitB);
    public void FindSuggestionPart2Nuko(SceneObject? fruitA, SceneObject? fruitB, SceneObject? fruitC) => Game.HintSearch.FindSuggestionPart2Nuko(fruitA, fruitB, fruitC);
    public void ScriptedTutorialHint(int r) => Game.HintSearch.ScriptedTutorialHint(r);
    public void ShowLessonMove() => Game.HintSearch.ShowLessonMove();

    // Animation
    public const string AnimateSuggestionName = HintAnimation.AnimateSuggestionName;
    public const string AnimateSuggestionPowerName = HintAnimation.AnimateSuggestionPowerName;
    public static IReadOnlyList<HintStep> HintOpening => HintAnimation.HintOpening;
    public static IReadOnlyList<HintStep> HintLoop => HintAnimation.HintLoop;
    /// <summary>
    /// A board row index, paired with ColumnSuggestion; FruitsInPositionAfterRotate compares both
    /// with its loop indices to recognise the hinted piece.
    /// </summary>
    public int rowSuggestion => Game.HintAnimation.rowSuggestion;
    public int ColumnSuggestion => Game.HintAnimation.ColumnSuggestion;
    public int rowSuggestion2 => Game.HintAnimation.rowSuggestion2;
    public int ColumnSuggestion2 => Game.HintAnimation.ColumnSuggestion2;
    public float fruitx => Game.HintAnimation.fruitx;
    public float fruity => Game.HintAnimation.fruity;
    public float fruitz => Game.HintAnimation.fruitz;
    public float fruit2x => Game.HintAnimation.fruit2x;
    public float fruit2y => Game.HintAnimation.fruit2y;
    public float fruit2z => Game.HintAnimation.fruit2z;
    public Rgba temp1 => Game.HintAnimation.temp1;
    public void StopSuggestion() => Game.HintAnimation.StopSuggestion();
    public bool IsSuggestionShown => Game.HintAnimation.IsSuggestionShown;
    internal void StartPairHint(SceneObject? pairA, SceneObject? pairB) => Game.HintAnimation.StartPairHint(pairA, pairB);
    internal void StartPowerHint() => Game.HintAnimation.StartPowerHint();
    /// <summary>
    /// Only hands back the enumerator; nothing here starts it, so the caller must run it as a
    /// routine.
    /// </summary>
    public IEnumerator animateSuggestion(SceneObject?[] parms) => Game.HintAnimation.animateSuggestion(parms);
    public IEnumerator animateSuggestionPower() => Game.HintAnimation.animateSuggestionPower();
}
