using System.Collections;
using System.Numerics;
using NukoFarm.Game.Cycle.Result;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the result window's and the extra-moves offer's owners under ViewController; each forwards to the game's owner.
public sealed partial class ViewController
{
    // Filled by the scene builder.
    /// <summary>The second title and the score of the result window, and the line of the coins a win earned.</summary>
    public TextLabel? nivelLostLabel, scoreLabel2, CoinsWonLine;
    /// <summary>The result window's continue button, and the coin shop parked when the window opens.</summary>
    public SceneObject? buttonPlayPanelGameOver, panelBuyCoins;
    /// <summary>The dimmed backdrop of the offer, the video cool-down shown instead of the video control, the not-enough-coins notice.</summary>
    public SceneObject? FondoPanel5ExtraMoves, PanelVideoTimer, panelAddMoreCoins;

    // ResultWindow
    public const string ShowPanelGameOverRoutine = ResultWindow.ShowPanelGameOverRoutine, AnimateChocolateFixedName = ResultWindow.AnimateChocolateFixedName;
    public static readonly Vector3 ResultWindowParked = ResultWindow.ResultWindowParked;
    public void callShowPanelGameOver() => Game.ResultWindow.callShowPanelGameOver();
    public IEnumerator ShowPanelGameOver() => Game.ResultWindow.ShowPanelGameOver();
    public static string ScoreText(int score) => ResultWindow.ScoreText(score);
    public void ContinueFromResult() => Game.ResultWindow.ContinueFromResult();

    // ExtraMovesOffer
    public const string PREExtra5MovesButtonFuncRoutine = ExtraMovesOffer.PREExtra5MovesButtonFuncRoutine;
    public const float OfferBackdropMaxAlpha = ExtraMovesOffer.OfferBackdropMaxAlpha, OfferBackdropStep = ExtraMovesOffer.OfferBackdropStep;
    public static readonly Vector3 OfferParked = ExtraMovesOffer.OfferParked;
    public const int FiveMovesPrice = ExtraMovesOffer.FiveMovesPrice, FourMovesPrice = ExtraMovesOffer.FourMovesPrice;
    public bool extraMovesOfferOpen => Game.ExtraMovesOffer.extraMovesOfferOpen;
    public IEnumerator ShowExtraMovesOffer() => Game.ExtraMovesOffer.ShowExtraMovesOffer();
    public void Extra5MovesButtonFunc() => Game.ExtraMovesOffer.Extra5MovesButtonFunc();
    public IEnumerator PREExtra5MovesButtonFunc() => Game.ExtraMovesOffer.PREExtra5MovesButtonFunc();
    public void WatchVideoFor5Moves() => Game.ExtraMovesOffer.WatchVideoFor5Moves();
    public void ShareFor5Moves() => Game.ExtraMovesOffer.ShareFor5Moves();
    public void DeclineExtraMoves() => Game.ExtraMovesOffer.DeclineExtraMoves();
    public void Give5MovesFor10Coins() => Game.ExtraMovesOffer.Give5MovesFor10Coins();
    public void Give4MovesFor600Coins() => Game.ExtraMovesOffer.Give4MovesFor600Coins();
    public int ExtraMovesGiven(int moves) => Game.ExtraMovesOffer.ExtraMovesGiven(moves);
    public void GiveMovesEndGame(int extraMoves) => Game.ExtraMovesOffer.GiveMovesEndGame(extraMoves);
    public IEnumerator changeToPlayer() => Game.ExtraMovesOffer.changeToPlayer();
}
