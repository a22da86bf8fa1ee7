using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The board's item pools: every kind of piece that comes and goes many times a move (plain fruits, flowers,
// chocolate, the powers, the gems, the line-blast flash, the versus lawn tiles and the chat emoji) is copied
// ahead of time and reused. The always-present pools are built at start-up; the others at their first need.
public sealed partial class ViewController2
{
    public int pooledAmount = 20, pooledAmountPowers = 7, pooledAmountGems = 12;
    public const int LineBlastAmount = 36;
    /// <summary>The game needs it true: no taker's caller has a path for "no copy".</summary>
    public bool willGrow = true;

    public string isPoolEmojiIniciado = "n", isPoolDiamondIniciado = "n", isPoolRubiIniciado = "n", isPoolSapphireIniciado = "n",
        isPoolAmethystIniciado = "n", isPoolEmeraldIniciado = "n", isPoolBlackDiamondIniciado = "n";

    /// <summary>Gem templates, in the order diamond, rubi, sapphire, amethyst, emerald, blackDiamond.</summary>
    public SceneObject?[] magicTemplates = new SceneObject?[GemOrder.Length];

    private static readonly string[] GemOrder = { "diamond", "rubi", "sapphire", "amethyst", "emerald", "blackDiamond" };

    private readonly Dictionary<string, BoardItemPool> _pools = new();

    /// <summary>A pool by its list's name ("poolFruitsBlue", "poolTrebol" ...); null before its first build.</summary>
    public BoardItemPool? Pool(string listName) => _pools.GetValueOrDefault(listName);

    public IEnumerable<BoardItemPool> Pools => _pools.Values;

    public SceneObject? PoolOutBlue() => PoolOut("poolFruitsBlue");
    public SceneObject? PoolOutOrange() => PoolOut("poolFruitsOrange");
    public SceneObject? PoolOutRed() => PoolOut("poolFruitsRed");
    public SceneObject? PoolOutYellow() => PoolOut("poolFruitsYellow");
    public SceneObject? PoolOutWhite() => PoolOut("poolFruitsWhite");
    public SceneObject? PoolOutPurple() => PoolOut("poolFruitsPurple");
    public SceneObject? PoolOutGreen() => PoolOut("poolFruitsGreen");
    public SceneObject? PoolOutFlor() => PoolOut("poolFruitsFlor");
    public SceneObject? PoolOutChocolate() => PoolOut("poolFruitsChocolate");
    public SceneObject? PoolOutRayasBlue() => PoolOut("poolRayasBlue");
    public SceneObject? PoolOutRayasOrange() => PoolOut("poolRayasOrange");
    public SceneObject? PoolOutRayasRed() => PoolOut("poolRayasRed");
    public SceneObject? PoolOutRayasYellow() => PoolOut("poolRayasYellow");
    public SceneObject? PoolOutRayasWhite() => PoolOut("poolRayasWhite");
    public SceneObject? PoolOutFireCracker() => PoolOut("poolFireCracker");
    public SceneObject? PoolOutTrebol() => PoolOut("poolTrebol");
    public SceneObject? PoolOutJoker() => PoolOut("poolJoker");
    public SceneObject? PoolOutCherryBomb() => PoolOut("poolCherryBomb");
    public SceneObject? PoolOutQVFicha() => PoolOut("poolQVFicha");
    public SceneObject? PoolOutLineBlast() => PoolOut("poolLineBlast");
    public SceneObject? PoolOutLawn() => PoolOut("poolLawn");
    public SceneObject? PoolOutEmoji() => PoolOut("poolEmoji");
    public SceneObject? PoolOutDiamond() => PoolOut("poolFruitsDiamond");
    public SceneObject? PoolOutRubi() => PoolOut("poolFruitsRubi");
    public SceneObject? PoolOutSapphire() => PoolOut("poolFruitsSapphire");
    public SceneObject? PoolOutAmethyst() => PoolOut("poolFruitsAmethyst");
    public SceneObject? PoolOutEmerald() => PoolOut("poolFruitsEmerald");
    public SceneObject? PoolOutBlackDiamond() => PoolOut("poolFruitsBlackDiamond");

    /// <summary>A fruit by colour name ("flor" the flower); any other text takes a green fruit.</summary>
    public SceneObject? PoolOutFruit(string colorin) => colorin switch
    {
        "bean_blue" => PoolOutBlue(),
        "bean_white" => PoolOutWhite(),
        "bean_orange" => PoolOutOrange(),
        "bean_yellow" => PoolOutYellow(),
        "bean_red" => PoolOutRed(),
        "flor" => PoolOutFlor(),
        "bean_purple" => PoolOutPurple(),
        _ => PoolOutGreen(),
    };

    /// <summary>A gem of that kind ("diamond" ... "blackDiamond"); any other text takes a ruby.</summary>
    public SceneObject? PoolOutGem(string kind) => kind switch
    {
        "diamond" => PoolOutDiamond(),
        "sapphire" => PoolOutSapphire(),
        "amethyst" => PoolOutAmethyst(),
        "emerald" => PoolOutEmerald(),
        "blackDiamond" => PoolOutBlackDiamond(),
        _ => PoolOutRubi(),
    };

    public void InitializePoolPurple() { BuildPool("poolFruitsPurple"); isPoolPurpleIniciado = "y"; }
    public void InitializePoolGreen() { BuildPool("poolFruitsGreen"); isPoolGreenIniciado = "y"; }
    public void InitializePoolEmoji() { BuildPool("poolEmoji"); isPoolEmojiIniciado = "y"; }
    public void InitializePoolDiamond() { BuildPool("poolFruitsDiamond"); isPoolDiamondIniciado = "y"; }
    public void InitializePoolRubi() { BuildPool("poolFruitsRubi"); isPoolRubiIniciado = "y"; }
    public void InitializePoolSapphire() { BuildPool("poolFruitsSapphire"); isPoolSapphireIniciado = "y"; }
    public void InitializePoolAmethyst() { BuildPool("poolFruitsAmethyst"); isPoolAmethystIniciado = "y"; }
    public void InitializePoolEmerald() { BuildPool("poolFruitsEmerald"); isPoolEmeraldIniciado = "y"; }
    public void InitializePoolBlackDiamond() { BuildPool("poolFruitsBlackDiamond"); isPoolBlackDiamondIniciado = "y"; }

    partial void InitializePurplePools() => InitializePoolPurple();
    partial void InitializeGreenPools() => InitializePoolGreen();
    partial void InitializePoolLawn() { BuildPool("poolLawn"); isPoolLawnIniciado = "y"; }

    /// <summary>Where free copies wait: above column 0, twenty rows over the bottom row, behind the board plane.</summary>
    public System.Numerics.Vector3 PoolParkPosition => Game.ViewController.CellPosition(Constants.PoolRow, Constants.PoolCol);

    private SceneObject? PoolOut(string listName)
    {
        if (!_pools.TryGetValue(listName, out var pool) || !pool.IsBuilt)
        {
            Game.Log.Info($"{listName} was taken from before it was built; built now");
            pool = BuildPool(listName);
        }
        if (!willGrow && pool.FreeCount == 0) return null;
        return pool.Take(Game.Engine.Scenes.Active);
    }

    private BoardItemPool BuildPool(string listName)
    {
        var kind = PoolKind.Of(listName);
        var pool = PoolObject(kind);
        pool.Build(CountOf(kind), PoolParkPosition, Game.Engine.Scenes.Active);
        return pool;
    }

    private BoardItemPool PoolObject(PoolKind kind)
    {
        if (!_pools.TryGetValue(kind.ListName, out var pool))
            _pools[kind.ListName] = pool = new BoardItemPool(kind.ListName, () => TemplateOf(kind), Game.Log,
                kind.Stamped ? copy => StampForPool(copy, kind) : null, ReuseResetOf(kind));
        return pool;
    }

    private int CountOf(PoolKind kind) => kind.Count switch
    {
        PoolCount.Pieces => pooledAmount,
        PoolCount.Powers => pooledAmountPowers,
        PoolCount.Gems => pooledAmountGems,
        _ => LineBlastAmount,
    };

    private void StampForPool(SceneObject copy, PoolKind kind)
    {
        var shape = copy.GetComponent<Shape>() ?? copy.AddComponent(new Shape());
        shape.Assign(kind.Activated, kind.PowerType, kind.Color, Constants.PoolRow, Constants.PoolCol,
            Constants.PoolRow, Constants.PoolCol, BottomRightY + Constants.CandySize.Y * Constants.PoolRow);
    }
}
