namespace NukoFarm.Game;

// The booster panels in use, as move resolution reads them.
public sealed partial class ViewController
{
    /// <summary>"y" while the token booster panel, or the cherry-bomb booster panel, is in use.</summary>
    public string isQV_Panel_ON = "n";
    public string isCherry_Panel_ON = "n";
    /// <summary>"y" while the booster panel of the chocolate apple is open.</summary>
    public string isChocoAppl_Panel_ON = "n";
}
