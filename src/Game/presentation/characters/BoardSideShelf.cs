using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Characters;

/// <summary>
/// The holder of the models beside the board. It is hidden on the main menu, where the menu's own character
/// stands and the pair beside the empty board would stand over the menu. In a level it moves and scales the
/// models that stand (one, or two in versus) into the screen's free corner, so that they stand whole and over
/// no counter, button or cell: in portrait right of the booster buttons and under the coin counter, in
/// landscape in the band between the side bar and the board. The corner is measured anew each frame, so the
/// pair follows a resized window.
/// </summary>
public sealed class BoardSideShelf : Behaviour
{
    public ViewController? vc;
    public SceneObject? Shelf;
    /// <summary>World units per unit of the models' own places, as the models were placed.</summary>
    public float Units = 1f;

    /// <summary>A model's width against its height in its widest pose: arms spread in a jump or a cheer.</summary>
    public const float ModelWidthShare = 0.9f;
    /// <summary>A model's reach above its height: ears, hats, hair buns and raised hands.</summary>
    public const float ModelTopShare = 1.2f;
    /// <summary>The pair stands this share of the corner's height tall at most, in landscape.</summary>
    public const float LandscapeHeightShare = 0.62f;
    /// <summary>World units kept free round the pair.</summary>
    public const float Margin = 0.08f;

    public override void LateUpdate()
    {
        if (vc is null || Shelf is not { IsDestroyed: false }) return;
        bool shown = vc.animationStage != "menu";
        if (Shelf.ActiveSelf != shown) Shelf.SetActive(shown);
        if (shown) Fit();
    }

    private void Fit()
    {
        var game = vc!.Game;
        var vc2 = game.ViewController2;
        bool landscape = vc.orientacionSystem == "Landscape";
        var standing = (landscape ? new[] { vc2.Vroid_Lnd, vc2.Vroid_LndVs } : new[] { vc2.Vroid_Port, vc2.Vroid_PortVs })
            .Where(m => m is { IsDestroyed: false, ActiveSelf: true } && m.Parent == Shelf).Cast<SceneObject>().ToList();
        if (standing.Count == 0 || vc.cam?.GetComponent<Camera>() is not { } camera) return;
        var screen = game.Engine.ScreenSize;
        if (screen.X <= 0 || screen.Y <= 0 || vc.xPosFruits.Length < 9 || vc.yPosFruits.Length < 9) return;
        if ((landscape ? LandscapeCorner(camera, screen) : PortraitCorner(camera, screen)) is not { } corner) return;

        // The pair's box in the shelf's own units: each model from its feet up, at its home place.
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var model in standing)
        {
            var side = model.GetComponent<BoardSideCharacter>();
            var feet = side is not null && side.originalPos != Vector3.Zero ? side.originalPos : model.Transform.LocalPosition;
            float height = (CharacterLooks.Of(side?.Character ?? "")?.Height ?? 1f) * model.Transform.LocalScale.Y;
            float half = height * ModelWidthShare / 2;
            (left, right, bottom, top) = (MathF.Min(left, feet.X - half), MathF.Max(right, feet.X + half), MathF.Min(bottom, feet.Y), MathF.Max(top, feet.Y + height * ModelTopShare));
        }
        float width = right - left, tall = top - bottom;
        if (width <= 0 || tall <= 0) return;
        float cornerWidth = corner.Max.X - corner.Min.X, cornerHeight = corner.Max.Y - corner.Min.Y;
        if (cornerWidth <= 0 || cornerHeight <= 0) return;
        float scale = MathF.Min(cornerWidth / width, (landscape ? LandscapeHeightShare : 1f) * cornerHeight / tall);
        var at = new Vector3((corner.Min.X + corner.Max.X) / 2 - scale * (left + right) / 2, corner.Min.Y - scale * bottom, Shelf!.Transform.Position.Z);
        if (landscape) at.Y += (cornerHeight - scale * tall) * 0.25f;
        Shelf.Transform.Position = at;
        Shelf.Transform.LocalScale = new Vector3(scale);
    }

    private readonly record struct Corner(Vector2 Min, Vector2 Max);

    private float BoardLeft => vc!.xPosFruits[0] - CellHalf;
    private float BoardBottom => MathF.Min(vc!.yPosFruits[0], vc.yPosFruits[8]) - CellHalf;
    private float CellHalf => MathF.Abs(vc!.xPosFruits[1] - vc.xPosFruits[0]) / 2;

    private static (Vector2 Min, Vector2 Max) Visible(Camera camera, Vector2 screen) =>
        (camera.ScreenToWorld(new Vector2(0, screen.Y), screen), camera.ScreenToWorld(new Vector2(screen.X, 0), screen));

    private Corner? PortraitCorner(Camera camera, Vector2 screen)
    {
        var (low, high) = Visible(camera, screen);
        float x = low.X + Margin, y = BoardBottom - Margin;
        // Right of the booster buttons (or of the menu button before they come), under the coin counter.
        foreach (var button in new[] { vc!.Game.ButtonsPulseManager.MenuButton, vc.GavelButton, vc.QV_Button, vc.Cherry_Button })
            if (Area(button, camera, screen) is { } area) x = MathF.Max(x, area.Max.X + Margin);
        if (Area(vc.Coins_Button, camera, screen) is { } coins) y = MathF.Min(y, coins.Min.Y - Margin);
        return new Corner(new Vector2(x, low.Y + Margin), new Vector2(high.X - Margin, y));
    }

    private Corner? LandscapeCorner(Camera camera, Vector2 screen)
    {
        var (low, high) = Visible(camera, screen);
        float x = low.X + Margin;
        var bar = vc!.Game.ViewController2.PanelSideBoard?.Find(BoardFrameLayout.SideBarPlateName);
        if (Area(bar, camera, screen) is { } side) x = MathF.Max(x, side.Max.X + Margin);
        return new Corner(new Vector2(x, low.Y + Margin), new Vector2(BoardLeft - Margin, high.Y - Margin));
    }

    /// <summary>A shown plate's box in world units: a world picture by its own size, a screen-layer one through the camera.</summary>
    private static (Vector2 Min, Vector2 Max)? Area(SceneObject? plate, Camera camera, Vector2 screen)
    {
        if (plate is not { IsDestroyed: false, ActiveInHierarchy: true }) return null;
        Vector2? size = plate.GetComponent<Image>()?.Size ?? plate.GetComponent<Sprite>()?.Size;
        if (size is not { } s) return null;
        var scale = plate.Transform.LossyScale;
        var at = plate.Transform.Position;
        var a = new Vector2(at.X - s.X * scale.X / 2, at.Y - s.Y * scale.Y / 2);
        var b = new Vector2(at.X + s.X * scale.X / 2, at.Y + s.Y * scale.Y / 2);
        for (var p = plate; p is not null; p = p.Parent)
            if (p.GetComponent<Canvas>() is { } canvas)
            {
                a = camera.ScreenToWorld(CanvasMapping.ToScreen(canvas, a, screen), screen);
                b = camera.ScreenToWorld(CanvasMapping.ToScreen(canvas, b, screen), screen);
                break;
            }
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
