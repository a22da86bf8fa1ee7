using System.Globalization;
using NukoFarm.LoadTest;

// dotnet run --project tools/LoadTest -c Release -- --rooms 1000 --turns N [--nodes 2] [--server URL] [--rate R] --report FILE
var options = LoadOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine("LoadTest: " + error);
    Console.Error.WriteLine(LoadOptions.Usage);
    return 2;
}
try
{
    var report = await LoadRun.RunAsync(options, Console.Out);
    var text = report.ToText();
    Console.Write(text);
    if (options.ReportPath is not null) await File.WriteAllTextAsync(options.ReportPath, text);
    return report.Lost + report.Duplicated + report.Reordered == 0 ? 0 : 1;
}
catch (LoadSetupException e)
{
    Console.Error.WriteLine("LoadTest: " + e.Message);
    return 3;
}
catch (Exception e) when (e is Microsoft.AspNetCore.SignalR.HubException or InvalidOperationException or TimeoutException or OperationCanceledException or HttpRequestException)
{
    // A room that could not be opened or a connection the node closed is the run's finding, said in one line.
    Console.Error.WriteLine($"LoadTest: the run failed: {e.GetType().Name}: {e.Message}");
    return 1;
}
