/*
 * Starts the ice runs on small text boards and measures them against the engine clock in 1 ms
 * frames. Most tests go through Watch, which starts one run, then notes the time of each overlay
 * taken from the effect pools and the moment the run's flag turns "y". A test lowers that flag to
 * "n" before it starts the run, since a leftover "y" would read as a raise at 0 s. The others
 * check pool reuse, the ring arithmetic, two runs sharing one flag, and a run whose scene is left
 * midway.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Game.Tests.Play.Resolution;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>The ice runs of the powers: which cells get overlays, at which pace, and when each run raises its done flag.</summary>
public class IceRunTests
{
    /// <summary>
    /// Slack allows three frames of lateness and no earliness: each timing check starts its range
    /// at the nominal time itself.
    /// </summary>
    private const float Frame = 0.001f, Slack = 0.003f;

    private static NukoGame Board(string text) => ResolutionBoard.Load(text, isolate: false, doorsOpen: false, frameDelta: Frame);

    /// <summary>
    /// Range takes a start and a count, so this sums entries 6 to 13, counting the copies that are
    /// out at this moment.
    /// </summary>
    internal static int Overlays(NukoGame game) => Enumerable.Range(6, 8).Sum(e => game.Effects.Copies.InUseOf(EffectTable.Rocket, e));

    /// <summary>
    /// Counts takes, not copies still out, so an overlay already handed back stays in the sum.
    /// Watch relies on that to see overlays that come and go.
    /// </summary>
    internal static int OverlaysLaid(NukoGame game) => Enumerable.Range(6, 8).Sum(e => game.Effects.Copies.TakenOf(EffectTable.Rocket, e));

    /// <summary>
    /// The filter uses the template only to leave it out, so the same copies turn up once for every
    /// template; Distinct brings them back to one each.
    /// </summary>
    internal static List<SceneObject> OverlayObjects(NukoGame game) =>
        game.ViewController.RocketPrefabs.Skip(6).SelectMany(t => game.Engine.Scenes.Active.AllObjects()
            .Where(o => o.ActiveSelf && o != t && o.GetComponent<PooledCopy>() is { InUse: true } m && m.Pool!.Name.StartsWith("Rocket"))).Distinct().ToList();

    /// <summary>
    /// Starts the run as the blast does and notes when each overlay appears and when the flag rises. The run is
    /// the effect driver's: starting it starts no routine beyond the driver's own loop.
    /// </summary>
    private static (List<float> Laid, float Raised) Watch(NukoGame game, Action start, Func<string> flag, float limit = 2f)
    {
        var vc2 = game.ViewController2;
        // "n" keeps overlays standing; the square test sets "y" to let them break.
        vc2.destroyGreenIce = "n";
        double t0 = game.Engine.Clock.Time;
        int before = OverlaysLaid(game);
        // Handing over a throwaway object gets the driver's loop going before the routines are
        // counted. Without it, the loop itself could be counted as a routine of the run.
        game.Effects.HandBackAfter(game.Engine.Scenes.Active.CreateObject("driver warm-up"), 0f);
        int routines = game.Engine.Routines.Count;
        start();
        Assert.Equal(routines, game.Engine.Routines.Count);
        // Overlays laid inside start() itself, before any frame, are entered at 0 s. For the flag,
        // 0 likewise means raised inside the call, and -1 means not raised yet.
        var laid = Enumerable.Repeat(0f, OverlaysLaid(game) - before).ToList();
        float raised = flag() == "y" ? 0f : -1f;
        while (game.Engine.Clock.Time - t0 < limit)
        {
            game.Engine.Frame();
            float now = (float)(game.Engine.Clock.Time - t0);
            // The loop adds one entry per copy taken since the last frame, so overlays laid in the
            // same frame share one time.
            for (int n = OverlaysLaid(game) - before; laid.Count < n;) laid.Add(now);
            if (raised < 0 && flag() == "y") raised = now;
        }
        return (laid, raised);
    }

    /// <summary>
    /// The last text line is row 0, so the starter at [0, 0] stands at the bottom left. In the
    /// second case the row holds R, a static block, R, a hole and a static block after the starter,
    /// which leaves 2 overlays. Where none are laid, the pace is never read; the raise still
    /// differs, 0 s for the column and 0.2 s for the diagonal.
    /// </summary>
    public static TheoryData<string, string, int, float, float> LineRuns => new()
    {
        // board, starter, overlays, their pace, the raise
        { "R+striped B O Y W G B O Y", "HZ", 8, 0.07f, 0.64f },
        { "R+striped R Block+static R # Block+static", "HZ", 2, 0.07f, 0.24f },
        { "Block+static\n#\nR+stripedV", "VT", 0, 0f, 0f },
        { "Block+static\n#\nR+stripedV", "DR", 0, 0f, 0.2f },
        { ". . R\n. R .\nR+stripedV . .", "DR", 2, 0.07f, 0.36f },
        { ". . R\n. R .\nVerdeTrebol+trebol . .", "Trebol", 2, 0.07f, 0.36f },
    };

    [Theory]
    [MemberData(nameof(LineRuns))]
    public void A_line_run_lays_one_overlay_per_non_static_piece_and_raises_after_its_length(string board, string starter, int overlays, float pace, float raise)
    {
        var game = Board(board);
        var vc2 = game.ViewController2;
        var item = game.FruitsArray[0, 0]!;
        vc2.isIceBlastDone = vc2.isTrebolEffectDone = "n";
        (Action Start, Func<string> Flag) run = starter switch
        {
            "HZ" => (() => vc2.putIceOnItemsHZ(item), () => vc2.isIceBlastDone),
            "VT" => (() => vc2.putIceOnItemsVT(item), () => vc2.isIceBlastDone),
            "DR" => (() => vc2.putIceOnItemsDg(item, "DR"), () => vc2.isIceBlastDone),
            _ => (() => vc2.putIceOnItemsTrebol(item), () => vc2.isTrebolEffectDone),
        };
        var (start, flag) = run;

        var (laid, raised) = Watch(game, start, flag);

        Assert.Equal(overlays, laid.Count);
        // Overlay k is due at k times the pace: the first at 0 s, the third at 0.14 s.
        for (int k = 0; k < laid.Count; k++) Assert.InRange(laid[k], k * pace, k * pace + Slack);
        Assert.InRange(raised, raise, raise + Slack);
    }

    [Fact]
    public void An_overlay_handed_back_before_its_run_moves_on_leaves_the_copy_s_next_user_alone()
    {
        var game = Board("R+striped B O Y W G B O Y");
        var vc2 = game.ViewController2;
        // With "y" the run may break its overlays as it moves on, so it would break the reused
        // copy if it went by the object alone.
        vc2.destroyGreenIce = "y";
        vc2.putIceOnItemsHZ(game.FruitsArray[0, 0]!);
        var first = Assert.Single(OverlayObjects(game));
        var entry = EffectTemplates.OverlayOf("bean_red");

        game.Effects.Copies.HandBack(first);
        // The pool gives back the very object just handed in. Only the ticket tells this use from
        // the run's, so the ticket is what the last check reads.
        var next = game.Effects.Copies.Take(EffectTable.Rocket, entry, first.Transform.Position);
        Assert.Same(first, next);
        var ticket = PoolTicket.Of(next);
        game.Engine.RunFor(0.5f);

        Assert.True(ticket.IsCurrent, "the run broke a copy that was no longer its overlay");
    }

    [Fact]
    public void A_band_on_row_0_runs_rows_0_and_1_only_and_counts_the_longest_half_line()
    {
        // The third row is there to show a stray: a band reaching past row 1 would lay overlays on
        // row 2.
        var game = Board(string.Join("\n", Enumerable.Repeat("R B O Y W G B O Y", 3)));
        var vc2 = game.ViewController2;
        vc2.isIceBlastDone = "n";

        var (laid, raised) = Watch(game, () => vc2.putIceOnItemsHZBIG(0, 4, "bean_red"), () => vc2.isIceBlastDone);

        // Each of the two rows runs from column 5 right and from column 3 left: the band's own column stays bare.
        Assert.Equal(16, laid.Count);
        var rows = OverlayObjects(game).Select(o => game.SenraFunc.findRowItem(o.Transform.Position.Y)).Distinct().OrderBy(r => r);
        Assert.Equal(new[] { 0, 1 }, rows);
        // From column 4 both half lines are 4 cells long, so the flag is due at 4 × 0.08 + 0.1 =
        // 0.42 s.
        Assert.InRange(raised, 4 * 0.08f + 0.1f, 4 * 0.08f + 0.1f + Slack);
    }

    /// <summary>
    /// Each ring covers its whole clamped box except one cell, so inner cells are laid again by
    /// later rings. In the corner, "ch" lays 2 × 2 - 1 = 3 and then 3 × 3 - 1 = 8. From the middle,
    /// "y" lays 8, 24 and 48, then the full board's 9 × 9 - 1 = 80 five times, 480 in all.
    /// </summary>
    public static TheoryData<string, int, int, int, float> Squares => new()
    {
        // kind, row, column, overlays laid, raise
        { "n", 4, 4, 8, 0.48f },
        { "ch", 0, 0, 3 + 8, 0.66f },
        { "y", 4, 4, 8 + 24 + 48 + 80 * 5, 1.04f },
        { "wm", 8, 4, 4 * 3 - 1 + 6 * 4 - 1, 0.48f },
    };

    [Theory]
    [MemberData(nameof(Squares))]
    public void A_square_run_lays_its_rings_and_raises_after_its_fixed_time(string kind, int row, int column, int overlays, float raise)
    {
        var game = Board(string.Join("\n", Enumerable.Repeat("R B O Y W G B O Y", 9)));
        var vc2 = game.ViewController2;
        vc2.isIceBlastDone = "n";
        game.MoveResolution.AwaitExplosion();

        var (laid, raised) = Watch(game, () => vc2.IceBlastEffectSquare(game.FruitsArray[row, column]!, kind), () => vc2.isIceBlastDone);

        Assert.Equal(overlays, laid.Count);
        Assert.InRange(raised, raise, raise + Slack);
        // Of the 480 copies taken only 80 are still out, so the earlier rings have been handed
        // back by now.
        if (kind == "y")
        {
            // The last ring stands over every piece but the firing one until the blast lets it break.
            Assert.Equal(80, Overlays(game));
            vc2.destroyGreenIce = "y";
            game.Engine.RunFor(0.2f);
            Assert.Equal(0, Overlays(game));
        }
    }

    [Fact]
    public void A_firecracker_lays_its_cross_all_at_once_0_1_s_in_and_raises_after_0_48_s()
    {
        var game = Board(string.Join("\n", Enumerable.Repeat("R B O Y W G B O Y", 9)));
        var vc2 = game.ViewController2;
        vc2.isIceBlastDone = "n";

        var (laid, raised) = Watch(game, () => vc2.IceBlastEffectFireCr(game.FruitsArray[4, 4]!), () => vc2.isIceBlastDone);

        Assert.Equal(4, laid.Count);
        Assert.All(laid, t => Assert.InRange(t, 0.1f, 0.1f + Slack));
        // If the times differ, the right side becomes -1 and the check fails; it passes only when
        // all four overlays appeared in the same frame.
        Assert.Equal(laid.Count, laid.Distinct().Count() == 1 ? laid.Count : -1);
        Assert.Equal(4, game.Effects.Copies.TakenOf(EffectTable.Rocket, EffectTemplates.CrossOverlay));
        Assert.InRange(raised, 0.48f, 0.48f + Slack);
    }

    /// <summary>
    /// An ordinary box reaches k cells each way: k = 8 round (4, 4) would span -4 to 12 and is cut
    /// to 0 to 8. A melon's columns run from c - k + 1 to c + k, so at column 4 k = 1 gives 4 to 5
    /// and k = 3 gives 2 to 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, false, 0, 1, 0, 1)]
    [InlineData(0, 0, 2, false, 0, 2, 0, 2)]
    [InlineData(4, 4, 8, false, 0, 8, 0, 8)]
    [InlineData(8, 4, 1, true, 7, 8, 4, 5)]
    [InlineData(8, 4, 2, true, 6, 8, 3, 6)]
    [InlineData(8, 4, 3, true, 5, 8, 2, 7)]
    public void Ring_boxes_are_clamped_to_the_board_and_a_melon_s_are_shifted_round_its_four_cells(int r, int c, int k, bool melon,
        int bottom, int top, int left, int right)
    {
        Assert.Equal((bottom, top, left, right), ViewController2.RingBox(r, c, k, melon));
    }

    [Fact]
    public void Two_striped_runs_of_8_and_2_cells_release_the_blast_after_0_16_s_while_the_long_run_still_lays()
    {
        var game = Board(
            "B O Y W G B O Y W\n" +
            "O Y W G B O Y W G\n" +
            "Y W G B R+stripedV B O Y W\n" +
            "W G B O Y W G B O\n" +
            "R+striped W G B O Y W G B");
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        // The rig is given the chain's state by hand: a power in the chain, the striped at (0, 0)
        // firing along its row and the one at (2, 4) along its column.
        game.FruitsArray.isPowerinFinalChain = "y";
        game.Utilities.stripedDireccionHZ[0, 0] = "y";
        game.Utilities.stripedDireccionVT[2, 4] = "y";

        Play.Blast.BlastRig.Start(game, Play.Blast.BlastRig.List(game, (0, 0), (2, 4), (0, 1)));
        double t0 = game.Engine.Clock.Time;
        Assert.True(game.Engine.RunUntil(() => vc2.isIceBlastDone == "y", 1f));

        Assert.InRange((float)(game.Engine.Clock.Time - t0), 0.16f, 0.16f + Slack);
        // The blast goes on: its pieces start to shrink while the row's run has laid only three of its eight.
        game.Engine.Frame();
        Assert.True(game.FruitsArray[0, 1]!.Transform.LocalScale.X < 1f, "the pieces shrink");
        // At a pace of 0.07 s the row's run has laid at 0, 0.07 and 0.14 s, hence 3. The column's
        // run has two cells above and two below, hence at most 4 more.
        Assert.InRange(Overlays(game), 1, 3 + 4);
    }

    [Theory]
    [InlineData("square")]
    [InlineData("cross")]
    [InlineData("line")]
    public void A_run_whose_level_was_left_lays_nothing_more_and_ends(string run)
    {
        var game = Board(string.Join("\n", Enumerable.Repeat("R B O Y W G B O Y", 9)));
        var vc2 = game.ViewController2;
        var item = game.FruitsArray[4, 4]!;
        game.Engine.Scenes.Register("elsewhere", _ => { });
        if (run == "square") vc2.IceBlastEffectSquare(item, "y");
        else if (run == "cross") vc2.IceBlastEffectFireCr(item);
        else vc2.putIceOnItemsHZ(item);
        // Taken before the scene changes, this holds whatever the starter laid at once; any later
        // take would raise the total.
        int laid = OverlaysLaid(game);

        game.Engine.Scenes.LoadNow("elsewhere");
        // 1.2 s is longer than the slowest raise in the square cases, 1.04 s, so each run's own
        // time is over.
        game.Engine.RunFor(1.2f);

        Assert.Equal(laid, OverlaysLaid(game));
        Assert.Equal(0, game.Effects.LiveStepsOf(EffectMotion.SquareRun) + game.Effects.LiveStepsOf(EffectMotion.FireCross)
            + game.Effects.LiveStepsOf(EffectMotion.IceRun));
        // The blast's flag still rises: nothing is left waiting for it.
        Assert.Equal("y", vc2.isIceBlastDone);
    }
}
