using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Input;

// The three-lamp status light beside the board: green "v" input open, amber "a" a piece selected, red "r"
// busy. Every setting of it cancels the stuck-board watchdog; a red light starts a new one.
public sealed partial class StatusLight(NukoGame game) : GameOwner(game)
{
    /// <summary>The lamps of the status light and the watchdog's two warning lamps; shown is their active flag.</summary>
    public SceneObject? luzVerde, LuzAmarilla, LuzRoja;
    public SceneObject? LuzRoja1, LuzRoja2, LuzRoja3;
    /// <summary>Raised at every red light; a watchdog started for an older number does nothing.</summary>
    public int LuzRojaRefNumber { get; private set; }

    /// <summary>The lamps the light switches: green, amber, red and the watchdog's three warnings.</summary>
    public void UseLamps(SceneObject? green, SceneObject? amber, SceneObject? red, SceneObject? red1, SceneObject? red2, SceneObject? red3)
    {
        (luzVerde, LuzAmarilla, LuzRoja) = (green, amber, red);
        (LuzRoja1, LuzRoja2, LuzRoja3) = (red1, red2, red3);
    }

    public const string LuzRojaErrorName = "luzRojaError";

    // The light changes several times a move, so the watchdog keeps one routine handle: stopping it and
    // starting it again touches that handle only, where a stop by name would walk every running routine.
    private Routine? _luzRojaErrorRoutine;

    public void semaforo(string luz)
    {
        var routines = Game.Engine.Routines;
        if (_luzRojaErrorRoutine is { IsRunning: true } watchdog) routines.Stop(watchdog);
        Lamp(LuzRoja1, false);
        Lamp(LuzRoja2, false);
        Lamp(LuzRoja3, false);
        switch (luz)
        {
            case "v":
                Lamp(luzVerde, true);
                Lamp(LuzAmarilla, false);
                Lamp(LuzRoja, false);
                break;
            case "r":
                Lamp(luzVerde, false);
                Lamp(LuzAmarilla, false);
                Lamp(LuzRoja, true);
                LuzRojaRefNumber++;
                StartRedLightWatchdog(routines, ViewController.luzRojaError(LuzRojaRefNumber));
                break;
            default:
                Lamp(luzVerde, false);
                Lamp(LuzAmarilla, true);
                Lamp(LuzRoja, false);
                break;
        }
    }

    // A handle whose own step is setting the light is still being stepped, so that one is left to end and a
    // new one is made.
    private void StartRedLightWatchdog(Scheduler routines, System.Collections.IEnumerator body) =>
        _luzRojaErrorRoutine = _luzRojaErrorRoutine is { } ended && !ReferenceEquals(ended, routines.Current)
            ? routines.Restart(ended, body)
            : routines.Start(ViewController, LuzRojaErrorName, body);

    /// <summary>Whether a lamp of the light is shown; a scene without that lamp shows none.</summary>
    internal static bool LampShown(SceneObject? lamp) => lamp is { IsDestroyed: false, ActiveSelf: true };

    private static void Lamp(SceneObject? lamp, bool shown)
    {
        if (lamp is { IsDestroyed: false }) lamp.SetActive(shown);
    }
}
