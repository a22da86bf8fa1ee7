using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>
/// The pictures the blast copies: the green marker a fired power sends to the cherry-bomb meter, and the sun
/// that turns over the joker's cell while its bolts fly. Both wait hidden in the scene as templates.
/// </summary>
internal static class BlastTemplates
{
    public const string MeterMarkerSprite = "EmeraldTarget", TurningSunSprite = "moon_sunIcon";

    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var prefabs = game.ViewController.ExplosionPrefabs;
        prefabs[ViewController.MeterMarkerTemplate] = Template(scene, "meterMarker", MeterMarkerSprite, 0.4f);
        prefabs[ViewController.TurningSunTemplate] = Template(scene, "jokerSun", TurningSunSprite, 0.9f);
    }

    private static SceneObject Template(Platform.Scene.Scene scene, string name, string sprite, float size)
    {
        var o = scene.CreateObject(name);
        o.AddComponent(new Sprite { SpriteName = sprite, Size = new Vector2(size), SortingOrder = 40 });
        o.SetActive(false);
        return o;
    }
}
