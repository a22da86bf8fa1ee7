namespace NukoFarm.Game.Levels.Goals;

/// <summary>
/// The check on a versus level and goal that come from outside (the other device of an online game, or the
/// stored goal of a replayed tournament game) before the level load takes them.
/// </summary>
public static class ReceivedVersusGoal
{
    /// <summary>Null when the pair may be played; otherwise why it is refused.</summary>
    public static string? Refusal(int nivelVs, string? orderItems, IVersusLevelTable versusLevels)
    {
        if (!versusLevels.HasLevel(nivelVs)) return $"versus level {nivelVs} is not in the versus table";
        if (orderItems is null || !VersusGoals.IsVersusGoal(orderItems)) return $"\"{LogText.Shown(orderItems)}\" is not a versus goal";
        return null;
    }
}
