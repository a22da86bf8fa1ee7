/*
 * Times the game loop while characters animate, in two separate headless games. Run brings the
 * first through its boot scene to the main menu and puts the second straight into versus settings,
 * then hands each to Measure. Measure steps the engine and prints the cost per frame; its optional
 * callback runs before each step, so the callback's own time and allocation count too.
 */
using System.Diagnostics;
using NukoFarm.Testing;

namespace NukoFarm.Bench;

/// <summary>
/// Stepped headless frames with the characters at work: the open choice panel (eight figures idling and
/// gesturing), and a versus board with both sides' portrait models posing and talking every half second.
/// Reports time and allocation per frame once warm.
/// </summary>
public static class CharacterProbe
{
    private static readonly string[] Poses = { "match1_Trigger", "match2_Trigger", "match4_Trigger", "MagicTNT_Trigger", "Cherry_Trigger", "No_Trigger" };

    public static void Run(int frames)
    {
        using (var host = new HeadlessGame(3))
        {
            host.Game.RegisterScenes();
            host.Engine.Scenes.LoadNow(NukoGame.BootSceneName);
            host.RunUntil(() => host.Engine.Scenes.Active.Name == NukoGame.MainSceneName && host.Game.ViewController.IsOnMainMenu, 30f);
            host.Game.ViewController.MovePanelCharacter();
            Measure("choice panel open", host, frames, null);
        }
        using (var host = new HeadlessGame(4))
        {
            var game = host.Game;
            game.ViewController2.InitializePools();
            game.ViewController.targetStyle = "versus";
            game.ViewController.orientacionSystem = "Portrait";
            var models = new[] { game.ViewController2.Vroid_Port!, game.ViewController2.Vroid_PortVs! };
            foreach (var m in models) m.SetActive(true);
            int n = 0;
            Measure("versus, both sides posing and talking", host, frames, frame =>
            {
                if (frame % 30 != 0) return;
                // The counter runs on from the warm-up, whose 600 frames take 20 turns, so the
                // first measured turn gets side 20 % 2 = 0 and, after the increment, pose 21 % 6 =
                // 3.
                var side = n++ % 2;
                var animator = models[side].GetComponent<Animator>()!;
                animator.SetTrigger(Poses[n % Poses.Length]);
                animator.SetTrigger("beautiful_Trigger");
            });
        }
    }

    /// <summary>
    /// The 600 untimed frames keep first-use work out of the figures, and the callback's index
    /// starts again at 0 for the timed loop. The frame count must be above zero, because the byte
    /// average is an integer division.
    /// </summary>
    private static void Measure(string what, HeadlessGame host, int frames, Action<int>? each)
    {
        for (int i = 0; i < 600; i++) { each?.Invoke(i); host.Engine.Frame(); }
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) { each?.Invoke(i); host.Engine.Frame(); }
        clock.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"{what}: {clock.Elapsed.TotalMilliseconds * 1000 / frames:0} µs and {bytes / frames} B per frame over {frames} warm frames");
    }
}
