namespace NukoFarm.Game.Levels.Goals;

/// <summary>The versus boards, as far as a received versus game needs to know them.</summary>
public interface IVersusLevelTable
{
    bool HasLevel(int nivelVs);
}
