namespace NukoFarm.Game.Presentation.Panels.Tutorials;

/// <summary>
/// The flip-book pictures of the tutorial panels, in the order they are shown. No set has a ninth picture:
/// the eighth is shown for two steps in its place.
/// </summary>
public static class InstructionFrames
{
    public const string Move = "Instructions", MakeFour = "InstructionsMake4_", Vertical = "Game Specific/InstructionsVert";

    /// <summary>The move loop's steps after its opening picture, one step each; the last picture is held longer.</summary>
    public static readonly string[] MoveCycle = Run(Move, 2, 18);
    public static readonly string MoveOpening = Move + 1, MoveLast = Move + 19;

    /// <summary>The make-four loop's steps; its last picture is shown once more before the long hold.</summary>
    public static readonly string[] MakeFourCycle = [.. Run(MakeFour, 2, 34), MakeFour + 34];
    public static readonly string MakeFourOpening = MakeFour + 1, MakeFourLast = MakeFour + 34;

    /// <summary>The level-10 loop starts and ends every round on its last picture.</summary>
    public static readonly string[] VerticalCycle = Run(Vertical, 1, 18);
    public static readonly string VerticalLast = Vertical + 19;

    private static string[] Run(string prefix, int first, int last) =>
        [.. Enumerable.Range(first, last - first + 1).Select(n => prefix + (n == 9 ? 8 : n))];
}
