using NukoFarm.Game.Cycle.Result;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private ResultWindow? _resultWindow;
    private ExtraMovesOffer? _extraMovesOffer;

    /// <summary>The result window over the finished board: its titles, the win's count-up and cheering character, the loss's model, its continue.</summary>
    public ResultWindow ResultWindow => _resultWindow ??= new ResultWindow(this);

    /// <summary>The offer of extra moves after a loss, the continue it pays for and the versus hand-back after it.</summary>
    public ExtraMovesOffer ExtraMovesOffer => _extraMovesOffer ??= new ExtraMovesOffer(this);
}
