/*
 * Looks at what happens when ice overlays break: the shards and sparkles taken from the pools, the
 * single break sound, and the pieces lying under joker overlays. Overlays stand while
 * destroyGreenIce is "n" and break once it is "y", so a test sets the flag, lays a run and
 * advances time. StandingOverlays prepares the common state of eight overlays held in place. The
 * joker tests start a whole blast instead and watch the item gate close and open again.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Game.Tests.Play.Blast;
using NukoFarm.Game.Tests.Play.Resolution;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;
using NukoFarm.Game.Tests.Play.Gravity;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>How ice overlays break: their shards and sparkles, the one sound per blast, and the joker-struck pieces under them.</summary>
public class IceOverlayTests
{
    /// <summary>
    /// Nine pieces with the striped fruit in column 0, which leaves eight cells for its run to
    /// cover.
    /// </summary>
    private const string FullRow = "R+striped B O Y W G B O Y";

    /// <summary>
    /// Both ends of the entry range are included, and the count covers copies that were already
    /// handed back.
    /// </summary>
    private static int Taken(NukoGame game, EffectTable table, int from, int to) =>
        Enumerable.Range(from, to - from + 1).Sum(e => game.Effects.Copies.TakenOf(table, e));

    internal static int IceBreaks(NukoGame game) => game.Harness().Sound.Plays.Count(p => p.Clip == "break_Ice");

    /// <summary>A full row of eight ice overlays laid by a striped fruit's run, standing and pulsing.</summary>
    private static NukoGame StandingOverlays()
    {
        var game = BlastRig.Board(FullRow);
        // Must be set before the run starts, or the overlays would break while the later ones are
        // still being laid.
        game.ViewController2.destroyGreenIce = "n";
        game.ViewController2.putIceOnItemsHZ(game.FruitsArray[0, 0]!);
        // The eighth overlay is laid at 7 × 0.07 = 0.49 s, so after 0.7 s the run is complete.
        game.Engine.RunFor(0.7f);
        Assert.Equal(8, IceRunTests.Overlays(game));
        return game;
    }

    [Fact]
    public void Eight_standing_overlays_break_with_one_sound_into_eight_bursts_that_are_all_gone_1_6_s_later()
    {
        var game = StandingOverlays();
        var vc2 = game.ViewController2;
        Assert.Equal(0, IceBreaks(game));

        vc2.destroyGreenIce = "y";
        game.Engine.RunFor(0.17f);

        Assert.Equal(0, IceRunTests.Overlays(game));
        Assert.Equal(1, IceBreaks(game));
        Assert.Equal(8 * 4, Taken(game, EffectTable.Explosion, 62, 69));
        Assert.Equal(8 * 7, Taken(game, EffectTable.Brillo, 0, 7));
        // A run's overlays all take the firing fruit's colour, and break into its shards.
        Assert.Equal(8 * 4, game.Effects.Copies.TakenOf(EffectTable.Explosion, 67));
        // Shards last 1.6 s from their own break, which came some time within the 0.17 s after the
        // flag. At 1.67 s some therefore still stand, and at 1.77 s none do.
        game.Engine.RunFor(1.5f);
        Assert.True(game.Effects.Copies.InUse > 0, "the shards stand for 1.6 s");
        game.Engine.RunFor(0.1f);
        Assert.Equal(0, game.Effects.Copies.InUse);
        // A sparkle that never fades ends at its next step once its copy is back.
        game.Engine.RunFor(0.06f);
        Assert.Equal(0, game.Effects.LiveSteps);
    }

    [Fact]
    public void Standing_overlays_go_on_pulsing_through_frames_longer_than_a_swing()
    {
        var game = StandingOverlays();

        // A quarter of a second a frame, as a busy machine's clock gives it; a frame that never ended hangs the game.
        game.Engine.Clock.TimeScale = 15f;
        // The frames run on another thread so that an endless loop within a frame fails the test
        // after 30 s and does not block the whole test run.
        var frames = Task.Run(() => game.Engine.RunFrames(12));
        Assert.True(frames.Wait(TimeSpan.FromSeconds(30)), "a frame with standing overlays never ended");
        game.Engine.Clock.TimeScale = 1f;

        Assert.Equal(8, IceRunTests.Overlays(game));
        var overlay = IceRunTests.OverlayObjects(game)[0];
        var scales = new HashSet<float>();
        for (int i = 0; i < 30; i++)
        {
            game.Engine.Frame();
            // Rounded to three decimals so that only real movement adds a value; overlays that
            // stand still would leave a single entry in the set.
            scales.Add(MathF.Round(overlay.Transform.LocalScale.X, 3));
        }
        Assert.True(scales.Count > 5, "the overlays stopped pulsing after the long frames");
    }

    /// <summary>
    /// A picture name without a colour, and one that is no ice picture at all, both give the entry
    /// 62.
    /// </summary>
    [Theory]
    [InlineData("GreenICE_Blue", 63)]
    [InlineData("GreenICE_Yellow", 69)]
    [InlineData("GreenICE", 62)]
    [InlineData("snow", 62)]
    public void An_overlay_s_shards_follow_the_name_of_its_picture(string sprite, int shards)
    {
        using var host = TestGame.Create(out var game);
        var overlay = game.Engine.Scenes.Active.CreateObject("overlay");
        overlay.AddComponent(new Platform.Scene.Sprite { SpriteName = sprite });
        Assert.Equal(shards, EffectDriver.ShardEntryOf(overlay));
    }

    [Fact]
    public void While_the_computer_plays_overlays_break_silently()
    {
        var game = BlastRig.Board(FullRow);
        var vc2 = game.ViewController2;
        game.AI_Pensar.showHide_AIpanel();
        // Set before the run is laid, so each overlay breaks as the run goes on and shards are
        // there to be counted after one second.
        vc2.destroyGreenIce = "y";
        vc2.putIceOnItemsHZ(game.FruitsArray[0, 0]!);
        game.Engine.RunFor(1f);
        Assert.Equal(0, IceBreaks(game));
        // Only the sound is left out: the shards are still taken, which shows that overlays did
        // break.
        Assert.True(Taken(game, EffectTable.Explosion, 62, 69) > 0);
    }

    [Fact]
    public void A_joker_struck_locked_fruit_stays_for_its_lock_and_its_break_reopens_the_gate()
    {
        var game = BlastRig.Board("JokerRainbow+Joker R:L1 B");
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        game.FruitsArray.isJokerinChain = "y";

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)));
        game.Engine.RunFor(0.5f);
        Assert.Equal("n", vc2.isOktoUpdate_Items);
        // Three cells are in the blast but only two overlays stand, because the joker itself gets
        // none.
        Assert.Equal(2, IceRunTests.Overlays(game));

        Assert.True(game.Engine.RunUntil(() => vc.IsMatchesDone, 3f));
        Assert.Equal("y", vc2.isOktoUpdate_Items);
        // The lock takes the hit, so the red fruit keeps its cell, while the unlocked piece beside
        // it is removed.
        Assert.Equal("bean_red", game.ShapeAt(0, 1).Color);
        Assert.Null(game.FruitsArray[0, 2]);
        Assert.Equal(1, IceBreaks(game));
    }

    [Fact]
    public void A_struck_piece_taken_off_before_its_overlay_breaks_clocks_out_once()
    {
        var game = BlastRig.Board("JokerRainbow+Joker R B O");
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        game.FruitsArray.isJokerinChain = "y";
        var early = game.FruitsArray[0, 2]!;

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2), (0, 3)));
        game.Engine.RunFor(0.2f);
        Assert.Equal(3, IceRunTests.Overlays(game));
        // Removes the piece while its overlay still stands, so both this removal and the later
        // break could count it.
        vc2.DestroyRegOrFruitPool(early);

        Assert.True(game.Engine.RunUntil(() => vc.IsMatchesDone, 3f));
        game.Engine.RunFor(1f);
        // Four cells were blasted, so exactly four pieces clock out: 5 would mean the early one
        // was counted twice, and 3 that it was missed.
        Assert.Equal(4, vc.fruitsClockedOutMatches);
        Assert.Equal(0, IceRunTests.Overlays(game));
        Assert.Equal("y", vc2.isOktoUpdate_Items);
    }
}
