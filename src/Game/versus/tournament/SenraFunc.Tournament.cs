namespace NukoFarm.Game;

// The tournament's stage and the lost match kept for a replay, under the names the rest of the game reads.
public sealed partial class SenraFunc
{
    /// <summary>"1big", "2big", "3big", "Finalbig" with their started, won, lost and replay forms; "none" outside a tournament.</summary>
    public string stageTorneo => Game.KnockOut.Stage;
    public int nivelVsTorneo => Game.KnockOut.NivelVsTorneo;
    public string orderItemsTorneo => Game.KnockOut.OrderItemsTorneo;
}
