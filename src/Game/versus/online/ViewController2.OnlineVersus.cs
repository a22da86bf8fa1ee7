using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The online panel's parts under the second controller, and the online games won.
public sealed partial class ViewController2
{
    /// <summary>Online games won; also stored.</summary>
    public int onlineGamesWon;

    public SceneObject? PanelOnline => Game.OnlinePanels.PanelOnline;
    public SceneObject? createGameInput => Game.OnlinePanels.createGameInput;
    public SceneObject? findFriendInput => Game.OnlinePanels.findFriendInput;
    public TextLabel? createGameText => Game.OnlinePanels.createGameText;
    public TextLabel? createGameInputText => Game.OnlinePanels.createGameInputText;
    public TextLabel? findFriendtext => Game.OnlinePanels.findFriendtext;
    public TextLabel? findFriendInputtext => Game.OnlinePanels.findFriendInputtext;
    public TextLabel? PlayOnlinetext => Game.OnlinePanels.PlayOnlinetext;
}
