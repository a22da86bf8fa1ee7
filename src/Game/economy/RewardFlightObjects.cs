using NukoFarm.Game.Presentation.Panels.Labels;
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Economy;

/// <summary>
/// What the reward flights need in the scene: the reward icons that pop up over the board, the in-game coin
/// counters the coins fly to (portrait, beside the status light; landscape, over the side bar) and the
/// player's coins on the win panel.
/// </summary>
public static class RewardFlightObjects
{
    public static readonly Vector2 IconSize = new(0.9f, 0.9f), CoinButtonSize = new(1.5f, 0.48f), SideCoinSize = new(1.1f, 0.38f);
    /// <summary>The portrait coin counter stands under the board's right end at the height of the goal button on the left, the cherry-bomb meter between them.</summary>
    public static readonly Vector3 CoinButtonAt = new(ScreenKit.Width / 2 - 0.95f, -ScreenKit.Height / 2 + 1.2f, 0);
    /// <summary>At the top of the side bar, right of the level's number and above the moves counter, inside the screen.</summary>
    public const float SideCoinX = 0.7f, SideCoinY = 3.2f;
    private const int IconOrder = 30, CounterOrder = 12, WinOrder = 40;

    public static void Build(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var vc = game.ViewController;
        vc.coinReward = Icon(scene, "coinReward", ViewController.CoinSprite, Rgba.White);
        vc.QV_Reward = Icon(scene, "QV_Reward", BoosterCounters.TokenIcon, Rgba.White);
        vc.cherry_Reward = Icon(scene, "Cherry_Reward", BoosterCounters.BombIcon, Rgba.White);
        vc.ChocoApple_Reward = Icon(scene, "ChocoApple_Reward", BoosterCounters.AppleIcon, Rgba.White);
        vc.LiveReward = Icon(scene, "LiveReward", PanelLooks.LivesIcon, Rgba.White);

        if (game.ViewController2.portraitCounters is { IsDestroyed: false } portrait)
        {
            // The portrait counters hang from the top of the screen.
            var at = CoinButtonAt - new Vector3(0, vc.PanelForGames?.Transform.LocalPosition.Y ?? 0f, 0);
            var button = CoinPlate(scene, portrait, "Coins_Button", CoinButtonSize, at);
            vc.CoinsLabelGame = ScreenKit.Label(scene, button, "CoinsLabelGame", "", 0.26f, new Vector3(0.2f, 0, 0), CounterOrder + 2);
            button.SetActive(false);
            vc.Coins_Button = button;
        }
        if (game.ViewController2.PanelSideBoard?.Find("SideCounters") is { IsDestroyed: false } side)
        {
            vc.Coins_ButtonSide = CoinPlate(scene, side, "Coins_ButtonSide", SideCoinSize, new Vector3(SideCoinX, SideCoinY, 0));
            vc.CoinsLabelGameSide = ScreenKit.Label(scene, vc.Coins_ButtonSide, "CoinsLabelGameSide", "", 0.22f, new Vector3(0.17f, 0, 0), CounterOrder + 2);
        }

        // The coins owned stay on the result window, labelled, while it is up; the count-up climbs them.
        if (vc.panelGameOver?.Find("YourCoinsLine") is { IsDestroyed: false } line)
            vc.CoinsLabelWin = ScreenKit.Label(scene, line, "CoinsLabelWin", "", 0.28f, new Vector3(MainScene.YourCoinsIconX + 0.75f, 0, 0), WinOrder);
    }

    /// <summary>A reward icon of the board, drawn over the pieces, hidden until a reward shows it.</summary>
    private static SceneObject Icon(Platform.Scene.Scene scene, string name, string picture, Rgba tint)
    {
        var icon = scene.CreateObject(name);
        icon.AddComponent(new Sprite { SpriteName = picture, Color = tint, Size = IconSize, SortingOrder = IconOrder });
        icon.SetActive(false);
        return icon;
    }

    private static SceneObject CoinPlate(Platform.Scene.Scene scene, SceneObject parent, string name, Vector2 size, Vector3 at)
    {
        var plate = ScreenKit.Panel(scene, parent, name, size, ScreenKit.PanelWood, CounterOrder, at);
        PanelLooks.Icon(scene, plate, name + "Icon", PanelLooks.CoinsIcon, new Vector3(-size.X / 2 + 0.28f, 0, 0), 0.36f, CounterOrder + 1);
        return plate;
    }
}
