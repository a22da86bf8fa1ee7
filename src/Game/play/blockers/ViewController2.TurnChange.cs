namespace NukoFarm.Game;

// The melons and mystery cubes as the closing of a turn reads them.
public sealed partial class ViewController2
{
    /// <summary>A watermelon stands on the board.</summary>
    public bool isMelonPresent;
    /// <summary>Ends the open melons' pulses at their next cycle.</summary>
    public bool stopMelonActivated;
    /// <summary>"y" when a mystery cube gave three extra moves during the move.</summary>
    public string _3XtraGiven = "n";
}
