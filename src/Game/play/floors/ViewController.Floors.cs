namespace NukoFarm.Game;

// The floor layers' names under ViewController.
public sealed partial class ViewController
{
    public partial void RecountMoons();

    /// <summary>The end of the turn's recount of the moon stones.</summary>
    public partial void RecountMoons() => Game.MoonStones.CountMoons();

    /// <summary>A taken moon stone counts for its goal slot when it leaves the board: raises the slot's shown count and redraws the goal labels.</summary>
    public void StoneLanded(string slot) => Game.GoalFlights.RaiseGoalLabel(slot);

    // Written by move resolution (play/resolution), the end of the turn (play/endofturn) and the level start
    // (levels/loading) as well as by the floor layer, so they stay here until those callers ask the floor by name.

    /// <summary>"Done" once the honey rivers have stepped in this turn, "unDone" until then.</summary>
    public string honeyRiverMatches = "unDone";
    /// <summary>The pieces the last honey-river step moved.</summary>
    public AlteredCandyInfo collapsedBlueRiver = new();
    /// <summary>The lawn layers on the board now, and when the level began.</summary>
    public int numberOfActualSand, initialSugarCount;
}
