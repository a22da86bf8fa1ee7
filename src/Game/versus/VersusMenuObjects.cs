using NukoFarm.Game.Presentation.Panels.Prelevel;
using NukoFarm.Game.Presentation.Panels.Labels;
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus;

/// <summary>
/// The versus menu the main menu's versus button opens, with a button for each mode and one to close it, and
/// on the pre-level panel the friend's character toggles of a game on one device.
/// </summary>
internal static class VersusMenuObjects
{
    public const int Order = MainScene.MenuPanelOrder + 4;
    public const string CloseName = "ButtonCloseVersusMenu";

    public static readonly LevelCycleTexts.Text CloseText = new("Close", "Cerrar", "Fechar");
    public static readonly LevelCycleTexts.Text FriendHeading = new("Your Friend plays", "Tu Amigo juega", "Seu Amigo joga");

    private static readonly Vector2 MenuSize = new(4.6f, 5.1f), ModeSize = new(2.0f, 0.62f), FriendToggleSize = new(1.0f, 0.38f);
    private const float ModeX = 1.07f;

    /// <summary>
    /// The menu under its title: the two games against the computer under their heading, then the two against a
    /// friend under theirs; every caption is a label the language routines write by its name.
    /// </summary>
    public static void Build(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var senra = game.SenraFunc;
        var kit = new MainScene.MenuKit(game, scene);
        var menu = ScreenKit.Panel(scene, layer, "panelVersusMenu", MenuSize, ScreenKit.PanelWood, Order, Vector3.Zero);
        menu.GetComponent<Image>()!.Style = PanelLooks.StyleFor(MenuSize, isButton: false);
        // A press beside the menu closes it; nothing under it takes the press.
        var backdrop = ScreenKit.Panel(scene, menu, "versusMenuCover", new Vector2(40f, 14f), MainScene.CoverColour, Order - 1);
        backdrop.AddComponent(new Button { Size = new Vector2(40f, 14f) }).AddListener(game.VersusGame.CloseMenu);
        // The menu's own face takes a press that misses its buttons.
        menu.AddComponent(new Button { Size = MenuSize });
        InterfaceLabelObjects.Place(game, scene, menu, "title", "Inicio.vsModeText", new Vector3(0, 2.0f, 0), 0.42f, Order + 2);
        var versus = game.VersusGame;

        InterfaceLabelObjects.Place(game, scene, menu, "vcComputerText", "Inicio.vcComputerText", new Vector3(0, 1.3f, 0), 0.28f, Order + 2);
        senra.ButtonOneGame = Mode(game, scene, menu, "ButtonOneGame", "oneGameText", new Vector3(-ModeX, 0.68f, 0),
            () => versus.VsModeSetup(VersusGame.OneGame));
        senra.ButtonTorneo = Mode(game, scene, menu, "ButtonTorneo", "TorneoText", new Vector3(ModeX, 0.68f, 0),
            () => versus.VsModeSetup(VersusGame.Tournament));

        InterfaceLabelObjects.Place(game, scene, menu, "vsFriendText", "Inicio.vsFriendText", new Vector3(0, -0.1f, 0), 0.28f, Order + 2);
        senra.ButtonFriendDevice = Mode(game, scene, menu, "ButtonFriendDevice", "sameDeviceText", new Vector3(-ModeX, -0.72f, 0),
            () => versus.VsModeSetup(VersusGame.FriendDevice));
        senra.ButtonOnline = Mode(game, scene, menu, "ButtonOnline", "vsOnlineText", new Vector3(ModeX, -0.72f, 0), () =>
        {
            versus.CloseMenu();
            game.OnlinePanels.onlineSetup();
        });
        kit.Button(menu, CloseName, CloseText, new Vector2(1.4f, 0.45f), MainScene.QuietButtonColour, new Vector3(0, -2.0f, 0), Order + 1, versus.CloseMenu);
        menu.SetActive(false);
        senra.panelVersusMenu = menu;

        FriendToggles(game, scene);
    }

    private static SceneObject Mode(NukoGame game, Platform.Scene.Scene scene, SceneObject menu, string name, string label, Vector3 at, Action onClick)
    {
        var button = ScreenKit.Panel(scene, menu, name, ModeSize, ViewController.PlayButtonColour, Order + 1, at);
        button.AddComponent(new Button { Size = ModeSize }).AddListener(onClick);
        InterfaceLabelObjects.Place(game, scene, button, label, "Inicio." + label, Vector3.Zero, 0.24f, Order + 2);
        return button;
    }

    /// <summary>Seven toggles in two rows under Play, where the difficulty toggles stand in a game against the computer.</summary>
    private static void FriendToggles(NukoGame game, Platform.Scene.Scene scene)
    {
        var vc2 = game.ViewController2;
        if (game.LevelsManager.panelPreStartLevel is not { IsDestroyed: false } preLevel) return;
        var panel = ScreenKit.Panel(scene, preLevel, "Panel_VsChars", new Vector2(4.6f, 1.2f), PreLevelPanel.SubPanelColour, PreLevelPanel.Order + 1, new Vector3(0, -2.15f, 0));
        game.Captions.Add(ScreenKit.Label(scene, panel, "VsCharsText", "", 0.2f, new Vector3(0, 0.38f, 0), PreLevelPanel.Order + 2),
            FriendHeading.Eng, FriendHeading.Esp, FriendHeading.Por, game.PublicData.idioma);
        var toggles = new SceneObject[VersusGame.FriendCharacters.Length];
        for (int k = 0; k < toggles.Length; k++)
        {
            string person = VersusGame.FriendCharacters[k];
            var toggle = ScreenKit.Panel(scene, panel, ToggleName(person), FriendToggleSize, MainScene.QuietButtonColour, PreLevelPanel.Order + 2);
            toggle.AddComponent(new Button { Size = FriendToggleSize }).AddListener(() => game.SenraFunc.characterVs(person));
            var mark = ScreenKit.Panel(scene, toggle, SenraFunc.ToggleMarkName, FriendToggleSize + new Vector2(0.08f), PanelLooks.Honey, PreLevelPanel.Order + 1);
            mark.SetActive(false);
            ScreenKit.Label(scene, toggle, "text", VersusOpponent.DisplayName(person), 0.2f, Vector3.Zero, PreLevelPanel.Order + 3);
            toggles[k] = toggle;
        }
        LayOutFriendToggles(toggles);
        (vc2.ToggleNukoVs, vc2.ToggleZubVs, vc2.ToggleRatsuVs, vc2.ToggleMorveVs, vc2.ToggleQuildaVs, vc2.ToggleTaskoVs, vc2.ToggleJorvanVs) =
            (toggles[0], toggles[1], toggles[2], toggles[3], toggles[4], toggles[5], toggles[6]);
        panel.SetActive(false);
        vc2.Panel_VsChars = panel;
    }

    /// <summary>The toggles on show in two rows, the first row taking the odd one, so a hidden toggle leaves no gap.</summary>
    public static void LayOutFriendToggles(IReadOnlyList<SceneObject?> toggles)
    {
        var shown = toggles.Where(t => t is { IsDestroyed: false, ActiveSelf: true }).ToList();
        int first = (shown.Count + 1) / 2;
        for (int k = 0; k < shown.Count; k++)
        {
            int inRow = k < first ? first : shown.Count - first, place = k < first ? k : k - first;
            float x = (place - (inRow - 1) / 2f) * 1.1f;
            shown[k]!.Transform.LocalPosition = new Vector3(x, k < first ? 0.02f : -0.4f, 0);
        }
    }

    public static string ToggleName(string person) => person switch
    {
        "morvena" => "ToggleMorveVs",
        _ => "Toggle" + char.ToUpperInvariant(person[0]) + person[1..] + "Vs",
    };
}
