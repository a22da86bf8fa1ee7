using NukoFarm.Game.Play.Moving;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private ColourChangers? _colourChangers;

    /// <summary>The colour-changing fruits: their sparkle between moves and the change of them all once a move settles.</summary>
    public ColourChangers ColourChangers => _colourChangers ??= new ColourChangers(this);
}
