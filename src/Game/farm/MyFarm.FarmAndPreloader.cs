using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>The player's farm as the start-up loads and resets it: one stored state per farm item and the two dialogue flags.</summary>
public sealed partial class MyFarm
{
    /// <summary>The state of an item of which no variant is owned.</summary>
    public const string NoVariantOwned = "000000";

    public MyFarm(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>Each farm item's six-character state as last loaded; "000000" owns none.</summary>
    public Dictionary<string, string> ItemStates { get; } = new();

    /// <summary>The well's state; the hint to watch the farm waits for the well.</summary>
    public string Pozo_ => ItemStates.GetValueOrDefault("Pozo_", NoVariantOwned);

    /// <summary>"y" once the hint to watch the farm improve was shown.</summary>
    public string isWatchMyFarmShown = "";

    public SceneObject? PanelHowToWatchMyFarm, ElementsOfFarm, changeItemPanel;

    /// <summary>Loads every farm item's state (an empty or malformed one owns none) and the farm's dialogue flags.</summary>
    public void setMyFarm()
    {
        var settings = Game.Settings;
        foreach (var key in StoredKeys.FarmItemKeys)
        {
            var state = settings.GetString(key);
            ItemStates[key] = IsItemState(state) ? state : NoVariantOwned;
        }
        Game.ViewController2.abandonExplain = settings.GetString(StoredKeys.abandonExplain_);
        Game.ViewController2.orvikExplain = settings.GetString(StoredKeys.orvikExplain_);
    }

    /// <summary>A new player's farm: no item owned, no dialogue given. The loaded states are left as they are.</summary>
    public void ResetFarmValues()
    {
        var settings = Game.Settings;
        foreach (var key in StoredKeys.FarmItemKeys) settings.SetString(key, NoVariantOwned);
        settings.SetString(StoredKeys.orvikExplain_, "n");
        settings.SetString(StoredKeys.abandonExplain_, "n");
    }

    public static bool IsItemState(string state) => state.Length == 6 && state.All(c => c is '0' or '1' or '2');
}
