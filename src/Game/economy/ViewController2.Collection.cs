using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The collection of magical items as the start-up resets and shows it.
public sealed partial class ViewController2
{
    /// <summary>The gems panel's icons of each item, by item key: the coloured one and the grey one.</summary>
    public Dictionary<string, (SceneObject? Coloured, SceneObject? Grey)> gemIcons = new();

    /// <summary>A new player's collection: no item, no heart shown, Orvik locked.</summary>
    public void ResetGemsValues()
    {
        var settings = Game.Settings;
        foreach (var key in StoredKeys.MagicItemKeys) settings.SetString(key, "n");
        settings.SetString(StoredKeys.Heart_Shown, "n");
        settings.SetString(StoredKeys.isOrvikUnlocked, "n");
    }

    /// <summary>Reads every item (a missing one is stored as "n") and shows its coloured or grey icon.</summary>
    public void setGemsInicio()
    {
        var settings = Game.Settings;
        foreach (var key in StoredKeys.MagicItemKeys)
        {
            var owned = settings.GetString(key);
            if (owned == "") settings.SetString(key, owned = "n");
            if (gemIcons.TryGetValue(key, out var icons))
            {
                icons.Coloured?.SetActive(owned == "y");
                icons.Grey?.SetActive(owned != "y");
            }
        }
    }
}
