namespace NukoFarm.Game;

// The computer opponent's controller, made the first time it is asked for, one per game.
public sealed partial class NukoGame
{
    private AI_Pensar? _aiPensar;

    /// <summary>The computer opponent and the auto-play level tester.</summary>
    public AI_Pensar AI_Pensar => _aiPensar ??= new AI_Pensar(this);
}
