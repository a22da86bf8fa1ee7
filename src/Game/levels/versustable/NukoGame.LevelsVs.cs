namespace NukoFarm.Game;

// The game's handle on the versus level table.
public sealed partial class NukoGame
{
    private LevelsVs? _levelsVs;

    /// <summary>The versus boards of the Nuko Farm edition, keyed on <see cref="SenraFunc.nivelVs"/>.</summary>
    public LevelsVs LevelsVs => _levelsVs ??= new LevelsVs(this);
}
