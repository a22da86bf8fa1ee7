using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Economy;

/// <summary>A gem slider beside the board: 0 to 25 gems, shown as the share of its fill picture.</summary>
public sealed class GemSlider : Component
{
    public int Value { get; private set; }
    /// <summary>The picture whose fill shows the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>Sets the value, held to 0 to 25.</summary>
    public void SetValue(int value)
    {
        Value = Math.Clamp(value, 0, Constants.gemsNeeded);
        if (Fill is not null) Fill.FillAmount = Value / (float)Constants.gemsNeeded;
    }
}
