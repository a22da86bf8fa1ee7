using NukoFarm.Game.Versus.Online;

namespace NukoFarm.Game;

// The running game's handles on online versus, and the room service it plays through.
public sealed partial class NukoGame
{
    public const string RoomsService = "rooms";

    private OnlineRoom? _onlineRoom;
    private OnlineHandshake? _onlineHandshake;
    private OnlineRating? _onlineRating;
    private OnlinePanels? _onlinePanels;
    private OnlineRelay? _onlineRelay;
    private OnlineItemCode? _onlineItemCode;
    private OnlineBoardSync? _onlineBoardSync;
    private OnlineTurnTimer? _onlineTurnTimer;
    private OnlinePresence? _onlinePresence;
    private OnlineEmojis? _onlineEmojis;
    private OnlineFlags? _onlineFlags;
    private IRoomService? _roomService;
    private OnlineFallRelay? _onlineFallRelay;
    private OnlineBoardHash? _onlineBoardHash;
    private OnlineDraws? _onlineDraws;
    private OnlineFallPanel? _onlineFallPanel;

    public OnlineRoom OnlineRoom => _onlineRoom ??= new(this);
    public OnlineHandshake OnlineHandshake => _onlineHandshake ??= new(this);
    public OnlineRating OnlineRating => _onlineRating ??= new(this);
    public OnlinePanels OnlinePanels => _onlinePanels ??= new(this);
    public OnlineRelay OnlineRelay => _onlineRelay ??= new(this);
    public OnlineItemCode OnlineItemCode => _onlineItemCode ??= new(this);
    public OnlineBoardSync OnlineBoardSync => _onlineBoardSync ??= new(this);
    public OnlineFallRelay OnlineFallRelay => _onlineFallRelay ??= new(this);
    public OnlineBoardHash OnlineBoardHash => _onlineBoardHash ??= new(this);
    public OnlineDraws OnlineDraws => _onlineDraws ??= new(this);
    public OnlineFallPanel OnlineFallPanel => _onlineFallPanel ??= new(this);

    /// <summary>The draws that change the board as a turn resolves: shared by both devices online, else the game's one source.</summary>
    public NukoFarm.Platform.GameRandom BoardDraws => OnlineDraws.BoardDraws;
    public OnlineTurnTimer OnlineTurnTimer => _onlineTurnTimer ??= new(this);
    public OnlinePresence OnlinePresence => _onlinePresence ??= new(this);
    public OnlineEmojis OnlineEmojis => _onlineEmojis ??= new(this);
    public OnlineFlags OnlineFlags => _onlineFlags ??= new(this);

    /// <summary>The room service: the "rooms" address of the services over SignalR unless the host gave another.</summary>
    public IRoomService RoomService => _roomService ??= new SignalRRoomService(Engine,
        Engine.Http.TryGetAddress(RoomsService, out var rooms) ? SignalRRoomService.HubAddress(rooms, Edition.ToString()) : null);

    /// <summary>Plays online through this room service (an in-memory network in tests).</summary>
    public void UseRoomService(IRoomService service)
    {
        if (_roomService is not null) throw new InvalidOperationException("the game's room service is already set up");
        _roomService = service;
    }

    /// <summary>The kind of game a room holds: the edition and the online layer's version.</summary>
    public string OnlineKind => Edition + "/" + Constants.usingNetVersion;
}
