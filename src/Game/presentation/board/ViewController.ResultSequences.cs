using System.Collections;
using System.Globalization;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The lip-sync and the bonus banner of the result sequences.
public sealed partial class ViewController
{
    partial void StartMouthVoice(string trigger);
    partial void StartBonusPointsBanner(SceneObject? button, SceneObject? banner);
}
