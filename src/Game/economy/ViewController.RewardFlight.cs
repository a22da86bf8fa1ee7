/*
 * Credits a reward, then pops its icon up over the board and flies it back to the place where it
 * rested. GiveRewardAfterMatches runs as a routine and calls CreditReward before its first wait,
 * so the counters never depend on the animation finishing.
 */
using NukoFarm.Game.Economy;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The flight of a reward icon to its counter. The reward is credited and stored as the flight starts, so
// leaving the level or the game during the flight loses nothing.
public sealed partial class ViewController
{
    public const string GiveRewardAfterMatchesName = "GiveRewardAfterMatches";

    public IEnumerator GiveRewardAfterMatches(SceneObject? icon, SceneObject? sceneObject, string kind)
    {
        CreditReward(kind);
        // sceneObject wins when given; icon is used only when it is null.
        var shown = sceneObject ?? icon;
        if (shown is not { IsDestroyed: false })
        {
            Game.Log.Info("GiveRewardAfterMatches: no icon for " + kind + "; credited without a flight");
            yield break;
        }
        // The resting place doubles as the flight's target, so the icon must be at its counter
        // when the routine starts.
        var home = shown.Transform.Position;
        shown.Transform.Position = new Vector3(xPosFruits[4], yPosFruits[4], home.Z);
        shown.Transform.LocalScale = new Vector3(0.05f);
        if (shown.GetComponent<Sprite>() is { } sprite) sprite.Alpha = 1f;
        if (shown.GetComponent<Image>() is { } image) image.Alpha = 1f;
        shown.SetActive(true);
        Game.Engine.Tweens.Scale(shown, Vector3.One, 0.5f);
        Game.Engine.Tweens.Move(shown, shown.Transform.Position + new Vector3(0f, 0.3f, 0f), 0.5f);
        yield return Wait.ForSeconds(0.5f);
        // Rewards from play fly for 0.95 s, others for 0.45 s; with the 0.5 s pop-up, a "Coin"
        // takes 1.45 s in all.
        float flight = kind is "Coin" or "QV" or "Cherry" or "ChocoApple" ? 0.95f : 0.45f;
        // The icon may be destroyed during a wait, so it is checked again after each one.
        if (!shown.IsDestroyed) Game.Engine.Tweens.Move(shown, home, flight);
        yield return Wait.ForSeconds(flight);
        if (!shown.IsDestroyed) shown.SetActive(false);
    }

    /// <summary>Adds the reward to its counter and stores it.</summary>
    private void CreditReward(string kind)
    {
        var counters = Game.Counters;
        // The kind fixes the amount: "Coin" adds 10 coins, "coin_VideoGift" 150. An unknown kind
        // returns before updateLabels.
        switch (kind)
        {
            case "Coin": counters.AddCoins(10); CoinsLabels(); break;
            case "coin_VideoGift": counters.AddCoins(150); CoinsLabels(); break;
            case "QV" or "QV_VideoGift": counters.AddBoosters(BoosterKind.QVToken, 1); PowersLabels(); break;
            case "Cherry": counters.AddBoosters(BoosterKind.CherryBomb, 1); PowersLabels(); break;
            case "ChocoApple" or "apple_VideoGift": counters.AddBoosters(BoosterKind.ChocolateApple, 1); PowersLabels(); break;
            case "live_VideoGift": counters.AddLives(5); livesLabels(); break;
            default: Game.Log.Warn("GiveRewardAfterMatches: unknown reward " + kind + "; nothing credited"); return;
        }
        updateLabels();
    }
}
