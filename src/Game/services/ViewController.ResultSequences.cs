using System.Collections;
using System.Globalization;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The uploads of the result sequences to the online services.
public sealed partial class ViewController
{
    partial void SaveProgressForSocialLogin();
    partial void UploadNewHighLevelEverybody(int highest);
}
