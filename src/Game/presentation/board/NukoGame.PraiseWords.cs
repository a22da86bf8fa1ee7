using NukoFarm.Game.Presentation.Board;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PraiseWords? _praiseWords;

    /// <summary>The praise words a big move earns, their gifts, and their voice and picture.</summary>
    public PraiseWords PraiseWords => _praiseWords ??= new PraiseWords(this);
}
