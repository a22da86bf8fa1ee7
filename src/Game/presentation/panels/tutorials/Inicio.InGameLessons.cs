using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The ladybug picture of the bugs explanation panel; a lesson that explains something else hides it.
public sealed partial class Inicio
{
    public SceneObject? howToBugsImage;
}
