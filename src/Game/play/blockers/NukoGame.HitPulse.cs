using NukoFarm.Game.Play.Blockers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private HitPulse? _hitPulse;

    /// <summary>The pulse of a hit or armed piece, with its reusable runs.</summary>
    public HitPulse HitPulse => _hitPulse ??= new HitPulse(this);
}
