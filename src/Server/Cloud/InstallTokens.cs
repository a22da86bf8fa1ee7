using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace NukoFarm.Server.Cloud;

/// <summary>
/// The tokens the server hands to installs: the install's id and number, signed with the server's key, so
/// the server can tell whose write it is without a table look-up.
/// </summary>
public sealed class InstallTokens
{
    public const string KeyFile = "token.key";
    private readonly byte[] _key;

    public InstallTokens(byte[] key) => _key = key;

    /// <summary>The configured key, else the one in the data folder, made there at the first start.</summary>
    public static InstallTokens From(CloudOptions options)
    {
        if (options.TokenKey is { } configured) return new InstallTokens(Convert.FromBase64String(configured));
        Directory.CreateDirectory(options.DataFolder);
        var path = Path.Combine(options.DataFolder, KeyFile);
        if (!File.Exists(path))
        {
            var fresh = RandomNumberGenerator.GetBytes(32);
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                file.Write(fresh);
            }
            catch (IOException) when (File.Exists(path)) { /* another start made it first */ }
        }
        var key = File.ReadAllBytes(path);
        if (key.Length < 32) throw new InvalidOperationException($"{path} holds no usable token key");
        return new InstallTokens(key);
    }

    public string Issue(Guid installId, int installNumber)
    {
        var body = Body(installId, installNumber);
        return body + "." + Convert.ToHexString(Sign(body));
    }

    /// <summary>The install a token names, when the token is whole and this server signed it.</summary>
    public (Guid InstallId, int InstallNumber)? Read(string? token)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 200) return null;
        var parts = token.Split('.');
        if (parts.Length != 3 || !Guid.TryParseExact(parts[0], "N", out var id)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return null;
        byte[] signature;
        try { signature = Convert.FromHexString(parts[2]); }
        catch (FormatException) { return null; }
        var body = Body(id, number);
        if (body != parts[0] + "." + parts[1] || !CryptographicOperations.FixedTimeEquals(signature, Sign(body))) return null;
        return (id, number);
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
