using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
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
        builder.Services.AddSingleton(sp => new SocialAccounts(sp.GetRequiredService<CloudOptions>().DataFolder));
        builder.Services.AddSingleton(sp => new SocialRequests(sp.GetRequiredService<SocialAccounts>(), new SocialTokens(sp.GetRequiredService<InstallTokens>()),
            sp.GetRequiredService<CloudOptions>().DataFolder, sp.GetRequiredService<ILoggerFactory>().CreateLogger("NukoFarm.Social")));
        builder.Services.AddSingleton<IRecordKeyOwners>(sp => sp.GetRequiredService<SocialRequests>());
        builder.Services.AddSingleton<IStartupFilter, SocialStartup>();
        return builder;
    }

    private sealed class SocialStartup(IServiceProvider services) : IStartupFilter
    {
        public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app =>
        {
            var requests = services.GetRequiredService<SocialRequests>();
            app.Use(async (http, rest) =>
            {
                if (!await requests.TryHandle(http)) await rest(http);
            });
            next(app);
        };
    }
}
