namespace NukoFarm.Game;

// The tutorial levels of each edition.
public sealed partial class SenraFunc
{
    private static readonly int[] NukoTutorialLevels = { 1, 2, 3, 4, 6, 9, 25, 76, 111, 233, 851 };
    private static readonly int[] FreeMoveTutorialLevels = { 1, 2, 3, 4, 6, 9, 25, 34, 111, 233, 851 };

    /// <summary>"y" on the tutorial levels of the edition when the goal is not "versus", else "n".</summary>
    public string isTutorialLevel(int nivel)
    {
        if (VC.targetStyle == "versus") return "n";
        var levels = VC.glimRow_On == "y" || VC.pardolo_On == "y" ? FreeMoveTutorialLevels : NukoTutorialLevels;
        return Array.IndexOf(levels, nivel) >= 0 ? "y" : "n";
    }
}
