using System.Collections;
using NukoFarm.Game.Presentation.Panels.Tutorials;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Presentation.Panels.Prelevel;

/// <summary>
/// The pre-level panel's two picture loops on InstructionsM4: the move loop of the tap-and-tap tips and the
/// make-four loop, which guards against a second copy of itself. Both run on the levels manager.
/// </summary>
public sealed class PreLevelLoops
{
    private readonly NukoGame _game;

    public PreLevelLoops(NukoGame game) => _game = game;

    /// <summary>"y" while the make-four explanation plays.</summary>
    public string animateMake4 { get; private set; } = "n";

    /// <summary>True from the make-four loop's start until it has played out after being stopped.</summary>
    public bool isMake4Running { get; private set; }

    public void CallanimateInstructions()
    {
        var levels = _game.LevelsManager;
        _game.Engine.Routines.Start(levels, LevelsManager.MoveLoopRoutine, _game.Inicio.MoveLoop(levels.InstructionsM4, activate: true));
    }

    public void CallanimateInstructionsMake4()
    {
        animateMake4 = "y";
        if (!isMake4Running) _game.Engine.Routines.Start(_game.LevelsManager, LevelsManager.MakeFourLoopRoutine, animateInstructionsMake4());
    }

    /// <summary>Lets the make-four loop end after its round.</summary>
    public void StopMakeFour() => animateMake4 = "n";

    private IEnumerator animateInstructionsMake4()
    {
        var levels = _game.LevelsManager;
        isMake4Running = true;
        if (levels.InstructionsM4 is { Owner.IsDestroyed: false }) levels.InstructionsM4.Owner.SetActive(true);
        Inicio.Show(levels.InstructionsM4, InstructionFrames.MakeFourOpening);
        yield return new WaitSeconds(LevelsManager.MakeFourOpeningSeconds);
        var step = new WaitSeconds(LevelsManager.MakeFourStepSeconds);
        while (animateMake4 == "y")
        {
            yield return step;
            foreach (var frame in InstructionFrames.MakeFourCycle)
            {
                Inicio.Show(levels.InstructionsM4, frame);
                yield return step;
            }
            Inicio.Show(levels.InstructionsM4, InstructionFrames.MakeFourLast);
            yield return new WaitSeconds(3 * LevelsManager.MakeFourStepSeconds);
        }
        isMake4Running = false;
    }
}
