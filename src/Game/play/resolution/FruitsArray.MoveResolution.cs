namespace NukoFarm.Game;

// The names of MoveResolution under FruitsArray; each forwards to the game's MoveResolution.
public sealed partial class FruitsArray
{
    internal void StepRiversInto(ref AlteredCandyInfo? moved) => Game.MoveResolution.StepRiversInto(ref moved);
    public string ghostOrNull => Game.MoveResolution.ghostOrNull;
    public int ghostRow => Game.MoveResolution.ghostRow;
    public int ghostCol => Game.MoveResolution.ghostCol;
    public void ReviewIfCanDropMoreAfter() => Game.MoveResolution.ReviewIfCanDropMoreAfter();
}
