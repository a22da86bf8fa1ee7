using NukoFarm.Game.Presentation.Panels.Labels;
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Menus;

/// <summary>
/// The controls and windows that hold the last of the fixed labels: the main menu's boosters and save-game
/// buttons (the save-game button also carries the login's answers), the settings' magical-items control, and the hour-lives offer with its second, two-hour form.
/// Each label reads its catalogue text by name, so the language routines write it with the others.
/// </summary>
internal static class MenuLabelControls
{
    public const int HourLivesOrder = MainScene.CoverOrder + 12;
    public const float TopBandY = 4.35f;
    public static readonly Vector2 MenuButtonSize = new(1.9f, 0.55f), MagicalItemsSize = new(2.1f, 0.55f), BadgeSize = new(0.4f, 0.4f);
    // Wide enough for the caption and the login's two-line answer side by side, short of the picture and the sound switch.
    public static readonly Vector2 SaveGameSize = new(2.8f, 0.6f);
    public const float LoginWordsSize = 0.18f;
    public static readonly Vector2 HourLivesSize = new(4.8f, 3.0f), HourLivesButtonSize = new(2.6f, 0.6f), CloseSize = new(0.5f, 0.5f);
    private static readonly Rgba ControlColour = PanelLooks.Bark;

    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var vc = game.ViewController;
        if (vc.Panel_Inicial is { IsDestroyed: false } menu) MainMenu(game, scene, menu);
        if (vc.panelSettings is { IsDestroyed: false } settings) MagicalItems(game, scene, settings);
        if (vc.PanelALL_MENUS is { IsDestroyed: false } layer) HourLives(game, scene, layer);
    }

    private static void MainMenu(NukoGame game, Platform.Scene.Scene scene, SceneObject menu)
    {
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        // In the bottom band, between the settings and the login offer.
        var powers = Control(scene, menu, "ButtonPowers", MenuButtonSize, new Vector3(0, MenuSettingsPanels.SettingsOpenerAt.Y, 0), 5, vc.ShowBuyPowersPanel);
        InterfaceLabelObjects.Place(game, scene, powers, "PowersTextMainMenu", "ViewController.PowersTextMainMenu", Vector3.Zero, 0.24f, 6);

        // The social login keeps the player's progress; the start-up shows the button until the player is connected.
        // In the top band, between the player's picture and the sound switch.
        var save = Control(scene, menu, "FB_ButtonMain", SaveGameSize, new Vector3(0, TopBandY, 0), 5, game.FacebookManager.CallLogIn_LogOutButton);
        // The caption keeps to the left half and the login's own answer ("No\nInternet", "\nLog In", ...) to the right
        // half: each fits inside the room around its centre, so the two never run into each other.
        InterfaceLabelObjects.Place(game, scene, save, "InviteFriends", "Inicio.InviteFriends", new Vector3(-SaveGameSize.X / 4, 0, 0), 0.24f, 6);
        vc.FacebookLogInOut = ScreenKit.Label(scene, save, "FacebookLogInOut", "", LoginWordsSize, new Vector3(SaveGameSize.X / 4, 0, 0), 6);
        // The coins the first login pays, while they are still to be had: a coin on the button's corner, clear of its words.
        var badge = scene.CreateObject("coins4FB", save);
        badge.Transform.LocalPosition = new Vector3(SaveGameSize.X / 2 - 0.05f, SaveGameSize.Y / 2 + 0.05f, 0);
        badge.AddComponent(new Sprite { SpriteName = PanelLooks.CoinsIcon, Size = BadgeSize, SortingOrder = 7 });
        vc2.FB_ButtonMain = save;
        vc2.coins4FB = badge;
    }

    private static void MagicalItems(NukoGame game, Platform.Scene.Scene scene, SceneObject settings)
    {
        var vc2 = game.ViewController2;
        // Between the how-to-play and close buttons, moving in and out with the settings.
        var control = Control(scene, settings, "ButtonMagicalItems", MagicalItemsSize, new Vector3(0, MenuSettingsPanels.SettingsButtonsY, 0),
            MenuSettingsPanels.SettingsControlsOrder,
            vc2.showMagicExplain);
        InterfaceLabelObjects.Place(game, scene, control, "magicalSettingsText", "ViewController2.magicalSettingsText", Vector3.Zero, 0.22f, MenuSettingsPanels.SettingsControlsOrder + 1);
    }

    /// <summary>
    /// The hour-lives offer the no-lives window brings in above the promotion's level, and, inside it, the offer of a
    /// second hour that follows the first hour's video.
    /// </summary>
    private static void HourLives(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var vc2 = game.ViewController2;
        var pulses = game.ButtonsPulseManager;
        var window = ScreenKit.Panel(scene, layer, "Unlimited_2_Hours", HourLivesSize, ScreenKit.PanelWood, HourLivesOrder, new Vector3(ViewController.ParkedX, 0, 0));
        window.AddComponent(new ModalWindow { Size = HourLivesSize });
        InterfaceLabelObjects.Place(game, scene, window, "unlmtd2HoursText", "ViewController2.unlmtd2HoursText", new Vector3(0, 0.3f, 0), 0.3f, HourLivesOrder + 2);
        pulses.Button1HourLives = Control(scene, window, "Button1HourLives", HourLivesButtonSize, new Vector3(0, -0.75f, 0), HourLivesOrder + 1,
            game.AdMobManager.showRewarded_1Hours, ViewController.PlayButtonColour);
        InterfaceLabelObjects.Place(game, scene, pulses.Button1HourLives, "Get2HoursText", "ViewController2.Get2HoursText", Vector3.Zero, 0.26f, HourLivesOrder + 2);
        Closer(scene, window, HourLivesOrder + 1, game.Inicio.hidePanel2HoursLives);

        var extra = ScreenKit.Panel(scene, window, "panelExtraHourLives", HourLivesSize, ScreenKit.PanelWood, HourLivesOrder + 3);
        InterfaceLabelObjects.Place(game, scene, extra, "unlmtd2HoursText2", "ViewController2.unlmtd2HoursText2", new Vector3(0, 0.3f, 0), 0.26f, HourLivesOrder + 5);
        pulses.Button2HourLives = Control(scene, extra, "Button2HourLives", HourLivesButtonSize, new Vector3(0, -0.75f, 0), HourLivesOrder + 4,
            game.AdMobManager.showRewarded_2Hours, ViewController.PlayButtonColour);
        InterfaceLabelObjects.Place(game, scene, pulses.Button2HourLives, "Get2HoursText2", "ViewController2.Get2HoursText2", Vector3.Zero, 0.26f, HourLivesOrder + 5);
        Closer(scene, extra, HourLivesOrder + 4, game.Inicio.hidePanel2HoursLives);
        extra.SetActive(false);

        // It waits shown but parked beside the screen: the no-lives window only slides it in.
        (vc2.Unlimited_2_Hours, vc2.panelExtraHourLives) = (window, extra);
    }

    private static void Closer(Platform.Scene.Scene scene, SceneObject panel, int order, Action close)
    {
        var size = panel.GetComponent<Image>()!.Size;
        var closer = Control(scene, panel, "close", CloseSize, new Vector3(size.X / 2 - 0.35f, size.Y / 2 - 0.35f, 0), order, close, ControlColour);
        ScreenKit.Label(scene, closer, "x", "X", 0.24f, Vector3.Zero, order + 1);
    }

    private static SceneObject Control(Platform.Scene.Scene scene, SceneObject parent, string name, Vector2 size, Vector3 at, int order, Action press,
        Rgba? colour = null)
    {
        var control = ScreenKit.Panel(scene, parent, name, size, colour ?? ControlColour, order, at);
        control.AddComponent(new Button { Size = size }).AddListener(press);
        return control;
    }
}
