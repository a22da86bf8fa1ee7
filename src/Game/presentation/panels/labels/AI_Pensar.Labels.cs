using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The level tester's count of the moves a level needed, beside the move counters.
public sealed partial class AI_Pensar
{
    public TextLabel? movesNedeedText, movesNedeedTextP;
}
