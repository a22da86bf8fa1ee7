namespace NukoFarm.Game;

// The mystery cubes as the closing of a turn reads them.
public sealed partial class ViewController2
{
    /// <summary>"y" when a mystery cube gave three extra moves during the move.</summary>
    public string _3XtraGiven = "n";
}
