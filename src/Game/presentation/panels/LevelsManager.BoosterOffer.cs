using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The offer to start a level with a booster for a rewarded video. The offer opens only with a video ready
// to show (the level start decides that); its "no" control is the level start's NoBoosterVideo.
public sealed partial class LevelsManager
{
    public const string StartWithTokenReward = "1 QV from Levels";

    /// <summary>"y" when the level was chosen on the developer panel.</summary>
    public string fromGoDebug = "n";
    /// <summary>"y" while the booster roulette of the video offer runs.</summary>
    public string AnimateVideoBoosters = "n";

    /// <summary>The watch-a-video-to-start-with-a-booster offer.</summary>
    public Platform.Scene.SceneObject? panelWatchVideoForBooster;

    /// <summary>Opens the booster-by-video offer: the video it offers pays "1 QV".</summary>
    public void CallanimateBoosterSeleccion()
    {
        Game.ViewController.kindOfReward = "1 QV";
        AnimateVideoBoosters = "y";
        Reveal(panelWatchVideoForBooster);
    }

    /// <summary>The pre-level panel's start-with-a-token control.</summary>
    public void kindOfRewardYES() => Game.Universal.kindOfReward = StartWithTokenReward;
}
