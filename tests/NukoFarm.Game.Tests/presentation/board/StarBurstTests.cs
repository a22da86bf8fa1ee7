using NukoFarm.Game.Presentation.Board;
using NukoFarm.Game.Tests.Play.Resolution;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>The star bursts of the area powers: ring by ring over growing boxes, stepped by the effect driver.</summary>
public class StarBurstTests
{
    private const float Frame = 0.001f, Slack = 0.003f;

    private static int StarShards(NukoGame game) => game.Effects.Copies.TakenOf(EffectTable.Explosion, EffectTemplates.StarShard);

    public static TheoryData<string, int, int, float[], int[]> Rings => new()
    {
        // kind, cell, ring times, bursts per ring (every cell of the ring's box but the power's own)
        { "y", 4, 4, new[] { 0.1f, 0.2f, 0.27f, 0.34f, 0.41f, 0.48f, 0.55f, 0.62f }, new[] { 8, 24, 48, 80, 80, 80, 80, 80 } },
        { "ch", 4, 4, new[] { 0.1f, 0.2f }, new[] { 8, 24 } },
        { "ch", 0, 0, new[] { 0.1f, 0.2f }, new[] { 3, 8 } },
    };

    [Theory]
    [MemberData(nameof(Rings))]
    public void Star_rings_burst_at_their_times_over_their_boxes_and_start_no_routine(string kind, int row, int column, float[] times, int[] bursts)
    {
        var game = ResolutionBoard.Load(string.Join("\n", Enumerable.Repeat("R B O Y W G B O Y", 9)), isolate: false, doorsOpen: false, frameDelta: Frame);
        // The driver's own loop runs from its first step on; the bursts add nothing to it.
        game.Effects.RaiseIceBlastDoneAfter(5f);
        int routines = game.Engine.Routines.Count;
        double t0 = game.Engine.Clock.Time;
        int before = StarShards(game);

        game.Effects.StarBursts(game.FruitsArray[row, column]!, kind);
        Assert.Equal(routines, game.Engine.Routines.Count);
        Assert.Equal(0, StarShards(game) - before);

        var seen = new List<(float At, int Bursts)>();
        int last = before;
        while (game.Engine.Clock.Time - t0 < 1.2)
        {
            game.Engine.Frame();
            int now = StarShards(game);
            if (now != last) seen.Add(((float)(game.Engine.Clock.Time - t0), (now - last) / 4));
            last = now;
        }

        Assert.Equal(bursts, seen.Select(s => s.Bursts));
        for (int k = 0; k < times.Length; k++) Assert.InRange(seen[k].At, times[k], times[k] + Slack);
        Assert.Equal(0, game.Effects.LiveStepsOf(EffectMotion.StarBursts));
    }

    [Fact]
    public void A_token_reserves_its_sparkles_so_that_another_token_blast_makes_no_copy()
    {
        var game = ResolutionBoard.Load(string.Join("\n", Enumerable.Repeat("R B O Y W G B O Y", 9)), isolate: false, doorsOpen: false);
        var vc2 = game.ViewController2;
        var token = game.FruitsArray[4, 4]!;
        int[] Sparkles() => Enumerable.Range(0, 8).Select(k => game.Effects.Copies.CopiesOf(EffectTable.Brillo, k)).ToArray();
        void Blast()
        {
            vc2.destroyGreenIce = "n";
            vc2.IceBlastEffectSquare(token, "y");
            game.Effects.StarBursts(token, "y");
            game.Engine.RunFor(1.2f);
            vc2.destroyGreenIce = "y";
            Assert.True(game.Engine.RunUntil(() => game.Effects.LiveSteps == 0 && game.Effects.Copies.InUse == 0, 5f));
        }

        Blast();
        var after = Sparkles();
        // 3,920 sparkles drawn over eight pictures: each picture holds its mean share and six deviations more.
        Assert.All(after, n => Assert.InRange(n, 615, 3920));
        Blast();
        Assert.Equal(after, Sparkles());
    }
}
