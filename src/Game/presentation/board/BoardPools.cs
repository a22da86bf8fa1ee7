using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Play.Powers.PowerVocabulary;

namespace NukoFarm.Game.Presentation.Board;

/// <summary>
/// The board's item pools: every kind of piece that comes and goes many times a move (plain fruits, flowers,
/// chocolate, the powers, the gems, the line-blast flash, the versus lawn tiles and the chat emoji) is copied
/// ahead of time and reused. Start-up builds the always-present pools and marks the others to be built at
/// their first need; the level load hides blue fruits left outside the board's rows.
/// </summary>
public sealed partial class BoardPools
{
    public const int LineBlastAmount = 36;

    private readonly NukoGame _game;
    private readonly Dictionary<string, BoardItemPool> _pools = new();

    public BoardPools(NukoGame game) => _game = game;

    public int pooledAmount { get; } = 20;
    public int pooledAmountPowers { get; } = 7;
    public int pooledAmountGems { get; } = 12;
    /// <summary>The game needs it true: no taker's caller has a path for "no copy".</summary>
    public bool willGrow { get; } = true;

    /// <summary>"y" once the pool of that kind is built; a built pool stays for the scene's life.</summary>
    public string isPoolPurpleIniciado { get; private set; } = "n";
    public string isPoolGreenIniciado { get; private set; } = "n";
    public string isPoolLawnIniciado { get; private set; } = "n";
    public string isPoolEmojiIniciado { get; private set; } = "n";
    public string isPoolDiamondIniciado { get; private set; } = "n";
    public string isPoolRubiIniciado { get; private set; } = "n";
    public string isPoolSapphireIniciado { get; private set; } = "n";
    public string isPoolAmethystIniciado { get; private set; } = "n";
    public string isPoolEmeraldIniciado { get; private set; } = "n";
    public string isPoolBlackDiamondIniciado { get; private set; } = "n";

    /// <summary>A pool by its list's name ("poolFruitsBlue", "poolTrebol" ...); null before its first build.</summary>
    public BoardItemPool? Pool(string listName) => _pools.GetValueOrDefault(listName);

    public IEnumerable<BoardItemPool> Pools => _pools.Values;

    /// <summary>
    /// Builds the always-present pools (a second run only tops up their free copies, so pieces on the board
    /// keep their pools) and sets the ten started flags of the pools built on first need to "n".
    /// </summary>
    public void InitializePools()
    {
        _game.ViewController.BuildLevelObjects();
        _game.InBoardCharacters.MakeCharacterModels();
        foreach (var kind in PoolKind.Table)
            if (kind.AtStartUp) BuildPool(kind.ListName);
        isPoolPurpleIniciado = isPoolGreenIniciado = isPoolLawnIniciado = isPoolEmojiIniciado = "n";
        isPoolDiamondIniciado = isPoolRubiIniciado = isPoolSapphireIniciado = isPoolAmethystIniciado = "n";
        isPoolEmeraldIniciado = isPoolBlackDiamondIniciado = "n";
    }

    public void InitializePoolPurple() { BuildPool("poolFruitsPurple"); isPoolPurpleIniciado = "y"; }
    public void InitializePoolGreen() { BuildPool("poolFruitsGreen"); isPoolGreenIniciado = "y"; }
    public void InitializePoolLawn() { BuildPool("poolLawn"); isPoolLawnIniciado = "y"; }
    public void InitializePoolEmoji() { BuildPool("poolEmoji"); isPoolEmojiIniciado = "y"; }
    public void InitializePoolDiamond() { BuildPool("poolFruitsDiamond"); isPoolDiamondIniciado = "y"; }
    public void InitializePoolRubi() { BuildPool("poolFruitsRubi"); isPoolRubiIniciado = "y"; }
    public void InitializePoolSapphire() { BuildPool("poolFruitsSapphire"); isPoolSapphireIniciado = "y"; }
    public void InitializePoolAmethyst() { BuildPool("poolFruitsAmethyst"); isPoolAmethystIniciado = "y"; }
    public void InitializePoolEmerald() { BuildPool("poolFruitsEmerald"); isPoolEmeraldIniciado = "y"; }
    public void InitializePoolBlackDiamond() { BuildPool("poolFruitsBlackDiamond"); isPoolBlackDiamondIniciado = "y"; }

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

    /// <summary>A striped power of the colour for a goal flight: red, orange, white and yellow have their own, every other colour flies blue.</summary>
    public SceneObject? PoolOutRayas(string colour) => colour switch
    {
        "bean_red" => PoolOutRayasRed(),
        "bean_orange" => PoolOutRayasOrange(),
        "bean_white" => PoolOutRayasWhite(),
        "bean_yellow" => PoolOutRayasYellow(),
        _ => PoolOutRayasBlue(),
    };

    /// <summary>
    /// A striped fruit or potion of the colour, in state "naciendo": a row-striped fruit of a pooled colour comes
    /// from its pool; a column-striped fruit, a potion or a striped fruit of another colour has no pool and is a
    /// new copy of its template, destroyed when it leaves the board.
    /// </summary>
    public SceneObject? PoolOutColouredPower(string colour, string powerType, SceneObject template)
    {
        var piece = powerType == Striped && colour is "bean_blue" or "bean_orange" or "bean_red" or "bean_yellow" or "bean_white"
            ? PoolOutRayas(colour)
            : SceneObject.Instantiate(template, scene: _game.Engine.Scenes.Active);
        if (piece?.GetComponent<Shape>() is { } s) s.Activated = Naciendo;
        return piece;
    }

    /// <summary>Where free copies wait: above column 0, twenty rows over the bottom row, behind the board plane.</summary>
    public System.Numerics.Vector3 PoolParkPosition => _game.ViewController.CellPosition(Constants.PoolRow, Constants.PoolCol);

    /// <summary>Hides every blue fruit copy below the bottom row (by more than 0.3) or at or above 0.3 over the top row.</summary>
    public void BlueBerryOutOfBoard()
    {
        if (Pool("poolFruitsBlue") is not { } pool) return;
        var vc = _game.ViewController;
        float y0 = vc.yPosFruits[0], y8 = vc.yPosFruits[Constants.Rows - 1];
        var copies = pool.Copies;
        for (int index = 0; index < copies.Count; index++)
        {
            var copy = copies[index];
            if (copy.IsDestroying || copy.IsDestroyed) continue;
            float y = copy.Transform.Position.Y;
            if (y >= y0 - 0.3f && y < y8 + 0.3f) continue;
            if (y < y0 - 0.3f && copy.ActiveSelf && _game.showDebugText == "y")
            {
                _game.Log.Info("ERROR   poolFruitsBlue[" + index + "] is out Board Lower Position. Error has been fixed");
                if (_game.ViewController2.DebugErrorsText is { } text) text.Text += "  =>[" + vc.nivel + "] poolFruitsBlue[" + index + "] is out Board Lower Position";
            }
            copy.SetActive(false);
        }
    }

    /// <summary>The pool of a kind, made (not yet built) when it has none.</summary>
    public BoardItemPool PoolOf(PoolKind kind)
    {
        if (!_pools.TryGetValue(kind.ListName, out var pool))
            _pools[kind.ListName] = pool = new BoardItemPool(kind.ListName, () => TemplateOf(kind), _game.Log,
                kind.Stamped ? copy => StampForPool(copy, kind) : null, ReuseResetOf(kind));
        return pool;
    }

    private SceneObject? PoolOut(string listName)
    {
        if (!_pools.TryGetValue(listName, out var pool) || !pool.IsBuilt)
        {
            _game.Log.Info($"{listName} was taken from before it was built; built now");
            pool = BuildPool(listName);
        }
        if (!willGrow && pool.FreeCount == 0) return null;
        return pool.Take(_game.Engine.Scenes.Active);
    }

    private BoardItemPool BuildPool(string listName)
    {
        var kind = PoolKind.Of(listName);
        var pool = PoolOf(kind);
        pool.Build(CountOf(kind), PoolParkPosition, _game.Engine.Scenes.Active);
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
            Constants.PoolRow, Constants.PoolCol, _game.ViewController2.BottomRightY + Constants.CandySize.Y * Constants.PoolRow);
    }
}
