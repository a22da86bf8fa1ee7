using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// A reward icon flying to its counter, a 3D piece turning to its fading look after a moment, and the scene's
// fade-out control of a tutorial card, which also takes the tutorial's hand away.
public sealed partial class ViewController
{
    public const float CardFadeOutHold = 0.02f;

    /// <summary>Slides a button to <paramref name="end"/> in <paramref name="seconds"/>, set exactly there at the end.</summary>
    public IEnumerator MoveOverSecondsButton(float seconds, Vector3 end, SceneObject objectToMove) => MoveOverSeconds(seconds, end, objectToMove);

    /// <summary>After <paramref name="seconds"/> the item's model takes the material; an item gone by then is left.</summary>
    public IEnumerator changeMaterial(float seconds, SceneObject? item, MaterialPreset materialin)
    {
        yield return new WaitSeconds(seconds);
        if (item is { IsDestroyed: false }) materialin.ApplyTo(item);
    }

    /// <summary>Fades a card out in 0.2 s; a tutorial hand shown over it goes at once.</summary>
    public void CallFadeOUT_CanvasGroup(SceneObject? panel)
    {
        var vc2 = Game.ViewController2;
        Game.TutorialHand.TakeAwayHand();
        vc2.howToFruits = "n";
        Game.Engine.StartRoutine(this, FadeOUT_CanvasGroup(panel, CardFadeOutHold, 0f));
    }
}
