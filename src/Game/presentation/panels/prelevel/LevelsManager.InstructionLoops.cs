namespace NukoFarm.Game;

// The pre-level panel's two picture loops on InstructionsM4; the game's pre-level loops hold them.
public sealed partial class LevelsManager
{
    public const string MoveLoopRoutine = "animateInstructions", MakeFourLoopRoutine = "animateInstructionsMake4";
    public const float MakeFourStepSeconds = 0.1f, MakeFourOpeningSeconds = 0.5f;

    public string animateMake4 => Game.PreLevelLoops.animateMake4;
    public bool isMake4Running => Game.PreLevelLoops.isMake4Running;

    public void CallanimateInstructions() => Game.PreLevelLoops.CallanimateInstructions();
    public void CallanimateInstructionsMake4() => Game.PreLevelLoops.CallanimateInstructionsMake4();
}
