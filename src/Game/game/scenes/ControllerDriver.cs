using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.StartUp;

/// <summary>
/// Drives the controllers from the main scene. One behaviour calls their handlers in a fixed, written-down
/// order rather than one behaviour per controller, so the order of a frame is read here and does not depend
/// on the order the scene attached its components in: first the load steps (once), then each frame the
/// central controller's handler (touch input, lives timers, the idle countdown of the hint, the back key, the screen fit), then the preloader's back key. The application's pause, focus and quit
/// go to the central controller. When the scene goes, the controllers' routines and pulses go with it.
/// </summary>
public sealed class ControllerDriver : Behaviour
{
    private readonly NukoGame _game;

    public ControllerDriver(NukoGame game) => _game = game;

    /// <summary>The controllers' handlers come before every other per-frame behaviour of the scene.</summary>
    public override int UpdateOrder => -1000;

    public override void Start()
    {
        _game.Inicio.SceneLoadStep();
        _game.ViewController.SceneLoadStep();
    }

    public override void Update()
    {
        var vc = _game.ViewController;
        vc.InputFrameUpdate();
        vc.LivesFrameUpdate();
        vc.HintCountdownUpdate();
        if (_game.Engine.Input.BackPressed) vc.escapeKeyUpdate();
        _game.preLoaderManager.BackKeyUpdate();
        vc.ScreenWidthUpdate();
    }

    public override void OnApplicationPause(bool paused) => _game.ViewController.OnApplicationPause(paused);

    public override void OnApplicationFocus(bool focused) => _game.ViewController.OnApplicationFocus(focused);

    public override void OnApplicationQuit() => _game.ViewController.OnApplicationQuit();

    protected override void OnDestroyed()
    {
        var routines = _game.Engine.Routines;
        routines.StopAll(_game.ViewController);
        routines.StopAll(_game.ViewController2);
        routines.StopAll(_game.Inicio);
        routines.StopAll(_game.SoundManager);
        routines.StopAll(_game.FacebookManager);
        _game.ButtonsPulseManager.StopAllPulses();
        routines.StopAll(_game.ButtonsPulseManager);
        _game.ButtonsPulseManager.ForgetDestroyedButtons();
    }
}
