/*
 * Sets counts through Counters, runs the routine that shows them, then compares the fields, the
 * stored values and the label texts. ResetCoinsTo keeps a negative number as given; CoinsLabels
 * and PowersLabels turn it into zero, store it and log an error line. TrySpendCoins and
 * TrySpendBooster store their result themselves, which is checked through a second store on the
 * same file.
 */
using NukoFarm.Game.Economy;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>The counters on the real main scene: what each routine stores and shows, and that the store holds it at once.</summary>
public sealed class CountersTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test, so each gets a folder name of its
    /// own and parallel runs don't share a file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "nuko-counters-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Most tests never create the folder, hence the check. The rig and the second store are
        // disposed inside their test, before this runs, so they no longer hold the file.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Covers a negative count, zero and a number that needs a thousands separator; the expected
    /// text doesn't change with the language.
    /// </summary>
    public static TheoryData<string, int, string> CoinCases => new()
    {
        { PublicData.English, -50, "0" },
        { PublicData.English, 12345, "12,345" },
        { PublicData.Spanish, 12345, "12,345" },
        { PublicData.Portuguese, 12345, "12,345" },
        { PublicData.Portuguese, 0, "0" },
    };

    [Theory]
    [MemberData(nameof(CoinCases))]
    public void The_coins_are_stored_clamped_at_zero_and_shown_with_the_same_thousands_separator_in_every_language(string idioma, int coins, string shown)
    {
        using var rig = PanelsRig.MainMenu();
        var vc = rig.VC;
        Action translate = idioma switch
        {
            PublicData.Spanish => vc.TranslateToSpanish,
            PublicData.Portuguese => vc.TranslateToPortugues,
            _ => vc.TranslateToEnglish,
        };
        translate();
        rig.Game.Counters.ResetCoinsTo(coins);

        vc.CoinsLabels();

        // The default of -9 tells a stored zero from a key that was never written.
        Assert.Equal((Math.Max(0, coins), Math.Max(0, coins)), (vc.coins, rig.Settings.GetInt(StoredKeys.coins, -9)));
        Assert.Equal(shown, rig.Game.Inicio.CoinsAmount!.Text);
        // The menu's, the lives shop's, the level's, the booster shop's and the win panel's counts of the scene.
        Assert.All(new[] { vc.CoinsLabelMenu, vc.CoinsLabelMenu2, vc.CoinsLabelGame, vc.CoinsLabelBuyPowers, vc.CoinsLabelWin },
            label => Assert.Equal(shown, label!.Text));
        // The text holds the one negative value among the cases, so another negative row would
        // need its own wording here.
        bool guardFired = rig.Host.ErrorFileLines.Any(l => l.Contains("coins: the count was -50"));
        Assert.Equal(coins < 0, guardFired);
    }

    [Fact]
    public void The_win_panel_s_coin_count_climbs_from_the_coins_held_to_the_coins_won_as_the_counted_coins_land()
    {
        using var rig = Game.LevelCycle.Result.ResultRig.Playing(40, coins: 100);
        var vc = rig.VC;
        Game.LevelCycle.Result.ResultRig.WinLastMove(rig);
        var shown = new List<int>();
        // Runs for at most 1,200 frames, which is 20 seconds at 60 frames a second. It stops early
        // once 150 is shown and no bonus coins remain to be counted.
        for (int frame = 0; frame < 60 * 20 && (shown.Count == 0 || shown[^1] < 150 || vc.amountCoinsGivenBonus > 0); frame++)
        {
            rig.Host.RunFrames(1);
            // A value is noted when the label is visible, reads as a number and differs from the
            // last one, so the list holds the steps of the climb and not one entry per frame.
            if (vc.CoinsLabelWin!.Owner.ActiveInHierarchy && int.TryParse(vc.CoinsLabelWin.Text, System.Globalization.NumberStyles.AllowThousands,
                    System.Globalization.CultureInfo.InvariantCulture, out int n) && (shown.Count == 0 || shown[^1] != n))
                shown.Add(n);
        }
        // Three or more values rule out a single jump from 100 to 150.
        Assert.True(shown.Count > 2, "the win panel's count did not climb: " + string.Join(", ", shown));
        Assert.InRange(shown[0], 100, 149);
        // Equality with its sorted copy means that the count never fell on the way.
        Assert.Equal(shown.OrderBy(n => n), shown);
        Assert.Equal(150, shown[^1]);
        Assert.Equal(150, rig.Settings.GetInt(StoredKeys.coins));
    }

    [Fact]
    public void The_booster_counters_show_plain_numbers_and_a_negative_coin_count_is_stored_as_zero_before_the_boosters()
    {
        using var rig = PanelsRig.Level(2);
        var vc = rig.VC;
        // 1200 is chosen because a separator would show in it; unlike coins, boosters are written
        // without one.
        rig.Game.Counters.SetStocks(3, 1200, 0);
        rig.Game.Counters.ResetCoinsTo(-1);

        vc.PowersLabels();

        Assert.Equal(("3", "1200", "0"), (vc.GavelsLabelGame!.Text, vc.QVsLabelGame!.Text, vc.CherriesLabelGame!.Text));
        // PowersLabels stores the coins as well, so the count of -1 reaches the store as 0
        // although CoinsLabels is not called.
        Assert.Equal((0, 3, 1200, 0), (rig.Settings.GetInt(StoredKeys.coins, -9), rig.Settings.GetInt(StoredKeys.gavels),
            rig.Settings.GetInt(StoredKeys.FichaQV), rig.Settings.GetInt(StoredKeys.cherries)));
        Assert.Contains(rig.Host.ErrorFileLines, l => l.Contains("coins: the count was -1"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(8, false)]
    public void The_lives_are_stored_as_they_are_and_the_main_menu_countdown_shows_exactly_while_none_is_left(int lives, bool countdown)
    {
        using var rig = PanelsRig.MainMenu();
        rig.Game.Counters.ResetLivesTo(lives);

        rig.VC.livesLabels();

        // Eight lives stay eight: this routine doesn't cut the count down to five.
        Assert.Equal(lives, rig.Settings.GetInt(StoredKeys.lives, -9));
        Assert.Equal(lives.ToString(), rig.Game.Inicio.LivesMain!.Text);
        Assert.Equal(countdown, rig.VC.LivesTimerMain!.ActiveSelf);
    }

    [Fact]
    public void Emptying_the_boosters_stores_zeros_and_leaves_the_versus_counters_and_the_coins()
    {
        using var rig = PanelsRig.Level(2);
        var vc = rig.VC;
        rig.Game.Counters.SetStocks(4, 4, 4);
        rig.Game.Counters.ResetCoinsTo(77);
        vc.PowersLabels();
        // A versus label is put in by hand with "4", so a write to it while the boosters are
        // emptied would be seen.
        vc.QVsLabelGameVs = rig.Engine.Scenes.Active.CreateObject("QVsLabelGameVs").AddComponent(new Platform.Scene.TextLabel { Text = "4" });

        rig.Game.SenraFunc.Delete_Powers();

        Assert.Equal((0, 0, 0), (vc.gavels, vc.FichaQV, vc.cherries));
        // The defaults of -1 show that zeros were really written and the keys not just removed.
        Assert.Equal((0, 0, 0, 77), (rig.Settings.GetInt(StoredKeys.gavels, -1), rig.Settings.GetInt(StoredKeys.FichaQV, -1),
            rig.Settings.GetInt(StoredKeys.cherries, -1), rig.Settings.GetInt(StoredKeys.coins)));
        Assert.Equal(("0", "0", "4"), (vc.GavelsLabelGame!.Text, vc.CherriesLabelGame!.Text, vc.QVsLabelGameVs.Text));
    }

    [Fact]
    public void A_first_run_starts_with_five_lives_ten_coins_and_no_boosters_or_video_coins()
    {
        using var rig = PanelsRig.MainMenu();
        var vc = rig.VC;
        Assert.Equal((5, 10, 0, 0, 0, 0), (vc.lives, vc.coins, vc.coinsVideo, vc.gavels, vc.FichaQV, vc.cherries));
        Assert.Equal("10", rig.Game.Inicio.CoinsAmount!.Text);
    }

    [Fact]
    public void A_purchase_a_spent_booster_and_a_flights_grant_are_on_the_file_before_the_frame_ends()
    {
        string file = Path.Combine(_folder, "settings.db");
        using var rig = new StartUpRig(storeFile: file, dataFolder: _folder);
        rig.Boot();
        Assert.True(rig.RunToMainMenu());
        var counters = rig.Game.Counters;
        counters.SetStocks(2, 0, 0);
        counters.ResetCoinsTo(500);
        rig.VC.PowersLabels();
        // Ends the frame of the setup, so the starting values are settled before the three
        // changes.
        rig.Engine.Frame();

        Assert.True(counters.TrySpendCoins(120));
        Assert.True(counters.TrySpendBooster(BoosterKind.ChocolateApple));
        // No frame runs after this, so the cherry must be granted and stored in the part of the
        // routine that runs when it is started.
        rig.Engine.Routines.Start(rig.VC, ViewController.GiveRewardAfterMatchesName, rig.VC.GiveRewardAfterMatches(null, null, "Cherry"));

        // A separate store sees what is on the file, not what the running game holds in memory.
        using var second = SettingsStore.OpenFile(file, new GameLog());
        // 500 - 120 = 380 coins, 2 - 1 = 1 apple and 0 + 1 = 1 cherry bomb.
        Assert.Equal((380, 1, 1), (second.GetInt(StoredKeys.coins), second.GetInt(StoredKeys.gavels), second.GetInt(StoredKeys.cherries)));
    }

    /// <summary>
    /// Coins equal to the price are enough and leave 0. A negative count doesn't cover even a price
    /// of 0, and it stays -3 because no label routine runs to raise it to zero.
    /// </summary>
    [Theory]
    [InlineData(9, 10, false, 9)]
    [InlineData(10, 10, true, 0)]
    [InlineData(-3, 0, false, -3)]
    public void A_price_the_coins_cannot_cover_is_refused_and_nothing_changes(int coins, int price, bool paid, int after)
    {
        using var rig = PanelsRig.MainMenu();
        rig.Game.Counters.ResetCoinsTo(coins);
        Assert.Equal(paid, rig.Game.Counters.TrySpendCoins(price));
        Assert.Equal(after, rig.VC.coins);
    }
}
