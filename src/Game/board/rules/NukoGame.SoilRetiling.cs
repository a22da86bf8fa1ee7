using NukoFarm.Game.Board.Rules;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private SoilRetiling? _soilRetiling;

    /// <summary>Gives each soil piece the picture of its soil neighbours.</summary>
    public SoilRetiling SoilRetiling => _soilRetiling ??= new SoilRetiling(this);
}
