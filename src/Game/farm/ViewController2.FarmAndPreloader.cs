namespace NukoFarm.Game;

// The farm's dialogue flags kept on the board panels' controller.
public sealed partial class ViewController2
{
    /// <summary>"n" while the farm's first dialogue (the abandoned farm) has not been given.</summary>
    public string abandonExplain = "";
    /// <summary>"n" while the Orvik character has not been introduced.</summary>
    public string orvikExplain = "";
}
