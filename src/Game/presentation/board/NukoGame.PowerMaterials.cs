using NukoFarm.Game.Presentation.Board;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PowerMaterials? _powerMaterials;

    /// <summary>The looks of the 3D powers' and gems' models.</summary>
    public PowerMaterials PowerMaterials => _powerMaterials ??= new PowerMaterials();
}
