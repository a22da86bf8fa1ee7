/*
 * Builds each versus rule object when it is first asked for and keeps it, so callers share one
 * instance per game and the rules reach one another through the NukoGame they are given.
 */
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
    private VersusGame? _versusGame;
    private VersusOpponent? _versusOpponent;
    private VersusPanel? _versusPanel;

    /// <summary>
    /// State such as PowerOwnership.VsPowersDone or HandOverLines.TextPosition lasts between calls
    /// because ??= fills the field only while it is null.
    /// </summary>
    public StartBoardVariation StartBoardVariation => _startBoardVariation ??= new(this);
    public PowerRequests PowerRequests => _powerRequests ??= new(this);
    public HandOverLines HandOverLines => _handOverLines ??= new(this);
    public PowerOwnership PowerOwnership => _powerOwnership ??= new(this);
    public TurnSigns TurnSigns => _turnSigns ??= new(this);
    public VersusGame VersusGame => _versusGame ??= new(this);
    public VersusOpponent VersusOpponent => _versusOpponent ??= new(this);
    public VersusPanel VersusPanel => _versusPanel ??= new(this);
}
