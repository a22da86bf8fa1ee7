using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Cycle.Result;

// Continuing a lost level with extra moves: paid with coins here, or by a watched video or a share. The
// continue gives back exactly what the loss took (the life, when it took one, and the try), in memory and
// in the store alike, and makes the next ending of the level a new result.
public sealed partial class ExtraMovesOffer
{
    public const int FiveMovesPrice = 300;
    public const int FourMovesPrice = 600;

    /// <summary>Five moves for 300 coins; in a tournament the replay of the match instead.</summary>
    public void Give5MovesFor10Coins() => BuyExtraMoves(FiveMovesPrice, 5, "ReplayMatch1b");

    /// <summary>Four moves for 600 coins; in a tournament the replay of the match instead.</summary>
    public void Give4MovesFor600Coins() => BuyExtraMoves(FourMovesPrice, 4, "ReplayMatch2");

    private void BuyExtraMoves(int price, int moves, string tournamentReplay)
    {
        if (!extraMovesOfferOpen)
        {
            Game.Log.Info("extra moves: the offer is not open; nothing is bought");
            return;
        }
        if (Game.SenraFunc.vsMode == "torneo")
        {
            Vc.kindOfReward = tournamentReplay;
            Game.AdMobManager.CallshowRewVideoOrCoinV(Vc.kindOfReward);
            return;
        }
        if (!Game.Counters.TrySpendCoins(price))
        {
            Reveal(Vc.panelAddMoreCoins);
            Game.SoundManager.au_DontTouch.Play();
            return;
        }
        Game.SoundManager.au_Sold.Play();
        Game.BoosterUse.AddToRecord("C");
        GiveMovesEndGame(moves);
    }

    /// <summary>The moves a continue of <paramref name="moves"/> gives in this level: twice as many in versus.</summary>
    public int ExtraMovesGiven(int moves) => Vc.targetStyle == "versus" ? 2 * moves : moves;

    /// <summary>Turns the lost level back into a running one with <paramref name="extraMoves"/> more moves (twice as many in versus).</summary>
    public void GiveMovesEndGame(int extraMoves)
    {
        if (!extraMovesOfferOpen)
        {
            Game.Log.Warn($"extra moves: {extraMoves} moves arrived while no lost level waits for them; none are given");
            return;
        }
        extraMovesOfferOpen = false;
        var inicio = Game.Inicio;
        var settings = Game.Settings;
        bool versus = Vc.targetStyle == "versus";

        Conceal(Vc.FondoPanel5ExtraMoves);
        Game.MoveResolution.GiveExtraMoves(ExtraMovesGiven(extraMoves));
        Vc.keepAnimationButton = "n";
        Vc.ShowMoves();

        Game.MoveResolution.MarkLevelOpen();
        Vc.winOrLoseCalled = "n";
        Game.TurnEnd.ResetResult();
        Game.TurnEnd.RearmResultSequence();
        Game.LevelCycle.ForgetCountedResult();
        Game.TurnEnd.UseExtraMoves();
        Game.KnockOut.MatchResumed();

        Game.MoveCheck.ResetReshuffles();
        if (!versus) inicio.FindPossibleMatches();

        if (Vc.islevelLoaded == "y") Vc.Gstate = GameState.InProgress;

        RefundLossLife();
        if (Vc.lives >= ViewController.FullLives)
        {
            WriteLabel(Vc.livesTimer, "Full");
            WriteLabel(Vc.livesTimer2, "Full");
            WriteLabel(Vc.livesTimer3, "Full");
            Vc.totalTimeSec = 0;
        }

        Vc.MovePanel(Vc.Panel5ExtraMoves, OfferParked with { Z = Vc.camZpos + 8 }, 0.8f);

        Vc.timesInCurrentLevel = Math.Max(0, Vc.timesInCurrentLevel - 1);
        settings.SetInt(StoredKeys.timesInCurrentLevel, Vc.timesInCurrentLevel);
        settings.Save();

        if (versus) Game.Engine.StartRoutine(Vc, changeToPlayer());
    }

    /// <summary>The life this loss took comes back; a loss that took none (free levels, hour lives, no life left) gets none.</summary>
    private void RefundLossLife()
    {
        if (!Game.TurnEnd.GiveBackLossLife()) return;
        Game.Counters.AddLives(1);
        Vc.livesLabels();
    }
}
