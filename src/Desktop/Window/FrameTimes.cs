using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace NukoFarm.Desktop.Window;

/// <summary>
/// How long each frame of a timed window run took, split into its four stages: the game's frame, collecting
/// what it draws, handing the drawing to the GPU, and showing (sending the last batch, waiting for the pixels and
/// swapping; when a frame is shown once the next is made, a software GL fills them meanwhile). The first frames
/// load pictures and fonts, so they are left out of the figures. The processor time of the whole
/// process (the software GL's own threads included) is read too: on a shared machine the wall time of a frame moves
/// with the load, the work done much less. Where the system tells it (Linux), the game thread's own processor time is
/// kept per stage too: the frame's drawing work apart from the software GL's filling in its own threads.
/// </summary>
internal sealed class FrameTimes(int warmUpFrames = FrameTimes.DefaultWarmUpFrames)
{
    public const int DefaultWarmUpFrames = 10;
    private readonly int _warmUp = warmUpFrames;
    public const double FrameBudgetMs = 1000.0 / WindowRun.FramesPerSecond;

    public enum Stage { Game, DrawList, Drawing, Showing }
    private const int StageCount = 4;

    private readonly List<double[]> _frames = new();
    private readonly List<double[]> _threadFrames = new();
    private readonly double[] _currentThread = new double[StageCount];
    private double _threadMark;
    /// <summary>The process's processor time when each kept frame began, and once more after the last.</summary>
    private readonly List<TimeSpan> _processor = new();
    private readonly Process _process = Process.GetCurrentProcess();
    private readonly double[] _current = new double[StageCount];
    private long _mark;
    private int _seen;

    public void BeginFrame()
    {
        Array.Clear(_current);
        Array.Clear(_currentThread);
        if (_seen >= _warmUp) _processor.Add(ProcessorTime());
        _mark = Stopwatch.GetTimestamp();
        _threadMark = ThreadProcessorMs();
    }

    /// <summary>Ends <paramref name="stage"/> now; the next stage starts at once.</summary>
    public void End(Stage stage)
    {
        long now = Stopwatch.GetTimestamp();
        _current[(int)stage] += Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
        _mark = now;
        double thread = ThreadProcessorMs();
        _currentThread[(int)stage] += thread - _threadMark;
        _threadMark = thread;
    }

    /// <summary>Leaves the time since the last stage ended out of every stage (a screenshot being saved).</summary>
    public void Skip()
    {
        _mark = Stopwatch.GetTimestamp();
        _threadMark = ThreadProcessorMs();
    }

    public void EndFrame()
    {
        if (_seen++ < _warmUp) return;
        _frames.Add((double[])_current.Clone());
        _threadFrames.Add((double[])_currentThread.Clone());
    }

    public int Count => _frames.Count;

    private const int ThreadClock = 3; // CLOCK_THREAD_CPUTIME_ID

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern unsafe int ClockGetTime(int clock, long* time);

    /// <summary>The calling thread's processor time in milliseconds; NaN where the system does not tell it this way.</summary>
    private static unsafe double ThreadProcessorMs()
    {
        if (!OperatingSystem.IsLinux()) return double.NaN;
        long* time = stackalloc long[2];
        return ClockGetTime(ThreadClock, time) == 0 ? time[0] * 1000.0 + time[1] / 1e6 : double.NaN;
    }

    private TimeSpan ProcessorTime()
    {
        _process.Refresh();
        return _process.TotalProcessorTime;
    }

    /// <summary>
    /// The figures as lines, in milliseconds: the order statistics of whole frames, then the busiest second (the
    /// run of a second's frames that took longest together), which says whether the run kept its frame rate, with
    /// each stage's share of it.
    /// </summary>
    public string Report()
    {
        if (_frames.Count == 0) return $"frame times: no frame after the {_warmUp} warm-up frames (give --frames above {_warmUp})";
        var totals = _frames.Select(f => f.Sum()).ToArray();
        var sorted = totals.Order().ToArray();
        double Percentile(double share) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];
        int over = totals.Count(t => t > FrameBudgetMs);
        int span = Math.Min(WindowRun.FramesPerSecond, totals.Length);
        int busiest = 0;
        double window = totals.Take(span).Sum(), most = window;
        for (int i = span; i < totals.Length; i++)
        {
            window += totals[i] - totals[i - span];
            if (window > most) (most, busiest) = (window, i - span + 1);
        }
        var busy = _frames.Skip(busiest).Take(span).ToArray();
        if (_processor.Count == _frames.Count) _processor.Add(ProcessorTime());
        double processor = (_processor[busiest + span] - _processor[busiest]).TotalMilliseconds / span;
        double StageMean(Stage s) => busy.Average(f => f[(int)s]);
        var busyThread = _threadFrames.Skip(busiest).Take(span).ToArray();
        double threadFrame = busyThread.Average(f => f.Sum()), threadDrawing = busyThread.Average(f => f[(int)Stage.Drawing]);
        string thread = double.IsNaN(threadFrame) ? "" : $"; game thread {threadFrame:0.00} ms a frame (drawing {threadDrawing:0.00} ms)";
        return string.Create(CultureInfo.InvariantCulture,
            $"frame times: {totals.Length} frames after {_warmUp} warm-up frames: mean {totals.Average():0.00} ms, median {Percentile(0.5):0.00} ms, "
            + $"95th percentile {Percentile(0.95):0.00} ms, slowest {sorted[^1]:0.00} ms; {over} over {FrameBudgetMs:0.0} ms ({WindowRun.FramesPerSecond} fps)\n"
            + $"busiest second (frames {busiest + _warmUp} to {busiest + _warmUp + span - 1}): {most / span:0.00} ms a frame ({1000.0 * span / most:0.0} fps); "
            + $"game {StageMean(Stage.Game):0.00} ms, draw list {StageMean(Stage.DrawList):0.00} ms, drawing {StageMean(Stage.Drawing):0.00} ms, "
            + $"showing {StageMean(Stage.Showing):0.00} ms; processor time {processor:0.00} ms a frame (all threads){thread}");
    }
}
