namespace NukoFarm.Game;

// Whether the gravity loop raises the cascade multiplier after its last pass.
public sealed partial class ViewController2
{
    /// <summary>"y" normally; "n" while the cherry-bomb meter or the colour-changing fruits run a pass.</summary>
    public string comboMultipIncrease = "y";
}
