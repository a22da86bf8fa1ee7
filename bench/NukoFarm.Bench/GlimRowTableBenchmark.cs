using NukoFarm.Game.Levels.GlimRowTable;

namespace NukoFarm.Bench;

/// <summary>
/// The GlimRow and Pardolo table: reading its data file once, as the first level load does, and one lookup
/// as the level load makes it (three fresh layers of 81), walking all 1,204 records.
/// </summary>
[MemoryDiagnoser]
public class GlimRowTableBenchmark
{
    private NukoGame _game = null!;
    private int[] _levels = [];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGames.New(11);
        _levels = _game.LevelsQV.Table.Records.Keys.Order().ToArray();
    }

    [Benchmark]
    public int ReadTheDataFile() => GlimRowTable.Load(new GameLog()).Records.Count;

    [Benchmark]
    public bool LookUpOneRecord()
    {
        _game.ViewController.nivel = _levels[_next++ % _levels.Length];
        return _game.LevelsQV.PreLoadLevel();
    }
}
