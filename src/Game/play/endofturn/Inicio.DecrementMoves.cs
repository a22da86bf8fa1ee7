namespace NukoFarm.Game.Play.EndOfTurn;

// The moves left at the last move count.
public sealed partial class TurnEnd
{
    /// <summary>Moves left when the last move was counted; the play record takes it.</summary>
    public int movesSobrantes;
}
