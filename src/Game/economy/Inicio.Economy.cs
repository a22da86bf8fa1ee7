using NukoFarm.Platform.Scene;
using System.Collections;

namespace NukoFarm.Game;

// The economy's names under the menu controller: the record of boosters used, the gift box, the usage
// events, the gem the level may carry and the gem kinds in play; each forwards to the owner that keeps it.
public sealed partial class Inicio
{
    public string videoShown => Game.BoosterUse.videoShown;

    public SceneObject? giftBox => Game.GiftBox.giftBox;
    public SceneObject? panelDailyGift => Game.GiftBox.panelDailyGift;
    public SceneObject? giveGiftButton => Game.GiftBox.giveGiftButton;
    public SceneObject? giveGiftButton2 => Game.GiftBox.giveGiftButton2;
    public SceneObject? LivePicGift => Game.GiftBox.LivePicGift;
    public SceneObject? ApplePicGift => Game.GiftBox.ApplePicGift;
    public SceneObject? QvPicGift => Game.GiftBox.QvPicGift;
    public SceneObject? CoinPicGift => Game.GiftBox.CoinPicGift;

    public void FadeIN_DailyGift() => Game.GiftBox.FadeIN_DailyGift();
    public IEnumerator FadeIN_panelDailyGift() => Game.GiftBox.FadeIN_panelDailyGift();
    public void FadeOUT_DailyGift() => Game.GiftBox.FadeOUT_DailyGift();
    public IEnumerator MoveGiftBox() => Game.GiftBox.MoveGiftBox();

    public void UploadClickEvents(string name) => Game.UsageEvents.UploadClickEvents(name);

    public string gem_if_magic => Game.LevelGems.gem_if_magic;
    public string magicInLevel => Game.LevelGems.magicInLevel;
    public string amethystInLevel => Game.LevelGems.amethystInLevel;
    public string sapphireInLevel => Game.LevelGems.sapphireInLevel;
    public string rubiInLevel => Game.LevelGems.rubiInLevel;
    public string emeraldInLevel => Game.LevelGems.emeraldInLevel;
    public string diamondInLevel => Game.LevelGems.diamondInLevel;
    public string blackDiamondInLevel => Game.LevelGems.blackDiamondInLevel;
}
