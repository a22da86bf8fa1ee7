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
