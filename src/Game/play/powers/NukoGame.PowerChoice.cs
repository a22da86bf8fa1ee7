using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PowerChoice? _powerChoice;

    /// <summary>Which power a resolution step earns, on which cell and in which colour.</summary>
    public PowerChoice PowerChoice => _powerChoice ??= new PowerChoice(this);
}
