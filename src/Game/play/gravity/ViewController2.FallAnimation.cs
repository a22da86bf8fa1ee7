namespace NukoFarm.Game;

// The fall status of the gravity loop, the falls and the river step.
/// <summary>The fall status and its partner flag, shared by the gravity loop, the falls and the river step.</summary>
public sealed partial class ViewController2
{
    /// <summary>"n" while a routine waits for the fall status of the current pass, "y" once it has gone on.</summary>
    public string WaitUntil_6_Passed = "y";
    /// <summary>Per column the deepest fall since the gravity loop last set nine 1s.</summary>
    public int[] distancia = { 1, 1, 1, 1, 1, 1, 1, 1, 1 };
    /// <summary>The latest pass fell at most two rows deep and moved a piece to another column.</summary>
    public bool sideFall;
    /// <summary>True while the end-of-level bonus runs: the falls are shorter.</summary>
    public bool isBonusPointsOn;
    /// <summary>Per column: its landing sound has played in this cascade step.</summary>
    public bool[] ColDidSound = new bool[Constants.Columns];
}
