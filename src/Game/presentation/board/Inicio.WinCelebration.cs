namespace NukoFarm.Game;

public sealed partial class Inicio
{
    /// <summary>"n" while the result panel of a win celebrates, "y" once the player has left it (and before any).</summary>
    public string stopConfetti = "y";
}
