using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The information panels that refuse board touches while shown, and the tutorial hand a selection removes;
// the panels themselves are scene content.
public sealed partial class ViewController2
{
    /// <summary>Where the tutorial hand's template stands in <see cref="objectTemplates"/>.</summary>
    public const int HandCursorTemplate = 0;

    /// <summary>The end-with-token and store information panels; while one is shown, board touches are refused.</summary>
    public SceneObject? End_with_TNT_Ln, End_with_TNT_Pt, storeExplained_Ln, storeExplained_Pt;
    /// <summary>The tutorial hand; a selection removes it.</summary>
    public SceneObject? handCursor;
    /// <summary>Templates the scene hands over, copied when they are needed; the tutorial hand first.</summary>
    public SceneObject?[] objectTemplates = new SceneObject?[1];
}
