/*
 * Drives a versus game in the real scene into a tie and follows the notice from its parking place
 * left of the board to its spot below it. The scene is built once per language, so the wording is
 * read before the tie, from the label, and again after it, from the texts the host shows.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The versus tie-break notice of the real main scene: parked, in the player's language, brought under the board by a tie.</summary>
public class TieBreakerPanelTests
{
    [Theory]
    [InlineData("en_GB.UTF-8", "Tie! One more move each\nto break it!")]
    [InlineData("es_ES.UTF-8", "¡Empate! Un movimiento más\ncada uno para desempatar!")]
    [InlineData("pt_BR.UTF-8", "Empate! Mais um movimento\npara cada um desempatar!")]
    public void A_tie_with_the_moves_gone_brings_the_notice_under_the_board_in_the_players_language(string locale, string words)
    {
        using var rig = PanelsRig.Level(screen: null, locale: locale);
        var vc = rig.VC;
        var panel = vc.tiebreakerVs!;
        Assert.Same(panel, rig.Game.Inicio.tiebreakerVs);
        Assert.True(panel.Transform.Position.X < -17f, "the notice stood on the board before any tie");
        Assert.Equal(words, panel.Find("tiebreakerVsText")!.GetComponent<TextLabel>()!.Text);

        // The versus game's last move leaves both sides with as many oranges.
        vc.targetStyle = "versus";
        vc.orderItems = "orangeFruit";
        vc.targetOrders = 30;
        rig.Game.SenraFunc.vsMode = "oneGame";
        // Equal counts, both under the target of 30, leave neither side ahead when the move is
        // spent.
        vc.ordersCompltdVs = vc.ordersCompltdVsOpp = 6;
        vc.Game.MoveResolution.LeaveMoves(0);
        vc.Call_decrementMoves("player");
        // The target is column 4, 0.4 below row 0; depth is left out of the distance.
        var spot = new System.Numerics.Vector2(vc.xPosFruits[4], vc.yPosFruits[0] - 0.4f);
        Assert.True(rig.Engine.RunUntil(() => System.Numerics.Vector2.Distance(spot, new(panel.Transform.Position.X, panel.Transform.Position.Y)) < 1e-3f, 5f),
            "the tie did not bring the notice under the board");
        // Zero moves have become two, in step with the promised move each.
        Assert.Equal(2, vc.movesLeft);
        Assert.Contains(words, rig.Host.VisibleTexts());
    }
}
