namespace NukoFarm.Game;

// The pre-level panel's instruction pictures play as loops while their flags ask for them.
public sealed partial class Inicio
{
    public void CallInstructionLoop() => StartInstructionLoop();

    partial void StartInstructionLoop();
}
