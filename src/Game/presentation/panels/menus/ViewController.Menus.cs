using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Menus;

namespace NukoFarm.Game;

// The menus' names on the controller, forwarded to their owners.
//
// Written from elsewhere: isCoverForMenusON (the menu cover's fades, beside the backdrops).
public sealed partial class ViewController
{
    public string Yes_No_Internet() => Game.InternetAnswer.Yes_No_Internet();

    public const float ShareOfferSeconds = CoinOffers.InSeconds, CoinOfferOutSeconds = CoinOffers.OutSeconds;
    public static readonly Vector3 CoinOfferParked = CoinOffers.Parked;
    public void Move1000LoginFB() => Game.CoinOffers.Move1000LoginFB();
    public void Move1000LoginFBAway() => Game.CoinOffers.Move1000LoginFBAway();
    public void Move500LoginFB() => Game.CoinOffers.Move500LoginFB();
    public void Move500LoginFBAway() => Game.CoinOffers.Move500LoginFBAway();

    public const float SettingsInSeconds = SettingsPanels.InSeconds, SettingsOutSeconds = SettingsPanels.OutSeconds;
    public void MovePanelSettings() => Game.SettingsPanels.MovePanelSettings();
    public void MovePanelSettingsAway() => Game.SettingsPanels.MovePanelSettingsAway();
    public void MovePanelHowToPlay() => Game.SettingsPanels.MovePanelHowToPlay();
    public void MovePanelHowToPlayAway() => Game.SettingsPanels.MovePanelHowToPlayAway();
    public void MoveSaveGameAway() => Game.SettingsPanels.MoveSaveGameAway();
    public void MovePanelLevels() => Game.SettingsPanels.MovePanelLevels();

    /// <summary>The share-for-500-coins offer and its share button, filled by the scene builder.</summary>
    public Platform.Scene.SceneObject? Panel500FB;

    /// <summary>"y" while the dark menu cover is faded in.</summary>
    public string isCoverForMenusON = "n";
}
