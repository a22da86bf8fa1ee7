/*
 * Opens the raylib window, runs a game session in it and returns an exit code. Run claims the
 * display, creates the window, connects the clipboard, captures, sound and video to the engine,
 * starts the session and hands over to Loop. Each pass of Loop feeds window size, focus, pointer
 * and keys to the engine before advancing it, then shows the previous frame and draws the new one.
 * Captures links the two: the delegate set in Run adds callbacks, and Loop empties it. However
 * Loop ends, Run's finally block quits the session and closes the window last.
 */
using NukoFarm.Desktop.Audio;
using NukoFarm.Desktop.Hosting;
using NukoFarm.Desktop.Rendering;
using NukoFarm.Desktop.Video;
using NukoFarm.Platform.Audio;
using Raylib_cs;

namespace NukoFarm.Desktop.Window;

/// <summary>
/// The game in its window: 60 frames a second, resizable, portrait or landscape. Escape is the back key
/// and never closes the window; the close button ends the game. Mouse and touch are the pointer; focus
/// and minimising are the game's focus and pause events.
/// </summary>
internal static class WindowRun
{
    // The game's asks for the next drawn frame, answered right after it is drawn.
    private static readonly List<Action<byte[]?>> Captures = new();

    public const string Title = "Nuko Farm";
    public const string DeveloperMark = " [developer]";
    public const string DeveloperTitle = Title + DeveloperMark;
    public const int FramesPerSecond = 60;
    private const int SmallestWindowSide = 160;

    /// <summary>
    /// Returns Failure before the game starts if no display can be held or raylib reports no ready
    /// window; otherwise the result is Loop's. An exception during setup or play still passes
    /// through the cleanup below.
    /// </summary>
    public static int Run(GameSession session, HostOptions options, string scene, TextWriter output, TextWriter errors)
    {
        // The hold spans InitWindow and ends with this block, before the readiness check.
        using (var display = DisplayCheck.Hold(out string reason))
        {
            if (display is null)
            {
                errors.WriteLine($"NukoFarm.Desktop: the window cannot be opened: {reason} (--headless runs without a window)");
                return ExitCodes.Failure;
            }
            // Routed before InitWindow, so that raylib's lines about opening the window reach the
            // log too.
            RaylibLog.RouteTo(session.Log, options.Verbose);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            var title = BuildEdition.Title(session.Game.Edition);
            Raylib.InitWindow(options.Width, options.Height, session.Game.Developer.IsOn ? title + DeveloperMark : title);
        }
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine("NukoFarm.Desktop: the window could not be opened (is a graphical display available? try --headless)");
            return ExitCodes.Failure;
        }

        SetIcon(session);
        // A silent sink stands in until the real one opens, so cleanup has something valid if an
        // earlier step throws; renderer and video start as null for the same reason.
        IAudioSink sink = new SilentAudioSink();
        FrameRenderer? renderer = null;
        FfmpegVideoPlayer? video = null;
        try
        {
            // raylib closes on Escape by default; with no exit key, WindowShouldClose answers only
            // to the close button.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(SmallestWindowSide, SmallestWindowSide);
            // Timed frames run as fast as they can be made, so the figures show how far each is from the cap.
            Raylib.SetTargetFPS(options.FrameTimes ? 0 : FramesPerSecond);
            session.Engine.Device.Clipboard = text => Raylib.SetClipboardText(text);
            session.Engine.Device.BackgroundSender = Raylib.MinimizeWindow;
            session.Engine.Device.ScreenCapture = done => Captures.Add(done);
            sink = RaylibAudioSink.Open(session.Log, errors);
            renderer = new FrameRenderer(session.Engine.Assets, session.Log);
            // Video sound is asked for only when the opened sink is raylib's own.
            video = new FfmpegVideoPlayer(session.Log, FfmpegTools.Find(), withSound: sink is RaylibAudioSink);
            session.Engine.UseVideo(video);
            session.Engine.AddEndOfFrame(video.Pump);
            renderer.Video = video;
            // The session gets the window's actual size before it starts, since that may differ
            // from the size in the options.
            session.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            session.Start(sink, scene);
            return Loop(session, options, renderer, output, errors);
        }
        finally
        {
            // Order matters: the session quits while video, renderer and sink still exist, and the
            // window closes after the renderer is disposed, because closing it destroys the GL
            // context.
            session.Quit();
            video?.Dispose();
            renderer?.Dispose();
            (sink as IDisposable)?.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>The window wears its edition's icon; without the picture it keeps the system's, and says so.</summary>
    private static void SetIcon(GameSession session)
    {
        var icon = session.Engine.Assets.Sprite(BuildEdition.IconSprite(session.Game.Edition));
        // A placeholder, a sprite without a path and a path with no file all end in the same
        // warning, and the run goes on.
        if (icon.IsPlaceholder || icon.FullPath is not { } path || !File.Exists(path))
        {
            session.Log.Warn($"window: the icon picture {icon.Name} is missing; the window keeps the system's icon");
            return;
        }
        // The image is native memory that the garbage collector does not free, so it is unloaded
        // by hand once the icon is set.
        var image = Raylib.LoadImage(path);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    private static int Loop(GameSession session, HostOptions options, FrameRenderer renderer, TextWriter output, TextWriter errors)
    {
        var engine = session.Engine;
        var pointer = new PointerTracker();
        var limit = options.Limit;
        long frames = 0;
        bool captured = false;
        var script = new WindowScript(options, session.Game);
        var times = options.FrameTimes ? new FrameTimes(options.TimeFrom ?? FrameTimes.DefaultWarmUpFrames) : null;
        var presenter = new FramePresenter(GlFlush.Load(), overlapped: !options.SerialFrames);
        var memory = options.MemoryReportSeconds is { } every ? new MemoryReport(session.Game, renderer, output, every) : null;
        var heap = HeapTrim.Load();
        // Here frames counts finished frames; inside the pass, until it is raised, the same number
        // is the current frame's index from 0.
        while (!Raylib.WindowShouldClose() && !engine.QuitRequested && !limit.IsReached(frames, engine.Clock.Time))
        {
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            // A zero width or height is not passed on; the session keeps its last size.
            if (width > 0 && height > 0) session.SetScreenSize(width, height);
            bool minimised = Raylib.IsWindowMinimized();
            WindowStateEvents.Apply(engine, Raylib.IsWindowFocused(), minimised);
            pointer.Feed(ReadPointer(), engine.Input);
            KeyboardTyping.Feed(engine.Typing, engine.Input);

            script.BeforeFrame(frames);
            // Asked before frames goes up, so it speaks of the frame about to run.
            bool last = limit.IsLastFrame(frames);
            times?.BeginFrame();
            engine.Frame();
            frames++;
            times?.End(FrameTimes.Stage.Game);

            // Minimised, the engine still runs its frame but nothing is collected or drawn, and
            // waiting captures stay queued until a frame has a draw list.
            var list = minimised ? null : engine.CollectDrawList();
            times?.End(FrameTimes.Stage.DrawList);
            // The frame before is shown only now, its pixels filled in while this one was made.
            presenter.ShowPending();
            times?.End(FrameTimes.Stage.Showing);

            Raylib.BeginDrawing();
            if (list is not null) renderer.Draw(engine, list);
            times?.End(FrameTimes.Stage.Drawing);
            if (Captures.Count > 0 && list is not null)
            {
                var png = FrameCapture.Png();
                // Copied and cleared before the calls, so a callback may ask for another capture:
                // that one waits for the next drawn frame instead of changing the list being
                // walked.
                var waiting = Captures.ToArray();
                Captures.Clear();
                foreach (var done in waiting) done(png);
            }
            if (last && options.ScreenshotPath is { } path)
            {
                // Taken while the drawing is still open, before the presenter is told the frame is
                // drawn.
                captured = FrameCapture.Save(path, output, errors);
                if (!captured)
                {
                    // Closes the BeginDrawing above, as this return bypasses the presenter.
                    Raylib.EndDrawing();
                    return ExitCodes.Failure;
                }
                times?.Skip();
            }
            presenter.Drawn();
            times?.End(FrameTimes.Stage.Showing);
            times?.EndFrame();
            memory?.Check();
            heap.AfterFrame();
        }
        // The loop shows a pending frame only during the next pass, so the final one is shown
        // here.
        presenter.ShowPending();
        if (times is not null)
        {
            output.WriteLine(times.Report());
            output.WriteLine(presenter.Overlapped
                ? $"frames shown once the next was made; the GL {(presenter.FlushBound ? "was asked to start each at once (glFlush)" : "offers no glFlush: each started when shown")}"
                : "frames shown as soon as drawn (--serial-frames)");
        }
        // Reached when the run ends early: closed after 40 of 100 frames, the last frame never
        // came, so the missing screenshot makes the run a failure.
        if (options.ScreenshotPath is not null && !captured)
        {
            errors.WriteLine($"NukoFarm.Desktop: the game ended after {frames} of {options.Frames} frames; no screenshot was taken");
            return ExitCodes.Failure;
        }
        return ExitCodes.Success;
    }

    /// <summary>
    /// The touch position is read only with a finger down; otherwise it stays (0, 0), which
    /// PointerTracker ignores at a touch count of 0.
    /// </summary>
    private static PointerReading ReadPointer()
    {
        int touches = Raylib.GetTouchPointCount();
        return new PointerReading(
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left),
            Raylib.GetMousePosition(),
            touches,
            touches > 0 ? Raylib.GetTouchPosition(0) : default);
    }
}
