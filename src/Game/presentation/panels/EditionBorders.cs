using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>
/// Each edition's border around the board, one frame per edition in its own colour; the start-up and the
/// edition switches show exactly the running edition's.
/// </summary>
public static class EditionBorders
{
    public static readonly Vector2 Size = new(6.2f, 6.9f);
    public static readonly Rgba NukoFarm = new(0.55f, 0.34f, 0.16f, 1f);
    public static readonly Rgba GlimRow = new(0.30f, 0.45f, 0.75f, 1f);
    public static readonly Rgba Pardolo = new(0.62f, 0.30f, 0.52f, 1f);
    private const int BorderOrder = -9;

    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var senra = game.SenraFunc;
        senra.Borde_Nuko_Farm ??= Border(scene, "Borde_Nuko_Farm", NukoFarm);
        senra.Borde_GlimRow ??= Border(scene, "Borde_GlimRow", GlimRow);
        senra.Borde_Pardolo ??= Border(scene, "Borde_Pardolo", Pardolo);
    }

    private static SceneObject Border(Platform.Scene.Scene scene, string name, Rgba colour)
    {
        var border = scene.CreateObject(name);
        border.AddComponent(new Image { Size = Size, Color = colour, SortingOrder = BorderOrder });
        border.SetActive(false);
        return border;
    }
}
