using NukoFarm.Game.Levels.Goals;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private LevelsVs? _levelsVs;

    /// <summary>The versus boards of the Nuko Farm edition, keyed on <see cref="SenraFunc.nivelVs"/>.</summary>
    public LevelsVs LevelsVs => _levelsVs ??= new LevelsVs(this);
}

/// <summary>
/// The versus level table. Its boards come with the versus content; until then it holds none, so a versus
/// game is refused a received board and the load plays the classic table's first level (and says so).
/// </summary>
public sealed class LevelsVs : ILevelTableReader, IVersusLevelTable
{
    private readonly NukoGame _game;

    public LevelsVs(NukoGame game) => _game = game;

    public string Name => "versus";

    public bool HasLevel(int nivelVs) => false;

    public bool PreLoadLevel() => false;

    public bool LoadFirstLevel() => false;
}
