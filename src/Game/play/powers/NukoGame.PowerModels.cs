using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PowerModels? _powerModels;

    /// <summary>The turning model a power drawn in 3D carries.</summary>
    public PowerModels PowerModels => _powerModels ??= new PowerModels(this);
}
