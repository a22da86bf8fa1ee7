/*
 * Checks the bolts a joker throws at the pieces of its chain, first as a table that turns a row
 * and column offset into an angle and a length, then as volleys in a running blast. The volley
 * tests set isJokerinChain to "y" before BlastRig.Start, then let time pass and count bolt and
 * overlay copies in the effect pools. Release shows in destroyGreenIceItem, which goes from "n" to
 * "y", and the blast's end in IsMatchesDone.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Game.Tests.Play.Blast;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>The joker's bolts: their table, their stagger, and the release of a volley whatever its bolts find.</summary>
public class JokerBoltTests
{
    /// <summary>
    /// Angles come from the table and not from geometry: (-1, -1) gives 135 but (-1, 1) gives -139.
    /// The joker's own cell and an offset of 9 rows both give no turn and length 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f, 0.2f)]
    [InlineData(-1, 0, 180f, 0.2f)]
    [InlineData(0, 1, -90f, 0.2f)]
    [InlineData(0, -1, 90f, 0.2f)]
    [InlineData(-1, 1, -139f, 0.4f)]
    [InlineData(-1, -1, 135f, 0.4f)]
    [InlineData(0, 0, 0f, 1f)]
    [InlineData(8, -8, 41f, 2.9f)]
    [InlineData(-2, -5, 115f, 1.35f)]
    [InlineData(2, 5, -64f, 1.4f)]
    [InlineData(9, 0, 0f, 1f)]
    public void A_bolt_takes_its_turn_and_length_from_its_offset(int row, int column, float angle, float length)
    {
        Assert.Equal((angle, length), JokerBoltTable.Shared.At(row, column));
    }

    [Fact]
    public void The_table_reads_whole_and_mirrors_left_and_right_but_on_the_diagonal_below_right_of_the_joker()
    {
        // This has to come first: a table that failed to read stands flat, and a flat table would
        // pass the length checks and the mirrored angles off the diagonal.
        Assert.Null(JokerBoltTable.Problem);
        var t = JokerBoltTable.Shared;
        for (int r = -8; r <= 8; r++)
            for (int c = 1; c <= 8; c++)
            {
                Assert.Equal(t.At(r, -c).Length, t.At(r, c).Length);
                // Since c starts at 1, this picks (-1, 1) to (-8, 8), which all hold -139 instead
                // of the negated angle from the left side.
                if (r == -c) Assert.Equal(-139f, t.At(r, c).Angle);
                else Assert.Equal(-t.At(r, -c).Angle, t.At(r, c).Angle);
            }
        // Below the joker is no mirror of above it.
        Assert.NotEqual(t.At(2, 5).Length, t.At(-2, 5).Length);
    }

    [Theory]
    [InlineData("row\t0\n0\t1/1", "bad line")]
    [InlineData("", "lacks rows")]
    public void A_table_that_does_not_read_stands_flat_and_says_why(string text, string problem)
    {
        // Parse does not throw on bad text: it reports through the out argument and still returns
        // a table that can be asked.
        var table = JokerBoltTable.Parse(text, out var why);
        Assert.Contains(problem, why);
        Assert.Equal((0f, 1f), table.At(1, 1));
    }

    /// <summary>
    /// Counts takes over the five bolt entries, so a bolt stays counted after its copy has gone
    /// back to the pool.
    /// </summary>
    private static int Bolts(NukoGame game) =>
        Enumerable.Range(EffectTemplates.FirstBolt, 5).Sum(e => game.Effects.Copies.TakenOf(EffectTable.Explosion, e));

    [Fact]
    public void The_bolts_strike_0_04_s_apart_after_the_joker_s_own_turn_and_last_half_a_second()
    {
        var game = Play.Resolution.ResolutionBoard.Load("JokerRainbow+Joker R B O Y W", isolate: false, doorsOpen: false, frameDelta: 0.001f);
        game.FruitsArray.isJokerinChain = "y";

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2), (0, 3), (0, 4), (0, 5)));
        var drawn = new List<double>();
        double t0 = game.Engine.Clock.Time;
        while (game.Engine.Clock.Time - t0 < 0.3)
        {
            game.Engine.Frame();
            while (drawn.Count < Bolts(game)) drawn.Add(game.Engine.Clock.Time - t0);
        }

        Assert.Equal(5, drawn.Count);
        // The first slot passes without a bolt, so the five come at 0.04, 0.08, 0.12, 0.16 and
        // 0.20 s, each with two frames of leeway.
        for (int k = 0; k < 5; k++) Assert.InRange(drawn[k], (k + 1) * 0.04, (k + 1) * 0.04 + 0.002);
        // This brings the clock to about 0.75 s. The last bolt, drawn at 0.20 s, is over at 0.70
        // s.
        game.Engine.RunFor(0.45f);
        Assert.Equal(0, Enumerable.Range(EffectTemplates.FirstBolt, 5).Sum(e => game.Effects.Copies.InUseOf(EffectTable.Explosion, e)));
    }

    [Fact]
    public void A_bolt_struck_left_of_the_joker_is_turned_toward_it()
    {
        var game = BlastRig.Board("R B JokerRainbow+Joker");
        game.FruitsArray.isJokerinChain = "y";
        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)));
        game.Engine.RunFor(0.1f);
        // Bolts are recognised by the entry number in their pool's name, where "[4" matches any
        // number that begins with 4. The single | binds tighter than &&, so the two Contains calls
        // form one condition without brackets.
        var bolts = game.Engine.Scenes.Active.AllObjects()
            .Where(o => o.ActiveSelf && o.GetComponent<PooledCopy>() is { InUse: true, Pool.Name: var n } && n.StartsWith("Explosion") && n.Contains("[39]") | n.Contains("[4"))
            .Select(o => (Angle: Platform.Scene.Transform.ToEuler(o.Transform.LocalRotation).Z, o.Transform.LocalScale.Y)).OrderBy(b => b.Y).ToList();
        Assert.Equal(2, bolts.Count);
        // Sorted by length, the first bolt belongs to the piece beside the joker, offset (0, -1),
        // and the second to the piece two columns away. Both turn 90 degrees.
        Assert.Equal((90f, 0.2f), (MathF.Round(bolts[0].Angle, 2), bolts[0].Y));
        Assert.Equal((90f, 0.5f), (MathF.Round(bolts[1].Angle, 2), bolts[1].Y));
    }

    [Fact]
    public void A_volley_whose_pieces_are_all_gone_still_reopens_the_gate_and_its_step_ends()
    {
        var game = BlastRig.Board("JokerRainbow+Joker R B O");
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        game.FruitsArray.isJokerinChain = "y";
        var struck = Enumerable.Range(1, 3).Select(c => game.FruitsArray[0, c]!).ToList();

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2), (0, 3)));
        // The pieces go before a single frame has run, so each bolt of the volley finds its target
        // missing.
        foreach (var piece in struck) vc2.DestroyRegOrFruitPool(piece);
        Assert.Equal("n", vc2.destroyGreenIceItem);
        // The release is due at 0.56 s, so the checks at 0.5 s and 0.6 s stand on either side of
        // it.
        game.Engine.RunFor(0.5f);
        Assert.Equal("n", vc2.isOktoUpdate_Items);

        // Four counted pieces: the release comes 4 × 0.04 + 0.4 s after the pass.
        game.Engine.RunFor(0.1f);
        Assert.Equal("y", vc2.destroyGreenIceItem);
        Assert.Equal("y", vc2.isOktoUpdate_Items);
        Assert.True(game.Engine.RunUntil(() => vc.IsMatchesDone, 2f));
        Assert.Equal(0, IceRunTests.Overlays(game));
    }

    [Fact]
    public void A_later_joker_volley_is_released_on_a_reused_run_and_breaks_its_overlays_as_the_first()
    {
        var game = BlastRig.Board("JokerRainbow+Joker R B O\nY W G R B\nJokerRainbow+Joker R B O\nY W G R B\nJokerRainbow+Joker R B O");
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        var handles = new List<HashSet<NukoFarm.Platform.Routines.Routine>>();
        foreach (int row in new[] { 0, 2, 4 })
        {
            game.FruitsArray.isJokerinChain = "y";
            vc.SunLocation[0] = row;
            // The gate is closed by hand so that the "y" awaited below comes from this volley and
            // not from the one before.
            vc2.destroyGreenIceItem = "n";
            var seen = new HashSet<NukoFarm.Platform.Routines.Routine>();
            BlastRig.Start(game, BlastRig.List(game, (row, 0), (row, 1), (row, 2), (row, 3)));
            Assert.True(game.Engine.RunUntil(() =>
            {
                // The condition also serves as a sampler: each time it is evaluated it notes the
                // running routines owned by Inicio, and only then gives its answer.
                foreach (var r in game.Engine.Routines.Running) if (r.Owner == game.Inicio && r.IsRunning) seen.Add(r);
                return vc.IsMatchesDone && vc2.destroyGreenIceItem == "y";
            }, 3f));
            game.Engine.RunFor(1f);
            Assert.Equal(0, IceRunTests.Overlays(game));
            Assert.NotEmpty(seen);
            handles.Add(seen);
        }
        // Once each run of the blast's own has served one volley, the next volley starts no routine of its own.
        Assert.Subset(handles[0].Union(handles[1]).ToHashSet(), handles[2]);
    }

    [Fact]
    public void A_joker_chain_of_the_bonus_phase_before_any_other_joker_blast_still_breaks_its_overlays_and_ends()
    {
        var game = BlastRig.Board("JokerRainbow+Joker R B O");
        var vc = game.ViewController;
        game.FruitsArray.isJokerinChain = "y";
        game.LevelLoad.StartCoinsBonus();
        // The gate is still closed as the bonus phase begins, so the chain's own volley has to
        // open it for the blast to end.
        Assert.Equal("n", game.ViewController2.destroyGreenIceItem);

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2), (0, 3)));

        Assert.True(game.Engine.RunUntil(() => vc.IsMatchesDone, 3f));
        Assert.Equal(0, IceRunTests.Overlays(game));
    }
}
