using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The play request: every start of play passes its gates in a fixed order (lives, the last playable level,
// the kind of game) and ends in the no-lives window, the update panel, the pre-level panel or the level start.
public sealed partial class ViewController
{
    /// <summary>The first level a random replay can draw.</summary>
    public const int RandomReplayFirstLevel = 100;

    /// <summary>How many levels below the highest one a random replay stays.</summary>
    public const int RandomReplayDistance = 21;

    /// <summary>The level chosen for the next guarded start.</summary>
    public int nivelTemporal;

    /// <summary>The sequel advertisement's picture: the GlimRow game from Nuko Farm, Nuko Farm from the other editions.</summary>
    public const string GlimRowIconSprite = "Images/GlimRow IconBig4", NukoFarmIconSprite = "Images/NukoFarm IconBig";

    /// <summary>The update panel's texts.</summary>
    public Platform.Scene.TextLabel? UpdateGameText, RePlayLevelText, GameSequelText;

    /// <summary>The lives gate: a life left, or hour lives running.</summary>
    public bool HasLivesToPlay => lives > 0 || Game.Inicio.is2HoursON == "y" || Game.Inicio.totalTimeSec3 > 0;

    /// <summary>Starts play in the given mode, after the farm's milestone dialogue when one is due.</summary>
    public void PlayLevel(string mode)
    {
        if (Game.SenraFunc.isMyFarmItemLevel(nivelHighest, "n") == "y") return;
        PlayLevel_B(mode);
    }

    /// <summary>The gates of the play request, in order.</summary>
    public void PlayLevel_B(string mode)
    {
        OpenPlayRequest(mode);

        if (!HasLivesToPlay)
        {
            showNoLivesWIndow();
        }
        else if (nivelHighest > Constants.maxNivelHecho)
        {
            Game.Log.Info($"play: level {nivelHighest} is past the last level; the update panel opens");
            OpenUpdatePanel();
        }
        else
        {
            nivelTemporal = nivelHighest;
            startNewLevelSwitch = "on";
            startIntention = "showMenu";
            if (mode == "none") Conceal(ButtonClosePlay);

            if (mode == "online") GoStartLevel();
            else if (mode == "torneo") PlayTournamentLevel();
            else Game.LevelsManager.MovePanelPreStartLevel(nivelTemporal);

            // The main menu's sound button may have left the settings open over it.
            Conceal(Panel_Inicial, Farm3D, panelSettings);
            Reveal(grassFondo, panelTargetInfo);
            PutMenuModelToRest();
            FirstLevelCharacterChoice();
            // The menu's Play may be pressed while the mascot still talks: the talk is put away, not played over.
            if (Game.FarmDialogue.TalkIsUp) Game.FarmDialogue.SetAside();
        }

        if (IsRevealed(camIntro))
        {
            Reveal(cam3D);
            Game.preLoaderManager.hideIntroItems();
        }
    }

    /// <summary>Starts an online game without the gates: the level the game agreed on is loaded at once.</summary>
    public void PlayLevelOnline(string mode)
    {
        OpenPlayRequest(mode);
        startNewLevelSwitch = "on";
        startIntention = "showMenu";
        GoStartLevelOnline();
        Reveal(grassFondo, panelTargetInfo);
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
        CallLowerVolumeOfOriskaMusic();
        Conceal(inicio.panelBoardYellow, panelOrders, panelOrdersS);
        // The last level's counters go with its goal: the level load shows the coming level's.
        Conceal(panelMoves, targetScoreBoard?.Owner, targetScoreBoardS?.Owner, PanelCoinsInTarget, PanelCoinsInTargetS);
        HideGoalChecks();
        Game.SenraFunc.SetVsMode(mode);
    }

    /// <summary>The update panel's texts in the player's language, and the panel sliding in.</summary>
    private void OpenUpdatePanel()
    {
        var inicio = Game.Inicio;
        var language = Game.PublicData;
        RevealIf(inicio.UpdateGameButton, isUpdateAvailable == "y");
        RevealIf(inicio.noUpdateText?.Owner, isUpdateAvailable != "y");
        WriteLabel(UpdateGameText, LevelCycleTexts.UpdateGame.In(language));
        WriteLabel(RePlayLevelText, LevelCycleTexts.RePlayLevel.In(language));
        bool nukoFarm = nukoFarm_On == "y";
        WriteLabel(GameSequelText, (nukoFarm ? LevelCycleTexts.SequelGlimRow : LevelCycleTexts.SequelNukoFarm).In(language));
        if (inicio.updateImage is { } picture) picture.SpriteName = nukoFarm ? GlimRowIconSprite : NukoFarmIconSprite;
        WriteLabel(inicio.noUpdateText, LevelCycleTexts.NoUpdate.In(language));
        Reveal(PanelUpdateGame);
        MovePanel(PanelUpdateGame, new System.Numerics.Vector3(0, -1, 0), 0.8f);
    }

    /// <summary>Replays a random old level from the update panel.</summary>
    public void PlayRandomLevel()
    {
        nivelTemporal = RandomReplayLevel(Game.Random, nivelHighest);
        startNewLevelSwitch = "on";
        startIntention = "showMenu";
        Game.SenraFunc.SetVsMode("none");
        Conceal(ButtonClosePlay);
        Game.LevelsManager.MovePanelPreStartLevel(nivelTemporal);
        Game.Inicio.FadeOUT_LevelsPanelCR();
        Conceal(Panel_Inicial);
        MovePanel(PanelUpdateGame, UpdatePanelAway, StorePanelSeconds);
        Conceal(PanelUpdateGame);
        Reveal(grassFondo, panelTargetInfo);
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
