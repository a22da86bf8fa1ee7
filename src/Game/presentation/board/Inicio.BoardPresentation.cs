using NukoFarm.Game.Presentation.Board;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

public sealed partial class Inicio
{
    // JokerBolts
    public const string AnimateThunderName = JokerBolts.AnimateThunderName;
    public void ShowJokerThunderEffect(SceneObject item) => Game.JokerBolts.ShowJokerThunderEffect(item);
    public void animateThunder(SceneObject bolt) => Game.JokerBolts.animateThunder(bolt);
    public void ReleaseJokerVolley(float waitThunders) => Game.JokerBolts.ReleaseJokerVolley(waitThunders);
}
