using NukoFarm.Platform.Assets;

namespace NukoFarm.Bench;

/// <summary>
/// Starting sounds as play does: one effect source started again and again, and the sounds of a long cascade
/// step (two notes at once). Every source is made before the run and the clips are the committed ones, found
/// by the names the game asks for; once the voices are warm a start should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SoundBenchmark
{
    private NukoGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        var engine = BenchGames.NewEngine(7);
        var root = AssetCatalog.FindAssetsRoot() ?? throw new InvalidOperationException("no assets folder found");
        engine.UseAssets(AssetCatalog.Load(root, engine.Log));
        _game = new NukoGame(engine);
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
        vc.Game.BoardGravity.BringComboTo(13);
        vc.SoundEffectOfMatch("player");
        return vc.comboMultiplier;
    }
}
