namespace NukoFarm.Game;

public sealed partial class SenraFunc
{
    /// <summary>"y" when the cell holds one of the powers a versus side can own; the game mode is not looked at.</summary>
    public string isItemPowerVs(int row, int column) =>
        ShapeAt(row, column) is { } s && ShapeKinds.IsOwnedPower(s.PowerType) ? "y" : "n";
}
