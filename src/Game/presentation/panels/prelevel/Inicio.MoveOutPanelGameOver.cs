using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The result window put out of sight at once, as leaving a result for the menu or the next level does.
public sealed partial class Inicio
{
    /// <summary>The result window jumps above the screen, the win circle stops and the result model and dog are put to rest.</summary>
    public void moveOut_PanelGameOver()
    {
        var vc = Game.ViewController;
        var vc2 = Game.ViewController2;
        FadeOUT_StartFondo();
        // A jump that also ends the window's slide in, should the player leave before it has come down.
        vc.MovePanel(vc.panelGameOver, new Vector3(0, 14, 0), 0f);
        vc.stopWinningCircle();
        if (vc2.Vroid_3?.GetComponent<Platform.Scene.Animator>() is { } animator)
        {
            animator.Enabled = false;
            foreach (var trigger in new[] { "winTrigger", "winTriggerShort", "lostTrigger" }) animator.ResetTrigger(trigger);
        }
        vc.animationStage = "";
        Conceal(Game.preLoaderManager.dogsPanel_G_over);
    }
}
