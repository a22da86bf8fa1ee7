using NukoFarm.Game.Play.Input;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private TouchInput? _touchInput;
    private SwapExecution? _swapExecution;
    private StatusLight? _statusLight;

    /// <summary>Reads the touches on the board: the selections, the booster aim and the input gate.</summary>
    public TouchInput TouchInput => _touchInput ??= new TouchInput(this);
    /// <summary>Swaps the two selected pieces and hands the move to resolution.</summary>
    public SwapExecution SwapExecution => _swapExecution ??= new SwapExecution(this);
    /// <summary>The three-lamp status light beside the board.</summary>
    public StatusLight StatusLight => _statusLight ??= new StatusLight(this);
}
