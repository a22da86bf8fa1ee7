namespace NukoFarm.Platform.Assets;

/// <summary>
/// What a name resolves to. A name the manifest does not list gives a placeholder: no file, and the
/// host draws or plays its stand-in (a visible marker, a short tick) instead.
/// </summary>
/// <param name="Length">Seconds of a sound; 0 for the other kinds.</param>
public sealed record AssetRef(AssetKind Kind, string Name, string? FullPath, bool IsPlaceholder, float Length = 0f)
{
    /// <summary>How long an unknown sound lasts, so that whatever waits for it to end goes on.</summary>
    public const float PlaceholderSoundLength = 0.1f;

    internal static AssetRef Placeholder(AssetKind kind, string name) =>
        new(kind, name, null, true, kind == AssetKind.Sound ? PlaceholderSoundLength : 0f);
}
