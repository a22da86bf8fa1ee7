using NukoFarm.Game.Services;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private CloudService? _cloud;
    private PlayerRecord? _playerRecord;
    private RemoteSettings? _cloudSettings;
    private PlayRecords? _playRecords;
    private LevelStatistics? _levelStatistics;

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
}
