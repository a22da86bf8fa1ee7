using System.Numerics;
using NukoFarm.Game.Tests.Play.Input;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>A joker swapped by the player through the pointer: what its clear takes, what it leaves armed, and that it always goes off.</summary>
public class JokerSwapInPlayTests
{
    [Fact]
    public void On_a_loaded_level_a_joker_swapped_with_a_fruit_clears_its_colour_and_the_striped_fruits_of_that_colour_fire_after()
    {
        using var host = new HeadlessGame(4);
        var game = LoadedLevel.Start(host, 38);
        var vc = game.ViewController;
        vc.targetScore = 1_000_000;
        LoadedLevel.AimPointer(host, game);
        string colour = game.FruitsArray[4, 5]!.GetComponent<Shape>()!.Color!;
        vc.CreateJokerRainbow(4, 4, "JokerRainbow");
        vc.CreateStripedFruit(1, 1, colour);
        vc.CreateStripedFruit(7, 7, colour);
        var joker = game.FruitsArray[4, 4]!;
        var low = game.FruitsArray[1, 1]!;
        var high = game.FruitsArray[7, 7]!;
        Assert.True(host.RunUntil(() => StepRecorder.NothingArmed(game), 5f));
        var sameColour = new HashSet<(int, int)>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c]?.GetComponent<Shape>() is { PowerType: "none" } s && s.Color == colour) sameColour.Add((r, c));
        int moves = vc.movesLeft;

        host.TapWorld(new Vector2(vc.xPosFruits[4], vc.yPosFruits[4]));
        host.TapWorld(new Vector2(vc.xPosFruits[5], vc.yPosFruits[4]));
        var spinner = new List<DrawnSprite>();
        var steps = StepRecorder.RunMove(host, game, () => spinner.AddRange(host.VisibleSprites().Where(d => d.Name == "JokerTemp")));

        // The swap's step: the joker, now on the partner's cell, every plain piece of the colour (the partner
        // on the joker's old cell among them) and both striped fruits, listed and left armed by the blast.
        var first = steps[0];
        sameColour.Remove((4, 5));
        sameColour.Add((4, 4));
        Assert.Contains((joker, 4, 5), first);
        Assert.Contains((low, 1, 1), first);
        Assert.Contains((high, 7, 7), first);
        Assert.Subset(first.Select(t => (t.Row, t.Column)).ToHashSet(), sameColour);
        // Each fires in a chain step of its own, the lower one first.
        int lowStep = steps.FindIndex(1, s => s.Count > 0 && ReferenceEquals(s[0].Piece, low));
        int highStep = steps.FindIndex(1, s => s.Count > 0 && ReferenceEquals(s[0].Piece, high));
        Assert.True(lowStep > 0 && highStep > lowStep, $"the striped fruits fired at steps {lowStep} and {highStep}");
        Assert.Equal(moves - 1, vc.movesLeft);
        // The temporary joker sprite showed on the cell the joker was swapped to.
        Assert.NotEmpty(spinner);
        var cell = vc.CellPosition(4, 5);
        Assert.All(spinner, d =>
        {
            Assert.InRange(d.Position.X, cell.X - 0.01f, cell.X + 0.01f);
            Assert.InRange(d.Position.Y, cell.Y - 0.01f, cell.Y + 0.01f);
        });
    }

    [Fact]
    public void A_joker_swap_that_lists_only_two_pieces_still_goes_off_and_spends_the_move()
    {
        using var b = InputBoard.Load("B W / JokerRainbow+Joker Y");
        var joker = b.At(0, 0)!;
        var partner = b.At(0, 1)!;
        int moves = b.VC.movesLeft;

        b.Drag(0, 0, 0, 1);
        Assert.True(b.RunUntilOpen());

        Assert.Equal(moves - 1, b.VC.movesLeft);
        Assert.DoesNotContain(joker, Play.Gravity.GravityBoard.Pieces(b.Game).Select(p => p.Piece));
        Assert.All(Play.Gravity.GravityBoard.Pieces(b.Game), p => Assert.NotEqual("Joker", p.Piece.GetComponent<Shape>()!.PowerType));
        Assert.NotSame(partner, b.At(0, 0));
    }
}
