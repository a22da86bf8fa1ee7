using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PowerSearches? _powerSearches;

    /// <summary>The powers' searches over the board and the areas each power takes.</summary>
    public PowerSearches PowerSearches => _powerSearches ??= new PowerSearches(this);
}
