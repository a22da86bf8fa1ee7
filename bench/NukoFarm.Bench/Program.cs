using BenchmarkDotNet.Running;

namespace NukoFarm.Bench;

public static class Program
{
    // dotnet run -c Release --project bench/NukoFarm.Bench -- --filter '*'
    // dotnet run -c Release --project bench/NukoFarm.Bench -- --probe-move [moves] [plain|movers]
    // dotnet run -c Release --project bench/NukoFarm.Bench -- --probe-alloc [share] [blasts]
    // dotnet run -c Release --project bench/NukoFarm.Bench -- --probe-search [rounds]
    // dotnet run -c Release --project bench/NukoFarm.Bench -- --probe-contest [games]
    // dotnet run -c Release --project bench/NukoFarm.Bench -- --probe-characters [frames]
    // dotnet run -c Release --project bench/NukoFarm.Bench -- --farm-view-profile DATA_HOME WIDTHxHEIGHT
    // dotnet run -c Release --project bench/NukoFarm.Bench -- --probe-cloud [postgres-connection-string]
    // dotnet run -c Release --project bench/NukoFarm.Bench -- --probe-rooms [passes]
    // dotnet run -c Release --project bench/NukoFarm.Bench -- --probe-relay [games]
    // dotnet run -c Release --project bench/NukoFarm.Bench -- --probe-video [file.mp4]
    // dotnet run -c Release --project bench/NukoFarm.Bench -- --probe-autoplay [first-last] [seed] [routines] [types]
    // dotnet run -c Release --project bench/NukoFarm.Bench -- --probe-level-end LEVELS [tries] [seed] [moves]  (LEVELS: 300,476,1000-1010)
    public static void Main(string[] args)
    {
        if (args is ["--probe-move", ..])
        {
            MoveProbe.Run(args.Length > 1 ? int.Parse(args[1]) : 3000, args.Length > 2 ? args[2] : null);
            return;
        }
        if (args is ["--probe-alloc", ..])
        {
            AllocationProbe.Run(args.Length > 1 ? args[1] : "striped", args.Length > 2 ? int.Parse(args[2]) : 5000);
            return;
        }
        if (args is ["--probe-search", ..])
        {
            SearchProbe.Run(args.Length > 1 ? int.Parse(args[1]) : 150);
            return;
        }
        if (args is ["--probe-contest", ..])
        {
            ContestProbe.Run(args.Length > 1 ? int.Parse(args[1]) : 10);
            return;
        }
        if (args is ["--probe-farm", ..])
        {
            FarmProbe.Run(args.Length > 1 ? int.Parse(args[1]) : 3000);
            return;
        }
        if (args is ["--farm-view-profile", var dataHome, var size] && size.Split('x') is [var w, var h])
        {
            Environment.ExitCode = FarmViewProfile.Run(dataHome, new System.Numerics.Vector2(int.Parse(w), int.Parse(h)));
            return;
        }
        if (args is ["--probe-characters", ..])
        {
            CharacterProbe.Run(args.Length > 1 ? int.Parse(args[1]) : 3000);
            return;
        }
        if (args is ["--probe-cloud", ..])
        {
            CloudProbe.Run(args.Length > 1 ? args[1] : null);
            return;
        }
        if (args is ["--probe-rooms", ..])
        {
            RoomRoundTripProbe.Run(args.Length > 1 ? int.Parse(args[1]) : 1000);
            return;
        }
        if (args is ["--probe-relay", ..])
        {
            RelayProbe.Run(args.Length > 1 ? int.Parse(args[1]) : 3);
            return;
        }
        if (args is ["--probe-video", ..])
        {
            IntroVideoProbe.Run(args.Length > 1 ? args[1] : null);
            return;
        }
        if (args is ["--probe-autoplay", ..])
        {
            AutoplayProbe.Run(args.Length > 1 ? args[1] : "1-60", args.Length > 2 ? int.Parse(args[2]) : 1, args.Skip(3).Contains("routines"), args.Skip(3).Contains("types"));
            return;
        }
        if (args is ["--probe-level-end", var list, ..])
        {
            var levels = list.Split(',').SelectMany(part => part.Split('-') is [var a, var b] ? Enumerable.Range(int.Parse(a), int.Parse(b) - int.Parse(a) + 1) : [int.Parse(part)]);
            LevelEndProbe.Run(levels, args.Length > 2 ? int.Parse(args[2]) : 10, args.Length > 3 ? int.Parse(args[3]) : 1, args.Length > 4 ? int.Parse(args[4]) : 0);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
