using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.StartUp;

/// <summary>
/// The profile picture the store remembers as Base64 text of PNG or JPEG bytes: read back, checked by the
/// asset catalogue, registered there under the key's name, and put on the objects that show it.
/// </summary>
public static class StoredPicture
{
    /// <summary>Side of the square of a profile picture that the game shows (the social network sends 50 × 50 or larger).</summary>
    public const int ProfileSide = 50;

    /// <summary>What the menu and the level map show of a profile picture: the square at its lower-left corner.</summary>
    public static readonly PixelRegion ProfileSquare = PixelRegion.LowerLeftSquare(ProfileSide);

    // Base64 takes four characters for every three bytes.
    private const int LongestText = (AssetCatalog.MaxRuntimeImageBytes + 2) / 3 * 4 + 64;

    /// <summary>
    /// The picture stored under <paramref name="key"/>, registered under the key's name with the region shown;
    /// null for a missing or empty value, text that is not Base64 or too long, and bytes the catalogue refuses
    /// (each logged). A picture smaller than the region shows whole.
    /// </summary>
    public static RuntimeImage? Read(NukoGame game, string key, PixelRegion? region = null)
    {
        string text = game.Settings.GetString(key);
        if (text == "") return null;
        if (text.Length > LongestText)
        {
            game.Log.Error($"settings: \"{key}\" holds {text.Length} characters, too long for a picture; no picture");
            return null;
        }
        var bytes = new byte[text.Length / 4 * 3 + 3];
        if (!Convert.TryFromBase64String(text, bytes, out int length))
        {
            game.Log.Error($"settings: \"{key}\" is not Base64 text; no picture");
            return null;
        }
        var catalog = game.Engine.Assets;
        // The catalogue says in the log what is wrong with bytes it refuses.
        return catalog.RegisterRuntimeImage(key, bytes[..length], region) ? catalog.FindRuntimeImage(key) : null;
    }

    /// <summary>
    /// Shows the picture on the object: on its sprite when it has one and no image, else on its image (added
    /// when it has neither). With no picture the object keeps no picture at all, not even a stale one.
    /// </summary>
    public static void ShowOn(SceneObject? target, RuntimeImage? picture)
    {
        if (target is null || target.IsDestroyed) return;
        if (target.GetComponent<Image>() is null && target.GetComponent<Sprite>() is { } sprite)
        {
            sprite.SpriteName = picture?.Name ?? "";
            return;
        }
        var image = target.GetComponent<Image>() ?? target.AddComponent(new Image());
        image.SpriteName = picture?.Name ?? "";
        // An image without a name is drawn as a plain rectangle, which is not "no picture".
        image.Enabled = picture is not null;
    }
}
