/*
 * Gives the main controller one set of names for the economy while the state and rules stay with
 * their owners, such as Counters, BoosterUse, BoosterDrops, CoinShop, LevelLeaving, RewardFlights
 * and ItemBar. A call made here goes on to one owner with its arguments or a fixed choice such as
 * a booster kind, an offer name or a price. Values are read through on demand, so no second copy
 * can fall out of step. What is stored here is scene references: labels, buttons, panels and
 * reward icons, which may be null. The routines only hand back an enumerator, which the caller has
 * to run.
 */
using NukoFarm.Game.Economy;
using NukoFarm.Platform.Scene;
using System.Collections;

namespace NukoFarm.Game;

// The economy's names under the main controller: counters, booster use and drops, the coin shop, leaving a
// level and the reward flights; each forwards to the owner that keeps it.
public sealed partial class ViewController
{
    /// <summary>
    /// The counts have no setter here: each read asks Game.Counters, and changes go through its own
    /// methods, such as AddCoins, AddLives or AddBoosters.
    /// </summary>
    public int lives => Game.Counters.lives;
    public int coins => Game.Counters.coins;
    public int coinsVideo => Game.Counters.coinsVideo;
    public int gavels => Game.Counters.gavels;
    public int FichaQV => Game.Counters.FichaQV;
    public int cherries => Game.Counters.cherries;

    /// <summary>The coin counters of the in-game bar, the booster shop, the win window and the video gift.</summary>
    public TextLabel? CoinsLabelGame, CoinsLabelBuyPowers, CoinsLabelWin, CoinsLabelVideoGift;
    /// <summary>The in-game coin count's landscape twin, on the side bar's coin plate.</summary>
    public TextLabel? CoinsLabelGameSide;

    /// <summary>
    /// Changing a count and showing it are separate steps, so code that adds coins calls this
    /// afterwards, as the reward flight does.
    /// </summary>
    public void CoinsLabels() => Game.Counters.CoinsLabels();
    public void livesLabels() => Game.Counters.LivesLabels();
    public void PowersLabels() => Game.Counters.PowersLabels();

    /// <summary>
    /// These five flags are strings, not booleans, and can only be read here; BoosterDrops owns the
    /// two about use and BoosterUse the three about panels.
    /// </summary>
    public string QvUsedFromPanel => Game.BoosterDrops.QvUsedFromPanel;
    public string CherryUsedFromPanel => Game.BoosterDrops.CherryUsedFromPanel;
    public string isQV_Panel_ON => Game.BoosterUse.isQV_Panel_ON;
    public string isCherry_Panel_ON => Game.BoosterUse.isCherry_Panel_ON;
    public string isChocoAppl_Panel_ON => Game.BoosterUse.isChocoAppl_Panel_ON;

    public TextLabel? UseGavelExplainedLabel, UseGavelExplainedLabel2, UseQVExplainedLabel, UseQVExplainedLabel2,
        UseCherryExplainedLabel, UseCherryExplainedLabel2;
    public SceneObject? ButtonGetMoreGavels, ButtonGetMoreGavels2, ButtonGetMoreQVs, ButtonGetMoreQVs2, ButtonGetMoreCherrys, ButtonGetMoreCherrys2;

    /// <summary>
    /// The booster kind is all that tells these calls apart, so a panel opened with one kind has to
    /// be closed by the Hide method that passes the same kind.
    /// </summary>
    public void ShowUSEPowersPanel() => Game.BoosterUse.Open(BoosterKind.ChocolateApple);
    public void ShowUSE_QVPanel() => Game.BoosterUse.Open(BoosterKind.QVToken);
    public void ShowUSE_CherryBombPanel() => Game.BoosterUse.Open(BoosterKind.CherryBomb);
    public void HideUSEPowersPanel() => Game.BoosterUse.Close(BoosterKind.ChocolateApple);
    public void HideUSE_QVPanel() => Game.BoosterUse.Close(BoosterKind.QVToken);
    public void HideUSE_CherryPanel() => Game.BoosterUse.Close(BoosterKind.CherryBomb);
    public void ClickHereGavels() => Game.BoosterUse.GetMore(BoosterKind.ChocolateApple);
    public void ClickHereQV_Ficha() => Game.BoosterUse.GetMore(BoosterKind.QVToken);

    /// <summary>
    /// Nothing here starts the drop: the enumerator goes back to the caller, which must run it as a
    /// routine for its steps to happen.
    /// </summary>
    public IEnumerator animateChocolateApple() => Game.BoosterDrops.animateChocolateApple();
    public IEnumerator animateChocolateAppleA() => Game.BoosterDrops.animateChocolateAppleA();
    public IEnumerator animateQV_Ficha() => Game.BoosterDrops.animateQV_Ficha();
    public IEnumerator animateCherry() => Game.BoosterDrops.animateCherry();

    public SceneObject? PanelPurchasePowersConfirm, PanelPurchaseCoinsConfirm, panelBuyLives;
    /// <summary>The buy-lives panel's share for five lives.</summary>
    public SceneObject? ButtonShareFB => Game.ButtonsPulseManager.shareFBforLives;
    public TextLabel? ConfirmPowersLabel, ConfirmCoinsLabel;

    public void ShowBuyPowersPanel() => Game.CoinShop.ShowBoosterShop();
    public void HideBuyPowersPanel() => Game.CoinShop.HideBoosterShop();
    public void ClosePurchasePowersConfirm() => Game.CoinShop.CloseConfirmations();
    /// <summary>
    /// nameof supplies the key for OfferNamed, so a Buy method and its offer must keep matching
    /// names; Buy2Gavels asks for the offer called "Buy2Gavels".
    /// </summary>
    public void Buy2Gavels() => Game.CoinShop.Buy(CoinShop.OfferNamed(nameof(Buy2Gavels)));
    public void Buy3Cherries() => Game.CoinShop.Buy(CoinShop.OfferNamed(nameof(Buy3Cherries)));
    public void Buy25Cherries() => Game.CoinShop.Buy(CoinShop.OfferNamed(nameof(Buy25Cherries)));
    public void Buy5QV() => Game.CoinShop.Buy(CoinShop.OfferNamed(nameof(Buy5QV)));
    public void Buy25QV() => Game.CoinShop.Buy(CoinShop.OfferNamed(nameof(Buy25QV)));
    public void Buy70QV() => Game.CoinShop.Buy(CoinShop.OfferNamed(nameof(Buy70QV)));
    public void Buy40and40() => Game.CoinShop.Buy(CoinShop.OfferNamed(nameof(Buy40and40)));
    public void ShowBuyLivesPanel() => Game.CoinShop.ShowBuyLivesPanel();
    public void HideBuyLivesPanel() => Game.CoinShop.HideBuyLivesPanel();
    /// <summary>
    /// The amount and price are fixed here, not looked up as an offer: BuyLives gets 1 and 200, or
    /// 5 and 900 from the method below.
    /// </summary>
    public void Lives1ForCoins() => Game.CoinShop.BuyLives(1, 200);
    public void Lives5ForCoins() => Game.CoinShop.BuyLives(5, 900);

    /// <summary>The settings panel's control that leaves the level on screen.</summary>
    public SceneObject? ButtonLeaveLevelSettings;

    /// <summary>
    /// Goes straight to Leave; the warning is a separate call, so a caller that wants the player
    /// asked first uses showWarningLiveAwayWindow.
    /// </summary>
    public void Exit_to_Main_Settings() => Game.LevelLeaving.Leave();
    public void showWarningLiveAwayWindow() => Game.LevelLeaving.ShowWarning();
    public IEnumerator Animate2ButtonsPalpitarQuitLevel() => Game.LevelLeaving.PulseButtons();
    public void GoBackToGame() => Game.LevelLeaving.PlayOn();

    /// <summary>
    /// These routine names are constants taken from RewardFlights, so code that uses either class's
    /// name for a routine works with the same string.
    /// </summary>
    public const string GiveRewardAfterMatchesName = RewardFlights.GiveRewardAfterMatchesName;
    public const string GiveCoinsBonusPoints3Name = RewardFlights.GiveCoinsBonusPoints3Name;
    public const string GiveLiveIceName = RewardFlights.GiveLiveIceName;
    public const string Give3XtraName = RewardFlights.Give3XtraName;

    /// <summary>The reward icons that pop up over the board and fly to their counters; the level load hides them.</summary>
    public SceneObject? coinReward, LiveReward, QV_Reward, ChocoApple_Reward, cherry_Reward;
    /// <summary>The coin counter of the side bar, where a landscape level's coins fly.</summary>
    public SceneObject? Coins_ButtonSide;

    public IEnumerator GiveRewardAfterMatches(SceneObject? icon, SceneObject? sceneObject, string kind) =>
        Game.RewardFlights.GiveRewardAfterMatches(icon, sceneObject, kind);
    /// <summary>
    /// The array is passed on unchecked, so its length, order and element types must be what
    /// RewardFlights expects.
    /// </summary>
    public IEnumerator GiveCoinsBonusPoints3(object[] parms) => Game.RewardFlights.GiveCoinsBonusPoints3(parms);
    public IEnumerator GiveLiveIce(object[] parms) => Game.RewardFlights.GiveLiveIce(parms);
    public IEnumerator Give3Xtra(object[] parms) => Game.RewardFlights.Give3Xtra(parms);

    /// <summary>The notice that a video needs the Internet.</summary>
    public TextLabel? ConnectToWiFi_First;

    /// <summary>
    /// The coins panel and its confirmation belong to CoinsPanel, while the booster shop's
    /// confirmation above is closed through CoinShop.
    /// </summary>
    public void ShowBuyCoinsPanel() => Game.CoinsPanel.ShowBuyCoinsPanel();
    public void HideBuyCoinsPanel() => Game.CoinsPanel.HideBuyCoinsPanel();
    public void ClosePurchaseCoinsConfirm() => Game.CoinsPanel.ClosePurchaseCoinsConfirm();
    /// <summary>
    /// Despite its question-like name, isMagicLevel is called here for its effect, and any result
    /// it gives is dropped.
    /// </summary>
    public void RollLevelGem() => Game.LevelGems.isMagicLevel();
    public void UpdateMagicBar() => Game.ItemBar.UpdateMagicBar();
    public void SetGemSlidersFull() => Game.ItemBar.SetGemSlidersFull();
    public void StartBigAnimationGem() => Game.ItemBar.StartBigAnimationGem();
    public string BigAnimation => Game.ItemBar.BigAnimation;
    public IEnumerator BigAnimationGem() => Game.ItemBar.BigAnimationGem();
    /// <summary>
    /// Lights are numbered from 0 in ItemBar, so the name without a number is light 0 and
    /// BigAnimationGemLight4 is light 3.
    /// </summary>
    public IEnumerator BigAnimationGemLight() => Game.ItemBar.BigAnimationGemLight(0);
    public IEnumerator BigAnimationGemLight2() => Game.ItemBar.BigAnimationGemLight(1);
    public IEnumerator BigAnimationGemLight3() => Game.ItemBar.BigAnimationGemLight(2);
    public IEnumerator BigAnimationGemLight4() => Game.ItemBar.BigAnimationGemLight(3);
    public IEnumerator animateMagicToTargetPool(SceneObject TemporalApple, SceneObject? TargetImage) => Game.ItemBar.animateMagicToTargetPool(TemporalApple, TargetImage);
}
