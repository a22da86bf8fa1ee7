namespace NukoFarm.Game;

// The water bombs' swing at the turn change.
public sealed partial class ViewController
{
    partial void preAnimateBomb00();
}
