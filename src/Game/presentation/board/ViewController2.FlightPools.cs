using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The pools of the pieces that fly to the goals: lawn pieces and striped powers of a colour, and the way back
// into a pool for a piece that flew without standing on a cell.
public sealed partial class ViewController2
{
    /// <summary>The kind of a lawn piece.</summary>
    public const string LawnKind = "lawn";
    public const string LawnSprite = "tile_sugar2";

    private SceneObject? _lawnTemplate;

    /// <summary>An inactive lawn piece; the first one is made from its picture.</summary>
    public SceneObject? PoolOutLawn() => PoolOut(LawnKind, _lawnTemplate ??= PictureTemplate("lawn", LawnSprite));

    public SceneObject? PoolOutRayasRed() => PoolOutRayas("bean_red");
    public SceneObject? PoolOutRayasOrange() => PoolOutRayas("bean_orange");
    public SceneObject? PoolOutRayasWhite() => PoolOutRayas("bean_white");
    public SceneObject? PoolOutRayasYellow() => PoolOutRayas("bean_yellow");
    public SceneObject? PoolOutRayasBlue() => PoolOutRayas("bean_blue");

    /// <summary>A striped power of the colour for a goal flight: red, orange, white and yellow have their own, every other colour flies blue.</summary>
    public SceneObject? PoolOutRayas(string colour)
    {
        if (colour is not ("bean_red" or "bean_orange" or "bean_white" or "bean_yellow")) colour = "bean_blue";
        var pool = PoolFor(colour, "striped");
        foreach (var piece in pool)
            if (piece.Exists && !piece.ActiveSelf) return piece;
        var template = Game.ViewController.FruitTemplateOf(colour);
        if (template is null)
        {
            Game.Log.Error($"no fruit template of \"{colour}\" to make a flying striped power from");
            return null;
        }
        var copy = SceneObject.Instantiate(template, scene: Game.Engine.Scenes.Active);
        var shape = copy.GetComponent<Shape>() ?? copy.AddComponent(new Shape());
        shape.Assign("n", "striped", colour, Constants.PoolRow, Constants.PoolCol, Constants.PoolRow, Constants.PoolCol, 0f);
        if (copy.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = StripedSprite(colour);
        copy.SetActive(false);
        pool.Add(copy);
        return copy;
    }

    private static string StripedSprite(string colour) => colour + "S";

    /// <summary>A piece that flew back into its pool: parked, inactive, full size and fully shown.</summary>
    public void ReturnToPool(SceneObject piece)
    {
        if (!piece.Exists || piece.GetComponent<Shape>() is not { } s) return;
        Park(piece, s);
    }

    private SceneObject PictureTemplate(string name, string sprite)
    {
        var template = new SceneObject(name);
        template.AddComponent(new Sprite { SpriteName = sprite, Size = ViewController.PieceSize, SortingOrder = 30 });
        template.AddComponent(new Shape());
        template.SetActive(false);
        return template;
    }
}
