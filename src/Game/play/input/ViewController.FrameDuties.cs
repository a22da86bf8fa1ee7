using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The per-frame handler's later duties, after the lives: the idle countdown before a hint (the re-fit of the
// board on a new screen size lives with the screen fit).
public sealed partial class ViewController
{
    /// <summary>
    /// Counts the idle time down while the countdown is armed and the auto-play tester is idle; reaching 0
    /// starts the hint search once. The countdown then rests at or below 0 until it is armed again.
    /// </summary>
    public void HintCountdownUpdate()
    {
        if (startSuggestion != "y" || Game.AI_Pensar.AIworking != "n" || !(SuggestionTimeSec > 0)) return;
        SuggestionTimeSec -= Game.Engine.Clock.DeltaTime;
        if (SuggestionTimeSec <= 0) RunHintSearch();
    }

    /// <summary>Arms the idle countdown before a hint from the level's wait.</summary>
    internal void RestartHintCountdown()
    {
        SuggestionTimeSec = hintWait;
        startSuggestion = "y";
    }

    // The hint system's search (Inicio.FindSuggestionPart1): it finds a move and starts the hint animation.
    partial void RunHintSearch();
}
