namespace NukoFarm.Game;

/// <summary>
/// The names of the keys the player's progress and settings are kept under, with their kinds and what a
/// missing key reads as. The names are exact texts: stored profiles rely on them. Keys that belong to one
/// other part of the game alone (sound settings, the social profile's ids, booster prices) are named where
/// they are used.
/// </summary>
public static class StoredKeys
{
    // Progress and counters (integers; a missing key reads 0).
    /// <summary>Highest level reached; 0 marks the first run.</summary>
    public const string nivelHighest = "nivelHighest";
    /// <summary>The level to play next.</summary>
    public const string nivel = "nivel";
    /// <summary>Tries spent on the current level.</summary>
    public const string timesInCurrentLevel = "timesInCurrentLevel";
    /// <summary>Sum of the scores of all finished levels.</summary>
    public const string totalScore = "totalScore";
    /// <summary>Lives; 5 is full, rewards may raise it above 5.</summary>
    public const string lives = "lives";
    /// <summary>Coins; never stored below 0.</summary>
    public const string coins = "coins";
    public const string coinsVideo = "coinsVideo";
    public const string gavels = "gavels";
    public const string FichaQV = "FichaQV";
    public const string cherries = "cherries";
    public const string videoAdCounter = "videoAdCounter";
    /// <summary>Rewards earned by watched videos; it only grows.</summary>
    public const string videoAds_Seen = "videoAds_Seen";

    // Timers (moments are texts in the invariant UTC form; a missing one reads as the empty text).
    /// <summary>Moment: start of the running 1800-s life countdown.</summary>
    public const string TimeWhenActivated = "TimeWhenActivated";
    /// <summary>Moment: start of the 3600-s video cool-down.</summary>
    public const string TimeWhenActivated_VideoAd = "TimeWhenActivated_VideoAd";
    /// <summary>"y"/"n": "n" while the video cool-down runs; empty counts as allowed.</summary>
    public const string AllowToShowVideoAd = "AllowToShowVideoAd";
    /// <summary>Moment: start of the current hour lives; empty means none were ever granted.</summary>
    public const string TimeWhenActivated_2Hours = "TimeWhenActivated_2Hours";
    /// <summary>"1", "2" or "3" hours; any other text counts as "2".</summary>
    public const string lenghtHoursLives = "lenghtHoursLives";

    // Language, character, intro and screen.
    /// <summary>"ENG", "ESP" or "POR"; any other value is replaced by the system language and stored.</summary>
    public const string idioma = "idioma";
    /// <summary>The chosen character; a name that is no character keeps the edition's default (nothing stored).</summary>
    public const string personaje = "personaje";
    /// <summary>"y" once the intro ran or the main scene started.</summary>
    public const string IntroShowed = "IntroShowed";
    /// <summary>Nickname in versus games, at most 10 characters.</summary>
    public const string nickame = "nickame";
    /// <summary>Floats of the last screen fit: the camera size after each step, the fitted size the zoom controls keep to, the screen's figures.</summary>
    public const string screenSize = "screenSize";
    public const string SuggestedScreenSize = "SuggestedScreenSize";
    public const string screenHeightS = "screenHeightS";
    public const string screenWidthtS = "screenWidthtS";

    // Social and online keys read or written by the start-up and the level flow (texts unless said).
    public const string isConnectedFB = "isConnectedFB";
    public const string nameFB = "nameFB";
    public const string LastNameFB = "LastNameFB";
    /// <summary>The profile picture as JPEG or PNG bytes in Base64; empty for none.</summary>
    public const string imageFB = "imageFB";
    /// <summary>"n" once the login reward was given; anything else means it is still to be had.</summary>
    public const string giveCoinsFB = "giveCoinsFB";
    public const string FB_forceStart = "FB_forceStart";
    public const string FB_ReturnIntention = "FB_ReturnIntention";
    public const string show500Promo = "show500Promo";
    /// <summary>Integer: the computer's strength the player chose for a versus game; missing is 0.</summary>
    public const string vsDifficulty = "vsDifficulty";
    /// <summary>"y"/"n": a newer build with more levels exists; empty counts as "n".</summary>
    public const string isUpdateAvailable = "isUpdateAvailable";
    /// <summary>Integer: online rating; below 1 becomes 1200.</summary>
    public const string raiting = "raiting";
    /// <summary>Integer: the last online opponent's rating.</summary>
    public const string raitingVs = "raitingVs";
    public const string userCountry = "userCountry";
    /// <summary>Integer: lowest online-layer version the remote settings allow.</summary>
    public const string onlineNetVer = "onlineNetVer";
    /// <summary>Integer: online games won.</summary>
    public const string onlineGamesWon = "onlineGamesWon";

    // Keys of the level flow alone.
    public const string reviewAvatar = "reviewAvatar";
    public const string isWatchMyFarmShown = "isWatchMyFarmShown";

    // Stored for the record; nothing reads them back.
    public const string islevelLoaded = "islevelLoaded";
    public const string startSource = "startSource";
    public const string startIntention = "startIntention";
    public const string didFinishVsLevel = "didFinishVsLevel";
    public const string stageTorneo = "stageTorneo";
    public const string takeAwayLive = "takeAwayLive";
    public const string isInternetOK = "isInternetOK";
    public const string imageFBPrueba = "imageFBPrueba";
    public const string debugSwitch = "debugSwitch";

    // The collection and farm flags the start-up resets for a new player.
    public const string Heart_Shown = "Heart_Shown";
    public const string isOrvikUnlocked = "isOrvikUnlocked";
    public const string orvikExplain_ = "orvikExplain_";
    public const string abandonExplain_ = "abandonExplain_";

    /// <summary>"y" once that level's one-time free-gift panel was shown.</summary>
    public static readonly IReadOnlyList<string> LevelGiftKeys = new[]
    {
        "Level15GiftGiven", "Level18GiftGiven", "Level30GiftGiven", "Level51GiftGiven",
        "Level61GiftGiven", "Level73GiftGiven", "Level85GiftGiven", "Level93GiftGiven",
    };

    /// <summary>"y" once the end-with-token hint of that level band was shown.</summary>
    public static readonly IReadOnlyList<string> TokenEndKeys = new[]
    {
        "TNT_End_25", "TNT_End_50", "TNT_End_100", "TNT_End_200", "TNT_End_300", "TNT_End_400", "TNT_End_500",
    };

    /// <summary>The twenty magical items, "y" owned or "n"; missing counts as "n".</summary>
    public static readonly IReadOnlyList<string> MagicItemKeys = new[]
    {
        "Amethyst_", "Sapphire_", "Crystal_", "Diamond_", "Emerald_", "Rubi_", "BlackDiamond_", "Heart_",
        "GuitarClear_", "Star_", "knight_", "PokerChip_", "Queen_", "CherryBGem_", "BlueBerryGem_",
        "OrangeGem_", "AppleGem_", "PearGem_", "TNT_Gem_", "CherriesGem_",
    };

    /// <summary>The 37 farm items, each six characters '0', '1' or '2' (one per variant); "000000" owns none.</summary>
    public static readonly IReadOnlyList<string> FarmItemKeys = new[]
    {
        "appleTrees_", "BarnType_", "BenchType_", "boxes_", "boxTools_", "canasto_", "canasto2_", "QuildaTree_",
        "bridge_", "canastoEntry1_", "canastoEntry2_", "carreta_", "fountain_", "MainHouse_", "pickup_", "Fences_",
        "scarecrow_", "hat_", "Pozo_", "silo_", "tablasBlancas_", "tractor_", "planter_", "vasijas_", "Barriles_",
        "Chess_", "logs_", "costales_", "hidrante_", "dinningTable_", "buckets_", "windmill_", "windmillTower_",
        "waterTower_", "DogType_", "boat_", "guitar_",
    };

    /// <summary>What the first run (a stored "nivelHighest" of 0) writes, and nothing else.</summary>
    public static readonly IReadOnlyList<(string Key, int Value)> FirstRun = new[]
    {
        (lives, 5), (coins, 10), (nivel, 1), (nivelHighest, 1), (videoAdCounter, 0),
    };
}
