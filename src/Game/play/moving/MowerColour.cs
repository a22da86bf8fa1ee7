using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Moving;

/// <summary>The colour index a mower was made with; its record's colour no longer names it once the mower is ready.</summary>
public sealed class MowerColour : Component
{
    public int Index { get; private set; }

    /// <summary>The mower is made in the colour of this index.</summary>
    public void MadeIn(int colour) => Index = colour;
}
