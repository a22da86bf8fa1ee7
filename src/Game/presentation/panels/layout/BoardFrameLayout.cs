using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Layout;

/// <summary>
/// The board's frame in the main scene, in world units around the board: the corner markers the camera fit
/// keeps on screen (portrait, and landscape inside their shifting group), the main bars and the level's bars
/// with the markers they snap to the screen edges by, the gem strip, the landscape side bar, the portrait
/// borders and the shade and yellow backing behind the board. The bars start near the board, on the inner side
/// of any screen edge, and walk out to the edges at every fit.
/// </summary>
public static class BoardFrameLayout
{
    /// <summary>Portrait frame corners: the board with room for the top and bottom bars.</summary>
    public static readonly Vector2 PortraitTopLeft = new(-2.8f, 4.6f), PortraitBottomRight = new(2.8f, -4.9f);

    /// <summary>
    /// Landscape frame corners: the board, with room above and below for the main bars, before its group shifts
    /// right. Column 0 stands 0.4 right of the left corner.
    /// </summary>
    public static readonly Vector2 LandscapeTopLeft = new(-2.89f, 3.5f), LandscapeBottomRight = new(2.89f, -3.5f);

    /// <summary>The landscape side bar, and its gap from the screen's left edge, which it keeps to.</summary>
    public static readonly Vector2 SideBarSize = new(2.6f, 6.6f);
    public const float SideBarInset = 0.1f;
    public const string SideBarPlateName = "plate";

    /// <summary>The y where every edge marker starts: inside the smallest view a fit can give.</summary>
    public const float MarkerHomeY = 3f;

    public static readonly Rgba BarWood = new(0.40f, 0.25f, 0.13f, 0.97f);
    public static readonly Rgba BarRim = new(0.62f, 0.42f, 0.22f, 1f);
    public static readonly Rgba SideWood = new(0.30f, 0.19f, 0.10f, 0.45f);
    public static readonly Rgba BoardYellow = new(0.96f, 0.86f, 0.45f, 0.85f);

    private const int BarOrder = -8;

    /// <summary>The yellow backing's picture, a child the fit lowers in portrait, where the frame's middle stands half a row above the board's.</summary>
    public const string YellowPlateName = "plate";
    /// <summary>The main bars are thin strips along the edges; the level's bars are the frame the counters sit in, drawn as their inner rim.</summary>
    private const float MainBarHeight = 0.32f;
    private const float BarWidth = 40f;

    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var vc2 = game.ViewController2;
        var inicio = game.Inicio;
        var root = scene.CreateObject("BoardFrame");

        vc2.LeftUpAdjuster = Marker(scene, root, "LeftUpAdjuster", PortraitTopLeft);
        vc2.RightDownAdjuster = Marker(scene, root, "RightDownAdjuster", PortraitBottomRight);
        var landscape = scene.CreateObject("PanelReferenceL", root);
        vc2.PanelReferenceL = landscape;
        vc2.LeftUpAdjusterLandScape = Marker(scene, landscape, "LeftUpAdjusterLandScape", LandscapeTopLeft);
        vc2.RightDownAdjusterLandScape = Marker(scene, landscape, "RightDownAdjusterLandScape", LandscapeBottomRight);

        // Bottom bars hang their marker on their lower rim, top bars on their upper rim.
        var bottomMain = Bar(scene, root, "PanelBoardBottomMain", MainBarHeight, -1, filled: true);
        vc2.PanelBoardBottomMain = bottomMain.Bar;
        (vc2.referenceBottMain, vc2.referenceBottMainL) = (bottomMain.Marker, Marker(scene, bottomMain.Bar, "referenceBottMainL", new Vector2(0, -MainBarHeight / 2)));
        var topMain = Bar(scene, root, "PanelBoardTopMain", MainBarHeight, 1, filled: true);
        vc2.PanelBoardTopMain = topMain.Bar;
        (vc2.referenceTopMain, vc2.referenceTopMainL) = (topMain.Marker, Marker(scene, topMain.Bar, "referenceTopMainL", new Vector2(0, MainBarHeight / 2)));
        var bottom = Bar(scene, root, "PanelBoardBottom", 1.2f, -1, filled: false);
        vc2.PanelBoardBottom = bottom.Bar;
        (vc2.referenceBott, vc2.referenceBottL) = (bottom.Marker, Marker(scene, bottom.Bar, "referenceBottL", new Vector2(0, -0.6f)));
        var top = Bar(scene, root, "PanelBoardTop", 1.3f, 1, filled: false);
        vc2.PanelBoardTop = top.Bar;
        vc2.referenceTop = top.Marker;
        inicio.circleTopBoard = Marker(scene, top.Bar, "circleTopBoard", new Vector2(-1.95f, 0f));
        inicio.panelMovesPt = Marker(scene, root, "panelMovesPt", new Vector2(-1.95f, MarkerHomeY - 1.25f));

        if (vc2.gemsPanel is not { IsDestroyed: false })
        {
            var gems = Marker(scene, root, "gemsPanel", new Vector2(0, MarkerHomeY - 0.5f));
            var strip = Plate(scene, gems, GemsStripName, GemsStripSize, SideWood, BarOrder + 1, Vector2.Zero);
            strip.SetActive(false);
            gems.AddComponent(new CollectionStrip(game, strip));
            gems.SetActive(false);
            vc2.gemsPanel = gems;
        }
        if (vc2.PanelSideBoard is not { IsDestroyed: false })
        {
            // The anchor stands on the screen's left edge after every landscape fit; the bar keeps its place beside it.
            var anchor = scene.CreateObject("SideBoardAnchor", root);
            vc2.SideBoardAnchor = anchor;
            var side = Marker(scene, anchor, "PanelSideBoard", new Vector2(SideBarSize.X / 2f + SideBarInset, 0f));
            // The bar's wood shows with the level's counters on it, not behind the main menu.
            Plate(scene, side, SideBarPlateName, SideBarSize, SideWood, BarOrder, Vector2.Zero);
            side.SetActive(false);
            vc2.PanelSideBoard = side;
        }

        vc2.bordeTop = Marker(scene, root, "bordeTop", new Vector2(0f, ViewController2.BoardRow0Y + ViewController2.PortraitRow0Drop + 0.2f));
        vc2.bordeBottom = Marker(scene, root, "bordeBottom", new Vector2(0f, ViewController2.BoardRow0Y + ViewController2.PortraitRow0Drop - 0.2f));
        vc2.Difumin = Marker(scene, root, "Difumin", Vector2.Zero);
        BuildBoardLight(game, scene, root);
        if (inicio.PanelHojasLeft is not { IsDestroyed: false })
        {
            // The left strip keeps beside the side bar, which keeps to the screen's edge.
            inicio.PanelHojasLeft = vc2.SideBoardAnchor is { } anchor
                ? Leaves(scene, anchor, "PanelHojasLeft", SideBarSize.X + SideBarInset + LeavesGap, -1)
                : Leaves(scene, root, "PanelHojasLeft", -LeavesX, -1);
        }
        if (inicio.PanelHojasRight is not { IsDestroyed: false }) inicio.PanelHojasRight = Leaves(scene, root, "PanelHojasRight", LeavesX, 1);
        if (inicio.panelBoardYellow is not { IsDestroyed: false })
        {
            var yellow = Marker(scene, root, "panelBoardYellow", Vector2.Zero);
            Plate(scene, yellow, YellowPlateName, new Vector2(5.7f, 6.4f), BoardYellow, -18, Vector2.Zero);
            yellow.SetActive(false);
            inicio.panelBoardYellow = yellow;
        }
    }

    /// <summary>The board light: a soft band in a holder scaled so its sweep from −1000 to 1000 local units crosses the view.</summary>
    private static void BuildBoardLight(NukoGame game, Platform.Scene.Scene scene, SceneObject root)
    {
        var senra = game.SenraFunc;
        if (senra.lightInGame is { IsDestroyed: false }) return;
        var holder = scene.CreateObject("lightInGame", root);
        holder.Transform.LocalScale = new Vector3(LightScale, LightScale, 1f);
        var band = scene.CreateObject("lightInGameMovbl", holder);
        band.Transform.LocalPosition = new Vector3(-SenraFunc.LightSweepEnd, 0f, 0f);
        band.Transform.LocalEulerAngles = new Vector3(0f, 0f, -18f);
        band.AddComponent(new Image { Size = new Vector2(110f, 1500f), Color = new Rgba(1f, 1f, 0.92f, 0.16f), SortingOrder = 40 });
        holder.SetActive(false);
        (senra.lightInGame, senra.lightInGameMovbl) = (holder, band);
    }

    private const float LightScale = 0.006f;

    /// <summary>The leaf strips stand this far out on a wide phone in landscape, beyond the side bar and the board.</summary>
    private const float LeavesX = 6.6f;

    /// <summary>From the side bar's outer edge to the middle of the left leaf strip.</summary>
    private const float LeavesGap = 0.6f;

    public static readonly Rgba Leaf = new(0.24f, 0.50f, 0.20f, 0.95f);
    public static readonly Rgba LeafVein = new(0.36f, 0.64f, 0.28f, 1f);

    /// <summary>A strip of leaves: a green band with a few lighter leaves along it, leaning to its side (−1 left, +1 right); hidden until a phone turns to landscape.</summary>
    private static SceneObject Leaves(Platform.Scene.Scene scene, SceneObject root, string name, float x, int side)
    {
        var strip = Plate(scene, root, name, new Vector2(1.0f, 6.8f), Leaf, BarOrder, new Vector2(x, 0f));
        for (int i = 0; i < 6; i++)
        {
            var leaf = Plate(scene, strip, "leaf" + i, new Vector2(0.5f, 0.28f), LeafVein, BarOrder + 1, new Vector2(0f, -2.75f + 1.1f * i));
            leaf.Transform.LocalEulerAngles = new Vector3(0f, 0f, (i % 2 == 0 ? 30f : -30f) * side);
        }
        strip.SetActive(false);
        return strip;
    }

    private static SceneObject Marker(Platform.Scene.Scene scene, SceneObject parent, string name, Vector2 at)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        return o;
    }

    public const string GemsStripName = "strip";
    public static readonly Vector2 GemsStripSize = new(4.2f, 0.7f);

    /// <summary>
    /// The collection's wood strip belongs to the main menu and frames its item icons: it is drawn while the main
    /// menu stands and an icon of the collection shows on it, never over a level's board and counters.
    /// </summary>
    private sealed class CollectionStrip(NukoGame game, SceneObject strip) : Behaviour
    {
        public override void Update()
        {
            if (strip.IsDestroyed) return;
            bool onMenu = game.ViewController.Panel_Inicial is { IsDestroyed: false, ActiveSelf: true };
            bool holdsIcons = false;
            for (int i = 0; i < Owner.ChildCount && !holdsIcons; i++)
                holdsIcons = Owner.GetChild(i) is { ActiveSelf: true } icon && icon != strip;
            if (strip.ActiveSelf != (onMenu && holdsIcons)) strip.SetActive(onMenu && holdsIcons);
            ShowTitle(!(onMenu && holdsIcons));
        }

        public override void OnDisable() => ShowTitle(true);

        // The collection stands where the menu's title does: a collector's menu shows the collection instead.
        private void ShowTitle(bool shown)
        {
            if (game.ViewController.Panel_Inicial?.Find(MenuTitleName) is { IsDestroyed: false } title && title.ActiveSelf != shown) title.SetActive(shown);
        }
    }

    public const string MenuTitleName = "title";

    private static SceneObject Plate(Platform.Scene.Scene scene, SceneObject parent, string name, Vector2 size, Rgba colour, int order, Vector2 at)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.AddComponent(new Image { Size = size, Color = colour, SortingOrder = order });
        return o;
    }

    /// <summary>A bar across the screen with a lighter rim on its inner side; <paramref name="side"/> is +1 for a top bar, −1 for a bottom bar.</summary>
    private static (SceneObject Bar, SceneObject Marker) Bar(Platform.Scene.Scene scene, SceneObject parent, string name, float height, int side, bool filled)
    {
        float half = height / 2f;
        var at = new Vector2(0f, side * (MarkerHomeY - half));
        var bar = filled ? Plate(scene, parent, name, new Vector2(BarWidth, height), BarWood, BarOrder, at) : Marker(scene, parent, name, at);
        Plate(scene, bar, "rim", new Vector2(BarWidth, 0.06f), BarRim, BarOrder + 1, new Vector2(0f, -side * (half - 0.03f)));
        string markerName = name switch
        {
            "PanelBoardBottomMain" => "referenceBottMain",
            "PanelBoardTopMain" => "referenceTopMain",
            "PanelBoardBottom" => "referenceBott",
            _ => "referenceTop",
        };
        return (bar, Marker(scene, bar, markerName, new Vector2(0f, side * half)));
    }
}
