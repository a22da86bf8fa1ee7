/*
 * Checks the coin count-up of the result panel against coins that CountUpRig has credited and
 * stored before the panel opens. Open starts the circle and the counting routine; Run steps frames
 * and records each change of the count text and of the coin counter. The tests compare these
 * records with the coins owned, so a count-up that paid the coins a second time would show. The
 * last two tests start the circle routine alone, with no coins to count.
 */
namespace NukoFarm.Game.Tests.Game.LevelCycle.Win;

/// <summary>
/// The count-up of the result panel shows the coins the result credited arriving, step by step, and never
/// changes what the player owns; skipping it or leaving the panel shows the whole amount at once.
/// </summary>
public class CoinCountUpTests
{
    /// <summary>
    /// The count drops by five while at least five remain, then by one: 23, 18, 13, 8, 3, 2, 1. At
    /// zero the text is empty, so 5 goes straight from "5" to "".
    /// </summary>
    [Theory]
    [InlineData(4, new[] { "4", "3", "2", "1", "" })]
    [InlineData(5, new[] { "5", "" })]
    [InlineData(23, new[] { "23", "18", "13", "8", "3", "2", "1", "" })]
    public void The_count_goes_down_five_or_one_at_a_time_while_the_counter_climbs_to_the_coins_credited(int won, string[] counts)
    {
        using var rig = new CountUpRig(before: 120, won);
        rig.Open();
        rig.Run(3f);

        Assert.Equal(counts, rig.Counts);
        Assert.False(rig.VC.CoinWin!.ActiveSelf);
        Assert.False(rig.Counting);
        // The counter starts one step above the coins held before the win, climbs, and ends at the coins owned.
        Assert.True(rig.Shown[0] > 120);
        // Equality with its own sorted copy means that the counter never stepped back.
        Assert.Equal(rig.Shown.OrderBy(v => v), rig.Shown);
        Assert.Equal(120 + won, rig.Shown[^1]);
        Assert.Equal(120 + won, rig.VC.coins);
        Assert.Equal(120 + won, rig.Game.Settings.GetInt(StoredKeys.coins));
    }

    [Fact]
    public void A_won_tournament_final_is_counted_in_steps_of_fifty()
    {
        using var rig = new CountUpRig(before: 0, won: 500);
        // Mode and stage are both set before Open, which starts the count. 500 coins in steps of
        // 50 make ten steps, so eleven texts with the empty one.
        rig.Game.SenraFunc.vsMode = "torneo";
        rig.Game.KnockOut.SetStage("Finalbigdone");
        rig.Open();
        rig.Run(3f);

        Assert.Equal(new[] { "500", "450", "400", "350", "300", "250", "200", "150", "100", "50", "" }, rig.Counts);
        Assert.Equal(500, rig.VC.coins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Skipping_or_leaving_the_panel_shows_every_coin_at_once_and_owns_no_more_than_was_credited(bool skip)
    {
        using var rig = new CountUpRig(before: 40, won: 23);
        rig.Open();
        rig.Run(0.15f);
        // Proves that the count is still under way, short of 40 + 23 = 63; otherwise cutting it
        // would test nothing.
        Assert.True(rig.Counter < 63);

        if (skip) rig.Game.LevelLoad.CutBonusShort();
        else rig.Game.Confetti.StopConfettiVoid();
        rig.Run(0.12f);

        Assert.Equal(63, rig.Counter);
        Assert.False(rig.Counting);
        Assert.Equal(63, rig.VC.coins);
        Assert.Equal(63, rig.Game.Settings.GetInt(StoredKeys.coins));
        if (!skip) Assert.Equal("", rig.VC.completedText!.Text);
        // One more second shows that no coin still on its way lifts the counter past 63.
        rig.Run(1f);
        Assert.Equal(63, rig.Counter);
    }

    [Fact]
    public void The_circle_turns_while_coins_are_counted_and_stops_when_the_count_is_done()
    {
        using var rig = new CountUpRig(before: 0, won: 4);
        var circle = rig.VC.WinningCircle!;
        rig.Open();
        Assert.True(circle.ActiveSelf);
        rig.Run(0.2f);
        Assert.True(rig.Game.Engine.Routines.IsRunning(rig.VC, ViewController.AnimateWinningCircleName));

        // By now the 4 coins are counted and the turning routine has ended, but the circle itself
        // stays visible.
        rig.Run(0.5f);
        Assert.Equal(0, rig.VC.amountCoinsGivenBonus);
        Assert.False(rig.Game.Engine.Routines.IsRunning(rig.VC, ViewController.AnimateWinningCircleName));
        Assert.True(circle.ActiveSelf);
    }

    [Fact]
    public void With_no_coins_to_count_the_circle_turns_for_fifteen_seconds_then_stays_where_it_stopped()
    {
        using var rig = new CountUpRig(before: 0, won: 0);
        var vc = rig.VC;
        var circle = vc.WinningCircle!;
        rig.Game.Engine.StartRoutine(vc, ViewController.AnimateWinningCircleName, vc.animateWinningCircle(circle));
        var start = circle.Transform.LocalRotation;
        // 14.8 s and then 15.2 s bracket the fifteen-second end, leaving room for frame rounding.
        rig.Run(14.8f);
        Assert.True(rig.Game.Engine.Routines.IsRunning(vc, ViewController.AnimateWinningCircleName));
        Assert.NotEqual(start, circle.Transform.LocalRotation);

        rig.Run(0.4f);
        Assert.False(rig.Game.Engine.Routines.IsRunning(vc, ViewController.AnimateWinningCircleName));
        // 300 turns of 8° clockwise: 2400° clockwise, the same as 120° anticlockwise.
        Assert.Equal(120f, Wrap(circle.Transform.LocalEulerAngles.Z), 1);
    }

    [Fact]
    public void Stopping_the_circle_leaves_it_where_it_is()
    {
        using var rig = new CountUpRig(before: 0, won: 0);
        var vc = rig.VC;
        var circle = vc.WinningCircle!;
        rig.Game.Engine.StartRoutine(vc, ViewController.AnimateWinningCircleName, vc.animateWinningCircle(circle));
        rig.Run(1f);
        vc.stopWinningCircle();
        var stopped = circle.Transform.LocalRotation;
        rig.Run(1f);
        Assert.Equal(stopped, circle.Transform.LocalRotation);
        Assert.True(circle.ActiveSelf);
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to but not including 180, so equal rotations
    /// compare equal. The inner + 360 is needed because % keeps the sign in C#: -2400 + 180 =
    /// -2220, % 360 = -60, + 360 = 300, - 180 = 120.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees + 180f) % 360f + 360f) % 360f - 180f;
}
