/*
 * Turns the load tool's command line into a LoadOptions, or into null and one line saying what was
 * wrong. Parse starts from the defaults, walks the arguments as name and value pairs, and stops at
 * the first one it can't accept. Combinations of options are checked only after the loop, when
 * each value is known to be in range.
 */
using System.Globalization;

namespace NukoFarm.LoadTest;

/// <summary>The load run's command line, each value checked before use.</summary>
public sealed record LoadOptions(int Rooms, int Turns, int Nodes, string? Server, double Rate, string? ReportPath, int Warmup = LoadOptions.DefaultWarmup)
{
    /// <summary>Turns each room plays before the measured ones, so that the nodes' and the clients' code is compiled by then.</summary>
    public const int DefaultWarmup = 4;

    public const int MostRooms = 10_000;
    /// <summary>A turn's number travels in the fall packet's slot, so a run has at most this many turns.</summary>
    public const int MostTurns = 200;

    /// <summary>
    /// The ranges are written out by hand here, so a change to MostRooms, MostTurns, DefaultWarmup
    /// or a check in Parse has to be made in this text too.
    /// </summary>
    public const string Usage = "usage: LoadTest --rooms N (1 to 10000) --turns N (1 to 200) [--nodes 1|2] [--server URL] [--rate TURNS_PER_SECOND] [--warmup TURNS (0 to 200, 4 unless set)] [--report FILE]";

    /// <summary>
    /// An option given twice keeps its last value. On success error is empty; on null it holds the
    /// reason.
    /// </summary>
    public static LoadOptions? Parse(string[] args, out string error)
    {
        int rooms = 1000, turns = 20, nodes = 1, warmup = DefaultWarmup;
        double rate = 5;
        string? server = null, report = null;
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            // Taking the value also moves i past it, so the loop steps two arguments at a time; a
            // name at the very end gets null.
            string? value = i + 1 < args.Length ? args[++i] : null;
            if (value is null) { error = $"{name} needs a value"; return null; }
            // A value that fails its when clause falls through to default, so "--rooms 0" is
            // refused just as an unknown name is.
            switch (name)
            {
                case "--rooms" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out rooms) && rooms is >= 1 and <= MostRooms: break;
                case "--turns" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out turns) && turns is >= 1 and <= MostTurns: break;
                case "--nodes" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out nodes) && nodes is 1 or 2: break;
                case "--warmup" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out warmup) && warmup is >= 0 and <= MostTurns: break;
                case "--rate" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out rate) && rate is >= 0.1 and <= 100: break;
                // Trailing slashes go because paths such as "/versus" are appended to this address
                // later.
                case "--server" when Uri.TryCreate(value, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https": server = value.TrimEnd('/'); break;
                case "--report": report = value; break;
                default: error = $"{name} '{value}' is not understood"; return null;
            }
        }
        if (server is not null && nodes == 2) { error = "--server names one node; leave out --nodes 2"; return null; }
        error = "";
        return new LoadOptions(rooms, turns, nodes, server, rate, report, warmup);
    }
}
