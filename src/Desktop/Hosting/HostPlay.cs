using NukoFarm.Game;

namespace NukoFarm.Desktop.Hosting;

/// <summary>
/// What a run plays once the main menu is up, window or headless: the level of --play, its start panels
/// pressed as a player would, and with --tester the level tester switched on once that level is open (the
/// level's start-up turns an earlier run off), so it plays that level and the ones after it on the
/// profile's settings.
/// </summary>
internal sealed class HostPlay(HostOptions options, NukoGame game)
{
    private bool _started, _open;

    /// <summary>Called before each frame: starts the level at the first frame the main menu is up, then sees it open.</summary>
    public void BeforeFrame()
    {
        var vc = game.ViewController;
        if (_open || (options.Play is null && !options.Tester)) return;
        if (!_started)
        {
            if (!vc.IsOnMainMenu) return;
            _started = true;
            vc.PlayLevelFromHost(options.Play ?? Math.Max(1, vc.nivelHighest));
        }
        game.LevelTester.PassStartPanels();
        if (vc.decrementMovesStarted != "y" || vc.IsLevelLoading || vc.Gstate != GameState.InProgress) return;
        _open = true;
        // A script driving the window waits for this line: past it no start panel holds the pointer.
        game.Log.Info($"host: level {vc.nivel} is open");
        if (options.Tester) game.LevelTester.RunLevelAfterLevel();
    }
}
