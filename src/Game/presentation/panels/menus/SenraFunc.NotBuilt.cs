using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game. A routine left unbuilt
// What of this folder is declared but not built yet: each says so once per game.
public sealed partial class SenraFunc
{
}
