using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PowerTemplates? _powerTemplates;

    /// <summary>The templates the power makers copy, each slot filled with a flat power when the scene left it empty.</summary>
    public PowerTemplates PowerTemplates => _powerTemplates ??= new PowerTemplates(this);
}
