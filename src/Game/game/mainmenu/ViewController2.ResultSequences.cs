using System.Collections;
using System.Globalization;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The share button of the main menu.
public sealed partial class ViewController2
{
    public SceneObject? ShareButtonMain;
}
