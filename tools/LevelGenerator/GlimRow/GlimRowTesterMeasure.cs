using NukoFarm.Game.Levels.Goals;

namespace NukoFarm.LevelGenerator.GlimRow;

/// <summary>
/// What the auto-play tester found when it last played the table, as the goal rows see it: for each level the
/// goal kind it played and the fewest moves of a won try (<see cref="GlimRowNeeds"/>), with the goal rows it
/// played them with (the committed rows).
/// </summary>
public sealed class GlimRowTesterMeasure
{
    /// <summary>The need of a level no try of some report won.</summary>
    public const int Unwon = int.MaxValue;

    public GlimRowTesterMeasure(IReadOnlyDictionary<int, GlimRowNeeds.Measured> levels, GoalTable played)
    {
        Levels = levels;
        Played = played.Entries.ToDictionary(e => e.Level);
    }

    /// <summary>Each level's need, the moves it was played with and the goal kind it played.</summary>
    public IReadOnlyDictionary<int, GlimRowNeeds.Measured> Levels { get; }

    /// <summary>The goal rows the reports were played with.</summary>
    public IReadOnlyDictionary<int, GoalEntry> Played { get; }

    /// <summary>The moves the tester needed for the level when it played the goal kind; null when it did not play that kind there.</summary>
    public int? Need(int level, string kind) => Levels.TryGetValue(level, out var m) && m.Kind == kind ? m.Need ?? Unwon : null;
}
