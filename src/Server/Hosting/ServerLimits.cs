using System.Globalization;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.Configuration;

namespace NukoFarm.Server.Hosting;

/// <summary>
/// The web host's limits, from the "Limits" section of the configuration; a value that is missing, not a
/// whole number or out of its range takes the default, and the refusal is noted for the start-up log.
/// The defaults are a little above what the game ever sends: cloud bodies of a few kilobytes, no long
/// headers, and a request that goes quiet is cut rather than holding a connection.
/// </summary>
public sealed class ServerLimits
{
    public long MaxRequestBodyBytes { get; private init; } = 16 * 1024;
    public int MaxRequestHeadersBytes { get; private init; } = 16 * 1024;
    public int KeepAliveSeconds { get; private init; } = 30;
    public int RequestHeadersSeconds { get; private init; } = 10;
    public int MinBodyBytesPerSecond { get; private init; } = 240;
    public int BodyGraceSeconds { get; private init; } = 5;
    /// <summary>Installs one client address may register in a window; a player registers once.</summary>
    public int RegistrationsPerAddress { get; private init; } = 20;
    public int RegistrationWindowSeconds { get; private init; } = 600;
    /// <summary>Sign-in requests one client address may make in a window, right or wrong.</summary>
    public int LoginsPerAddress { get; private init; } = 30;
    public int LoginWindowSeconds { get; private init; } = 60;
    /// <summary>Wrong passwords for one user name before it is locked; each further one doubles the lock, up to an hour.</summary>
    public int LoginFailuresPerName { get; private init; } = 5;
    public int LoginLockoutSeconds { get; private init; } = 30;

    /// <summary>What was refused in the configuration, one line each.</summary>
    public List<string> Refused { get; } = [];

    public static ServerLimits From(IConfiguration configuration)
    {
        var section = configuration.GetSection("Limits");
        var defaults = new ServerLimits();
        var refused = new List<string>();
        int Read(string name, int fallback, int lowest, int highest)
        {
            var text = section[name];
            if (text is null) return fallback;
            if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= lowest && value <= highest) return value;
            refused.Add($"server: Limits:{name} is not a whole number from {lowest} to {highest}; {fallback} is used");
            return fallback;
        }
        var limits = new ServerLimits
        {
            MaxRequestBodyBytes = Read(nameof(MaxRequestBodyBytes), (int)defaults.MaxRequestBodyBytes, 1024, 64 * 1024 * 1024),
            MaxRequestHeadersBytes = Read(nameof(MaxRequestHeadersBytes), defaults.MaxRequestHeadersBytes, 1024, 1024 * 1024),
            KeepAliveSeconds = Read(nameof(KeepAliveSeconds), defaults.KeepAliveSeconds, 1, 3600),
            RequestHeadersSeconds = Read(nameof(RequestHeadersSeconds), defaults.RequestHeadersSeconds, 1, 600),
            MinBodyBytesPerSecond = Read(nameof(MinBodyBytesPerSecond), defaults.MinBodyBytesPerSecond, 1, 1024 * 1024),
            BodyGraceSeconds = Read(nameof(BodyGraceSeconds), defaults.BodyGraceSeconds, 2, 600),
            RegistrationsPerAddress = Read(nameof(RegistrationsPerAddress), defaults.RegistrationsPerAddress, 1, 1_000_000),
            RegistrationWindowSeconds = Read(nameof(RegistrationWindowSeconds), defaults.RegistrationWindowSeconds, 1, 86_400),
            LoginsPerAddress = Read(nameof(LoginsPerAddress), defaults.LoginsPerAddress, 1, 1_000_000),
            LoginWindowSeconds = Read(nameof(LoginWindowSeconds), defaults.LoginWindowSeconds, 1, 86_400),
            LoginFailuresPerName = Read(nameof(LoginFailuresPerName), defaults.LoginFailuresPerName, 1, 1000),
            LoginLockoutSeconds = Read(nameof(LoginLockoutSeconds), defaults.LoginLockoutSeconds, 1, 3600),
        };
        limits.Refused.AddRange(refused);
        return limits;
    }

    public void ApplyTo(KestrelServerOptions kestrel)
    {
        kestrel.AddServerHeader = false;
        var limits = kestrel.Limits;
        limits.MaxRequestBodySize = MaxRequestBodyBytes;
        limits.MaxRequestHeadersTotalSize = MaxRequestHeadersBytes;
        limits.MaxRequestLineSize = Math.Min(MaxRequestHeadersBytes, 8 * 1024);
        limits.KeepAliveTimeout = TimeSpan.FromSeconds(KeepAliveSeconds);
        limits.RequestHeadersTimeout = TimeSpan.FromSeconds(RequestHeadersSeconds);
        limits.MinRequestBodyDataRate = new MinDataRate(MinBodyBytesPerSecond, TimeSpan.FromSeconds(BodyGraceSeconds));
    }
}
