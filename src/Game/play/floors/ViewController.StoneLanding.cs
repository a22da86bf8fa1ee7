namespace NukoFarm.Game;

// A taken moon stone counts for its goal slot when it leaves the board; the panel's number rises as it lands.
public sealed partial class ViewController
{
    /// <summary>Raises the slot's shown count and redraws the goal labels.</summary>
    public void StoneLanded(string slot) => RaiseGoalLabel(slot);
}
