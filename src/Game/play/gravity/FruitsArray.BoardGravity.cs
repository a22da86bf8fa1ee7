namespace NukoFarm.Game;

// The names of BoardGravity under FruitsArray; each forwards to the game's BoardGravity.
public sealed partial class FruitsArray
{
    public int bugsGone => Game.BoardGravity.bugsGone;
    public int LadyBugsGone => Game.BoardGravity.LadyBugsGone;
    public int BeesGone => Game.BoardGravity.BeesGone;
    public int BflyGone => Game.BoardGravity.BflyGone;
    public int MielsToAdd => Game.BoardGravity.MielsToAdd;
}
