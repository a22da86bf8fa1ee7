using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The edition's board frames and voice pitch as the start-up sets them.
public sealed partial class SenraFunc
{
    /// <summary>The board frame of each edition; the start-up shows the edition's and hides the other two.</summary>
    public SceneObject? Borde_Nuko_Farm, Borde_GlimRow, Borde_Pardolo;

    /// <summary>Pitch factor of the character voices, by edition.</summary>
    public float pitchVoice = 1f;
}
