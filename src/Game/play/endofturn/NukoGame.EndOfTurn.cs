using NukoFarm.Game.Play.EndOfTurn;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private TurnChange? _turnChange;
    private MoveCheck? _moveCheck;
    private TutorialSteps? _tutorialSteps;
    private TurnEnd? _turnEnd;

    /// <summary>Closes a resolved move and hands the turn on.</summary>
    public TurnChange TurnChange => _turnChange ??= new TurnChange(this);
    /// <summary>Checks a settled board for a move and reshuffles one without.</summary>
    public MoveCheck MoveCheck => _moveCheck ??= new MoveCheck(this);
    /// <summary>The tutorial panels a move brings up.</summary>
    public TutorialSteps TutorialSteps => _tutorialSteps ??= new TutorialSteps(this);
    /// <summary>Counts the move down, weighs the goal and plays the result of the level.</summary>
    public TurnEnd TurnEnd => _turnEnd ??= new TurnEnd(this);
}
