namespace NukoFarm.Game;

// What the level load asks of the versus games while they are not built: the board number and the
// tournament match to replay, and the opponent's display.
public sealed partial class SenraFunc
{
    /// <summary>The versus board number, the key of the versus table.</summary>
    public int nivelVs;
    /// <summary>A tournament match to replay: its board number (0 = none) and goal kind.</summary>
    public int nivelVsTorneo;
    public string orderItemsTorneo = "";
    /// <summary>The counters of the last versus move of each side, per goal slot.</summary>
    public int ordersVsLast1, ordersVsLast2, ordersVsLast3, ordersVsOppLast1, ordersVsOppLast2, ordersVsOppLast3;

    /// <summary>Shows the opponent's character beside the board; the characters come with the versus games.</summary>
    public void setVersusOpp() => Game.NotBuilt(nameof(setVersusOpp));

    /// <summary>Builds the versus goal panel; it comes with the versus games.</summary>
    public void setVersusPanel() => Game.NotBuilt(nameof(setVersusPanel));
}
