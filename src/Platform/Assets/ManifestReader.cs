/*
 * Turns the manifest into one name table per asset kind, which AssetCatalog then searches. Read
 * parses the whole file, walks its sections and hands each first-seen entry to ReadEntry, which
 * has EntryPath resolve the file and, for sounds, WavLength measure it. Only an entry that passes
 * every step is added, so a fault costs that entry or section and the rest still loads. A manifest
 * that cannot be read or parsed gives empty tables.
 */
using System.Text.Json;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Platform.Assets;

/// <summary>
/// Reads assets/manifest.json: for each kind a section mapping the game's names to files under the
/// assets folder. Every entry is checked before it is believed; a bad one is logged and left out.
/// </summary>
internal static class ManifestReader
{
    public static Dictionary<AssetKind, Dictionary<string, AssetRef>> Read(string root, string manifestPath, GameLog log)
    {
        // Every kind gets a table up front, even if its section is missing or reading fails,
        // because the catalogue indexes by kind without checking for the key.
        var result = AssetKinds.All.ToDictionary(k => k, _ => new Dictionary<string, AssetRef>(StringComparer.Ordinal));
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllBytes(manifestPath));
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"assets: manifest {manifestPath} cannot be read; no assets are available", ex);
            return result;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Error($"assets: manifest {manifestPath} does not hold an object; no assets are available");
                return result;
            }
            var sectionsSeen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var section in document.RootElement.EnumerateObject())
            {
                // JsonDocument enumerates repeated property names, so they have to be caught here.
                // The name is recorded before the value is examined: a first section that is no
                // object still makes a second one of that name ignored.
                if (!sectionsSeen.Add(section.Name))
                {
                    log.Error($"assets: manifest section \"{LogText.Quote(section.Name)}\" is listed twice; only the first counts");
                    continue;
                }
                var kind = AssetKinds.FromSection(section.Name);
                if (kind is null)
                {
                    log.Warn($"assets: manifest section \"{LogText.Quote(section.Name)}\" is not a kind of asset; ignored");
                    continue;
                }
                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    log.Error($"assets: manifest section \"{section.Name}\" is not an object; ignored");
                    continue;
                }
                var seen = new HashSet<string>(StringComparer.Ordinal);
                foreach (var entry in section.Value.EnumerateObject())
                {
                    // The name counts as seen even if ReadEntry drops the entry, so a later
                    // duplicate does not replace a bad first one.
                    if (!seen.Add(entry.Name))
                        log.Error($"assets: {kind.Value.Section()} entry \"{LogText.Quote(entry.Name)}\" is listed twice; only the first counts");
                    else
                        ReadEntry(kind.Value, entry, root, result[kind.Value], log);
                }
            }
        }
        return result;
    }

    private static void ReadEntry(AssetKind kind, JsonProperty entry, string root, Dictionary<string, AssetRef> into, GameLog log)
    {
        string where = $"assets: {kind.Section()} entry \"{LogText.Quote(entry.Name)}\"";
        if (entry.Name.Length == 0)
        {
            log.Error($"{where} has an empty name; dropped");
            return;
        }
        if (entry.Value.ValueKind != JsonValueKind.String)
        {
            log.Error($"{where} is not a file name; dropped");
            return;
        }
        string relative = entry.Value.GetString()!;
        string? fullPath = EntryPath.Resolve(root, relative, out string problem);
        if (fullPath is null)
        {
            log.Error($"{where}: \"{LogText.Quote(relative)}\" {problem}; dropped");
            return;
        }

        float length = 0f;
        if (kind == AssetKind.Sound)
        {
            // The length is read now, so a file WavLength rejects is dropped at load and listed
            // sounds carry their real duration.
            float? seconds = WavLength.Read(fullPath, out problem);
            if (seconds is null)
            {
                log.Error($"{where}: {relative} {problem}; dropped");
                return;
            }
            length = seconds.Value;
        }
        // Add throws on a repeated key; the caller's set of seen names rules that out.
        into.Add(entry.Name, new AssetRef(kind, entry.Name, fullPath, false, length));
    }
}
