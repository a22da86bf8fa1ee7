using System.Collections;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Game;

// The names of the start-up under ViewController; each forwards to the game's owner (the chain, the loading
// display, the notice about the saved progress).
//
// Written from elsewhere, so they stay here: the level reached and the tries at the current level (the level
// cycle, the developer tools), the screen's size (the layout and the menu character), the stage, the game's
// state, the level's loaded and tutorial flags (the level load), the social login and update flags (services),
// what the next level start does and whether it may (the level cycle, the menu, the farm), the selection's
// same-piece flag (input, resolution, the computer player), the ladybugs' gone flag (moving, end of turn).
// The scene objects are filled by the scene builder.
public sealed partial class ViewController
{
    public const int FullLives = StartUpChain.FullLives;
    public const float ParkedX = StartUpChain.ParkedX;
    public const string PreStartRoutine = StartUpChain.PreStartRoutine;
    public const string PauseBeforeStartRoutine = StartUpChain.PauseBeforeStartRoutine;
    public const string PauseBeforeStartIIIRoutine = StartUpChain.PauseBeforeStartIIIRoutine;
    public const string StartFinalRoutine = StartUpChain.StartFinalRoutine;
    public const float ProbeWaitSeconds = StartUpChain.ProbeWaitSeconds;
    public static readonly System.Numerics.Vector3 LoadingPanelAway = StartUpChain.LoadingPanelAway;
    public static readonly System.Numerics.Vector3 HourLivesWindowShown = StartUpChain.HourLivesWindowShown;
    public const float BoardInicioSlideSeconds = StartUpChain.BoardInicioSlideSeconds;
    public const float HourLivesWindowSeconds = StartUpChain.HourLivesWindowSeconds;
    public const int GiftBoxFromLevel = StartUpChain.GiftBoxFromLevel;
    public const string StoreNoticeName = ProgressNotice.StoreNoticeName;
    public const float StoreNoticeSeconds = ProgressNotice.StoreNoticeSeconds, StoreNoticeFadeSeconds = ProgressNotice.StoreNoticeFadeSeconds;

    /// <summary>The characters a stored "personaje" may name.</summary>
    public static IReadOnlyList<string> CharacterNames => StartUpChain.CharacterNames;

    // The chain
    public bool IsStartUpChainRunning => Game.StartUpChain.IsStartUpChainRunning;
    public bool IsOnMainMenu => Game.StartUpChain.IsOnMainMenu;
    public string isInternetOK => Game.StartUpChain.isInternetOK;
    public string bkgMusicPrepared => Game.StartUpChain.bkgMusicPrepared;
    public string GlimRowMode => Game.StartUpChain.GlimRowMode;
    public string VFT_Swaping => Game.StartUpChain.VFT_Swaping;
    public RuntimeImage? profilePicture => Game.StartUpChain.profilePicture;
    public void SceneLoadStep() => Game.StartUpChain.SceneLoadStep();
    public void PreStart() => Game.StartUpChain.PreStart();
    public void startPartI() => Game.StartUpChain.startPartI();
    public void CallPauseBeforeStartIII() => Game.StartUpChain.CallPauseBeforeStartIII();
    public void startPartII() => Game.StartUpChain.startPartII();
    public void camZpos_Panels() => Game.StartUpChain.camZpos_Panels();
    public void startPartIII() => Game.StartUpChain.startPartIII();
    public IEnumerator Start_Final() => Game.StartUpChain.Start_Final();
    internal void ApplyOrientationPanels() => Game.StartUpChain.ApplyOrientationPanels();
    public RuntimeImage? ReadTextureFromSettings(string key, PixelRegion? region = null) => Game.StartUpChain.ReadTextureFromSettings(key, region);
    public void PrepareSoundDepartment() => Game.StartUpChain.PrepareSoundDepartment();
    internal static string ThousandsText(int value) => StartUpChain.ThousandsText(value);

    /// <summary>Screen density in dots per inch.</summary>
    public float GetDPI() => Game.Engine.Device.Dpi;

    // The loading display
    public void ShowLoadingBar(int percent) => Game.LoadingDisplay.ShowLoadingBar(percent);
    public void ShowFirstLoadingStep() => Game.LoadingDisplay.ShowFirstLoadingStep();
    public int LoadingBarShown => Game.LoadingDisplay.LoadingBarShown;
    public void SetLoadingText(string eng, string esp, string por) => Game.LoadingDisplay.SetLoadingText(eng, esp, por);

    // The notice about the saved progress
    public bool storeNoticeShown => Game.ProgressNotice.storeNoticeShown;
    public SceneObject? StoreNotice => Game.ProgressNotice.StoreNotice;
    public static LevelCycleTexts.Text? StoreNoticeText(SettingsOpenResult result) => ProgressNotice.StoreNoticeText(result);
    internal void ShowStoreNotice(Platform.Scene.Scene scene, SceneObject layer) => Game.ProgressNotice.ShowStoreNotice(scene, layer);

    public int nivelHighest;
    public int timesInCurrentLevel;

    public float screenwidtht, screenwHeight;

    /// <summary>"Inicio" during start-up, "menu" on the main menu, "win" or "lost" on the result window.</summary>
    public string animationStage = "";

    public GameState Gstate = GameState.Finished;

    public string TilesInstantiated = "n", LevelTutorial = "n";
    /// <summary>"n" from start-up until a level has been loaded.</summary>
    public string islevelLoaded = "n";

    public string isConnectedFB = "";
    public string isUpdateAvailable = "n";
    /// <summary>The player's social names, as the shared profile holds them.</summary>
    public string nameFB => Game.PublicData.nameFB;
    public string LastNameFB => Game.PublicData.LastNameFB;
    /// <summary>What the next guarded level start does: "showLevels", "showMenu", "done", "Retry" or "Next".</summary>
    public string startIntention = "";
    public string userAdvance = "n";
    /// <summary>"on" while a level start may go through.</summary>
    public string startNewLevelSwitch = "off";

    // A wait holds no progress of its own, so one object serves every routine of the controllers that pauses that long.
    internal readonly WaitSeconds delay1f = Wait.ForSeconds(1f);
    internal readonly WaitSeconds delay07f = Wait.ForSeconds(0.7f);
    internal readonly WaitSeconds delay05f = Wait.ForSeconds(0.5f);
    internal readonly WaitSeconds delay04f = Wait.ForSeconds(0.4f);
    internal readonly WaitSeconds delay03f = Wait.ForSeconds(0.3f);
    internal readonly WaitSeconds delay02f = Wait.ForSeconds(0.2f);
    internal readonly WaitSeconds delay01f = Wait.ForSeconds(0.1f);
    internal readonly WaitSeconds delay007f = Wait.ForSeconds(0.07f);
    internal readonly WaitSeconds delay006f = Wait.ForSeconds(0.06f);
    internal readonly WaitSeconds delay005f = Wait.ForSeconds(0.05f);
    internal readonly WaitSeconds delay004f = Wait.ForSeconds(0.04f);
    internal readonly WaitSeconds delay003f = Wait.ForSeconds(0.03f);
    internal readonly WaitSeconds delay0015f = Wait.ForSeconds(0.015f);
    internal readonly WaitSeconds delay001f = Wait.ForSeconds(0.01f);
    internal readonly WaitSeconds delay0005f = Wait.ForSeconds(0.005f);
    internal readonly WaitSeconds delay0002f = Wait.ForSeconds(0.002f);
    internal readonly WaitSeconds delay0001f = Wait.ForSeconds(0.001f);
    /// <summary>The pause between two steps of a cascade.</summary>
    internal readonly WaitSeconds delayMatchBreak = Wait.ForSeconds(Constants.showMatchBreak - 0.01f);

    /// <summary>Column centres from the left column and row centres from the bottom row, before a level sets its own.</summary>
    public static readonly IReadOnlyList<float> DefaultColumnX = new[] { -2.37f, -1.77f, -1.17f, -0.57f, 0.03f, 0.63f, 1.23f, 1.83f, 2.43f };
    public static readonly IReadOnlyList<float> DefaultRowY = new[] { -2.95f, -2.25f, -1.55f, -0.85f, -0.15f, 0.55f, 1.25f, 1.95f, 2.65f };

    /// <summary>"y" where a potion was made on the cell in this move.</summary>
    public string[,] potionCreatedyn = Utilities.NewGrid("n");
    public float[,] xPos_Inactivity = new float[Constants.Rows, Constants.Columns];
    public float[,] yPos_Inactivity = new float[Constants.Rows, Constants.Columns];

    public string sameSprite = "n";
    public string bugIsGoneIndicator = "n";

    /// <summary>Puts every value above back to its start, as a freshly made main scene expects.</summary>
    public void ApplySceneDefaults()
    {
        for (int i = 0; i < Constants.Columns; i++) xPosFruits[i] = DefaultColumnX[i];
        for (int i = 0; i < Constants.Rows; i++) yPosFruits[i] = DefaultRowY[i];
        tilesyn = Utilities.NewGrid("y");
        potionCreatedyn = Utilities.NewGrid("n");
        xPos_Inactivity = new float[Constants.Rows, Constants.Columns];
        yPos_Inactivity = new float[Constants.Rows, Constants.Columns];
        Game.BoardGravity.MarkHighestRows(new int[Constants.Columns]);
        Game.BoardGravity.MarkDoorColumns(ColumnsFilled(Constants.Columns, "n"));
        Game.BoardGravity.MarkSpawnRows(ColumnsFilled(Constants.Columns, -1));
        Game.BoardGravity.MarkBugExitRows(ColumnsFilled(Constants.Columns, 9));
        sameSprite = "n";
        bugIsGoneIndicator = "n";
        Game.StartUpChain.ForgetInternet();
    }

    private static T[] ColumnsFilled<T>(int length, T value)
    {
        var array = new T[length];
        Array.Fill(array, value);
        return array;
    }

    // Cameras.
    public SceneObject? cam, cam3D, camIntro, camMyFarm, camRunner;

    // The loading display: the panel, the cover behind it and one bar per step, exactly one shown.
    public SceneObject? panelLoading, PanelCoverForLoading;
    public SceneObject? progressBar25, progressBar50, progressBar75, progressBar85, progressBar100;
    public SceneObject? ImageWhenLoading, fondoStart;

    // Menus and panels.
    public SceneObject? PanelALL_MENUS, Panel_Inicial, grassFondo, inputFieldGo, moreLevelsSoon;
    public SceneObject? panelTargetInfo, panelGameOver, PanelForGames, panelTigerGreetingFondo;
    public SceneObject? panelMainMenu, panelSettings, panelBuyPowers, Panel5ExtraMoves, PanelQuitLevel, panelHowToPlay;
    public SceneObject? panelFreeGiftApple, panelFreeGift_QV_Ficha, panelWelcome, CoverForMenus, PanelUpdateGame;
    public SceneObject? jardin, noMoreMoves, ReshufflePanel, handTutorial, panelNoCoinsWebGL;
    public SceneObject? PanelHowToCherryBomb, PanelHowToTrebol, PanelHowToPotion, PanelHowToPotion2;
    public SceneObject? Farm3D;
    // The landscape booster-use panels of the main menu.
    public SceneObject? panelUseCherryLandscape, panelUseQVLandscape, panelUseGavelLandscape;

    // The player's profile on the main menu.
    public SceneObject? ProfilePic;
    public TextLabel? NameUserFacebook, FacebookLogInOut, ButtonPlayText;

    // Coin counters of the main menu.
    public TextLabel? CoinsLabelMenu, CoinsLabelMenu2;
}
