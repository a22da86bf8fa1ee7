using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Logging;

namespace NukoFarm.Server.Cloud;

public static class CloudSetup
{
    /// <summary>
    /// The cloud services on this server: storage opened and its schema made at start, the settings board
    /// seeded, the requests answered ahead of the rest of the server. The request lines of the web host are
    /// kept out of the log, as their paths carry record keys.
    /// </summary>
    public static WebApplicationBuilder AddCloud(this WebApplicationBuilder builder)
    {
        builder.Logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.AspNetCore.Routing", LogLevel.Warning);
        builder.Services.AddSingleton(sp => CloudOptions.From(sp.GetRequiredService<Microsoft.Extensions.Configuration.IConfiguration>()));
        builder.Services.AddSingleton(sp => sp.GetRequiredService<CloudOptions>().OpenStore());
        builder.Services.TryAddSingleton(TimeProvider.System);
        builder.Services.AddSingleton(sp => InstallTokens.From(sp.GetRequiredService<CloudOptions>(), sp.GetRequiredService<TimeProvider>()));
        builder.Services.AddSingleton(sp => new CloudRequests(sp.GetRequiredService<ICloudStore>(), sp.GetRequiredService<InstallTokens>(),
            sp.GetRequiredService<CloudOptions>(), sp.GetRequiredService<ILoggerFactory>().CreateLogger("NukoFarm.Cloud"),
            sp.GetService<IRecordKeyOwners>()));
        builder.Services.AddSingleton<IStartupFilter, CloudStartup>();
        return builder;
    }

    private sealed class CloudStartup(IServiceProvider services) : IStartupFilter
    {
        public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app =>
        {
            var store = services.GetRequiredService<ICloudStore>();
            var requests = services.GetRequiredService<CloudRequests>();
            store.CreateSchemaAsync(CancellationToken.None).GetAwaiter().GetResult();
            if (requests.SettingsBoard is { } settings) GeneralValues.SeedAsync(store, settings, CancellationToken.None).GetAwaiter().GetResult();
            app.Use(async (http, rest) =>
            {
                if (!await requests.TryHandle(http)) await rest(http);
            });
            next(app);
        };
    }
}
