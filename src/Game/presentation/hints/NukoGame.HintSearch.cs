using NukoFarm.Game.Presentation.Hints;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private HintSearch? _hintSearch;

    /// <summary>The idle hint's search and the hand-offs that turn what it finds into a shown hint.</summary>
    public HintSearch HintSearch => _hintSearch ??= new HintSearch(this);
}
