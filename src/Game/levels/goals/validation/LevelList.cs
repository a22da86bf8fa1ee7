/*
 * Turns level numbers into the opening of a finding, subject and verb, by merging neighbours into
 * runs and cutting a long list short; callers make sure there is at least one level.
 */
using System.Globalization;

namespace NukoFarm.Game.Levels.Goals.Validation;

/// <summary>Level numbers written short, as runs: "levels 3, 5–12 and 14 have".</summary>
internal static class LevelList
{
    private const int MaxRunsShown = 12;

    /// <summary>The levels and the verb that follows them ("level 7 has", "levels 7–9 have").</summary>
    public static string Describe(IEnumerable<int> levels)
    {
        var sorted = levels.Distinct().Order().ToList();
        var runs = new List<(int From, int To)>();
        foreach (var level in sorted)
        {
            // Sorted and distinct input makes the last run the only one a level can extend: 5, 6,
            // 7, 9 becomes 5–7 and 9.
            if (runs.Count > 0 && runs[^1].To == level - 1) runs[^1] = (runs[^1].From, level);
            else runs.Add((level, level));
        }
        var shown = runs.Take(MaxRunsShown).Select(r => r.From == r.To ? N(r.From) : $"{N(r.From)}–{N(r.To)}").ToList();
        // Fourteen runs show twelve, then "and 2 more runs".
        var more = runs.Count > MaxRunsShown ? $" and {runs.Count - MaxRunsShown} more runs ({sorted.Count} levels in all)" : "";
        return sorted.Count == 1 ? $"level {N(sorted[0])} has" : $"levels {string.Join(", ", shown)}{more} have";
    }

    private static string N(int level) => level.ToString(CultureInfo.InvariantCulture);
}
