using System.Text.Json;
using System.Text.Json.Serialization;

namespace NukoFarm.Contracts.Cloud;

/// <summary>The answer to an install's registration: its id, its number on the server and its signed token.</summary>
public sealed record InstallReply(
    [property: JsonPropertyName("installId")] string InstallId,
    [property: JsonPropertyName("installNumber")] int InstallNumber,
    [property: JsonPropertyName("token")] string Token)
{
    /// <summary>
    /// The install numbers the server hands out: nine digits, a space no flood of registrations can fill. The
    /// first installs got numbers up to 99998, which lie inside it and stay valid.
    /// </summary>
    public const int LowestNumber = 1;
    public const int HighestNumber = 999_999_999;

    /// <summary>The server's answer (401) to a renewal with a token it ran out too long ago to renew: the install registers afresh.</summary>
    public const string TooOldToRenewText = "install token too old to renew";

    /// <summary>The reply as the server sent it, when it is whole and in range; null otherwise.</summary>
    public static InstallReply? Parse(string json)
    {
        try
        {
            var reply = JsonSerializer.Deserialize<InstallReply>(json);
            if (reply is null || !Guid.TryParse(reply.InstallId, out _) || string.IsNullOrEmpty(reply.Token)) return null;
            return reply.InstallNumber is >= LowestNumber and <= HighestNumber ? reply : null;
        }
        catch (JsonException) { return null; }
    }
}

/// <summary>One result folded into a level's statistics.</summary>
public sealed record StatisticFold([property: JsonPropertyName("value")] int Value)
{
    public const int HighestValue = 1_000_000;
}

/// <summary>
/// The cloud player record: the record key, the highest level reached and the online rating. The member
/// names are the record's own on the wire ("raiting" as it is spelt there).
/// </summary>
public sealed class User
{
    public const int LowestScore = 1;
    public const int HighestScore = 10_000;
    public const int LowestRating = 0;
    public const int HighestRating = 10_000;

    [JsonPropertyName("userName")] public string userName { get; set; } = "";
    [JsonPropertyName("userScore")] public int userScore { get; set; }
    [JsonPropertyName("raiting")] public int raiting { get; set; }

    public User() { }

    public User(string name, int score, int rating) => (userName, userScore, raiting) = (name, score, rating);

    [JsonIgnore]
    public bool InRange => userScore is >= LowestScore and <= HighestScore && raiting is >= LowestRating and <= HighestRating;

    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>
    /// A record body: exactly the three members, with a string name and whole numbers. Null for anything
    /// else; "null" (no record) gives null with <paramref name="isNull"/> set.
    /// </summary>
    public static User? Parse(string json, out bool isNull)
    {
        isNull = false;
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Null) { isNull = true; return null; }
            if (root.ValueKind != JsonValueKind.Object || root.EnumerateObject().Count() != 3) return null;
            if (!root.TryGetProperty("userName", out var name) || name.ValueKind != JsonValueKind.String) return null;
            if (!root.TryGetProperty("userScore", out var score) || score.ValueKind != JsonValueKind.Number || !score.TryGetInt32(out int s)) return null;
            if (!root.TryGetProperty("raiting", out var rating) || rating.ValueKind != JsonValueKind.Number || !rating.TryGetInt32(out int r)) return null;
            return new User(name.GetString()!, s, r);
        }
        catch (JsonException) { return null; }
    }
}
