namespace NukoFarm.Game;

// The fourth cherry-bomb combo of a level brings the cherry gem onto the magic bar; a won level above 24
// awards it.
public sealed partial class ViewController
{
    private void ShowCherryGem()
    {
        var vc2 = Game.ViewController2;
        vc2.cherryBMagicMade = "y";
        Game.ItemBar.PlayStyleSetUp("CherryBGem_");
    }
}
