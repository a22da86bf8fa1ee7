using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The coin and life counters of the main menu.
public sealed partial class Inicio
{
    /// <summary>The coin and life counters of the main menu.</summary>
    public SceneObject? coins_Inicio, Lives_Inicio;
}
