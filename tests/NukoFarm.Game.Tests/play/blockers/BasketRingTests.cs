using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Blockers;

/// <summary>The baskets of a classic basket level carry the selection ring as their first child, hidden and level with their picture, and a tap shows it.</summary>
public class BasketRingTests
{
    [Fact]
    public void A_basket_s_first_child_is_its_hidden_ring_until_the_player_taps_it()
    {
        using var rig = CycleRig.PlayingLevel(351);
        var game = rig.Game;
        CycleRig.RunUntilBoardOpen(rig);
        var baskets = new List<(int Row, int Column, SceneObject Piece)>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c] is { } piece && piece.GetComponent<Shape>()?.Activated is "C1" or "C2" or "C3" or "C4")
                    baskets.Add((r, c, piece));
        Assert.NotEmpty(baskets);
        foreach (var (_, _, piece) in baskets)
        {
            var ring = piece.Children[0];
            Assert.Equal(("selected", false, 0), (ring.Name, ring.ActiveSelf, ring.GetComponent<Sprite>()!.SortingOrder));
        }

        var (row, column, tapped) = baskets[0];
        PointerPlay.TapCell(rig, row, column);
        rig.Engine.RunFor(0.1f);
        Assert.True(tapped.Children[0].ActiveSelf, "the tapped basket shows no ring");
        // The ring is drawn before the basket's picture, so the basket stays in sight.
        var drawn = DrawList.Collect(new[] { game.Engine.Scenes.Active }, game.Engine.SortingLayers).World;
        int ringAt = drawn.FindIndex(d => d.Source == tapped.Children[0]), basketAt = drawn.FindIndex(d => d.Source == tapped);
        Assert.True(ringAt >= 0 && basketAt >= 0 && ringAt < basketAt, $"ring drawn at {ringAt}, basket at {basketAt}");
    }
}
