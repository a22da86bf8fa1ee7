
using NukoFarm.Game.Versus.Tester;
namespace NukoFarm.Game.Play.Input;

// The per-frame handler's later duties, after the lives: the idle countdown before a hint (the re-fit of the
// board on a new screen size lives with the screen fit).
public sealed partial class TouchInput
{
    /// <summary>
    /// Counts the idle time down while the countdown is armed and the auto-play tester is idle; reaching 0
    /// starts the hint search once. The countdown then rests at or below 0 until it is armed again.
    /// </summary>
    public void HintCountdownUpdate()
    {
        if (ViewController.startSuggestion != "y" || Game.TesterAtWork(TesterCondition.PanelOpen) || !(ViewController.SuggestionTimeSec > 0)) return;
        ViewController.SuggestionTimeSec -= Game.Engine.Clock.DeltaTime;
        if (ViewController.SuggestionTimeSec <= 0) Game.Inicio.FindSuggestionPart1();
    }

    /// <summary>Arms the idle countdown before a hint from the level's wait.</summary>
    internal void RestartHintCountdown()
    {
        ViewController.SuggestionTimeSec = ViewController.hintWait;
        ViewController.startSuggestion = "y";
    }
}
