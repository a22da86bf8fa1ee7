namespace NukoFarm.Game;

// The opponent's character in a versus game.
public sealed partial class ViewController2
{
    /// <summary>The opponent's character in a versus game.</summary>
    public string personajeVs = "";
}
