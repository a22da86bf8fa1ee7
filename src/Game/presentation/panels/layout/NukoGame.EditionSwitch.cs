using NukoFarm.Game.Presentation.Panels.Layout;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private EditionSwitch? _editionSwitch;

    /// <summary>The controls that turn the running game into one of the three editions.</summary>
    public EditionSwitch EditionSwitch => _editionSwitch ??= new EditionSwitch(this);
}
