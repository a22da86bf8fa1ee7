using NukoFarm.Game.Play.Moving;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private RocketBoxes? _rocketBoxes;

    /// <summary>Places rocket boxes, steps them up when hit, and sends a ready box's three rockets to the targets it chose.</summary>
    public RocketBoxes RocketBoxes => _rocketBoxes ??= new RocketBoxes(this);
}
