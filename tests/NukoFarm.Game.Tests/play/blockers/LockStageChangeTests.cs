using NukoFarm.Game.Tests.Play.Blast;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Blockers;

/// <summary>
/// What a lock's stage change must leave behind, whatever object carries the next stage: the hit's pulse is over,
/// the blast's entry no longer stands on the board, the next stage starts from its template's record and look,
/// and a second hit that began before the change only finishes its entry.
/// </summary>
public class LockStageChangeTests
{
    [Theory]
    [InlineData("bean_red", 14, "L2", "bean_redL2")]
    [InlineData("bean_purple", 7, "L1", "bean_purpleL1")]
    public void The_next_stage_stands_at_rest_with_a_fresh_record_and_the_hit_piece_is_off_the_board(string colour, int stage, string next, string look)
    {
        var game = BlockerStageTests.WithBlocker("B");
        // A lock as the level load places it: a copy of its template, selection ring and all.
        game.ViewController2.DestroyRegOrFruitPool(game.FruitsArray[0, 0]);
        game.ViewController.addLockedFruit(0, 0, stage + Array.IndexOf(ViewController.ColourOrder, colour), "n");
        var old = game.FruitsArray[0, 0]!;
        var oldShape = old.GetComponent<Shape>()!;
        // What the hit piece carried that its template does not.
        oldShape.Bonus = BonusType.DestroyWholeRowColumn;
        oldShape.PowerOwner = Owner.Player;
        old.Children[0].SetActive(true);
        var list = BlastRig.List(game, (0, 0));
        BlastRig.Start(game, list);

        bool changed = false;
        for (int frame = 0; frame < 60; frame++)
        {
            game.Engine.RunFor(1f / 60f);
            var s = game.ShapeAt(0, 0);
            if (!changed && s.Activated != next) continue;
            changed = true;
            // From the frame the stage changes, nothing of the hit's pulse scales the piece standing there.
            Assert.True(1f == game.FruitsArray[0, 0]!.Transform.LocalScale.X, $"frame {frame}: scale {game.FruitsArray[0, 0]!.Transform.LocalScale.X}");
        }
        Assert.True(changed, "the lock never changed its stage");

        var piece = game.FruitsArray[0, 0]!;
        var shape = piece.GetComponent<Shape>()!;
        Assert.Equal((next, "none", BonusType.None, Owner.None), (shape.Activated, shape.PowerType, shape.Bonus, shape.PowerOwner));
        Assert.Equal((0, 0, 0, 0), (shape.Row, shape.Column, shape.PreRow, shape.PreColumn));
        Assert.Equal(look, piece.GetComponent<Sprite>()!.SpriteName);
        Assert.False(piece.Children[0].ActiveSelf, "the selection ring of the hit piece shows on the next stage");
        // The blast's list still names the piece it hit: that piece is on no cell and shows nowhere.
        Assert.Same(old, list[0]);
        Assert.False(old.Exists && old.ActiveSelf && game.FruitsArray[0, 0] == old);
    }

    [Fact]
    public void A_second_hit_begun_before_the_first_changed_the_stage_only_finishes_its_entry()
    {
        var game = BlockerStageTests.WithBlocker("R:L3");
        var vc = game.ViewController;
        BlastRig.Start(game, BlastRig.List(game, (0, 0)));
        game.Engine.RunFor(0.1f);
        vc.Game.MoveResolution.AddTotalMatchesCuenta(1);
        game.Engine.Routines.Start(vc, vc.UpdateLockedFruits(0, 0, "n"));

        // The first hit changes the stage at 0.3 s; the second, due at 0.4 s, finds its piece gone and leaves the cell alone.
        game.Engine.RunFor(0.25f);
        var placed = game.FruitsArray[0, 0];
        Assert.Equal("L2", game.ShapeAt(0, 0).Activated);
        game.Engine.RunFor(1f);
        Assert.Same(placed, game.FruitsArray[0, 0]);
        Assert.Equal("L2", game.ShapeAt(0, 0).Activated);
        Assert.Equal(1f, placed!.Transform.LocalScale.X);
        Assert.Equal(2, vc.fruitsClockedOutMatches);
        Assert.True(vc.IsMatchesDone);
    }

    [Fact]
    public void A_hit_piece_taken_again_for_another_lock_in_the_same_frame_is_left_alone_by_its_old_pulse()
    {
        var game = BlockerStageTests.WithBlocker("B R");
        var vc = game.ViewController;
        int red = Array.IndexOf(ViewController.ColourOrder, "bean_red");
        foreach (var (column, template) in new[] { (0, 7 + red), (1, 14 + red) })
        {
            game.ViewController2.DestroyRegOrFruitPool(game.FruitsArray[0, column]);
            vc.addLockedFruit(0, column, template, "n");
        }
        var first = game.FruitsArray[0, 0]!;
        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1)));

        // Both hits change their stage in one frame: the first lock's piece leaves its cell and is the next
        // stage of the second, and from then on nothing of the first hit's pulse scales it.
        bool taken = false;
        for (int frame = 0; frame < 60; frame++)
        {
            game.Engine.RunFor(1f / 60f);
            taken |= ReferenceEquals(first, game.FruitsArray[0, 1]);
            if (!ReferenceEquals(first, game.FruitsArray[0, 1])) continue;
            Assert.True(1f == first.Transform.LocalScale.X, $"frame {frame}: scale {first.Transform.LocalScale.X}");
        }
        Assert.True(taken, "the second lock's next stage was not the first lock's parked piece");
        Assert.Equal(("L2", "L1"), (game.ShapeAt(0, 1).Activated, game.ShapeAt(0, 0).Activated));
    }
}
