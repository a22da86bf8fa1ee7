using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Touching the board under the names the controller answers to: each forwards to the owner that holds it.
public sealed partial class SenraFunc
{
    public string isTouchS_None() => Game.TouchInput.isTouchS_None();

    public void FixErrorWrongSwipe(SceneObject? Fruit2) => Game.SwapExecution.FixErrorWrongSwipe(Fruit2);
}
