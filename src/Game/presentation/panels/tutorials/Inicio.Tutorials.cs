using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Tutorials;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the tutorials under Inicio; each forwards to the game's owner of it. The pictures are scene
// content the scene builders fill.
public sealed partial class Inicio
{
    /// <summary>The greeting's, the first level's and the level-10 card's flip-book pictures.</summary>
    public SceneObject? InstructionsN1, InstructionsVert;
    /// <summary>The move-as-far card: its frame, its changing picture and the two circle marks drawn over the pictures.</summary>
    public SceneObject? Instructions, InstructionsFar, cicleSteps1, cicleSteps2;
    /// <summary>The ladybug picture of the bugs explanation panel; a lesson that explains something else hides it.</summary>
    public SceneObject? howToBugsImage;

    public const string GreetingLoopRoutine = HowToLoops.GreetingLoopRoutine, FirstLevelLoopRoutine = HowToLoops.FirstLevelLoopRoutine,
        VerticalLoopRoutine = HowToLoops.VerticalLoopRoutine, StripedFadeRoutine = HowToLoops.StripedFadeRoutine;
    public const int VerticalLevel = HowToLoops.VerticalLevel;
    public static Vector3 VerticalParking => HowToLoops.VerticalParking;

    public void CallanimateInstructions() => Game.HowToLoops.CallanimateInstructions();
    public void CallanimateInstructionsN1() => Game.HowToLoops.CallanimateInstructionsN1();
    public void CallanimateInstructionsVert() => Game.HowToLoops.CallanimateInstructionsVert();
    public void CallFadeIN_HowToStrp2() => Game.HowToLoops.CallFadeIN_HowToStrp2();
    public void moveAwayVarious() => Game.InfoPanels.moveAwayVarious();
}
