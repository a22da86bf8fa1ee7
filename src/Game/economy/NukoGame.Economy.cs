using NukoFarm.Game.Economy;
using NukoFarm.Game.StartUp;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private Counters? _counters;
    private BoosterUse? _boosterUse;
    private BoosterDrops? _boosterDrops;
    private LevelLeaving? _levelLeaving;
    private CoinShop? _coinShop;
    private IRewardedAds? _rewardedAds;
    private RewardedVideos? _rewardedVideos;
    private VideoRewards? _videoRewards;
    private VideoCoins? _videoCoins;
    private GiftBox? _giftBox;
    private CoinsPanel? _coinsPanel;
    private UsageEvents? _usageEvents;
    private RewardFlights? _rewardFlights;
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

    /// <summary>The rewarded-video ads network; by default the game's own house ads.</summary>
    public IRewardedAds RewardedAds
    {
        get => _rewardedAds ??= new HouseAdNetwork(this);
        set => _rewardedAds = value;
    }

    /// <summary>The rewarded video loaded, shown or waited for, and the request it pays.</summary>
    public RewardedVideos RewardedVideos => _rewardedVideos ??= new RewardedVideos(this);

    /// <summary>What each kind of rewarded video pays, and the count of videos watched.</summary>
    public VideoRewards VideoRewards => _videoRewards ??= new VideoRewards(this);

    /// <summary>Bundles and replays of several videos, paid with videos or saved video coins.</summary>
    public VideoCoins VideoCoins => _videoCoins ??= new VideoCoins(this);

    /// <summary>The main menu's gift box and its prize panel.</summary>
    public GiftBox GiftBox => _giftBox ??= new GiftBox(this);

    /// <summary>The coins panel and its video offers.</summary>
    public CoinsPanel CoinsPanel => _coinsPanel ??= new CoinsPanel(this);

    /// <summary>The usage events sent, kept until they can be uploaded.</summary>
    public UsageEvents UsageEvents => _usageEvents ??= new UsageEvents(this);
    /// <summary>The rewards won on the board flying to their counters.</summary>
    public RewardFlights RewardFlights => _rewardFlights ??= new RewardFlights(this);
    /// <summary>The twenty magical items: owned items, awards, the in-game icon, the collection strip and its explanation.</summary>
    public MagicalItems MagicalItems => _magicalItems ??= new MagicalItems(this);

    /// <summary>The gem a level may carry: the draw, the roll, the entry with the refill and the gems collected.</summary>
    public LevelGems LevelGems => _levelGems ??= new LevelGems(this);

    /// <summary>The item's bar beside the board, the gem sliders, the gem flights and the highlight.</summary>
    public ItemBar ItemBar => _itemBar ??= new ItemBar(this);

    /// <summary>The fade and opaque materials of the 3D pieces and their switches.</summary>
    public ItemFades ItemFades => _itemFades ??= new ItemFades(this);
}
