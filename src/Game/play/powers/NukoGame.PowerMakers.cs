using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PowerMakers? _powerMakers;

    /// <summary>The power makers: every power put on the board, its grow-in, sound and end of birth, and the making of the powers a step earned.</summary>
    public PowerMakers PowerMakers => _powerMakers ??= new PowerMakers(this);
}
