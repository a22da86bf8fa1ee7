/*
 * Runs one settings command against the cloud store and then ends, instead of serving requests.
 * TryRun claims the arguments, builds the options from environment variables and switches, and
 * finds the settings board; Run opens the store and dispatches on the remaining words.
 */
using Microsoft.Extensions.Configuration;
using NukoFarm.Contracts.Cloud;

namespace NukoFarm.Server.Cloud;

/// <summary>
/// The maintainer's settings tool on the server's command line, on the server's own storage:
/// "settings upload &lt;edition&gt;" writes all of an edition's remote settings, "settings set &lt;name&gt; &lt;value&gt;" one.
/// The usual configuration switches ("--Cloud:DataFolder=...") follow.
/// </summary>
public static class CloudCommandLine
{
    /// <summary>
    /// True means the arguments were a settings command, even one that only printed the usage;
    /// false leaves them to the caller.
    /// </summary>
    public static bool TryRun(string[] args)
    {
        if (args.Length < 2 || args[0] != "settings") return false;
        // Added last, switches override environment variables. Each needs the one-argument
        // "--key=value" form, since a separate value would count as a word below.
        var configuration = new ConfigurationBuilder().AddEnvironmentVariables().AddCommandLine(args.Where(a => a.StartsWith("--", StringComparison.Ordinal)).ToArray()).Build();
        var words = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
        var options = CloudOptions.From(configuration);
        var settings = options.Boards.FirstOrDefault(b => b.Role == BoardRole.Settings)?.Id
                       ?? throw new InvalidOperationException("the configuration has no settings board");
        Run(options, settings, words).GetAwaiter().GetResult();
        return true;
    }

    private static async Task Run(CloudOptions options, string settings, string[] words)
    {
        await using var store = options.OpenStore();
        // The schema must exist before the first write, as the server may never have started on
        // this storage.
        await store.CreateSchemaAsync(CancellationToken.None);
        switch (words)
        {
            case [_, "upload", var edition]:
                await GeneralValues.AddHighestLevelInStore(store, settings, edition, CancellationToken.None);
                Console.WriteLine($"the {edition} settings are written");
                break;
            // A value that is not a whole number falls through to the usage text.
            case [_, "set", var name, var value] when long.TryParse(value, out long v):
                await GeneralValues.UploadGeneralValues(store, settings, name, v, CancellationToken.None);
                Console.WriteLine($"{name} = {v}");
                break;
            default:
                Console.Error.WriteLine("usage: settings upload <nuko|glimrow|pardolo> | settings set <name> <value>");
                Environment.ExitCode = 2;
                break;
        }
    }
}
