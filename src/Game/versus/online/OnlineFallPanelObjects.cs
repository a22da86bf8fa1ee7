/*
 * Creates the panel's scene objects in code and stores each label in the arrays of
 * game.OnlineFallPanel under its slot or box number. OnlineFallRelay later reports passes to that
 * panel by the same slot number, the pass number modulo FallSlots. Outside a developer run nothing
 * is created and those references are not set here.
 */
using System.Numerics;
using NukoFarm.Contracts.Versus;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// The fall-sync developer panel, built in a developer run only and hidden: the send side's 200 slot labels,
/// the receive side's 200, and 40 boxes, each with its codes, moves and match map texts. The start-up chain
/// hides it; a developer shows it.
/// </summary>
internal static class OnlineFallPanelObjects
{
    public const int Order = OnlinePanelObjects.Order + 20;
    private const int LabelsPerRow = 20;
    private const float LabelSize = 0.09f, BoxTextSize = 0.06f;
    private static readonly Vector2 PanelSize = new(4.8f, 8.4f);

    public static void Build(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        if (!game.Developer.IsOn) return;
        var panel = game.OnlineFallPanel;
        var root = ScreenKit.Panel(scene, layer, "panelDebugArray", PanelSize, ScreenKit.Night, Order);
        var send = scene.CreateObject("panelDebugArraySEND", root);
        send.Transform.LocalPosition = new Vector3(0, 3.7f, 0);
        var get = scene.CreateObject("panelDebugArrayGET", root);
        get.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        for (int slot = 0; slot < VersusChecks.FallSlots; slot++)
        {
            // Integer division picks the row, 20 labels to each: slot 45 is column 5 of row 2, at
            // x -1.05, y -0.28. Both grids share this position because their parents carry the
            // different heights.
            var at = new Vector3(-2.2f + slot % LabelsPerRow * 0.23f, -(slot / LabelsPerRow) * 0.14f, 0);
            panel.debugArrays[slot] = ScreenKit.Label(scene, send, "debugArray" + slot, "", LabelSize, at, Order + 1, Rgba.White);
            panel.debugArraysGet[slot] = ScreenKit.Label(scene, get, "debugArrayGet" + slot, "", LabelSize, at, Order + 1, Rgba.White);
        }
        for (int box = 0; box < OnlineFallPanel.Boxes; box++)
        {
            var o = scene.CreateObject("ArrayFruit" + box, root);
            // Eight boxes to a row, filled downwards: box 10 lands at x -0.9, y -0.35.
            o.Transform.LocalPosition = new Vector3(-2.1f + box % 8 * 0.6f, 0.6f - box / 8 * 0.95f, 0);
            panel.ArrayFruits[box] = o;
            panel.ArrayFruitTexts[box] = ScreenKit.Label(scene, o, "ArrayFruitText" + box, "", BoxTextSize, new Vector3(0, 0.2f, 0), Order + 1, Rgba.White);
            panel.ArrayFallTexts[box] = ScreenKit.Label(scene, o, "ArrayFallText" + box, "", BoxTextSize, new Vector3(0, -0.1f, 0), Order + 1, Rgba.White);
            panel.ArrayMatchTexts[box] = ScreenKit.Label(scene, o, "ArrayMatchText" + box, "", BoxTextSize, new Vector3(0, -0.35f, 0), Order + 1, Rgba.White);
        }
        // Hiding the root hides every label and box under it.
        root.SetActive(false);
        game.NetworkController.panelDebugArray = root;
    }
}
