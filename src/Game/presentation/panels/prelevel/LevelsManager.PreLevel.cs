using System.Collections;
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Prelevel;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The pre-level panel between the main menu's play and the level load, its tips, its two picture loops, its
// pulses and the booster-by-video offer that may stand in its place; the game's pre-level start, pre-level
// tips, pre-level loops and booster offer hold them. The offer's "no" control is the level start's NoBoosterVideo.
// Written from elsewhere: fromGoDebug (the level start and the developer panel), keepAnimationButton (the
// level start's fades and the gift box).
// The scene builders fill the panel's and the offer's objects.
public sealed partial class LevelsManager
{
    public static readonly Vector3 PreLevelParked = new(20.4f, -1, 0);

    /// <summary>The level whose title and tip the panel shows for a versus game.</summary>
    public const int VersusTipLevel = 10020;

    /// <summary>Every this many levels a player without the social login is reminded to save the game.</summary>
    public const int SaveReminderEvery = 19;

    public const string StartWithTokenReward = "1 QV from Levels";
    public const string RouletteRoutine = "RouletteBooster";
    public const float RouletteStepSeconds = 0.3f;
    public const int RouletteStations = 16;
    public const string MoveLoopRoutine = "animateInstructions", MakeFourLoopRoutine = "animateInstructionsMake4";
    public const float MakeFourStepSeconds = 0.1f, MakeFourOpeningSeconds = 0.5f;

    /// <summary>"y" when the level was chosen on the developer panel.</summary>
    public string fromGoDebug = "n";

    /// <summary>"y" keeps this controller's pulses going; "n" lets each end after its beat.</summary>
    public string keepAnimationButton = "n";

    public SceneObject? PlayButton, panel_playNvideo, panel_Versus, Panel_Diffic, Panel_Torneo, intructionsPanelM4;
    public TextLabel? nivelLabel, DifficText, DifficTextEasy, DifficTextMed, DifficTextHard, DifficTextMaster, torneoBigText;
    public TextLabel? IntroTitulo, IntroBody, plusText, equalText, VersusText;
    public Image? spriteIntro, spriteIntroA, spriteIntroC, InstructionsM4;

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

    public string buttonPlaySwitch => Game.PreLevelStart.buttonPlaySwitch;
    public int gamesPlayedToday => Game.PreLevelStart.gamesPlayedToday;
    public string textTiulo => Game.PreLevelTips.textTiulo;
    public string textBody => Game.PreLevelTips.textBody;
    public string animateMake4 => Game.PreLevelLoops.animateMake4;
    public bool isMake4Running => Game.PreLevelLoops.isMake4Running;
    public string AnimateVideoBoosters => Game.BoosterOffer.AnimateVideoBoosters;
    public string watchedBoosterKind => Game.BoosterOffer.watchedBoosterKind;

    public void MovePanelPreStartLevel(int nivelTemporal) => Game.PreLevelStart.MovePanelPreStartLevel(nivelTemporal);
    public static bool SaveReminderDue(int highest, string connected, int tries) => PreLevelStart.SaveReminderDue(highest, connected, tries);
    public void UpdateLabels(int nivelTemporal) => Game.PreLevelStart.UpdateLabels(nivelTemporal);
    public static string LevelTitle(string idioma, int level) => PreLevelStart.LevelTitle(idioma, level);
    public void Call_GoStartLevel() => Game.PreLevelStart.Call_GoStartLevel();
    public void PressPlay() => Game.PreLevelStart.PressPlay();
    public void PressPlayWithToken() => Game.PreLevelStart.PressPlayWithToken();
    public void MoveAwayPanelPreStartLevel() => Game.PreLevelStart.MoveAwayPanelPreStartLevel();
    public void MoveAwayPanelPreStartLevelSlow() => Game.PreLevelStart.MoveAwayPanelPreStartLevelSlow();
    public void hideElements() => Game.PreLevelStart.hideElements();
    public void StartLevels() => Game.PreLevelStart.StartLevels();

    /// <summary>A picture kept in the store, checked as any stored picture is; none when it is missing or no picture.</summary>
    public static RuntimeImage? ReadTextureFromPlayerPrefs(NukoGame game, string tag) => game.ViewController.ReadTextureFromSettings(tag);

    public void FindTituloAndBody(int nivelTemporal) => Game.PreLevelTips.FindTituloAndBody(nivelTemporal);
    public void FindTituloAndBodyQV(int nivelTemporal) => Game.PreLevelTips.FindTituloAndBodyQV(nivelTemporal);

    public void CallanimateInstructions() => Game.PreLevelLoops.CallanimateInstructions();
    public void CallanimateInstructionsMake4() => Game.PreLevelLoops.CallanimateInstructionsMake4();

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

    // The panel's pulses: its Play control, and any control a scene button names.
    public void AnimateButtonPalpitar(SceneObject? Boton) =>
        Game.ButtonsPulseManager.StartOwnerPulse(this, Boton, Inicio.PulseName, () => keepAnimationButton = "y", () => keepAnimationButton == "y");

    public void MakeButtonPalpite(SceneObject? Boton) => AnimateButtonPalpitar(Boton);
}
