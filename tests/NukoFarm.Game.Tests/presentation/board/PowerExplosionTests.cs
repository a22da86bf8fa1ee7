/*
 * Checks the visual bursts of powers by running them on small boards written as text and
 * inspecting the effect steps and copies they leave. The first tests start a burst routine
 * directly on one piece and follow explosionCompleted, which AwaitExplosion lowers beforehand and
 * the burst raises when play may go on. The last two go through BlastRig.Start with a list of
 * cells, so the board's chain flags and stripe directions decide what is drawn. Elapsed engine
 * time matters throughout, as rings appear one after another.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Game.Tests.Play.Blast;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>The bursts over firing powers: the two-jokers ring sizes, and the step's flag that the long bursts raise.</summary>
public class PowerExplosionTests
{
    /// <summary>
    /// The size depends on the distance to the farthest row or column of the 9 by 9 board: 4 away
    /// from the centre gives 6, 7 away from (4, 1) gives 10, and 8 away from a corner gives 11.5.
    /// The other rings are 1.5 and 2.5 smaller, so (4, 1) draws 10, 8.5 and 7.5.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 6f)]
    [InlineData(0, 0, 11.5f)]
    [InlineData(8, 0, 11.5f)]
    [InlineData(4, 1, 10f)]
    public void Two_jokers_draw_three_rings_sized_to_reach_the_far_edge(int row, int column, float size)
    {
        var rows = string.Join("\n", Enumerable.Repeat("R B O Y W G B O Y", 9));
        var game = BlastRig.Board(rows);
        var vc = game.ViewController;
        vc.Game.MoveResolution.AwaitExplosion();
        var piece = game.FruitsArray[row, column]!;

        game.Engine.Routines.Start(vc, ViewController.Show2JokersExplosionName, vc.Show2JokersExplosion(piece));
        // By 0.32 s the three rings exist but the flag is still down; it rises within the next 0.1
        // s.
        game.Engine.RunFor(0.32f);

        var rings = game.Effects.Steps.Where(s => s.Kind == EffectMotion.CherryRing).Select(s => s.Limit).ToList();
        Assert.Equal(new[] { size, size - 1.5f, size - 2.5f }, rings);
        Assert.False(vc.explosionCompleted);
        game.Engine.RunFor(0.1f);
        Assert.True(vc.explosionCompleted);
    }

    [Theory]
    [InlineData("potion")]
    [InlineData("firecracker")]
    [InlineData("2Jokers")]
    public void A_burst_on_a_reused_body_draws_its_rings_and_raises_its_flag_as_the_first(string kind)
    {
        var rows = string.Join("\n", Enumerable.Repeat("R B O Y W G B O Y", 9));
        var game = BlastRig.Board(rows);
        var vc = game.ViewController;
        // Calling the method only hands over the body; nothing is drawn until Routines.Start
        // receives it. That lets the test keep both bodies and compare them as objects.
        System.Collections.IEnumerator Burst(NukoFarm.Platform.Scene.SceneObject piece) => kind switch
        {
            "potion" => vc.Show3by3Explosion(piece),
            "firecracker" => vc.ShowFireCrExplosion(piece),
            _ => vc.Show2JokersExplosion(piece),
        };
        var bodies = new List<System.Collections.IEnumerator>();
        var seen = new List<(List<float> Rings, bool RaisedEarly, bool Raised)>();
        foreach (var (row, column) in new[] { (4, 4), (4, 1) })
        {
            // The two-jokers pass starts with the flag lowered. The other kinds start after
            // NoteExplosionDone, and for them the flag need only behave the same on both passes
            // and be up at the end.
            if (kind == "2Jokers") vc.Game.MoveResolution.AwaitExplosion(); else vc.Game.MoveResolution.NoteExplosionDone();
            var body = Burst(game.FruitsArray[row, column]!);
            bodies.Add(body);
            game.Engine.Routines.Start(vc, body);
            game.Engine.RunFor(0.32f);
            var rings = game.Effects.Steps.Where(s => s.Running && s.Kind is EffectMotion.CherryRing or EffectMotion.FireRing).Select(s => s.Limit).ToList();
            bool early = vc.explosionCompleted;
            game.Engine.RunFor(1.5f);
            seen.Add((rings, early, vc.explosionCompleted));
            // No step may outlive its pass, or its rings would be counted among those of the next
            // one.
            Assert.Equal(0, game.Effects.LiveSteps);
        }

        Assert.Same(bodies[0], bodies[1]);
        Assert.Equal(3, seen[0].Rings.Count);
        // Only the two-jokers rings depend on the cell, so the second pass at (4, 1) has its own
        // sizes. The other kinds must repeat those of the first pass.
        Assert.Equal(kind == "2Jokers" ? new[] { 10f, 8.5f, 7.5f } : seen[0].Rings, seen[1].Rings);
        Assert.Equal(seen[0].RaisedEarly, seen[1].RaisedEarly);
        Assert.True(seen[1].Raised);
    }

    [Fact]
    public void A_honey_jar_s_burst_runs_by_name_on_one_reused_body_and_a_stop_by_name_stops_it()
    {
        var game = BlastRig.Board("Miel100+hjar Miel100+hjar R B O");
        var vc = game.ViewController;
        var routines = game.Engine.Routines;
        var bodies = new List<System.Collections.IEnumerator>();
        var handles = new List<NukoFarm.Platform.Routines.Routine>();
        foreach (int column in new[] { 0, 1 })
        {
            vc.Game.MoveResolution.AwaitExplosion();
            var body = vc.ShowMielExplosion(game.FruitsArray[0, column]!);
            bodies.Add(body);
            handles.Add(routines.Start(vc, ViewController.ShowMielExplosionName, body));
            Assert.True(routines.IsRunning(vc, ViewController.ShowMielExplosionName));
            game.Engine.RunFor(0.12f);
            // Two rings 0.1 s apart, swelling to three times their size; the step goes on 0.05 s after the second.
            Assert.Equal(new[] { 3f, 3f }, game.Effects.Steps.Where(s => s.IsRunning && s.Kind == EffectMotion.Swell).Select(s => s.Limit));
            Assert.False(vc.explosionCompleted);
            game.Engine.RunFor(0.1f);
            Assert.True(vc.explosionCompleted);
            Assert.False(handles[^1].IsRunning);
            // Gives the rings time to finish swelling, so the next pass finds just its own two
            // running.
            game.Engine.RunFor(0.5f);
        }
        Assert.Same(bodies[0], bodies[1]);

        vc.Game.MoveResolution.AwaitExplosion();
        // TakenOf is a running total, so the later check compares against this count instead of a
        // fixed number.
        int rings = game.Effects.Copies.TakenOf(EffectTable.Explosion, EffectTemplates.HoneyRing);
        routines.Start(vc, ViewController.ShowMielExplosionName, vc.ShowMielExplosion(game.FruitsArray[0, 0]!));
        // No frame has run since the start, yet one ring is counted below: Start carries the body
        // to its first wait at once, and the stop prevents the rest.
        Assert.Equal(1, routines.Stop(vc, ViewController.ShowMielExplosionName));
        game.Engine.RunFor(0.5f);
        // Stopped after its first ring: no second ring, and the step's flag stays down as before.
        Assert.Equal(rings + 1, game.Effects.Copies.TakenOf(EffectTable.Explosion, EffectTemplates.HoneyRing));
        Assert.False(vc.explosionCompleted);
    }

    [Fact]
    public void A_long_burst_whose_piece_is_gone_raises_the_step_s_flag_at_once()
    {
        var game = BlastRig.Board("Miel100+hjar 2Jokers+2Jokers");
        var vc = game.ViewController;
        var honey = game.FruitsArray[0, 0]!;
        var jokers = game.FruitsArray[0, 1]!;
        honey.Destroy();
        jokers.Destroy();
        game.Engine.Frame();

        foreach (var piece in new[] { honey, jokers })
        {
            vc.Game.MoveResolution.AwaitExplosion();
            var routine = piece == honey ? vc.ShowMielExplosion(piece) : vc.Show2JokersExplosion(piece);
            game.Engine.Routines.Start(vc, routine);
            // Checked with no frame in between, so the burst has to notice the missing piece in
            // its first stretch. Otherwise whatever waits on the flag would be held up by a piece
            // that no longer exists.
            Assert.True(vc.explosionCompleted);
        }
    }

    [Fact]
    public void A_blue_striped_fruit_firing_along_its_row_sends_two_lasers_and_two_rocket_halves_to_the_edges()
    {
        var game = BlastRig.Board("R B O Y B+striped G B O Y");
        game.FruitsArray.isPowerinFinalChain = "y";
        // Marks the striped fruit at column 4 as firing along its row; the list passed below holds
        // it and its two neighbours.
        game.Utilities.stripedDireccionHZ[0, 4] = "y";

        BlastRig.Start(game, BlastRig.List(game, (0, 3), (0, 4), (0, 5)));

        var copies = game.Effects.Copies;
        Assert.Equal(1, copies.TakenOf(EffectTable.Explosion, 22));
        Assert.Equal(1, copies.TakenOf(EffectTable.Explosion, 23));
        Assert.Equal(2, copies.TakenOf(EffectTable.Rocket, 0));
        Assert.Equal(2, game.Effects.LiveStepsOf(EffectMotion.RocketFlight));
        Assert.True(game.Engine.RunUntil(() => game.Effects.LiveStepsOf(EffectMotion.RocketFlight) == 0, 2f));
        // The flights are over by now, so both halves must have been returned; the earlier count
        // of 2 covers copies taken, not copies still out.
        Assert.Equal(0, copies.InUseOf(EffectTable.Rocket, 0));
    }

    /// <summary>
    /// The diagonal mark is set in each case, so only the restriction and the clover make the
    /// difference. A striped fruit draws no rockets with the restriction on and 2 with it off,
    /// while a clover draws 4 even with it on.
    /// </summary>
    [Theory]
    [InlineData("on", "R+stripedV", 0)]
    [InlineData("off", "R+stripedV", 2)]
    [InlineData("on", "VerdeTrebol+trebol", 4)]
    public void Diagonals_are_drawn_only_where_a_swap_need_not_match_or_for_a_clover(string restrict, string token, int rockets)
    {
        var game = BlastRig.Board("R B O\nY " + token + " W\nB O Y");
        var b = game.FruitsArray;
        b.Restrict_Match = restrict;
        b.isPowerinFinalChain = "y";
        // Contains is case-sensitive, so the match comes from the part after the plus sign and not
        // from "VerdeTrebol".
        b.isTrebolinChain = token.Contains("trebol") ? "y" : "n";
        game.Utilities.stripedDireccionDR[1, 1] = "y";

        BlastRig.Start(game, BlastRig.List(game, (1, 0), (1, 1), (1, 2)));

        // Adds up rocket entries 0 to 5, so the count does not depend on which of them the piece
        // uses.
        Assert.Equal(rockets, Enumerable.Range(0, 6).Sum(e => game.Effects.Copies.TakenOf(EffectTable.Rocket, e)));
    }
}
