namespace NukoFarm.Game;

// The last move of a level may earn a free QV token that finishes it.
public sealed partial class ViewController
{
    partial void OfferTokenToEndLevel() => Game.ViewController2.ifTNT_canEndLevel();
}
