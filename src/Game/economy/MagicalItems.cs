using System.Globalization;
using System.Numerics;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Economy;

/// <summary>
/// The twenty magical items: which are owned (kept in the stored settings), the awards and their rules at a
/// win, the icon beside the board of the item the level can give, the collection strip of the main menu, the
/// panel explaining how each is won, and the reset of a new player.
/// </summary>
public sealed class MagicalItems(NukoGame game) : GameOwner(game)
{
    /// <summary>One item: its stored key and the name its scene objects are called by (the key without its underscore).</summary>
    public sealed record Item(string Key, string Name);

    /// <summary>Diamonds collected over all levels; and the videos watched, which the rewarded videos count.</summary>
    public const string DiamondsCollectedKey = "diamondsCollected", VideoAdsSeenKey = "videoAds_Seen";

    /// <summary>The items, in the order of their fields.</summary>
    public static readonly IReadOnlyList<Item> Items = StoredKeys.MagicItemKeys.Select(k => new Item(k, k.TrimEnd('_'))).ToArray();

    /// <summary>The items whose icon the win window shows itself; the others' win icon was shown by the in-game set-up.</summary>
    public static readonly IReadOnlyList<string> ItemsWithWinPicture = ["Star_", "PokerChip_", "TNT_Gem_", "CherryBGem_", "knight_", "Queen_"];

    /// <summary>The order the collection refresh shows the icons in.</summary>
    public static readonly IReadOnlyList<string> StripOrder =
    [
        "Amethyst_", "Sapphire_", "Crystal_", "Diamond_", "Emerald_", "Rubi_", "BlackDiamond_", "GuitarClear_", "Star_", "PokerChip_",
        "Queen_", "CherryBGem_", "BlueBerryGem_", "OrangeGem_", "AppleGem_", "PearGem_", "TNT_Gem_", "CherriesGem_", "Heart_", "knight_",
    ];

    /// <summary>The landscape icons of the seven level items, on which the bar steps with the versus count.</summary>
    public static readonly IReadOnlyList<string> LevelItems = ["OrangeGem_", "BlueBerryGem_", "CherriesGem_", "AppleGem_", "PearGem_", "GuitarClear_", "Crystal_"];

    /// <summary>The scene objects of one item: strip icons coloured and grey, the three in-game icons and its explanation line.</summary>
    public sealed class Icons
    {
        public SceneObject? Coloured, Clear, InGame, InGamePt, InGameWin;
        public TextLabel? Explain;
    }

    private readonly Dictionary<string, Icons> _icons = Items.ToDictionary(i => i.Key, _ => new Icons());
    private readonly Dictionary<string, string> _states = Items.ToDictionary(i => i.Key, _ => "n");

    /// <summary>The item's scene objects; an empty set for a key outside the twenty.</summary>
    public Icons IconsOf(string key) => _icons.TryGetValue(key, out var icons) ? icons : new Icons();

    /// <summary>The item's state as last read from the stored settings: "y" or "n".</summary>
    public string State(string key) => _states.GetValueOrDefault(key, "n");

    /// <summary>Key of the item whose icon shows beside the board in this level.</summary>
    public string kindOfMagiItem { get; private set; } = "";
    /// <summary>Diamonds collected over all levels, as last read from or written to the store.</summary>
    public int diamondsCollected { get; private set; }

    public bool Owns(string key) => State(key) == "y";

    /// <summary>Reads the item's key into its state; a missing or empty key is stored as "n".</summary>
    public string ReadStoredState(string key)
    {
        var stored = Game.Settings.GetString(key);
        if (stored == "")
        {
            Game.Settings.SetString(key, "n");
            stored = "n";
        }
        if (_states.ContainsKey(key)) _states[key] = stored;
        return stored;
    }

    /// <summary>Whether the stored key, read again now, holds the item; the state follows it.</summary>
    private bool OwnedNow(string key)
    {
        var stored = Game.Settings.GetString(key);
        _states[key] = stored == "" ? "n" : stored;
        return stored == "y";
    }

    /// <summary>True when every item but the black diamond is owned, by the states as last read.</summary>
    public bool AllButBlackDiamondOwned()
    {
        foreach (var item in Items)
            if (item.Key != "BlackDiamond_" && !Owns(item.Key)) return false;
        return true;
    }

    public void ReadDiamondsCollected() => diamondsCollected = Game.Settings.GetInt(DiamondsCollectedKey);

    /// <summary>One more diamond collected, stored at once: it counts whether the level is won or lost.</summary>
    public void AddDiamondCollected()
    {
        diamondsCollected++;
        Game.Settings.SetInt(DiamondsCollectedKey, diamondsCollected);
    }

    /// <summary>Awards the item of the key: stored as owned, its coloured icon shown; the heart with its pop-up.</summary>
    public void recordWinMagic(string objectin)
    {
        Game.Log.Info("recordWinMagic objectin: " + objectin);
        if (!_icons.TryGetValue(objectin, out var icons))
        {
            Game.Log.Warn($"collection: \"{objectin}\" is no magical item; nothing is awarded");
            return;
        }
        var vc2 = ViewController2;
        float z = ViewController.camZpos + 1f;
        if (objectin == "Heart_")
        {
            Reveal(vc2.HeartEarned, vc2.magicItemEarned);
            if (vc2.magicItemEarned is { IsDestroyed: false } popup)
            {
                var at = popup.Transform.Position;
                popup.Transform.Position = new Vector3(at.X, at.Y, z);
                Game.Engine.Routines.Start(vc2, vc2.MoveOverSeconds(0.5f, new Vector3(0, 0, z), popup));
            }
        }
        else
        {
            Reveal(vc2.magicItemWin);
            if (ItemsWithWinPicture.Contains(objectin))
            {
                HideInGameMagic();
                Reveal(icons.InGameWin);
            }
        }
        Game.Settings.SetString(objectin, "y");
        _states[objectin] = "y";
        Conceal(icons.Clear);
        Reveal(icons.Coloured);
        if (objectin == "BlackDiamond_") Game.Settings.SetString(StoredKeys.isOrvikUnlocked, "y");
    }

    /// <summary>
    /// The win window's checks, in its order: the star or else the poker chip from level 1000, the knight and
    /// the queen of an online win, the item whose icon showed in the level, then the two play-style items.
    /// </summary>
    public void AwardAtWin(bool slotShowed)
    {
        var vc = ViewController;
        var vc2 = ViewController2;
        var gems = Game.LevelGems;
        if (vc.nivel >= 1000)
        {
            bool star = !OwnedNow("Star_") && Inicio.timesNeededToPass < 2;
            if (star) recordWinMagic("Star_");
            else if (!OwnedNow("PokerChip_") && Inicio.movesSobrantes >= 15) recordWinMagic("PokerChip_");
        }
        if (SenraFunc.vsMode == "online")
        {
            if (!OwnedNow("knight_") && vc2.onlineGamesWon > 99) recordWinMagic("knight_");
            if (Game.NetworkController.raiting > 1799 && OwnedNow("knight_") && !OwnedNow("Queen_")) recordWinMagic("Queen_");
        }
        if (slotShowed && (gems.magicInLevel != "y" || gems.GemCounter >= Constants.gemsNeeded)) recordWinMagic(kindOfMagiItem);
        if (!OwnedNow("CherryBGem_") && vc2.cherryBMagicMade == "y" && vc.nivel > 24) recordWinMagic("CherryBGem_");
        if (!OwnedNow("TNT_Gem_") && vc2.tntsSwapped == "y" && vc.nivel >= 25) recordWinMagic("TNT_Gem_");
    }

    /// <summary>Shows the in-game icon of the item beside the board and readies its bar for this level.</summary>
    public void magicItemSetUp(string kind)
    {
        var bar = Game.ItemBar;
        bar.ReadyForItem();
        HideInGameMagic();
        bar.EndHighlight();
        Game.LevelGems.ItemIconSetUp();
        bar.allBarsMagicTrue();
        ShowSlotFor(kind);
        if (kind == "Diamond_")
        {
            ReadDiamondsCollected();
            bar.ShowDiamondCount(diamondsCollected);
        }
    }

    /// <summary>The slot beside the board shows the item's three icons, with the bar's light at the slot.</summary>
    internal void ShowSlotFor(string kind)
    {
        var vc = ViewController;
        var vc2 = ViewController2;
        kindOfMagiItem = kind;
        Reveal(vc2.magicItem, vc2.magicItemPt);
        if (vc2.magicItemPt is { IsDestroyed: false } pt)
            pt.Transform.Position = pt.Transform.Position with { Z = vc.camZpos + 9.5f };
        if (_icons.TryGetValue(kind, out var icons)) Reveal(icons.InGame, icons.InGamePt, icons.InGameWin);
        var amethyst = IconsOf("Amethyst_");
        var anchor = vc.orientacionSystem == "Landscape" ? amethyst.InGame : amethyst.InGamePt;
        if (Game.ItemBar.LightMagicBar is { IsDestroyed: false } light && anchor is { IsDestroyed: false })
        {
            var p = anchor.Transform.Position;
            light.Transform.Position = new Vector3(p.X, p.Y, p.Z - 3f);
        }
    }

    /// <summary>True while the landscape icon of one of the seven level items shows.</summary>
    public bool LevelItemShown()
    {
        foreach (var key in LevelItems)
            if (IsRevealed(IconsOf(key).InGame)) return true;
        return false;
    }

    /// <summary>Hides the three in-game icons of every item.</summary>
    public void HideInGameMagic()
    {
        foreach (var icons in _icons.Values) Conceal(icons.InGame, icons.InGamePt, icons.InGameWin);
    }

    /// <summary>The collection refresh: reads every item and shows its coloured or grey icon; the heart follows the videos watched.</summary>
    public void setGemsInicio()
    {
        hideAllGems();
        foreach (var item in Items)
            if (item.Key != "Heart_") ReadStoredState(item.Key);

        var settings = Game.Settings;
        // The store is the one place the count of videos watched is kept; the rewarded videos write it.
        int videos = settings.GetInt(VideoAdsSeenKey);
        if (settings.GetString("Heart_") == "showEarned")
        {
            settings.SetString("Heart_", "y");
            _states["Heart_"] = "y";
            recordWinMagic("Heart_");
        }
        else
        {
            string heart = videos > 99 ? "y" : "n";
            settings.SetString("Heart_", heart);
            _states["Heart_"] = heart;
        }
        foreach (var key in StripOrder)
        {
            var icons = _icons[key];
            if (Owns(key)) Reveal(icons.Coloured);
            else Reveal(icons.Clear);
        }
    }

    /// <summary>Hides all forty icons of the strip.</summary>
    public void hideAllGems()
    {
        foreach (var icons in _icons.Values) Conceal(icons.Coloured, icons.Clear);
    }

    /// <summary>The intro's skip shows every item coloured; the next refresh puts the true state back.</summary>
    public void ShowAllGemsIntro()
    {
        foreach (var icons in _icons.Values) Reveal(icons.Coloured);
    }

    /// <summary>A new player's collection: no item, no heart shown, Orvik locked. The counters stay.</summary>
    public void ResetGemsValues()
    {
        var settings = Game.Settings;
        foreach (var item in Items) settings.SetString(item.Key, "n");
        settings.SetString(StoredKeys.Heart_Shown, "n");
        settings.SetString(StoredKeys.isOrvikUnlocked, "n");
    }

    /// <summary>A developer control: every item but the black diamond owned, so the next gem draw offers it.</summary>
    public void AllGemsValuesYes()
    {
        var settings = Game.Settings;
        foreach (var item in Items) settings.SetString(item.Key, item.Key == "BlackDiamond_" ? "n" : "y");
    }

    private Vector3 ExplainParked(float z) =>
        ViewController.orientacionSystem == "Landscape" ? new Vector3(0, 18, z) : new Vector3(-18, 0, z);

    /// <summary>The explanation panel slides in over its cover, with the counts the lines show read afresh.</summary>
    public void showMagicExplain()
    {
        var vc2 = ViewController2;
        ViewController.MovePanelSettingsAway();
        ReadDiamondsCollected();
        int videos = Game.Settings.GetInt(VideoAdsSeenKey);
        int online = Game.Settings.GetInt(StoredKeys.onlineGamesWon);
        vc2.onlineGamesWon = online;
        WriteExplanation(MagicItemTexts.English(diamondsCollected, videos, online));
        if (Game.PublicData.idioma is "ESP" or "POR")
            WriteExplanation(MagicItemTexts.In(Game.PublicData.idioma, diamondsCollected, online));

        if (vc2.MagicExplain is { IsDestroyed: false } panel)
        {
            float z = panel.Transform.Position.Z;
            panel.Transform.Position = ExplainParked(z);
            panel.SetActive(true);
            Game.Engine.Routines.Start(vc2, vc2.MoveOverSeconds(0.7f, new Vector3(0, 0, z), panel));
        }
        if (vc2.MagicExplainCover is { IsDestroyed: false } cover)
            Game.Engine.Routines.Start(Inicio, Inicio.FadeIN_CoverForMenusCR(cover, 0.7f));
    }

    /// <summary>The explanation panel vanishes at once and is parked while hidden.</summary>
    public void hideMagicExplain()
    {
        var vc2 = ViewController2;
        if (vc2.MagicExplain is { IsDestroyed: false } panel)
            Game.Engine.Routines.Start(vc2, vc2.MoveOverSeconds(0.5f, ExplainParked(panel.Transform.Position.Z), panel));
        Conceal(vc2.MagicExplainCover, vc2.MagicExplain);
    }

    private void WriteExplanation(MagicItemTexts.Lines lines)
    {
        if (ViewController2.MagicExplainTitle is { } title) title.Text = lines.Title;
        foreach (var (key, text) in lines.ByItem)
            if (IconsOf(key).Explain is { } label) label.Text = text;
    }

    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
