using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The board's piece pools: plain fruits, flowers and gems are taken from a pool and go back to it, so the
// board does not make and destroy objects at every match. A pooled piece waits inactive off the board,
// stamped for the pool cell. A pool grows by a copy of its kind's template when it has no free piece.
public sealed partial class ViewController2
{
    /// <summary>Gem templates, in the order diamond, rubi, sapphire, amethyst, emerald, blackDiamond.</summary>
    public SceneObject?[] magicTemplates = new SceneObject?[GemOrder.Length];

    /// <summary>"y" while soil pieces stand on the board; a soil piece leaving it has its neighbours re-tiled.</summary>
    public string isTierraPresent = "n";

    private static readonly string[] GemOrder = { "diamond", "rubi", "sapphire", "amethyst", "emerald", "blackDiamond" };
    private static readonly Vector3 ParkedPosition = new(-20f, 20f, 0f);

    // Pools by kind and power: a piece comes back only to the pool it was taken from, powers to their own.
    private readonly Dictionary<(string Color, string Power), List<SceneObject>> _pools = new();

    public SceneObject? PoolOutBlue() => PoolOutFruit("bean_blue");
    public SceneObject? PoolOutWhite() => PoolOutFruit("bean_white");
    public SceneObject? PoolOutOrange() => PoolOutFruit("bean_orange");
    public SceneObject? PoolOutYellow() => PoolOutFruit("bean_yellow");
    public SceneObject? PoolOutRed() => PoolOutFruit("bean_red");
    public SceneObject? PoolOutPurple() => PoolOutFruit("bean_purple");
    public SceneObject? PoolOutGreen() => PoolOutFruit("bean_green");
    public SceneObject? PoolOutFlor() => PoolOutFruit("flor");

    /// <summary>
    /// An inactive plain piece of the colour ("flor" for a flower; any other text takes the green pool);
    /// null, with a log line, when the pool is empty and there is no template to copy.
    /// </summary>
    public SceneObject? PoolOutFruit(string colour)
    {
        if (!PieceKinds.IsFruitColour(colour) && colour != "flor") colour = "bean_green";
        return PoolOut(colour, Game.ViewController.FruitTemplateOf(colour));
    }

    public SceneObject? PoolOutDiamond() => PoolOutGem("diamond");
    public SceneObject? PoolOutRubi() => PoolOutGem("rubi");
    public SceneObject? PoolOutSapphire() => PoolOutGem("sapphire");
    public SceneObject? PoolOutAmethyst() => PoolOutGem("amethyst");
    public SceneObject? PoolOutEmerald() => PoolOutGem("emerald");
    public SceneObject? PoolOutBlackDiamond() => PoolOutGem("blackDiamond");

    /// <summary>A gem of that kind, its model fully opaque again.</summary>
    public SceneObject? PoolOutGem(string kind)
    {
        int index = Array.IndexOf(GemOrder, kind);
        var gem = PoolOut(kind, index >= 0 ? magicTemplates[index] : null);
        if (gem is not null) Game.SenraFunc.alpha1_3D(gem);
        return gem;
    }

    /// <summary>
    /// Takes a piece off the board: a pooled kind is parked in its pool, anything else is destroyed, and
    /// its cell is emptied. A missing piece, or one its cell no longer holds, is left alone.
    /// </summary>
    public void DestroyRegOrFruitPool(SceneObject? piece)
    {
        if (piece is null || !piece.Exists || piece.GetComponent<Shape>() is not { } s) return;
        var board = Game.FruitsArray;
        if (s.Row is < 0 or >= Constants.Rows || s.Column is < 0 or >= Constants.Columns || board[s.Row, s.Column] != piece)
        {
            Game.Log.Warn($"DestroyRegOrFruitPool: '{piece.Name}' is not on its cell {s.Row},{s.Column}; left alone");
            return;
        }
        bool pooled = Game.SenraFunc.isIteminPool(s.Row, s.Column) == "y";
        if (!pooled && s.Color == "tierra" && isTierraPresent == "y")
        {
            s.Color = "none";
            Game.SenraFunc.reOrderTierra();
        }
        board[s.Row, s.Column] = null;
        if (pooled) Park(piece, s);
        else piece.Destroy();
    }

    private SceneObject? PoolOut(string color, SceneObject? template)
    {
        var pool = PoolFor(color, "none");
        foreach (var piece in pool)
            if (piece.Exists && !piece.ActiveSelf && piece.GetComponent<Shape>()?.Row == Constants.PoolRow) return piece;
        if (template is null)
        {
            Game.Log.Error($"the pool of \"{color}\" is empty and has no template to copy");
            return null;
        }
        var copy = SceneObject.Instantiate(template, scene: Game.Engine.Scenes.Active);
        if (copy.GetComponent<Shape>() is null) copy.AddComponent(new Shape());
        copy.GetComponent<Shape>()!.Assign("n", "none", color, Constants.PoolRow, Constants.PoolCol,
            Constants.PoolRow, Constants.PoolCol, template.GetComponent<Shape>()?.PosY ?? 0f);
        copy.Transform.Position = ParkedPosition;
        copy.SetActive(false);
        pool.Add(copy);
        return copy;
    }

    private void Park(SceneObject piece, Shape s)
    {
        s.Assign("n", string.IsNullOrEmpty(s.PowerType) ? "none" : s.PowerType, s.Color ?? "none",
            Constants.PoolRow, Constants.PoolCol, Constants.PoolRow, Constants.PoolCol, s.PosY);
        piece.Transform.Position = ParkedPosition;
        piece.Transform.LocalScale = Vector3.One;
        Game.ViewController.SetPieceOpacity(piece, 1f);
        piece.SetActive(false);
        var pool = PoolFor(s.Color!, s.PowerType!);
        if (!pool.Contains(piece)) pool.Add(piece);
    }

    private List<SceneObject> PoolFor(string color, string power)
    {
        if (!_pools.TryGetValue((color, power), out var pool)) _pools[(color, power)] = pool = new List<SceneObject>();
        return pool;
    }
}
