using System.Collections;
using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The panels' moves and the button pulses as the controller gives them to the rest of the game.
//
// Written from elsewhere, so it stays here: the pulses' flag, which every panel that starts or ends pulses sets
// (the level cycle, the lives, the menus, the pre-level panel, the farm, economy, services).
public sealed partial class ViewController
{
    /// <summary>"y" while button pulses go on; "n" ends each at the end of its cycle. Empty when the scene loads.</summary>
    public string keepAnimationButton = "";

    /// <summary>The button pulses of this game.</summary>
    public ButtonsPulseManager ButtonsP => Game.ButtonsPulseManager;

    /// <summary>
    /// A routine, not yet started, that moves the object in a straight line to <paramref name="end"/> (world
    /// coordinates) over <paramref name="seconds"/>. Any controller may start it; 0 or less sets the object on
    /// <paramref name="end"/> inside the start call.
    /// </summary>
    public IEnumerator MoveOverSeconds(float seconds, Vector3 end, SceneObject objectToMove) =>
        PanelTween.Run(Game.Engine.Tweens, seconds, end, objectToMove);

    /// <summary>Starts <see cref="MoveOverSeconds"/> for an object of the scene; an object the scene lacks is passed over.</summary>
    public void MovePanel(SceneObject? panel, Vector3 end, float seconds)
    {
        if (panel is null || panel.IsDestroyed) return;
        Game.Engine.StartRoutine(this, MoveOverSeconds(seconds, end, panel));
    }
}
