using NukoFarm.Game.Presentation.Panels.Tutorials;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the tutorials under ViewController2; each forwards to the game's owner of it. The information
// panels that refuse board touches while shown are scene content the scene builder fills.
public sealed partial class ViewController2
{
    public const float HandSwipeSeconds = TutorialHand.HandSwipeSeconds;
    public const float HandRightOfCell = TutorialHand.HandRightOfCell;
    public const string WaterDropLoopRoutine = HowToLoops.WaterDropLoopRoutine;
    public const float WaterDropLong = HowToLoops.WaterDropLong, WaterDropOpening = HowToLoops.WaterDropOpening;

    /// <summary>The end-with-token and store information panels; while one is shown, board touches are refused.</summary>
    public SceneObject? End_with_TNT_Ln, End_with_TNT_Pt, storeExplained_Ln, storeExplained_Pt;
    /// <summary>The drop of the water-drop how-to card.</summary>
    public SceneObject? waterDropHowTo;

    /// <summary>The tutorial hand; a selection removes it.</summary>
    public SceneObject? handCursor => Game.TutorialHand.handCursor;

    public void Call_handCursor(int row, int column, int row2, int column2, int movesLevel, float wait) =>
        Game.TutorialHand.Call_handCursor(row, column, row2, column2, movesLevel, wait);

    public void Call_handCursorHz(int row, int column, int row2, int column2, int movesLevel, float wait) =>
        Game.TutorialHand.Call_handCursorHz(row, column, row2, column2, movesLevel, wait);

    public void CallwaterDropColors() => Game.HowToLoops.CallwaterDropColors();
    internal static IEnumerable<string> WaterDropFrames() => HowToLoops.WaterDropFrames();
}
