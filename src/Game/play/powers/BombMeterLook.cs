using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Powers;

/// <summary>
/// How the cherry-bomb meter looks when the scene brings none: each of its eight images is the cherry bomb
/// with a row of six lights, none lit for the empty image, one more for each step and all of them golden for
/// the full meter. The portrait set lies under the board between the goal button and the coin counter, its
/// lights leading up to the bomb from the left; the side set to the right of the board.
/// </summary>
internal static class BombMeterLook
{
    public static readonly Vector3 PortraitPlace = new(0.62f, -3.75f, -0.5f), SidePlace = new(4.1f, 2.3f, -0.5f);

    private const int Lights = 6;
    private const float LightGap = 0.26f, RowLightGap = 0.2f, LightSize = 0.2f, BombSize = 0.62f, FullBombSize = 0.78f;
    private const int Order = 12;
    private static readonly Rgba Unlit = new(0.22f, 0.16f, 0.1f, 0.9f), Lit = new(0.45f, 0.86f, 0.3f, 1f), Golden = new(1f, 0.84f, 0.2f, 1f);

    /// <summary>The set's root and its images in order: empty, steps 0 to 5, full.</summary>
    public static SceneObject[] Build(Platform.Scene.Scene scene, SceneObject? parent, string rootName, Vector3 place, bool vertical)
    {
        var root = scene.CreateObject(rootName, parent);
        root.Transform.Position = place;
        var images = new SceneObject[8];
        string suffix = vertical ? "S" : "";
        for (int i = 0; i < images.Length; i++)
        {
            string name = i switch { 0 => "bomb00green", 7 => "bomb6green", _ => "bomb" + (i - 1) + "green" } + suffix;
            bool full = i == 7;
            var image = scene.CreateObject(name, root);
            image.Transform.Position = place;
            image.AddComponent(new Sprite { SpriteName = "cherryBomb", Size = new Vector2(full ? FullBombSize : BombSize), SortingOrder = Order, Color = CherryBombMeter.RestTint });
            for (int light = 0; light < Lights; light++)
            {
                var dot = scene.CreateObject("light" + light, image);
                var offset = vertical ? new Vector3(0f, -0.5f - LightGap * (Lights - 1 - light), 0f) : new Vector3(-0.45f - RowLightGap * (Lights - 1 - light), 0f, 0f);
                dot.Transform.Position = place + offset;
                dot.AddComponent(new Sprite
                {
                    SpriteName = "selected", Size = new Vector2(LightSize), SortingOrder = Order + 1,
                    Color = full ? Golden : light < i ? Lit : Unlit,
                });
            }
            image.SetActive(false);
            images[i] = image;
        }
        return images;
    }
}
