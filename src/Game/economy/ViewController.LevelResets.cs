using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The reward pop-ups of the board, which the level load hides.
public sealed partial class ViewController
{
    public SceneObject? coinReward, LiveReward, QV_Reward, ChocoApple_Reward, cherry_Reward;
}
