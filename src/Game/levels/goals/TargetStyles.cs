namespace NukoFarm.Game.Levels.Goals;

/// <summary>The goal kinds a level can have (<c>ViewController.targetStyle</c>).</summary>
public static class TargetStyles
{
    public const string Points = "points";
    public const string Orders = "orders";
    public const string Sand = "sand";
    public const string BugsDown = "bugsDown";
    public const string Versus = "versus";

    /// <summary>The style of a goal record before any goal is written into it.</summary>
    public const string None = "none";

    public static readonly IReadOnlyList<string> All = [Points, Orders, Sand, BugsDown, Versus];

    public static bool IsKnown(string style) => All.Contains(style);
}
