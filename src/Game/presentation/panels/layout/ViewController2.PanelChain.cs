using System.Numerics;
using System.Runtime.CompilerServices;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.ScreenFitSolver;

namespace NukoFarm.Game;

// The bars around the board snap to the screen edges after the camera fit, one link after the other: the main
// bars, the level's bars (top and bottom in portrait, the side bar in landscape), then the board origin. Every
// bar starts from its home place, so a window that shrinks after it grew brings the bars back on screen.
public sealed partial class ViewController2
{
    public SceneObject? referenceBottMain, referenceBottMainL, referenceTopMain, referenceTopMainL;
    public SceneObject? referenceBott, referenceBottL, referenceTop;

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

    /// <summary>The holder of the side bar, kept on the screen's left edge; a scene's own side bar may stand without one.</summary>
    public SceneObject? SideBoardAnchor;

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
