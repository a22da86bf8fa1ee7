namespace NukoFarm.Game;

// The online game's snapshots of the board and the lawn.
public sealed partial class SenraFunc
{
    /// <summary>The online board snapshot: 81 cells and the turn.</summary>
    public string[] fruitsOnline = NewFruitsOnline();
    /// <summary>The online lawn snapshot: 81 cells.</summary>
    public string[] grassOnline = NewGrassOnline();

    public void resetfruitsOnline() => fruitsOnline = NewFruitsOnline();
    public void resetgrassOnline() => grassOnline = NewGrassOnline();

    private static string[] NewFruitsOnline()
    {
        var cells = Enumerable.Repeat("n", 82).ToArray();
        cells[81] = "turno";
        return cells;
    }

    private static string[] NewGrassOnline() => Enumerable.Repeat("n", 81).ToArray();
}
