namespace NukoFarm.Game;

// The water bombs' swing at the turn change.
public sealed partial class ViewController
{
    public partial void preAnimateBomb00();
}
