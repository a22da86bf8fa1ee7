using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Layout;

/// <summary>
/// Each edition's border around the board, one frame per edition in its own colour; the start-up and the
/// edition switches show exactly the running edition's. On the main menu it is the backdrop the menu stands on.
/// Round the border lies the edition's water: GlimRow's own, the others' blue, shown by the start-up.
/// </summary>
public static class EditionBorders
{
    public static readonly Vector2 Size = new(6.2f, 6.9f);
    public static readonly Rgba NukoFarm = new(0.55f, 0.34f, 0.16f, 1f);
    public static readonly Rgba GlimRow = new(0.30f, 0.45f, 0.75f, 1f);
    public static readonly Rgba Pardolo = new(0.62f, 0.30f, 0.52f, 1f);
    private const int BorderOrder = -9, WaterOrder = -10;
    /// <summary>How far the water reaches beyond the border left and right; above and below lie the bars.</summary>
    public const float WaterMargin = 0.35f;
    public const string WaterSprite = "Fondos/fondoWater", WaterSpriteQV = "Fondos/fondoWaterQV";

    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var senra = game.SenraFunc;
        senra.Borde_Nuko_Farm = SceneObject.Live(senra.Borde_Nuko_Farm) ?? Border(game, scene, "Borde_Nuko_Farm", NukoFarm);
        senra.Borde_GlimRow = SceneObject.Live(senra.Borde_GlimRow) ?? Border(game, scene, "Borde_GlimRow", GlimRow);
        senra.Borde_Pardolo = SceneObject.Live(senra.Borde_Pardolo) ?? Border(game, scene, "Borde_Pardolo", Pardolo);
        var inicio = game.Inicio;
        inicio.fondoWater = SceneObject.Live(inicio.fondoWater) ?? Water(game, scene, "fondoWater", WaterSprite);
        inicio.fondoWaterQV = SceneObject.Live(inicio.fondoWaterQV) ?? Water(game, scene, "fondoWaterQV", WaterSpriteQV);
    }

    private static SceneObject Water(NukoGame game, Platform.Scene.Scene scene, string name, string sprite)
    {
        var water = scene.CreateObject(name);
        water.AddComponent(new Image { SpriteName = sprite, Size = Size + new Vector2(2 * WaterMargin, 0), SortingOrder = WaterOrder });
        water.AddComponent(new FramesTheBoard(game));
        water.SetActive(false);
        return water;
    }

    private static SceneObject Border(NukoGame game, Platform.Scene.Scene scene, string name, Rgba colour)
    {
        var border = scene.CreateObject(name);
        border.AddComponent(new Image { Size = Size, Color = colour, SortingOrder = BorderOrder });
        border.AddComponent(new FramesTheBoard(game));
        border.SetActive(false);
        return border;
    }

    /// <summary>The board's centre while a level is on screen, else the middle of the view, where the menus stand on it.</summary>
    public static Vector2 PlaceFor(NukoGame game)
    {
        var vc = game.ViewController;
        if (vc.PanelForGames is { IsDestroyed: false, ActiveSelf: true })
            return new Vector2(vc.BottomRight.X + 4 * Constants.CandySize.X, vc.BottomRight.Y + 4 * Constants.CandySize.Y);
        return vc.cam is { IsDestroyed: false } cam ? new Vector2(cam.Transform.Position.X, cam.Transform.Position.Y) : Vector2.Zero;
    }

    /// <summary>Keeps the border round the board wherever the fit puts it: in landscape the board stands right of the middle.</summary>
    private sealed class FramesTheBoard(NukoGame game) : Behaviour
    {
        public override void Update()
        {
            var at = PlaceFor(game);
            var p = Owner.Transform.Position;
            if (p.X != at.X || p.Y != at.Y) Owner.Transform.Position = new Vector3(at, p.Z);
        }
    }
}
