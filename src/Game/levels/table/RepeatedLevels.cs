namespace NukoFarm.Game.Levels.Table;

/// <summary>
/// Levels 1161 to 1200 replay designed levels in reverse order: 1200 − k is level 158 + k for k = 0 to 39, so
/// 1161 replays 197 and 1200 replays 158. They have no records of their own; the table makes them from the
/// levels they replay.
/// </summary>
public static class RepeatedLevels
{
    public const int First = 1161;
    public const int Last = 1200;
    public const int FirstReplayed = 158;
    public const int LastReplayed = 197;

    public static bool IsRepeat(int level) => level is >= First and <= Last;

    /// <summary>The designed level that <paramref name="level"/> replays.</summary>
    public static int ReplayedBy(int level)
    {
        if (!IsRepeat(level)) throw new ArgumentOutOfRangeException(nameof(level), level, $"only levels {First} to {Last} replay others");
        return FirstReplayed + (Last - level);
    }

    /// <summary>Every repeat with the level it replays.</summary>
    public static IEnumerable<(int Repeat, int Replayed)> All() =>
        Enumerable.Range(First, Last - First + 1).Select(level => (level, ReplayedBy(level)));
}
