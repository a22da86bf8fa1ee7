using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Which power a cascade step earns and where, and the making of it once the blast is over. No line earns a
// power here: the step's kinds stay "none" and the creation is done at once.
public sealed partial class ViewController
{
    /// <summary>The power the moved piece (or the cascade step) earned, and the one the displaced piece earned; "none" for none.</summary>
    public string kindOfPowerDiscovered = "none", kindOfPowerDiscoveredDplz = "none";
    /// <summary>The cells and colours of those powers.</summary>
    public int powerRow, powerColumn, powerRowDplz, powerColumnDplz;
    public string powerColor = "none", powerColorDplz = "none";

    /// <summary>Decides the powers of the step from the moved and the displaced piece.</summary>
    public void DiscoverKindOfPower(SceneObject? newPowerFruit, SceneObject? newPowerFruitDesplazado)
    {
        kindOfPowerDiscovered = "none";
        kindOfPowerDiscoveredDplz = "none";
    }

    /// <summary>Makes the powers the step earned on their cells; with none earned it is done at once.</summary>
    public void Create_Powers()
    {
        if (kindOfPowerDiscovered == "none" && kindOfPowerDiscoveredDplz == "none")
        {
            IsCreate_PowersDone = true;
            return;
        }
        Game.Log.Error("Create_Powers: no maker for " + kindOfPowerDiscovered + " / " + kindOfPowerDiscoveredDplz + "; nothing is made");
        kindOfPowerDiscovered = "none";
        kindOfPowerDiscoveredDplz = "none";
        IsCreate_PowersDone = true;
    }
}
