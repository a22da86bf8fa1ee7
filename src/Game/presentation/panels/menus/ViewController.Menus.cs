namespace NukoFarm.Game;

// The menus' names on the controller, forwarded to their owners.
//
// Written from elsewhere: isCoverForMenusON (the menu cover's fades, beside the backdrops).
public sealed partial class ViewController
{
    public string Yes_No_Internet() => Game.InternetAnswer.Yes_No_Internet();

    /// <summary>"y" while the dark menu cover is faded in.</summary>
    public string isCoverForMenusON = "n";
}
