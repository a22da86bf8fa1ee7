using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// What the pre-level panel uses of this controller: the save reminder's texts and pulsing connect button,
// and the character choice of a same-device versus game.
public sealed partial class ViewController2
{
    public SceneObject? FBButton2, Panel_VsChars;
    public TextLabel? SaveGameText, FBButtonSG, PlayButtonSG;
}
