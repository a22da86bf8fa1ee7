using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The screen fit, the bars' chain and the re-layout after a fit under the names the controller answers to;
// each forwards to the game's owner.
public sealed partial class ViewController2
{
    // Filled by the scene builder.

    /// <summary>The top and bottom borders of the portrait board.</summary>
    public SceneObject? bordeTop, bordeBottom;

    /// <summary>The shade behind the board.</summary>
    public SceneObject? Difumin;

    /// <summary>The counters across the top of a portrait screen; landscape shows their twins in the side bar.</summary>
    public SceneObject? portraitCounters;

    public SceneObject? referenceBottMain, referenceBottMainL, referenceTopMain, referenceTopMainL;
    public SceneObject? referenceBott, referenceBottL, referenceTop;

    /// <summary>The holder of the side bar, kept on the screen's left edge; a scene's own side bar may stand without one.</summary>
    public SceneObject? SideBoardAnchor;

    /// <summary>The board frame's corners in portrait, and in landscape inside <see cref="PanelReferenceL"/>.</summary>
    public SceneObject? LeftUpAdjuster, RightDownAdjuster, LeftUpAdjusterLandScape, RightDownAdjusterLandScape;

    /// <summary>The landscape board frame, shifted sideways so the board ends near the right edge.</summary>
    public SceneObject? PanelReferenceL;

    /// <summary>The booster buttons the end-with-token and store hints point at, in each orientation.</summary>
    public SceneObject? Button_QVs_Pt, Button_QVs_Ln, Button_Store_Pt, Button_Store_Ln;

    // Screen fit
    public void ASF() => Game.ScreenFit.ASF();
    public void ASFL() => Game.ScreenFit.ASFL();
    internal Camera? BoardCamera => Game.ScreenFit.BoardCamera;
    internal bool CanFit(out Camera camera, out int width, out int height) => Game.ScreenFit.CanFit(out camera, out width, out height);
    internal static Vector2 Flat(Vector3 v) => ScreenFit.Flat(v);

    // The bars' chain and the board's place
    public const float BoardRow0Y = PanelChain.BoardRow0Y;
    public const float PortraitRow0Drop = PanelChain.PortraitRow0Drop, LandscapeRow0Drop = PanelChain.LandscapeRow0Drop;
    public const float LandscapeColumn0Inset = PanelChain.LandscapeColumn0Inset;
    public const float SideMeterGap = PanelChain.SideMeterGap, SideMeterEdgeRoom = PanelChain.SideMeterEdgeRoom;
    public const float SideMeterWidth = PanelChain.SideMeterWidth;
    public const int TabletMarginDivisor = PanelChain.TabletMarginDivisor, PhoneMarginDivisor = PanelChain.PhoneMarginDivisor;
    public const float SmallestSideBarScale = PanelChain.SmallestSideBarScale;

    public bool SideMeterOnSideBar => Game.PanelChain.SideMeterOnSideBar;
    public float SideBarShrink => Game.PanelChain.SideBarShrink;
    public void AdjustFruitsBoard() => Game.PanelChain.AdjustFruitsBoard();
    public void AdjustFruitsBoardL() => Game.PanelChain.AdjustFruitsBoardL();
    public void AdjustBottomBoardMain() => Game.PanelChain.AdjustBottomBoardMain();
    public void AdjustTopBoardMain() => Game.PanelChain.AdjustTopBoardMain();
    public void AdjustBottomBoard() => Game.PanelChain.AdjustBottomBoard();
    public void AdjustTopBoard() => Game.PanelChain.AdjustTopBoard();
    public void AdjustBottomBoardMainL() => Game.PanelChain.AdjustBottomBoardMainL();
    public void AdjustTopBoardMainL() => Game.PanelChain.AdjustTopBoardMainL();
    public void AdjustBottomBoardL() => Game.PanelChain.AdjustBottomBoardL();
    public void AdjustBottomBoardMainLX() => Game.PanelChain.AdjustBottomBoardMainLX();
    public void AdjustSideBoard() => Game.PanelChain.AdjustSideBoard();

    // The re-layout after a fit
    public const int WaterBombLevel = BoardReLayout.WaterBombLevel;
    public const float OnScreenX = BoardReLayout.OnScreenX;
    public static IReadOnlyList<BoardReLayout.CardSpot> CardSpots => BoardReLayout.CardSpots;
    public void AdjustVariosPanels() => Game.BoardReLayout.AdjustVariosPanels();
}
