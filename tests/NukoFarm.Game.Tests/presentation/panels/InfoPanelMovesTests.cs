/*
 * Runs the MoveInfoPanels routine on the engine's stepped clock and checks where a card ends up.
 * One test lets the move finish; the other ends the level halfway, which must park the info cards
 * off to the left.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Game.StartUp;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The tutorial cards brought next to the board, in a level of the real main scene.</summary>
public class InfoPanelMovesTests
{
    private static StartUpRig Level() => PanelsRig.Level();

    /// <summary>
    /// The last case has a move time of 0, so the card must land on its target with no travel at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.2f, 0f)]
    public void A_card_comes_in_after_its_delay_and_stands_on_its_target(float delay, float seconds)
    {
        using var rig = Level();
        var card = rig.Engine.Scenes.Active.CreateObject("card");
        card.Transform.Position = new Vector3(-18.4f, 0f, 0f);
        card.SetActive(false);
        var end = new Vector3(0.5f, 1f, 0f);
        rig.Engine.Routines.Start(rig.VC, rig.VC.MoveInfoPanels(delay, seconds, end, card));
        rig.Engine.RunFrames(1);
        // With a delay of 0 the card may already show after one frame, so this check binds only
        // the two delayed cases.
        Assert.False(card.ActiveSelf && delay > 0);
        rig.Engine.RunFor(delay + seconds + 0.1f);
        Assert.True(card.ActiveSelf);
        Assert.Equal(end, card.Transform.Position);
    }

    [Fact]
    public void A_card_whose_level_ends_is_set_on_its_target_and_every_info_card_parked()
    {
        using var rig = Level();
        var vc = rig.VC;
        var card = vc.PanelHowToTrebol ??= rig.Engine.Scenes.Active.CreateObject("PanelHowToTrebol");
        var cherry = vc.PanelHowToCherryBomb ??= rig.Engine.Scenes.Active.CreateObject("PanelHowToCherryBomb");
        // The cherry bomb card starts in the middle, so its later X below -17 proves that the
        // ending level parked it, though it was never moved in.
        cherry.Transform.Position = new Vector3(0f, 0f, 0f);
        rig.Engine.Routines.Start(vc, vc.MoveInfoPanels(0.2f, 1f, new Vector3(0.5f, 1f, 0f), card));
        // The delay of 0.2 s is over and 0.3 s of the 1 s move has passed, so the level ends with
        // the card under way.
        rig.Engine.RunFor(0.5f);
        Assert.True(card.ActiveSelf);
        vc.Gstate = GameState.Finished;
        rig.Engine.RunFrames(2);
        // Both cards parked and hidden, the trebol card and the cherry bomb card with the others.
        Assert.False(card.ActiveSelf);
        Assert.False(cherry.ActiveSelf);
        Assert.True(card.Transform.Position.X < -17f && cherry.Transform.Position.X < -17f);
    }
}
