namespace NukoFarm.Game;

// The butterflies' top-up at the move count.
public sealed partial class ViewController
{
    // The butterflies' top-up belongs to the moving pieces.
    public partial void AddButterflies();
}
