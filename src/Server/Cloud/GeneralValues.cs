using NukoFarm.Contracts.Cloud;

namespace NukoFarm.Server.Cloud;

/// <summary>
/// The remote settings each edition starts with on the settings board, and the maintainer's operations that
/// write them: all of an edition's values at once, or one value.
/// </summary>
public static class GeneralValues
{
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<(string Name, long Value)>> ByEdition =
        new Dictionary<string, IReadOnlyList<(string, long)>>
        {
            [CloudBoards.Nuko] =
            [
                ("highestLevel_IOS_Nuko", 1120), ("highestLevel_Android_Nuko", 1120), ("Ad_Provider_IOS_Nuko", 200),
                ("Ad_Provider_Android_Nuko", 200), ("Promo_2Hours_Lives", 200), ("Min_2Hours_Level", 115), ("Min_Net_Ver_Nuko", 2),
            ],
            [CloudBoards.GlimRow] =
            [
                ("highestLevelDone_IOS", 1100), ("highestLevelDone_Android", 1100), ("Ad_Provider_IOS", 200),
                ("Ad_Provider_Android", 200), ("Promo_2Hours_LivesQV", 200), ("Min_2Hours_LevelQV", 25), ("Min_Net_Ver_QV", 1),
            ],
            [CloudBoards.Pardolo] =
            [
                ("highestLevel_IOS_pard", 1020), ("highestLevel_Android_pard", 1020), ("Ad_Provider_IOS", 200),
                ("Ad_Provider_Android", 200), ("Promo_2Hours_Livespd", 200), ("Min_2Hours_Levelpd", 25), ("Min_Net_Ver_pard", 1),
            ],
        };

    /// <summary>Puts every edition's values on the settings board where the board holds none yet.</summary>
    public static async Task SeedAsync(ICloudStore store, string settingsBoard, CancellationToken ct)
    {
        foreach (var values in ByEdition.Values)
            foreach (var (name, value) in values)
                await store.SeedEntryAsync(settingsBoard, name, value, ct);
    }

    /// <summary>Writes all of one edition's values, replacing what the board holds.</summary>
    public static async Task AddHighestLevelInStore(ICloudStore store, string settingsBoard, string edition, CancellationToken ct)
    {
        if (!ByEdition.TryGetValue(edition, out var values)) throw new ArgumentException($"no edition \"{edition}\"", nameof(edition));
        foreach (var (name, value) in values) await UploadGeneralValues(store, settingsBoard, name, value, ct);
    }

    public static Task UploadGeneralValues(ICloudStore store, string settingsBoard, string name, long value, CancellationToken ct)
    {
        if (!CloudEntries.IsValidName(name)) throw new ArgumentException($"\"{name}\" is not a name the board takes", nameof(name));
        return store.SetEntryAsync(settingsBoard, name, value, ct);
    }
}
