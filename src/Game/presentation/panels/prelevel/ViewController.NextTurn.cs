namespace NukoFarm.Game;

// The end-with-token offer of the next turn.
public sealed partial class ViewController
{
    partial void OfferTokenToEndLevel();
}
