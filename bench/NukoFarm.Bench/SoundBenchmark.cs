namespace NukoFarm.Bench;

/// <summary>
/// Starting sounds as play does: one effect source started again and again, and the sounds of a long cascade
/// step (two notes at once). Every source is made before the run, so what is measured is the start alone.
/// </summary>
[MemoryDiagnoser]
public class SoundBenchmark
{
    private NukoGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGames.New(7);
        _game.SoundManager.OnFirstEnable();
        _game.SoundManager.AssignSFXsounds();
    }

    [Benchmark]
    public bool StartOneSource()
    {
        var source = _game.SoundManager.au_match3;
        source.Play();
        return source.IsPlaying;
    }

    [Benchmark]
    public int CascadeStepSounds()
    {
        var vc = _game.ViewController;
        vc.comboMultiplier = 13;
        vc.SoundEffectOfMatch("player");
        return vc.comboMultiplier;
    }
}
