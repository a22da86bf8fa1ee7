namespace NukoFarm.Game;

// The idle countdown before a move is suggested, which resolution restarts when it gives the input back.
// Written from elsewhere, so it stays on the controller: the input (its countdown, a swap, the selection), the
// move's resolution, the end of turn, the turn change, the melon's explosion and the level load.
public sealed partial class ViewController
{
    /// <summary>Seconds of idling left before the hint.</summary>
    public float SuggestionTimeSec;
    /// <summary>"y" while the countdown runs.</summary>
    public string startSuggestion = "n";
}
