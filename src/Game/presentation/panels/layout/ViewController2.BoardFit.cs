using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The board's place on screen, the last link of the panel chain: the origin (the centre of cell 0, 0) taken
// from the board frame of the orientation and written once for every controller that places board items,
// then the board items and the panels put back on it.
public sealed partial class ViewController2
{
    /// <summary>World y of row 0 in a scene without the portrait borders.</summary>
    public const float BoardRow0Y = -2.95f;

    /// <summary>From the middle of the frame to the centre of row 0: four and a half rows in portrait, four in landscape.</summary>
    public const float PortraitRow0Drop = 3.15f, LandscapeRow0Drop = 2.8f;

    /// <summary>Column 0 stands this far right of the landscape frame's left corner.</summary>
    public const float LandscapeColumn0Inset = 0.4f;

    /// <summary>The top and bottom borders of the portrait board.</summary>
    public SceneObject? bordeTop, bordeBottom;

    /// <summary>The shade behind the board.</summary>
    public SceneObject? Difumin;

    /// <summary>The counters across the top of a portrait screen; landscape shows their twins in the side bar.</summary>
    public SceneObject? portraitCounters;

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
        var at = PanelSideBoard!.Transform.Position + bar * new Vector3(Presentation.Panels.Labels.SideCounterLabels.MeterX, Presentation.Panels.Labels.SideCounterLabels.MeterY, 0f);
        float scale = bar * Presentation.Panels.Labels.SideCounterLabels.MeterScale;
        // A shrunk side bar may reach under the border's left edge: the meter keeps left of it.
        float leftOfBorder = middle - EditionBorders.Size.X / 2f - SideMeterGap - scale * SideMeterWidth / 2f;
        meter.Transform.Position = new Vector3(MathF.Min(at.X, leftOfBorder), at.Y, z);
        meter.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The side bar's scale on the screen: less than 1 where a nearly square screen leaves it too little room.</summary>
    public float SideBarShrink => SideBoardAnchor is { IsDestroyed: false } anchor ? anchor.Transform.LocalScale.Y : 1f;

    private void SetBoardOrigin(Vector3 origin)
    {
        Game.BoardGravity.SetBottomRight(origin);
        if (Game.ViewController.TilesInstantiated == "y") Game.Inicio.FruitsInPositionAfterRotate();
    }

    private void PlaceBehindBoard(Vector3 shade, Vector2 yellow, float plateDrop)
    {
        if (Difumin is { IsDestroyed: false } d) d.Transform.Position = shade;
        if (Game.Inicio.panelBoardYellow is not { IsDestroyed: false } y) return;
        y.Transform.Position = new Vector3(yellow, y.Transform.Position.Z);
        if (y.Find(BoardFrameLayout.YellowPlateName) is { } plate) plate.Transform.LocalPosition = new Vector3(0f, plateDrop, 0f);
    }
}
