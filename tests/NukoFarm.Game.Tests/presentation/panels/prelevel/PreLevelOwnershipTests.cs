using NukoFarm.Game.Presentation.Panels.Prelevel;
using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Presentation.Panels.Prelevel;

/// <summary>The pre-level owners are written by themselves alone, and the controller's names reach the game's owners.</summary>
public class PreLevelOwnershipTests
{
    [Theory]
    [InlineData(typeof(BoosterOffer))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type)
        => Assert.Empty(OwnerState.WritableFromOutside(type));

    [Fact]
    public void The_offer_opened_from_the_real_menu_turns_on_the_levels_manager_and_Watch_fixes_the_owners_kind()
    {
        using var rig = BoosterRouletteTests.OfferOpen();
        var (levels, offer) = (rig.Game.LevelsManager, rig.Game.BoosterOffer);
        Assert.Equal(("y", "y"), (offer.AnimateVideoBoosters, levels.AnimateVideoBoosters));
        // The roulette's turns run on the levels manager, so stopping its routines by name still ends them.
        var turn = Assert.Single(rig.Engine.Routines.Running, r => r.Name == LevelsManager.RouletteRoutine);
        Assert.Same(levels, turn.Owner);

        rig.Engine.RunFor(1.8f);
        Assert.Equal(offer.KindOfBooster(levels.Joker_Video), rig.VC.kindOfReward);
        Press(levels.panelWatchVideoForBooster!.Find(BoosterOfferPanel.WatchButtonName));

        Assert.Equal(("n", "n"), (offer.AnimateVideoBoosters, levels.AnimateVideoBoosters));
        Assert.Equal(("1 Joker", "1 Joker"), (offer.watchedBoosterKind, levels.watchedBoosterKind));
    }
}
