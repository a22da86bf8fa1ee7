using NukoFarm.LevelGenerator.Output;

namespace NukoFarm.LevelGenerator.Tests;

/// <summary>Files committed to the repository that holds the tests.</summary>
internal static class RepositoryFile
{
    public static string Read(string relative)
    {
        var root = DataFiles.RepositoryRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("the repository was not found");
        return File.ReadAllText(Path.Combine(root, relative));
    }
}
