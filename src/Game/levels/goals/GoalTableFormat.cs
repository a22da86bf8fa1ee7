/*
 * Defines the text layout of a goal table and judges whether a parsed entry may stand in it. The
 * reader compares a table's first content line with Header, splits data lines by Separator, and
 * passes the entry it builds to Problem. Problem checks the number ranges shared by all goal
 * kinds, then branches on targetStyle; the known styles end in Only, which compares the columns
 * written with those the goal needs. Checks return the reason as text, or null for a sound entry,
 * and change nothing.
 */
namespace NukoFarm.Game.Levels.Goals;

/// <summary>
/// The text form of a goal table: a header line naming the columns, then one tab-separated line per level.
/// A dash leaves that field unwritten; a level written as "28+" applies to every level from 28 upward,
/// before the level's own line. Lines starting with '#' and blank lines are ignored.
/// </summary>
public static class GoalTableFormat
{
    public const char Separator = '\t';
    public const string NotWritten = "-";
    public const string UpwardMark = "+";
    public const string CommentMark = "#";

    /// <summary>
    /// The order is a contract: the reader takes cells by position (level at 0, vsDifficulty at 8),
    /// and Header is built from this list.
    /// </summary>
    public static readonly IReadOnlyList<string> Columns =
        ["level", "targetStyle", "orderItems", "targetOrders", "targetOrders2", "targetOrders3", "bugsNeeded", "targetScore", "vsDifficulty"];

    public static string Header => string.Join(Separator, Columns);

    public const int MaxStrengthInTable = 5;

    /// <summary>Why an entry cannot stand in a goal table, or null when its form is sound.</summary>
    public static string? Problem(GoalEntry e)
    {
        // Applies to upward entries too, so "0+" is refused; level 0 gets its goal from the goal
        // set-up.
        if (e.Level < 1) return $"level {e.Level} is below 1";
        // An unwritten column is null, which does not match "< 1", so it passes here; Only decides
        // whether it may be missing.
        foreach (var (column, value) in new[] { ("targetOrders", e.TargetOrders), ("targetOrders2", e.TargetOrders2), ("targetOrders3", e.TargetOrders3), ("bugsNeeded", e.BugsNeeded), ("targetScore", e.TargetScore) })
            if (value is < 1) return $"{column} {value} is below 1";
        if (e.VsDifficulty is < 0 or > MaxStrengthInTable) return $"vsDifficulty {e.VsDifficulty} is outside 0 to {MaxStrengthInTable}";

        return e.TargetStyle switch
        {
            TargetStyles.Points => Only(e, "targetScore"),
            TargetStyles.Sand => Only(e),
            TargetStyles.BugsDown => e.OrderItems != OrderKinds.Ladybug
                ? $"a ladybug goal counts \"{OrderKinds.Ladybug}\", not \"{LogText.Shown(e.OrderItems)}\""
                : Only(e, "orderItems", "bugsNeeded"),
            TargetStyles.Orders => OrdersProblem(e),
            TargetStyles.Versus => VersusProblem(e),
            _ => $"unknown targetStyle \"{LogText.Shown(e.TargetStyle)}\"",
        };
    }

    private static string? OrdersProblem(GoalEntry e)
    {
        // The null test comes first because a dictionary lookup with a null key throws.
        if (e.OrderItems is null || OrderKinds.Find(e.OrderItems) is not { } kind)
            return $"unknown order kind \"{LogText.Shown(e.OrderItems)}\"";
        // The slot pattern decides the columns: Slots2And3 needs targetOrders2 and targetOrders3,
        // and a written targetOrders is then refused.
        var written = new List<string> { "orderItems" };
        if (kind.Pattern.Uses(1)) written.Add("targetOrders");
        if (kind.Pattern.Uses(2)) written.Add("targetOrders2");
        if (kind.Pattern.Uses(3)) written.Add("targetOrders3");
        if (Only(e, [.. written]) is { } problem) return $"{kind.Name}: {problem}";
        // Only has already proved both targets present, so 10/20/20 passes and 10/20/30 is
        // refused.
        if (kind.Pattern == SlotPattern.ThreeSlots && e.TargetOrders3 != e.TargetOrders2)
            return $"{kind.Name}: targetOrders3 must equal targetOrders2";
        return null;
    }

    private static string? VersusProblem(GoalEntry e)
    {
        if (e.OrderItems is null || VersusGoals.Find(e.OrderItems) is not { } goal)
            return $"unknown versus goal \"{LogText.Shown(e.OrderItems)}\"";
        // A versus entry must name its opponent strength; targetScore is required only for goals
        // that carry a cap, such as pointsVs.
        var problem = goal.TargetScore is null
            ? Only(e, "orderItems", "targetOrders", "vsDifficulty")
            : Only(e, "orderItems", "targetOrders", "targetScore", "vsDifficulty");
        if (problem is not null) return $"{goal.Name}: {problem}";
        if (goal.TargetScore is not null && e.TargetScore != e.TargetOrders)
            return $"{goal.Name}: targetScore must equal targetOrders";
        return null;
    }

    /// <summary>Checks that exactly the named columns (besides level and targetStyle) are written.</summary>
    private static string? Only(GoalEntry e, params string[] written)
    {
        // Stops at the first mismatch. A name missing from Presence is never compared, so a
        // misspelt one makes the real column, when written, come back as "must be -".
        foreach (var (column, present) in Presence(e))
        {
            var wanted = written.Contains(column);
            if (present && !wanted) return $"{column} must be {NotWritten}";
            if (!present && wanted) return $"{column} is missing";
        }
        return null;
    }

    private static IEnumerable<(string Column, bool Present)> Presence(GoalEntry e)
    {
        yield return ("orderItems", e.OrderItems is not null);
        yield return ("targetOrders", e.TargetOrders is not null);
        yield return ("targetOrders2", e.TargetOrders2 is not null);
        yield return ("targetOrders3", e.TargetOrders3 is not null);
        yield return ("bugsNeeded", e.BugsNeeded is not null);
        yield return ("targetScore", e.TargetScore is not null);
        yield return ("vsDifficulty", e.VsDifficulty is not null);
    }
}
