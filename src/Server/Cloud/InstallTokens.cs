using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace NukoFarm.Server.Cloud;

/// <summary>
/// The tokens the server hands to installs: the install's id and number and the moment the token runs out,
/// signed with the server's key, so the server can tell whose write it is without a table look-up. A token
/// that ran out still proves its install, which renews it for the same id and number, for a while: a token
/// long past its end is not renewed, so one that leaked does not keep an install's records open for ever.
/// A token of the first shape has no end to count from; the renewal counts from when the server first saw it.
/// </summary>
public sealed class InstallTokens
{
    public const string KeyFile = "token.key";
    private readonly byte[] _key;
    private readonly TimeProvider _clock;
    private readonly TimeSpan _lifetime, _renewal;

    public InstallTokens(byte[] key, TimeProvider? clock = null, TimeSpan? lifetime = null, TimeSpan? renewal = null)
    {
        _key = key;
        _clock = clock ?? TimeProvider.System;
        _lifetime = lifetime ?? TimeSpan.FromDays(CloudOptions.DefaultTokenDays);
        _renewal = renewal ?? TimeSpan.FromDays(CloudOptions.DefaultRenewDays);
    }

    /// <summary>
    /// What a token tells: its install, whether it has run out, and whether its end allows a renewal still. A
    /// token of the first shape (<paramref name="Undated"/>) has no end: whether it may be renewed is not the
    /// token's to tell (<see cref="RenewableSince"/>).
    /// </summary>
    public readonly record struct Reading(Guid InstallId, int InstallNumber, bool Expired, bool Renewable, bool Undated = false);

    /// <summary>Whether a token of the first shape the server first saw at <paramref name="firstSeen"/> may be renewed now: the renewal days count from then.</summary>
    public bool RenewableSince(DateTimeOffset firstSeen) => _clock.GetUtcNow() < firstSeen + _renewal;

    public DateTimeOffset Now => _clock.GetUtcNow();

    /// <summary>The configured key, else the one in the data folder, made there at the first start.</summary>
    public static InstallTokens From(CloudOptions options, TimeProvider clock)
    {
        var (lifetime, renewal) = (TimeSpan.FromDays(options.TokenDays), TimeSpan.FromDays(options.RenewDays));
        if (options.TokenKey is { } configured) return new InstallTokens(Convert.FromBase64String(configured), clock, lifetime, renewal);
        Hosting.OwnerOnlyFiles.CreateFolder(options.DataFolder);
        var path = Path.Combine(options.DataFolder, KeyFile);
        if (!File.Exists(path))
        {
            var fresh = RandomNumberGenerator.GetBytes(32);
            try
            {
                using var file = Hosting.OwnerOnlyFiles.Open(path, FileMode.CreateNew);
                file.Write(fresh);
            }
            catch (IOException) when (File.Exists(path)) { /* another start made it first */ }
        }
        // Whoever reads the key can sign tokens for any install and any account.
        if (Hosting.OwnerOnlyFiles.OpenToOthers(path))
            throw new InvalidOperationException($"{path} can be read or written by other users of this machine, and anyone who reads it can forge tokens; " +
                $"make it readable by the server's user alone (chmod 600 {path}) and start again");
        var key = File.ReadAllBytes(path);
        if (key.Length < 32) throw new InvalidOperationException($"{path} holds no usable token key");
        return new InstallTokens(key, clock, lifetime, renewal);
    }

    public string Issue(Guid installId, int installNumber) => IssueUntil(installId, installNumber, _clock.GetUtcNow() + _lifetime);

    public string IssueUntil(Guid installId, int installNumber, DateTimeOffset expires) =>
        SignBody(Body(installId, installNumber) + "." + expires.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));

    /// <summary>The install a token names, when the token is whole, this server signed it and it has not run out.</summary>
    public (Guid InstallId, int InstallNumber)? Read(string? token) =>
        ReadGenuine(token) is { Expired: false } reading ? (reading.InstallId, reading.InstallNumber) : null;

    /// <summary>
    /// The install a token names when this server signed it, run out or not. A token of the first shape,
    /// without an end, counts as run out: it still proves its install, which renews it while
    /// <see cref="RenewableSince"/> its first sighting allows (its own age is not known).
    /// </summary>
    public Reading? ReadGenuine(string? token)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 200) return null;
        var parts = token.Split('.');
        if (parts.Length is not (3 or 4) || !Guid.TryParseExact(parts[0], "N", out var id)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return null;
        long? expires = null;
        if (parts.Length == 4)
        {
            if (!long.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out long seconds) || seconds > DateTimeOffset.MaxValue.ToUnixTimeSeconds()) return null;
            expires = seconds;
        }
        byte[] signature;
        try { signature = Convert.FromHexString(parts[^1]); }
        catch (FormatException) { return null; }
        var body = Body(id, number) + (expires is { } e ? "." + e.ToString(CultureInfo.InvariantCulture) : "");
        if (body != token[..token.LastIndexOf('.')] || !CryptographicOperations.FixedTimeEquals(signature, Sign(body))) return null;
        long now = _clock.GetUtcNow().ToUnixTimeSeconds();
        bool expired = expires is not { } end || now >= end;
        bool renewable = expires is not { } last || now < last + (long)_renewal.TotalSeconds;
        return new Reading(id, number, expired, renewable, Undated: expires is null);
    }

    /// <summary>Signs any body of token text with the same key; the sign-in provider's tokens are made this way.</summary>
    public string SignBody(string body) => body + "." + Convert.ToHexString(Sign(body));

    /// <summary>The body of a token made by <see cref="SignBody"/>, when this server signed it.</summary>
    public string? ReadBody(string? token)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 400) return null;
        int dot = token.LastIndexOf('.');
        if (dot <= 0) return null;
        byte[] signature;
        try { signature = Convert.FromHexString(token.AsSpan(dot + 1)); }
        catch (FormatException) { return null; }
        var body = token[..dot];
        return CryptographicOperations.FixedTimeEquals(signature, Sign(body)) ? body : null;
    }

    private static string Body(Guid id, int number) => id.ToString("N") + "." + number.ToString(CultureInfo.InvariantCulture);

    private byte[] Sign(string body) => HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(body));
}
