using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Cycle;

// The play request: every start of play passes its gates in a fixed order (lives, the last playable level,
// the kind of game) and ends in the no-lives window, the update panel, the pre-level panel or the level start.
public sealed partial class LevelCycle(NukoGame game) : GameOwner(game)
{
    private ViewController Vc => ViewController;

    /// <summary>The first level a random replay can draw.</summary>
    public const int RandomReplayFirstLevel = 100;

    /// <summary>How many levels below the highest one a random replay stays.</summary>
    public const int RandomReplayDistance = 21;

    /// <summary>The sequel advertisement's picture: the GlimRow game from Nuko Farm, Nuko Farm from the other editions.</summary>
    public const string GlimRowIconSprite = "Images/GlimRow IconBig4", NukoFarmIconSprite = "Images/NukoFarm IconBig";

    /// <summary>The lives gate: a life left, or hour lives running.</summary>
    /// <summary>The level chosen for the next guarded start.</summary>
    public int nivelTemporal { get; private set; }

    /// <summary>The next guarded start, when it is let through, starts that level.</summary>
    public void ChooseLevel(int level) => nivelTemporal = level;

    /// <summary>The lives gate: a life left, or hour lives running.</summary>
    public bool HasLivesToPlay => Vc.lives > 0 || Game.Inicio.is2HoursON == "y" || Game.Inicio.totalTimeSec3 > 0;

    /// <summary>Starts play in the given mode, after the farm's milestone dialogue when one is due.</summary>
    public void PlayLevel(string mode)
    {
        if (Game.SenraFunc.isMyFarmItemLevel(Vc.nivelHighest, "n") == "y") return;
        PlayLevel_B(mode);
    }

    /// <summary>The gates of the play request, in order.</summary>
    public void PlayLevel_B(string mode)
    {
        OpenPlayRequest(mode);

        if (!HasLivesToPlay)
        {
            Vc.showNoLivesWIndow();
        }
        else if (Vc.nivelHighest > Constants.maxNivelHecho)
        {
            Game.Log.Info($"play: level {Vc.nivelHighest} is past the last level; the update panel opens");
            OpenUpdatePanel();
        }
        else
        {
            ChooseLevel(Vc.nivelHighest);
            Vc.startNewLevelSwitch = "on";
            Vc.startIntention = "showMenu";
            if (mode == "none") Conceal(Vc.ButtonClosePlay);

            if (mode == "online") GoStartLevel();
            else if (mode == "torneo") PlayTournamentLevel();
            else Game.LevelsManager.MovePanelPreStartLevel(nivelTemporal);

            // The main menu's sound button may have left the settings open over it.
            Conceal(Vc.Panel_Inicial, Vc.Farm3D, Vc.panelSettings);
            Reveal(Vc.grassFondo, Vc.panelTargetInfo);
            PutMenuModelToRest();
            FirstLevelCharacterChoice();
            // The menu's Play may be pressed while the mascot still talks: the talk is put away, not played over.
            if (Game.FarmDialogue.TalkIsUp) Game.FarmDialogue.SetAside();
        }

        if (IsRevealed(Vc.camIntro))
        {
            Reveal(Vc.cam3D);
            Game.preLoaderManager.hideIntroItems();
        }
    }

    /// <summary>Starts an online game without the gates: the level the game agreed on is loaded at once.</summary>
    public void PlayLevelOnline(string mode)
    {
        OpenPlayRequest(mode);
        Vc.startNewLevelSwitch = "on";
        Vc.startIntention = "showMenu";
        GoStartLevelOnline();
        Reveal(Vc.grassFondo, Vc.panelTargetInfo);
    }

    /// <summary>The menu avatar goes back to its home under the mascot's menu animator, facing the player, and stands still while the level is played.</summary>
    internal void PutMenuModelToRest()
    {
        var vc2 = Game.ViewController2;
        Game.NewLevelStart.PutMenuModelHome();
        vc2.SetModelAnimatorsEnabled(false, vc2.Vroid_1);
    }

    /// <summary>What every play request does first: the farm's video ends, the music goes down, the goal displays go, the mode is set.</summary>
    private void OpenPlayRequest(string mode)
    {
        var inicio = Game.Inicio;
        inicio.ButtonPressedLevel = "y";
        Game.FarmVideo.EndForLevel();
        Vc.CallLowerVolumeOfOriskaMusic();
        Conceal(inicio.panelBoardYellow, Vc.panelOrders, Vc.panelOrdersS);
        // The last level's counters go with its goal: the level load shows the coming level's.
        Conceal(Vc.panelMoves, Vc.targetScoreBoard?.Owner, Vc.targetScoreBoardS?.Owner, Vc.PanelCoinsInTarget, Vc.PanelCoinsInTargetS);
        HideGoalChecks();
        Game.SenraFunc.SwitchVsMode(mode);
    }

    /// <summary>The update panel's texts in the player's language, and the panel sliding in.</summary>
    private void OpenUpdatePanel()
    {
        var inicio = Game.Inicio;
        var language = Game.PublicData;
        RevealIf(inicio.UpdateGameButton, Vc.isUpdateAvailable == "y");
        RevealIf(inicio.noUpdateText?.Owner, Vc.isUpdateAvailable != "y");
        WriteLabel(Vc.UpdateGameText, LevelCycleTexts.UpdateGame.In(language));
        WriteLabel(Vc.RePlayLevelText, LevelCycleTexts.RePlayLevel.In(language));
        bool nukoFarm = Vc.nukoFarm_On == "y";
        WriteLabel(Vc.GameSequelText, (nukoFarm ? LevelCycleTexts.SequelGlimRow : LevelCycleTexts.SequelNukoFarm).In(language));
        if (inicio.updateImage is { } picture) picture.SpriteName = nukoFarm ? GlimRowIconSprite : NukoFarmIconSprite;
        WriteLabel(inicio.noUpdateText, LevelCycleTexts.NoUpdate.In(language));
        Reveal(Vc.PanelUpdateGame);
        Vc.MovePanel(Vc.PanelUpdateGame, new System.Numerics.Vector3(0, -1, 0), 0.8f);
    }

    /// <summary>Replays a random old level from the update panel.</summary>
    public void PlayRandomLevel()
    {
        ChooseLevel(RandomReplayLevel(Game.Random, Vc.nivelHighest));
        Vc.startNewLevelSwitch = "on";
        Vc.startIntention = "showMenu";
        Game.SenraFunc.SwitchVsMode("none");
        Conceal(Vc.ButtonClosePlay);
        Game.LevelsManager.MovePanelPreStartLevel(nivelTemporal);
        Game.Inicio.FadeOUT_LevelsPanelCR();
        Conceal(Vc.Panel_Inicial);
        Vc.MovePanel(Vc.PanelUpdateGame, ViewController.UpdatePanelAway, ViewController.StorePanelSeconds);
        Conceal(Vc.PanelUpdateGame);
        Reveal(Vc.grassFondo, Vc.panelTargetInfo);
    }

    /// <summary>
    /// A level from 100 to 21 below the highest one, both included; a player too close to level 100 for that
    /// range replays level 100 itself rather than a number drawn from an empty range.
    /// </summary>
    public static int RandomReplayLevel(Platform.GameRandom random, int highest)
    {
        int last = Math.Min(highest, Constants.maxNivelHecho + 1) - RandomReplayDistance;
        if (last <= RandomReplayFirstLevel) return RandomReplayFirstLevel;
        return random.Range(RandomReplayFirstLevel, last + 1);
    }
}
