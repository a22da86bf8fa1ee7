using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The gem pictures, versus panels and bug arrows that the level load shows, hides and places.
public sealed partial class ViewController2
{
    public SceneObject? magicItemPt, magicItemWin, Panel_Vs, Panel_VsPt, NukoFarmCirclePt2, panelArrowsBugs;
}
