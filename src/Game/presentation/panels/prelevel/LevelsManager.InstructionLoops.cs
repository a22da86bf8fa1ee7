using System.Collections;
using NukoFarm.Game.Presentation.Panels.Tutorials;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// The pre-level panel's two picture loops on InstructionsM4: the move loop of the tap-and-tap tips and the
// make-four loop, which guards against a second copy of itself.
public sealed partial class LevelsManager
{
    public const string MoveLoopRoutine = "animateInstructions", MakeFourLoopRoutine = "animateInstructionsMake4";
    public const float MakeFourStepSeconds = 0.1f, MakeFourOpeningSeconds = 0.5f;

    public void CallanimateInstructions() =>
        Game.Engine.Routines.Start(this, MoveLoopRoutine, Game.Inicio.MoveLoop(InstructionsM4, activate: true));

    public void CallanimateInstructionsMake4()
    {
        animateMake4 = "y";
        if (!isMake4Running) Game.Engine.Routines.Start(this, MakeFourLoopRoutine, animateInstructionsMake4());
    }

    private IEnumerator animateInstructionsMake4()
    {
        isMake4Running = true;
        if (InstructionsM4 is { Owner.IsDestroyed: false }) InstructionsM4.Owner.SetActive(true);
        Inicio.Show(InstructionsM4, InstructionFrames.MakeFourOpening);
        yield return new WaitSeconds(MakeFourOpeningSeconds);
        var step = new WaitSeconds(MakeFourStepSeconds);
        while (animateMake4 == "y")
        {
            yield return step;
            foreach (var frame in InstructionFrames.MakeFourCycle)
            {
                Inicio.Show(InstructionsM4, frame);
                yield return step;
            }
            Inicio.Show(InstructionsM4, InstructionFrames.MakeFourLast);
            yield return new WaitSeconds(3 * MakeFourStepSeconds);
        }
        isMake4Running = false;
    }
}
