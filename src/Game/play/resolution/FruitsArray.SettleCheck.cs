namespace NukoFarm.Game;

// The river step as the settle check asks for it.
public sealed partial class FruitsArray
{
    internal void StepRiversInto(ref AlteredCandyInfo? moved) => CollapseBlueRiverStep(ref moved);
}
