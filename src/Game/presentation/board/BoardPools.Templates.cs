using System.Numerics;
using NukoFarm.Platform.Scene;
using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game.Presentation.Board;

// The templates of the pooled kinds that have no template elsewhere, and the reuse resets that give a
// 3D power or gem back its opaque look after a blast faded, flashed, turned or shrank it.
public sealed partial class BoardPools
{
    // The templates made here at their pool's first build.
    private SceneObject? pooledChocolate, pooledRayasBlue, pooledRayasOrange, pooledRayasRed, pooledRayasYellow, pooledRayasWhite,
        pooledFireCracker, pooledTrebol, pooledJoker, pooledCherryBomb, pooledQVFicha, pooledLineBlast, pooledLawn, pooledEmojis;

    /// <summary>Gem templates, in the order diamond, rubi, sapphire, amethyst, emerald, blackDiamond; a board's builder may lay its own.</summary>
    public SceneObject?[] magicTemplates { get; } = new SceneObject?[GemOrder.Length];

    private static readonly string[] GemOrder = { "diamond", "rubi", "sapphire", "amethyst", "emerald", "blackDiamond" };

    private SceneObject? TemplateOf(PoolKind kind)
    {
        var vc = _game.ViewController;
        switch (kind.ListName)
        {
            case "poolFruitsChocolate": return pooledChocolate ??= FlatTemplate(kind);
            case "poolRayasBlue": return pooledRayasBlue ??= StripedPowerTemplate(kind);
            case "poolRayasOrange": return pooledRayasOrange ??= StripedPowerTemplate(kind);
            case "poolRayasRed": return pooledRayasRed ??= StripedPowerTemplate(kind);
            case "poolRayasYellow": return pooledRayasYellow ??= StripedPowerTemplate(kind);
            case "poolRayasWhite": return pooledRayasWhite ??= StripedPowerTemplate(kind);
            case "poolFireCracker": return pooledFireCracker ??= vc.PowerPoolTemplate("firecracker");
            case "poolTrebol": return pooledTrebol ??= vc.PowerPoolTemplate("trebol");
            case "poolJoker": return pooledJoker ??= vc.PowerPoolTemplate("Joker");
            case "poolCherryBomb": return pooledCherryBomb ??= vc.PowerPoolTemplate("cherryBomb");
            case "poolQVFicha": return pooledQVFicha ??= vc.PowerPoolTemplate("tiger");
            case "poolLineBlast": return pooledLineBlast ??= SpriteTemplate("lineBlast", 3);
            // The lawn copies keep their template's name; the layer that flies to the goal is the board's own lawn picture.
            case "poolLawn": return pooledLawn ??= SpriteTemplate("GrassVs", 1, "grass1");
            case "poolEmoji": return pooledEmojis ??= SpriteTemplate("emoji", 10);
        }
        int gem = Array.IndexOf(GemOrder, kind.Color);
        if (gem >= 0) return magicTemplates[gem] ??= ModelTemplate(kind);
        return vc.FruitTemplateOf(kind.TemplateKind);
    }

    // The powers' pools copy the powers' own templates, drawn flat, so the pictures the sprite identification
    // reads back are the ones the makers use.
    private SceneObject StripedPowerTemplate(PoolKind kind) =>
        _game.ViewController.StripedTemplate(PowerTemplateTables.StripedSlot("striped", kind.Color));

    private Action<SceneObject>? ReuseResetOf(PoolKind kind) => kind.ListName switch
    {
        "poolTrebol" => ResetClover,
        "poolCherryBomb" or "poolQVFicha" or "poolRayasBlue" or "poolRayasOrange" or "poolRayasRed"
            or "poolRayasYellow" or "poolRayasWhite" => ResetFlatPower,
        "poolFruitsDiamond" => copy => Materials.Diamond_Fade.ApplyTo(ModelPart(copy)),
        "poolFruitsRubi" => copy => Materials.Rubi_Fade.ApplyTo(ModelPart(copy)),
        "poolFruitsSapphire" => copy => Materials.Sapphire_Fade.ApplyTo(ModelPart(copy)),
        "poolFruitsAmethyst" => copy => Materials.Amethyst_Fade.ApplyTo(ModelPart(copy)),
        "poolFruitsEmerald" => copy => Materials.Emerald_Fade.ApplyTo(ModelPart(copy)),
        "poolFruitsBlackDiamond" => ResetBlackDiamond,
        _ => null,
    };

    private static void ResetFlatPower(SceneObject copy)
    {
        copy.Transform.LocalScale = Vector3.One;
        if (copy.GetComponent<Sprite>() is { } sprite) sprite.Color = sprite.Color with { A = 1f };
        // A power drawn in 3D fades through its model.
        ResetModels(copy);
    }

    /// <summary>A reused clover shows its top again, which its last firing hid.</summary>
    private void ResetClover(SceneObject copy)
    {
        ResetFlatPower(copy);
        _game.ItemFades.CloverTop(copy)?.SetActive(true);
    }

    // Walked in place: a pooled power is reset each time it is taken.
    private static void ResetModels(SceneObject o)
    {
        if (o.IsDestroyed) return;
        for (int i = 0; i < o.ComponentCount; i++)
            if (o.GetComponentAt(i) is Model3D model)
            {
                model.MaterialAlpha = 1f;
                model.Glow = 0f;
            }
        for (int i = 0; i < o.ChildCount; i++) ResetModels(o.GetChild(i));
    }

    private PowerMaterials Materials => _game.PowerMaterials;

    private void ResetBlackDiamond(SceneObject copy)
    {
        if (ModelPart(copy) is not { } model) return;
        Materials.BlackDiamond_Fade.ApplyTo(model);
        for (int i = 0; i < 2 && i < model.ChildCount; i++) Materials.BlackDiamond_Fade.ApplyTo(model.GetChild(i));
    }

    private static SceneObject? ModelPart(SceneObject copy) => copy.ChildCount > 0 ? copy.GetChild(0) : null;

    /// <summary>A flat piece: its picture on the root, a collider, its record, and the selection marker as child 0.</summary>
    private static SceneObject FlatTemplate(PoolKind kind)
    {
        var template = PieceRoot(kind);
        ViewController.AddSelectionRing(template);
        return template;
    }

    private static SceneObject PieceRoot(PoolKind kind)
    {
        var template = new SceneObject(kind.TemplateKind);
        template.AddComponent(new Sprite { SpriteName = kind.TemplateKind, Size = ViewController.PieceSize });
        template.AddComponent(new Collider2D { Size = Constants.CandySize });
        template.AddComponent(new Shape { Color = kind.Color, PowerType = kind.PowerType, Activated = kind.Activated });
        return template;
    }

    /// <summary>A gem: its record and collider on the root, and its model as child 0 with the parts its reset addresses.</summary>
    private SceneObject ModelTemplate(PoolKind kind)
    {
        var template = PieceRoot(kind);
        _game.ItemFades.LayModel(template);
        return template;
    }

    private static SceneObject SpriteTemplate(string name, int sortingOrder, string? picture = null)
    {
        var template = new SceneObject(name);
        template.AddComponent(new Sprite { SpriteName = picture ?? name, Size = ViewController.PieceSize, SortingOrder = sortingOrder });
        return template;
    }
}
