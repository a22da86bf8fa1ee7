using System.Numerics;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Presentation.Panels.Prelevel;

/// <summary>
/// The pre-level panel between the main menu's play and the level load: the level's title and tip, a pulsing
/// Play that lets one press through, the play-with-a-video corner from level 11, the save reminder, and the
/// versus and tournament headings. A player who keeps failing the level gets the booster offer instead.
/// The panel's scene objects are the levels manager's, which the scene builder fills.
/// </summary>
public sealed class PreLevelStart(NukoGame game) : GameOwner(game)
{
    /// <summary>"on" while the pre-level panel's play button may start the level.</summary>
    public string buttonPlaySwitch { get; private set; } = "off";

    /// <summary>Levels started in this run.</summary>
    public int gamesPlayedToday { get; private set; }

    private LevelsManager L => Game.LevelsManager;

    /// <summary>The level entry counted one more level started in this run.</summary>
    public void CountLevelStarted() => gamesPlayedToday++;

    /// <summary>Opens the pre-level panel for a level, or the booster offer in its place.</summary>
    public void MovePanelPreStartLevel(int nivelTemporal)
    {
        var vc = ViewController;
        var senra = SenraFunc;
        vc.nivel = nivelTemporal;
        Conceal(L.panel_playNvideo, L.panel_Versus, L.Panel_Diffic, L.Panel_Torneo, Game.ViewController2.Panel_VsChars);
        senra.targetViewInitialTextos();
        L.fromGoDebug = "n";

        if (senra.vsMode == "none")
        {
            bool offer = gamesPlayedToday > 1 && vc.BoosterOfferDue(vc.nivelHighest, vc.timesInCurrentLevel, vc.lives);
            if (offer && Game.RewardedVideos.IsVideoLoaded)
            {
                UpdateLabels(nivelTemporal);
                Game.BoosterOffer.CallanimateBoosterSeleccion();
                return;
            }
            if (offer) Game.Log.Info($"pre-level panel: the booster offer for level {nivelTemporal} needs a video and none is ready");
            ShowPreLevelPanel();
            UpdateLabels(nivelTemporal);
            RevealIf(L.panel_playNvideo, vc.nivelHighest > 10);
            if (SaveReminderDue(vc.nivelHighest, Game.Settings.GetString(StoredKeys.isConnectedFB), vc.timesInCurrentLevel))
                ShowSaveReminder();
            return;
        }

        senra.getToggleDiffValue();
        if (senra.vsMode == "friendDevice") Game.VersusGame.PrepareFriendToggles();
        ShowPreLevelPanel();
        var language = Game.PublicData;
        WriteLabel(L.nivelLabel, (senra.vsMode == "torneo" ? LevelCycleTexts.TournamentTitle : LevelCycleTexts.VersusTitle).In(language));
        WriteLabel(L.DifficText, LevelCycleTexts.DifficultyHeading.In(language));
        WriteLabel(L.DifficTextEasy, LevelCycleTexts.DifficultyEasy.In(language));
        WriteLabel(L.DifficTextMed, LevelCycleTexts.DifficultyMedium.In(language));
        WriteLabel(L.DifficTextHard, LevelCycleTexts.DifficultyHard.In(language));
        WriteLabel(L.DifficTextMaster, LevelCycleTexts.DifficultyMaster.In(language));
        WriteLabel(L.torneoBigText, LevelCycleTexts.TournamentPrize.In(language));
        FindTip(LevelsManager.VersusTipLevel);
        RevealIf(L.Panel_Diffic, senra.vsMode == "oneGame");
        RevealIf(L.Panel_Torneo, senra.vsMode == "torneo");
    }

    /// <summary>The reminder stands on every 19th level from 19 on, for a player not connected, right after the first failed try.</summary>
    public static bool SaveReminderDue(int highest, string connected, int tries) =>
        highest > 10 && highest % LevelsManager.SaveReminderEvery == 0 && connected == "n" && tries == 1;

    private void ShowPreLevelPanel()
    {
        L.AnimateButtonPalpitar(L.PlayButton);
        buttonPlaySwitch = "on";
        // A scene without the panel has no button to wait for: the request goes straight on to the start.
        if (L.panelPreStartLevel is not { IsDestroyed: false } panel)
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
        var vc = ViewController;
        var vc2 = ViewController2;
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
        WriteLabel(L.nivelLabel, LevelTitle(Game.PublicData.idioma, nivelTemporal));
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
        if (Game.FruitsArray.Restrict_Match == "off") Game.PreLevelTips.FindTituloAndBodyQV(level);
        else Game.PreLevelTips.FindTituloAndBody(level);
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
        var vc = ViewController;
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
        L.kindOfRewardYES();
        Call_GoStartLevel();
        Game.Inicio.FadeOUT_panelPreStartLevel();
    }

    /// <summary>Parks the pre-level panel to the right and stops its pulses and instructions.</summary>
    public void MoveAwayPanelPreStartLevel()
    {
        L.keepAnimationButton = "n";
        if (L.panelPreStartLevel is { IsDestroyed: false } panel)
        {
            panel.Transform.LocalPosition = LevelsManager.PreLevelParked;
            panel.SetActive(false);
        }
        Game.PreLevelLoops.StopMakeFour();
        Game.PreLevelLoops.StopTapAndTap();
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
        Conceal(L.intructionsPanelM4, L.spriteIntroA?.Owner, L.spriteIntroC?.Owner);
        WriteLabel(L.plusText, "");
        WriteLabel(L.equalText, "");
    }

    /// <summary>Resets the level entry: the highest level kept to the last one, a pending video start dropped, the language checked.</summary>
    public void StartLevels()
    {
        var vc = ViewController;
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
        Reveal(L.PlayButton);
    }
}
