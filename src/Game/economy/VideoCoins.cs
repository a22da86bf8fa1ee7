using System.Collections;
using System.Globalization;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Economy;

/// <summary>
/// Rewards that cost several videos: the store bundles of two to four videos, with their second-video panel
/// and its step buttons, and the tournament's replays of two or three videos. Saved video coins pay for the
/// videos not watched yet, one coin a video; every video watched inside a bundle banks a coin and the last
/// one takes the banked coins back. Coins that go with a video are taken only when its reward arrives.
/// </summary>
public sealed class VideoCoins(NukoGame game) : GameOwner(game)
{
    public const string LoadingSecondVideoRoutine = "loadingSecondVideo";
    public const int LoadingSteps = 14;
    public const float LoadingStepSeconds = 0.02f;
    public static readonly int[] SecondVideoDots = [1, 2, 3, 4, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13];

    /// <summary>A store bundle: its step kinds in order (the first is what the shop buys), and what paying it all in coins grants.</summary>
    public sealed record Bundle(string[] Steps, VideoRewards.Message Message, BoosterKind? Booster, int Count, string CoinsUpload);

    public static readonly IReadOnlyList<Bundle> Bundles =
    [
        new(["1 CherryBomb Store"], VideoRewards.OneCherryBomb, BoosterKind.CherryBomb, 1, "vid1Cherry_StoreC"),
        new(["3 gavels store"], VideoRewards.ThreeChocolateApples, BoosterKind.ChocolateApple, 3, "vid1Gavel_StoreC"),
        new(["1 TNT Store", "1 TNT Store 2nd Video"], VideoRewards.OneTntBarrel, BoosterKind.QVToken, 1, "vid1TNT_StoreC"),
        new(["3 CherryBomb Store", "3 CherryBomb Store 2nd"], VideoRewards.ThreeCherryBombs, BoosterKind.CherryBomb, 3, "vid3Cherry_StoreC"),
        new(["3 TNT Store", "3 TNT Store 2nd", "3 TNT Store 3rd"], VideoRewards.ThreeTntBarrels, BoosterKind.QVToken, 3, "vid3TNT_StoreC"),
        new(["500 coins Store", "500 coins Store 2nd", "500 coins Store 3rd", "500 coins Store 4th"], VideoRewards.FiveHundredCoins, null, 500, "vid500_StoreC"),
    ];

    public static readonly string[] TwoVideoReplay = ["ReplayMatch1b", "ReplayMatch0b"], ThreeVideoReplay = ["ReplayMatch2", "ReplayMatch1", "ReplayMatch0"];

    public static readonly LevelCycleTexts.Text SecondVideoReplay = new("Please play the second video to restart match.",
        "Reproduzca el segundo video para reiniciar el juego.", "Reproduza o segundo vídeo para reiniciar a partida.");
    public static readonly LevelCycleTexts.Text ThirdVideoReplay = new("Please play the third video to restart match.",
        "Reproduzca el tercer video para reiniciar el juego.", "Reproduza o terceiro vídeo para reiniciar a partida.");

    /// <summary>The step the second-video panel offers next.</summary>
    public enum Step { TntFirst, ThreeTntSecond, ThreeTntThird, CoinsSecond, CoinsThird, CoinsFourth, CherriesSecond }

    /// <summary>Each step: the kind its button asks a video for, and the panel's text.</summary>
    public static readonly IReadOnlyDictionary<Step, (string NextKind, LevelCycleTexts.Text Text)> Steps = new Dictionary<Step, (string, LevelCycleTexts.Text)>
    {
        [Step.TntFirst] = ("1 TNT Store 2nd Video", new("Please play second video to get the TNT barrel.",
            "Reproduzca el segundo video para obtener un TNT barril.", "Reproduza o segundo vídeo para obter 1 barril TNT.")),
        [Step.ThreeTntSecond] = ("3 TNT Store 2nd", ContinueSecond),
        [Step.ThreeTntThird] = ("3 TNT Store 3rd", new("Please play third video to get 3 TNT barrels.",
            "Reproduzca el tercer video para obtener 3 TNT barriles.", "Reproduza o terceiro vídeo para obter 3 barriles TNT.")),
        [Step.CoinsSecond] = ("500 coins Store 2nd", ContinueSecond),
        [Step.CoinsThird] = ("500 coins Store 3rd", new("Please play third video to continue.", "Reproduzca el tercer video para continuar.",
            "Reproduza o terceiro vídeo para continuar.")),
        [Step.CoinsFourth] = ("500 coins Store 4th", new("Please play fourth video to get 500 coins.",
            "Reproduzca el cuarto video para obtener 500 monedas.", "Reproduza o quarto vídeo para obter 500 moedas.")),
        [Step.CherriesSecond] = ("3 CherryBomb Store 2nd", new("Please play second video to get 3 Cherry bombs.",
            "Reproduzca el segundo video para obtener 3 Cherry bombs", "Reproduza o segundo vídeo para obter 3 Cherry bombs.")),
    };

    private static LevelCycleTexts.Text ContinueSecond => new("Please play second video to continue.", "Reproduzca el segundo video para continuar.",
        "Reproduza o segundo vídeo para continuar.");

    /// <summary>The seven step buttons of the second-video panel, by step.</summary>
    public readonly Dictionary<Step, SceneObject> StepButtons = new();
    public SceneObject? panel2ndVideoTNT, panel2ndVideoTNT2, play2ndVideoTorneo;
    public TextLabel? _2ndVideoTNTText, _2ndVideoTNTText2, _2ndVideoLoading, _2ndVideoLoading2, videoCountTorneo, Video2ndTorneoText;

    private RewardedVideos Videos => Game.RewardedVideos;

    /// <summary>Buys a store bundle or the next step of a replay: saved video coins pay what they can, videos the rest.</summary>
    public void CallshowRewVideoOrCoinV(string reward)
    {
        var vc = ViewController;
        vc.kindOfReward = reward;
        Game.Log.Info($"ads: \"{reward}\" bought with {vc.coinsVideo.ToString(CultureInfo.InvariantCulture)} video coins");
        Game.StartBooster.ForgetBooster();
        if (Bundles.FirstOrDefault(b => b.Steps[0] == reward) is { } bundle) BuyBundle(bundle);
        else if (Array.IndexOf(TwoVideoReplay, reward) is var two and >= 0) BuyReplay(TwoVideoReplay, two, "once");
        else if (Array.IndexOf(ThreeVideoReplay, reward) is var three and >= 0) BuyReplay(ThreeVideoReplay, three, "y");
        else Videos.showAdMobRewardedVideo();
    }

    /// <summary>The replay button of the lose window: the next step of the replay under way.</summary>
    public void torneoVideo()
    {
        Game.Log.Info($"ads: the next replay video for \"{ViewController.kindOfReward}\"");
        CallshowRewVideoOrCoinV(ViewController.kindOfReward);
    }

    private void BuyBundle(Bundle bundle)
    {
        int c = ViewController.coinsVideo, videos = bundle.Steps.Length;
        if (c >= videos)
        {
            Spend(videos);
            Game.VideoRewards.Confirm(bundle.Message);
            var counters = Game.Counters;
            if (bundle.Booster is { } kind)
            {
                counters.AddBoosters(kind, bundle.Count);
                ViewController.PowersLabels();
            }
            else
            {
                counters.AddCoins(bundle.Count);
                ViewController.CoinsLabels();
            }
            HideLoadingOverlays();
            Inicio.UploadClickEvents(bundle.CoinsUpload);
            return;
        }
        if (c > 0) ViewController.kindOfReward = bundle.Steps[c];
        Videos.PayWithNextVideo(c);
        Videos.CallshowRewardedVideo();
    }

    /// <summary>
    /// A replay step: coins that cover every video left restart the match; fewer coins pay as many videos and
    /// leave the next-video button for the rest; none leave it all to videos.
    /// </summary>
    private void BuyReplay(string[] steps, int at, string used)
    {
        int c = ViewController.coinsVideo, left = steps.Length - at;
        if (c >= left)
        {
            Spend(left);
            RestartMatch(used);
            return;
        }
        if (c > 0)
        {
            Spend(c);
            int next = at + c;
            ReplayStepWatched(steps[next], $"{next + 1} / {steps.Length}", next == 1 ? SecondVideoReplay : ThirdVideoReplay, bank: false);
            return;
        }
        Videos.showAdMobRewardedVideo();
    }

    /// <summary>A replay step watched: the instruction and counter for the next one, and its button.</summary>
    public void ReplayStepWatched(string nextKind, string counter, LevelCycleTexts.Text text, bool bank = true)
    {
        WriteLabel(Video2ndTorneoText, text.In(Game.PublicData));
        if (bank) BankOne();
        ViewController.kindOfReward = nextKind;
        WriteLabel(videoCountTorneo, counter);
        Reveal(play2ndVideoTorneo);
    }

    /// <summary>The last replay video: the match again, the banked coins taken back.</summary>
    public void ReplayWatchedToEnd(string used)
    {
        RestartMatch(used);
        TakeBackFromStore(2);
    }

    /// <summary>The lost tournament match again, on the same board and goal.</summary>
    private void RestartMatch(string used)
    {
        var senra = SenraFunc;
        var vc = ViewController;
        Game.KnockOut.GrantReplay(senra.nivelVs, vc.orderItems);
        vc.StartLevel_GameOverWin();
        Conceal(play2ndVideoTorneo, Videos.loadingTorneo);
        PutAt(vc.Panel5ExtraMoves, new Vector3(-18f, -1f, vc.camZpos + 5));
        Game.AdMobManager.Used5ExtraMovesTorneo = used;
    }

    /// <summary>A bundle step watched: the panel offers the next video, with one more coin banked.</summary>
    public void NextStep(Step step)
    {
        var (_, text) = Steps[step];
        var line = text.In(Game.PublicData);
        WriteLabel(_2ndVideoTNTText, line);
        WriteLabel(_2ndVideoTNTText2, Game.PublicData.idioma == PublicData.English ? line?.TrimEnd('.') : line);
        if (step == Step.TntFirst)
        {
            // The one-token bundle banks into the count in memory as well.
            SetCount(ViewController.coinsVideo + 1);
            Reveal(StepButtons.GetValueOrDefault(step), panel2ndVideoTNT, panel2ndVideoTNT2);
            StartLoadingSecondVideo();
        }
        else show2ndVideoPanel(StepButtons.GetValueOrDefault(step));
    }

    public void show2ndVideoPanel(SceneObject? button)
    {
        Reveal(button, panel2ndVideoTNT, panel2ndVideoTNT2);
        BankOne();
        StartLoadingSecondVideo();
    }

    /// <summary>A step button: the video of that step; it never spends coins.</summary>
    public void PlayStep(Step step) => Videos.playSecondVideoTNT(Steps[step].NextKind);

    /// <summary>Closing the panel half-way: the bundle ends and the coins it banked become the player's to spend.</summary>
    public void close2ndVideoPanel()
    {
        HideSecondVideoPanel();
        ReadFromStore();
    }

    public void HideSecondVideoPanel() => Conceal(panel2ndVideoTNT, panel2ndVideoTNT2, Videos.loadingTNT, Videos.loadingTNT2);

    public void HideLoadingOverlays() => Conceal(Videos.loadingTNT, Videos.loadingTNT2);

    public void HideStepButtons()
    {
        foreach (var button in StepButtons.Values) Conceal(button);
    }

    /// <summary>No video came for a step: the player is left where the step stood, to try it again.</summary>
    public void StayAtStep(string kind)
    {
        foreach (var (step, (next, _)) in Steps)
        {
            if (next != kind) continue;
            Reveal(StepButtons.GetValueOrDefault(step), panel2ndVideoTNT, panel2ndVideoTNT2);
            return;
        }
        if (kind is "ReplayMatch0b" or "ReplayMatch1" or "ReplayMatch0") Reveal(play2ndVideoTorneo);
    }

    private void StartLoadingSecondVideo()
    {
        Game.Engine.Routines.Stop(this, LoadingSecondVideoRoutine);
        Game.Engine.StartRoutine(this, LoadingSecondVideoRoutine, loadingSecondVideo());
    }

    public IEnumerator loadingSecondVideo()
    {
        Reveal(Videos.loadingTNT, Videos.loadingTNT2, Videos.loadingTorneo);
        for (int i = 0; i < LoadingSteps; i++)
        {
            var dots = new string('.', SecondVideoDots[i]);
            WriteLabel(_2ndVideoLoading, "Loading Video" + dots);
            WriteLabel(_2ndVideoLoading2, "Loading Video" + dots);
            WriteLabel(Videos.loadingTorneo_Text, RewardedVideos.LoadingText + new string('.', i + 1));
            yield return Wait.ForSeconds(LoadingStepSeconds);
        }
        Conceal(Videos.loadingTNT, Videos.loadingTNT2, Videos.loadingTorneo);
    }

    /// <summary>Pays with saved coins: the count in memory goes down, never below 0, and is shown and stored.</summary>
    public void Spend(int coins) => SetCount(ViewController.coinsVideo - coins);

    public void TakeBackFromMemory(int coins) => SetCount(ViewController.coinsVideo - coins);

    public void TakeBackFromStore(int coins) => SetCount(Game.Settings.GetInt(StoredKeys.coinsVideo) - coins);

    /// <summary>The count in memory from the store, as the coins panel and a closed bundle read it.</summary>
    public void ReadFromStore() => SetCount(Game.Settings.GetInt(StoredKeys.coinsVideo));

    /// <summary>A coin banked by a watched step: the store and the labels, not the count the payments read.</summary>
    public void BankOne()
    {
        int banked = Game.Settings.GetInt(StoredKeys.coinsVideo) + 1;
        Game.Settings.SetInt(StoredKeys.coinsVideo, banked);
        Game.Settings.Save();
        coinVideoLabels(banked);
    }

    public void SetCount(int count)
    {
        Game.Counters.TakeVideoCoins(count);
        int now = ViewController.coinsVideo;
        Game.Settings.SetInt(StoredKeys.coinsVideo, now);
        Game.Settings.Save();
        coinVideoLabels(now);
    }

    public void coinVideoLabels(int count)
    {
        var text = count.ToString(CultureInfo.InvariantCulture);
        WriteLabel(ViewController2.coinVideoLabel, text);
        WriteLabel(ViewController2.coinVideoLabel2, text);
    }
}
