using System.Diagnostics;
using System.Globalization;

namespace NukoFarm.Desktop.Window;

/// <summary>
/// How long each frame of a timed window run took, split into its four stages: the game's frame, collecting
/// what it draws, handing the drawing to the GPU, and showing (sending the last batch, waiting for the pixels and
/// swapping; when a frame is shown once the next is made, a software GL fills them meanwhile). The first frames
/// load pictures and fonts, so they are left out of the figures. The processor time of the whole
/// process (the software GL's own threads included) is read too: on a shared machine the wall time of a frame moves
/// with the load, the work done much less.
/// </summary>
internal sealed class FrameTimes(int warmUpFrames = FrameTimes.DefaultWarmUpFrames)
{
    public const int DefaultWarmUpFrames = 10;
    private readonly int _warmUp = warmUpFrames;
    public const double FrameBudgetMs = 1000.0 / WindowRun.FramesPerSecond;

    public enum Stage { Game, DrawList, Drawing, Showing }
    private const int StageCount = 4;

    private readonly List<double[]> _frames = new();
    /// <summary>The process's processor time when each kept frame began, and once more after the last.</summary>
    private readonly List<TimeSpan> _processor = new();
    private readonly Process _process = Process.GetCurrentProcess();
    private readonly double[] _current = new double[StageCount];
    private long _mark;
    private int _seen;

    public void BeginFrame()
    {
        Array.Clear(_current);
        if (_seen >= _warmUp) _processor.Add(ProcessorTime());
        _mark = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends <paramref name="stage"/> now; the next stage starts at once.</summary>
    public void End(Stage stage)
    {
        long now = Stopwatch.GetTimestamp();
        _current[(int)stage] += Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
        _mark = now;
    }

    /// <summary>Leaves the time since the last stage ended out of every stage (a screenshot being saved).</summary>
    public void Skip() => _mark = Stopwatch.GetTimestamp();

    public void EndFrame()
    {
        if (_seen++ >= _warmUp) _frames.Add((double[])_current.Clone());
    }

    public int Count => _frames.Count;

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
        return string.Create(CultureInfo.InvariantCulture,
            $"frame times: {totals.Length} frames after {_warmUp} warm-up frames: mean {totals.Average():0.00} ms, median {Percentile(0.5):0.00} ms, "
            + $"95th percentile {Percentile(0.95):0.00} ms, slowest {sorted[^1]:0.00} ms; {over} over {FrameBudgetMs:0.0} ms ({WindowRun.FramesPerSecond} fps)\n"
            + $"busiest second (frames {busiest + _warmUp} to {busiest + _warmUp + span - 1}): {most / span:0.00} ms a frame ({1000.0 * span / most:0.0} fps); "
            + $"game {StageMean(Stage.Game):0.00} ms, draw list {StageMean(Stage.DrawList):0.00} ms, drawing {StageMean(Stage.Drawing):0.00} ms, "
            + $"showing {StageMean(Stage.Showing):0.00} ms; processor time {processor:0.00} ms a frame (all threads)");
    }
}
