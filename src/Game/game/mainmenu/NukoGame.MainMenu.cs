using NukoFarm.Game.MainMenu;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PlayButton? _playButton;
    private MenuPanel? _menuPanel;
    private CharacterPanel? _characterPanel;
    private WelcomePanel? _welcomePanel;
    private RatingPrompt? _ratingPrompt;
    private StorePages? _storePages;
    private MusicDucking? _musicDucking;

    /// <summary>The main menu's play button.</summary>
    public PlayButton PlayButton => _playButton ??= new PlayButton(this);

    /// <summary>The menu panel that comes in over the game.</summary>
    public MenuPanel MenuPanel => _menuPanel ??= new MenuPanel(this);

    /// <summary>The character-choice panel.</summary>
    public CharacterPanel CharacterPanel => _characterPanel ??= new CharacterPanel(this);

    /// <summary>The welcome a new player gets before the first level.</summary>
    public WelcomePanel WelcomePanel => _welcomePanel ??= new WelcomePanel(this);

    /// <summary>The rating prompt after some wins.</summary>
    public RatingPrompt RatingPrompt => _ratingPrompt ??= new RatingPrompt(this);

    /// <summary>The controls that send the player to a store page.</summary>
    public StorePages StorePages => _storePages ??= new StorePages(this);

    /// <summary>The background music lowered while a level is chosen and as it ends.</summary>
    public MusicDucking MusicDucking => _musicDucking ??= new MusicDucking(this);
}
