/*
 * Creates the developer objects under the screen layer and hands each to the object that later
 * drives it: the level field and read-outs to ViewController, the panel and its texts to
 * ViewController2, the marker and break picture to Inicio, the lights and labels to
 * StepIndicators. Build makes the corner button first, then the panel with its tools, then the
 * indicator panel, and passes the finished panel to the tester's panels. The class keeps no state
 * of its own; a press goes straight to the bound controller method. Both panels are left inactive,
 * so at first the corner button is their only visible sign.
 */
using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>
/// The developer objects of the main scene's screen layer, built only in a developer run: the corner button
/// that opens the developer panel, the panel with one button per tool, the level field and the read-outs,
/// and the step-indicator panel. A normal run builds none of them.
/// </summary>
internal static class DeveloperPanel
{
    /// <summary>
    /// Base sorting order of the developer objects. The panel's backdrop lies at +2, its buttons
    /// and read-outs at +3 and button texts at +4; the indicator panel starts at +10 because its
    /// top edge overlaps the panel's lower end.
    /// </summary>
    public const int Order = 200;
    // The opener stays above the developer panel and the tester's panels, so it is at hand while they are open.
    public const int CornerOrder = Versus.Tester.TesterPanels.Order + 10;
    /// <summary>
    /// Must stay below the 1.8 by 0.46 spacing in ToolAt; the gaps between buttons are now 0.08
    /// across and 0.06 down.
    /// </summary>
    public static readonly Vector2 ToolButtonSize = new(1.72f, 0.4f);
    public static readonly Rgba Backdrop = new(0.08f, 0.08f, 0.12f, 0.9f);
    public static readonly Rgba ToolColour = new(0.22f, 0.34f, 0.62f, 1f);
    public static readonly Rgba LightColour = new(0.9f, 0.9f, 0.9f, 1f);

    /// <summary>
    /// Needs the game's controllers to exist already, since it writes into their fields. A second
    /// call would add another set of objects and point those fields at it.
    /// </summary>
    public static void Build(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        var inicio = game.Inicio;

        var size = DeveloperButtonPlace.Size;
        var corner = ScreenKit.Panel(scene, layer, "DeveloperButton", size, new Rgba(0.8f, 0.2f, 0.2f, 0.9f), CornerOrder,
            DeveloperButtonPlace.At(game.Engine.ScreenSize));
        ScreenKit.Label(scene, corner, "DeveloperButtonText", "DEV", 0.15f, Vector3.Zero, CornerOrder + 1);
        corner.AddComponent(new Button { Size = size }).AddListener(vc2.showInputLevels);
        // The position given at creation fits the screen size of that moment; this behaviour
        // recomputes it on each update, so the button follows a resized or turned screen.
        corner.AddComponent(new DeveloperButtonPlace(game));

        var panel = ScreenKit.Panel(scene, layer, "debugPanel", new Vector2(5.5f, 8.6f), Backdrop, Order + 2, new Vector3(0, 0.1f, 0));
        vc2.debugPanel = panel;
        vc2.debugPanelMAIN = scene.CreateObject("debugPanelMAIN", panel);
        // Being a child of the panel, the marker moves with it, so its height tells Inicio where
        // the panel stands.
        var marker = scene.CreateObject("InicioDebugPanel", panel);
        inicio.debugPanel = marker;

        var field = ScreenKit.Panel(scene, panel, "inputFieldGo", new Vector2(1.8f, 0.45f), ScreenKit.Cream, Order + 3, new Vector3(-1.75f, 3.9f, 0));
        field.AddComponent(new Button { Size = new Vector2(1.8f, 0.45f) });
        var typed = ScreenKit.Label(scene, field, "inputFieldGoText", "", 0.26f, Vector3.Zero, Order + 4, new Rgba(0.1f, 0.1f, 0.1f));
        field.AddComponent(new TextEntry { Label = typed, MaxLength = 6, Accepts = TextEntry.DigitsOnly });
        vc.inputFieldGo = field;

        vc.debugText = ScreenKit.Label(scene, panel, "debugText", "", 0.17f, new Vector3(0.9f, 4.0f, 0), Order + 3);
        vc.debugText2 = ScreenKit.Label(scene, panel, "debugText2", "", 0.17f, new Vector3(0.9f, 3.75f, 0), Order + 3);
        vc.debugText3 = ScreenKit.Label(scene, panel, "debugText3", "", 0.15f, new Vector3(0, 3.45f, 0), Order + 3);

        // The index in this table decides both a tool's place and its parent. The 28 entries fill
        // slots 0 to 27, so one more fits in slot 28, while a second would land on the break
        // button in slot 29. The Status, Errors and Comments tools look up their label when
        // pressed, because those labels are created further down.
        var tools = new (string Name, Action Use)[]
        {
            ("AssignLevel", () => vc.AssignLevel(0)), ("AssignLevel2", vc.AssignLevel2), ("SetNewValues", vc.SetNewValues),
            ("SetNewValuesUP", vc.SetNewValuesUP), ("SetNewValuesDown", vc.SetNewValuesDown), ("addCoins", vc.addCoins_Developer),
            ("OneLiveLeft", vc.OneLiveLeft), ("coins_0", vc2.coins_0), ("powers_0", vc2.powers_0),
            ("speakDebug", vc2.speakDebug), ("findGnomes", vc2.findGnomesLevels), ("DeleteAllPrefers", vc2.DeleteAllPrefers),
            ("hideDebugPanel", vc2.hideDebugPanel), ("showIndicators", vc2.showIndicators), ("comments clear", vc2.delete_DebugCommentsText),
            ("DeveloperGo", vc.DeveloperGoFunc), ("FindMinMoves", vc2.FindMinMovesFunc), ("hideForIntro", vc2.hideForIntro),
            ("playAllSounds", vc2.StartPlayAllSounds), ("UploadPrueba", () => game.Engine.StartRoutine(vc, ViewController.UploadPlayedPruebaRoutine, vc.UploadPlayedPrueba())),
            ("timesWorld", () => ViewController.timesWorld(game)), ("Status", () => { if (vc2.DebugStatusText is { } t) vc.ShowDebugTextos(t); }),
            ("Errors", () => { if (vc2.DebugErrorsText is { } t) vc.ShowDebugTextos(t); }),
            ("Comments", () => { if (vc2.DebugCommentsText is { } t) vc.ShowDebugTextos(t); }),
            ("closeAll", vc2.closeAll_DebugPanel),
            // The running game turned into another edition: its flags, match rule and border.
            ("NukoFarm_ON", game.SenraFunc.NukoFarm_ON), ("GlimRow_ON", game.SenraFunc.GlimRow_ON), ("Pardolo_ON", game.SenraFunc.Pardolo_ON),
        };
        // Tools 12 to 27 hang on this object and the first twelve, four full rows, on the panel
        // itself, so the later rows can be switched off together while the first stay.
        var hideable = scene.CreateObject("debugPanelHide", panel);
        vc2.debugPanelHide = hideable;
        for (int i = 0; i < tools.Length; i++)
        {
            var (name, use) = tools[i];
            var at = ToolAt(i);
            var button = ScreenKit.Panel(scene, i < 12 ? panel : hideable, "tool_" + name, ToolButtonSize, ToolColour, Order + 3, at);
            ScreenKit.Label(scene, button, "tool_" + name + "_text", name, 0.15f, Vector3.Zero, Order + 4);
            button.AddComponent(new Button { Size = ToolButtonSize }).AddListener(use);
        }

        var breakButton = scene.CreateObject("senraBreak", panel);
        // Slot 29 is column 2 of row 9: x = -1.8 + 2 * 1.8 = 1.8 and y = 2.75 - 9 * 0.46 = -1.39.
        breakButton.Transform.LocalPosition = ToolAt(29);
        // Starts with the off picture to agree with debugBreakSenra, which starts as "n"; the
        // toggle later swaps the sprite through this reference.
        inicio.senraBreak = breakButton.AddComponent(new Image { SpriteName = Inicio.BreakOffSprite, Size = ToolButtonSize, SortingOrder = Order + 3 });
        breakButton.AddComponent(new Button { Size = ToolButtonSize }).AddListener(inicio.debugBreakSenraFunc);
        ScreenKit.Label(scene, breakButton, "senraBreakText", "break", 0.15f, Vector3.Zero, Order + 4);

        vc2.DebugStatusText = ScreenKit.Label(scene, panel, "DebugStatusText", "", 0.14f, new Vector3(0, -2.4f, 0), Order + 4);
        vc2.Game.BoardGravity.SetDebugErrorsText(ScreenKit.Label(scene, panel, "DebugErrorsText", "", 0.14f, new Vector3(0, -3.4f, 0), Order + 4));
        vc2.DebugCommentsText = ScreenKit.Label(scene, panel, "DebugCommentsText", ViewController2.CommentsHeader, 0.14f, new Vector3(0, -3.9f, 0), Order + 4);
        vc2.DebugStatusText.Owner.SetActive(false);
        // Relies on the errors label having been handed to BoardGravity above, so this must stay
        // after that call.
        vc2.DebugErrorsText!.Owner.SetActive(false);
        panel.SetActive(false);

        BuildIndicators(game, scene, layer);
        Versus.Tester.TesterPanels.Build(game, scene, layer, panel);
    }

    /// <summary>Three tools a row, the first row below the read-outs and clear of the opener over the panel's top right.</summary>
    private static Vector3 ToolAt(int i) => new(-1.8f + (i % 3) * 1.8f, 2.75f - (i / 3) * 0.46f, 0);

    private static void BuildIndicators(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var panel = ScreenKit.Panel(scene, layer, "panelIndicators", new Vector2(5.5f, 1.3f), Backdrop, Order + 10, new Vector3(0, -4.3f, 0));
        var lights = new List<SceneObject>(StepIndicators.LightCount);
        for (int slot = 0; slot < StepIndicators.LightCount; slot++)
        {
            // Wraps after 21 lights: slot 20 ends the first row at x = 2.55, slot 21 starts the
            // second at x = -2.55, y = 0.1, and slot 40 is the last.
            var at = new Vector3(-2.55f + (slot % 21) * 0.255f, 0.4f - (slot / 21) * 0.3f, 0);
            var light = ScreenKit.Panel(scene, panel, StepIndicators.LightName(slot), new Vector2(0.2f, 0.2f), LightColour, Order + 11, at);
            light.SetActive(false);
            lights.Add(light);
        }
        var labels = new List<TextLabel>(StepIndicators.LabelCount);
        for (int k = 1; k <= StepIndicators.LabelCount; k++)
        {
            var at = new Vector3(-2.5f + (k - 1) * 0.415f, -0.4f, 0);
            labels.Add(ScreenKit.Label(scene, panel, "WaitUntil" + k, "W" + k, 0.16f, at, Order + 11, StepIndicators.White));
        }
        // Attach reads exactly LightCount lights by slot and LabelCount labels from WaitUntil1 on,
        // so both lists must be complete and in that order.
        game.Indicators.Attach(lights, labels);
        game.ViewController2.Game.BoardGravity.SetPanelIndicators(panel);
        // Lights still switch on and off under the inactive panel, so it shows their current state
        // once opened.
        panel.SetActive(false);
    }
}
