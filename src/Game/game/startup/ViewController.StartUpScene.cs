using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The objects of the main scene that the start-up shows, hides and parks. The scene sets them when it is
// built; one it does not have (yet) stays null and the start-up passes it over.
public sealed partial class ViewController
{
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

    // The player's profile on the main menu.
    public SceneObject? ProfilePic;
    public TextLabel? NameUserFacebook, FacebookLogInOut, ButtonPlayText;

    // Coin counters of the main menu.
    public TextLabel? CoinsLabelMenu, CoinsLabelMenu2;
}

public sealed partial class ViewController2
{
    /// <summary>The line of text under the loading bars.</summary>
    public TextLabel? progressBarText;

    public SceneObject? debugPanel, debugPanelMAIN, MagicExplain, webGlMessage, magicItemEarned, gemsPanel;
    public SceneObject? panelBoardInicio, PanelBoardBottom, PanelBoardTop, PanelSideBoard, PanelBoardBottomMain, PanelBoardTopMain;
    public SceneObject? panelSaveGame, FB_ButtonMain, coins4FB;
    public TextLabel? coinVideoLabel, coinVideoLabel2;

    // The farm-circle badges of the goal panels and the two-orders panels, with the home x recorded at start-up.
    public SceneObject? NukoFarmCircle, NukoFarmCircleVs, NukoFarmCircleVsPt, NukoFarmCirclePt, Panel_2Orders, Panel_2OrdersPt;
    public float NukoFarmCircle_X, NukoFarmCircle_XVs, NukoFarmCircle_XVsPt, NukoFarmCircle_XPt, panelOrdersS_X, panelOrdersS_XPt;

    /// <summary>"y" while a social login runs from the main menu.</summary>
    public string LogingInFB = "n";
    /// <summary>The stored "giveCoinsFB": "n" once the login reward was given.</summary>
    public string giveCoinsFB = "";
}

public sealed partial class Inicio
{
    public SceneObject? fondoWater, fondoWaterQV, PanelHojasLeft, PanelHojasRight;
    public SceneObject? pwMadeMatch, pwMadeMatchOpp, notYourTurn, notYourPower, missA_Turn;
    public SceneObject? shopButton, FacebookButton, UpdateGameButton, panelCharacter;
    public TextLabel? noUpdateText, resolutionText;
}

public sealed partial class SenraFunc
{
    /// <summary>The board frame of each edition; the start-up shows the edition's and hides the other two.</summary>
    public SceneObject? Borde_Nuko_Farm, Borde_GlimRow, Borde_Pardolo;

    /// <summary>Pitch factor of the character voices, by edition.</summary>
    public float pitchVoice = 1f;
}
