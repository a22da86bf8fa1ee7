namespace NukoFarm.Game.Versus.Tester;

/// <summary>What the rest of the game asks of the level tester before it cuts its presentation short.</summary>
public enum TesterCondition
{
    /// <summary>The fast-path panel is open.</summary>
    PanelOpen,
    /// <summary>The fast-path run is on, in a developer run.</summary>
    FastRun,
    /// <summary>Either run is on, in a developer run.</summary>
    EitherRun,
}
