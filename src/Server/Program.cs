using NukoFarm.Server;

// Run with `dotnet run --project src/Server`; the address comes from the usual ASP.NET Core settings
// (ASPNETCORE_URLS, --urls), by default http://localhost:5000.
if (NukoFarm.Server.Cloud.CloudCommandLine.TryRun(args)) return;
ServerApp.Build(args).Run();
