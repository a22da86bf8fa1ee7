global using BenchmarkDotNet.Attributes;
global using NukoFarm.Game;
global using NukoFarm.Platform;
global using NukoFarm.Platform.Logging;
global using NukoFarm.Platform.Scene;
global using NukoFarm.Platform.Time;
