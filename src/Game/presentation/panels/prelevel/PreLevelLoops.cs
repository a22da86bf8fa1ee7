using System.Collections;
using NukoFarm.Game.Presentation.Panels.Tutorials;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Prelevel;

/// <summary>
/// The pre-level panel's two picture loops on InstructionsM4: the move loop of the tap-and-tap tips and the
/// make-four loop, which guards against a second copy of itself. Both run on the levels manager. The move
/// loop's flag is the tap-and-tap one every move loop follows, the greeting's and the first level's too.
/// </summary>
public sealed class PreLevelLoops
{
    private readonly NukoGame _game;

    public PreLevelLoops(NukoGame game) => _game = game;

    /// <summary>"y" while the make-four explanation plays.</summary>
    public string animateMake4 { get; private set; } = "n";

    /// <summary>True from the make-four loop's start until it has played out after being stopped.</summary>
    public bool isMake4Running { get; private set; }

    /// <summary>"n" stops the tap-and-tap hand animation.</summary>
    public string animateTAPnTAP { get; private set; } = "n";

    /// <summary>Lets every move loop go round.</summary>
    public void PlayTapAndTap() => animateTAPnTAP = "y";

    /// <summary>Lets every move loop end after its round, its last picture shown.</summary>
    public void StopTapAndTap() => animateTAPnTAP = "n";

    public void CallanimateInstructions()
    {
        var levels = _game.LevelsManager;
        _game.Engine.Routines.Start(levels, LevelsManager.MoveLoopRoutine, MoveLoop(levels.InstructionsM4, activate: true));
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
        Show(levels.InstructionsM4, InstructionFrames.MakeFourOpening);
        yield return new WaitSeconds(LevelsManager.MakeFourOpeningSeconds);
        var step = new WaitSeconds(LevelsManager.MakeFourStepSeconds);
        while (animateMake4 == "y")
        {
            yield return step;
            foreach (var frame in InstructionFrames.MakeFourCycle)
            {
                Show(levels.InstructionsM4, frame);
                yield return step;
            }
            Show(levels.InstructionsM4, InstructionFrames.MakeFourLast);
            yield return new WaitSeconds(3 * LevelsManager.MakeFourStepSeconds);
        }
        isMake4Running = false;
    }

    /// <summary>
    /// A move loop: the opening picture once, then the round of pictures while the tap-and-tap flag stays "y".
    /// Stopping leaves the last picture shown; the loop never hides its image.
    /// </summary>
    internal IEnumerator MoveLoop(Image? image, bool activate)
    {
        if (activate && image is { Owner.IsDestroyed: false }) image.Owner.SetActive(true);
        Show(image, InstructionFrames.MoveOpening);
        var step = new WaitSeconds(Inicio.MoveStepSeconds);
        while (animateTAPnTAP == "y")
        {
            yield return step;
            foreach (var frame in InstructionFrames.MoveCycle)
            {
                Show(image, frame);
                yield return step;
            }
            Show(image, InstructionFrames.MoveLast);
            yield return new WaitSeconds(3 * Inicio.MoveStepSeconds);
        }
    }

    internal static void Show(Image? image, string frame)
    {
        if (image is { Owner.IsDestroyed: false }) image.SpriteName = frame;
    }
}
