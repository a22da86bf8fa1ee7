using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

/// <summary>
/// Marks a copy that belongs to a <see cref="BoardItemPool"/>: whether it is handed out, and how many times
/// it has been taken, so that late work started for an earlier take can tell the copy has moved on.
/// </summary>
public sealed class PooledCopy : Component
{
    public BoardItemPool? Pool { get; internal set; }
    public bool InUse { get; internal set; }
    /// <summary>Rises at every take.</summary>
    public int Generation { get; internal set; }

    // A copy made from a pooled copy is not in any pool.
    protected override void OnCloned(Component original)
    {
        Pool = null;
        InUse = false;
        Generation = 0;
    }

    protected override void OnDestroyed() => Pool?.Forget(Owner);
}
