using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

/// <summary>
/// One take of a copy. Work that outlives the moment it was started (a delayed hand-back, a flight, a tween)
/// holds a ticket and stops once the copy was handed back or taken again: the copy then has a new owner.
/// A copy of no pool stays current for as long as it exists.
/// </summary>
public readonly record struct PoolTicket(SceneObject? Copy, int Generation)
{
    public static PoolTicket Of(SceneObject? copy) =>
        new(copy, copy?.GetComponent<PooledCopy>() is { Pool: not null } mark ? mark.Generation : -1);

    public bool IsCurrent
    {
        get
        {
            if (Copy is not { IsDestroying: false, IsDestroyed: false }) return false;
            if (Generation < 0) return true;
            return Copy.GetComponent<PooledCopy>() is { InUse: true } mark && mark.Generation == Generation;
        }
    }
}
