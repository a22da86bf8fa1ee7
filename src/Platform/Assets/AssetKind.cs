namespace NukoFarm.Platform.Assets;

/// <summary>The kinds of asset the manifest lists, one section each.</summary>
public enum AssetKind
{
    Sprite,
    Sound,
    Font,
    Model,
    /// <summary>An animation controller's graph (a data file).</summary>
    AnimatorGraph,
    /// <summary>A library of keyframed clips for a rig (a data file).</summary>
    Clips,
}

internal static class AssetKinds
{
    public static readonly AssetKind[] All = { AssetKind.Sprite, AssetKind.Sound, AssetKind.Font, AssetKind.Model, AssetKind.AnimatorGraph, AssetKind.Clips };

    /// <summary>The manifest section of a kind.</summary>
    public static string Section(this AssetKind kind) => kind switch
    {
        AssetKind.Sprite => "sprites",
        AssetKind.Sound => "sounds",
        AssetKind.Font => "fonts",
        AssetKind.Model => "models",
        AssetKind.AnimatorGraph => "animators",
        AssetKind.Clips => "clips",
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    public static AssetKind? FromSection(string section)
    {
        foreach (var kind in All)
            if (kind.Section() == section) return kind;
        return null;
    }
}
