namespace NukoFarm.Game;

public sealed partial class AI_Pensar
{
    /// <summary>The most tries the level tester gives one level in a whole-level run.</summary>
    public const int MaxLevelTrys = 30;

    /// <summary>Tries of the current level in a whole-level run of the level tester.</summary>
    public int AI_LevelTrys;
}
