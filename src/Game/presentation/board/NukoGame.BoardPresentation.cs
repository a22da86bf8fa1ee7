using NukoFarm.Game.Presentation.Board;

namespace NukoFarm.Game;

// The board presentation's owners, held by the game.
// Board presentation, part B.
public sealed partial class NukoGame
{
    // PowerExplosions
    private PowerExplosions? _powerExplosions;

    /// <summary>The rings and lasers drawn over a firing power.</summary>
    public PowerExplosions PowerExplosions => _powerExplosions ??= new PowerExplosions(this);

    // FloatingScore
    private FloatingScore? _floatingScore;

    /// <summary>The points of each cascade step floating up to the score board, and the boards' count-up.</summary>
    public FloatingScore FloatingScore => _floatingScore ??= new FloatingScore(this);

    // BlastSplashes
    private BlastSplashes? _blastSplashes;

    /// <summary>What a blast leaves where its pieces stood: flashes, splashes and shards.</summary>
    public BlastSplashes BlastSplashes => _blastSplashes ??= new BlastSplashes(this);

    // IceRuns
    private IceRuns? _iceRuns;

    /// <summary>The overlays a firing power lays along its lines and over its square, and their done flags' raises.</summary>
    public IceRuns IceRuns => _iceRuns ??= new IceRuns(this);

    // JokerBolts
    private JokerBolts? _jokerBolts;

    /// <summary>A joker's bolts to the pieces it strikes, their overlays and each volley's release.</summary>
    public JokerBolts JokerBolts => _jokerBolts ??= new JokerBolts(this);

    // Confetti
    private Confetti? _confetti;

    /// <summary>The win confetti and whether it may still fly.</summary>
    public Confetti Confetti => _confetti ??= new Confetti(this);

    // GrowIns
    private GrowIns? _growIns;

    /// <summary>New pieces growing into their cells.</summary>
    public GrowIns GrowIns => _growIns ??= new GrowIns(this);

    // Rewards
    private Rewards? _rewards;

    /// <summary>The rewards a praise word or the gift box gives, popping up and flying to their counters.</summary>
    public Rewards Rewards => _rewards ??= new Rewards(this);

    // BonusBanner
    private BonusBanner? _bonusBanner;

    /// <summary>The bonus-points banner of a won level.</summary>
    public BonusBanner BonusBanner => _bonusBanner ??= new BonusBanner(this);

    // Effects
    private EffectDriver? _effects;

    public EffectDriver Effects => _effects ??= new EffectDriver(this);

    // PraiseWords
    private PraiseWords? _praiseWords;

    /// <summary>The praise words a big move earns, their gifts, and their voice and picture.</summary>
    public PraiseWords PraiseWords => _praiseWords ??= new PraiseWords(this);

    // GoalFlights
    private GoalFlights? _goalFlights;

    /// <summary>The copies of goal pieces, flowers and mower fruits flying to where they count.</summary>
    public GoalFlights GoalFlights => _goalFlights ??= new GoalFlights(this);

    // ScoreRule
    private ScoreRule? _scoreRule;

    /// <summary>The points of each cascade step.</summary>
    public ScoreRule ScoreRule => _scoreRule ??= new ScoreRule(this);

    // MatchReactions
    private MatchReactions? _matchReactions;

    /// <summary>The board-side character's poses as a cascade climbs.</summary>
    public MatchReactions MatchReactions => _matchReactions ??= new MatchReactions(this);
}
