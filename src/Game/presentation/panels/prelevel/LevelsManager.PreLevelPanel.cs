using System.Numerics;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The pre-level panel between the main menu's play and the level load: the level's title and tip, a pulsing
// Play that lets one press through, the play-with-a-video corner from level 11, the save reminder, and the
// versus and tournament headings. A player who keeps failing the level gets the booster offer instead.
public sealed partial class LevelsManager
{
    public static readonly Vector3 PreLevelParked = new(20.4f, -1, 0);

    /// <summary>The level whose title and tip the panel shows for a versus game.</summary>
    public const int VersusTipLevel = 10020;

    /// <summary>Every this many levels a player without the social login is reminded to save the game.</summary>
    public const int SaveReminderEvery = 19;

    /// <summary>"on" while the pre-level panel's play button may start the level.</summary>
    public string buttonPlaySwitch = "off";

    public SceneObject? PlayButton, panel_playNvideo, panel_Versus, Panel_Diffic, Panel_Torneo;
    public TextLabel? nivelLabel, DifficText, DifficTextEasy, DifficTextMed, DifficTextHard, DifficTextMaster, torneoBigText;

    /// <summary>Opens the pre-level panel for a level, or the booster offer in its place.</summary>
    public void MovePanelPreStartLevel(int nivelTemporal)
    {
        var vc = Game.ViewController;
        var senra = Game.SenraFunc;
        vc.nivel = nivelTemporal;
        Conceal(panel_playNvideo, panel_Versus, Panel_Diffic, Panel_Torneo, Game.ViewController2.Panel_VsChars);
        senra.targetViewInitialTextos();
        fromGoDebug = "n";

        if (senra.vsMode == "none")
        {
            bool offer = gamesPlayedToday > 1 && vc.BoosterOfferDue(vc.nivelHighest, vc.timesInCurrentLevel, vc.lives);
            if (offer && Game.RewardedVideos.IsVideoLoaded)
            {
                UpdateLabels(nivelTemporal);
                CallanimateBoosterSeleccion();
                return;
            }
            if (offer) Game.Log.Info($"pre-level panel: the booster offer for level {nivelTemporal} needs a video and none is ready");
            ShowPreLevelPanel();
            UpdateLabels(nivelTemporal);
            RevealIf(panel_playNvideo, vc.nivelHighest > 10);
            if (SaveReminderDue(vc.nivelHighest, Game.Settings.GetString(StoredKeys.isConnectedFB), vc.timesInCurrentLevel))
                ShowSaveReminder();
            return;
        }

        senra.getToggleDiffValue();
        if (senra.vsMode == "friendDevice") Game.VersusGame.PrepareFriendToggles();
        ShowPreLevelPanel();
        var language = Game.PublicData;
        WriteLabel(nivelLabel, (senra.vsMode == "torneo" ? LevelCycleTexts.TournamentTitle : LevelCycleTexts.VersusTitle).In(language));
        WriteLabel(DifficText, LevelCycleTexts.DifficultyHeading.In(language));
        WriteLabel(DifficTextEasy, LevelCycleTexts.DifficultyEasy.In(language));
        WriteLabel(DifficTextMed, LevelCycleTexts.DifficultyMedium.In(language));
        WriteLabel(DifficTextHard, LevelCycleTexts.DifficultyHard.In(language));
        WriteLabel(DifficTextMaster, LevelCycleTexts.DifficultyMaster.In(language));
        WriteLabel(torneoBigText, LevelCycleTexts.TournamentPrize.In(language));
        FindTip(VersusTipLevel);
        RevealIf(Panel_Diffic, senra.vsMode == "oneGame");
        RevealIf(Panel_Torneo, senra.vsMode == "torneo");
    }

    /// <summary>The reminder stands on every 19th level from 19 on, for a player not connected, right after the first failed try.</summary>
    public static bool SaveReminderDue(int highest, string connected, int tries) =>
        highest > 10 && highest % SaveReminderEvery == 0 && connected == "n" && tries == 1;

    private void ShowPreLevelPanel()
    {
        AnimateButtonPalpitar(PlayButton);
        buttonPlaySwitch = "on";
        // A scene without the panel has no button to wait for: the request goes straight on to the start.
        if (panelPreStartLevel is not { IsDestroyed: false } panel)
        {
            Call_GoStartLevel();
            return;
        }
        panel.SetActive(true);
        var group = panel.GetComponent<GroupOpacity>() ?? panel.AddComponent(new GroupOpacity());
        group.Alpha = 1f;
        var garden = Game.ViewController.jardin?.Transform.Position ?? Vector3.Zero;
        panel.Transform.LocalPosition = new Vector3(garden.X, garden.Y, 0);
    }

    private void ShowSaveReminder()
    {
        var vc = Game.ViewController;
        var vc2 = Game.ViewController2;
        var language = Game.PublicData;
        Game.Inicio.AnimateButtonPalpitar2(vc2.FBButton2);
        Reveal(vc2.panelSaveGame);
        vc.MovePanel(vc2.panelSaveGame, new Vector3(0, -1, vc.camZpos + 8), 0f);
        WriteLabel(vc2.SaveGameText, LevelCycleTexts.SaveGameReminder.In(language));
        WriteLabel(vc2.FBButtonSG, LevelCycleTexts.SaveGameConnect.In(language));
        WriteLabel(vc2.PlayButtonSG, LevelCycleTexts.SaveGamePlay.In(language));
    }

    /// <summary>The title line ("Nivel " in Spanish and Portuguese, empty past the last level) and the level's tip.</summary>
    public void UpdateLabels(int nivelTemporal)
    {
        WriteLabel(nivelLabel, LevelTitle(Game.PublicData.idioma, nivelTemporal));
        FindTip(nivelTemporal);
    }

    public static string LevelTitle(string idioma, int level)
    {
        if (level > Constants.maxNivelHecho) return "";
        string word = idioma is PublicData.Spanish or PublicData.Portuguese ? "Nivel " : "Level ";
        return word + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void FindTip(int level)
    {
        if (Game.FruitsArray.Restrict_Match == "off") FindTituloAndBodyQV(level);
        else FindTituloAndBody(level);
    }

    /// <summary>The pre-level panel's play button: one press starts the level; the next opening arms it again.</summary>
    public void Call_GoStartLevel()
    {
        if (buttonPlaySwitch != "on") return;
        buttonPlaySwitch = "off";
        Game.ViewController.GoStartLevel();
    }

    /// <summary>
    /// What the panel's Play does: the first level goes through the welcome, whose close starts it; any other
    /// level starts. Either way the panel goes, so the welcome stands alone.
    /// </summary>
    public void PressPlay()
    {
        var vc = Game.ViewController;
        if (buttonPlaySwitch != "on") return;
        if (vc.nivel < 2 && Game.SenraFunc.vsMode == "none")
        {
            buttonPlaySwitch = "off";
            vc.GoStartLevelPRE();
        }
        else Call_GoStartLevel();
        Game.Inicio.FadeOUT_panelPreStartLevel();
    }

    /// <summary>The play-with-a-token corner: the start waits for a video that brings the token.</summary>
    public void PressPlayWithToken()
    {
        if (buttonPlaySwitch != "on") return;
        kindOfRewardYES();
        Call_GoStartLevel();
        Game.Inicio.FadeOUT_panelPreStartLevel();
    }

    /// <summary>Parks the pre-level panel to the right and stops its pulses and instructions.</summary>
    public void MoveAwayPanelPreStartLevel()
    {
        keepAnimationButton = "n";
        if (panelPreStartLevel is { IsDestroyed: false } panel)
        {
            panel.Transform.LocalPosition = PreLevelParked;
            panel.SetActive(false);
        }
        Game.PreLevelLoops.StopMakeFour();
        Game.Inicio.animateTAPnTAP = "n";
        hideElements();
    }

    /// <summary>
    /// The panel's close control: a versus game is left for the main menu, and a solo level not yet entered
    /// goes back to it too, since nothing stands behind the panel.
    /// </summary>
    public void MoveAwayPanelPreStartLevelSlow()
    {
        MoveAwayPanelPreStartLevel();
        if (Game.SenraFunc.vsMode != "none") Game.ViewController.Exit_to_Main_Green();
        else Game.ViewController.ClosePreLevelToMainMenu();
    }

    /// <summary>Clears the pictures of a level introduction.</summary>
    public void hideElements()
    {
        Conceal(intructionsPanelM4, spriteIntroA?.Owner, spriteIntroC?.Owner);
        WriteLabel(plusText, "");
        WriteLabel(equalText, "");
    }

    /// <summary>Resets the level entry: the highest level kept to the last one, a pending video start dropped, the language checked.</summary>
    public void StartLevels()
    {
        var vc = Game.ViewController;
        var settings = Game.Settings;
        if (vc.nivelHighest > Constants.maxNivelHecho)
        {
            vc.nivelHighest = Constants.maxNivelHecho;
            settings.SetInt(StoredKeys.nivelHighest, vc.nivelHighest);
        }
        // The friends panel's "Level1" is the first friend's level, written by the scores answer alone.
        Game.Universal.ForgetReward();
        var language = Game.PublicData;
        language.idioma = settings.GetString(StoredKeys.idioma);
        if (!PublicData.IsLanguage(language.idioma))
        {
            Game.Log.Warn($"level entry: stored \"idioma\" is not a language of the game; \"{PublicData.English}\" is used");
            language.idioma = PublicData.English;
            settings.SetString(StoredKeys.idioma, language.idioma);
        }
        Reveal(PlayButton);
    }

    /// <summary>A picture kept in the store, checked as any stored picture is; none when it is missing or no picture.</summary>
    public static RuntimeImage? ReadTextureFromPlayerPrefs(NukoGame game, string tag) => game.ViewController.ReadTextureFromSettings(tag);
}
