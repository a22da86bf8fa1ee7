using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The versus pre-level panel's difficulty toggles: they show the computer's stored strength and set it when pressed.
public sealed partial class SenraFunc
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

    public void getToggleDiffValue()
    {
        var vc = Game.ViewController;
        var vc2 = Game.ViewController2;
        Game.MoveSearch.SetDifficulty(Game.Settings.GetInt(StoredKeys.vsDifficulty, 0));
        var toggles = new[] { vc2.ToggleEasy, vc2.ToggleMed, vc2.ToggleHard, vc2.ToggleMaster };
        foreach (var toggle in toggles) SetToggle(toggle, false);
        if (DifficultyToggleFor(vc.vsDifficulty) is { } ticked) SetToggle(toggles[ticked], true);
    }

    /// <summary>The strength each toggle passes, Easy to Master.</summary>
    public static readonly int[] ToggleStrengths = { 0, 2, 4, 5 };

    /// <summary>A difficulty toggle pressed: the computer plays at that strength from now on, and the toggle shows it.</summary>
    public void difficultyVs(int diff)
    {
        Game.MoveSearch.SetDifficulty(diff);
        Game.Settings.SetInt(StoredKeys.vsDifficulty, diff);
        getToggleDiffValue();
    }

    public static bool IsToggleOn(SceneObject? toggle) => toggle?.Find(ToggleMarkName) is { ActiveSelf: true };

    private static void SetToggle(SceneObject? toggle, bool on)
    {
        if (toggle?.Find(ToggleMarkName) is { IsDestroyed: false } mark) mark.SetActive(on);
    }
}

public sealed partial class ViewController2
{
    /// <summary>The difficulty toggles of the versus pre-level panel; a toggle is on while its check mark shows.</summary>
    public SceneObject? ToggleEasy, ToggleMed, ToggleHard, ToggleMaster;
}
