/*
 * Turns the kind of a watched video into what the player receives. Pay counts the video, hides the
 * step buttons, spends the video coins that went with it, then finds the kind in Table and runs
 * that row's Grant, which calls this class's helpers or the game's services. A bundle of several
 * videos is a chain of rows: the earlier ones only ask VideoCoins for the next step, and the last
 * adds the goods and takes back the banked steps. GrantWithoutVideo is a second way in that skips
 * the count. No progress is kept in fields here; it lives in the settings and the services.
 */
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Economy;

/// <summary>
/// What a watched video pays, by its kind: every reward is counted (the hundredth wins the heart), then the
/// kind's row grants lives, hour lives, moves, a start booster, the gift box's collect, a store reward, one
/// step of a store bundle or one step of a tournament replay. A kind with no row is only counted.
/// </summary>
public sealed class VideoRewards(NukoGame game) : GameOwner(game)
{
    /// <summary>
    /// Pay tests for equality, so lowering this number would leave players whose count is already
    /// past it without the heart.
    /// </summary>
    public const int HeartAtVideo = 100;

    /// <summary>A confirmation in the three languages.</summary>
    public sealed record Message(string Eng, string Esp, string Por)
    {
        /// <summary>
        /// English serves as the fallback for every language other than the two named.
        /// </summary>
        public string In(PublicData data) => data.idioma switch { PublicData.Spanish => Esp, PublicData.Portuguese => Por, _ => Eng };
    }

    public static readonly Message OneCherryBomb = new("You have added 1 \nCherry \nBomb \nto your game!", "Haz agregado 1 \nCherry\nBomb \na tu juego!",
        "Você adicionou 1 \nCherry \nBomb \nao seu jogo!");
    public static readonly Message ThreeCherryBombs = new("You have added 3 \nCherry \nbombs \nto your game!", "Haz agregado 3 \nCherry\nbombs \na tu juego!",
        "Você adicionou 3 \nCherry \nbombs \nao seu jogo!");
    public static readonly Message OneTntBarrel = new("You have added 1 \nTNT \nBarrel \nto your game!", "Haz agregado 1 \nTNT\nBarril \na tu juego!",
        "Você adicionou 1 \nTNT \nBarril \nao seu jogo!");
    public static readonly Message ThreeTntBarrels = new("You have added 3 \nTNT \nBarrels \nto your game!", "Haz agregado 3 \nTNT\nBarriles \na tu juego!",
        "Você adicionou 3 \nTNT \nBarris \nao seu jogo!");
    public static readonly Message FiveHundredCoins = new("You have added 500 \ncoins \nto your game", "Haz agregado 500 \nmonedas \na tu juego",
        "Você adicionou 500 \nmoedas \nao seu jogo");
    public static readonly Message HundredCoins = new("You have added 100 \ncoins \nto your game", "Haz agregado 100 \nmonedas \na tu juego",
        "Você adicionou 100 \nmoedas \nao seu jogo");
    public static readonly Message ThreeChocolateApples = new("You have added 3 \nchocolate\napples \nto your game!",
        "Haz agregado 3 \nmanzanas de\nchocolate \na tu juego!", "Você adicionou 3 \nmaçã de \nchocolate \nao seu jogo!");
    public static readonly Message OneVideoCoin = new("You have added 1 \nVideo Coin \nto your game!", "Haz agregado 1 \nVideo Coin \na tu juego!",
        "Você adicionou 1 \nVideo Coin \nao seu jogo!");
    // What the last steps of two bundles say when they are granted without their video.
    public static readonly Message OneTntBarrelAnyway = Added("1 \nTNT \nBarrel");
    public static readonly Message ThreeCherryBombsAnyway = Added("3 \nCherries \nBomb");

    /// <summary>
    /// The item goes into all three languages as it is, so its English words also stand in the
    /// Spanish and Portuguese messages.
    /// </summary>
    private static Message Added(string item) => new("You have added " + item + " \nto your game!", "Haz agregado " + item + " \na tu juego!",
        "Você adicionou " + item + " \nao seu jogo!");

    /// <summary>One row: what the kind grants, then the usage event it sends.</summary>
    public sealed record Row(string? Upload, Action<VideoRewards> Grant);

    /// <summary>
    /// Keys match exactly: "1 CherryBomb" starts a level with the booster, while "1 CherryBomb
    /// Store" adds one to the stock. A null Upload marks a step inside a bundle, where no usage
    /// event is sent until the last video. A key written twice would not fail; the later row would
    /// silently replace the earlier one. The table is static, so each lambda gets the running
    /// instance as its argument.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Row> Table = new Dictionary<string, Row>
    {
        ["1 Live"] = new("video1Live", r => { r.Game.Counters.AddLives(3); r.ViewController.livesLabels(); r.BackToMainMenu(); }),
        ["1hours"] = new("1hour_Lives", r => r.HourLives(3600, "1", "60:00", stayInLevel: true)),
        ["2hours"] = new("2hours_Lives", r => r.HourLives(7200, "2", "120:00", stayInLevel: false)),
        ["3hours"] = new("3hours_Lives", r => r.HourLives(10800, "3", "180:00", stayInLevel: false)),
        ["5 Moves"] = new("video5Moves", r => { r.RecordHelp("V", append: true); r.ViewController.GiveMovesEndGame(5); }),
        ["1 QV"] = new("video1QV", r => r.StartWith("y")),
        ["3 Moves"] = new("video3Mv", r => r.StartWith("3")),
        ["3MovesPre"] = new("video3MvPre", r => { r.Game.LevelsManager.MoveAwayPanelPreStartLevel(); r.StartWith("3"); }),
        ["1 Joker"] = new("video1Jk", r => r.StartWith("j")),
        ["1 CherryBomb"] = new("video1CH", r => r.StartWith("c")),
        ["1 QV from Levels"] = new("video1QV", r => r.TokenFromLevels()),

        ["live_VideoGift"] = new("videoG2Live", r => r.Game.GiftBox.UnlockCollect()),
        ["apple_VideoGift"] = new("videoG1Apple", r => r.Game.GiftBox.UnlockCollect()),
        ["QV_VideoGift"] = new("videoG1QV", r => r.Game.GiftBox.UnlockCollect()),
        ["coin_VideoGift"] = new("videoGCoins", r => r.Game.GiftBox.UnlockCollect()),

        ["1 CherryBomb Store"] = new("video1Cherry_Store", r => r.Confirm(OneCherryBomb, BoosterKind.CherryBomb, 1)),
        ["3 gavels store"] = new("vid1Gavel_Store", r => r.Confirm(ThreeChocolateApples, BoosterKind.ChocolateApple, 3)),
        ["100_coins_Store"] = new("video100_Store", r => r.HundredCoinsGranted()),
        ["1 coinVideo"] = new("1coinVideo_Store", r => r.OneVideoCoinGranted()),

        ["1 TNT Store"] = new(null, r => r.Game.VideoCoins.NextStep(VideoCoins.Step.TntFirst)),
        ["1 TNT Store 2nd Video"] = new("video1TNT_Store", r => r.OneTokenBundleEnds()),
        ["3 TNT Store"] = new(null, r => r.Game.VideoCoins.NextStep(VideoCoins.Step.ThreeTntSecond)),
        ["3 TNT Store 2nd"] = new(null, r => r.Game.VideoCoins.NextStep(VideoCoins.Step.ThreeTntThird)),
        ["3 TNT Store 3rd"] = new("video3TNT_Store", r => r.BundleEnds(ThreeTntBarrels, BoosterKind.QVToken, 3, 2)),
        ["500 coins Store"] = new(null, r => r.Game.VideoCoins.NextStep(VideoCoins.Step.CoinsSecond)),
        ["500 coins Store 2nd"] = new(null, r => r.Game.VideoCoins.NextStep(VideoCoins.Step.CoinsThird)),
        ["500 coins Store 3rd"] = new(null, r => r.Game.VideoCoins.NextStep(VideoCoins.Step.CoinsFourth)),
        ["500 coins Store 4th"] = new("video500_Store", r => r.CoinBundleEnds()),
        ["3 CherryBomb Store"] = new(null, r => r.Game.VideoCoins.NextStep(VideoCoins.Step.CherriesSecond)),
        ["3 CherryBomb Store 2nd"] = new("video3Cherry_Store", r => r.BundleEnds(ThreeCherryBombs, BoosterKind.CherryBomb, 3, 1)),

        ["ReplayMatch1b"] = new("ReplayMatch1st", r => r.Game.VideoCoins.ReplayStepWatched("ReplayMatch0b", "2 / 2", VideoCoins.SecondVideoReplay)),
        ["ReplayMatch2"] = new("ReplayMatch1st2", r => r.Game.VideoCoins.ReplayStepWatched("ReplayMatch1", "2 / 3", VideoCoins.SecondVideoReplay)),
        ["ReplayMatch1"] = new("ReplayMatch2nd2", r => r.Game.VideoCoins.ReplayStepWatched("ReplayMatch0", "3 / 3", VideoCoins.ThirdVideoReplay)),
        ["ReplayMatch0b"] = new("ReplayMatch2nd", r => r.Game.VideoCoins.ReplayWatchedToEnd("once")),
        ["ReplayMatch0"] = new("ReplayMatch2nd", r => r.Game.VideoCoins.ReplayWatchedToEnd("y")),
    };

    /// <summary>The count of rewards earned, as stored; it only grows. The heart of the collection is read from it.</summary>
    public int videoAds_Seen => Game.Settings.GetInt(StoredKeys.videoAds_Seen);

    /// <summary>
    /// A reward for a watched video: counted, the video coins that went with it taken, then the row of the
    /// kind fixed when it was asked for.
    /// </summary>
    public void Pay(string kind, int coinPayment)
    {
        int seen = videoAds_Seen + 1;
        // Stored before anything is granted, so the video stays counted even if the row is missing
        // or its grant throws.
        Game.Settings.SetInt(StoredKeys.videoAds_Seen, seen);
        // Met once on the way up: a stored 99 becomes 100 and wins the heart, and the next video
        // makes 101 and passes by.
        if (seen == HeartAtVideo)
        {
            Game.Settings.SetString("Heart_", "y");
            ViewController2.recordWinMagic("Heart_");
            Game.Settings.SetString(StoredKeys.Heart_Shown, "y");
        }
        // Has to come before the row runs, or a button that the row brings up through NextStep
        // would be hidden again.
        Game.VideoCoins.HideStepButtons();
        // Zero means the video went without video coins, and nothing is taken. The spending
        // precedes the grant, so OneVideoCoinGranted adds to the count that is left.
        if (coinPayment > 0) Game.VideoCoins.Spend(coinPayment);
        Game.Log.Info($"ads: reward {seen} pays \"{kind}\"");
        if (Table.TryGetValue(kind, out var row))
        {
            row.Grant(this);
            // Sent after the grant, so a grant that throws sends no usage event.
            if (row.Upload is { } name) Inicio.UploadClickEvents(name);
        }
        else Game.Log.Info($"ads: \"{kind}\" has no reward; the video is only counted");
        // Runs for unknown kinds too. A new video is requested only with the internet flag at "y"
        // and none loaded, so a loaded one is not asked for twice.
        if (ViewController.isInternetOK == "y" && !Game.RewardedVideos.IsVideoLoaded) Game.RewardedVideos.RequestRewardBasedVideo();
    }

    /// <summary>The two bundle steps granted when their video never came; false for every other kind.</summary>
    public bool GrantWithoutVideo(string kind)
    {
        // Unlike Pay, this route adds nothing to the video count, sends no usage event and reveals
        // no confirmation. It writes the text, adds the boosters and takes back the one banked
        // step; the result tells the caller whether anything was granted.
        switch (kind)
        {
            case "1 TNT Store 2nd Video":
                WriteBoth(OneTntBarrelAnyway);
                Game.Counters.AddBoosters(BoosterKind.QVToken, 1);
                // Taken from memory here and from the store in the cherry case, the same split as
                // in OneTokenBundleEnds and BundleEnds.
                Game.VideoCoins.TakeBackFromMemory(1);
                return true;
            case "3 CherryBomb Store 2nd":
                WriteBoth(ThreeCherryBombsAnyway);
                Game.Counters.AddBoosters(BoosterKind.CherryBomb, 3);
                Game.VideoCoins.TakeBackFromStore(1);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Shared by the lives reward and by the hour lives that do not stay in the level. The result
    /// is settled as "rewarded" before the level is left.
    /// </summary>
    private void BackToMainMenu()
    {
        Game.TurnEnd.DecideResult("rewarded");
        ViewController.Exit_to_Main_Green();
        Game.LevelsManager.MoveAwayPanelPreStartLevel();
        ViewController.startPartI();
    }

    /// <summary>
    /// The three values must describe the same span, as nothing here checks them: 7200 seconds goes
    /// with "2" and "120:00", which is minutes and seconds.
    /// </summary>
    private void HourLives(int seconds, string hours, string timer, bool stayInLevel)
    {
        var settings = Game.Settings;
        Game.Moments.StoreNow(StoredKeys.TimeWhenActivated_2Hours);
        // The start time and the length are both stored before CheckTimeFor2HoursLives is called,
        // so the check finds the new span in the settings.
        settings.SetString(StoredKeys.lenghtHoursLives, hours);
        Inicio.CheckTimeFor2HoursLives();
        // Set after the check, so the full span and its label have the last word over whatever the
        // check left there.
        Inicio.totalTimeSec3 = seconds;
        WriteLabel(Inicio.TwoHoursTimer, timer);
        ViewController.livesLabels();
        // True for the one-hour reward alone: the level stays open and the extra panel is
        // revealed. The two and three hour rewards go back to the main menu.
        if (stayInLevel)
        {
            Game.TurnEnd.DecideResult("rewarded");
            Reveal(ViewController2.panelExtraHourLives);
            Game.ButtonsPulseManager.MakeButtonPalpite(Game.ButtonsPulseManager.Button2HourLives);
        }
        else BackToMainMenu();
    }

    /// <summary>The level's record of helps used: a letter added to it, or the record begun anew with the letter.</summary>
    private void RecordHelp(string letter, bool append)
    {
        // Closes the old record first, so the letter added next begins a new one; the five extra
        // moves append instead, because they continue the same level.
        if (!append) Game.BoosterUse.RecordSent();
        Game.BoosterUse.AddToRecord(letter);
    }

    private void StartWith(string booster)
    {
        // The booster is won and the record begun anew before the level starts, so that both are
        // in place when it does.
        Game.StartBooster.WinBooster(booster);
        RecordHelp("T", append: false);
        ViewController.StartNewLevel2();
    }

    private void TokenFromLevels()
    {
        var vc = ViewController;
        Game.StartBooster.WinBooster("y");
        RecordHelp("T", append: false);
        // Keeps the level within those reached: with 50 as the highest done, a chosen 57 becomes
        // 50 and a chosen 12 stays.
        if (vc.nivel > Constants.maxNivelHecho) vc.nivel = Constants.maxNivelHecho;
        vc.totalScore = Game.Settings.GetInt(StoredKeys.totalScore);
        vc.StartLoadLevel();
    }

    /// <summary>
    /// Changes the text alone; showing the panels is left to the caller, and GrantWithoutVideo does
    /// not do it.
    /// </summary>
    private void WriteBoth(Message message)
    {
        var text = message.In(Game.PublicData);
        WriteLabel(ViewController.ConfirmPowersLabel, text);
        WriteLabel(ViewController.ConfirmCoinsLabel, text);
    }

    /// <summary>Both confirmations with the message, the sale sound and both panels.</summary>
    public void Confirm(Message message)
    {
        WriteBoth(message);
        Game.SoundManager.au_Sold.Play();
        // Both are opened without asking where the video was requested. The coins confirmation is
        // a child of the coins panel, so it is seen only if that panel is in view.
        Reveal(ViewController.PanelPurchasePowersConfirm, ViewController.PanelPurchaseCoinsConfirm);
    }

    /// <summary>
    /// The labels are refreshed last, after the boosters are added, or they would show the old
    /// count.
    /// </summary>
    public void Confirm(Message message, BoosterKind kind, int count)
    {
        Confirm(message);
        Game.Counters.AddBoosters(kind, count);
        ViewController.PowersLabels();
    }

    private void HundredCoinsGranted()
    {
        // Writes and opens the coins confirmation only, so it does not go through Confirm, which
        // would open the boosters' one as well.
        WriteLabel(ViewController.ConfirmCoinsLabel, HundredCoins.In(Game.PublicData));
        Game.Counters.AddCoins(100);
        Game.SoundManager.au_Sold.Play();
        ViewController.CoinsLabels();
        Reveal(ViewController.PanelPurchaseCoinsConfirm);
    }

    private void OneVideoCoinGranted()
    {
        WriteBoth(OneVideoCoin);
        Reveal(ViewController.PanelPurchasePowersConfirm, ViewController.PanelPurchaseCoinsConfirm);
        Game.VideoCoins.SetCount(ViewController.coinsVideo + 1);
    }

    private void OneTokenBundleEnds()
    {
        Confirm(OneTntBarrel, BoosterKind.QVToken, 1);
        // The single barrel takes two videos, so one step is banked when the last is paid. It is
        // taken back from memory, which is why BundleEnds is not used here.
        Game.VideoCoins.TakeBackFromMemory(1);
        Game.VideoCoins.HideLoadingOverlays();
    }

    /// <summary>
    /// The banked number is the count of videos before the last one: three TNT barrels cost three
    /// videos and pass 2, three cherry bombs cost two and pass 1. Add a video to a chain and this
    /// number must grow with it.
    /// </summary>
    private void BundleEnds(Message message, BoosterKind kind, int count, int banked)
    {
        Confirm(message, kind, count);
        Game.VideoCoins.TakeBackFromStore(banked);
        Game.VideoCoins.HideLoadingOverlays();
    }

    /// <summary>
    /// The last of four videos, so three banked steps are taken back. Coins are not a booster kind,
    /// hence the plain Confirm and a separate AddCoins before the labels are refreshed.
    /// </summary>
    private void CoinBundleEnds()
    {
        Confirm(FiveHundredCoins);
        Game.Counters.AddCoins(500);
        ViewController.CoinsLabels();
        Game.VideoCoins.TakeBackFromStore(3);
        Game.VideoCoins.HideLoadingOverlays();
    }
}
