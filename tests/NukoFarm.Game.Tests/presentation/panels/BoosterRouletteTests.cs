using NukoFarm.Game.Presentation.Panels.Prelevel;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The booster roulette of the video offer on the real main scene and the stepped clock.</summary>
public class BoosterRouletteTests
{
    internal static StartUpRig OfferOpen()
    {
        var rig = CycleRig.AtMainMenu(videoReady: true);
        var levels = rig.Game.LevelsManager;
        rig.VC.nivelHighest = 20;
        rig.VC.timesInCurrentLevel = 2;
        // The menu of a fresh run has started no level; two starts make the offer due.
        Assert.Equal(0, levels.gamesPlayedToday);
        for (int i = 0; i < 2; i++) rig.Game.PreLevelStart.CountLevelStarted();
        Press(rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName));
        Assert.Equal("y", levels.AnimateVideoBoosters);
        Assert.True(levels.panelWatchVideoForBooster!.ActiveSelf);
        Assert.False(levels.panelPreStartLevel!.ActiveSelf);
        return rig;
    }

    /// <summary>
    /// The press times lie 1.2 seconds apart, one per booster: 1.8 finds the joker in front and
    /// pays video1Jk, and 5.4 is back at the QV token after four kinds.
    /// </summary>
    [Theory]
    [InlineData(0.6f, "1 QV", "video1QV")]
    [InlineData(1.8f, "1 Joker", "video1Jk")]
    [InlineData(3.0f, "1 CherryBomb", "video1CH")]
    [InlineData(4.2f, "3 Moves", "video3Mv")]
    [InlineData(5.4f, "1 QV", "video1QV")]
    public void Watch_asks_for_the_booster_in_front_at_the_press_and_the_kind_stays_fixed(float pressAt, string kind, string paid)
    {
        using var rig = OfferOpen();
        var levels = rig.Game.LevelsManager;
        Assert.Equal(LevelsManager.WatchVideoForBooster.Eng, levels.WatchVideoForBoosterText!.Text);
        rig.Engine.RunFor(pressAt);
        Assert.Equal(kind, rig.VC.kindOfReward);

        Press(levels.panelWatchVideoForBooster!.Find(BoosterOfferPanel.WatchButtonName));
        // The position is taken right after the press. Three more seconds would cover two further
        // turns, so an unchanged position proves that the roulette stopped.
        var front = levels.QV_Video!.Transform.Position;
        rig.Engine.RunFor(3f);

        Assert.Equal("n", levels.AnimateVideoBoosters);
        Assert.Equal((kind, kind), (levels.watchedBoosterKind, rig.VC.kindOfReward));
        Assert.Equal(front, levels.QV_Video.Transform.Position);

        // The house ad plays on; its reward pays the booster that stood in front at the press.
        NukoFarm.Game.Tests.Economy.HouseAds.WatchToEnd(rig);
        // The last usage event sent names the booster paid, which ties the reward to the press and
        // not to the time the ad ended.
        Assert.Equal(paid, rig.Game.UsageEvents.Sent[^1]);
        Assert.Equal("T", rig.Game.Inicio.videoShown);
    }

    [Fact]
    public void A_turn_moves_each_picture_a_quarter_round_and_ends_with_the_next_picture_in_front()
    {
        using var rig = OfferOpen();
        var levels = rig.Game.LevelsManager;
        rig.Engine.RunFor(1.2f);
        // After one turn the joker stands at the front, largest, and the QV token a quarter of the way on;
        // the next turn has just begun to move them.
        static float Apart(Platform.Scene.SceneObject a, Platform.Scene.SceneObject b) =>
            System.Numerics.Vector3.Distance(a.Transform.Position, b.Transform.Position);
        // Point 0 is the front and point 4 a quarter round from it. The 0.1 margin allows for the
        // small step of the next turn.
        Assert.InRange(Apart(levels.Joker_Video!, levels.points[0]!), 0f, 0.1f);
        Assert.InRange(levels.Joker_Video!.Transform.LocalScale.X, 1.29f, 1.31f);
        Assert.InRange(Apart(levels.QV_Video!, levels.points[4]!), 0f, 0.1f);
        Assert.Equal("1 Joker", rig.VC.kindOfReward);
    }

    [Fact]
    public void Play_without_a_booster_stops_the_roulette_and_starts_the_level()
    {
        using var rig = OfferOpen();
        var levels = rig.Game.LevelsManager;
        rig.Engine.RunFor(0.5f);
        Press(levels.panelWatchVideoForBooster!.Find(BoosterOfferPanel.PlayButtonName));
        // The flag is read before the level is run, so it is the press itself that must stop the
        // roulette.
        Assert.Equal("n", levels.AnimateVideoBoosters);
        CycleRig.RunUntilLevelRuns(rig, "level 20");
        Assert.Equal(20, rig.VC.nivel);
    }
}
