namespace NukoFarm.Game;

// Controllers whose own subsystems are not on the board yet; gravity reads and writes a few of their
// fields. Each is made the first time it is asked for, one per game.
public sealed partial class NukoGame
{
    private SugarManager? _sugarManager;
    private AI_Pensar? _aiPensar;

    /// <summary>The floor layers: sand, grass, honey, rivers, portals and moons.</summary>
    public SugarManager SugarManager => _sugarManager ??= new SugarManager(this);

    /// <summary>The computer opponent and the auto-play level tester.</summary>
    public AI_Pensar AI_Pensar => _aiPensar ??= new AI_Pensar(this);
}

public sealed partial class SugarManager
{
    public SugarManager(NukoGame game) => Game = game;
    public NukoGame Game { get; }
}

public sealed partial class AI_Pensar
{
    public AI_Pensar(NukoGame game) => Game = game;
    public NukoGame Game { get; }
}
