using System.Collections;

namespace NukoFarm.Game;

// The versus names the other parts of the game call, each handed to the rule that owns it.
public sealed partial class SenraFunc
{
    public IEnumerator vsModeReOrder() => Game.StartBoardVariation.Run();
    public string reFillSandVs() => Game.StartBoardVariation.LawnRunsShort();
}
