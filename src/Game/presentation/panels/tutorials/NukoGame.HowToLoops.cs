/*
 * Creates the flip-book owner on first use and keeps it for later reads.
 */
using NukoFarm.Game.Presentation.Panels.Tutorials;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private HowToLoops? _howToLoops;

    /// <summary>The how-to panels' flip-books.</summary>
    public HowToLoops HowToLoops => _howToLoops ??= new HowToLoops(this);
}
