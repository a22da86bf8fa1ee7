using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The three-lamp status light beside the board: green "v" input open, amber "a" a piece selected, red "r"
// busy. Every setting of it cancels the stuck-board watchdog; a red light starts a new one.
public sealed partial class ViewController
{
    public const string LuzRojaErrorName = "luzRojaError";

    public partial void semaforo(string luz);

    public partial void semaforo(string luz)
    {
        var vc2 = Game.ViewController2;
        Game.Engine.Routines.Stop(this, LuzRojaErrorName);
        Lamp(vc2.LuzRoja1, false);
        Lamp(vc2.LuzRoja2, false);
        Lamp(vc2.LuzRoja3, false);
        switch (luz)
        {
            case "v":
                Lamp(vc2.luzVerde, true);
                Lamp(vc2.LuzAmarilla, false);
                Lamp(vc2.LuzRoja, false);
                break;
            case "r":
                Lamp(vc2.luzVerde, false);
                Lamp(vc2.LuzAmarilla, false);
                Lamp(vc2.LuzRoja, true);
                vc2.LuzRojaRefNumber++;
                Game.Engine.Routines.Start(this, LuzRojaErrorName, luzRojaError(vc2.LuzRojaRefNumber));
                break;
            default:
                Lamp(vc2.luzVerde, false);
                Lamp(vc2.LuzAmarilla, true);
                Lamp(vc2.LuzRoja, false);
                break;
        }
    }

    /// <summary>Whether a lamp of the light is shown; a scene without that lamp shows none.</summary>
    internal static bool LampShown(SceneObject? lamp) => lamp is { IsDestroyed: false, ActiveSelf: true };

    private static void Lamp(SceneObject? lamp, bool shown)
    {
        if (lamp is { IsDestroyed: false }) lamp.SetActive(shown);
    }
}
