using System.Numerics;
using NukoFarm.Game.Tests.Play.Input;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Support;

/// <summary>A level loaded the way play loads it, on the harness, and the pointer aimed at its board through a camera.</summary>
internal static class LoadedLevel
{
    /// <summary>Loads the level with lives to play it and runs until it is open for the first move.</summary>
    public static NukoGame Start(HeadlessGame host, int level)
    {
        Assert.True(host.StartLevel(level));
        return host.Game;
    }

    /// <summary>A camera over the board and the controller's touch steps first in every frame, so taps on the board reach the game.</summary>
    public static void AimPointer(HeadlessGame host, NukoGame game)
    {
        var vc = game.ViewController;
        var cam = host.Engine.Scenes.Active.CreateObject("cam");
        cam.Transform.Position = new Vector3((vc.xPosFruits[0] + vc.xPosFruits[8]) / 2, (vc.yPosFruits[0] + vc.yPosFruits[8]) / 2, -10f);
        cam.AddComponent(new Platform.Scene.Camera { OrthographicSize = 5f });
        vc.cam = cam;
        host.Engine.Scenes.Active.CreateObject("driver").AddComponent(new TouchDriver(game));
    }
}
