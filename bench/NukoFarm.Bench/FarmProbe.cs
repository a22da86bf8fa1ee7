using System.Diagnostics;
using NukoFarm.Game.Farm;
using NukoFarm.Testing;

namespace NukoFarm.Bench;

/// <summary>
/// The farm in stepped headless frames: a whole-farm redraw from the record (its hide, load and show), and a
/// frame of the farm view with every variant of every item shown, the lake's water running and the camera
/// being dragged round. Reports time and allocation once warm.
/// </summary>
public static class FarmProbe
{
    public static void Run(int frames)
    {
        using var host = new HeadlessGame(5);
        var game = host.Game;
        game.RegisterScenes();
        host.Settings.SetString(StoredKeys.IntroShowed, "y");
        host.Settings.SetString(StoredKeys.abandonExplain_, "y");
        host.Settings.SetInt(StoredKeys.nivelHighest, 12);
        host.Engine.Scenes.LoadNow(NukoGame.BootSceneName);
        host.RunUntil(() => host.Engine.Scenes.Active.Name == NukoGame.MainSceneName && game.ViewController.IsOnMainMenu, 30f);
        game.MyFarm.AssignAllFarmValues();
        host.RunFrames(2);

        var farm = game.MyFarm;
        for (int i = 0; i < 200; i++) { farm.hideAllFarmItems(); farm.getMyFarmValues(); game.FarmRecord.Redraw(); }
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) { farm.hideAllFarmItems(); farm.getMyFarmValues(); game.FarmRecord.Redraw(); }
        clock.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"whole-farm redraw: {clock.Elapsed.TotalMilliseconds * 1000 / frames:0} µs and {bytes / frames} B each over {frames} redraws");

        game.FarmView.watchMyFarm();
        foreach (var name in FarmItems.All.SelectMany(i => i.Objects)) game.FarmScene.Find(name)?.SetActive(true);
        var input = host.Engine.Input;
        var at = host.Engine.ScreenSize / 2;
        input.QueueDown(at);
        host.Engine.Frame();
        int step = 0;
        void Drag() { input.QueueMove(at + new System.Numerics.Vector2(40 * MathF.Sin(step++ * 0.05f), 0)); host.Engine.Frame(); }
        for (int i = 0; i < 600; i++) Drag();
        bytes = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        for (int i = 0; i < frames; i++) Drag();
        clock.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        var water = game.FarmScene.lake!.GetComponent<waterAnimation>()!;
        Console.WriteLine($"farm view, every variant, water {(water.isWaterOn == "y" ? "running" : "still")}, orbit dragged: "
            + $"{clock.Elapsed.TotalMilliseconds * 1000 / frames:0} µs and {bytes / frames} B per frame over {frames} warm frames");
    }
}
