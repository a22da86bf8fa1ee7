/*
 * Forwards the controller's pose and game-over calls to the character helpers held by the game.
 */
using NukoFarm.Game.Characters;

namespace NukoFarm.Game;

// The characters' names under the central controller.
public sealed partial class ViewController
{
    public static IReadOnlyList<string> MoveTriggers => CharacterTriggers.MoveTriggers;
    public void resetAndSet_Triggers(string trigger, string origin) => Game.CharacterTriggers.ResetAndSet(trigger, origin);
    /// <summary>
    /// Hides the roster's models and the dogs before showing personaje's, so repeat calls leave no
    /// earlier character visible.
    /// </summary>
    public void PrepareGameOverModel() => Game.GameOverDogs.AssignVroid_3();
    public void HideAllGameOverModels() => Game.GameOverDogs.HideAll_Vroid_3();
    public void ShowOpponentGameOverModel() => Game.ViewController2.UseResultModelOf(Game.ViewController2.personajeVs);
}
