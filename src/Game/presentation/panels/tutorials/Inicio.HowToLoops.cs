/*
 * Starts the three how-to picture loops as named routines and keeps two of the pictures they draw
 * on. The greeting and first-level loops share MoveLoop and differ only in picture and activate
 * flag. The level-10 loop is written out here: it shows its last picture, then repeats rounds
 * while level, panel position and game state allow.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The flip-books of the greeting and level-10 how-to panels. The level-10 loop parks its panel once play has
// stopped, and so ends itself.
public sealed partial class Inicio
{
    public const string GreetingLoopRoutine = "animateInstructions", FirstLevelLoopRoutine = "animateInstructionN1", VerticalLoopRoutine = "animateInstructionsVert";
    public const int VerticalLevel = 10;
    public static readonly Vector3 VerticalParking = new(-18.4f, -0.24f, 0f);

    public SceneObject? InstructionsN1, InstructionsVert;

    public void CallanimateInstructions() => Game.Engine.Routines.Start(this, GreetingLoopRoutine, MoveLoop(ImageOf(Instructions), activate: true));

    public void CallanimateInstructionsN1() => Game.Engine.Routines.Start(this, FirstLevelLoopRoutine, MoveLoop(ImageOf(InstructionsN1), activate: false));

    public void CallanimateInstructionsVert() => Game.Engine.Routines.Start(this, VerticalLoopRoutine, animateInstructionsVert());

    /// <summary>
    /// Null for a missing or destroyed picture, or one without an Image.
    /// </summary>
    private static Image? ImageOf(SceneObject? picture) => picture is { IsDestroyed: false } ? picture.GetComponent<Image>() : null;

    private IEnumerator animateInstructionsVert()
    {
        var vc = Game.ViewController;
        var image = ImageOf(InstructionsVert);
        if (InstructionsVert is { IsDestroyed: false } picture) picture.SetActive(true);
        var step = new WaitSeconds(MoveStepSeconds);
        yield return VerticalLastPicture(image);
        // Tested only between rounds, so a change midway still plays the round out: one step, 18
        // pictures of one step each, then the last picture held for three steps.
        while (vc.nivel == VerticalLevel && vc.PanelHowVert is { IsDestroyed: false } panel
               && panel.Transform.Position.X > ViewController.ParkedInViewX && vc.Gstate == GameState.InProgress)
        {
            yield return step;
            foreach (var frame in InstructionFrames.VerticalCycle)
            {
                Show(image, frame);
                yield return step;
            }
            yield return VerticalLastPicture(image);
            yield return new WaitSeconds(3 * MoveStepSeconds);
        }
    }

    /// <summary>
    /// Runs before the first round and at the end of each. With play in progress it only sets the
    /// picture; otherwise it also slides the panel to VerticalParking over one second.
    /// </summary>
    private IEnumerator VerticalLastPicture(Image? image)
    {
        Show(image, InstructionFrames.VerticalLast);
        var vc = Game.ViewController;
        if (vc.Gstate != GameState.InProgress && vc.PanelHowVert is { IsDestroyed: false } panel)
            yield return MoveOverSeconds(1f, VerticalParking, panel);
    }
}
