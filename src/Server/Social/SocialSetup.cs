/*
 * Registers the sign-in services as singletons and puts their request handling ahead of the rest
 * of the pipeline. The container builds them lazily: the accounts get a throttle from the server
 * limits, and the request handler gets those accounts, a token signer and a way to find the
 * server's address. The startup filter asks for the handler while the pipeline is built, which
 * runs that chain and reads both settings, so a malformed one stops the start-up instead of
 * failing a player's request.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using System.Globalization;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using NukoFarm.Server.Hosting;
using Microsoft.Extensions.Logging;
using NukoFarm.Server.Cloud;

namespace NukoFarm.Server.Social;

public static class SocialSetup
{
    /// <summary>
    /// Our sign-in provider on this server: accounts in the cloud data folder, tokens signed with the install
    /// tokens' key, and the signed-in players' ownership of their player records.
    /// </summary>
    public static WebApplicationBuilder AddSocial(this WebApplicationBuilder builder)
    {
        // TryAdd leaves a hasher registered earlier in place.
        builder.Services.TryAddSingleton<IPasswordHasher<SocialAccount>, PasswordHasher<SocialAccount>>();
        builder.Services.AddSingleton(sp =>
        {
            var limits = sp.GetRequiredService<ServerLimits>();
            var throttle = new LoginThrottle(limits.LoginFailuresPerName, TimeSpan.FromSeconds(limits.LoginLockoutSeconds), sp.GetRequiredService<TimeProvider>());
            return new SocialAccounts(sp.GetRequiredService<CloudOptions>().DataFolder, sp.GetRequiredService<IPasswordHasher<SocialAccount>>(), throttle);
        });
        builder.Services.AddSingleton(sp =>
        {
            var configuration = sp.GetRequiredService<IConfiguration>();
            var accounts = sp.GetRequiredService<SocialAccounts>();
            var tokens = new SocialTokens(sp.GetRequiredService<InstallTokens>(), accounts, TimeSpan.FromDays(TokenDays(configuration)), sp.GetRequiredService<TimeProvider>());
            var server = sp.GetRequiredService<IServer>();
            var configured = PublicAddress(configuration);
            // The address is a callback because this runs before the server has started, when its
            // final listening addresses may not be known yet. The configured address, if there is
            // one, wins.
            return new SocialRequests(accounts, tokens, sp.GetRequiredService<CloudOptions>().DataFolder, () => configured ?? ListeningAddress(server),
                sp.GetRequiredService<ILoggerFactory>().CreateLogger("NukoFarm.Social"));
        });
        // Resolves to the same instance as above, so ownership checks and requests share one
        // object.
        builder.Services.AddSingleton<IRecordKeyOwners>(sp => sp.GetRequiredService<SocialRequests>());
        builder.Services.AddSingleton<IStartupFilter, SocialStartup>();
        return builder;
    }

    public const int DefaultTokenDays = 30;

    /// <summary>"Social:TokenDays": how long a sign-in lasts before the player signs in again (renewed meanwhile on use).</summary>
    private static int TokenDays(IConfiguration configuration)
    {
        if (configuration["Social:TokenDays"] is not { Length: > 0 } text) return DefaultTokenDays;
        // NumberStyles.None takes digits only, so "+30", " 30" and "1.5" are refused like 0.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int days) || days is < 1 or > CloudOptions.HighestTokenDays)
            throw new InvalidOperationException($"Social:TokenDays must be a whole number of days from 1 to {CloudOptions.HighestTokenDays}, not \"{text}\"");
        return days;
    }

    /// <summary>"Social:PublicAddress": the address players reach this server at, an absolute http or https address.</summary>
    private static string? PublicAddress(IConfiguration configuration)
    {
        if (configuration["Social:PublicAddress"] is not { Length: > 0 } text) return null;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https") || address.Query != "" || address.Fragment != "")
            throw new InvalidOperationException($"Social:PublicAddress must be an absolute http or https address, not \"{text}\"");
        return text.TrimEnd('/');
    }

    // The first address the server listens on; a wildcard host is this machine.
    private static string ListeningAddress(IServer server)
    {
        var first = server.Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault() ?? "http://localhost:5000";
        var address = new UriBuilder(first.Replace("://+", "://localhost").Replace("://*", "://localhost"));
        if (address.Host is "0.0.0.0" or "[::]" or "::") address.Host = "localhost";
        return address.Uri.GetLeftPart(UriPartial.Authority);
    }

    private sealed class SocialStartup(IServiceProvider services) : IStartupFilter
    {
        public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app =>
        {
            var requests = services.GetRequiredService<SocialRequests>();
            app.Use(async (http, rest) =>
            {
                // A request the handler took ends here; only the others go on.
                if (!await requests.TryHandle(http)) await rest(http);
            });
            // Called after Use, so that the middleware above runs before what the application
            // adds.
            next(app);
        };
    }
}
