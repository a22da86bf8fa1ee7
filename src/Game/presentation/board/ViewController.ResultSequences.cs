using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The lip-sync and the bonus banner of the result sequences.
public sealed partial class ViewController
{
    public partial void StartMouthVoice(string trigger);
    public partial void StartBonusPointsBanner(SceneObject? button, SceneObject? banner);
}
