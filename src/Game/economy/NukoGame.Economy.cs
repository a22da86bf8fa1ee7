using NukoFarm.Game.Economy;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private Counters? _counters;
    private BoosterUse? _boosterUse;
    private BoosterDrops? _boosterDrops;
    private LevelLeaving? _levelLeaving;
    private CoinShop? _coinShop;
    private RewardFlights? _rewardFlights;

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

    /// <summary>The rewards won on the board flying to their counters.</summary>
    public RewardFlights RewardFlights => _rewardFlights ??= new RewardFlights(this);
}
