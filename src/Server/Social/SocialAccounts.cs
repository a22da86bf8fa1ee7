using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.AspNetCore.Identity;
using NukoFarm.Contracts.Social;

namespace NukoFarm.Server.Social;

/// <summary>One account of our sign-in provider. The password is kept only as the framework's salted hash.</summary>
public sealed class SocialAccount
{
    public string UserName { get; set; } = "";
    public string PasswordHash { get; set; } = "";
    public string FirstName { get; set; } = "";
    public string LastName { get; set; } = "";
    public string Id { get; set; } = "";
    public long Score { get; set; }

    public string PlayerId => SocialNames.PlayerId(FirstName, LastName, Id);
}

/// <summary>
/// The provider's accounts, kept in one file of the server's data folder, written whole through a temporary
/// file so a stop mid-write leaves the previous file. One writer at a time; user names compare without case.
/// </summary>
public sealed class SocialAccounts
{
    public const string FileName = "accounts.json";
    private readonly string _path;
    private readonly SemaphoreSlim _gate = new(1, 1);
    private readonly PasswordHasher<SocialAccount> _hasher = new();
    private readonly Dictionary<string, SocialAccount> _byName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, SocialAccount> _byId = new(StringComparer.Ordinal);

    public SocialAccounts(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        _path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(_path)) return;
        foreach (var account in JsonSerializer.Deserialize<List<SocialAccount>>(File.ReadAllText(_path)) ?? [])
        {
            _byName[account.UserName] = account;
            _byId[account.Id] = account;
        }
    }

    public enum Outcome { SignedIn, Created, WrongPassword, NamesNeeded, PlayerIdTaken }

    /// <summary>Signs in an existing user name, or makes the account when the name is new.</summary>
    public async Task<(Outcome Outcome, SocialAccount? Account)> SignInAsync(string userName, string password, string? first, string? last, CancellationToken ct)
    {
        await _gate.WaitAsync(ct);
        try
        {
            if (_byName.TryGetValue(userName, out var known))
            {
                var check = _hasher.VerifyHashedPassword(known, known.PasswordHash, password);
                if (check == PasswordVerificationResult.Failed) return (Outcome.WrongPassword, null);
                if (check == PasswordVerificationResult.SuccessRehashNeeded)
                {
                    known.PasswordHash = _hasher.HashPassword(known, password);
                    await SaveAsync(ct);
                }
                return (Outcome.SignedIn, known);
            }
            if (first is null || last is null) return (Outcome.NamesNeeded, null);
            if (FreshId(first, last) is not { } id) return (Outcome.PlayerIdTaken, null);
            var account = new SocialAccount { UserName = userName, FirstName = first, LastName = last, Id = id };
            account.PasswordHash = _hasher.HashPassword(account, password);
            _byName[userName] = account;
            _byId[account.Id] = account;
            await SaveAsync(ct);
            return (Outcome.Created, account);
        }
        finally { _gate.Release(); }
    }

    public SocialAccount? ById(string id)
    {
        _gate.Wait();
        try { return _byId.GetValueOrDefault(id); }
        finally { _gate.Release(); }
    }

    /// <summary>The accounts by score, highest first, at most <paramref name="count"/>.</summary>
    public IReadOnlyList<(string Name, string Id, long Score)> Top(int count)
    {
        _gate.Wait();
        try
        {
            return _byId.Values.OrderByDescending(a => a.Score).ThenBy(a => a.Id, StringComparer.Ordinal).Take(count)
                .Select(a => (a.FirstName + " " + a.LastName, a.Id, a.Score)).ToList();
        }
        finally { _gate.Release(); }
    }

    public async Task SetScoreAsync(string id, long score, CancellationToken ct)
    {
        await _gate.WaitAsync(ct);
        try
        {
            if (!_byId.TryGetValue(id, out var account)) return;
            account.Score = score;
            await SaveAsync(ct);
        }
        finally { _gate.Release(); }
    }

    // Fifteen digits, never two accounts alike, with last five digits that give no taken player id: from a
    // random start the free endings are tried in turn, so a name pair runs out only when all 100 000 are taken.
    private string? FreshId(string first, string last)
    {
        var taken = _byId.Values.Select(a => a.PlayerId).ToHashSet(StringComparer.Ordinal);
        int start = RandomNumberGenerator.GetInt32(0, 100_000);
        for (int step = 0; step < 100_000; step++)
        {
            var ending = ((start + step) % 100_000).ToString("D5", System.Globalization.CultureInfo.InvariantCulture);
            if (taken.Contains(first + last + ending)) continue;
            for (int attempt = 0; attempt < 16; attempt++)
            {
                var id = RandomNumberGenerator.GetInt32(1, 10).ToString(System.Globalization.CultureInfo.InvariantCulture)
                         + RandomNumberGenerator.GetInt32(0, 1_000_000_000).ToString("D9", System.Globalization.CultureInfo.InvariantCulture) + ending;
                if (!_byId.ContainsKey(id)) return id;
            }
        }
        return null;
    }

    private async Task SaveAsync(CancellationToken ct)
    {
        var temporary = _path + ".new";
        await File.WriteAllTextAsync(temporary, JsonSerializer.Serialize(_byId.Values.ToList()), ct);
        File.Move(temporary, _path, overwrite: true);
    }
}
