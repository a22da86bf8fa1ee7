using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The playable characters as the start-up shows them: the chosen one, its models on every screen, and the
// result dogs' animators. The scene fills the model lists.
public sealed partial class ViewController2
{
    /// <summary>The chosen character: "nuko", "zub", "ratsu", "morvena", "quilda", "tasko", "orvik" or "jorvan".</summary>
    public string personaje = "nuko";

    /// <summary>The main-menu model, the goal-panel model, the result model and the losing model.</summary>
    public SceneObject? Vroid_1, Vroid_2, Vroid_3, Vroid_Lost;
    /// <summary>The mascot's menu animator, on the main-menu model.</summary>
    public NukoAnimator? NukoAnimator_1;

    /// <summary>Each character's models on every screen, by character name.</summary>
    public Dictionary<string, List<SceneObject>> characterModels = new();
    /// <summary>The animators of the game-over view's six dogs.</summary>
    public List<Animator> gameOverDogAnimators = new();

    /// <summary>Hides every model of the eight characters.</summary>
    public void allCharactersOff()
    {
        foreach (var models in characterModels.Values)
            foreach (var m in models) m.SetActive(false);
    }

    /// <summary>
    /// Shows the models of the character in <see cref="personaje"/>. During a versus game the opponent is chosen
    /// again, since the player may have taken the opponent's character, and shown at once.
    /// </summary>
    public void assignVroidCharacter()
    {
        if (characterModels.TryGetValue(personaje, out var models))
            foreach (var m in models) m.SetActive(true);
        if (Game.ViewController.targetStyle != "versus" || Game.ViewController.Gstate != GameState.InProgress) return;
        Game.SenraFunc.setVersusOpp();
        Vroid_PortVs?.SetActive(true);
    }

    public void turnOFFDogAnimatorsWin()
    {
        foreach (var a in gameOverDogAnimators) a.Enabled = false;
    }

    /// <summary>Switches the animator of each model on or off.</summary>
    public void SetModelAnimatorsEnabled(bool enabled, params SceneObject?[] models)
    {
        foreach (var m in models)
            if (m?.GetComponent<Animator>() is { } animator) animator.Enabled = enabled;
    }
}
