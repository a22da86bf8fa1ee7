using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The per-frame handler's later duties, after the lives: the idle countdown before a hint and the re-fit of
// the board when the screen width changes.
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

    /// <summary>
    /// When the screen width differs from the one of the last layout: the orientation is read again, the
    /// frames of that orientation are shown, the camera and the bottom bar are fitted, and once the board's
    /// pieces exist their spawn points are computed again.
    /// </summary>
    public void ScreenWidthUpdate()
    {
        var device = Game.Engine.Device;
        float width = device.ScreenWidth, height = device.ScreenHeight;
        if (screenwidtht == width) return;
        Game.Inicio.rotationDetected = "y";
        screenwidtht = width;
        orientacionSystem = width > height ? "Landscape" : "Portrait";
        ApplyOrientationPanels();
        if (Game.Inicio.InstantiateFruitsDone == "y") Game.Inicio.SetupSpawnPositions();
    }

    // The hint system's search (Inicio.FindSuggestionPart1): it finds a move and starts the hint animation.
    partial void RunHintSearch();
}
