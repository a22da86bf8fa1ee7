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
    /// <summary>Raised when the account's tokens are taken back (a sign-out, a change of permissions): tokens of an older version are refused.</summary>
    public int TokenVersion { get; set; }

    public string PlayerId => SocialNames.PlayerId(FirstName, LastName, Id);
}

/// <summary>
/// The provider's accounts, kept in one file of the server's data folder (owner-only), written whole through a
/// temporary file so a stop mid-write leaves the previous file; user names compare without case. Reads take a
/// short lock that no password hash is ever computed under, so a flood of sign-ins never holds up a read.
/// Saves go one at a time.
/// </summary>
public sealed class SocialAccounts
{
    public const string FileName = "accounts.json";
    private readonly string _path;
    private readonly Lock _sync = new();
    private readonly SemaphoreSlim _saving = new(1, 1);
    private readonly IPasswordHasher<SocialAccount> _hasher;
    private readonly LoginThrottle? _throttle;
    private readonly Dictionary<string, SocialAccount> _byName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, SocialAccount> _byId = new(StringComparer.Ordinal);

    public SocialAccounts(string dataFolder, IPasswordHasher<SocialAccount>? hasher = null, LoginThrottle? throttle = null)
    {
        (_hasher, _throttle) = (hasher ?? new PasswordHasher<SocialAccount>(), throttle);
        Hosting.OwnerOnlyFiles.CreateFolder(dataFolder);
        _path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(_path)) return;
        foreach (var account in JsonSerializer.Deserialize<List<SocialAccount>>(File.ReadAllText(_path)) ?? [])
        {
            _byName[account.UserName] = account;
            _byId[account.Id] = account;
        }
    }

    public enum Outcome { SignedIn, Created, WrongPassword, NamesNeeded, PlayerIdTaken, LockedOut }

    /// <summary>
    /// Signs in an existing user name, or makes the account when the name is new. A name locked after wrong
    /// passwords answers <see cref="Outcome.LockedOut"/> with the time left, its password unchecked.
    /// </summary>
    public async Task<(Outcome Outcome, SocialAccount? Account, TimeSpan? Wait)> SignInAsync(string userName, string password, string? first, string? last, CancellationToken ct)
    {
        if (_throttle?.LockedFor(userName) is { } locked) return (Outcome.LockedOut, null, locked);
        var known = Known(userName);
        if (known is not null) return await CheckAsync(known, password, ct);
        if (first is null || last is null) return (Outcome.NamesNeeded, null, null);
        var fresh = new SocialAccount { UserName = userName, FirstName = first, LastName = last };
        fresh.PasswordHash = _hasher.HashPassword(fresh, password);
        await _saving.WaitAsync(ct);
        try
        {
            lock (_sync)
            {
                if (_byName.TryGetValue(userName, out var raced)) known = raced;
                else
                {
                    if (FreshId(first, last) is not { } id) return (Outcome.PlayerIdTaken, null, null);
                    fresh.Id = id;
                    _byName[userName] = fresh;
                    _byId[id] = fresh;
                }
            }
            if (known is null)
            {
                await SaveAsync(ct);
                return (Outcome.Created, fresh, null);
            }
        }
        finally { _saving.Release(); }
        // Another sign-in made the name a moment ago: this one is checked against it.
        return await CheckAsync(known, password, ct);
    }

    private SocialAccount? Known(string userName)
    {
        lock (_sync) return _byName.GetValueOrDefault(userName);
    }

    private async Task<(Outcome, SocialAccount?, TimeSpan?)> CheckAsync(SocialAccount known, string password, CancellationToken ct)
    {
        string hash;
        lock (_sync) hash = known.PasswordHash;
        var check = _hasher.VerifyHashedPassword(known, hash, password);
        if (check == PasswordVerificationResult.Failed)
        {
            var wait = _throttle?.Failed(known.UserName);
            return (wait is null ? Outcome.WrongPassword : Outcome.LockedOut, null, wait);
        }
        _throttle?.Succeeded(known.UserName);
        if (check == PasswordVerificationResult.SuccessRehashNeeded)
        {
            var rehashed = _hasher.HashPassword(known, password);
            await ChangeAsync(known.Id, a => a.PasswordHash = rehashed, ct);
        }
        return (Outcome.SignedIn, known, null);
    }

    public SocialAccount? ById(string id)
    {
        lock (_sync) return _byId.GetValueOrDefault(id);
    }

    /// <summary>The account's token version as it stands, or null when there is no such account.</summary>
    public int? TokenVersionOf(string id)
    {
        lock (_sync) return _byId.TryGetValue(id, out var account) ? account.TokenVersion : null;
    }

    /// <summary>Takes back every token the account holds; its new version.</summary>
    public async Task<int?> RevokeTokensAsync(string id, CancellationToken ct)
    {
        int? version = null;
        await ChangeAsync(id, a => version = ++a.TokenVersion, ct);
        return version;
    }

    /// <summary>The accounts by score, highest first, at most <paramref name="count"/>.</summary>
    public IReadOnlyList<(string Name, string Id, long Score)> Top(int count)
    {
        lock (_sync)
        {
            return _byId.Values.OrderByDescending(a => a.Score).ThenBy(a => a.Id, StringComparer.Ordinal).Take(count)
                .Select(a => (a.FirstName + " " + a.LastName, a.Id, a.Score)).ToList();
        }
    }

    public Task SetScoreAsync(string id, long score, CancellationToken ct) => ChangeAsync(id, a => a.Score = score, ct);

    private async Task ChangeAsync(string id, Action<SocialAccount> change, CancellationToken ct)
    {
        await _saving.WaitAsync(ct);
        try
        {
            lock (_sync)
            {
                if (!_byId.TryGetValue(id, out var account)) return;
                change(account);
            }
            await SaveAsync(ct);
        }
        finally { _saving.Release(); }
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

    // Called holding the save gate: the text is taken under the read lock, written outside it.
    private async Task SaveAsync(CancellationToken ct)
    {
        string text;
        lock (_sync) text = JsonSerializer.Serialize(_byId.Values.ToList());
        var temporary = _path + ".new";
        await Hosting.OwnerOnlyFiles.WriteAllTextAsync(temporary, text, ct);
        File.Move(temporary, _path, overwrite: true);
    }
}
