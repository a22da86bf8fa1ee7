namespace NukoFarm.Game.Versus.Ai;

/// <summary>The bounds the goal set-up keeps the opponent's strength within.</summary>
public static class OpponentStrength
{
    public const int Min = 0;
    /// <summary>The goal table allows 6, which plays like 5 at the difficulty gate.</summary>
    public const int Max = 6;

    public static int Clamp(int strength) => Math.Clamp(strength, Min, Max);
}
