namespace NukoFarm.Game;

// The fill of the cherry-bomb meter.
public sealed partial class Inicio
{
    /// <summary>Fill of the cherry-bomb meter, −1 to 5.</summary>
    public int bombCounter = -1;
}
