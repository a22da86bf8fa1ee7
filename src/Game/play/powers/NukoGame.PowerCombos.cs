using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PowerCombos? _powerCombos;

    /// <summary>The power pairs a swap turns into a stronger power, and the level's count of cherry-bomb combos.</summary>
    public PowerCombos PowerCombos => _powerCombos ??= new PowerCombos(this);
}
