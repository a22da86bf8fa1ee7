/*
 * Starts the pulses of a panel's buttons staggered in time, so they do not all beat together. Each
 * public method starts one routine owned by this manager; its body calls MakeButtonPalpite or
 * MakeButtonPalpiteSlow for one button after another with waits between. The button fields are
 * filled from outside, some by the main scene's builder, and a field still null is passed over by
 * StartPulse. A started pulse then runs as its own routine and outlives the group.
 */
using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The buttons the pulses know, as the scene gives them, and the groups that start the pulses of one panel
// one after the other. A group reads no flag and cannot be stopped; it ends after its last pulse.
public sealed partial class ButtonsPulseManager
{
    // Extra-moves window, result window, quit-level warning.
    public SceneObject? button5ExtraMoves, ButtonPLay_RePlay, WatchVideoAd5MovesButton, TenCoinsFor5MovesButton, TenCoinsFor4MovesButton;
    public SceneObject? PlayOn, QuitLevel;
    // Booster shop.
    public SceneObject? _5CoinsForGavel, _20CoinsForGavel, _70CoinsForGavel, _5CoinsForQV, _20CoinsForQV, _70CoinsForQV, _50Coins40and40, BuyMoreCoins;
    // Lives panels.
    public SceneObject? shareFBforLives, buttonInviteFriends, watchVideoFor1Live, CryingLiveSaver;
    // In-game menu panel.
    public SceneObject? GetMore1, GetMore2, GetMore3, GoLevels, GoLevels_Red, settingsButton, MusicButton;
    public SceneObject? NextButtonHowToPlay;
    // Game board.
    public SceneObject? MenuButton, InfoButton, CoinsButton, GavelButton;
    public SceneObject? FB_PostButton, WatchVideoButton, Play2Button, ButtonSharePromo5Moves;
    public SceneObject? Button1000LoginFB, Button500ShareFB, Button1HourLives, Button2HourLives;

    public void animateButtonsMainMenuPanel() => StartGroup(nameof(animateButtonsMainMenuPanelCR), animateButtonsMainMenuPanelCR());
    public void animateButtonsNoLives() => StartGroup(nameof(animateButtonsNoLivesCR), animateButtonsNoLivesCR());
    public void animateButtonsNoMoreLivesPanel() => StartGroup(nameof(animateButtonsNoMoreLivesPanelCR), animateButtonsNoMoreLivesPanelCR());
    public void animateButtonPowers() => StartGroup(nameof(animateButtonPowersCR), animateButtonPowersCR());
    public void animateButtonsGameBoard() => StartGroup(nameof(animateButtonsGameBoardCR), animateButtonsGameBoardCR());

    /// <summary>
    /// The manager is the owner, so ControllerDriver's StopAll on it ends a group still waiting
    /// when the scene goes.
    /// </summary>
    private void StartGroup(string name, IEnumerator body) => Game.Engine.StartRoutine(this, name, body);

    /// <summary>
    /// Counted from the start, the pulses begin at 0, 0.2, 0.4, 0.8, 1.0, 1.2 and 1.4 s. Each field
    /// is read when its turn comes. Both levels buttons get a pulse, but a hidden button's pulse
    /// ends at its first check, so just the visible one beats.
    /// </summary>
    private IEnumerator animateButtonsMainMenuPanelCR()
    {
        MakeButtonPalpiteSlow(GetMore1);
        yield return Wait.ForSeconds(0.2f);
        MakeButtonPalpiteSlow(GetMore2);
        yield return Wait.ForSeconds(0.2f);
        MakeButtonPalpiteSlow(GetMore3);
        yield return Wait.ForSeconds(0.4f);
        MakeButtonPalpite(GoLevels);
        yield return Wait.ForSeconds(0.2f);
        MakeButtonPalpite(GoLevels_Red);
        yield return Wait.ForSeconds(0.2f);
        MakeButtonPalpiteSlow(settingsButton);
        yield return Wait.ForSeconds(0.2f);
        MakeButtonPalpite(MusicButton);
    }

    private IEnumerator animateButtonsNoLivesCR()
    {
        yield return Wait.ForSeconds(0.3f);
        MakeButtonPalpite(shareFBforLives);
    }

    private IEnumerator animateButtonsNoMoreLivesPanelCR()
    {
        MakeButtonPalpite(CryingLiveSaver);
        yield return Wait.ForSeconds(0.6f);
        MakeButtonPalpite(buttonInviteFriends);
        MakeButtonPalpite(watchVideoFor1Live);
    }

    /// <summary>
    /// The eight fields are read when the group starts, not at each turn; the last button's turn
    /// comes after 7 × 0.2 = 1.4 s.
    /// </summary>
    private IEnumerator animateButtonPowersCR() =>
        OneAfterAnother(_5CoinsForGavel, _20CoinsForGavel, _70CoinsForGavel, _5CoinsForQV, _20CoinsForQV, _70CoinsForQV, _50Coins40and40, BuyMoreCoins);

    private IEnumerator animateButtonsGameBoardCR() => OneAfterAnother(MenuButton, InfoButton, CoinsButton, GavelButton);

    private IEnumerator OneAfterAnother(params SceneObject?[] buttons)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            // No wait comes before the first button. A missing button still uses up its 0.2 s, so
            // the rhythm of the others does not shift.
            if (i > 0) yield return Wait.ForSeconds(0.2f);
            MakeButtonPalpite(buttons[i]);
        }
    }
}
