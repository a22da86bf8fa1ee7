namespace NukoFarm.Game.Levels.Goals.Validation;

/// <summary>Which rule of the design a finding breaks.</summary>
public enum FindingKind
{
    /// <summary>An entry that could not stand in a table at all (wrong fields for its kind).</summary>
    Form,
    /// <summary>The entries that apply from a level upward.</summary>
    Upward,
    /// <summary>Levels without an entry, with more than one, or outside the table.</summary>
    Coverage,
    /// <summary>How many levels have each goal kind.</summary>
    StyleCount,
    /// <summary>How many entries each order kind has.</summary>
    OrderCount,
    /// <summary>The first level that uses a kind.</summary>
    FirstLevel,
    /// <summary>A target outside the range of its kind.</summary>
    Range,
    /// <summary>The targets of a kind do not reach both ends of its range.</summary>
    Span,
    /// <summary>Targets that the kind keeps equal differ.</summary>
    SameTargets,
    /// <summary>A row the design fixes is missing or different.</summary>
    FixedRow,
    /// <summary>A goal kind given in full appears on a level the design does not list.</summary>
    Unlisted,
}

/// <summary>One fault of a goal table against its design figures, as a readable sentence.</summary>
public sealed record GoalTableFinding(FindingKind Kind, string Text)
{
    public override string ToString() => Text;
}
