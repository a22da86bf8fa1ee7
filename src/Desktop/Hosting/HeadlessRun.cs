using System.Globalization;
using NukoFarm.Platform.Audio;

namespace NukoFarm.Desktop.Hosting;

/// <summary>A run without a window: frames on the stepped clock, as fast as the machine goes, until the limit or the game quits.</summary>
internal static class HeadlessRun
{
    public static int Run(GameSession session, HostOptions options, string scene, TextWriter output)
    {
        var engine = session.Engine;
        session.Start(new SilentAudioSink(), scene);
        var limit = options.Limit;
        long frames = 0;
        var play = new HostPlay(options, session.Game);
        while (!engine.QuitRequested && !limit.IsReached(frames, engine.Clock.Time))
        {
            play.BeforeFrame();
            engine.Frame();
            frames++;
        }
        session.Quit();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless: {frames} frames, {engine.Clock.Time:0.###} s of game time, scene '{engine.Scenes.Active.Name}'"));
        return ExitCodes.Success;
    }
}
