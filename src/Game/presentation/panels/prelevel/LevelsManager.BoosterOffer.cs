using System.Numerics;
using NukoFarm.Platform.Scene;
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
    public SceneObject? panelWatchVideoForBooster;
    public TextLabel? WatchVideoForBoosterText;

    /// <summary>The kind the last Watch press asked for: the booster that led the roulette at the press.</summary>
    public string watchedBoosterKind = "";

    public static readonly LevelCycleTexts.Text WatchVideoForBooster = new(
        "Watch a video to start the level with a booster!",
        "Ve un video y comienza el nivel con un Poder!",
        "Assista a um vídeo e inicie o nível com um Power!");

    /// <summary>Opens the booster-by-video offer with the QV token leading the roulette.</summary>
    public void CallanimateBoosterSeleccion()
    {
        var vc = Game.ViewController;
        var pulses = Game.ButtonsPulseManager;
        WriteLabel(WatchVideoForBoosterText, WatchVideoForBooster.In(Game.PublicData));
        MakeButtonPalpite(pulses.WatchVideoButton);
        MakeButtonPalpite(pulses.Play2Button);
        if (panelWatchVideoForBooster is { IsDestroyed: false } panel)
        {
            panel.SetActive(true);
            (panel.GetComponent<GroupOpacity>() ?? panel.AddComponent(new GroupOpacity())).Alpha = 1f;
            float depth = vc.panelGameOver?.Transform.LocalPosition.Z ?? 0f;
            panel.Transform.LocalPosition = new Vector3(0, -1, depth);
        }
        vc.kindOfReward = "1 QV";
        foreach (var picture in RoulettePictures) PutAt(picture, RouletteParking);
        AnimateVideoBoosters = "y";
        animateBoosterSeleccion();
    }

    /// <summary>
    /// The offer's Watch control. The press stops the roulette and fixes the kind it asks for then, so the
    /// video pays the booster the player saw in front, whatever the carousel's routines do afterwards.
    /// </summary>
    public void WatchVideoForBoosterPressed()
    {
        var vc = Game.ViewController;
        AnimateVideoBoosters = "n";
        watchedBoosterKind = vc.kindOfReward;
        Game.Log.Info($"booster offer: Watch pressed with \"{watchedBoosterKind}\" in front");
        Game.AdMobManager.CallshowRewardedVideo();
    }

    /// <summary>The pre-level panel's start-with-a-token control.</summary>
    public void kindOfRewardYES() => Game.Universal.kindOfReward = StartWithTokenReward;
}
