using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Menus;

/// <summary>The versus pre-level panel's toggles: a toggle is on while its check mark shows.</summary>
public static class DifficultyToggles
{
    public const string ToggleMarkName = "Checkmark";

    /// <summary>Which toggle a stored strength ticks: 0 Easy, 1 Medium, 2 Hard, 3 Master; none for any other strength.</summary>
    public static int? DifficultyToggleFor(int strength) => strength switch
    {
        0 or 1 => 0,
        2 or 3 => 1,
        4 => 2,
        5 => 3,
        _ => null,
    };

    /// <summary>The strength each toggle passes, Easy to Master.</summary>
    public static readonly int[] ToggleStrengths = { 0, 2, 4, 5 };

    public static bool IsToggleOn(SceneObject? toggle) => toggle?.Find(ToggleMarkName) is { ActiveSelf: true };

    internal static void SetToggle(SceneObject? toggle, bool on)
    {
        if (toggle?.Find(ToggleMarkName) is { IsDestroyed: false } mark) mark.SetActive(on);
    }
}
