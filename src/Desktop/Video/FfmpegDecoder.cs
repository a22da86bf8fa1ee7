using System.Diagnostics;
using System.Globalization;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Desktop.Video;

/// <summary>
/// One file decoded by ffmpeg: the picture as raw RGBA frames on one pipe, the sound as 16-bit stereo PCM at
/// <see cref="SampleRate"/> on another, each pipe read by a thread of its own into a short queue. The game's
/// thread takes frames and sound from the queues; a full queue holds ffmpeg back, so memory stays at a few frames.
/// </summary>
internal sealed class FfmpegDecoder : IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    public const int BytesPerSoundFrame = Channels * 2;
    // Frames decoded ahead of the picture shown: enough to ride over a slow frame of the game, few enough to stay small.
    private const int FramesAhead = 4;
    private const int SoundChunkBytes = 16 * 1024;
    // About three seconds of sound decoded ahead.
    private const int SoundChunksAhead = 32;

    private readonly GameLog _log;
    private readonly object _gate = new();
    private readonly Queue<(int Index, byte[] Pixels)> _frames = new();
    private readonly Stack<byte[]> _spareFrames = new();
    private readonly Queue<byte[]> _sound = new();
    private readonly List<Process> _processes = new();
    private readonly List<Thread> _readers = new();
    private byte[]? _soundHead;
    private int _soundHeadUsed;
    private int _framesRead;
    private bool _pictureDone, _soundDone, _stopping;

    public FfmpegDecoder(FfmpegTools tools, string file, VideoFacts facts, bool withSound, GameLog log)
    {
        _log = log;
        Facts = facts;
        FrameBytes = facts.Width * facts.Height * 4;
        string rate = facts.FramesPerSecond.ToString("0.######", CultureInfo.InvariantCulture);
        var picture = Start(tools, file, "-map", "0:v:0", "-fps_mode", "cfr", "-r", rate, "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1");
        if (picture is null)
        {
            _pictureDone = _soundDone = true;
            Failed = true;
            return;
        }
        Reader("video frames", () => ReadFrames(picture));
        var sound = withSound && facts.HasSound
            ? Start(tools, file, "-map", "0:a:0", "-f", "s16le", "-acodec", "pcm_s16le", "-ac", "2", "-ar", SampleRate.ToString(CultureInfo.InvariantCulture), "pipe:1")
            : null;
        if (sound is null) _soundDone = true;
        else
        {
            HasSound = true;
            Reader("video sound", () => ReadSound(sound));
        }
    }

    public VideoFacts Facts { get; }
    public int FrameBytes { get; }
    public bool HasSound { get; }

    /// <summary>The picture pipe closed without a single frame: the file cannot be played.</summary>
    public bool Failed { get; private set; }

    public int FramesRead { get { lock (_gate) return _framesRead; } }

    /// <summary>Every frame was read and taken.</summary>
    public bool PictureFinished { get { lock (_gate) return _pictureDone && _frames.Count == 0; } }

    public bool SoundFinished { get { lock (_gate) return _soundDone && _sound.Count == 0 && _soundHead is null; } }

    public bool HasFrame { get { lock (_gate) return _frames.Count > 0; } }

    public bool HasSoundReady { get { lock (_gate) return _sound.Count > 0 || _soundHead is not null || _soundDone; } }

    /// <summary>
    /// The newest frame whose number is at most <paramref name="due"/>, or null when none is due yet; the frames
    /// before it are passed over and counted in <paramref name="dropped"/>. Give the frame back with <see cref="Return"/>.
    /// </summary>
    public (int Index, byte[] Pixels)? TakeDue(int due, out int dropped)
    {
        dropped = 0;
        (int, byte[])? taken = null;
        lock (_gate)
        {
            while (_frames.Count > 0 && _frames.Peek().Index <= due)
            {
                if (taken is { } older)
                {
                    _spareFrames.Push(older.Item2);
                    dropped++;
                }
                taken = _frames.Dequeue();
            }
            if (taken is not null) Monitor.PulseAll(_gate);
        }
        return taken;
    }

    public void Return(byte[] pixels)
    {
        lock (_gate) _spareFrames.Push(pixels);
    }

    /// <summary>Fills <paramref name="into"/> with decoded sound as far as there is some; returns the bytes written.</summary>
    public int ReadSound(Span<byte> into)
    {
        int written = 0;
        lock (_gate)
        {
            while (written < into.Length)
            {
                if (_soundHead is null)
                {
                    if (_sound.Count == 0) break;
                    _soundHead = _sound.Dequeue();
                    _soundHeadUsed = 0;
                    Monitor.PulseAll(_gate);
                }
                int n = Math.Min(into.Length - written, _soundHead.Length - _soundHeadUsed);
                _soundHead.AsSpan(_soundHeadUsed, n).CopyTo(into[written..]);
                written += n;
                _soundHeadUsed += n;
                if (_soundHeadUsed == _soundHead.Length) _soundHead = null;
            }
        }
        return written;
    }

    private Process? Start(FfmpegTools tools, string file, params string[] output)
    {
        var start = new ProcessStartInfo(tools.Ffmpeg)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-v", "error", "-nostdin", "-i", file }.Concat(output)) start.ArgumentList.Add(arg);
        try
        {
            var process = Process.Start(start)!;
            // ffmpeg blocks once its error pipe is full; what it says goes to the log.
            process.ErrorDataReceived += (_, e) => { if (!string.IsNullOrWhiteSpace(e.Data)) _log.Warn("video: ffmpeg: " + VideoProbe.Shorten(e.Data)); };
            process.BeginErrorReadLine();
            lock (_gate) _processes.Add(process);
            return process;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log.Warn("video: ffmpeg could not be started: " + ex.Message);
            return null;
        }
    }

    private void Reader(string name, Action read)
    {
        var thread = new Thread(() => read()) { IsBackground = true, Name = name };
        _readers.Add(thread);
        thread.Start();
    }

    private void ReadFrames(Process process)
    {
        var pipe = process.StandardOutput.BaseStream;
        try
        {
            for (int index = 0; ; index++)
            {
                byte[] pixels;
                lock (_gate)
                {
                    while (_frames.Count >= FramesAhead && !_stopping) Monitor.Wait(_gate);
                    if (_stopping) break;
                    pixels = _spareFrames.Count > 0 ? _spareFrames.Pop() : new byte[FrameBytes];
                }
                if (!Fill(pipe, pixels)) break;
                lock (_gate)
                {
                    _frames.Enqueue((index, pixels));
                    _framesRead++;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException) { }
        lock (_gate)
        {
            _pictureDone = true;
            if (_framesRead == 0 && !_stopping) Failed = true;
        }
    }

    private void ReadSound(Process process)
    {
        var pipe = process.StandardOutput.BaseStream;
        try
        {
            while (true)
            {
                lock (_gate)
                {
                    while (_sound.Count >= SoundChunksAhead && !_stopping) Monitor.Wait(_gate);
                    if (_stopping) break;
                }
                var chunk = new byte[SoundChunkBytes];
                int n = pipe.ReadAtLeast(chunk, chunk.Length, throwOnEndOfStream: false);
                n -= n % BytesPerSoundFrame;
                if (n > 0) lock (_gate) _sound.Enqueue(n == chunk.Length ? chunk : chunk[..n]);
                if (n < chunk.Length) break;
            }
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException) { }
        lock (_gate) _soundDone = true;
    }

    // A whole frame, or false at the end of the pipe (a part frame at the end is no frame).
    private static bool Fill(Stream pipe, byte[] pixels) => pipe.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false) == pixels.Length;

    public void Dispose()
    {
        Process[] processes;
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
            processes = _processes.ToArray();
            _processes.Clear();
        }
        foreach (var process in processes)
        {
            try
            {
                if (!process.HasExited) process.Kill(entireProcessTree: true);
                process.WaitForExit(2000);
            }
            catch (Exception ex) when (ex is InvalidOperationException or System.ComponentModel.Win32Exception) { }
            process.Dispose();
        }
        foreach (var reader in _readers) reader.Join(2000);
    }
}
