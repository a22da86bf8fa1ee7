namespace NukoFarm.Game.Tests.Support;

/// <summary>Files of the source tree the tests read, found from the test's own folder.</summary>
internal static class RepositoryFiles
{
    public const string NukoGoalData = "src/Game/levels/goals/data/goals-nuko.tsv";

    public static string PathOf(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "NukoFarm.slnx"))) return Path.Combine(dir.FullName, relative);
        throw new InvalidOperationException($"the repository holding {AppContext.BaseDirectory} was not found");
    }
}
