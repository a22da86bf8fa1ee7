using NukoFarm.Desktop.Window;
using NukoFarm.Platform.Settings;
using NukoFarm.Platform.Time;

namespace NukoFarm.Desktop.Hosting;

/// <summary>Runs the game from a command line: checks the options, sets the game up, then runs it in the window or headless.</summary>
internal static class DesktopHost
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var options = HostOptions.Parse(args, out string problem);
        if (options is null)
        {
            errors.WriteLine($"NukoFarm.Desktop: {problem}");
            errors.WriteLine("Run with --help to see the options.");
            return ExitCodes.BadOptions;
        }
        if (options.ShowHelp)
        {
            output.WriteLine(HostOptions.Usage);
            return ExitCodes.Success;
        }

        if (options.Autoplay is { } autoplay) return AutoplayCommand.Run(autoplay, output, errors);

        // Timed frames step the clock, so every run draws the same frames however long each one takes.
        var clock = options.Headless || options.FrameTimes ? GameClock.Stepped() : GameClock.Real();
        using var session = GameSession.Open(options, clock, BuildEdition.DataRoot(BuildEdition.Current, DataFolders.DefaultDataRoot()), errors);
        var scene = StartScene.Choose(options.Scene, session.Engine.Scenes.SceneNames, out problem);
        if (scene is null)
        {
            errors.WriteLine($"NukoFarm.Desktop: {problem}");
            return ExitCodes.BadOptions;
        }
        return options.Headless
            ? HeadlessRun.Run(session, options, scene, output)
            : WindowRun.Run(session, options, scene, output, errors);
    }
}
