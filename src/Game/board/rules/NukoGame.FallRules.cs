using NukoFarm.Game.Board.Rules;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private FallRules? _fallRules;

    /// <summary>Which pieces gravity may move, and which fall straight down.</summary>
    public FallRules FallRules => _fallRules ??= new FallRules(this);
}
