namespace NukoFarm.Game;

// The moves left at the last move count.
public sealed partial class Inicio
{
    /// <summary>Moves left when the last move was counted; the play record takes it.</summary>
    public int movesSobrantes;
}
