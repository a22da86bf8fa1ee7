using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The online game's board number, side panels and level message as the level load uses them.
public sealed partial class NetworkController
{
    /// <summary>The board number and goal kind the joiner sent.</summary>
    public int vsLevelOnline;
    public string orderItemsOnline = "";
    /// <summary>The emoji and sticker panels of an online game, landscape and portrait.</summary>
    public SceneObject? emojiPanelLn, emojiPanelPt, emojiRectLn, emojiRectPt, stickerRectLn, stickerRectPt;
    /// <summary>The portrait bottom bar of a finished versus game, and the share and menu buttons it stands over.</summary>
    public SceneObject? Panel_VsBottom, shareButtonPt, menuButtonPt;
    /// <summary>The four versus side panels.</summary>
    public SceneObject? Panel_VsOnline, Panel_VsOnline2, Panel_VsOnlinePt, Panel_VsOnlinePt2;

    public void ShowOnlinePanels() => StartUp.SceneSwitch.Reveal(Panel_VsOnline, Panel_VsOnline2, Panel_VsOnlinePt, Panel_VsOnlinePt2);

    public void hideOnlinePanels() => StartUp.SceneSwitch.Conceal(Panel_VsOnline, Panel_VsOnline2, Panel_VsOnlinePt, Panel_VsOnlinePt2);

    /// <summary>Sends the board number and goal kind to the room master; outside a room there is no one to send to.</summary>
    public void SEND_VsLevel(int level, string orderItems)
    {
        Game.Log.Info($"online: not in a room, \"GET_VsLevel\" ({level}, {orderItems}) not sent");
        Game.SenraFunc.onlineStage = "ready";
    }
}
