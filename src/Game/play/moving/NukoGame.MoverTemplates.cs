using NukoFarm.Game.Play.Moving;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private MoverTemplates? _moverTemplates;

    /// <summary>The templates of the mowers, the rocket boxes and the rocket's pictures, and the placing of a copy on a cell.</summary>
    public MoverTemplates MoverTemplates => _moverTemplates ??= new MoverTemplates(this);
}
