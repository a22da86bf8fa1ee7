using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The update panel's picture of the advertised game.
public sealed partial class Inicio
{
    /// <summary>The update panel's picture of the advertised game.</summary>
    public Image? updateImage;
}
