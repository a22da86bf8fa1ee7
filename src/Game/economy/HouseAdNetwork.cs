using System.Collections;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Economy;

/// <summary>What the house-ad network is set to: an ad unit per edition, how long a load and a play take, how often a load fills.</summary>
public sealed record HouseAdSettings(IReadOnlyDictionary<Edition, string> AdUnits, float LoadSeconds, float PlaySeconds, float FillRate)
{
    public static readonly HouseAdSettings Default = new(new Dictionary<Edition, string>
    {
        [Edition.NukoFarm] = "house/nukofarm/rewarded",
        [Edition.GlimRow] = "house/glimrow/rewarded",
        [Edition.Pardolo] = "house/pardolo/rewarded",
    }, 1f, 5f, 0.9f);
}

/// <summary>An outcome a test writes down for the next load or the next show of a house ad.</summary>
public abstract record HouseAdOutcome
{
    private protected HouseAdOutcome() { }

    /// <summary>The next load completes after <paramref name="seconds"/>.</summary>
    public static HouseAdOutcome LoadsAfter(float seconds) => new Loads(seconds);
    public static readonly HouseAdOutcome FailsToLoad = new LoadFails();
    /// <summary>The next load never answers.</summary>
    public static readonly HouseAdOutcome NeverLoads = new NoAnswer();
    public static readonly HouseAdOutcome FailsToShow = new ShowFails();
    /// <summary>The next show plays to its end unless the player closes it.</summary>
    public static readonly HouseAdOutcome Completes = new PlaysThrough();

    internal sealed record Loads(float Seconds) : HouseAdOutcome;
    internal sealed record LoadFails : HouseAdOutcome;
    internal sealed record NoAnswer : HouseAdOutcome;
    internal sealed record ShowFails : HouseAdOutcome;
    internal sealed record PlaysThrough : HouseAdOutcome;

    internal bool IsForLoad => this is Loads or LoadFails or NoAnswer;
}

/// <summary>
/// The game's own ads network: it fills rewarded videos with house ads made from the game's pictures. A load
/// takes its time and fills at the fill rate; a shown ad plays on its full-window screen for its length and
/// then earns its reward. Its random source is its own, seeded from the game's, so watching an ad never
/// changes what a board draws. Tests write down outcomes for the next loads and shows.
/// </summary>
public sealed class HouseAdNetwork : IRewardedAds
{
    private readonly NukoGame _game;
    private readonly Queue<HouseAdOutcome> _loads = new(), _shows = new();
    private GameRandom? _random;

    public HouseAdNetwork(NukoGame game, HouseAdSettings? settings = null)
    {
        _game = game;
        Settings = settings ?? HouseAdSettings.Default;
    }

    public HouseAdSettings Settings { get; }

    public bool IsInitialised { get; private set; }

    /// <summary>The ad on screen now, if any.</summary>
    public HouseAdScreen? Playing { get; internal set; }

    /// <summary>Seeded on first use from the game's seed, mixed so that the two sources never run in step.</summary>
    internal GameRandom Random => _random ??= new GameRandom(unchecked(_game.Random.Seed * 31 + 0x48AD));

    internal NukoGame Game => _game;

    public void Initialise()
    {
        IsInitialised = true;
        _game.Log.Info("ads: the house-ad network is started");
    }

    public IRewardedVideo CreateRewardedVideo(string adUnitId) => new HouseAdVideo(this, adUnitId);

    /// <summary>Outcomes for the next loads and shows, each taken by the next one of its sort.</summary>
    public void Script(params HouseAdOutcome[] outcomes)
    {
        foreach (var outcome in outcomes) (outcome.IsForLoad ? _loads : _shows).Enqueue(outcome);
    }

    internal bool KnowsUnit(string adUnitId) => Settings.AdUnits.Values.Contains(adUnitId);

    internal HouseAdOutcome NextLoad() =>
        _loads.TryDequeue(out var scripted) ? scripted
        : Random.Value < Settings.FillRate ? HouseAdOutcome.LoadsAfter(Settings.LoadSeconds) : HouseAdOutcome.FailsToLoad;

    internal HouseAdOutcome NextShow() => _shows.TryDequeue(out var scripted) ? scripted : HouseAdOutcome.Completes;

    /// <summary>An event handed to the game at the start of the next frame.</summary>
    internal void Raise(Action? handler)
    {
        if (handler is not null) _game.Engine.Post(handler);
    }
}

/// <summary>One house ad: loaded after the network's load time (or not filled), shown once on its screen.</summary>
internal sealed class HouseAdVideo : IRewardedVideo
{
    private enum Stage { New, Loading, Loaded, Failed, Shown }

    private readonly HouseAdNetwork _network;
    private readonly string _unit;
    private Stage _stage;

    public HouseAdVideo(HouseAdNetwork network, string unit) => (_network, _unit) = (network, unit);

    public event Action? OnAdLoaded, OnAdFailedToLoad, OnAdOpening, OnAdFailedToShow, OnAdClosed, OnUserEarnedReward;

    public bool IsLoaded() => _stage == Stage.Loaded;

    public void LoadAd()
    {
        if (_stage != Stage.New) return;
        if (!_network.KnowsUnit(_unit))
        {
            _network.Game.Log.Warn($"ads: \"{_unit}\" is no ad unit of the house-ad network; nothing is loaded");
            Fail();
            return;
        }
        _stage = Stage.Loading;
        switch (_network.NextLoad())
        {
            case HouseAdOutcome.Loads loads: _network.Game.Engine.StartRoutine(this, LoadAfter(loads.Seconds)); break;
            case HouseAdOutcome.NoAnswer: break;
            default: _network.Game.Engine.StartRoutine(this, FailAfter(_network.Settings.LoadSeconds)); break;
        }
    }

    private IEnumerator LoadAfter(float seconds)
    {
        if (seconds > 0) yield return Wait.ForSeconds(seconds);
        _stage = Stage.Loaded;
        _network.Raise(OnAdLoaded);
    }

    private IEnumerator FailAfter(float seconds)
    {
        yield return Wait.ForSeconds(seconds);
        Fail();
    }

    private void Fail()
    {
        _stage = Stage.Failed;
        _network.Raise(OnAdFailedToLoad);
    }

    public void Show()
    {
        if (_stage != Stage.Loaded || _network.Playing is not null || _network.NextShow() is HouseAdOutcome.ShowFails)
        {
            _network.Game.Log.Info("ads: the house ad could not be shown");
            if (_stage == Stage.Loaded) _stage = Stage.Failed;
            _network.Raise(OnAdFailedToShow);
            return;
        }
        _stage = Stage.Shown;
        _network.Raise(OnAdOpening);
        _network.Playing = HouseAdScreen.Open(_network, _network.Settings.PlaySeconds, completed =>
        {
            _network.Playing = null;
            if (completed) _network.Raise(OnUserEarnedReward);
            _network.Raise(OnAdClosed);
        });
    }
}
