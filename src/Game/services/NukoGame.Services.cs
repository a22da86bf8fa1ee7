using NukoFarm.Game.Services;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private CloudService? _cloud;
    private PlayerRecord? _playerRecord;
    private RemoteSettings? _cloudSettings;
    private PlayRecords? _playRecords;
    private LevelStatistics? _levelStatistics;
    private SocialProfile? _socialProfile;
    private SocialShares? _socialShares;
    private FriendScores? _friendScores;
    private appleSignIn? _appleSignIn;

    /// <summary>The link to our cloud server: the install's registration, entry writes and reads, time stamps.</summary>
    public CloudService Cloud => _cloud ??= new CloudService(this);

    /// <summary>The cloud player record and the everybody-level entry.</summary>
    public PlayerRecord PlayerRecord => _playerRecord ??= new PlayerRecord(this);

    /// <summary>The remote settings read from the settings board at an online start.</summary>
    public RemoteSettings CloudSettings => _cloudSettings ??= new RemoteSettings(this);

    /// <summary>The play records, won entries and usage events.</summary>
    public PlayRecords PlayRecords => _playRecords ??= new PlayRecords(this);

    /// <summary>The per-level statistics of tries and moves left.</summary>
    public LevelStatistics LevelStatistics => _levelStatistics ??= new LevelStatistics(this);

    /// <summary>The social login's profile: logins, the stored names, id and picture, the player id, the login words.</summary>
    public SocialProfile SocialProfile => _socialProfile ??= new SocialProfile(this);

    /// <summary>The shares and their rewards, the pending share, the screenshot post, the invitation, the device share.</summary>
    public SocialShares SocialShares => _socialShares ??= new SocialShares(this);

    /// <summary>The player's picture on the level map and the friend slots.</summary>
    public FriendScores FriendScores => _friendScores ??= new FriendScores(this);

    /// <summary>Sign in with Apple, where the platform has it.</summary>
    public appleSignIn appleSignIn => _appleSignIn ??= new appleSignIn(this);
}
