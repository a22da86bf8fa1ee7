using System.Collections;
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

public sealed partial class ViewController
{
    // Filled by the scene's builders: the score label of the board, the ten labels the points of each match
    // float up on, used in turn, and the hidden label whose scale they start from.
    public TextLabel? scoreLabel;
    public TextLabel? scoreMatch, scoreMatch2, scoreMatch3, scoreMatch4, scoreMatch5, scoreMatch6, scoreMatch7, scoreMatch8, scoreMatch9, scoreMatch10;
    public TextLabel? scoreMatchBase;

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
}
