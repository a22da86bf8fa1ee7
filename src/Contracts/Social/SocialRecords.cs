using System.Text.Json;
using System.Text.Json.Serialization;

namespace NukoFarm.Contracts.Social;

/// <summary>
/// A sign-in: an existing user name with its password, or a new one with the first and last name the
/// account gets. Sent with a signed-in player's token and no user name, it only widens that token's permissions.
/// </summary>
public sealed record LoginRequest(
    [property: JsonPropertyName("userName")] string? UserName,
    [property: JsonPropertyName("password")] string? Password,
    [property: JsonPropertyName("firstName")] string? FirstName,
    [property: JsonPropertyName("lastName")] string? LastName,
    [property: JsonPropertyName("permissions")] IReadOnlyList<string>? Permissions)
{
    public string ToJson() => JsonSerializer.Serialize(this);

    public static LoginRequest? Parse(string json)
    {
        try { return JsonSerializer.Deserialize<LoginRequest>(json); }
        catch (JsonException) { return null; }
    }
}

/// <summary>The provider's answer to a sign-in: the signed token and the account's id.</summary>
public sealed record LoginReply([property: JsonPropertyName("token")] string Token, [property: JsonPropertyName("id")] string Id)
{
    public static LoginReply? Parse(string json)
    {
        try
        {
            var reply = JsonSerializer.Deserialize<LoginReply>(json);
            return reply is { Token.Length: > 0 } && SocialNames.IsValidId(reply.Id) ? reply : null;
        }
        catch (JsonException) { return null; }
    }
}

/// <summary>A refusal's words, shown to the player in the sign-in window.</summary>
public sealed record SocialError([property: JsonPropertyName("error")] string Error)
{
    public const string WrongPassword = "The user name or password is not right.";
    public const string NamesNeeded = "A new account needs a first and a last name.";
    public const string BadUserName = "A user name has 3 to 32 letters, digits, '.', '_' or '-'.";
    public const string BadPassword = "A password has 6 to 128 characters.";
    public const string BadNames = "First and last names are letters, with single spaces, apostrophes or hyphens inside.";
    public const string PlayerIdTaken = "Another account already plays under these names; please add a letter to one of them.";
    public const string NotSignedIn = "Please sign in first.";
    public const string PermissionMissing = "This needs a permission you have not granted.";

    /// <summary>Too many wrong passwords for one user name, or too many sign-ins from one address: when to try again.</summary>
    public static string TooManyTries(int seconds) =>
        "Too many sign-in attempts; please try again in " + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " seconds.";

    public static string? Parse(string json)
    {
        try { return JsonSerializer.Deserialize<SocialError>(json)?.Error; }
        catch (JsonException) { return null; }
    }
}

/// <summary>A link share or an app request, posted as JSON.</summary>
public sealed record SharePost(
    [property: JsonPropertyName("link")] string? Link,
    [property: JsonPropertyName("title")] string? Title,
    [property: JsonPropertyName("description")] string? Description,
    [property: JsonPropertyName("picture")] string? Picture,
    [property: JsonPropertyName("message")] string? Message)
{
    public const int LongestText = 500;
    public string ToJson() => JsonSerializer.Serialize(this);
}
