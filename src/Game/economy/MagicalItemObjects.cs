/*
 * Creates the scene objects through which the magical items are shown, and hands the references to
 * the code that drives them later. Build makes the two slots first, since the item loop hangs
 * icons under them, then passes the bar parts to ItemBar and ends with the heart's pop-up and the
 * explanation panel. The references land in ViewController2, in the per-item object from
 * MagicalItems.IconsOf, and in ItemBar. Slots, pop-up, cover and explanation panel start inactive,
 * so building them shows nothing until other code activates them.
 */
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Economy;

/// <summary>
/// The scene side of the magical items: the forty icons of the main menu's strip, the item slot beside the
/// board in both layouts with its icons, bar, count text, slider and lights, the icons of the win window, the
/// heart's pop-up with its close control, and the explanation panel with its cover and twenty lines.
/// </summary>
public static class MagicalItemObjects
{
    /// <summary>
    /// PictureOf joins these parts into a sprite name after dropping the key's trailing underscore:
    /// "Amethyst_" gives "MagicAmethyst", or "MagicAmethystGrey" for the grey one.
    /// </summary>
    public const string IconPrefix = "Magic";
    public const string GreySuffix = "Grey";
    private const float StripIcon = 0.34f, SlotIcon = 0.8f;
    /// <summary>
    /// Drawing layers build up from these bases. Around SlotOrder the slot's wood is 3, the glow 4,
    /// the lights 5, icons and segments 6, text and slider fill 7. Around PanelOrder the pop-up
    /// takes 40 to 42, the cover 43 and the explanation 44 to 46, so the cover also lies over an
    /// open pop-up.
    /// </summary>
    private const int StripOrder = -6, SlotOrder = 6, PanelOrder = 40;
    private static readonly Rgba SegmentColour = new(0.95f, 0.75f, 0.2f, 1f), LightColour = new(1f, 1f, 0.75f, 0.8f);

    /// <summary>The picture of the item's icon; the grey one is its desaturated copy.</summary>
    public static string PictureOf(string key, bool grey = false) => IconPrefix + key.TrimEnd('_') + (grey ? GreySuffix : "");

    /// <summary>
    /// Needs gemsPanel and magicItemWin set on ViewController2 beforehand: where one is null, its
    /// icons are skipped and the item's references to them stay unassigned. A second call would
    /// create a second set of objects and point the references at it.
    /// </summary>
    public static void Build(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        var items = game.MagicalItems;

        var strip = vc2.gemsPanel;
        var slotLn = Slot(scene, vc2.PanelSideBoard ?? layer, "magicItem", new Vector3(0, 0.9f, 0));
        // Without a top panel the slot hangs on the board's frame, and failing that on the layer;
        // the offset is the same, so its place on screen follows the parent found.
        var slotPt = Slot(scene, vc2.PanelBoardTop ?? scene.FindObject("BoardFrame") ?? layer, "magicItemPt", new Vector3(1.9f, -1.2f, 0));
        vc2.magicItem = slotLn.Slot;
        vc2.magicItemPt = slotPt.Slot;
        var win = vc2.magicItemWin;

        for (int i = 0; i < MagicalItems.Items.Count; i++)
        {
            var key = MagicalItems.Items[i].Key;
            var name = MagicalItems.Items[i].Name;
            var icons = items.IconsOf(key);
            // The place in the strip comes from StripOrder, not from the loop index, so the two
            // lists may be ordered differently. A key missing there gives -1 and would land left
            // of the first column.
            int slot = MagicalItems.StripOrder.ToList().IndexOf(key);
            // Two rows of ten, 0.4 apart: slot 13 is column 3 of the lower row, at x = -1.8 + 1.2
            // = -0.6 and y = -0.17.
            var at = new Vector3(-1.8f + slot % 10 * 0.4f, slot < 10 ? 0.17f : -0.17f, 0);
            if (strip is not null)
            {
                // The coloured and grey icons share one position and one layer, so the choice
                // between them is made by which is active.
                icons.Coloured = Icon(scene, strip, name, PictureOf(key), StripIcon, StripOrder, at);
                icons.Clear = Icon(scene, strip, name + "Clear", PictureOf(key, grey: true), StripIcon, StripOrder, at);
            }
            icons.InGame = Icon(scene, slotLn.Slot, name + "InGame", PictureOf(key), SlotIcon, SlotOrder, Vector3.Zero);
            icons.InGamePt = Icon(scene, slotPt.Slot, name + "InGamePt", PictureOf(key), SlotIcon, SlotOrder, Vector3.Zero);
            if (win is not null) icons.InGameWin = Icon(scene, win, name + "InGameWin", PictureOf(key), 0.8f, 60, Vector3.Zero);
        }

        // Four lights growing from 1.1 to 1.55 in steps of 0.15. The first has no number in its
        // name, the others end in 2 to 4. Only slotLn gets lights and a glow.
        var lights = new SceneObject?[4];
        for (int k = 0; k < lights.Length; k++)
            lights[k] = Hidden(ScreenKit.Panel(scene, slotLn.Slot, "lightBigAnimation" + (k == 0 ? "" : (k + 1).ToString()),
                new Vector2(1.1f + 0.15f * k, 1.1f + 0.15f * k), LightColour with { A = 0.25f }, SlotOrder - 1, Vector3.Zero));
        var glow = ScreenKit.Panel(scene, slotLn.Slot, "LightMagicBar", new Vector2(1f, 1f), LightColour with { A = 0.2f }, SlotOrder - 2, Vector3.Zero);
        // Bars, segments and texts go in with slotLn first, the sliders with slotPt first. Both
        // halves of a pair have the same type, so a swap would still compile.
        game.ItemBar.UseObjects(slotLn.Bar, slotPt.Bar, slotLn.Segments, slotPt.Segments, slotLn.Text, slotPt.Text, glow, lights, slotPt.Slider, slotLn.Slider);

        BuildHeartPopup(game, scene, layer);
        BuildExplanation(game, scene, layer);
    }

    private sealed record SlotParts(SceneObject Slot, SceneObject Bar, SceneObject?[] Segments, TextLabel Text, GemSlider Slider);

    /// <summary>
    /// The name also picks the children's names: "magicItem" gives the plain ones, any other name
    /// the "Pt" ones.
    /// </summary>
    private static SlotParts Slot(Platform.Scene.Scene scene, SceneObject parent, string name, Vector3 at)
    {
        var slot = ScreenKit.Panel(scene, parent, name, new Vector2(1f, 1.5f), PanelLooks.Wood with { A = 0.6f }, SlotOrder - 3, at);
        var bar = scene.CreateObject(name == "magicItem" ? "BarProgressMagic" : "BarProgressMagicPt", slot);
        bar.Transform.LocalPosition = new Vector3(0, -0.58f, 0);
        var segments = new SceneObject?[ItemBar.Segments];
        // Segments 0.08 wide at a step of 0.09 leave a gap of 0.01. The start at -0.405 centres a
        // row of ten, which would end at +0.405; another segment count needs another start.
        for (int i = 0; i < segments.Length; i++)
            segments[i] = ScreenKit.Panel(scene, bar, "barMagic" + (i + 1) + (name == "magicItem" ? "" : "Pt"), new Vector2(0.08f, 0.14f), SegmentColour,
                SlotOrder, new Vector3(-0.405f + i * 0.09f, 0, 0));
        var text = ScreenKit.Label(scene, slot, name == "magicItem" ? "barText" : "barTextPt", "", 0.16f, new Vector3(0, -0.58f, 0), SlotOrder + 1);
        var sliderObject = ScreenKit.Panel(scene, slot, name == "magicItem" ? "sliderGemLn" : "sliderGemPt", new Vector2(0.9f, 0.08f), PanelLooks.BarTrack, SlotOrder,
            new Vector3(0, -0.7f, 0));
        var fill = scene.CreateObject("fill", sliderObject);
        // The fill has the track's size and lies one layer above it, so the two sizes must change
        // together.
        var fillImage = fill.AddComponent(new Image { Size = new Vector2(0.9f, 0.08f), Color = PanelLooks.BarFill, SortingOrder = SlotOrder + 1 });
        var slider = sliderObject.AddComponent(new GemSlider { Fill = fillImage });
        slider.SetValue(1);
        // Switched off separately from the slot, so activating the slot alone does not bring the
        // slider up.
        sliderObject.SetActive(false);
        slot.SetActive(false);
        return new SlotParts(slot, bar, segments, text, slider);
    }

    /// <summary>
    /// Returns the icon inactive; a caller that wants it seen at once must activate it, as the
    /// explanation's rows do.
    /// </summary>
    private static SceneObject Icon(Platform.Scene.Scene scene, SceneObject parent, string name, string picture, float size, int order, Vector3 at)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        o.AddComponent(new Image { SpriteName = picture, Size = new Vector2(size, size), SortingOrder = order });
        o.SetActive(false);
        return o;
    }

    private static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

    /// <summary>The heart's pop-up; its close control parks it off-screen and hides it.</summary>
    private static void BuildHeartPopup(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var vc2 = game.ViewController2;
        var popup = ScreenKit.Panel(scene, layer, "magicItemEarned", new Vector2(3.6f, 3f), PanelLooks.Wood, PanelOrder, new Vector3(ViewController.ParkedX, 0, 0));
        // The heart is inactive in its own right, so whoever opens the pop-up must activate this
        // icon as well.
        vc2.HeartEarned = Icon(scene, popup, "HeartEarned", PictureOf("Heart_"), 1.4f, PanelOrder + 2, new Vector3(0, 0.3f, 0));
        var close = ScreenKit.Panel(scene, popup, "close", new Vector2(0.5f, 0.5f), ViewController.PlayButtonColour, PanelOrder + 1, new Vector3(1.45f, 1.15f, 0));
        ScreenKit.Label(scene, close, "x", "X", 0.24f, Vector3.Zero, PanelOrder + 2);
        close.AddComponent(new Button { Size = new Vector2(0.5f, 0.5f) }).AddListener(() =>
        {
            // Only the depth is kept; x and y return to the parking place, so opening the pop-up
            // again takes both a move and an activation.
            popup.Transform.Position = new Vector3(ViewController.ParkedX, 0, popup.Transform.Position.Z);
            popup.SetActive(false);
        });
        popup.SetActive(false);
        vc2.magicItemEarned = popup;
    }

    /// <summary>The explanation panel: the title, one line and icon per item, a close control, over a dark cover.</summary>
    private static void BuildExplanation(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var vc2 = game.ViewController2;
        var cover = ScreenKit.Panel(scene, layer, "MagicExplainCover", new Vector2(40f, 40f), new Rgba(0f, 0f, 0f, 0.6f), PanelOrder + 3);
        cover.SetActive(false);
        vc2.MagicExplainCover = cover;
        // Parked to the left as well as inactive. Its close control calls hideMagicExplain on
        // MagicalItems instead of parking the panel here.
        var panel = ScreenKit.Panel(scene, layer, "MagicExplain", new Vector2(5.4f, 9.4f), PanelLooks.Wood, PanelOrder + 4, new Vector3(-18f, 0, 0));
        vc2.MagicExplainTitle = ScreenKit.Label(scene, panel, "MagicExplainTitle", "", 0.34f, new Vector3(0, 4.3f, 0), PanelOrder + 6);
        for (int i = 0; i < MagicalItems.Items.Count; i++)
        {
            var item = MagicalItems.Items[i];
            // Rows step down by 0.41 from 3.75. The twentieth sits at 3.75 - 19 * 0.41 = -4.04,
            // inside the lower edge at -4.7; a twenty-second would fall outside at -4.86.
            float y = 3.75f - i * 0.41f;
            Icon(scene, panel, "icon_" + item.Name, PictureOf(item.Key), 0.34f, PanelOrder + 5, new Vector3(-2.35f, y, 0)).SetActive(true);
            var line = ScreenKit.Label(scene, panel, "expl_" + item.Name, "", 0.15f, new Vector3(0.25f, y, 0), PanelOrder + 6);
            // The line is created empty and kept with the item's icons, so that its text can be
            // set later.
            game.MagicalItems.IconsOf(item.Key).Explain = line;
        }
        var close = ScreenKit.Panel(scene, panel, "close", new Vector2(0.5f, 0.5f), ViewController.PlayButtonColour, PanelOrder + 5, new Vector3(2.3f, 4.3f, 0));
        ScreenKit.Label(scene, close, "x", "X", 0.24f, Vector3.Zero, PanelOrder + 6);
        close.AddComponent(new Button { Size = new Vector2(0.5f, 0.5f) }).AddListener(game.MagicalItems.hideMagicExplain);
        panel.SetActive(false);
        vc2.MagicExplain = panel;
    }
}
