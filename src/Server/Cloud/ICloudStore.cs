namespace NukoFarm.Server.Cloud;

/// <summary>Where the cloud services keep their data; one SQL database, SQLite or PostgreSQL.</summary>
public interface ICloudStore : IAsyncDisposable
{
    /// <summary>Makes the tables when they are not there yet.</summary>
    Task CreateSchemaAsync(CancellationToken ct);

    /// <summary>Records a new install under a number no other install has; false when that number is taken.</summary>
    Task<bool> TryAddInstallAsync(Guid installId, int installNumber, CancellationToken ct);

    /// <summary>
    /// When a token of the first shape (without an end) was first seen for the install: the moment given, and
    /// kept, at the first call; the moment kept at every later one.
    /// </summary>
    Task<DateTimeOffset> FirstSightingAsync(Guid installId, DateTimeOffset now, CancellationToken ct);

    Task<long?> GetEntryAsync(string board, string name, CancellationToken ct);

    /// <summary>Stores the score under the name, replacing what the name held.</summary>
    Task SetEntryAsync(string board, string name, long score, CancellationToken ct);

    /// <summary>Stores the score only when the name holds nothing yet.</summary>
    Task SeedEntryAsync(string board, string name, long score, CancellationToken ct);

    /// <summary>Adds one value to a level's sum and one to its count, in one statement.</summary>
    Task FoldAsync(string board, int level, long value, CancellationToken ct);

    Task<(long Sum, long Count)?> GetStatisticAsync(string board, int level, CancellationToken ct);

    Task<string?> GetRecordAsync(string edition, string key, CancellationToken ct);

    Task SetRecordAsync(string edition, string key, string json, CancellationToken ct);
}
