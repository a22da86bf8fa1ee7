namespace NukoFarm.Game;

/// <summary>A bonus a piece or a match may carry. Only <see cref="None"/> is ever stored.</summary>
public enum BonusType
{
    None = 0,
    DestroyWholeRowColumn = 1,
}

public static class BonusTypeUtilities
{
    public static bool ContainsDestroyWholeRowColumn(BonusType bt) =>
        ((int)bt & (int)BonusType.DestroyWholeRowColumn) != 0;
}
