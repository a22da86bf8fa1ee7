using System.Numerics;
using System.Runtime.CompilerServices;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Presentation.Panels.Layout.ScreenFitSolver;

namespace NukoFarm.Game.Presentation.Panels.Layout;

// The bars around the board snap to the screen edges after the camera fit, one link after the other: the main
// bars, the level's bars (top and bottom in portrait, the side bar in landscape), then the board origin. Every
// bar starts from its home place, so a window that shrinks after it grew brings the bars back on screen.
// The last link is the board's place on screen: the origin (the centre of cell 0, 0) taken from the board
// frame of the orientation and written once for every controller that places board items, then the board
// items and the panels put back on it. The bars and markers are the scene's, filled on the controller.
public sealed class PanelChain
{
    private readonly NukoGame _game;

    public PanelChain(NukoGame game) => _game = game;

    private NukoGame Game => _game;
    private ViewController2 Vc2 => _game.ViewController2;
    private SceneObject? PanelBoardBottomMain => Vc2.PanelBoardBottomMain;
    private SceneObject? PanelBoardTopMain => Vc2.PanelBoardTopMain;
    private SceneObject? PanelBoardBottom => Vc2.PanelBoardBottom;
    private SceneObject? PanelBoardTop => Vc2.PanelBoardTop;
    private SceneObject? PanelSideBoard => Vc2.PanelSideBoard;
    private SceneObject? gemsPanel => Vc2.gemsPanel;
    private SceneObject? referenceBottMain => Vc2.referenceBottMain;
    private SceneObject? referenceBottMainL => Vc2.referenceBottMainL;
    private SceneObject? referenceTopMain => Vc2.referenceTopMain;
    private SceneObject? referenceTopMainL => Vc2.referenceTopMainL;
    private SceneObject? referenceBott => Vc2.referenceBott;
    private SceneObject? referenceBottL => Vc2.referenceBottL;
    private SceneObject? referenceTop => Vc2.referenceTop;
    private SceneObject? SideBoardAnchor => Vc2.SideBoardAnchor;
    private SceneObject? PanelReferenceL => Vc2.PanelReferenceL;
    private SceneObject? LeftUpAdjusterLandScape => Vc2.LeftUpAdjusterLandScape;
    private SceneObject? RightDownAdjusterLandScape => Vc2.RightDownAdjusterLandScape;
    private SceneObject? bordeTop => Vc2.bordeTop;
    private SceneObject? bordeBottom => Vc2.bordeBottom;
    private SceneObject? Difumin => Vc2.Difumin;
    private SceneObject? portraitCounters => Vc2.portraitCounters;
    private Camera? BoardCamera => _game.ScreenFit.BoardCamera;
    private bool CanFit(out Camera camera, out int width, out int height) => _game.ScreenFit.CanFit(out camera, out width, out height);
    private static Vector2 Flat(Vector3 v) => ScreenFit.Flat(v);
    private void AdjustVariosPanels() => _game.BoardReLayout.AdjustVariosPanels();

    /// <summary>World y of row 0 in a scene without the portrait borders.</summary>
    public const float BoardRow0Y = -2.95f;

    /// <summary>From the middle of the frame to the centre of row 0: four and a half rows in portrait, four in landscape.</summary>
    public const float PortraitRow0Drop = 3.15f, LandscapeRow0Drop = 2.8f;

    /// <summary>Column 0 stands this far right of the landscape frame's left corner.</summary>
    public const float LandscapeColumn0Inset = 0.4f;

    public void AdjustFruitsBoard()
    {
        float middle = bordeTop is { IsDestroyed: false } top && bordeBottom is { IsDestroyed: false } bottom
            ? (top.Transform.Position.Y + bottom.Transform.Position.Y) / 2f
            : BoardRow0Y + PortraitRow0Drop;
        if (portraitCounters is { IsDestroyed: false } counters) counters.SetActive(true);
        SetBoardOrigin(new Vector3(Constants.BottomRightX, middle - PortraitRow0Drop, 0f));
        PlaceBehindBoard(new Vector3(0f, middle, 5f), new Vector2(0f, middle), -Constants.CandySize.Y / 2f);
        AdjustVariosPanels();
    }

    public void AdjustFruitsBoardL()
    {
        if (LeftUpAdjusterLandScape is not { IsDestroyed: false } lu || RightDownAdjusterLandScape is not { IsDestroyed: false } rd)
        {
            AdjustFruitsBoard();
            return;
        }
        if (portraitCounters is { IsDestroyed: false } counters) counters.SetActive(false);
        var a = lu.Transform.Position;
        float middle = a.Y - (a.Y - rd.Transform.Position.Y) / 2f;
        var origin = new Vector3(a.X + LandscapeColumn0Inset, middle - LandscapeRow0Drop, 0f);
        SetBoardOrigin(origin);
        PlaceBehindBoard(new Vector3(origin.X + 2.8f, middle, 0f), new Vector2(origin.X + 2.45f, middle), 0f);
        PlaceSideMeter(origin);
        AdjustVariosPanels();
    }

    /// <summary>Room between the edition's border and the cherry-bomb meter's side set, and from the meter to the screen's right edge.</summary>
    public const float SideMeterGap = 0.08f, SideMeterEdgeRoom = 0.06f;

    /// <summary>The widest image of the meter's side set, the full bomb.</summary>
    public const float SideMeterWidth = 0.8f;

    /// <summary>True while the meter's side set stands on the side bar, the right margin being too narrow for it.</summary>
    public bool SideMeterOnSideBar { get; private set; }

    /// <summary>
    /// The cherry-bomb meter's side set stands right of the edition's border, level with the board's top row. A
    /// tablet's margin is narrower than the meter: there it stands on the side bar, under the goal counters.
    /// </summary>
    private void PlaceSideMeter(Vector3 origin)
    {
        if (Game.Inicio.bomb00greenS?.Parent is not { IsDestroyed: false } meter || !CanFit(out var camera, out int width, out int height)) return;
        float right = camera.Owner.Transform.Position.X + camera.OrthographicSize * width / height;
        float middle = origin.X + 4 * Constants.CandySize.X;
        float x = middle + EditionBorders.Size.X / 2f + SideMeterGap + SideMeterWidth / 2f;
        float z = meter.Transform.Position.Z;
        SideMeterOnSideBar = x + SideMeterWidth / 2f + SideMeterEdgeRoom > right && PanelSideBoard is { IsDestroyed: false };
        if (!SideMeterOnSideBar)
        {
            meter.Transform.Position = new Vector3(x, origin.Y + 8 * Constants.CandySize.Y, z);
            meter.Transform.LocalScale = Vector3.One;
            return;
        }
        float bar = SideBarShrink;
        var at = PanelSideBoard!.Transform.Position + bar * new Vector3(Labels.SideCounterLabels.MeterX, Labels.SideCounterLabels.MeterY, 0f);
        float scale = bar * Labels.SideCounterLabels.MeterScale;
        // A shrunk side bar may reach under the border's left edge: the meter keeps left of it.
        float leftOfBorder = middle - EditionBorders.Size.X / 2f - SideMeterGap - scale * SideMeterWidth / 2f;
        meter.Transform.Position = new Vector3(MathF.Min(at.X, leftOfBorder), at.Y, z);
        meter.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The side bar's scale on the screen: less than 1 where a nearly square screen leaves it too little room.</summary>
    public float SideBarShrink => SideBoardAnchor is { IsDestroyed: false } anchor ? anchor.Transform.LocalScale.Y : 1f;

    private void SetBoardOrigin(Vector3 origin)
    {
        Game.BoardGravity.PlaceBoardAt(origin);
        if (Game.ViewController.TilesInstantiated == "y") Game.Inicio.FruitsInPositionAfterRotate();
    }

    private void PlaceBehindBoard(Vector3 shade, Vector2 yellow, float plateDrop)
    {
        if (Difumin is { IsDestroyed: false } d) d.Transform.Position = shade;
        if (Game.Inicio.panelBoardYellow is not { IsDestroyed: false } y) return;
        y.Transform.Position = new Vector3(yellow, y.Transform.Position.Z);
        if (y.Find(BoardFrameLayout.YellowPlateName) is { } plate) plate.Transform.LocalPosition = new Vector3(0f, plateDrop, 0f);
    }


    /// <summary>Fraction of the width kept free right of the landscape board: a twentieth on a tablet, an eighth on a phone.</summary>
    public const int TabletMarginDivisor = 20, PhoneMarginDivisor = 8;

    private readonly ConditionalWeakTable<SceneObject, StrongBox<Vector3>> _barHomes = new();

    public void AdjustBottomBoardMain()
    {
        // The hidden side bar goes home as the other bars do, so a portrait fit after a landscape one equals a fresh one.
        if (FromHome(SideBoardAnchor) is { } anchor) anchor.Transform.LocalScale = Vector3.One;
        BarUpThenDown(PanelBoardBottomMain, referenceBottMain);
        AdjustTopBoardMain();
    }

    public void AdjustTopBoardMain()
    {
        var (_, top) = ScreenEdges();
        if (FromHome(PanelBoardTopMain) is { } bar && Live(referenceTopMain) is { } marker)
            Shift(bar, StepsUpTo(Y(marker), top), 1);
        if (FromHome(gemsPanel) is { } gems) Shift(gems, StepsUpTo(Y(gems), top - 1.7f), 1);
        AdjustBottomBoard();
    }

    public void AdjustBottomBoard()
    {
        var (bottom, _) = ScreenEdges();
        if (FromHome(PanelBoardBottom) is { } bar && Live(referenceBott) is { } marker)
        {
            Shift(bar, StepsDownTo(Y(marker), bottom), -1);
            SetZ(bar, 0f);
        }
        AdjustTopBoard();
    }

    public void AdjustTopBoard()
    {
        var (_, top) = ScreenEdges();
        if (FromHome(PanelBoardTop) is { } bar && Live(referenceTop) is { } marker)
        {
            Shift(bar, StepsUpTo(Y(marker), top), 1);
            SetZ(bar, 5f);
            if (!Game.Inicio.IsTabletScreen()) bar.Transform.Position -= new Vector3(0, 0.5f, 0);
        }
        var inicio = Game.Inicio;
        if (Live(inicio.panelMovesPt) is { } moves && Live(inicio.circleTopBoard) is { } circle)
        {
            var c = circle.Transform.Position;
            moves.Transform.Position = new Vector3(c.X, c.Y - 0.6f, c.Z - 4f);
        }
        AdjustFruitsBoard();
    }

    public void AdjustBottomBoardMainL()
    {
        BarUpThenDown(PanelBoardBottomMain, referenceBottMainL);
        AdjustTopBoardMainL();
    }

    public void AdjustTopBoardMainL()
    {
        var (_, top) = ScreenEdges();
        if (FromHome(PanelBoardTopMain) is { } bar && Live(referenceTopMainL) is { } marker)
        {
            Shift(bar, StepsDownTo(Y(marker), top + 0.5f), -1);
            Shift(bar, StepsUpTo(Y(marker), top), 1);
        }
        if (FromHome(gemsPanel) is { } gems)
        {
            Shift(gems, StepsDownTo(Y(gems), top - 1.13f), -1);
            Shift(gems, StepsUpTo(Y(gems), top - 1.13f), 1);
        }
        AdjustBottomBoardL();
    }

    public void AdjustBottomBoardL()
    {
        var (bottom, _) = ScreenEdges();
        if (FromHome(PanelBoardBottom) is { } bar && Live(referenceBottL) is { } marker)
        {
            Shift(bar, StepsDownTo(Y(marker), bottom), -1);
            SetZ(bar, 0f);
        }
        AdjustBottomBoardMainLX();
    }

    public void AdjustBottomBoardMainLX()
    {
        if (Live(PanelReferenceL) is { } frame && Live(RightDownAdjusterLandScape) is { } corner && CanFit(out var camera, out int width, out int height))
        {
            int divisor = Game.Inicio.IsTabletScreen() ? TabletMarginDivisor : PhoneMarginDivisor;
            float target = width - width / divisor;
            var centre = Flat(camera.Owner.Transform.Position);
            float size = camera.OrthographicSize;
            var at = Flat(corner.Transform.Position);
            // Where the corner's screen x reaches the target, from the projection solved for the world x.
            double worldTarget = centre.X + (target / (double)width - 0.5) * 2.0 * size * width / height;
            int k = FirstStep(k => Project(at with { X = OnGrid(at.X, k, 1) }, centre, size, width, height).X >= target, (worldTarget - at.X) / Step);
            if (k > 0)
            {
                var p = frame.Transform.Position;
                frame.Transform.Position = new Vector3(OnGrid(p.X, k, 1), p.Y, 0f);
            }
        }
        AdjustSideBoard();
    }

    /// <summary>The side bar shrinks no further than this on a nearly square screen, where it must then overlap the board.</summary>
    public const float SmallestSideBarScale = 0.5f;

    /// <summary>The side bar's scale: whole where it fits between the screen's left edge and the board, else shrunk to that room.</summary>
    private float SideBarScale(float left)
    {
        if (Live(LeftUpAdjusterLandScape) is not { } corner) return 1f;
        float room = corner.Transform.Position.X - left, needed = BoardFrameLayout.SideBarSize.X + 2 * BoardFrameLayout.SideBarInset;
        return Math.Clamp(room / needed, SmallestSideBarScale, 1f);
    }

    public void AdjustSideBoard()
    {
        if (Live(PanelSideBoard) is { } side)
        {
            // A narrow landscape screen (a tablet's 4:3) would cut a bar standing at a fixed x.
            if (FromHome(SideBoardAnchor) is { } anchor && CanFit(out var camera, out int width, out int height))
            {
                float left = camera.Owner.Transform.Position.X - camera.OrthographicSize * width / height;
                anchor.Transform.Position = new Vector3(left, 0f, 0f);
                anchor.Transform.LocalScale = new Vector3(SideBarScale(left), SideBarScale(left), 1f);
            }
            side.Transform.Position = new Vector3(side.Transform.Position.X, 0f, 0f);
        }
        AdjustFruitsBoardL();
    }

    /// <summary>Raises the bar until its marker is 0.5 above the screen's bottom edge, then lowers it onto the edge.</summary>
    private void BarUpThenDown(SceneObject? bar, SceneObject? marker)
    {
        var (bottom, _) = ScreenEdges();
        if (FromHome(bar) is not { } b || Live(marker) is not { } m) return;
        Shift(b, StepsUpTo(Y(m), bottom + 0.5f), 1);
        Shift(b, StepsDownTo(Y(m), bottom), -1);
    }

    /// <summary>World y of the screen's bottom and top edges through the board camera.</summary>
    private (float Bottom, float Top) ScreenEdges()
    {
        if (BoardCamera is not { } camera) return (float.NaN, float.NaN);
        float y = camera.Owner.Transform.Position.Y, size = camera.OrthographicSize;
        return (y - size, y + size);
    }

    /// <summary>The bar back at its home place (remembered the first time a fit sees it).</summary>
    private SceneObject? FromHome(SceneObject? bar)
    {
        if (Live(bar) is not { } b) return null;
        if (_barHomes.TryGetValue(b, out var home)) b.Transform.Position = home.Value;
        else _barHomes.Add(b, new StrongBox<Vector3>(b.Transform.Position));
        return b;
    }

    /// <summary>Moves the bar by whole steps up (+1) or down (−1); a walk without an answer (−1 steps from the solver) leaves it.</summary>
    private static void Shift(SceneObject bar, int steps, int sign)
    {
        if (steps <= 0) return;
        var p = bar.Transform.Position;
        bar.Transform.Position = new Vector3(p.X, OnGrid(p.Y, steps, sign), p.Z);
    }

    private static void SetZ(SceneObject o, float z) => o.Transform.Position = o.Transform.Position with { Z = z };

    private static float Y(SceneObject o) => o.Transform.Position.Y;

    private static SceneObject? Live(SceneObject? o) => o is { IsDestroyed: false } ? o : null;
}
