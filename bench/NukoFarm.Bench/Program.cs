using BenchmarkDotNet.Running;

namespace NukoFarm.Bench;

public static class Program
{
    // dotnet run -c Release --project bench/NukoFarm.Bench -- --filter '*'
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
