/*
 * Checks the short-lived effects on a blasted cell by counting the copies they take and hand back.
 * Some tests start a real blast, while others call one show method of the view controller, by
 * reflection where it is not public. Ordinary match flashes come from the pool poolLineBlast and
 * the other effects from the Effects.Copies store, so each count has to look in the right place.
 * The engine then runs a little longer than the effect lasts, and nothing may remain in use.
 */
using NukoFarm.Game.Presentation.Board;
using System.Numerics;
using NukoFarm.Game.Tests.Play.Blast;
using NukoFarm.Game.Tests.Play.Resolution;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>What a blasted piece leaves on its cell: the flash, the splashes and their variants, the shards of a broken blocker.</summary>
public class SplashTests
{
    /// <summary>
    /// Both cases blast the same four pieces; only the chain's power mark decides where the flashes
    /// come from.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_matched_piece_flashes_an_ordinary_match_from_the_pool_a_power_chain_with_copies_in_front(bool power)
    {
        var game = BlastRig.Board("R R R R");
        game.FruitsArray.isPowerinFinalChain = power ? "y" : "n";
        var vc = game.ViewController;
        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2), (0, 3)));
        var pool = game.ViewController2.Pool("poolLineBlast");

        var copies = game.Effects.Copies;
        if (power)
        {
            // The store must count four flashes, and the scene must hold the same four as active
            // objects at depth -1.1.
            Assert.Equal(4, copies.InUseOf(EffectTable.Explosion, EffectTemplates.CellFlash));
            Assert.True(game.Engine.Scenes.Active.AllObjects().Count(o => o.ActiveSelf && o.Transform.Position.Z == -1.1f
                && o.GetComponent<PooledCopy>() is { InUse: true, Pool.Name: "ExplosionPrefabs[1]" }) == 4);
        }
        else Assert.Equal(4, pool!.Count - pool.FreeCount);
        // Longer than a flash lives, so each copy should have been given back by now.
        game.Engine.RunFor(0.25f);
        Assert.Equal(0, copies.InUseOf(EffectTable.Explosion, EffectTemplates.CellFlash));
        if (!power)
        {
            Assert.Equal(pool!.Count, pool.FreeCount);
            // A returned copy is moved to a set spot, 12 pieces across and 7 up from the bottom
            // right corner, as well as hidden.
            var parked = new Vector3(vc.BottomRight.X + 12 * vc.CandySize.X, vc.BottomRight.Y + 7 * vc.CandySize.Y, vc.BottomRight.Z + vc.zPoint);
            Assert.Contains(pool.Copies, c => !c.ActiveSelf && c.Transform.Position == parked);
        }
    }

    /// <summary>
    /// Runs at 0.01 s a frame, so that each 0.03 s step is seen on several frames and none is
    /// skipped.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flash_grows_a_fifth_each_0_03_s_fades_on_its_last_three_steps_and_a_copy_taken_again_is_left_alone(bool ordinary)
    {
        var game = ResolutionBoard.Load("R", frameDelta: 0.01f);
        var vc = game.ViewController;
        if (ordinary) vc.ShowRegularMatch(0f, 0f);
        else vc.ShowLineBlastTiles(0f, 0f);
        // Takes the object from the newest flash step, since the show methods are not asked for
        // it.
        var flash = game.Effects.Steps.Last(s => s.Kind is EffectMotion.CellFlash or EffectMotion.MatchFlash).Object!;
        var seen = new List<(float Scale, float Alpha)>();
        for (int frame = 0; frame < 20; frame++)
        {
            var look = (MathF.Round(flash.Transform.LocalScale.X, 2), MathF.Round(flash.GetComponent<Sprite>()!.Color.A, 2));
            // Keeps a look only when it differs from the last one, which turns 20 frames into the
            // list of steps.
            if (seen.Count == 0 || seen[^1] != look) seen.Add(look);
            game.Engine.Frame();
        }
        // The scale gains 0.2 a step from 1.2 to 2.2, and the alpha drops to 0.7, 0.3 and 0.1 on
        // the last three. Only six looks are compared, as the copy may change again once it is put
        // away.
        Assert.Equal(new[] { (1.2f, 1f), (1.4f, 1f), (1.6f, 1f), (1.8f, 0.7f), (2f, 0.3f), (2.2f, 0.1f) }, seen.Take(6));
        Assert.Equal(0, game.Effects.LiveStepsOf(ordinary ? EffectMotion.MatchFlash : EffectMotion.CellFlash));

        if (ordinary) vc.ShowRegularMatch(0f, 0f);
        else vc.ShowLineBlastTiles(0f, 0f);
        var second = game.Effects.Steps.Last(s => s.IsRunning).Object!;
        // Hands the copy back while its flash is still running, as if another effect could now
        // take it.
        if (ordinary) game.ViewController2.Pool("poolLineBlast")!.Return(second);
        else game.Effects.Copies.HandBack(second);
        // Stands for the look a new user gives the copy; if the old step went on growing it, the
        // scale would not stay at 5.
        second.Transform.LocalScale = new Vector3(5f);
        game.Engine.RunFor(0.3f);
        Assert.Equal(5f, second.Transform.LocalScale.X);
    }

    /// <summary>
    /// One counter serves all colours, so a colour's own variants can repeat or be skipped. Grass
    /// has its own turn of three, starting at entry 50.
    /// </summary>
    [Fact]
    public void Juice_splashes_take_their_three_variants_in_turn_whatever_the_colour_and_grass_splashes_restart_at_50()
    {
        using var host = TestGame.Create(out var game);
        var vc = game.ViewController;
        // The counts below rely on both turns starting from their first variant, so the reset
        // comes before any splash.
        vc.resetValuesBeforeLevel();
        // The method is found by its name in text, so renaming it breaks this test when it runs
        // and not when it is built.
        var splash = typeof(ViewController).GetMethod("ShowFruitBlast", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        var grass = typeof(ViewController).GetMethod("ShowGrassBlast", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        var colours = new[] { "bean_red", "bean_blue", "bean_red", "bean_yellow", "bean_red", "bean_red", "bean_green" };
        foreach (var colour in colours) splash.Invoke(vc, new object[] { 0f, 0f, colour });
        var copies = game.Effects.Copies;
        // The seven take variants 0, 1, 2, 0, 1, 2, 0: red gets 0, 2, 1 and 2; blue 1, yellow 0, green 0.
        Assert.Equal(new[] { 1, 1, 2 }, new[] { 12, 13, 14 }.Select(e => copies.TakenOf(EffectTable.FruitBlast, e)));
        // Blue, yellow and green came up once each, so one entry apiece was taken.
        Assert.Equal(1, copies.TakenOf(EffectTable.FruitBlast, 1));
        Assert.Equal(1, copies.TakenOf(EffectTable.FruitBlast, 18));
        Assert.Equal(1, copies.TakenOf(EffectTable.FruitBlast, 3));

        for (int i = 0; i < 4; i++) grass.Invoke(vc, new object[] { 0f, 0f });
        // Four splashes take 50, 51, 52 and then 50 again.
        Assert.Equal(new[] { 2, 1, 1 }, new[] { 50, 51, 52 }.Select(e => copies.TakenOf(EffectTable.Explosion, e)));
        game.Engine.RunFor(0.6f);
        Assert.Equal(0, copies.InUse);
    }

    /// <summary>
    /// The last two numbers are the first table entry and how many entries in a row are used:
    /// "R:L2" takes 9 and 10. The plain "R" is the opposite case, a piece with no blocker, which
    /// must leave no shards.
    /// </summary>
    [Theory]
    [InlineData("R:L1", EffectTable.Explosion, 5, 4)]
    [InlineData("R:L2", EffectTable.Explosion, 9, 2)]
    [InlineData("R:L3", EffectTable.Explosion, 11, 4)]
    [InlineData("Chocolate", EffectTable.Explosion, 15, 4)]
    [InlineData("T", EffectTable.Explosion, 84, 4)]
    [InlineData("W_A0", EffectTable.WMelons, 0, 1)]
    [InlineData("W_C0", EffectTable.WMelons, 1, 1)]
    [InlineData("R", EffectTable.Explosion, 5, 0)]
    public void A_broken_blocker_bursts_into_its_own_shards_for_1_6_s(string token, EffectTable table, int first, int shards)
    {
        var game = BlastRig.Board(token);
        var piece = game.FruitsArray[0, 0]!;
        var show = typeof(ViewController).GetMethod("ShowBrokenEffect", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        show.Invoke(game.ViewController, new object[] { 0f, 0f, piece });
        // With 0 shards expected the range would be empty and prove nothing, so at least one entry
        // is always looked at.
        Assert.Equal(shards, Enumerable.Range(first, Math.Max(shards, 1)).Sum(e => game.Effects.Copies.InUseOf(table, e)));
        // Just past the 1.6 s the shards last.
        game.Engine.RunFor(1.65f);
        Assert.Equal(0, game.Effects.Copies.InUse);
    }

    /// <summary>
    /// No level is loaded and nothing has fired, so the value read is the one the controller starts
    /// with.
    /// </summary>
    [Fact]
    public void Before_any_joker_fired_the_bolts_aim_at_the_centre()
    {
        using var host = TestGame.Create(out var game);
        Assert.Equal(new[] { 4, 4 }, game.ViewController.SunLocation);
    }
}
