using NukoFarm.Game.Economy;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private Counters? _counters;
    private BoosterUse? _boosterUse;
    private BoosterDrops? _boosterDrops;
    private LevelLeaving? _levelLeaving;
    private CoinShop? _coinShop;
    private MagicalItems? _magicalItems;
    private LevelGems? _levelGems;
    private ItemBar? _itemBar;
    private ItemFades? _itemFades;

    /// <summary>The lives, coins, video coins and booster stocks, with their save-and-label routines.</summary>
    public Counters Counters => _counters ??= new Counters(this);

    /// <summary>The use panels, the arming of a booster and the record of the boosters used in the level.</summary>
    public BoosterUse BoosterUse => _boosterUse ??= new BoosterUse(this);

    /// <summary>The drops that play a spent booster onto its cell.</summary>
    public BoosterDrops BoosterDrops => _boosterDrops ??= new BoosterDrops(this);

    /// <summary>Leaving a started level, with its warning that it costs a life.</summary>
    public LevelLeaving LevelLeaving => _levelLeaving ??= new LevelLeaving(this);

    /// <summary>The booster offers and the lives bought with coins.</summary>
    public CoinShop CoinShop => _coinShop ??= new CoinShop(this);

    /// <summary>The twenty magical items: owned items, awards, the in-game icon, the collection strip and its explanation.</summary>
    public MagicalItems MagicalItems => _magicalItems ??= new MagicalItems(this);

    /// <summary>The gem a level may carry: the draw, the roll, the entry with the refill and the gems collected.</summary>
    public LevelGems LevelGems => _levelGems ??= new LevelGems(this);

    /// <summary>The item's bar beside the board, the gem sliders, the gem flights and the highlight.</summary>
    public ItemBar ItemBar => _itemBar ??= new ItemBar(this);

    /// <summary>The fade and opaque materials of the 3D pieces and their switches.</summary>
    public ItemFades ItemFades => _itemFades ??= new ItemFades(this);
}
