using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private HelpBombs? _helpBombs;

    /// <summary>The cherry bombs a player who has tried a level often gets at fixed points of it.</summary>
    public HelpBombs HelpBombs => _helpBombs ??= new HelpBombs(this);
}
