namespace NukoFarm.Game;

// The chocolate's growth after the goal evaluation.
public sealed partial class ViewController
{
    public partial void LetChocolateSpread();
}
