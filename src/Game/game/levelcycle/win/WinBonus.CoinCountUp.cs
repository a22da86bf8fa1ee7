using System.Collections;
using System.Globalization;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Cycle.Win;

// The coin count-up of the result panel. The coins of the win are already the player's: the result of the
// level credited and stored them when it was decided. The count-up only shows them arriving: a coin every
// 0.1 s flies up from the panel's marker and curls into the coin panel, the panel's count goes down, and the
// coin counters climb from the coins held before the win to the coins held now. Leaving the panel or
// skipping shows the whole amount at once.
public sealed partial class WinBonus
{
    public const string GiveCoinsBonusPoints2Name = "GiveCoinsBonusPoints2";
    /// <summary>The entry of <see cref="ViewController.ExtraPowersTemplates"/> that is the counted coin of the result panel.</summary>
    public const int CountedCoinTemplate = 8;

    private static readonly WaitSeconds CountUpStep = new(0.1f);

    /// <summary>Coins one step of the count-up shows: 5 while 5 or more are left, else 1; 50 after a won tournament final; never more than are left.</summary>
    public static int CountUpStepFor(int coinsLeft, string vsMode, string? stageTorneo)
    {
        int step = vsMode == "torneo" && stageTorneo == "Finalbigdone" ? 50 : coinsLeft >= 5 ? 5 : 1;
        return Math.Max(1, Math.Min(step, coinsLeft));
    }

    /// <summary>One counted coin of the win; <paramref name="CoinsGiven"/> coins are still to be shown.</summary>
    public IEnumerator GiveCoinsBonusPoints2(int CoinsGiven)
    {
        var inicio = Game.Inicio;
        amountCoinsGivenBonus = CoinsGiven;
        if (CoinsGiven < 1)
        {
            WriteLabel(Vc.completedText, "");
            Vc.CoinWin?.SetActive(false);
            ShowCountedCoins();
            yield break;
        }
        int step = CountUpStepFor(CoinsGiven, Game.SenraFunc.vsMode, Game.SenraFunc.stageTorneo);

        SceneObject? coin = null;
        if (inicio.stopConfetti != "y")
        {
            var start = Vc.exitButtonGameOverGhost is { IsDestroyed: false } marker ? marker.Transform.Position
                : Vc.PanelCoinsGameOver is { IsDestroyed: false } panel ? panel.Transform.Position : Vector3.Zero;
            coin = NewCoin(CountedCoinTemplate, start, Vc.PanelCoinsGameOver is { IsDestroyed: false } p ? p : null);
            Game.SoundManager.au_Sold.Play();
        }

        amountCoinsGivenBonus -= step;
        if (inicio.bonusC_Interrupted == "n") ShowCountedCoins();
        if (amountCoinsGivenBonus < 1)
        {
            WriteLabel(Vc.completedText, "");
            Vc.CoinWin?.SetActive(false);
        }
        else
        {
            WriteLabel(Vc.completedText, amountCoinsGivenBonus.ToString(CultureInfo.InvariantCulture));
        }

        if (amountCoinsGivenBonus > 0 && inicio.bonusC_Interrupted == "n")
        {
            if (inicio.stopConfetti != "y") yield return CountUpStep;
            Game.Engine.Routines.Start(Vc, GiveCoinsBonusPoints2Name, GiveCoinsBonusPoints2(amountCoinsGivenBonus));
        }

        if (coin is null || inicio.stopConfetti == "y" || inicio.bonusC_Interrupted != "n")
        {
            Vc.CoinsLabels();
            coin?.Destroy();
            yield return null;
            yield break;
        }
        yield return CountedCoinFlight(coin);
        ShowCountedCoins();
        coin.Destroy();
    }

    /// <summary>The counted coin rises and drifts left, then curls right into the coin panel, up to 0.7 left of its centre.</summary>
    private IEnumerator CountedCoinFlight(SceneObject coin)
    {
        var inicio = Game.Inicio;
        var panel = Vc.PanelCoinsGameOver is { IsDestroyed: false } p ? p.Transform.Position : coin.Transform.Position;
        coin.Transform.LocalScale = Vector3.One;
        var from = coin.Transform.Position;
        float height = panel.Y - from.Y, x2 = 0f, e = 0f;
        for (float i = 0f; i < height && inicio.bonusC_Interrupted == "n" && !coin.IsDestroyed; i += 0.5f)
        {
            float x;
            if (from.Y + i < from.Y + height / 1.75f)
            {
                x = from.X - i / 5.4f;
                x2 = x;
            }
            else
            {
                x = Math.Min(x2 + e / 1.4f, panel.X - 0.7f);
                e += 0.45f;
            }
            coin.Transform.Position = new Vector3(x, from.Y + i, panel.Z);
            yield return Vc.delay001f;
        }
    }

    /// <summary>
    /// The coin counters show the coins held before the win plus those counted so far: the coins held now
    /// less the coins still to count; all of them once the player has skipped or left. Nothing is stored: the
    /// coins were stored when the result was decided.
    /// </summary>
    public void ShowCountedCoins()
    {
        int still = Game.Inicio.bonusC_Interrupted == "n" && Game.Inicio.stopConfetti != "y" ? Math.Max(0, amountCoinsGivenBonus) : 0;
        WriteCoinCounters(Vc.coins - still);
    }

    /// <summary>The coin counters, the win panel's among them, show that many coins (none below 0); nothing is stored.</summary>
    public void WriteCoinCounters(int shown) => Game.Counters.ShowCoins(shown);
}
