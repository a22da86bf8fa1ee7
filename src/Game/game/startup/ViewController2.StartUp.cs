using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The board panels' objects of the main scene that the start-up shows, hides and parks (the scene builder fills
// them), and the values the start-up records of them.
//
// Written from elsewhere, so they stay here: the farm-circle badges' home x (the chain records them, the layout
// reads them), the player's country (services, versus), the social login flags (services).
public sealed partial class ViewController2
{
    /// <summary>False until the water of the board's pool has been started.</summary>
    public bool PoolWaterStarted => Game.StartUpChain.PoolWaterStarted;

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

    /// <summary>The player's country code, for the flag of online games.</summary>
    public string userCountry = "";
}
