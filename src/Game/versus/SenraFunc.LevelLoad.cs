using System.Collections;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// What the level load asks of the versus games while they are not built: the board number and the
// tournament match to replay, and the opponent's display and start-board variation.
public sealed partial class SenraFunc
{
    /// <summary>The versus board number, the key of the versus table.</summary>
    public int nivelVs;
    /// <summary>A tournament match to replay: its board number (0 = none) and goal kind.</summary>
    public int nivelVsTorneo;
    public string orderItemsTorneo = "";
    /// <summary>The counters of the last versus move of each side, per goal slot.</summary>
    public int ordersVsLast1, ordersVsLast2, ordersVsLast3, ordersVsOppLast1, ordersVsOppLast2, ordersVsOppLast3;

    /// <summary>Shows the opponent's character beside the board; the characters come with the versus games.</summary>
    public void setVersusOpp() => Game.Log.Info("versus: no opponent character to show yet");

    /// <summary>Builds the versus goal panel; it comes with the versus games.</summary>
    public void setVersusPanel() => Game.Log.Info("versus: no versus goal panel to build yet");

    /// <summary>The start-board variation of a versus game; until the versus games exist the board starts as laid.</summary>
    public IEnumerator vsModeReOrder()
    {
        yield break;
    }
}

public sealed partial class NetworkController
{
    /// <summary>The board number and goal kind the joiner sent.</summary>
    public int vsLevelOnline;
    public string orderItemsOnline = "";
    /// <summary>The emoji and sticker panels of an online game, landscape and portrait.</summary>
    public SceneObject? emojiPanelLn, emojiPanelPt, emojiRectLn, emojiRectPt, stickerRectLn, stickerRectPt;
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
