namespace NukoFarm.Game;

// The idle countdown before a move is suggested, which resolution restarts when it gives the input back.
public sealed partial class ViewController
{
    /// <summary>Seconds of idling left before the hint.</summary>
    public float SuggestionTimeSec;
    /// <summary>"y" while the countdown runs.</summary>
    public string startSuggestion = "n";
}
