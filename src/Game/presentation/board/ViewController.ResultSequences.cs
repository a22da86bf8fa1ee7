using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The lip-sync and the bonus banner of the result sequences.
public sealed partial class ViewController
{
    partial void StartMouthVoice(string trigger);
    partial void StartBonusPointsBanner(SceneObject? button, SceneObject? banner);
}
