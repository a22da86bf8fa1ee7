using NukoFarm.Platform;

namespace NukoFarm.Game;

// Draws that only change what is seen or heard (poses, a random cascade note) take a stream of their own,
// seeded from the game's, so that adding or removing a look never changes the board a seed gives.
public sealed partial class NukoGame
{
    private GameRandom? _presentationRandom;

    public GameRandom PresentationRandom => _presentationRandom ??= new GameRandom(unchecked(Engine.Random.Seed * 31 + 17));
}
