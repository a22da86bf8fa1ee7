/*
 * Guards who owns the state behind the board's pieces, first by reflection over the owner types
 * and then on loaded levels. The level tests play through the pointer or the controllers' methods
 * and compare what the controllers report with what the game's owner objects hold. They follow
 * pieces out of and back into their pools, using the PooledCopy mark on a piece for its pool, its
 * generation and whether it is in use. Pointer moves are made once the board is open, so the tests
 * wait for that before tapping.
 */
using System.Numerics;
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>
/// The board's pools, looks, voices, in-board characters, effect templates, turning models and item removal are written by
/// themselves alone, and the controllers' names reach the game's owners.
/// </summary>
public class BoardPoolOwnershipTests
{
    [Theory]
    [InlineData(typeof(BoardPools))]
    [InlineData(typeof(PowerMaterials))]
    [InlineData(typeof(BoardVoices))]
    [InlineData(typeof(InBoardCharacters))]
    [InlineData(typeof(ScorePlace))]
    [InlineData(typeof(EffectTemplates))]
    [InlineData(typeof(BoardItemPool))]
    [InlineData(typeof(PooledCopy))]
    [InlineData(typeof(AnimationScriptInGame))]
    [InlineData(typeof(ItemRemoval))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type) =>
        // A component's own state only: what every component shares is the scene's.
        Assert.Empty(OwnerState.WritableFromOutside(type).Except(OwnerState.WritableFromOutside(type.BaseType!)));

    [Fact]
    public void A_move_played_by_pointer_on_level_5_shows_its_score_at_the_moved_piece_and_its_pieces_are_the_game_s_pools()
    {
        using var rig = CycleRig.PlayingLevel(5);
        var game = rig.Game;
        var vc = rig.VC;
        var vc2 = game.ViewController2;
        Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 10f));
        var move = game.Inicio.FirstMove()!.Value;

        PointerPlay.TapCell(rig, move.Row, move.Column);
        PointerPlay.TapCell(rig, move.ToRow, move.ToColumn);
        // A place of (0, 0) is read as no score yet, so the run stops at the first frame in which
        // either coordinate has changed.
        Assert.True(rig.Engine.RunUntil(() => game.ScorePlace.XscoreMatch != 0f || game.ScorePlace.YscoreMatch != 0f, 5f));

        var place = new Vector2(game.ScorePlace.XscoreMatch, game.ScorePlace.YscoreMatch);
        var cells = new[] { new Vector2(vc.xPosFruits[move.Column], vc.yPosFruits[move.Row]), new Vector2(vc.xPosFruits[move.ToColumn], vc.yPosFruits[move.ToRow]) };
        // The match may form at either end of the swap, so both cells are accepted, with 0.05 of
        // slack for the position.
        Assert.Contains(cells, cell => Vector2.Distance(cell, place) < 0.05f);
        Assert.Equal(place, new Vector2(vc2.XscoreMatch, vc2.YscoreMatch));

        PointerPlay.PlayOneMove(rig);
        int pooled = 0;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                // Empty cells and pieces without a pool are passed over. The count of more than 40
                // below keeps the loop from succeeding by skipping nearly the whole board.
                if (game.FruitsArray[row, column]?.GetComponent<PooledCopy>() is not { Pool: { } pool }) continue;
                pooled++;
                // The same pool object must come back under its name from the game's owner and
                // from the controller. An equal but separate pool would fail.
                Assert.Same(pool, game.BoardPools.Pool(pool.Name));
                Assert.Same(pool, vc2.Pool(pool.Name));
            }
        Assert.True(pooled > 40, $"{pooled} pooled pieces on the board");
        Assert.Equal(game.BoardPools.isPoolGreenIniciado, vc2.isPoolGreenIniciado);
        Assert.Equal(game.BoardPools.isPoolPurpleIniciado, vc2.isPoolPurpleIniciado);
    }

    /// <summary>
    /// Each row holds the lean, the turn about Y, whether the model pulses and its scale rate. The
    /// trebol row is the still one: a turn of 0 and no pulse, though isRotating is set for it as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("potion", -10f, 60f, true, 0.6f)]
    [InlineData("trebol", -15f, 0f, false, 1f)]
    [InlineData("cherryBomb", -10f, 50f, true, 0.8f)]
    public void A_power_made_on_a_loaded_level_turns_leans_and_pulses_as_its_maker_gave_it(string kind, float lean, float turnY, bool pulses, float rate)
    {
        using var host = new HeadlessGame(4);
        var game = LoadedLevel.Start(host, 38);
        var vc = game.ViewController;
        if (kind == "potion") vc.CreatePotionFruit(4, 4, "bean_red");
        else if (kind == "trebol") vc.CreateTrebol(4, 4, "trebol");
        else vc.CreateCherryBomb(4, 4, "cherryBomb");
        host.RunFrames(2);

        // The turning script sits on the piece's first child, so a change in the order of the
        // piece's children breaks this lookup.
        var model = game.FruitsArray[4, 4]!.GetChild(0).GetComponent<AnimationScriptInGame>()!;
        Assert.True(model.isAnimated && model.isRotating);
        // The tuples are compared exactly, without a tolerance, so the maker's numbers have to
        // reach the script unchanged.
        Assert.Equal((lean, turnY, pulses, rate), (model.x_inclineAngle, model.rotationAngle.Y, model.isScaling, model.scaleRate));
        Assert.Same(vc, model.vc);
    }

    [Fact]
    public void On_soil_level_1061_a_pointer_move_parks_its_pieces_in_their_pools_a_delayed_hand_back_runs_under_the_controller_and_the_next_level_has_no_soil()
    {
        using var rig = CycleRig.PlayingLevel(1061);
        var game = rig.Game;
        var vc2 = game.ViewController2;
        Assert.Equal(("y", "y"), (game.ItemRemoval.isTierraPresent, vc2.isTierraPresent));
        Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 10f));
        // The generation is stored beside the piece because pooled objects are reused: the same
        // object with another generation is no longer the same loan.
        var before = new List<(SceneObject Piece, int Generation)>();
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (game.FruitsArray[row, column] is { } piece && piece.GetComponent<PooledCopy>() is { Pool: not null } mark) before.Add((piece, mark.Generation));

        PointerPlay.PlayOneMove(rig);

        // Pieces still on the board are collected by reference, so a piece that merely moved to
        // another cell does not count as gone.
        var standing = new HashSet<SceneObject>();
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (game.FruitsArray[row, column] is { } piece)
                {
                    standing.Add(piece);
                    Assert.True(piece.ActiveSelf, $"cell {row},{column} holds a parked piece");
                }
        // What left the board went back to its pool, parked and free for its next take: the fruits to their
        // pools, the soil to its look's pool. None is left showing off the board.
        var gone = before.Where(p => !standing.Contains(p.Piece)).ToList();
        // Parked means inactive but not destroyed, marked as not in use, and with its shape's row
        // set to PoolRow.
        bool Parked((SceneObject Piece, int Generation) p) => p.Piece is { ActiveSelf: false, IsDestroyed: false }
            && !p.Piece.GetComponent<PooledCopy>()!.InUse && p.Piece.GetComponent<Shape>()!.Row == Constants.PoolRow;
        Assert.Contains(gone, p => Parked(p) && ShapeKinds.IsFruitColour(p.Piece.GetComponent<Shape>()!.Color));
        Assert.Contains(gone, p => Parked(p) && p.Piece.Name == "tierra");
        // A piece that left the board may be visible if its generation has changed, since it has
        // then been lent out again. With the old generation it would be a leftover.
        Assert.DoesNotContain(gone, p => p.Piece is { ActiveSelf: true, IsDestroying: false, IsDestroyed: false }
            && p.Piece.GetComponent<PooledCopy>()!.Generation == p.Generation);

        var copy = vc2.PoolOutRed()!;
        copy.SetActive(true);
        vc2.DestroyitemPoolDelayed(copy, 0.5f);
        // Checked before time runs, while the 0.5 s delay is still pending. The 0.6 s below then
        // carry the hand-back past its end.
        Assert.Contains(game.Engine.Routines.Running, r => r.IsRunning && r.Name == ViewController2.DestroyitemPoolDelayedName && ReferenceEquals(r.Owner, vc2));
        rig.Engine.RunFor(0.6f);
        Assert.False(copy.ActiveSelf);
        Assert.False(copy.GetComponent<PooledCopy>()!.InUse);

        rig.VC.Exit_to_Main_Green();
        Assert.True(rig.Engine.RunUntil(() => CycleRig.OnMainMenu(rig), 20f), "the main menu did not come back");
        // The highest level is set to 5 so that PlayLevel opens level 5, which has no soil. The
        // "y" flags left by level 1061 must then read "n" on both sides.
        rig.VC.nivelHighest = 5;
        rig.VC.PlayLevel("none");
        CycleRig.RunUntilLevelRuns(rig);
        Assert.Equal(5, rig.VC.nivel);
        Assert.Equal(("n", "n"), (game.ItemRemoval.isTierraPresent, vc2.isTierraPresent));
    }
}
