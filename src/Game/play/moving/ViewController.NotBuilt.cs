using System.Collections;

namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game. A routine left unbuilt
// stays null, and its caller goes on without it.
public sealed partial class ViewController
{
    partial void AddButterflies() => Game.NotBuilt(nameof(AddButterflies));
    partial void LetChocolateSpread() => Game.NotBuilt(nameof(LetChocolateSpread));
    partial void AddWaterPenalty(ref IEnumerator? routine) => Game.NotBuilt(nameof(AddWaterPenalty));
    partial void AddMielTiles(ref IEnumerator? routine) => Game.NotBuilt(nameof(AddMielTiles));
    partial void AddGrassVersus(ref IEnumerator? routine) => Game.NotBuilt(nameof(AddGrassVersus));
}
