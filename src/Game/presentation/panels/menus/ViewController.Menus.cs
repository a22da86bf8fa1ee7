using System.Collections;
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Menus;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The menus' names on the controller, forwarded to their owners: the internet answer, the coin offers, the
// settings panels, the welcome and its greeting, the board-start panel's slide.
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

    public static readonly Vector3 GreetingBackdropShown = new(-0.01f, -0.24f, 0);
    public static readonly Vector3 WelcomeParked = new(ParkedX, -1, 0);
    public const float WelcomeOutSeconds = 0.4f;

    /// <summary>The greeting panel over the backdrop and its rule, and the board's info button, filled by the scene builders.</summary>
    public SceneObject? panelTigerGreeting, buttonInfo;
    public TextLabel? TigerGreetingText;

    public void MoveTigerGreeting() => Game.Greeting.MoveTigerGreeting();
    public void MoveTigerGreetingAway() => Game.Greeting.MoveTigerGreetingAway();
    public void CallMoveTigerGreetingFondo() => Game.Greeting.CallMoveTigerGreetingFondo();
    public void MovePanellWelcomeAway() => Game.Greeting.MovePanellWelcomeAway();

    public IEnumerator MovepanelBoardInicio(float seconds, SceneObject objectToMove) => Game.BoardStartSlide.MovepanelBoardInicio(seconds, objectToMove);
}
