using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Platform;

public sealed partial class Engine
{
    private SettingsStore? _settings;
    private AssetCatalog? _assets;
    private DeviceServices? _device;
    private GameHttp? _http;
    private Animation.AnimationLibrary? _animations;
    private Video.IVideoPlayer? _video;

    /// <summary>The video player; one that never plays unless the host gave one.</summary>
    public Video.IVideoPlayer Video => _video ??= new Video.NoVideoPlayer(Log);

    public Video.IVideoPlayer UseVideo(Video.IVideoPlayer player) => _video = player;

    /// <summary>The animation graphs and clip libraries the asset catalogue lists, read on first use.</summary>
    public Animation.AnimationLibrary Animations => _animations ??= new Animation.AnimationLibrary(Assets, Log);

    /// <summary>Gives the game a library already read, shared by the games a run makes one after another from one catalogue.</summary>
    public Animation.AnimationLibrary UseAnimations(Animation.AnimationLibrary library)
    {
        if (_animations is not null) throw new InvalidOperationException("the game's animation library is already set up");
        return _animations = library;
    }

    /// <summary>The player's stored settings; an in-memory store unless the host gave one.</summary>
    public SettingsStore Settings => _settings ?? UseSettings(SettingsStore.InMemory(Log));

    /// <summary>Sprites, sounds, fonts and models by name; empty (every name a placeholder) unless the host gave a catalogue.</summary>
    public AssetCatalog Assets => _assets ?? UseAssets(AssetCatalog.Empty(Log));

    /// <summary>
    /// Device services; without a host, a private data folder under the temporary folder (made only when a file
    /// is written there, removed when the game quits) and no outside environment.
    /// </summary>
    public DeviceServices Device => _device ?? UseDevice(PrivateDevice());

    /// <summary>HTTP to the game's services; without a host, no service has an address and every call takes the offline path.</summary>
    public GameHttp Http => _http ?? UseHttp(new ServiceAddresses(Device.FolderPath, Log, _ => null));

    private DeviceServices PrivateDevice()
    {
        var folder = Path.Combine(Path.GetTempPath(), "NukoFarm-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8]);
        OnQuit += () =>
        {
            try { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Warn($"device: cannot remove the private data folder {folder}: {ex.Message}"); }
        };
        return new DeviceServices(folder, Log, _ => null);
    }

    /// <summary>
    /// Gives the game its settings store: committed at the end of every frame, and on quit copied as the last
    /// good copy and closed.
    /// </summary>
    public SettingsStore UseSettings(SettingsStore store)
    {
        if (_settings is not null) throw new InvalidOperationException("the game's settings store is already set up");
        _settings = store;
        AddEndOfFrame(store.CommitFrame);
        OnQuit += () =>
        {
            store.Backup();
            store.Dispose();
        };
        return store;
    }

    public AssetCatalog UseAssets(AssetCatalog catalog)
    {
        if (_assets is not null) throw new InvalidOperationException("the game's asset catalogue is already set up");
        return _assets = catalog;
    }

    public DeviceServices UseDevice(DeviceServices device)
    {
        if (_device is not null) throw new InvalidOperationException("the game's device services are already set up");
        _device = device;
        device.ScreenWidth = (int)ScreenSize.X;
        device.ScreenHeight = (int)ScreenSize.Y;
        return device;
    }

    public GameHttp UseHttp(ServiceAddresses addresses)
    {
        if (_http is not null) throw new InvalidOperationException("the game's HTTP client is already set up");
        _http = new GameHttp(addresses, Post, Log);
        OnQuit += _http.Dispose;
        return _http;
    }

    /// <summary>Window size in pixels; the host keeps it current, and the device services report it.</summary>
    public System.Numerics.Vector2 ScreenSize
    {
        get => _screenSize;
        set
        {
            _screenSize = value;
            if (_device is not null)
            {
                _device.ScreenWidth = (int)value.X;
                _device.ScreenHeight = (int)value.Y;
            }
        }
    }
    private System.Numerics.Vector2 _screenSize = new(540, 960);
}
