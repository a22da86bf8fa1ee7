using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// Awarding a magical item of the collection: it is stored as owned, its coloured icon replaces the grey
// one, and the result shows the item won.
public sealed partial class ViewController2
{
    /// <summary>The items whose win picture the result shows; the heart has a popup of its own.</summary>
    public static readonly IReadOnlyList<string> ItemsWithWinPicture = ["Star_", "PokerChip_", "TNT_Gem_", "CherryBGem_", "knight_", "Queen_"];

    /// <summary>The heart's popup.</summary>
    public Platform.Scene.SceneObject? heartPopup;

    /// <summary>True when the stored key of the item reads "y"; "n", missing and empty all count as not owned.</summary>
    public bool OwnsMagicItem(string key) => Game.Settings.GetString(key) == "y";

    /// <summary>Awards one magical item. A key that names no item of the collection awards nothing.</summary>
    public void recordWinMagic(string key)
    {
        if (!StoredKeys.MagicItemKeys.Contains(key))
        {
            Game.Log.Warn($"collection: \"{key}\" is no magical item; nothing is awarded");
            return;
        }
        var settings = Game.Settings;
        settings.SetString(key, "y");
        if (gemIcons.TryGetValue(key, out var icons))
        {
            Reveal(icons.Coloured);
            Conceal(icons.Grey);
        }
        if (key == "Heart_")
        {
            if (heartPopup is { IsDestroyed: false } popup)
            {
                var at = popup.Transform.Position;
                Reveal(popup);
                Game.ViewController.MovePanel(popup, new System.Numerics.Vector3(0, at.Y, at.Z), 0.5f);
            }
        }
        else
        {
            Reveal(magicItemWin);
            if (ItemsWithWinPicture.Contains(key) && magicItemWin?.GetComponent<Platform.Scene.Image>() is { } picture)
                picture.SpriteName = "Sprites/" + key + "Win";
        }
        if (key == "BlackDiamond_") settings.SetString(StoredKeys.isOrvikUnlocked, "y");
        Game.Log.Info($"collection: \"{key}\" won");
    }
}
