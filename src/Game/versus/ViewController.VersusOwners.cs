namespace NukoFarm.Game;

// The second and third goal counts of each side in a versus game (the first are the points counts), and the
// versus side bar's own token and cherry-bomb buttons.
public sealed partial class ViewController
{
    public NukoFarm.Platform.Scene.SceneObject? QV_ButtonSideVs, Cherry_ButtonSideVs;
    public int ordersCompltd2Vs, ordersCompltd3Vs, ordersCompltd2VsOpp, ordersCompltd3VsOpp;
}
