/*
 * Starts reward flights on a level built by PanelsRig, steps the rig's clock and compares
 * counters, stored values, labels and object positions. Level opens the board in the layout asked
 * for, Reading turns a reward kind into its counter, stored number and label, and Flat gives
 * positions in the plane for distance checks. The value before a launch has to be read first,
 * because the grant is made in the launching call itself, before a frame has run. Landings are
 * judged from the last frame in which the flying object was still there.
 */
using System.Numerics;
using NukoFarm.Game.Economy;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>
/// Rewards flying to their counters on a level of the real main scene: a reward icon from the middle of the
/// board to the counter of its kind in the layout on screen, a mystery cube's prize from its cell. Each is
/// counted and stored as it starts; the counter already reads the new value when the flight lands.
/// </summary>
public class RewardFlightsTests
{
    public static readonly Vector2 Landscape = new(1600, 900);

    /// <summary>
    /// Versus opens level 22, the other layouts level 2, and portrait passes no screen size. The
    /// two asserts stop a test here if the scene came up in another layout, since Reading and the
    /// target names depend on it.
    /// </summary>
    private static StartUpRig Level(string layout)
    {
        var rig = layout == "portrait" ? PanelsRig.Level(2) : PanelsRig.Level(layout == "versus" ? 22 : 2, Landscape);
        Assert.Equal(layout == "portrait" ? "Portrait" : "Landscape", rig.VC.orientacionSystem);
        Assert.Equal(layout == "versus", rig.VC.targetStyle == "versus");
        return rig;
    }

    /// <summary>What a kind raises, read from the counters, the store and the counter label the icon flies to.</summary>
    private static (int Counter, int Stored, string? Label) Reading(StartUpRig rig, string kind)
    {
        var vc = rig.VC;
        // The label follows the layout: portrait, versus and plain landscape have separate ones
        // for QV and Cherry, while ChocoApple shares one between both wide layouts. Kinds not
        // named here fall to lives, which is how live_VideoGift is read.
        return kind switch
        {
            "Coin" or "coin_VideoGift" => (vc.coins, rig.Settings.GetInt(StoredKeys.coins), vc.CoinsLabelGame!.Text),
            "QV" => (vc.FichaQV, rig.Settings.GetInt(StoredKeys.FichaQV), (vc.orientacionSystem == "Portrait" ? vc.QVsLabelGame
                : vc.targetStyle == "versus" ? vc.QVsLabelGameVs : vc.QVsLabelGame3)!.Text),
            "Cherry" => (vc.cherries, rig.Settings.GetInt(StoredKeys.cherries), (vc.orientacionSystem == "Portrait" ? vc.CherriesLabelGame
                : vc.targetStyle == "versus" ? vc.CherriesLabelGameVs : vc.CherriesLabelGame3)!.Text),
            "ChocoApple" => (vc.gavels, rig.Settings.GetInt(StoredKeys.gavels), (vc.orientacionSystem == "Portrait" ? vc.GavelsLabelGame : vc.GavelsLabelGame3)!.Text),
            _ => (vc.lives, rig.Settings.GetInt(StoredKeys.lives), vc.livesLabel!.Text),
        };
    }

    /// <summary>
    /// Columns are kind, layout, name of the object the icon must land on, and amount granted: 10
    /// for coins, 1 for the rest. ChocoApple has the same target in landscape and versus.
    /// </summary>
    public static TheoryData<string, string, string, int> IconCases => new()
    {
        { "Coin", "portrait", "Coins_Button", 10 },
        { "QV", "portrait", "QV_Button", 1 },
        { "Cherry", "portrait", "Cherry_Button", 1 },
        { "ChocoApple", "portrait", "GavelButton", 1 },
        { "Coin", "landscape", "Coins_ButtonSide", 10 },
        { "QV", "landscape", "QV_ButtonSide", 1 },
        { "Cherry", "landscape", "Cherry_ButtonSide", 1 },
        { "ChocoApple", "landscape", "GavelButtonSide", 1 },
        { "Coin", "versus", "circleVsPlayer", 10 },
        { "QV", "versus", "QV_ButtonSideVs", 1 },
        { "Cherry", "versus", "Cherry_ButtonSideVs", 1 },
        { "ChocoApple", "versus", "GavelButtonSide", 1 },
    };

    [Theory]
    [MemberData(nameof(IconCases))]
    public void A_reward_icon_is_counted_as_it_starts_grows_at_the_board_s_middle_and_lands_on_its_counter(string kind, string layout, string target, int grant)
    {
        using var rig = Level(layout);
        var vc = rig.VC;
        var (before, _, _) = Reading(rig, kind);
        // Single also fails the test when the name is missing from the scene or occurs twice, so
        // the landing can't be measured against the wrong object.
        var counter = rig.Engine.Scenes.Active.AllObjects().Single(o => o.Name == target);
        if (target != "circleVsPlayer") Assert.True(counter.ActiveInHierarchy, target + " is not on the screen");

        vc.ShowRewardsAfterMatches(kind);
        var icon = rig.Engine.Scenes.Active.AllObjects().Single(o => o.Name == (kind == "Cherry" ? "Cherry_Reward" : kind switch
        {
            "Coin" => "coinReward", "QV" => "QV_Reward", _ => "ChocoApple_Reward",
        }));
        // No frame has run since the launch, so this holds only if the counter and the store are
        // both raised inside the call: for a coin, before + 10 in each.
        Assert.Equal((before + grant, before + grant), (Reading(rig, kind).Counter, Reading(rig, kind).Stored));
        Assert.True(icon.ActiveInHierarchy);
        Assert.True(Vector2.Distance(Flat(icon), new Vector2(vc.xPosFruits[4], vc.yPosFruits[4])) < 0.1f, $"the icon started at {icon.Transform.Position}");
        Assert.Equal(RewardFlights.GrowFrom, icon.Transform.LocalScale.X, 3);

        // The extra 0.02 s carries the clock just past the end of the growth, so the scale is read
        // at its full 1 and not one frame short.
        rig.Host.RunFor(RewardFlights.GrowSeconds + 0.02f);
        Assert.Equal(1f, icon.Transform.LocalScale.X, 3);
        var grown = Flat(icon);
        Assert.True(grown.X < vc.xPosFruits[4] && grown.Y > vc.yPosFruits[4], $"the icon did not drift up and left: {grown}");

        Vector2 last = grown;
        string? shownAtLanding = null;
        // Position and label are read before each frame, so when the icon is hidden they still
        // hold what stood on its last visible frame. The cap of 200 frames ends the loop for an
        // icon that doesn't land, and the assert below then fails.
        for (int frame = 0; frame < 200 && icon.ActiveInHierarchy; frame++)
        {
            last = Flat(icon);
            shownAtLanding = Reading(rig, kind).Label;
            rig.Host.RunFrames(1);
        }
        Assert.False(icon.ActiveInHierarchy);
        Assert.True(Vector2.Distance(last, Flat(counter)) < 0.05f, $"the icon landed at {last}, its counter is at {Flat(counter)}");
        // N0 with the invariant culture groups thousands with a comma, so 1010 must read "1,010"
        // whatever the machine's culture. The versus coin target is exempt, as it is from the
        // visibility check above.
        if (target != "circleVsPlayer") Assert.Equal((before + grant).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), shownAtLanding);
        // The landing closes the gift panel; over a level it stands parked and stays so.
        Assert.Equal(NukoFarm.Game.Economy.GiftBox.PanelParked, rig.Game.GiftBox.panelDailyGift!.Transform.Position);
    }

    [Fact]
    public void Five_lives_and_a_video_gift_of_lives_give_ten()
    {
        using var rig = Level("portrait");
        Assert.Equal(5, rig.VC.lives);
        rig.VC.ShowRewardsAfterMatches("live_VideoGift");
        // The starting 5 is asserted first so that the expected 10 means a grant of 5. The label
        // already reads "10" with no frame run.
        Assert.Equal((10, 10, "10"), Reading(rig, "live_VideoGift"));
    }

    [Fact]
    public void A_kind_outside_the_table_grants_nothing_grows_in_place_and_is_hidden_a_little_after_its_growth()
    {
        using var rig = Level("portrait");
        var vc = rig.VC;
        var icon = vc.coinReward!;
        var counters = (vc.coins, vc.lives, vc.gavels, vc.FichaQV, vc.cherries);

        // The routine is started directly with a kind of its own, and the coin icon is passed for
        // both object arguments.
        rig.Engine.Routines.Start(vc, ViewController.GiveRewardAfterMatchesName, vc.GiveRewardAfterMatches(icon, icon, "Diamond"));
        rig.Host.RunFor(RewardFlights.GrowSeconds + 0.02f);
        var grown = Flat(icon);
        // The waits add up around the moment of hiding: 0.02 - 0.1 leaves the icon 0.08 s short of
        // it and still visible, and the further 0.15 s takes it 0.07 s past.
        rig.Host.RunFor(RewardFlights.UnknownKindSeconds - 0.1f);
        Assert.True(icon.ActiveInHierarchy);
        Assert.Equal(grown, Flat(icon));
        rig.Host.RunFor(0.15f);

        Assert.False(icon.ActiveInHierarchy);
        Assert.Equal(counters, (vc.coins, vc.lives, vc.gavels, vc.FichaQV, vc.cherries));
        Assert.Contains(rig.Log.Recent, l => l.Contains("Diamond is not a reward"));
    }

    [Fact]
    public void A_coin_cube_launches_its_coins_a_tenth_of_a_second_apart_and_each_counts_at_launch()
    {
        using var rig = PanelsRig.Level(2);
        var vc = rig.VC;
        int before = vc.coins;
        rig.Engine.Routines.Start(vc, ViewController.GiveCoinsBonusPoints3Name, vc.GiveCoinsBonusPoints3([2, 4, 4]));
        Assert.Equal((before + 1, before + 1), (vc.coins, rig.Settings.GetInt(StoredKeys.coins)));
        // The second coin must not have counted after 0.08 s and must count within the next 0.05
        // s, which brackets the tenth of a second between 0.08 and about 0.13 s.
        rig.Host.RunFor(0.08f);
        Assert.Equal(before + 1, vc.coins);
        Assert.True(rig.Engine.RunUntil(() => vc.coins == before + 2, 0.05f));
        Assert.Equal(before + 2, rig.Settings.GetInt(StoredKeys.coins));
    }

    [Theory]
    [InlineData("portrait")]
    [InlineData("landscape")]
    public void A_cube_s_coin_flies_from_its_cell_to_the_in_game_coin_counter_and_the_counter_reads_it_at_landing(string layout)
    {
        using var rig = Level(layout);
        var vc = rig.VC;
        int before = vc.coins;
        var counter = layout == "portrait" ? vc.CoinsLabelGame!.Owner : vc.Coins_ButtonSide!;
        rig.Engine.Routines.Start(vc, ViewController.GiveCoinsBonusPoints3Name, vc.GiveCoinsBonusPoints3([1, 4, 4]));
        var coin = rig.Engine.Scenes.Active.AllObjects().Single(o => o.Name == "coin(Clone)" && o.ActiveInHierarchy);
        Vector2 last = Flat(coin);
        // A cube's coin is destroyed on landing, where a reward icon is hidden, so the loop
        // watches IsDestroyed. The position is again taken before the frame that may end the
        // flight.
        for (int frame = 0; frame < 200 && !coin.IsDestroyed; frame++)
        {
            last = Flat(coin);
            rig.Host.RunFrames(1);
        }
        Assert.True(coin.IsDestroyed);
        Assert.True(Vector2.Distance(last, Flat(counter)) < 0.3f, $"the coin landed at {last}, the counter is at {Flat(counter)}");
        Assert.Equal((before + 1).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), vc.CoinsLabelGame!.Text);
    }

    [Fact]
    public void A_three_moves_cube_on_the_last_move_counts_its_moves_as_it_opens_so_the_turn_goes_on()
    {
        using var rig = PanelsRig.Level(2);
        var vc = rig.VC;
        // Moves are brought to 0 before the cube opens. The asserts follow the start of the
        // routine with no frame between, so the 3 moves must be there before anything can act on
        // an empty count.
        rig.Game.MoveResolution.LeaveMoves(0);
        rig.Engine.Routines.Start(vc, ViewController.Give3XtraName, vc.Give3Xtra([1, 4, 4]));
        Assert.Equal((3, "y"), (vc.movesLeft, rig.Game.ViewController2._3XtraGiven));
        Assert.Equal("3", vc.movesLabel!.Text);
    }

    private static Vector2 Flat(SceneObject o) => new(o.Transform.Position.X, o.Transform.Position.Y);
}
