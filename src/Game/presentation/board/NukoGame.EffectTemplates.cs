using NukoFarm.Game.Presentation.Board;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private EffectTemplates? _effectTemplates;

    /// <summary>The tables of the board's effect templates.</summary>
    public EffectTemplates EffectTemplates => _effectTemplates ??= new EffectTemplates();
}
