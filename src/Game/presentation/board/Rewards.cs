using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// A reward earned on the board (by a praise word or from the gift box) pops up as its icon and flies to its
// counter. Rewards go only to the player's own moves: one chosen on the opponent's move is dropped. The
// flight runs under the board's controller.
public sealed class Rewards(NukoGame game) : GameOwner(game)
{
    public void ShowRewardsAfterMatches(string Kind_OfReward)
    {
        Game.Log.Info("ShowRewardsAfterMatches    Kind_OfReward: " + Kind_OfReward);
        if (Game.SenraFunc.Hm_Origin != "player") return;
        Game.SoundManager.au_Sold.Play();
        var (icon, name) = RewardIcon(Kind_OfReward);
        if (name is null) return;
        icon?.SetActive(true);
        var sceneObject = icon ?? Game.Engine.Scenes.Active.FindObject(name);
        Game.Engine.Routines.Start(ViewController, ViewController.GiveRewardAfterMatchesName, ViewController.GiveRewardAfterMatches(icon, sceneObject, Kind_OfReward));
    }

    /// <summary>The same for a QV token or a gavel only; any other kind gets the sound alone.</summary>
    public void ShowRewardsAfterGift(string Kind_OfReward)
    {
        if (Game.SenraFunc.Hm_Origin != "player") return;
        if (Kind_OfReward is "QV" or "ChocoApple")
        {
            ShowRewardsAfterMatches(Kind_OfReward);
            return;
        }
        Game.SoundManager.au_Sold.Play();
    }

    /// <summary>Pays out the gift-box prize and hides the gift box's buttons.</summary>
    public void callShowRewardDailyGift()
    {
        ShowRewardsAfterMatches(ViewController.kindOfReward);
        Game.Inicio.giveGiftButton?.SetActive(false);
        Game.Inicio.giveGiftButton2?.SetActive(false);
    }

    private (SceneObject? Icon, string? Name) RewardIcon(string kind)
    {
        var vc = ViewController;
        return kind switch
        {
            "Coin" or "coin_VideoGift" => (vc.coinReward, "coinReward"),
            "QV" or "QV_VideoGift" => (vc.QV_Reward, "QV_Reward"),
            "ChocoApple" or "apple_VideoGift" => (vc.ChocoApple_Reward, "ChocoApple_Reward"),
            "live_VideoGift" => (vc.LiveReward, "LiveReward"),
            "Cherry" => (vc.cherry_Reward, "Cherry_Reward"),
            _ => (null, null),
        };
    }
}
