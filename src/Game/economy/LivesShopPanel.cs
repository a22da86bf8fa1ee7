using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Economy;

/// <summary>
/// Lives bought with coins: the two offers on a strip under the no-lives window, and the buy-lives panel,
/// parked off screen until the heart on the main menu's lives counter brings it in.
/// </summary>
public static class LivesShopPanel
{
    public static readonly Vector2 Size = new(4.6f, 4.1f), ShareSize = new(3.2f, 0.5f), OfferSize = new(2.1f, 0.45f), SmallSize = new(0.6f, 0.6f), StripSize = new(4.8f, 0.65f), CoinsPlateSize = new(1.6f, 0.42f);
    public const int Order = MainScene.MenuPanelOrder + 10;

    public static readonly LevelCycleTexts.Text OneLife = new("1 life: 200", "1 vida: 200", "1 vida: 200");
    public static readonly LevelCycleTexts.Text FiveLives = new("5 lives: 900", "5 vidas: 900", "5 vidas: 900");
    public static readonly LevelCycleTexts.Text Title = new("More lives", "Más vidas", "Mais vidas");
    public static readonly LevelCycleTexts.Text ShareForLives = new("Share: 5 lives", "Comparte: 5 vidas", "Compartilhe: 5 vidas");

    internal static void Build(NukoGame game, MainScene.MenuKit kit, SceneObject layer)
    {
        var vc = game.ViewController;
        if (vc.panelNoLives is { } window)
        {
            // A strip of its own under the window, clear of the window's video offer.
            var offers = ScreenKit.Panel(kit.Scene, window, "panelLivesForCoins", StripSize, ScreenKit.PanelWood, 31, new Vector3(0, -1.95f, 0));
            Offers(kit, vc, offers, 0, 33);
            vc.panelLivesForCoins = offers;
        }

        var panel = ScreenKit.Panel(kit.Scene, layer, "panelBuyLives", Size, ScreenKit.PanelWood, Order, new Vector3(CoinShop.ParkedX, -1, 0));
        kit.Caption(panel, "title", Title, 0.4f, new Vector3(0, 1.55f, 0), Order + 2);
        kit.Caption(panel, "caption", LevelCycleTexts.NextLifeIn, 0.28f, new Vector3(0, 0.9f, 0), Order + 2);
        vc.livesTimer2 = ScreenKit.Label(kit.Scene, panel, "livesTimer2", "", 0.4f, new Vector3(0, 0.4f, 0), Order + 2);
        // Five lives for a share of the game's page, without coins; the panel's opening pulses it.
        game.ButtonsPulseManager.shareFBforLives = kit.Button(panel, "shareFBforLives", ShareForLives, ShareSize, ViewController.PlayButtonColour,
            new Vector3(0, -0.3f, 0), Order + 1, vc.ShareForLives);
        Offers(kit, vc, panel, -1.1f, Order + 1);
        // The coins the offers are paid with, under them.
        var coins = PanelLooks.CounterPlate(kit.Scene, panel, "coinsPlate", new Vector3(0, -1.75f, 0), CoinsPlateSize, Order + 1,
            PanelLooks.CoinsIcon, new Vector3(-0.5f, 0, 0), 0.32f);
        vc.CoinsLabelMenu2 = ScreenKit.Label(kit.Scene, coins, "CoinsLabelMenu2", "", 0.26f, new Vector3(0.2f, 0, 0), Order + 3);
        CoinShopPanel.Close(kit, panel, Size, vc.HideBuyLivesPanel);
        vc.panelBuyLives = panel;

        // The heart on the main menu's lives counter is the way into the panel.
        if (vc.Panel_Inicial?.Find("counters")?.Find("livesPlate")?.Find("livesPlateIcon") is { } heart)
            heart.AddComponent(new Button { Size = heart.GetComponent<Image>()?.Size ?? SmallSize }).AddListener(vc.ShowBuyLivesPanel);
    }

    private static void Offers(MainScene.MenuKit kit, ViewController vc, SceneObject parent, float y, int order)
    {
        kit.Button(parent, nameof(ViewController.Lives1ForCoins), OneLife, OfferSize, ViewController.PlayButtonColour,
            new Vector3(-1.15f, y, 0), order, vc.Lives1ForCoins);
        kit.Button(parent, nameof(ViewController.Lives5ForCoins), FiveLives, OfferSize, ViewController.PlayButtonColour,
            new Vector3(1.15f, y, 0), order, vc.Lives5ForCoins);
    }
}
