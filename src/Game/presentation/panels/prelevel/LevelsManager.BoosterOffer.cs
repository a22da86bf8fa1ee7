using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The offer to start a level with a booster for a rewarded video, and its roulette; the game's booster offer
// holds them. Its "no" control is the level start's NoBoosterVideo.
// Written from elsewhere: fromGoDebug (the level start and the developer panel).
// The scene builder fills the offer's panel, text, pictures and stations.
public sealed partial class LevelsManager
{
    public const string StartWithTokenReward = "1 QV from Levels";
    public const string RouletteRoutine = "RouletteBooster";
    public const float RouletteStepSeconds = 0.3f;
    public const int RouletteStations = 16;

    /// <summary>"y" when the level was chosen on the developer panel.</summary>
    public string fromGoDebug = "n";

    /// <summary>The watch-a-video-to-start-with-a-booster offer.</summary>
    public SceneObject? panelWatchVideoForBooster;
    public TextLabel? WatchVideoForBoosterText;
    public SceneObject? QV_Video, Lives_Video, Joker_Video, CherryB_Video;

    /// <summary>The stations in turning order; the first is the front.</summary>
    public readonly SceneObject?[] points = new SceneObject?[RouletteStations];

    public static readonly LevelCycleTexts.Text WatchVideoForBooster = new(
        "Watch a video to start the level with a booster!",
        "Ve un video y comienza el nivel con un Poder!",
        "Assista a um vídeo e inicie o nível com um Power!");

    public string AnimateVideoBoosters => Game.BoosterOffer.AnimateVideoBoosters;
    public string watchedBoosterKind => Game.BoosterOffer.watchedBoosterKind;

    public void CallanimateBoosterSeleccion() => Game.BoosterOffer.CallanimateBoosterSeleccion();
    public void WatchVideoForBoosterPressed() => Game.BoosterOffer.WatchVideoForBoosterPressed();
    public string KindOfBooster(SceneObject? picture) => Game.BoosterOffer.KindOfBooster(picture);
    public void animateBoosterSeleccion() => Game.BoosterOffer.animateBoosterSeleccion();
    public IEnumerator RouletteBooster(SceneObject? Booster, SceneObject? Booster2, SceneObject? Booster3, SceneObject? Booster4) =>
        Game.BoosterOffer.RouletteBooster(Booster, Booster2, Booster3, Booster4);
    public IEnumerator MoveAndScaleOverSeconds(float seconds, Vector3 end, float TargetScale, SceneObject objectToMove) =>
        Game.BoosterOffer.MoveAndScaleOverSeconds(seconds, end, TargetScale, objectToMove);

    /// <summary>The pre-level panel's start-with-a-token control.</summary>
    public void kindOfRewardYES() => Game.Universal.ChooseReward(StartWithTokenReward);
}
