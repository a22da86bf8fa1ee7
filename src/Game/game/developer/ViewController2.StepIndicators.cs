/*
 * Passes the step-indicator calls made on this controller on to Game.Indicators, which does the
 * work and holds any result; only the panel toggle is handled here, behind the developer check.
 */
namespace NukoFarm.Game;

// The step-indicator panel's operations as the second controller offers them.
public sealed partial class ViewController2
{
    public void IndicatorsOFF() => Game.Indicators.IndicatorsOFF();
    public void IndicatorsOFFHandleMatches() => Game.Indicators.IndicatorsOFFHandleMatches();
    public void allWaitUntilWhite() => Game.Indicators.allWaitUntilWhite();
    public void TwoTo10WaitUntilWhite() => Game.Indicators.TwoTo10WaitUntilWhite();
    public void TwoTo10WaitUntilGreen() => Game.Indicators.TwoTo10WaitUntilGreen();
    public void SevenTo10WaitUntilWhite() => Game.Indicators.SevenTo10WaitUntilWhite();

    /// <summary>Shows or hides the step-indicator panel.</summary>
    public void showIndicators()
    {
        // Null or destroyed panels are skipped; otherwise the panel's own active flag is inverted,
        // so a second call undoes the first.
        if (Game.DeveloperToolAllowed(nameof(showIndicators)) && panelIndicators is { IsDestroyed: false } panel)
            panel.SetActive(!panel.ActiveSelf);
    }
}
