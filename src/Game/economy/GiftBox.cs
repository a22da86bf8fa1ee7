using System.Collections;
using System.Globalization;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Economy;

/// <summary>
/// The gift box of the main menu: it jitters and rocks below the top border; a tap draws one prize and opens
/// the gift panel beside the player's counters; a watched video unlocks the collect buttons, whose flight
/// pays the prize. Nothing about it is stored: every opening draws anew.
/// </summary>
public sealed class GiftBox(NukoGame game) : GameOwner(game)
{
    public const string MoveGiftBoxRoutine = "MoveGiftBox", FadeInRoutine = "FadeIN_panelDailyGift", FadeOutRoutine = "FadeOUT_DailyGiftCR";
    public static readonly Vector3 PanelParked = new(20.4f, -1f, 0f), PanelShown = new(0f, -1f, 0f);
    public const float JitterStep = 0.01f, RockDegrees = 0.08f, FadeInWait = 0.03f, FadeOutWait = 0.02f;
    public const int SwingTurn = 30;

    /// <summary>A prize by the draw from 0 to 9.</summary>
    public static (string Kind, int Picture) PrizeFor(int draw) => draw switch
    {
        <= 2 => ("live_VideoGift", 0),
        <= 5 => ("apple_VideoGift", 1),
        <= 8 => ("coin_VideoGift", 2),
        _ => ("QV_VideoGift", 3),
    };

    public SceneObject? giftBox, panelDailyGift, giveGiftButton, giveGiftButton2;
    /// <summary>The marker at the top border of the menu that the box's jitter keeps to.</summary>
    public SceneObject? bordeTop;
    /// <summary>The four prize pictures, in the draw's order: lives, chocolate apple, coins, QV token.</summary>
    public SceneObject? LivePicGift, ApplePicGift, QvPicGift, CoinPicGift;

    private IEnumerable<SceneObject?> Pictures => [LivePicGift, ApplePicGift, CoinPicGift, QvPicGift];

    public bool IsPanelOpen => panelDailyGift is { IsDestroyed: false } p && p.ActiveInHierarchy && p.Transform.Position.X < 17f;

    /// <summary>The box on the menu, jittering, from level 10 once the farm's opening explanation has been told; hidden otherwise.</summary>
    public void ShowOnMenu(bool due)
    {
        if (!due)
        {
            Conceal(giftBox);
            return;
        }
        Reveal(giftBox);
        Game.Engine.Routines.Stop(this, MoveGiftBoxRoutine);
        Game.Engine.StartRoutine(this, MoveGiftBoxRoutine, MoveGiftBox());
    }

    /// <summary>The box leaves the menu as a level is started.</summary>
    public void PutAway()
    {
        Game.Engine.Routines.Stop(this, MoveGiftBoxRoutine);
        Conceal(giftBox);
    }

    public void FadeIN_DailyGift()
    {
        Conceal(giveGiftButton, giveGiftButton2);
        Game.Engine.Routines.Stop(this, MoveGiftBoxRoutine);
        Conceal(giftBox);
        foreach (var picture in Pictures) Conceal(picture);

        var (kind, index) = PrizeFor(Game.Random.Range(0, 10));
        Reveal(Pictures.ElementAt(index));
        ViewController.kindOfReward = kind;

        var vc = ViewController;
        if (vc.coins < 0) Game.Counters.ResetCoinsTo(0);
        WriteLabel(vc.livesLabel2, vc.lives.ToString(CultureInfo.InvariantCulture));
        WriteLabel(vc.CoinsLabelVideoGift, ViewController.ThousandsText(vc.coins));
        WriteLabel(vc.GavelsLabelGame2, vc.gavels.ToString(CultureInfo.InvariantCulture));
        WriteLabel(vc.QVsLabelGame2, vc.FichaQV.ToString(CultureInfo.InvariantCulture));

        Game.Engine.Routines.Stop(this, FadeOutRoutine);
        Game.Engine.Routines.Stop(this, FadeInRoutine);
        Game.Engine.StartRoutine(this, FadeInRoutine, FadeIN_panelDailyGift());
        Game.MoveResolution.NoteMovingSide("player");
    }

    /// <summary>The panel's video button: a video for the prize drawn.</summary>
    public void WatchVideo() => Game.RewardedVideos.showAdMobRewardedVideo();

    /// <summary>The video was watched: the prize may be collected.</summary>
    public void UnlockCollect() => Reveal(giveGiftButton, giveGiftButton2);

    /// <summary>A collect button: the prize flies to its counter; its landing fades the panel out.</summary>
    public void Collect() => ViewController.callShowRewardDailyGift();

    public IEnumerator FadeIN_panelDailyGift()
    {
        var group = Group();
        if (panelDailyGift is not { IsDestroyed: false } panel || group is null) yield break;
        Reveal(panel);
        group.Alpha = 0f;
        panel.Transform.LocalPosition = PanelShown;
        while (true)
        {
            yield return Wait.ForSeconds(FadeInWait);
            if (group.Alpha + 0.1f > 1f)
            {
                group.Alpha = 1f;
                yield break;
            }
            group.Alpha += 0.1f;
        }
    }

    /// <summary>Closes the panel, after a collect or by its close control; a panel already closing or parked is left to it.</summary>
    public void FadeOUT_DailyGift()
    {
        if (!IsPanelOpen || Game.Engine.Routines.IsRunning(this, FadeOutRoutine)) return;
        Game.Engine.Routines.Stop(this, FadeInRoutine);
        Game.Engine.StartRoutine(this, FadeOutRoutine, FadeOUT_DailyGiftCR());
    }

    public IEnumerator FadeOUT_DailyGiftCR()
    {
        var group = Group();
        if (group is null) yield break;
        for (float alpha = 1f; alpha >= 0f; alpha -= 0.1f)
        {
            group.Alpha = alpha;
            yield return Wait.ForSeconds(FadeOutWait);
        }
        Game.LevelsManager.keepAnimationButton = "n";
        PutAt(panelDailyGift, PanelParked);
    }

    private GroupOpacity? Group() => panelDailyGift is { IsDestroyed: false } p ? p.GetComponent<GroupOpacity>() : null;

    /// <summary>The box's jitter: small random steps that drift back into a box below the top border, rocking to and fro.</summary>
    public IEnumerator MoveGiftBox()
    {
        if (giftBox is not { IsDestroyed: false } box) yield break;
        var random = Game.Random;
        int count = 0;
        bool right = true;
        float horizontal = 1f, vertical = 1f;
        bool first = true;
        while (!box.IsDestroyed && box.ActiveInHierarchy)
        {
            var p = box.Transform.Position;
            Vector2 move;
            if (first)
            {
                move = new Vector2(random.Range(-1, 2), random.Range(-1, 2));
                first = false;
            }
            else
            {
                if (bordeTop is { IsDestroyed: false } border)
                {
                    var b = border.Transform.Position;
                    if (p.Y > b.Y) vertical = -1f;
                    else if (p.Y < b.Y - 2f) vertical = 1f;
                    if (p.X > b.X + 2.5f) horizontal = -1f;
                    else if (p.X < b.X - 1f) horizontal = 1f;
                }
                move = new Vector2(random.Range(0, 2) * horizontal, random.Range(0, 2) * vertical);
            }
            box.Transform.LocalEulerAngles += new Vector3(0, 0, right ? RockDegrees : -RockDegrees);
            box.Transform.Position = new Vector3(p.X + move.X * JitterStep, p.Y + move.Y * JitterStep, p.Z);
            if (++count > SwingTurn)
            {
                right = !right;
                count = -SwingTurn;
            }
            yield return Wait.ForSeconds(JitterStep);
        }
    }
}
