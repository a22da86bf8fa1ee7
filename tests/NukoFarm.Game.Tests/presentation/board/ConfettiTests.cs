/*
 * Runs the win confetti from an anchor object placed by hand and counts the pieces taken from the
 * effect copies. A full run makes 5 waves x 2 bursts x 25 pieces = 250, and all of them must be
 * handed back. The other tests stop the run early, follow the heights in a single burst, and check
 * where a shrinking object's scale ends.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Testing;
using System.Numerics;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>The win confetti: five waves of two bursts of 25 pieces, and what leaving the window early stops.</summary>
public class ConfettiTests
{
    /// <summary>
    /// The confetti hangs its pieces under this anchor, so it has to exist before a burst starts.
    /// Its height of 2 is the base of the expected positions: 2 - 4.3, and 1.5 to either side. The
    /// caller disposes the returned host.
    /// </summary>
    private static HeadlessGame Win(out NukoGame game)
    {
        var host = TestGame.Create(out game);
        var anchor = game.Engine.Scenes.Active.CreateObject("exitButtonGameOverGhost");
        anchor.Transform.Position = new Vector3(0f, 2f, -1f);
        game.ViewController.exitButtonGameOverGhost = anchor;
        game.Confetti.CelebrateWin();
        return host;
    }

    /// <summary>
    /// Adds up the pieces taken over the eight confetti effects. Handing a piece back does not
    /// lower the sum, so it still reads 250 when none is in use.
    /// </summary>
    private static int Made(NukoGame game) => Enumerable.Range(0, 8).Sum(e => game.Effects.Copies.TakenOf(EffectTable.Confetti, e));

    [Fact]
    public void A_win_never_stopped_sprays_250_pieces_from_both_sides_and_every_one_is_gone_after()
    {
        using var host = Win(out var game);
        game.Inicio.CallConfetti();
        game.Engine.Frame();
        var first = game.ViewController.exitButtonGameOverGhost!.Children.Where(c => c.ActiveSelf).Select(c => c.Transform.Position).ToList();
        Assert.Contains(first, p => p.X == -1.5f && p.Y == 2f - 4.3f);
        Assert.Contains(first, p => p.X == 1.5f && p.Y == 2f - 4.3f);

        game.Engine.RunFor(5f);

        Assert.Equal(250, Made(game));
        Assert.Equal(0, game.Effects.Copies.InUse);
    }

    [Fact]
    public void Leaving_the_win_half_a_second_in_starts_no_later_wave_and_keeps_the_pieces_from_flying()
    {
        using var host = Win(out var game);
        game.Inicio.CallConfetti();
        game.Engine.RunFor(0.5f);
        game.Inicio.StopConfettiVoid();
        int made = Made(game);
        game.Engine.RunFor(4f);

        // The running bursts end after the piece they have just made.
        Assert.InRange(Made(game), made, made + 4);
        // Two full waves would be 100 pieces, so a stop after half a second has to stay below
        // that.
        Assert.True(made < 100);
        Assert.Equal(0, game.Effects.Copies.InUse);
    }

    [Fact]
    public void A_burst_s_sixth_piece_stands_at_offset_0_like_its_first()
    {
        using var host = Win(out var game);
        // Starts one celebration routine by itself, without CallConfetti, so the heights come from
        // a single burst.
        game.Engine.Routines.Start(game.Inicio, game.Inicio.Confetti_Celebration2());
        var heights = new List<float>();
        var anchor = game.ViewController.exitButtonGameOverGhost!;
        for (int frame = 0; frame < 7 && heights.Count < 6; frame++)
        {
            foreach (var c in anchor.Children.Where(c => c.ActiveSelf && c.Transform.Position.X == -1.5f)) heights.Add(c.Transform.Position.Y);
            // Pieces stay visible over several frames, so repeated heights are dropped. A piece
            // standing at the first one's height adds no entry, and the seven-frame limit then
            // ends the loop.
            heights = heights.Distinct().ToList();
            game.Engine.Frame();
        }
        Assert.Equal(2f - 4.3f, heights[0], 4);
        // The lowest piece stands 0.4 below the first. A sixth piece that went on downwards
        // instead of returning to offset 0 would push this minimum lower.
        Assert.Equal(2f - 4.3f - 0.4f, heights.Min(), 4);
    }

    [Fact]
    public void ShrinkOverTime2_ends_close_to_but_short_of_its_destination()
    {
        using var host = TestGame.Create(out var game);
        var item = game.Engine.Scenes.Active.CreateObject("word");
        game.Engine.Routines.Start(game.Inicio, game.Inicio.ShrinkOverTime2(0.5f, item, new Vector3(0.1f)));
        game.Engine.RunFor(1f);
        // The shrink takes 0.5 s and has had 1 s, so this is its final scale: within 0.05 above
        // the target of 0.1, yet not equal to it.
        Assert.InRange(item.Transform.LocalScale.X, 0.1f, 0.15f);
        Assert.NotEqual(0.1f, item.Transform.LocalScale.X);
    }
}
