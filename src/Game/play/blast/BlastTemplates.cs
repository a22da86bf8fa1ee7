using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Blast;

/// <summary>
/// The picture the blast copies: the green marker a fired power sends to the cherry-bomb meter, waiting hidden
/// in the scene as a template. The joker's turning sprite is the powers' own.
/// </summary>
internal static class BlastTemplates
{
    public const string MeterMarkerSprite = "EmeraldTarget";

    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var prefabs = game.ViewController.ExplosionPrefabs;
        prefabs[ViewController.MeterMarkerTemplate] = Template(scene, "meterMarker", MeterMarkerSprite, 0.4f);
    }

    private static SceneObject Template(Platform.Scene.Scene scene, string name, string sprite, float size)
    {
        var o = scene.CreateObject(name);
        o.AddComponent(new Sprite { SpriteName = sprite, Size = new Vector2(size), SortingOrder = 40 });
        o.SetActive(false);
        return o;
    }
}
