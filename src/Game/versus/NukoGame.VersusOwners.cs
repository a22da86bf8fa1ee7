using NukoFarm.Game.Versus;

namespace NukoFarm.Game;

// The running game's handles on the versus rules.
public sealed partial class NukoGame
{
    private StartBoardVariation? _startBoardVariation;
    private PowerRequests? _powerRequests;
    private HandOverLines? _handOverLines;
    private PowerOwnership? _powerOwnership;
    private TurnSigns? _turnSigns;

    public StartBoardVariation StartBoardVariation => _startBoardVariation ??= new(this);
    public PowerRequests PowerRequests => _powerRequests ??= new(this);
    public HandOverLines HandOverLines => _handOverLines ??= new(this);
    public PowerOwnership PowerOwnership => _powerOwnership ??= new(this);
    public TurnSigns TurnSigns => _turnSigns ??= new(this);
}
