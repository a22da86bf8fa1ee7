/*
 * Drives the offer through its buttons in a booted game and compares the controller's live values
 * with the stored settings, since a continue must change both. The usual path is Playing,
 * LoseLastMove, RunToOffer, then a press, with the clock run on where a panel has to slide or a
 * routine has to finish. Later losses in the same level reuse that path, because the offer depends
 * on how many continues were already used. RunToWindow takes the place of RunToOffer where the
 * loss goes on to the result.
 */
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Game.LevelCycle.Result;

/// <summary>
/// A lost level's extra-moves offer in the real main scene: what it offers, what a continue pays and gives
/// back, and that the offer continues a level once.
/// </summary>
public class ExtraMovesTests
{
    // Level 40 is above the free levels: a loss there costs a life.
    private const int PaidLevel = 40;

    [Fact]
    public void A_coin_continue_gives_five_moves_and_back_exactly_the_life_and_the_try_the_loss_took()
    {
        // Exactly the price of the first continue, so the balance must end at 0.
        using var rig = Playing(PaidLevel, coins: 300);
        var vc = rig.VC;
        var buttons = rig.Game.ButtonsPulseManager;

        LoseLastMove(rig);
        RunToOffer(rig);

        // The loss has already taken a life (5 to 4) and counted a try (0 to 1), in memory and in
        // the settings, before the player answers the offer. The checks after the press expect
        // both to be back at 5 and 0.
        Assert.Equal(4, vc.lives);
        Assert.Equal(4, rig.Settings.GetInt(StoredKeys.lives));
        Assert.Equal(1, vc.timesInCurrentLevel);
        Assert.Equal(1, rig.Settings.GetInt(StoredKeys.timesInCurrentLevel));
        Assert.Equal(0f, vc.Panel5ExtraMoves!.Transform.Position.X, 3);
        // On the first offer the video control shows and the four-move control is hidden; the
        // second offer turns this round.
        Assert.True(buttons.WatchVideoAd5MovesButton!.ActiveSelf);
        Assert.False(buttons.TenCoinsFor4MovesButton!.ActiveSelf);
        Assert.Equal("5 Moves", vc.kindOfReward);
        Assert.Equal(0.75f, vc.FondoPanel5ExtraMoves!.GetComponent<Image>()!.Alpha, 3);
        Assert.Equal(GameState.Finished, vc.Gstate);
        Assert.True(vc.panelGameOver!.Transform.Position.Y > 2, "the result window opened behind the offer");

        Press(buttons.TenCoinsFor5MovesButton);

        Assert.Equal(0, vc.coins);
        Assert.Equal(0, rig.Settings.GetInt(StoredKeys.coins));
        Assert.Equal(5, vc.movesLeft);
        Assert.Equal(GameState.InProgress, vc.Gstate);
        Assert.Equal("none", vc.winOrLose);
        Assert.Equal("no", vc.FinalDelNivel);
        // Marks one continue as used. The second one moves it on to "y", after which a loss gets
        // no offer.
        Assert.Equal("once", vc.Used5ExtraMoves);
        Assert.EndsWith("C", rig.Game.Inicio.videoShown);
        Assert.Equal(5, vc.lives);
        Assert.Equal(5, rig.Settings.GetInt(StoredKeys.lives));
        // With lives full again no refill time may be left running, hence zero seconds and the
        // "Full" label.
        Assert.Equal(0f, vc.totalTimeSec);
        Assert.Equal("Full", vc.livesTimer!.Text);
        Assert.Equal(0, vc.timesInCurrentLevel);
        Assert.Equal(0, rig.Settings.GetInt(StoredKeys.timesInCurrentLevel));
        Assert.Equal(0, rig.Game.Inicio.reshuffleTrys);

        // Gives the panel time to slide out to its resting place at x -20.4 and play time to
        // resume; the checks above need no clock.
        rig.Engine.RunFor(1f);
        Assert.Equal(-20.4f, vc.Panel5ExtraMoves.Transform.Position.X, 3);
        Assert.Equal(TouchState.None, vc.state);
        Assert.True(LevelRunning(rig), "play did not go on after the continue");
    }

    [Fact]
    public void The_second_loss_is_a_new_result_offers_the_share_and_four_moves_and_the_third_gets_no_offer()
    {
        // Enough for both continues, so coins cannot be the reason the third loss gets no offer.
        using var rig = Playing(PaidLevel, coins: 2000);
        var vc = rig.VC;
        var buttons = rig.Game.ButtonsPulseManager;

        LoseLastMove(rig);
        RunToOffer(rig);
        Press(buttons.TenCoinsFor5MovesButton);
        rig.Engine.RunFor(1f);

        LoseLastMove(rig);
        RunToOffer(rig);
        // Again 4 and 1 rather than 3 and 2, because the first continue gave back what the first
        // loss took.
        Assert.Equal(4, vc.lives);
        Assert.Equal(1, rig.Settings.GetInt(StoredKeys.timesInCurrentLevel));
        Assert.False(buttons.WatchVideoAd5MovesButton!.ActiveSelf);
        Assert.True(buttons.ButtonSharePromo5Moves!.ActiveSelf);
        Assert.True(buttons.TenCoinsFor4MovesButton!.ActiveSelf);

        Press(buttons.TenCoinsFor4MovesButton);
        Assert.Equal(4, vc.movesLeft);
        // The second continue costs 600 for four moves, twice the first one's price, leaving 1100.
        Assert.Equal(2000 - 300 - 600, rig.Settings.GetInt(StoredKeys.coins));
        Assert.Equal("y", vc.Used5ExtraMoves);
        Assert.Equal(5, vc.lives);
        rig.Engine.RunFor(1f);

        LoseLastMove(rig);
        // Waits for the result window directly; the offer flag is then read to show that nothing
        // opened on the way.
        RunToWindow(rig);
        Assert.False(vc.extraMovesOfferOpen);
        Assert.Equal(0f, vc.panelGameOver!.Transform.Position.Y, 3);
        Assert.Equal(4, vc.lives);
        // The tries went 1, 0, 1, 0, 1 over three losses and two continues, so only the last loss
        // still counts.
        Assert.Equal(1, vc.timesInCurrentLevel);
        Assert.Equal(1, rig.Settings.GetInt(StoredKeys.timesInCurrentLevel));
    }

    /// <summary>
    /// The rows sit on both sides of the price: 300 is just enough and leaves 0, while 299 spends
    /// nothing, gives no moves and keeps the offer open under the notice.
    /// </summary>
    [Theory]
    [InlineData(300, true)]
    [InlineData(299, false)]
    public void Five_moves_cost_300_coins_and_too_few_coins_only_show_the_notice(int coins, bool continues)
    {
        using var rig = Playing(PaidLevel, coins: coins);
        var vc = rig.VC;
        LoseLastMove(rig);
        RunToOffer(rig);

        Press(rig.Game.ButtonsPulseManager.TenCoinsFor5MovesButton);

        Assert.Equal(continues ? 0 : coins, rig.Settings.GetInt(StoredKeys.coins));
        Assert.Equal(continues ? 5 : 0, vc.movesLeft);
        Assert.Equal(!continues, vc.extraMovesOfferOpen);
        Assert.Equal(!continues, vc.panelAddMoreCoins!.ActiveSelf);
        Assert.Equal(continues ? GameState.InProgress : GameState.Finished, vc.Gstate);
    }

    [Fact]
    public void A_second_press_or_a_late_reward_does_not_continue_the_level_again()
    {
        using var rig = Playing(PaidLevel, coins: 1000);
        var vc = rig.VC;
        var buttons = rig.Game.ButtonsPulseManager;
        LoseLastMove(rig);
        RunToOffer(rig);

        Press(buttons.TenCoinsFor5MovesButton);
        // Clicked directly, without Press and its check that the button is on screen, as a second
        // tap could arrive after the offer has closed. The call after it stands for a reward that
        // comes late.
        buttons.TenCoinsFor5MovesButton!.GetComponent<Button>()!.Click();
        vc.GiveMovesEndGame(5);

        // Charged once: 1000 - 300 = 700, where a second charge would leave 400.
        Assert.Equal(700, vc.coins);
        Assert.Equal("once", vc.Used5ExtraMoves);
        Assert.Equal(0, vc.timesInCurrentLevel);
        Assert.Equal(5, vc.lives);
    }

    [Fact]
    public void With_no_video_ready_the_video_control_asks_to_connect_and_the_offer_stays()
    {
        using var rig = Playing(PaidLevel);
        var vc = rig.VC;
        LoseLastMove(rig);
        RunToOffer(rig);

        Press(rig.Game.ButtonsPulseManager.WatchVideoAd5MovesButton);

        Assert.True(vc.ConnectToWiFi_First!.Owner.ActiveSelf);
        Assert.Equal(LevelCycleTexts.ConnectToInternetFirst.Eng, vc.ConnectToWiFi_First.Text);
        Assert.Equal(0, vc.movesLeft);
        Assert.True(vc.extraMovesOfferOpen);
        // The pending reward is kept along with the offer, and no moves are given for a video that
        // was not shown.
        Assert.Equal("5 Moves", vc.kindOfReward);
    }

    [Fact]
    public void Declining_opens_the_result_window_with_the_loss_and_keeps_what_the_loss_took()
    {
        using var rig = Playing(PaidLevel);
        var vc = rig.VC;
        LoseLastMove(rig);
        RunToOffer(rig);

        // Switched on by hand, so that finding it off at the end proves the result flow released
        // it.
        rig.Engine.Device.KeepScreenOn = true;
        Press(Child(vc.Panel5ExtraMoves, "buttonDeclineExtraMoves"));
        RunToWindow(rig);

        Assert.Equal(0f, vc.panelGameOver!.Transform.Position.Y, 3);
        Assert.Equal(-20.4f, vc.Panel5ExtraMoves!.Transform.Position.X, 3);
        Assert.False(vc.FondoPanel5ExtraMoves!.ActiveSelf);
        Assert.Equal("Level 40 Failed!", vc.nivelLabel2!.Text);
        Assert.Equal("Level 40 Failed!", vc.nivelLostLabel!.Text);
        Assert.Equal("", vc.completedText!.Text);
        Assert.Equal("lost", vc.animationStage);
        Assert.True(rig.Game.ViewController2.Vroid_Lost!.ActiveSelf);
        Assert.False(rig.Game.ViewController2.Vroid_3!.ActiveSelf);
        Assert.True(vc.buttonPlayPanelGameOver!.ActiveInHierarchy);
        Assert.Equal("Tap to continue", vc.ButtonPLay_RePlayText!.Text);
        // Unlike a continue, declining refunds nothing: the life and the try stay taken.
        Assert.Equal(4, rig.Settings.GetInt(StoredKeys.lives));
        Assert.Equal(1, rig.Settings.GetInt(StoredKeys.timesInCurrentLevel));
        Assert.Equal(PaidLevel, rig.Settings.GetInt(StoredKeys.nivel));

        rig.Engine.RunFor(5f);
        Assert.False(rig.Engine.Device.KeepScreenOn, "the screen may sleep again while the result stands");
    }

    /// <summary>
    /// Each row has one reason for no offer: level 3 has a points goal but is too low, and level 40
    /// is high enough but has the balloon goal.
    /// </summary>
    [Theory]
    [InlineData(3, "points")]
    [InlineData(PaidLevel, "balloonsUp")]
    public void The_first_levels_and_balloon_levels_open_the_result_window_without_an_offer(int level, string goal)
    {
        using var rig = Playing(level);
        var vc = rig.VC;
        vc.targetStyle = goal;
        vc.Game.TurnEnd.DecideResult("lose");
        // Starts the end-of-level routine directly once the loss is decided, without spending a
        // move, under the name RunToWindow waits on.
        rig.Engine.StartRoutine(vc, ViewController.ShowWinOrLoseWindowRoutine, vc.showWinOrLoseWindow());
        RunToWindow(rig);

        Assert.False(vc.extraMovesOfferOpen);
        Assert.Equal(-20.4f, vc.Panel5ExtraMoves!.Transform.Position.X, 3);
        Assert.Equal(0f, vc.panelGameOver!.Transform.Position.Y, 3);
        Assert.Equal($"Level {level} Failed!", vc.nivelLabel2!.Text);
    }
}
