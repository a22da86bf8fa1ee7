using NukoFarm.Contracts.Social;
using NukoFarm.Server.Cloud;

namespace NukoFarm.Server.Social;

/// <summary>
/// The provider's tokens: the account's id and the granted permissions, signed with the same key as the
/// install tokens (a different shape, so neither passes for the other).
/// </summary>
public sealed class SocialTokens(InstallTokens signer)
{
    private const string Prefix = "social";

    public string Issue(string accountId, IEnumerable<string> permissions) =>
        signer.SignBody(Prefix + "." + accountId + "." + string.Join('+', permissions.Distinct().Order(StringComparer.Ordinal)));

    /// <summary>The account id and permissions of a token this server signed.</summary>
    public (string AccountId, IReadOnlySet<string> Permissions)? Read(string? token)
    {
        if (signer.ReadBody(token) is not { } body) return null;
        var parts = body.Split('.');
        if (parts.Length != 3 || parts[0] != Prefix || !SocialNames.IsValidId(parts[1])) return null;
        var granted = parts[2].Length == 0 ? [] : parts[2].Split('+');
        if (granted.Any(p => !SocialPaths.Permissions.Contains(p))) return null;
        return (parts[1], granted.ToHashSet(StringComparer.Ordinal));
    }
}
