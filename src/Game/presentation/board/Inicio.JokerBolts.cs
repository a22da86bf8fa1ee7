using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// A joker's bolt in its least form: the bolt itself is not drawn yet. It strikes after the wait the blast
// gave it, lets the goal flights and blocker steps go on, and takes a plain piece with it.
public sealed partial class Inicio
{
    /// <summary>Strikes the item after the blast's current bolt wait; a plain piece that is no blocker shrinks away and clocks out.</summary>
    public IEnumerator ShowJokerThunderEffect(SceneObject item)
    {
        var vc = Game.ViewController;
        float wait = vc.waitThunders;
        if (wait > 0f) yield return Wait.ForSeconds(wait);
        Game.ViewController2.isOktoUpdate_Items = "y";
        if (item.GetComponent<Shape>() is { PowerType: "none" } s
            && s.Activated is not ("m" or "L1" or "L2" or "L3" or "C1" or "C2" or "C3" or "F1" or "F2" or "F3"))
            Game.Engine.Routines.Start(vc, vc.ShrinkOverTime(item));
    }
}
