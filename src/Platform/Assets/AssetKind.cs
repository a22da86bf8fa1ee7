namespace NukoFarm.Platform.Assets;

/// <summary>The kinds of asset the manifest lists, one section each.</summary>
public enum AssetKind
{
    Sprite,
    Sound,
    Font,
    Model,
}

internal static class AssetKinds
{
    public static readonly AssetKind[] All = { AssetKind.Sprite, AssetKind.Sound, AssetKind.Font, AssetKind.Model };

    /// <summary>The manifest section of a kind.</summary>
    public static string Section(this AssetKind kind) => kind switch
    {
        AssetKind.Sprite => "sprites",
        AssetKind.Sound => "sounds",
        AssetKind.Font => "fonts",
        AssetKind.Model => "models",
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    public static AssetKind? FromSection(string section)
    {
        foreach (var kind in All)
            if (kind.Section() == section) return kind;
        return null;
    }
}
