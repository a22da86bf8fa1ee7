using NukoFarm.Game.Play.Moving;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PenaltyFloors? _penaltyFloors;

    /// <summary>Lawn for burst water bombs, honey for burst jars and the versus lawn refill, laid by random picks.</summary>
    public PenaltyFloors PenaltyFloors => _penaltyFloors ??= new PenaltyFloors(this);
}
