/*
 * Builds the controls of the level tester once and keeps no state of its own. Build lays out each
 * panel through Panel, hands the labels to the tester's panel objects and to AI_Pensar, and wires
 * every button press straight to a method of the LevelTester. Play and pause buttons are handed
 * over too, since their pictures change with their state. Both panels end up hidden, and two
 * further buttons on the developer panel show or hide them.
 */
using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus.Tester;

/// <summary>
/// The tester's two panels on the screen layer of a developer run: the fast-path panel and the player-path
/// panel, each with its move count, records, budget and buttons. The developer panel opens them.
/// </summary>
internal static class TesterPanels
{
    /// <summary>
    /// The base of a small stack: backdrop 260, button faces 261, value labels 262, button captions
    /// 263. A new layer has to fit into these offsets.
    /// </summary>
    public const int Order = 260;
    private static readonly Vector2 PanelSize = new(5.2f, 2.6f), ButtonSize = new(0.95f, 0.38f);
    private static readonly Rgba Backdrop = new(0.06f, 0.1f, 0.08f, 0.92f);

    /// <param name="developerPanel">Where the two buttons that open the panels go, below the developer tools.</param>
    public static void Build(NukoGame game, Platform.Scene.Scene scene, SceneObject layer, SceneObject developerPanel)
    {
        // Reading this property creates the tester if nothing has asked for it yet, so the build
        // may be its first use.
        var tester = game.LevelTester;
        var p = tester.Panel;
        // Takes the move-count label of each panel; the other five labels go to the tester's panel
        // objects.
        var ai = game.AI_Pensar;

        // Both stand above the board, where a press on them cannot reach a piece; one is open at a time as a rule.
        var fast = Panel(scene, layer, "panel_AI", "");
        (p.panel_AI, ai.movesNedeedText, p.movesNeededAvg, p.movesNeededMin, p.maxMoves, p.LastLevelLowest, p.movesNedeedRecord) = fast;
        // The returned object is kept because SetImage later looks up its Image; buttons without a
        // state picture drop theirs.
        p.playButton = Button(scene, fast.Panel, "playButton", "run", 0, 0, tester.Run_Whole_Level, LevelTester.GreenImage);
        p.pauseButton = Button(scene, fast.Panel, "pauseButton", "pause", 1, 0, tester.PauseButton, LevelTester.GreenImage);
        Button(scene, fast.Panel, "stopButton", "stop", 2, 0, tester.StopButton);
        Button(scene, fast.Panel, "wholeGameButton", "whole game", 3, 0, tester.ToggleWholeGame);
        Button(scene, fast.Panel, "closeButton", "close", 4, 0, tester.showHide_AIpanel);
        Button(scene, fast.Panel, "resetAvgButton", "reset", 4, 1, tester.resetAvg);
        BudgetButtons(scene, fast.Panel, tester);

        // The suffix "P" keeps this panel's label names apart from those of the first; button
        // names carry their own "P".
        var player = Panel(scene, layer, "panel_AI_Player", "P");
        (p.panel_AI_Player, ai.movesNedeedTextP, p.movesNeededAvgP, p.movesNeededMinP, p.maxMovesP, p.LastLevelLowestP, p.movesNedeedRecordP) = player;
        p.playButtonP = Button(scene, player.Panel, "playButtonP", "run", 0, 0, tester.Run_Whole_LevelP, LevelTester.LightBlueImage);
        // Pause, stop and the budget buttons call the same tester methods from either panel, while
        // run, close and the labels have a version per panel.
        p.pauseButtonP = Button(scene, player.Panel, "pauseButtonP", "pause", 1, 0, tester.PauseButton, LevelTester.LightBlueImage);
        Button(scene, player.Panel, "stopButtonP", "stop", 2, 0, tester.StopButton);
        Button(scene, player.Panel, "bestButtonP", "best", 3, 0, tester.showAvgMoves1stTimeP);
        Button(scene, player.Panel, "closeButtonP", "close", 4, 0, tester.showHide_AIpanel_Player);
        BudgetButtons(scene, player.Panel, tester);
        // Hidden only after all children are attached; the developer panel's buttons open them.
        fast.Panel.SetActive(false);
        player.Panel.SetActive(false);

        // The cast gives the array's tuples the element type Action, to which the second method
        // converts.
        foreach (var (name, column, open) in new[] { ("AI panel", 0, (Action)tester.showHide_AIpanel), ("AI player", 1, tester.showHide_AIpanel_Player) })
        {
            var button = ScreenKit.Panel(scene, developerPanel, "tool_" + name, DeveloperPanel.ToolButtonSize, DeveloperPanel.ToolColour, DeveloperPanel.Order + 3,
                new Vector3(-1.8f + column * 1.8f, -1.8f, 0));
            ScreenKit.Label(scene, button, "tool_" + name + "_text", name, 0.15f, Vector3.Zero, DeveloperPanel.Order + 4);
            button.AddComponent(new Button { Size = DeveloperPanel.ToolButtonSize }).AddListener(open);
        }
    }

    /// <summary>
    /// Deconstructed by position into fields that are all TextLabel, so swapping two members here
    /// compiles but sends values to the wrong labels.
    /// </summary>
    private readonly record struct PanelParts(SceneObject Panel, TextLabel Moves, TextLabel Trys, TextLabel Min, TextLabel Budget, TextLabel LastLevel, TextLabel Record);

    /// <summary>A panel with its labels: the try's moves, the tries, the fewest moves, the budget, the stored best and the record list.</summary>
    private static PanelParts Panel(Platform.Scene.Scene scene, SceneObject layer, string name, string suffix)
    {
        // Both panels get this same position, so they would cover each other if open together.
        var panel = ScreenKit.Panel(scene, layer, name, PanelSize, Backdrop, Order, new Vector3(0, 2.9f, 0));
        return new PanelParts(panel,
            Label(scene, panel, "movesNedeedText" + suffix, "0", new Vector3(-2.1f, 1.0f, 0)),
            Label(scene, panel, "movesNeededAvg" + suffix, "Trys: 0", new Vector3(-0.9f, 1.0f, 0)),
            Label(scene, panel, "movesNeededMin" + suffix, "", new Vector3(0.3f, 1.0f, 0)),
            Label(scene, panel, "maxMoves" + suffix, "0", new Vector3(1.5f, 1.0f, 0)),
            Label(scene, panel, "LastLevelLowest" + suffix, "No Record", new Vector3(0, 0.6f, 0)),
            Label(scene, panel, "movesNedeedRecord" + suffix, "", new Vector3(0, 0.25f, 0)));
    }

    private static void BudgetButtons(Platform.Scene.Scene scene, SceneObject panel, LevelTester tester)
    {
        // The panel's own name goes in front, giving "panel_AI_plus" and "panel_AI_Player_plus".
        Button(scene, panel, panel.Name + "_plus", "+1", 0, 1, tester.PlusButton);
        Button(scene, panel, panel.Name + "_minus", "-1", 1, 1, tester.minusButton);
        Button(scene, panel, panel.Name + "_50", "50", 2, 1, tester._50Button);
        Button(scene, panel, panel.Name + "_40", "40", 3, 1, tester._40Button);
    }

    private static TextLabel Label(Platform.Scene.Scene scene, SceneObject panel, string name, string text, Vector3 at) =>
        ScreenKit.Label(scene, panel, name, text, 0.16f, at, Order + 2);

    private static SceneObject Button(Platform.Scene.Scene scene, SceneObject panel, string name, string caption, int column, int row, Action use, string? image = null)
    {
        // Columns run from 0 at x -2.05 to 4 at 2.03, where the button's edge at 2.505 just fits
        // the half width of 2.6; row 0 lies at y -0.35, row 1 at -0.85.
        var at = new Vector3(-2.05f + column * 1.02f, -0.35f - row * 0.5f, 0);
        SceneObject button;
        if (image is null) button = ScreenKit.Panel(scene, panel, name, ButtonSize, DeveloperPanel.ToolColour, Order + 1, at);
        else
        {
            // A button whose state shows in its picture.
            button = scene.CreateObject(name, panel);
            button.Transform.LocalPosition = at;
            // The Image sits on the button object itself, where SetImage searches for it.
            button.AddComponent(new Image { SpriteName = image, Size = ButtonSize, SortingOrder = Order + 1 });
        }
        ScreenKit.Label(scene, button, name + "_text", caption, 0.14f, Vector3.Zero, Order + 3);
        button.AddComponent(new Button { Size = ButtonSize }).AddListener(use);
        return button;
    }
}
