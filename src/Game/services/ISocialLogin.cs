using System.Text.Json;

namespace NukoFarm.Game.StartUp;

/// <summary>
/// The social login's client: initialise, the login state, the read and publish logins, log out, graph
/// requests, link shares and app requests. Every answer arrives later, on the main thread, in any order
/// relative to the others.
/// </summary>
public interface ISocialLogin
{
    bool IsInitialized { get; }
    /// <summary>Initialises the client; <paramref name="done"/> runs when it has.</summary>
    void Init(Action done);
    bool IsLoggedIn { get; }
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialAnswer> answer);
    void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialAnswer> answer);
    /// <summary>Logs out at once; nothing answers.</summary>
    void LogOut();
    /// <summary>A graph request: a path such as "me?fields=id", GET or POST, with a form for posts.</summary>
    void API(string path, HttpMethod method, Action<SocialAnswer> answer, SocialForm? form = null);
    void ShareLink(string address, string title, string description, string? picture, Action<SocialAnswer> answer);
    void AppRequest(string message, IReadOnlyList<string>? to, IReadOnlyList<string>? filters, IReadOnlyList<string>? excludeIds,
        int? maxRecipients, string? data, string? title, Action<SocialAnswer> answer);
}

/// <summary>The fields of a graph post; a file field carries bytes under a file name.</summary>
public sealed record SocialForm(IReadOnlyDictionary<string, string> Fields, string? FileField = null, string? FileName = null, byte[]? FileBytes = null);

/// <summary>
/// One answer of the social login: the error text (empty when none), the cancelled flag, the result as a
/// dictionary (objects as dictionaries, lists as lists, numbers as 64-bit integers or doubles) and the raw text.
/// </summary>
public sealed record SocialAnswer(string? Error, bool Cancelled, IReadOnlyDictionary<string, object?> ResultDictionary, string RawResult)
{
    private static readonly IReadOnlyDictionary<string, object?> Nothing = new Dictionary<string, object?>();

    /// <summary>True when the answer is neither cancelled nor carries an error.</summary>
    public bool Succeeded => !Cancelled && string.IsNullOrEmpty(Error);

    public static SocialAnswer Cancel() => new(null, true, Nothing, "{\"cancelled\":true}");
    public static SocialAnswer Fail(string error) => new(error, false, Nothing, "");

    /// <summary>A successful answer from its JSON text; text that is not a JSON object gives an error answer.</summary>
    public static SocialAnswer FromJson(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return Fail("the answer is not an object") with { RawResult = json };
            return new SocialAnswer(null, false, (IReadOnlyDictionary<string, object?>)Value(doc.RootElement)!, json);
        }
        catch (JsonException) { return Fail("the answer is not JSON") with { RawResult = json }; }
    }

    public static SocialAnswer Of(IReadOnlyDictionary<string, object?> result) => new(null, false, result, JsonSerializer.Serialize(result));

    private static object? Value(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => e.EnumerateObject().GroupBy(p => p.Name).ToDictionary(g => g.Key, g => Value(g.Last().Value)),
        JsonValueKind.Array => e.EnumerateArray().Select(Value).ToList(),
        JsonValueKind.String => e.GetString(),
        JsonValueKind.Number => e.TryGetInt64(out long n) ? n : e.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    /// <summary>The text form of an entry: a text as it stands, a number in invariant digits; none when missing or of another kind.</summary>
    public static string? TextOf(object? value) => value switch
    {
        string s => s,
        long n => n.ToString(System.Globalization.CultureInfo.InvariantCulture),
        double d => d.ToString(System.Globalization.CultureInfo.InvariantCulture),
        bool b => b ? "True" : "False",
        _ => null,
    };

    /// <summary>The entry at a path of nested dictionaries, such as "data", "url".</summary>
    public object? At(params string[] path)
    {
        object? current = ResultDictionary;
        foreach (var key in path)
            current = current is IReadOnlyDictionary<string, object?> d && d.TryGetValue(key, out var next) ? next : null;
        return current;
    }
}
