using System.Globalization;
using NukoFarm.Contracts.Social;
using NukoFarm.Server.Cloud;

namespace NukoFarm.Server.Social;

/// <summary>
/// The provider's tokens: the account's id, the granted permissions, the account's token version and the
/// moment the token runs out, signed with the same key as the install tokens (a different shape, so neither
/// passes for the other). A token is refused once it has run out or once its account's version moved on (a
/// sign-out, a change of permissions); tokens of the first shape, without an end, are refused too.
/// </summary>
public sealed class SocialTokens(InstallTokens signer, SocialAccounts accounts, TimeSpan lifetime, TimeProvider clock)
{
    private const string Prefix = "social2";

    public string Issue(string accountId, int version, IEnumerable<string> permissions) =>
        signer.SignBody(string.Join('.', Prefix, accountId, string.Join('+', permissions.Distinct().Order(StringComparer.Ordinal)),
            version.ToString(CultureInfo.InvariantCulture), (clock.GetUtcNow() + lifetime).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture)));

    /// <summary>The account id and permissions of a live token this server signed for the account's current version.</summary>
    public (string AccountId, IReadOnlySet<string> Permissions, int Version)? Read(string? token)
    {
        if (signer.ReadBody(token) is not { } body) return null;
        var parts = body.Split('.');
        if (parts.Length != 5 || parts[0] != Prefix || !SocialNames.IsValidId(parts[1])) return null;
        var granted = parts[2].Length == 0 ? [] : parts[2].Split('+');
        if (granted.Any(p => !SocialPaths.Permissions.Contains(p))) return null;
        if (!int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out int version)) return null;
        if (!long.TryParse(parts[4], NumberStyles.None, CultureInfo.InvariantCulture, out long end) || clock.GetUtcNow().ToUnixTimeSeconds() >= end) return null;
        if (accounts.TokenVersionOf(parts[1]) != version) return null;
        return (parts[1], granted.ToHashSet(StringComparer.Ordinal), version);
    }
}
