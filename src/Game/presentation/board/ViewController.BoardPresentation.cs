using System.Collections;
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The board presentation's names on the board's controller, each forwarding to the game's owner.
// Board presentation, part B: PowerExplosions, FloatingScore, BlastSplashes, GrowIns, Rewards, BonusBanner,
// ScoreRule, MatchReactions, PraiseWords, GoalFlights.
public sealed partial class ViewController
{
    // Filled by the scene's builders: the score label of the board, the ten labels the points of each match
    // float up on, used in turn, the hidden label whose scale they start from, and the praise words' pictures.
    public TextLabel? scoreLabel;
    public TextLabel? scoreMatch, scoreMatch2, scoreMatch3, scoreMatch4, scoreMatch5, scoreMatch6, scoreMatch7, scoreMatch8, scoreMatch9, scoreMatch10;
    public TextLabel? scoreMatchBase;
    /// <summary>The praise word "Beautiful": the reshuffle notices start 3 above it.</summary>
    public SceneObject? beautiful;
    public SceneObject? impressive, magnificent, majestic, pardolo;

    // Written from elsewhere: the versus counts (the score rule, the goal flights, the versus panel's reset),
    // the last step's points as shown (the score rule; a test names them), boomWords (the match reactions; the
    // board-side character's test sets the word it shouts).
    /// <summary>The counts of the player's and the opponent's side in a versus game on points.</summary>
    public int ordersCompltdVs, ordersCompltdVsOpp;
    /// <summary>The last step's points of each side as shown: digits grouped by thousands, empty for 0.</summary>
    public string scoreTextillo = "", scoreTextilloOpp = "";
    /// <summary>The voice line of the next cherry-bomb or QV-token animation: "none", "great", "Cherryssimo", "boomb", "yess", "wow".</summary>
    public string boomWords = "none";

    // PowerExplosions
    public static float TwoJokersRingSize(int row, int column) => PowerExplosions.TwoJokersRingSize(row, column);
    public IEnumerator Show3by3Explosion(SceneObject item) => Game.PowerExplosions.Show3by3Explosion(item);
    public IEnumerator ShowCherryBombExplosion(SceneObject item) => Game.PowerExplosions.ShowCherryBombExplosion(item);
    public IEnumerator Show2JokersExplosion(SceneObject item) => Game.PowerExplosions.Show2JokersExplosion(item);
    public void ShowQVSplitEffect(SceneObject item) => Game.PowerExplosions.ShowQVSplitEffect(item);
    public IEnumerator ShowFireCrExplosion(SceneObject item) => Game.PowerExplosions.ShowFireCrExplosion(item);
    public IEnumerator ShowMielExplosion(SceneObject item) => Game.PowerExplosions.ShowMielExplosion(item);
    internal void ShowStripedEffect(float x, float y, SceneObject item, string Direccion, string Direccion2, float Angle, float Angle2) =>
        Game.PowerExplosions.ShowStripedEffect(x, y, item, Direccion, Direccion2, Angle, Angle2);

    // FloatingScore
    public const string TextFloatUpOverTimeName = FloatingScore.TextFloatUpOverTimeName;
    public const string ScoreUpEffectName = FloatingScore.ScoreUpEffectName;
    public const int HeadShakeMargin = FloatingScore.HeadShakeMargin;
    public const float ScoreFlightSeconds = FloatingScore.ScoreFlightSeconds;
    public TextLabel? textToFloatUp => Game.FloatingScore.textToFloatUp;
    public int scoreTextCounter => Game.FloatingScore.scoreTextCounter;
    public void ShowFloatingScore(string side) => Game.FloatingScore.ShowFloatingScore(side);
    public IEnumerator TextFloatUpOverTime(TextLabel item, string turno, string orderPosition, string canWait) =>
        Game.FloatingScore.TextFloatUpOverTime(item, turno, orderPosition, canWait);
    public IEnumerator scoreUpEffect(TextLabel? scoreText, int cantidad) => Game.FloatingScore.scoreUpEffect(scoreText, cantidad);
    internal static void SetModelTrigger(SceneObject? model, string trigger) => FloatingScore.SetModelTrigger(model, trigger);

    // BlastSplashes
    public const float ShardSeconds = BlastSplashes.ShardSeconds;
    public int waterPrefabInt => Game.BlastSplashes.waterPrefabInt;
    public int fruitBlastInt => Game.BlastSplashes.fruitBlastInt;
    public void ShowLineBlastTiles(float x, float y) => Game.BlastSplashes.ShowLineBlastTiles(x, y);
    public void ShowRegularMatch(float x, float y) => Game.BlastSplashes.ShowRegularMatch(x, y);
    internal void ShowFruitBlast(float x, float y, string colour) => Game.BlastSplashes.ShowFruitBlast(x, y, colour);
    internal void ShowGrassBlast(float x, float y) => Game.BlastSplashes.ShowGrassBlast(x, y);
    internal void mielBlast(float x, float y) => Game.BlastSplashes.mielBlast(x, y);
    internal void ShowBrokenEffect(float Xpos, float Ypos, SceneObject item) => Game.BlastSplashes.ShowBrokenEffect(Xpos, Ypos, item);

    // The result sequences' lip-sync, built with the voices.
    public partial void StartMouthVoice(string trigger);

    // GrowIns
    public const string UnShrinkNewPowerName = GrowIns.UnShrinkNewPowerName;
    public const string UnShrinkNewFruitName = GrowIns.UnShrinkNewFruitName;
    public IEnumerator UnShrinkNewFruit(float value, SceneObject? piece) => Game.GrowIns.UnShrinkNewFruit(value, piece);
    public IEnumerator UnShrinkNewPower(float value, SceneObject? piece) => Game.GrowIns.UnShrinkNewPower(value, piece);

    // Rewards
    public void ShowRewardsAfterMatches(string Kind_OfReward) => Game.Rewards.ShowRewardsAfterMatches(Kind_OfReward);
    public void ShowRewardsAfterGift(string Kind_OfReward) => Game.Rewards.ShowRewardsAfterGift(Kind_OfReward);
    public void callShowRewardDailyGift() => Game.Rewards.callShowRewardDailyGift();

    // BonusBanner
    public const string CascadeNamesUnShrinkOverTimeName = BonusBanner.CascadeNamesUnShrinkOverTimeName;
    public void StartBonusPointsBanner(SceneObject? button, SceneObject? banner) => Game.BonusBanner.StartBonusPointsBanner(button, banner);
    public IEnumerator CascadeNamesUnShrinkOverTime(SceneObject banner) => Game.BonusBanner.CascadeNamesUnShrinkOverTime(banner);

    // ScoreRule
    public void CalculateScore(int matchesCount, int comboMult, string turno) => Game.ScoreRule.CalculateScore(matchesCount, comboMult, turno);
    public void IncreaseScore(int amount, string turno) => Game.ScoreRule.IncreaseScore(amount, turno);
    public static int PieceValue(int matchesCount) => ScoreRule.PieceValue(matchesCount);

    // MatchReactions
    public const string RelaxNukoName = MatchReactions.RelaxNukoName;
    internal void ReactToMatch(string reaction, string turno) => Game.MatchReactions.ReactToMatch(reaction, turno);
    public static string BoomWord(bool cherry, int multiplier) => MatchReactions.BoomWord(cherry, multiplier);
    public IEnumerator relax_Nuko() => Game.MatchReactions.relax_Nuko();

    // PraiseWords
    // Written from elsewhere: isVoiceTalking (every voice line: the praise words, the board-side character,
    // the cherry-bomb word, the result sequences, the level's set-up).
    /// <summary>"y" while a voice clip plays.</summary>
    public string isVoiceTalking = "n";

    public const string CascadeNamesName = "CascadeNames";

    public bool GlimRowSaid => Game.PraiseWords.GlimRowSaid;
    public bool beautifulSaid => Game.PraiseWords.beautifulSaid;
    public bool impressiveSaid => Game.PraiseWords.impressiveSaid;
    public bool magnificentSaid => Game.PraiseWords.magnificentSaid;
    public bool majesticSaid => Game.PraiseWords.majesticSaid;
    public PraiseWord lastPraiseWord => Game.PraiseWords.lastPraiseWord;

    public void CallCascadeNames(int amountOfLastMatchesCN, int comboMultiplierCN) => Game.PraiseWords.CallCascadeNames(amountOfLastMatchesCN, comboMultiplierCN);

    public void CascadeNames(int amount, int multiplier, ref IEnumerator? routine) => Game.PraiseWords.CascadeNames(amount, multiplier, ref routine);

    // GoalFlights
    public const int GoalTrail = GoalFlights.GoalTrail;
    public const float FlowerFlightSeconds = GoalFlights.FlowerFlightSeconds;
    internal const float TailSettleSeconds = GoalFlights.TailSettleSeconds;

    public static float FlightSeconds(int ticket) => GoalFlights.FlightSeconds(ticket);

    public IEnumerator animateFruitToTarget(SceneObject? copy, SceneObject? targetImage, string orderPosition, int ordersTicket) =>
        Game.GoalFlights.animateFruitToTarget(copy, targetImage, orderPosition, ordersTicket);

    public IEnumerator animateFruitToTargetPool(SceneObject? copy, SceneObject? targetImage, string orderPosition, int ordersTicket) =>
        Game.GoalFlights.animateFruitToTargetPool(copy, targetImage, orderPosition, ordersTicket);

    public void animateFruitToTarget_AI(string orderPosition) => Game.GoalFlights.animateFruitToTarget_AI(orderPosition);

    public void preAnimateToTargetVs(SceneObject? TemporalApple, SceneObject? item, int ordersTicket, string vsTurnin) =>
        Game.GoalFlights.preAnimateToTargetVs(TemporalApple, item, ordersTicket, vsTurnin);

    public IEnumerator animateFruitToTargetPoolVs(SceneObject? TemporalApple, SceneObject? TargetImage, string orderPosition, int ordersTicket, string turno) =>
        Game.GoalFlights.animateFruitToTargetPoolVs(TemporalApple, TargetImage, orderPosition, ordersTicket, turno);

    public IEnumerator animateFruitToMower(SceneObject? copy, SceneObject? mower, int trail) => Game.GoalFlights.animateFruitToMower(copy, mower, trail);

    public IEnumerator animateFlowerToFruit(SceneObject? Flor, int row, int column) => Game.GoalFlights.animateFlowerToFruit(Flor, row, column);

    public void animateFlowerToFruit_AI(int row, int column) => Game.GoalFlights.animateFlowerToFruit_AI(row, column);

    public IEnumerator MoveOverSecondsTail(float seconds, float end_x, float end_y, float end_z, SceneObject? objectToMove, int trail) =>
        Game.GoalFlights.MoveOverSecondsTail(seconds, end_x, end_y, end_z, objectToMove, trail);

    // The voices and the effect templates: BoardVoices, EffectTemplates.

    public const string MouthVoiceName = BoardVoices.MouthVoiceName;
    public static IReadOnlyList<string> MouthTriggers => BoardVoices.MouthTriggers;
    public partial void StartMouthVoice(string trigger) => Game.BoardVoices.StartMouthVoice(trigger);
    public IEnumerator MouthVoice(string frase) => Game.BoardVoices.MouthVoice(frase);
    internal void StartPlayersMouthVoice(string trigger) => Game.BoardVoices.StartPlayersMouthVoice(trigger);
    public void resetAndSet_TriggersMouth(string trigger) => Game.BoardVoices.resetAndSet_TriggersMouth(trigger);
    public void StartVoiceGap(float clipSeconds) => Game.BoardVoices.StartVoiceGap(clipSeconds);
    public IEnumerator isVoiceTalkingNO(float seconds) => Game.BoardVoices.isVoiceTalkingNO(seconds);

    public const int EffectTemplateCount = EffectTemplates.EffectTemplateCount;
    public SceneObject?[] ExplosionPrefabs => Game.EffectTemplates.ExplosionPrefabs;
    public SceneObject?[] FruitBlastPrefabs => Game.EffectTemplates.FruitBlastPrefabs;
    public SceneObject?[] BrilloPrefabs => Game.EffectTemplates.BrilloPrefabs;
    public SceneObject?[] confettiPrefabs => Game.EffectTemplates.confettiPrefabs;
}
