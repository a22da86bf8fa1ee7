using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>The colour index a mower was made with; its record's colour no longer names it once the mower is ready.</summary>
public sealed class MowerColour : Component
{
    public int Index { get; set; }
}
