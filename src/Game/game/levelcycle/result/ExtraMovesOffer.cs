using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Cycle.Result;

// The extra-moves offer after a lost level: the panel slides in over a dimmed backdrop with its video,
// coin and share controls; the first continue offers a video, the second a share or four moves for more
// coins. Declining opens the result window. The controls act only while the offer is open, so a second
// press or a late reward cannot continue a level twice.
public sealed partial class ExtraMovesOffer(NukoGame game) : GameOwner(game)
{
    private ViewController Vc => ViewController;

    public const string PREExtra5MovesButtonFuncRoutine = "PREExtra5MovesButtonFunc";
    public const float OfferBackdropMaxAlpha = 0.8f;
    public const float OfferBackdropStep = 0.05f;
    public static readonly Vector3 OfferParked = new(-20.4f, -1f, 0f);

    /// <summary>True from the offer sliding in until the player continues or declines.</summary>
    public bool extraMovesOfferOpen { get; private set; }

    /// <summary>The lost level waits for a continue: the offer's controls act from here on.</summary>
    public void OpenOffer() => extraMovesOfferOpen = true;

    /// <summary>The offer closes without a continue: the result window opens, or the player leaves the level.</summary>
    public void CloseOffer() => extraMovesOfferOpen = false;

    /// <summary>The offer after a loss: the controls for this continue, the panel sliding in, the backdrop fading in.</summary>
    public IEnumerator ShowExtraMovesOffer()
    {
        var buttons = Vc.ButtonsP;
        var ads = Game.AdMobManager;
        OpenOffer();
        Conceal(Vc.PanelVideoTimer);
        Vc.AllowToShowVideoAd = "y";
        Vc.keepAnimationButton = "n";

        // A lost tournament match sells no moves for coins: both coin controls give way to the replays of
        // the match, paid with videos or video coins.
        bool tournament = Game.SenraFunc.vsMode == "torneo";
        RevealIf(ads.rePlay300Button, tournament);
        RevealIf(ads.rePlay600Button, tournament);

        if (Vc.Used5ExtraMoves == "once")
        {
            Conceal(buttons.WatchVideoAd5MovesButton);
            Reveal(buttons.ButtonSharePromo5Moves);
            RevealIf(buttons.TenCoinsFor4MovesButton, !tournament);
            buttons.MakeButtonPalpite(buttons.ButtonSharePromo5Moves);
            buttons.MakeButtonPalpite(buttons.TenCoinsFor4MovesButton);
        }
        else
        {
            Reveal(buttons.WatchVideoAd5MovesButton);
            Conceal(buttons.ButtonSharePromo5Moves, buttons.TenCoinsFor4MovesButton);
        }

        RevealIf(buttons.TenCoinsFor5MovesButton, !tournament);
        Conceal(buttons.button5ExtraMoves);
        Vc.kindOfReward = "5 Moves";
        buttons.MakeButtonPalpite(buttons.WatchVideoAd5MovesButton);
        buttons.MakeButtonPalpite(buttons.TenCoinsFor5MovesButton);
        WriteOfferMoves();

        Reveal(Vc.FondoPanel5ExtraMoves);
        SetOfferBackdropAlpha(0f);
        Conceal(Vc.panelAddMoreCoins);
        buttons.MakeButtonPalpite(buttons.button5ExtraMoves);

        Vc.MovePanel(Vc.Panel5ExtraMoves, new Vector3(0f, -1f, Vc.camZpos + 8), 0.8f);
        yield return Wait.ForSeconds(0.8f);

        // A continue, a decline or a leave may close the offer while it comes in; the rest is then not shown.
        for (float alpha = 0f; alpha <= OfferBackdropMaxAlpha && extraMovesOfferOpen; alpha += OfferBackdropStep)
        {
            SetOfferBackdropAlpha(alpha);
            yield return Wait.ForSeconds(0.03f);
        }
        if (!extraMovesOfferOpen) yield break;

        Game.SoundManager.PlayDontTouch();
    }

    /// <summary>Each control of the offer names the moves its continue gives here, versus games doubled.</summary>
    private void WriteOfferMoves()
    {
        var buttons = Vc.ButtonsP;
        var language = Game.PublicData;
        WriteCaption(buttons.WatchVideoAd5MovesButton, LevelCycleTexts.OfferVideoFor(ExtraMovesGiven(5)));
        WriteCaption(buttons.ButtonSharePromo5Moves, LevelCycleTexts.OfferShareFor(ExtraMovesGiven(5)));
        WriteCaption(buttons.TenCoinsFor5MovesButton, LevelCycleTexts.OfferForCoins(ExtraMovesGiven(5), FiveMovesPrice));
        WriteCaption(buttons.TenCoinsFor4MovesButton, LevelCycleTexts.OfferForCoins(ExtraMovesGiven(4), FourMovesPrice));

        void WriteCaption(SceneObject? button, LevelCycleTexts.Text text)
        {
            if (button?.Find("text")?.GetComponent<TextLabel>() is { } label) WriteLabel(label, text.In(language));
        }
    }

    private void SetOfferBackdropAlpha(float alpha)
    {
        if (Vc.FondoPanel5ExtraMoves?.GetComponent<Image>() is { } image) image.Alpha = alpha;
    }

    /// <summary>The control that brings the first offer back after the second one was shown.</summary>
    public void Extra5MovesButtonFunc()
    {
        if (!extraMovesOfferOpen) return;
        Game.Engine.StartRoutine(Vc, PREExtra5MovesButtonFuncRoutine, PREExtra5MovesButtonFunc());
    }

    /// <summary>Lays the offer out as the first one: the video (or its cool-down) and five moves for coins.</summary>
    public IEnumerator PREExtra5MovesButtonFunc()
    {
        var buttons = Vc.ButtonsP;
        Vc.keepAnimationButton = "n";
        bool coolingDown = Vc.AllowToShowVideoAd == "n";
        RevealIf(Vc.PanelVideoTimer, coolingDown);
        RevealIf(buttons.WatchVideoAd5MovesButton, !coolingDown);
        RevealIf(buttons.TenCoinsFor5MovesButton, Game.SenraFunc.vsMode != "torneo");
        Conceal(buttons.TenCoinsFor4MovesButton, buttons.button5ExtraMoves);
        Vc.kindOfReward = "5 Moves";
        buttons.MakeButtonPalpite(buttons.WatchVideoAd5MovesButton);
        yield return Vc.delay04f;
        buttons.MakeButtonPalpite(buttons.TenCoinsFor5MovesButton);
    }

    /// <summary>The video control: five moves once a video has been watched.</summary>
    public void WatchVideoFor5Moves()
    {
        if (!extraMovesOfferOpen) return;
        Vc.kindOfReward = "5 Moves";
        Game.AdMobManager.CallshowRewardedVideo();
    }

    /// <summary>The share control: five moves once the game has been shared.</summary>
    public void ShareFor5Moves()
    {
        if (!extraMovesOfferOpen) return;
        Game.FacebookManager.CallShareFor5XtraMoves();
    }

    /// <summary>The decline control: the lost level's result window.</summary>
    public void DeclineExtraMoves()
    {
        if (!extraMovesOfferOpen) return;
        Vc.callShowPanelGameOver();
    }
}
