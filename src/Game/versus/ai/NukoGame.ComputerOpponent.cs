using NukoFarm.Game.Versus.Ai;

namespace NukoFarm.Game;

// The computer opponent's controller and owners, made the first time they are asked for, one per game.
public sealed partial class NukoGame
{
    private AI_Pensar? _aiPensar;
    private MoveSearch? _moveSearch;
    private ComputerMoves? _computerMoves;

    /// <summary>The computer opponent and the auto-play level tester.</summary>
    public AI_Pensar AI_Pensar => _aiPensar ??= new AI_Pensar(this);
    /// <summary>The computer's choice of move and its hand-over to the board.</summary>
    public MoveSearch MoveSearch => _moveSearch ??= new MoveSearch(this);
    /// <summary>Plays the computer's and the online opponent's moves on the board.</summary>
    public ComputerMoves ComputerMoves => _computerMoves ??= new ComputerMoves(this);
}
