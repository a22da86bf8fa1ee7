using System.Collections;
using NukoFarm.Game.Play.Blockers;

namespace NukoFarm.Game;

// The names of FlowerPots under ViewController; each forwards to the game's FlowerPots.
public sealed partial class ViewController
{
    public const string TurnFlowersArrivedName = FlowerPots.TurnFlowersArrivedName;

    public IEnumerator UpdatePot(int row, int column) => Game.FlowerPots.UpdatePot(row, column);
    public IEnumerator replaceWithFlowers(int row, int column) => Game.FlowerPots.replaceWithFlowers(row, column);
    public IEnumerator RotateFlowers(object[] parms) => Game.FlowerPots.RotateFlowers(parms);
    public IEnumerator TurnFlowersArrived() => Game.FlowerPots.TurnFlowersArrived();

    // Written by the pots' flowers as they take off and by their landing (presentation/board), so it stays
    // here until the landing asks the pots by name.

    /// <summary>Pot flowers still on their way this turn; each landing takes one off.</summary>
    internal int _flowersFlying;
}
