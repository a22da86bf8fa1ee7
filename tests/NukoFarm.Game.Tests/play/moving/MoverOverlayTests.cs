/*
 * Counts the overlays, breaks and shards that a mower's run and a rocket's landing produce. The
 * flag destroyGreenIce links the two halves of each test: overlays stand until it becomes y, then
 * break within 0.2 s. Both tests call MakeMoverTemplates before adding the mower or the rockets.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Game.Tests.Presentation.Board;
using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Board.Match.MatchBoard;

namespace NukoFarm.Game.Tests.Play.Moving;

/// <summary>The overlays a mower's run and a rocket's landing leave: they stand and pulse until the blast lets them break into shards.</summary>
public class MoverOverlayTests
{
    [Theory]
    [InlineData(0, 7, 63)]
    [InlineData(4, 11, 67)]
    [InlineData(6, 8, 64)]
    public void A_mower_s_run_lays_overlays_of_its_colour_that_break_together_into_its_shards(int template, int overlay, int shards)
    {
        using var host = Load(out var game, "R B O Y W G B O Y");
        var vc2 = game.ViewController2;
        vc2.MakeMoverTemplates();
        game.Inicio.SetMowerPresent(template, 0, 0);
        vc2.addMower(0, 0, template);
        var mower = game.At(0, 0);
        mower.GetComponent<Shape>()!.Activated = "n";
        // The flag is held at n so that the overlays stay up long enough to be counted.
        vc2.destroyGreenIce = "n";

        game.Engine.Routines.Start(vc2, vc2.IceBlastEffectMower(mower, "Right"));
        game.Engine.RunFor(1.2f);

        // The run starts in column 0 of a full row, so it lays one overlay on each of the 9 cells.
        Assert.Equal(9, game.Effects.Copies.TakenOf(EffectTable.Rocket, overlay));
        Assert.Equal(9, IceRunTests.Overlays(game));
        Assert.Equal(0, IceOverlayTests.IceBreaks(game));

        vc2.destroyGreenIce = "y";
        game.Engine.RunFor(0.2f);

        Assert.Equal(0, IceRunTests.Overlays(game));
        // Nine overlays go at once but count as one break.
        Assert.Equal(1, IceOverlayTests.IceBreaks(game));
        // Each overlay bursts into 4 shards, 36 in all, taken from the shard set that belongs to
        // the mower's template.
        Assert.Equal(9 * 4, game.Effects.Copies.TakenOf(EffectTable.Explosion, shards));
        game.Engine.RunFor(1.7f);
        // Once the shards have played out, every effect copy has to be handed back.
        Assert.Equal(0, game.Effects.Copies.InUse);
    }

    [Fact]
    public void A_rocket_lays_the_orange_overlay_on_its_target_and_it_breaks_with_the_blast()
    {
        using var host = Load(out var game, "B W O Y / R G B O / W O Y B / . G W O");
        var vc2 = game.ViewController2;
        vc2.MakeMoverTemplates();
        vc2.add3Cohetes(0, 0, 0, "n");
        var box = game.At(0, 0);
        game.Utilities.coheteTargets[0, 0] = "239999";
        game.Utilities.isCoheteEnd[0, 0] = "y";
        vc2.IniciarCohetes(box);
        // The 3.2 s cover the flight and the landing, after which one overlay stands on the
        // target.
        game.Engine.RunFor(3.2f);

        Assert.Equal(1, game.Effects.Copies.TakenOf(EffectTable.Rocket, EffectTemplates.CrossOverlay));
        Assert.Equal(1, IceRunTests.Overlays(game));

        vc2.destroyGreenIce = "y";
        game.Engine.RunFor(0.2f);

        Assert.Equal(0, IceRunTests.Overlays(game));
        Assert.Equal(1, IceOverlayTests.IceBreaks(game));
        // One overlay gives 4 shards, the same rate as in the mower's run.
        Assert.Equal(4, game.Effects.Copies.TakenOf(EffectTable.Explosion, 65));
    }
}
