using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Play.Blockers;

// The guard of a flower bed's flight at the end of a move: when a pot turned fruits into flowers, the move
// count waits for them to land; should the flight not end within a second, the wait ends anyway.
public sealed partial class FlowerPots
{
    public const string TurnFlowersArrivedName = "TurnFlowersArrived";
    private const int FlowerLooks = 10;

    private static readonly WaitSeconds FlowerLook = new(0.1f);

    /// <summary>Does nothing once the flowers' hand-shake has passed; else after 1 s without it lets the move count go on.</summary>
    public IEnumerator TurnFlowersArrived()
    {
        var vc2 = Game.ViewController2;
        if (vc2.flowersArrivedPassed == "y") yield break;
        for (int look = 0; look < FlowerLooks; look++)
        {
            yield return FlowerLook;
            if (vc2.flowersArrivedPassed == "y") yield break;
        }
        vc2.flowersArrived = "y";
        Game.Log.Info("TurnFlowersArrived  forced vc2.flowersArrived to 'y'");
    }
}
