namespace NukoFarm.Game;

// The melon presence the next turn looks for.
public sealed partial class ViewController
{
    public partial void lookIfMelonsPresent();
}
