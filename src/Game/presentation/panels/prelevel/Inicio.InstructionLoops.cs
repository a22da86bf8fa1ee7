using System.Collections;
using NukoFarm.Game.Presentation.Panels.Tutorials;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The pre-level panel's instruction pictures play as loops while their flags ask for them.
public sealed partial class Inicio
{
    public const float MoveStepSeconds = 0.15f;

    public void CallInstructionLoop() => StartInstructionLoop();

    partial void StartInstructionLoop();

    // The pre-level panel's tap-and-tap tip plays the move loop on its own picture.
    partial void StartInstructionLoop() => Game.LevelsManager.CallanimateInstructions();

    /// <summary>
    /// A move loop: the opening picture once, then the round of pictures while the tap-and-tap flag stays "y".
    /// Stopping leaves the last picture shown; the loop never hides its image.
    /// </summary>
    internal IEnumerator MoveLoop(Image? image, bool activate)
    {
        if (activate && image is { Owner.IsDestroyed: false }) image.Owner.SetActive(true);
        Show(image, InstructionFrames.MoveOpening);
        var step = new WaitSeconds(MoveStepSeconds);
        while (animateTAPnTAP == "y")
        {
            yield return step;
            foreach (var frame in InstructionFrames.MoveCycle)
            {
                Show(image, frame);
                yield return step;
            }
            Show(image, InstructionFrames.MoveLast);
            yield return new WaitSeconds(3 * MoveStepSeconds);
        }
    }

    internal static void Show(Image? image, string frame)
    {
        if (image is { Owner.IsDestroyed: false }) image.SpriteName = frame;
    }
}
