using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// What the central controller does when the application goes to the background and back, loses and
// regains the focus, or ends, and when the back key (Escape) is pressed.
public sealed partial class ViewController
{
    /// <summary>The intro video downloaded into the data folder; it is fetched again when needed.</summary>
    public const string IntroVideoFileName = "videoIntro.mp4";

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void OnApplicationPause(bool goingToBackground)
    {
        if (goingToBackground) return;
        TellOpponentImBack();
        Game.Counters.ReadLives();
        if (lives > 4) Conceal(LivesTimerMain);
        else Game.Inicio.CheckTimeForLives();
        Game.Inicio.CheckTimeFor2HoursLives();
    }

    public void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) TellOpponentImBack();
    }

    /// <summary>The application ends: the video cool-down flag is kept and the downloaded intro video goes.</summary>
    public void OnApplicationQuit()
    {
        // Before the start-up has read the flag there is nothing newer than the stored value to keep.
        if (AllowToShowVideoAd is not null) Game.Settings.SetString(StoredKeys.AllowToShowVideoAd, AllowToShowVideoAd);
        var device = Game.Engine.Device;
        if (device.FileExists(IntroVideoFileName)) device.DeleteFile(IntroVideoFileName);
    }

    /// <summary>
    /// The back key: with the pause panel shown it opens the levels panel while no level is loaded and
    /// closes the pause panel otherwise; with the panel parked it opens it. A panel on its way ignores the key.
    /// </summary>
    public void escapeKeyUpdate()
    {
        if (ClosePanelOnTop()) return;
        if (panelMainMenu is not { IsDestroyed: false } panel) return;
        if (panel.Transform.Position.X > -1f)
        {
            if (islevelLoaded == "n") Game.Inicio.FadeIN_LevelsPanel();
            else MovePanelMenuAway();
        }
        // The closing slide moves the panel from the tween phase on, so one press never also reopens it.
        if (panel.Transform.Position.X < -17f) MovePanelMenu();
    }

    /// <summary>
    /// A panel that stands over the menus takes the back key as its own close control: the topmost first, so the
    /// pause panel never opens behind it. False when none stands.
    /// </summary>
    private bool ClosePanelOnTop()
    {
        var farm = Game.FarmScene;
        var pre = Game.preLoaderManager;
        (SceneObject? Panel, Action Close)[] onTop =
        [
            (PanelPurchasePowersConfirm, ClosePurchasePowersConfirm),
            (panelBuyCoins, HideBuyCoinsPanel),
            (panelBuyPowers, HideBuyPowersPanel),
            (panelSettings, MovePanelSettingsAway),
            (farm.Panel_changeMFI, pre.moveCamToOrigPos2),
            (pre.SkipButton, Game.FarmView.skipIntro),
            // Once its Play has started the level, the pre-level panel is on its way out.
            (IsLevelLoading || Gstate == GameState.InProgress ? null : Game.LevelsManager.panelPreStartLevel, Game.LevelsManager.MoveAwayPanelPreStartLevelSlow),
            (Game.SenraFunc.panelVersusMenu, Game.VersusGame.CloseMenu),
        ];
        foreach (var (panel, close) in onTop)
        {
            // A panel parked beside the screen is not on top of anything.
            if (panel is not { IsDestroyed: false, ActiveInHierarchy: true } || MathF.Abs(panel.Transform.Position.X) > 10f) continue;
            close();
            return true;
        }
        return false;
    }

    /// <summary>In an online game the opponent learns that this player is present again.</summary>
    private void TellOpponentImBack()
    {
        if (Game.SenraFunc.vsMode != "online") return;
        var network = Game.NetworkController;
        network.TakeOpponentPresence("wonCuzYouSlept");
        network.SEND_oppIsSleep("n");
    }
}
