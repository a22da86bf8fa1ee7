using System.Collections;
using NukoFarm.Game.Developer;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the developer tools and the step indicators under ViewController2; each forwards to the game's
// developer tools or indicators.
//
// Written from elsewhere, so it stays here: the goal window's skip after a level step (the level load turns it off).
public sealed partial class ViewController2
{
    /// <summary>The developer panel's parts and read-outs; they exist only in a developer run.</summary>
    public SceneObject? debugPanelHide;
    public TextLabel? DebugStatusText, DebugCommentsText;

    /// <summary>"on" after a level step: the next level load shows no goal window, then turns it "off".</summary>
    public string DbgDontShowTarget = "off";

    public const string PlayAllSoundsRoutine = DeveloperTools.PlayAllSoundsRoutine;
    public const string CommentsHeader = DeveloperTools.CommentsHeader;
    public static readonly string[] GnomeOrders = DeveloperTools.GnomeOrders;
    public void coins_0() => Game.DeveloperTools.coins_0();
    public void powers_0() => Game.DeveloperTools.powers_0();
    public void speakDebug() => Game.DeveloperTools.speakDebug();
    public void findGnomesLevels() => Game.DeveloperTools.findGnomesLevels();
    public void DeleteAllPrefers() => Game.DeveloperTools.DeleteAllPrefers();
    public void showInputLevels() => Game.DeveloperTools.showInputLevels();
    public void hideDebugPanel() => Game.DeveloperTools.hideDebugPanel();
    public void closeAll_DebugPanel() => Game.DeveloperTools.closeAll_DebugPanel();
    public void delete_DebugCommentsText() => Game.DeveloperTools.delete_DebugCommentsText();
    public void FindMinMovesFunc() => Game.DeveloperTools.FindMinMovesFunc();
    public void hideForIntro() => Game.DeveloperTools.hideForIntro();
    public void StartPlayAllSounds() => Game.DeveloperTools.StartPlayAllSounds();
    public IEnumerator playAllSounds() => Game.DeveloperTools.playAllSounds();

    // The step indicators
    public void IndicatorsOFF() => Game.Indicators.IndicatorsOFF();
    public void IndicatorsOFFHandleMatches() => Game.Indicators.IndicatorsOFFHandleMatches();
    public void allWaitUntilWhite() => Game.Indicators.allWaitUntilWhite();
    public void TwoTo10WaitUntilWhite() => Game.Indicators.TwoTo10WaitUntilWhite();
    public void TwoTo10WaitUntilGreen() => Game.Indicators.TwoTo10WaitUntilGreen();
    public void SevenTo10WaitUntilWhite() => Game.Indicators.SevenTo10WaitUntilWhite();

    /// <summary>Shows or hides the step-indicator panel.</summary>
    public void showIndicators()
    {
        if (Game.DeveloperToolAllowed(nameof(showIndicators)) && panelIndicators is { IsDestroyed: false } panel)
            panel.SetActive(!panel.ActiveSelf);
    }
}
