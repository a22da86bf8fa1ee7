using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Board.Match.MatchBoard;

namespace NukoFarm.Game.Tests.Play.Moving;

/// <summary>The sweep between the steps of a move: armed pieces, versus disarming, stale states, chocolate and bombs.</summary>
public class ArmedSweepTests
{
    [Theory]
    // Outside versus every armed piece waits to fire and pulses.
    [InlineData(null, "R+striped:y", "y", "y")]
    [InlineData(null, "R+striped:y@P!", "y", "y")]
    // In versus a shown side mark of the side not moving disarms the power; the mover's own fires.
    [InlineData("opp", "R+striped:y@P!", "n", "n")]
    [InlineData("player", "R+striped:y@O!", "n", "n")]
    [InlineData("player", "R+striped:y@P!", "y", "y")]
    [InlineData("opp", "R+striped:y@O!", "y", "y")]
    // Without a shown mark a power fires whoever owns it.
    [InlineData("opp", "R+striped:y@P", "y", "y")]
    // A ready mower waits to fire without being armed, and so does an armed fruit without a power; a plain
    // piece at rest and an armed block do not.
    [InlineData(null, "HzMowerReady14:mower", "y", "mower")]
    [InlineData(null, "R:y", "y", "y")]
    [InlineData(null, "R", "n", "n")]
    [InlineData(null, "Block:y", "n", "y")]
    public void Armed_pieces_wait_to_fire_unless_they_belong_to_the_side_not_moving(string? side, string token, string flag, string activated)
    {
        using var host = side is null ? TestGame.Create(out var game) : TestGame.Versus(out game, side);
        Load(token, into: game);
        game.BoardGravity.NoteArmedPowerOnBoard();

        game.ViewController.LookForActivatedFruitsAndBombs();

        Assert.Equal(flag, game.ViewController.isActivatedFruitOnBoard);
        Assert.Equal(activated, game.At(0, 0).GetComponent<Shape>()!.Activated);
        bool pulses = game.Engine.Routines.Running.Any(r => r.Name == ViewController.AnimateActivatedFruitName);
        Assert.Equal(flag == "y" && activated == "y", pulses);
    }

    [Fact]
    public void The_sweep_clears_stale_bug_states_rebuilds_the_chocolate_grid_and_counts_the_bombs()
    {
        using var host = Load(out var game, "L:y Chocolate:b bomb25 / bug+LadyBugIsGone:y . bomb100");
        var vc = game.ViewController;
        var inicio = game.Inicio;
        inicio.chocolateyn[1, 1] = "y";
        game.WaterBombs.WindCountdownTo(2);

        vc.LookForActivatedFruitsAndBombs();

        Assert.Equal("n", game.At(1, 0).GetComponent<Shape>()!.Activated);
        var gone = game.At(0, 0).GetComponent<Shape>()!;
        Assert.Equal(("n", "LadyBugIsGone"), (gone.Activated, gone.PowerType));
        Assert.Equal("y", inicio.chocolateyn[1, 1]);
        Assert.Equal("n", inicio.chocolateyn[0, 1]);
        Assert.Equal((2, "y"), (vc.AmountOfWaterDrop, vc.WaterDropInLevel));
        Assert.Equal("n", vc.isActivatedFruitOnBoard);
    }

    [Theory]
    [InlineData("bomb100", "bomb75", 0)]
    [InlineData("bomb25", "bomb00", 0)]
    [InlineData("bomb00", "bomb00", 1)]
    public void Once_the_countdown_is_out_the_first_step_of_a_move_drops_every_bomb_one_stage(string before, string after, int bursting)
    {
        using var host = Load(out var game, before + " B " + before);
        var vc = game.ViewController;
        vc.BuildLevelObjects();
        game.WaterBombs.WindCountdownTo(0);
        game.Utilities.firstTimeMatching = "y";

        vc.LookForActivatedFruitsAndBombs();

        Assert.Equal(after, game.At(0, 0).GetComponent<Shape>()!.Color);
        Assert.Equal(after, game.At(0, 2).GetComponent<Shape>()!.Color);
        Assert.Equal(2 * bursting, vc.WaterDropExplotoIndicator);
        Assert.Equal(bursting > 0 ? Constants.WaterDropCountdown : 0, vc.countDownWaterDrop);
    }
}
