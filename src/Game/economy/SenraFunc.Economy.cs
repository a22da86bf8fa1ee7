

namespace NukoFarm.Game;

// The economy's names under this controller; each forwards to the owner that keeps it.
public sealed partial class SenraFunc
{
    /// <summary>A scene control that empties the three booster stocks; nothing in the game calls it.</summary>
    public void Delete_Powers() => Game.Counters.DeleteBoosters();
}
