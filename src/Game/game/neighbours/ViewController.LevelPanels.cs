using System.Numerics;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The board's pop-ups and the tutorial panels as the start-up clears them; the level load fills in the objects.
public sealed partial class ViewController
{
    /// <summary>Praise words and reward pop-ups of the board.</summary>
    public List<SceneObject> boardPopups = new();
    /// <summary>Tutorial and explanation panels, parked at x −18.4 when put away.</summary>
    public List<SceneObject> infoPanels = new();

    /// <summary>Hides the praise words and the other pop-ups of the board.</summary>
    public void SetActiveFalseVarious()
    {
        foreach (var o in boardPopups) Conceal(o);
    }

    /// <summary>Parks the tutorial and explanation panels.</summary>
    public void moveAwayInfoPanels()
    {
        foreach (var o in infoPanels)
            if (!o.IsDestroyed) o.Transform.Position = o.Transform.Position with { X = ParkedX };
    }
}
