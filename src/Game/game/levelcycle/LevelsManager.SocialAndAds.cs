namespace NukoFarm.Game;

// The pre-level panel's controller and its panel.

/// <summary>The pre-level panel as the start-up hides it.</summary>
public sealed partial class LevelsManager
{
    public LevelsManager(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    public Platform.Scene.SceneObject? panelPreStartLevel;
}
