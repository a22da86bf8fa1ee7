using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using NukoFarm.Game.Tests.Play.Resolution;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Blast;

/// <summary>
/// Levels with orders, locks, boxes, lawn of one to three layers and double grass from the level table, played with the pointer for a few moves: every
/// frame's counters, labels, board, floor and drawn pictures must match the trace recorded when the blast's
/// timings were last accepted. A change that shifts a goal flight, a lock's stage or a lawn layer by one frame
/// shows as the first frame that differs, with what that frame holds now.
/// Set NUKOFARM_RECORD_TRACE=1 to record the traces anew after a change meant to alter them.
/// </summary>
public class BlastTraceTests
{
    private const int Moves = 4;
    private const float SecondsPerMove = 6f;

    [Theory]
    [InlineData(36, 3, "orders")]
    [InlineData(25, 1, "locks")]
    [InlineData(9, 4, "boxes")]
    [InlineData(40, 7, "lawn")]
    [InlineData(15, 2, "layers")]
    [InlineData(166, 2, "grass")]
    public void A_played_level_keeps_every_frame_of_its_recorded_trace(int level, int seed, string name)
    {
        using var host = new HeadlessGame(seed);
        var game = LoadedLevel.Start(host, level);
        var vc = game.ViewController;
        vc.Game.MoveResolution.LeaveMoves(50);
        vc.targetOrders = vc.targetOrders2 = vc.targetOrders3 = 1000;
        LoadedLevel.AimPointer(host, game);
        var start = Snapshot(game);
        var lines = new List<string>();
        for (int move = 0; move < Moves; move++)
        {
            Assert.True(host.RunUntil(() => vc.state == TouchState.None || vc.winOrLose != "none", 10f), "the board never opened");
            if (vc.winOrLose != "none") break;
            var (r, c, tr, tc) = FirstPlainSwap(game);
            host.TapWorld(new Vector2(vc.xPosFruits[c], vc.yPosFruits[r]));
            host.TapWorld(new Vector2(vc.xPosFruits[tc], vc.yPosFruits[tr]));
            int frames = (int)(SecondsPerMove * 60);
            for (int f = 0; f < frames; f++)
            {
                host.RunFrames(1);
                lines.Add(FrameLine(host, game));
            }
        }
        var end = Snapshot(game);
        // The moves reached what the trace is meant to pin.
        Assert.True(name switch
        {
            "orders" => end.Orders > start.Orders,
            "locks" => end.Locks < start.Locks,
            "boxes" => end.Boxes < start.Boxes,
            "lawn" => end.Lawn < start.Lawn,
            _ => end.Peelable < start.Peelable,
        }, $"the moves never touched the level's {name}: {start} → {end}");

        var path = TracePath(name);
        if (Environment.GetEnvironmentVariable("NUKOFARM_RECORD_TRACE") == "1")
        {
            File.WriteAllLines(path, lines.Select((l, i) => $"{i} {Hash(l)}"));
            return;
        }
        var expected = File.ReadAllLines(path);
        Assert.Equal(expected.Length, lines.Count);
        for (int i = 0; i < lines.Count; i++)
            Assert.True(expected[i] == $"{i} {Hash(lines[i])}", $"frame {i} differs from the recorded trace; it now holds: {lines[i]}");
    }

    private readonly record struct Counts(int Orders, int Locks, double Lawn, int Peelable, int Boxes);

    private static Counts Snapshot(NukoGame game)
    {
        var vc = game.ViewController;
        int locks = 0, boxes = 0;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                switch (game.FruitsArray[r, c]?.GetComponent<Shape>())
                {
                    case { Activated: "L1" or "L2" or "L3" }: locks++; break;
                    // A box's stages left are the digit its kind ends in.
                    case { Activated: "b" or "wf", Color: { Length: > 0 } kind } when char.IsDigit(kind[^1]): boxes += kind[^1] - '0'; break;
                }
        double lawn = 0;
        int peelable = 0;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                string kind = game.Utilities.sugarKind[r, c];
                lawn += kind switch { "sugar1" => 1, "sugar2" => 2, "sugar3" => 3, "grass1" => 1, "grass2" => 2, _ => 0 };
                // Layers a hit takes while another stays under them.
                peelable += kind switch { "sugar2" => 1, "sugar3" => 2, "grass2" => 1, _ => 0 };
            }
        return new Counts(vc.ordersCompleted + vc.ordersCompleted2 + vc.ordersCompleted3, locks, lawn, peelable, boxes);
    }

    /// <summary>The first swap of two plain, unlocked fruits that makes a match, in board order.</summary>
    internal static (int, int, int, int) FirstPlainSwap(NukoGame game)
    {
        bool Plain(int r, int c) => game.FruitsArray[r, c]?.GetComponent<Shape>() is { Activated: "n", PowerType: "none" };
        foreach (var s in ResolutionBoard.MatchingSwaps(game))
            if (Plain(s.Row, s.Column) && Plain(s.ToRow, s.ToColumn)) return s;
        throw new InvalidOperationException("no plain swap matches");
    }

    private static string FrameLine(HeadlessGame host, NukoGame game)
    {
        var vc = game.ViewController;
        var u = game.Utilities;
        var b = new StringBuilder();
        b.Append(CultureInfo.InvariantCulture, $"o{vc.ordersCompleted},{vc.ordersCompleted2},{vc.ordersCompleted3} l{vc.ordersCompletedLabel},{vc.ordersCompleted2Label},{vc.ordersCompleted3Label} s{vc.numberOfActualSand} m{vc.mielCollected} p{vc.score} d{vc.IsMatchesDone} |");
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                var piece = game.FruitsArray[r, c];
                var s = piece?.GetComponent<Shape>();
                b.Append(s is null ? "-" : $"{s.Color}/{s.Activated}/{s.PowerType}@{R(piece!.Transform.Position)}x{R(piece.Transform.LocalScale)}");
                b.Append(' ').Append(u.sugarKind[r, c]).Append(';');
            }
        b.Append('|');
        foreach (var d in host.VisibleSprites().Select(d => $"{d.Name}:{d.ObjectName}@{R(d.Position)}a{d.Alpha.ToString("0.###", CultureInfo.InvariantCulture)}{(d.ScreenSpace ? "s" : "")}").Order(StringComparer.Ordinal))
            b.Append(d).Append(';');
        b.Append('|');
        foreach (var t in host.VisibleTexts().Order(StringComparer.Ordinal)) b.Append(t).Append(';');
        return b.ToString();
    }

    private static string R(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X:0.###},{v.Y:0.###},{v.Z:0.###}");

    private static string Hash(string line)
    {
        ulong h = 14695981039346656037UL;
        foreach (char ch in line) { h ^= ch; h *= 1099511628211UL; }
        return h.ToString("x16", CultureInfo.InvariantCulture);
    }

    private static string TracePath(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "data", $"trace-{name}.txt");
}
