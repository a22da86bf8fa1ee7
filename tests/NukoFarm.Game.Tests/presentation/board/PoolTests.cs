/*
 * Checks the object pools of ViewController2 through start-up, takes with the PoolOut methods,
 * returns at once or after a delay, and rebuilding. A taken copy stays in its pool's list and is
 * told from a free one by PooledCopy.InUse, so counts cover both. Some pools are built by
 * InitializePools and others on first need, with an "n" or "y" flag showing whether such a pool
 * still has to be built. Most tests use a bare game; the last two load a level, where board pieces
 * may themselves be pooled copies.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Testing;
using System.Numerics;
using NukoFarm.Game.Tests.Levels.Loading;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Board;

public class PoolTests
{
    /// <summary>
    /// InitializePools has already run when this returns, so calling it again in a test stands for
    /// a second start-up. The caller disposes the host.
    /// </summary>
    private static HeadlessGame Pools(out NukoGame game)
    {
        var host = TestGame.Create(out game);
        game.ViewController2.InitializePools();
        return host;
    }

    [Fact]
    public void A_take_never_returns_a_copy_in_use_and_a_pool_with_none_free_grows_by_one_copy_per_take()
    {
        using var host = Pools(out var game);
        var vc2 = game.ViewController2;
        var pool = vc2.Pool("poolFruitsBlue")!;
        Assert.Equal(20, pool.Count);

        // The first 20 takes use up the built copies and the other 5 add one each, giving 25
        // distinct objects and a list of 25. ToList makes the takes happen here, once; a lazy
        // query would take again at every later enumeration.
        var taken = Enumerable.Range(0, 25).Select(_ => vc2.PoolOutBlue()!).ToList();

        Assert.Equal(25, taken.Distinct().Count());
        Assert.Equal(25, pool.Count);
        Assert.All(taken, t => Assert.True(t.GetComponent<PooledCopy>()!.InUse));
    }

    [Fact]
    public void A_lawn_layer_flying_to_the_versus_goal_shows_a_picture_the_game_has()
    {
        using var host = Pools(out var game);
        var copy = game.ViewController2.PoolOutLawn()!;
        Assert.StartsWith("GrassVs", copy.Name);
        string picture = copy.GetComponent<Sprite>()!.SpriteName;
        // The name alone proves little, so the sprite is looked up in the loaded assets; a copy
        // naming a picture that does not exist fails here.
        Assert.True(host.Engine.Assets.HasSprite(picture), $"no picture named {picture}");
    }

    [Theory]
    [InlineData("poolFruitsBlue", 20)]
    [InlineData("poolRayasRed", 7)]
    [InlineData("poolTrebol", 7)]
    [InlineData("poolCherryBomb", 7)]
    [InlineData("poolLineBlast", 36)]
    public void Start_up_builds_each_always_present_pool_full_and_hidden_at_the_park(string list, int count)
    {
        using var host = Pools(out var game);
        var pool = game.ViewController2.Pool(list)!;
        Assert.Equal(count, pool.Count);
        Assert.All(pool.Copies, c => Assert.False(c.ActiveSelf));
        Assert.All(pool.Copies, c => Assert.Equal(game.ViewController2.PoolParkPosition, c.Transform.Position));
        // Purple and diamond are built on first need, so after start-up the purple list does not
        // exist yet and the diamond flag still reads "n".
        Assert.Null(game.ViewController2.Pool("poolFruitsPurple"));
        Assert.Equal("n", game.ViewController2.isPoolDiamondIniciado);
    }

    [Fact]
    public void Long_runs_of_takes_and_returns_with_destroyed_copies_keep_every_list_bounded()
    {
        using var host = Pools(out var game);
        var vc2 = game.ViewController2;
        var kinds = new Func<SceneObject?>[] { vc2.PoolOutRed, vc2.PoolOutTrebol, vc2.PoolOutDiamond, vc2.PoolOutLineBlast };
        // The kinds repeat every 4 rounds and the destroys every 3, so the pairing shifts and each
        // kind loses 50 copies over the 600 rounds. Lists that kept destroyed copies while growing
        // replacements would pass the limit of 36, which is the start-up size of poolLineBlast.
        for (int round = 0; round < 600; round++)
        {
            var copy = kinds[round % kinds.Length]()!;
            copy.SetActive(true);
            if (round % 3 == 0) copy.Destroy();
            else vc2.DestroyItemPool(copy);
            if (round % 10 == 0) game.Engine.RunFrames(1);
        }
        // A last frame runs before the lists are read, as the final rounds destroy copies after
        // the last frame run inside the loop.
        game.Engine.RunFrames(1);
        foreach (var list in new[] { "poolFruitsRed", "poolTrebol", "poolFruitsDiamond", "poolLineBlast" })
        {
            var pool = vc2.Pool(list)!;
            Assert.InRange(pool.Count, 0, 36);
            Assert.All(pool.Copies, c => Assert.False(c.IsDestroyed));
        }
    }

    /// <summary>
    /// The delayed return is due at 0.8 s, but the copy goes back by hand at 0.3 s and is taken
    /// again at once. Running on to 1.3 s passes the old due time, when the new owner's copy must
    /// stay active and in use.
    /// </summary>
    [Fact]
    public void A_stale_delayed_hand_back_leaves_the_copy_alone_once_it_has_a_new_owner()
    {
        using var host = Pools(out var game);
        var vc2 = game.ViewController2;
        var copy = vc2.PoolOutRed()!;
        copy.SetActive(true);
        vc2.DestroyitemPoolDelayed(copy, 0.8f);
        game.Engine.RunFor(0.3f);
        vc2.DestroyItemPool(copy);
        var again = vc2.PoolOutRed()!;
        // The rest depends on this: if the take gave another copy, the old delayed return would
        // have no new owner to disturb.
        Assert.Same(copy, again);
        again.SetActive(true);

        game.Engine.RunFor(1f);

        Assert.True(again.ActiveSelf);
        Assert.True(again.GetComponent<PooledCopy>()!.InUse);
        Assert.NotSame(again, vc2.PoolOutRed());
    }

    [Fact]
    public void A_delayed_hand_back_parks_the_copy_after_its_wait_with_the_hand_back_stamp()
    {
        using var host = Pools(out var game);
        var vc2 = game.ViewController2;
        var copy = vc2.PoolOutYellow()!;
        copy.SetActive(true);
        vc2.DestroyitemPoolDelayed(copy, 0.8f);
        // The wait is bracketed: still active at 0.7 s, hidden by 0.9 s, for a delay of 0.8 s.
        game.Engine.RunFor(0.7f);
        Assert.True(copy.ActiveSelf);
        game.Engine.RunFor(0.2f);
        Assert.False(copy.ActiveSelf);
        var s = copy.GetComponent<Shape>()!;
        // The hand-back overwrites the shape's row, column and colour, so a parked copy no longer
        // carries the cell it came from.
        Assert.Equal((Constants.PoolRow, Constants.PoolCol + 3, "none"), (s.Row, s.Column, s.Color));
    }

    [Fact]
    public void A_reused_cherry_bomb_comes_back_whole_and_opaque()
    {
        // Cherry bombs are drawn flat, from the powers' own picture: the reset is the piece's own scale and colour.
        using var host = Pools(out var game);
        var vc2 = game.ViewController2;
        var bomb = vc2.PoolOutCherryBomb()!;
        // Shrinks and fades the copy as an effect might leave it, so the take after the return has
        // something to undo. The sprite variable stays valid below because the same object comes
        // back.
        bomb.Transform.LocalScale = new Vector3(0.1f);
        var sprite = bomb.GetComponent<Sprite>()!;
        sprite.Color = sprite.Color with { A = 0.2f };
        vc2.DestroyItemPool(bomb);

        var again = vc2.PoolOutCherryBomb()!;

        Assert.Same(bomb, again);
        Assert.Equal("cherryBomb", sprite.SpriteName);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.Equal(1f, sprite.Color.A);
    }

    /// <summary>
    /// Neither row builds the green pool beforehand. One take must build it, and the count of 20
    /// includes the copy just taken. "Chocolate" has to end up as bean_green too, in the fruit's
    /// Shape.
    /// </summary>
    [Theory]
    [InlineData("Chocolate")]
    [InlineData("bean_green")]
    public void An_unknown_colour_takes_a_green_fruit_and_a_pool_never_built_is_built_first(string colour)
    {
        using var host = Pools(out var game);
        var fruit = game.ViewController2.PoolOutFruit(colour)!;
        Assert.Equal("bean_green", fruit.GetComponent<Shape>()!.Color);
        Assert.Equal(20, game.ViewController2.Pool("poolFruitsGreen")!.Count);
    }

    /// <summary>
    /// A second start-up sets the flag back to "n" but keeps the list. Building again then tops up
    /// to 12 instead of adding 12 more, and the gem still in use stays listed.
    /// </summary>
    [Fact]
    public void Start_up_marks_the_lazy_pools_to_be_built_again_and_building_tops_up_without_dropping_copies_in_use()
    {
        using var host = Pools(out var game);
        var vc2 = game.ViewController2;
        vc2.InitializePoolDiamond();
        var gem = vc2.PoolOutDiamond()!;
        vc2.InitializePools();
        Assert.Equal("n", vc2.isPoolDiamondIniciado);
        vc2.InitializePoolDiamond();
        Assert.Equal("y", vc2.isPoolDiamondIniciado);
        Assert.Contains(gem, vc2.Pool("poolFruitsDiamond")!.Copies);
        Assert.Equal(12, vc2.Pool("poolFruitsDiamond")!.Count);
    }

    [Fact]
    public void Start_up_again_marks_every_pool_built_on_first_need_to_be_built_again()
    {
        using var host = Pools(out var game);
        var vc2 = game.ViewController2;
        // Each entry pairs a build with a function that reads its flag, so the same list can be
        // checked after building and again after the restart. A plain string would hold the value
        // from when the array was made.
        var lazy = new (Action Build, Func<string> Flag)[]
        {
            (vc2.InitializePoolPurple, () => vc2.isPoolPurpleIniciado), (vc2.InitializePoolGreen, () => vc2.isPoolGreenIniciado),
            (() => vc2.PrepareColourPools(5, NukoFarm.Game.Levels.Goals.VersusGoals.SandVs), () => vc2.isPoolLawnIniciado), (vc2.InitializePoolEmoji, () => vc2.isPoolEmojiIniciado),
            (vc2.InitializePoolDiamond, () => vc2.isPoolDiamondIniciado), (vc2.InitializePoolRubi, () => vc2.isPoolRubiIniciado),
            (vc2.InitializePoolSapphire, () => vc2.isPoolSapphireIniciado), (vc2.InitializePoolAmethyst, () => vc2.isPoolAmethystIniciado),
            (vc2.InitializePoolEmerald, () => vc2.isPoolEmeraldIniciado), (vc2.InitializePoolBlackDiamond, () => vc2.isPoolBlackDiamondIniciado),
        };
        foreach (var (build, _) in lazy) build();
        Assert.All(lazy, pool => Assert.Equal("y", pool.Flag()));

        vc2.InitializePools();
        Assert.All(lazy, pool => Assert.Equal("n", pool.Flag()));
    }

    [Fact]
    public void On_a_loaded_level_start_up_pools_built_again_leave_the_board_untouched_and_no_take_returns_a_board_piece()
    {
        var game = LevelLoadRig.Load(7);
        var board = game.FruitsArray;
        // Cells is lazy, so ToList is what freezes the board here. Without it the comparison would
        // read the board after the takes on both sides.
        var before = Cells(game).ToList();

        game.ViewController2.InitializePools();
        var taken = Enumerable.Range(0, 30).Select(_ => game.ViewController2.PoolOutRed()).ToList();

        Assert.Equal(before, Cells(game).ToList());
        Assert.All(before, p => Assert.True(p.Piece is null || p.Piece.ActiveSelf));
        Assert.DoesNotContain(taken, t => before.Any(p => ReferenceEquals(p.Piece, t)));
    }

    [Fact]
    public void A_move_played_on_a_loaded_level_leaves_every_pooled_board_piece_in_use_and_every_free_copy_hidden()
    {
        var game = LevelLoadRig.Load(26, seed: 3);
        var move = game.Inicio.FirstMove();
        Assert.NotNull(move);
        SwappedMove.IntoResolution(game, move.Value);
        game.Engine.RunFor(2f);

        foreach (var kind in PoolKind.Table)
        {
            // A pool that was never built has no list and is skipped.
            if (game.ViewController2.Pool(kind.ListName) is not { } pool) continue;
            foreach (var copy in pool.Copies)
            {
                // The two checks together mean that no free copy can be visible or sit on the
                // board. A copy in use but off the board is allowed.
                bool onBoard = Cells(game).Any(p => ReferenceEquals(p.Piece, copy));
                if (onBoard) Assert.True(copy.GetComponent<PooledCopy>()!.InUse);
                if (!copy.GetComponent<PooledCopy>()!.InUse) Assert.False(copy.ActiveSelf);
            }
        }
    }

    /// <summary>
    /// Walks the board row by row and gives null for an empty cell, so callers must allow for a
    /// missing piece.
    /// </summary>
    private static IEnumerable<(int Row, int Column, SceneObject? Piece)> Cells(NukoGame game)
    {
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                yield return (r, c, game.FruitsArray[r, c]);
    }
}
