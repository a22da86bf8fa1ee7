/*
 * Measures the intro video's download and decoding and prints the figures to the console. Run
 * works in a temporary folder: the download comes first and needs no ffmpeg, then the decoder is
 * tried on the given file or on the one found in the assets folder. Download plays server and
 * client in one process, so its memory figures cover both. Decode opens the file twice, once to
 * drain it as fast as pictures arrive and once at a window's pace.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using NukoFarm.Desktop.Video;
using NukoFarm.Platform.Device;
using NukoFarm.Server;

namespace NukoFarm.Bench;

/// <summary>
/// The intro video's two costs: its download (a 50 MB body from our server on loopback into a data-folder file:
/// throughput, and how much the process's memory grows while it streams), and its decoding (a 720p file through
/// ffmpeg's pipe: the cost of a frame unpaced, and the frames passed over when a 60 fps window takes them).
/// </summary>
public static class IntroVideoProbe
{
    private const int BodyBytes = 50 * 1000 * 1000;

    public static void Run(string? video)
    {
        var folder = Directory.CreateTempSubdirectory("nukofarm-video-probe-").FullName;
        try
        {
            Download(folder).GetAwaiter().GetResult();
            // Without ffmpeg the probe ends here with a printed line, after the download figures
            // are already out; the finally block still removes the folder.
            if (FfmpegTools.Find() is not { } tools)
            {
                Console.WriteLine("decoder: " + FfmpegTools.MissingLine);
                return;
            }
            Decode(tools, video ?? Committed());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task Download(string folder)
    {
        string body = Path.Combine(folder, "body.mp4");
        var bytes = new byte[BodyBytes];
        // A fixed seed gives the same body on every run of the probe.
        new Random(5).NextBytes(bytes);
        "\0\0\0\u0020ftypisom"u8.ToArray().CopyTo(bytes, 0);
        File.WriteAllBytes(body, bytes);
        // Drops the only reference to the 50 MB array, so that the forced collection below can
        // free it before the baseline is read.
        bytes = null;
        // Port 0 lets the system choose a free port, so the real address can only be read from the
        // server's features once it has started.
        var app = ServerApp.Build(["--Logging:LogLevel:Default=Warning", "--Intro:VideoPath=" + body], "http://127.0.0.1:0");
        await app.StartAsync();
        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/') + "/";
        // The client hands its callbacks to this queue, and they run only when the waiting loop
        // below takes them out, on the thread of that loop.
        var posted = new ConcurrentQueue<Action>();
        using var http = new GameHttp(new ServiceAddresses(folder, new GameLog(), _ => null), posted.Enqueue, new GameLog());
        for (int run = 0; run < 3; run++)
        {
            // Collects before each run, so that garbage from the run before does not sit in the
            // baseline.
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            using var self = Process.GetCurrentProcess();
            self.Refresh();
            // The peak starts at the baseline, so the growth printed is never below zero.
            long baseline = self.WorkingSet64, peak = baseline, allocated = GC.GetTotalAllocatedBytes(precise: true);
            var watch = Stopwatch.StartNew();
            var download = http.DownloadToFile(new Uri(address + "intro/videoIntro.mp4?dl=1"), Path.Combine(folder, "videoIntro.mp4.part"), 200L * 1000 * 1000, TimeSpan.FromSeconds(30));
            while (!download.IsDone)
            {
                while (posted.TryDequeue(out var action)) action();
                self.Refresh();
                // Memory is sampled between short sleeps, so a spike that falls between two
                // samples is missed.
                peak = Math.Max(peak, self.WorkingSet64);
                Thread.Sleep(1);
            }
            watch.Stop();
            long moved = GC.GetTotalAllocatedBytes(precise: true) - allocated;
            // Megabytes are decimal here: 50,000,000 bytes in 250 ms print as 50.0 MB and 200
            // MB/s. An error is printed at the end of the line and the next run still follows.
            Console.WriteLine($"download run {run + 1}: status {download.Status}, {download.Length / 1e6:0.0} MB in {watch.Elapsed.TotalMilliseconds:0} ms = "
                + $"{download.Length / 1e6 / watch.Elapsed.TotalSeconds:0} MB/s; resident memory grew by at most {(peak - baseline) / 1e6:0.0} MB; "
                + $"{moved / 1e6:0.0} MB allocated by the process (server and client) meanwhile{(download.Error is { } e ? "; error " + e : "")}");
        }
        await app.StopAsync();
    }

    private static void Decode(FfmpegTools tools, string file)
    {
        // A file whose facts cannot be read stops the probe with the reader's reason, before any
        // decoder is opened.
        var facts = NukoFarm.Desktop.Video.VideoProbe.Read(tools, file, out string reason) ?? throw new InvalidOperationException(reason);
        Console.WriteLine($"decoder: {file}: {facts.Width}x{facts.Height} at {facts.FramesPerSecond:0.##} fps");
        using (var decoder = new FfmpegDecoder(tools, file, facts, withSound: false, new GameLog()))
        {
            var watch = Stopwatch.StartNew();
            var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
            int frames = 0;
            while (!decoder.PictureFinished)
            {
                // Asking for the picture numbered by the count so far means the next one in line
                // is always due, so the pipe sets the pace and not a clock. When none is ready the
                // thread yields and asks again.
                if (decoder.TakeDue(frames, out _) is { } frame)
                {
                    decoder.Return(frame.Pixels);
                    frames++;
                }
                else Thread.Yield();
            }
            watch.Stop();
            // 300 frames in 600 ms would print as 2.00 ms a frame and 500 fps.
            Console.WriteLine($"decoder unpaced: {frames} frames in {watch.Elapsed.TotalMilliseconds:0} ms = {watch.Elapsed.TotalMilliseconds / frames:0.00} ms a frame "
                + $"({frames / watch.Elapsed.TotalSeconds:0} fps; ffmpeg's own processor time not counted; this process, its pipe reader and this spinning loop, {(Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / frames:0.00} ms a frame)");
        }
        using (var decoder = new FfmpegDecoder(tools, file, facts, withSound: false, new GameLog()))
        {
            // The window's loop: 60 frames a second, the due picture taken once per frame as the player does.
            var tick = TimeSpan.FromSeconds(1.0 / 60);
            while (!decoder.HasFrame) Thread.Yield();
            // The clock starts once a first picture is waiting, so the time ffmpeg takes to start
            // does not make the early pictures late.
            var clock = Stopwatch.StartNew();
            int shown = 0, dropped = 0, windowFrames = 0;
            long takeTicks = 0;
            while (!decoder.PictureFinished)
            {
                // Each deadline counts from the start of the clock and not from the previous
                // frame, so one long sleep does not push back all the later ones.
                var next = tick * (windowFrames + 1);
                // The number of the picture due now: half a second into a 24 fps file gives 12.
                // The small addition keeps a product that rounds to just under 12 from being
                // floored to 11.
                int due = (int)Math.Floor(clock.Elapsed.TotalSeconds * facts.FramesPerSecond + 1e-6);
                long before = Stopwatch.GetTimestamp();
                if (decoder.TakeDue(due, out int passed) is { } frame)
                {
                    shown++;
                    dropped += passed;
                    decoder.Return(frame.Pixels);
                }
                // Only taking and returning the picture is timed, not the sleep; window frames
                // that find nothing due count as well.
                takeTicks += Stopwatch.GetTimestamp() - before;
                windowFrames++;
                var wait = next - clock.Elapsed;
                // A window frame already past its deadline goes straight on, which lets the loop
                // catch up.
                if (wait > TimeSpan.Zero) Thread.Sleep(wait);
            }
            Console.WriteLine($"decoder at 60 fps: {windowFrames} window frames, {shown} pictures shown, {dropped} passed over, "
                + $"{(double)takeTicks / Stopwatch.Frequency * 1000 / windowFrames:0.000} ms a window frame to take the due picture");
        }
    }

    private static string Committed()
    {
        // Climbs from the folder of the running program towards the root and takes the first
        // match, so the probe works from any build output folder beneath the one that holds
        // assets.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "video", "videoIntro.mp4");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("assets/video/videoIntro.mp4 was not found above " + AppContext.BaseDirectory);
    }
}
