/*
 * Checks what native libraries and the audio sink put into the game log. Raylib lines pass through
 * RaylibLog.Write, which sets prefix and severity; the sink reports a missing device through
 * SayNoDevice; ALSA messages arrive through the handler that AlsaErrors.RouteTo installs. Each
 * test builds its own GameLog and reads Recent, and the raylib test also looks at the log file.
 */
using System.Runtime.InteropServices;
using NukoFarm.Desktop.Audio;
using NukoFarm.Desktop.Window;
using NukoFarm.Platform.Logging;
using Raylib_cs;

namespace NukoFarm.Desktop.Tests.Window;

public class NativeLogTests
{
    /// <summary>
    /// Info gets the bare "raylib: " prefix, a warning adds "warning: " and both Error and Fatal
    /// add "error: ". The playback device warning is the exception and is logged like an ordinary
    /// line. The Error case also shows that a trailing newline is dropped.
    /// </summary>
    [Theory]
    [InlineData(TraceLogLevel.Info, "AUDIO: Device initialized successfully", "raylib: AUDIO: Device initialized successfully", false)]
    [InlineData(TraceLogLevel.Warning, "AUDIO: Failed to load sound data", "warning: raylib: AUDIO: Failed to load sound data", false)]
    // The sink says there is no sound device in a line of its own.
    [InlineData(TraceLogLevel.Warning, "AUDIO: Failed to initialize playback device", "raylib: AUDIO: Failed to initialize playback device", false)]
    [InlineData(TraceLogLevel.Error, "FILEIO: [x.png] Failed to open file\n", "error: raylib: FILEIO: [x.png] Failed to open file", true)]
    [InlineData(TraceLogLevel.Fatal, "GL: out of memory", "error: raylib: GL: out of memory", true)]
    public void A_raylib_line_goes_into_the_game_log_by_its_level_and_only_errors_reach_the_file(TraceLogLevel level, string text, string line, bool inFile)
    {
        var file = Path.Combine(Path.GetTempPath(), "nuko-rlog-" + Guid.NewGuid().ToString("N") + ".log");
        try
        {
            var log = new GameLog(file, enabled: true);
            RaylibLog.Write(log, level, text);
            Assert.Equal(new[] { line }, log.Recent);
            // The file may not exist when no error was written, so existence is tested before
            // reading.
            Assert.Equal(inFile, File.Exists(file) && File.ReadAllText(file).Contains(line));

            var quiet = new GameLog();
            RaylibLog.Write(quiet, level, text);
            // The shipped game keeps ordinary lines off: only errors are kept.
            Assert.Equal(inFile ? 1 : 0, quiet.Recent.Count);
        }
        finally
        {
            // File.Delete accepts a missing file, so the cases that write none need no check.
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_missing_sound_device_is_said_once_on_the_console_and_once_in_the_log(bool logOn, bool echoed)
    {
        var log = new GameLog(enabled: logOn) { EchoToConsole = echoed };
        var console = new StringWriter();
        RaylibAudioSink.SayNoDevice(log, console);

        var logLines = log.Recent.Where(l => l.Contains("sound device", StringComparison.Ordinal)).ToList();
        var consoleLines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(logOn ? 1 : 0, logLines.Count);
        // An echoed log already put its line on the console.
        Assert.Equal(1, (echoed ? 1 : 0) + consoleLines.Length);
        // Trim removes the carriage return that splitting on '\n' leaves behind where lines end in
        // CRLF.
        Assert.All(logLines.Concat(consoleLines), l => Assert.Equal(RaylibAudioSink.NoDeviceLine, l.Trim()));
    }

    [Fact]
    public unsafe void What_alsa_says_about_a_device_it_cannot_find_goes_to_the_log()
    {
        var log = new GameLog(enabled: true);
        // Machines without ALSA have no such lines to quiet.
        if (!AlsaErrors.RouteTo(log) || !NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        try
        {
            // The export is called through a raw pointer, so this signature must match the C
            // function exactly, including the cdecl convention.
            var open = (delegate* unmanaged[Cdecl]<IntPtr*, sbyte*, int, int, int>)NativeLibrary.GetExport(library, "snd_pcm_open");
            IntPtr pcm;
            // C reads the name up to a zero byte, hence the explicit terminator.
            var name = "nukofarm-no-such-device\0"u8;
            fixed (byte* n = name)
                Assert.NotEqual(0, open(&pcm, (sbyte*)n, 0, 0));
            // Opening the device has to come after RouteTo, or the message would not pass through
            // the log.
            Assert.Contains(log.Recent, l => l.StartsWith("audio: alsa: ", StringComparison.Ordinal) && l.Contains("Unknown PCM"));
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
