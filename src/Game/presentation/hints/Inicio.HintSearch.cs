/*
 * Forwards the hint members of Inicio to the game's HintSearch, so callers that hold Inicio reach
 * the same search and the same state. NukoGame creates that object on first use and keeps it,
 * which means the first forwarded call may also build it.
 */
using NukoFarm.Game.Presentation.Hints;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The idle hint's search and hand-offs under the names the controller answers to.
public sealed partial class Inicio
{
    /// <summary>
    /// Static like the tables behind it, so it can be read before any game exists.
    /// </summary>
    public static IReadOnlyList<ScriptedHint> MustMatchScriptedHints => HintSearch.MustMatchScriptedHints;
    public static IReadOnlyList<ScriptedHint> FreeMoveScriptedHints => HintSearch.FreeMoveScriptedHints;
    /// <summary>
    /// Looked up again at each read, and can't be assigned through Inicio.
    /// </summary>
    public Func<int, int, int>? SuggestionDraw => Game.HintSearch.SuggestionDraw;
    public string rescueBombPlaced => Game.HintSearch.rescueBombPlaced;
    public void FindSuggestionPart1() => Game.HintSearch.FindSuggestionPart1();
    public void FindFirstSuggestion() => Game.HintSearch.FindFirstSuggestion();
    public void FindSuggestionPart2(string colorin, SceneObject? fruitA, SceneObject? fruitB) => Game.HintSearch.FindSuggestionPart2(colorin, fruitA, fruitB);
    public void FindSuggestionPart2Nuko(SceneObject? fruitA, SceneObject? fruitB, SceneObject? fruitC) => Game.HintSearch.FindSuggestionPart2Nuko(fruitA, fruitB, fruitC);
    public void ScriptedTutorialHint(int r) => Game.HintSearch.ScriptedTutorialHint(r);
    public void ShowLessonMove() => Game.HintSearch.ShowLessonMove();
}
