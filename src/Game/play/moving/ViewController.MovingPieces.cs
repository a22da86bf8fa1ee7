using System.Collections;
using NukoFarm.Game.Play.Moving;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the moving pieces' owners under ViewController; each forwards to the game's owner.
public sealed partial class ViewController
{
    // Flags the moving pieces raise that other folders write too, so they stay here until those callers ask
    // the owners by name: mowerUpdated is also written by levels/loading, play/resolution and play/blast;
    // bombaExploto by play/endofturn.

    /// <summary>"n" while a mower runs.</summary>
    public string mowerUpdated = "y";
    /// <summary>"y" once a water bomb went off in this turn.</summary>
    public string bombaExploto = "n";

    // Chocolate
    public const string AnimateChocolateExpandsName = Chocolate.AnimateExpandsName;
    public const string ChocolateRestSprite = Chocolate.RestSprite;
    public static IReadOnlyDictionary<string, string[]> ChocolateGrowthFrames => Chocolate.GrowthFrames;
    // A turn in which no chocolate broke: one growth.
    public partial void LetChocolateSpread() => Game.Chocolate.CountChocolatesInGame();
    /// <summary>A chocolate piece on the cell, from its pool; whatever stood there leaves first. The entry is not used.</summary>
    public void add_Chocolate(int row, int column, int entry) => Game.Chocolate.Place(row, column);
    public string? ChocolateGrowthDirection(int row, int column) => Game.Chocolate.GrowthDirection(row, column);
    public IEnumerator animateChocolateExpands(SceneObject chocolate) => Game.Chocolate.Expand(chocolate);

    // Mowers
    public IEnumerator animateActivatedMower(int row, int column) => Game.Mowers.Wobble(row, column);
}
