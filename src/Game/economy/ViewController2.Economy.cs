using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The economy's names under the second controller: the use panels and the shop's second-video panel; each
// forwards to the owner that keeps it.
public sealed partial class ViewController2
{
    public void HideAllUsePanels() => Game.BoosterUse.HideAllUsePanels();

    public SceneObject? panel2ndVideoTNT => Game.VideoCoins.panel2ndVideoTNT;
    public SceneObject? panel2ndVideoTNT2 => Game.VideoCoins.panel2ndVideoTNT2;
    public TextLabel? _2ndVideoTNTText => Game.VideoCoins._2ndVideoTNTText;
    public TextLabel? _2ndVideoTNTText2 => Game.VideoCoins._2ndVideoTNTText2;
    public TextLabel? _2ndVideoLoading => Game.VideoCoins._2ndVideoLoading;
    public TextLabel? _2ndVideoLoading2 => Game.VideoCoins._2ndVideoLoading2;
}
