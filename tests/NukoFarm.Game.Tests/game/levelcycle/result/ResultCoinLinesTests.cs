using System.Globalization;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Game.LevelCycle.Result;

/// <summary>
/// The coin lines of a won level's result window, from its opening through the count-up to the player's
/// continue: every number on the window has words beside it, and the coins won and owned stay written.
/// </summary>
public class ResultCoinLinesTests
{
    [Fact]
    public void Every_number_above_the_score_is_labelled_and_the_coins_won_and_owned_stay_until_the_player_goes_on()
    {
        using var rig = Playing(40, coins: 100);
        var vc = rig.VC;
        WinLastMove(rig, score: 12345);

        // While the coins are counted over.
        Assert.True(rig.Engine.RunUntil(() => rig.Engine.Routines.IsRunning(vc, ViewController.GiveCoinsBonusPoints2Name), 15f), "the coins were never counted");
        AssertNumbersLabelled(vc);
        // Once the window's timeline has ended, and a while after.
        RunToWindow(rig);
        rig.Engine.RunFor(5f);
        AssertNumbersLabelled(vc);

        var lines = ShownTexts(vc.panelGameOver!).Where(t => t.Y > Y(vc, "scoreCaption")).ToList();
        Assert.Contains(lines, t => t.Text.Contains("Coins won") && t.Text.EndsWith("50", StringComparison.Ordinal));
        Assert.Contains(lines, t => t.Text == "150");
        Assert.Contains(lines, t => t.Text == "Your coins:");
    }

    [Fact]
    public void A_loss_shows_no_coins_won()
    {
        using var rig = Playing(40, coins: 100);
        var vc = rig.VC;
        LoseLastMove(rig);
        RunToOffer(rig);
        new ScreenPointer(rig.Game).TapOn(Child(vc.Panel5ExtraMoves, "buttonDeclineExtraMoves"));
        RunToWindow(rig);
        Assert.Equal("Level 40 Failed!", vc.nivelLabel2!.Text);
        Assert.DoesNotContain(ShownTexts(vc.panelGameOver!), t => t.Text.Contains("Coins won"));
        AssertNumbersLabelled(vc);
    }

    /// <summary>Each number shown on the window, but the score and the title's, has words on its line to its left.</summary>
    private static void AssertNumbersLabelled(ViewController vc)
    {
        var shown = ShownTexts(vc.panelGameOver!).ToList();
        foreach (var number in shown.Where(t => IsNumber(t.Text) && t.Label != vc.scoreLabel2))
            Assert.True(shown.Any(t => !IsNumber(t.Text) && Math.Abs(t.Y - number.Y) < 0.2f && t.X < number.X),
                $"the number {number.Text} at y {number.Y:0.00} stands on the result window without words beside it");
    }

    private static float Y(ViewController vc, string name) => vc.panelGameOver!.FindDeep(name)!.Transform.Position.Y;

    private static bool IsNumber(string text) => double.TryParse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out _);

    private static IEnumerable<(TextLabel Label, string Text, float X, float Y)> ShownTexts(SceneObject window) =>
        window.GetComponentsInChildren<TextLabel>()
            .Where(l => l.Owner.ActiveInHierarchy && l.Enabled && !string.IsNullOrWhiteSpace(l.Text))
            .Select(l => (l, l.Text.Trim(), l.Owner.Transform.Position.X, l.Owner.Transform.Position.Y));
}
