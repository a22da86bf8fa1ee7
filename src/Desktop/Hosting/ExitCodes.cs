namespace NukoFarm.Desktop.Hosting;

internal static class ExitCodes
{
    public const int Success = 0;
    /// <summary>The window, the screenshot or the data folder failed.</summary>
    public const int Failure = 1;
    /// <summary>The command line is wrong.</summary>
    public const int BadOptions = 2;
}
