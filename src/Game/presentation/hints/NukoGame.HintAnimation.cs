using NukoFarm.Game.Presentation.Hints;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private HintAnimation? _hintAnimation;

    /// <summary>The hint on the board: the pieces to move pulsing and nudging until the player touches the board.</summary>
    public HintAnimation HintAnimation => _hintAnimation ??= new HintAnimation(this);
}
