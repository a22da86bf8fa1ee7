using NukoFarm.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace NukoFarm.Desktop.Tests.RealWindow;

/// <summary>
/// What the window tests worked with a real pointer share: the display, the pointer and the window's picture,
/// each said missing in the same words, their scratch folders and their output.
/// </summary>
public abstract class PointerWindowTest : IClassFixture<WindowDisplay>, IDisposable
{
    private readonly List<TempFolder> _folders = new();
    private readonly ITestOutputHelper _output;
    private protected readonly WindowDisplay Screen;

    protected PointerWindowTest(ITestOutputHelper output, WindowDisplay display) => (_output, Screen) = (output, display);

    public void Dispose()
    {
        foreach (var folder in _folders) folder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The display, the pointer on it and the reader of its windows; null (having said why) when one is missing and the run accepts that.</summary>
    private protected (VirtualDisplay Display, XdoTool Pointer, WindowPicture Reader)? Tools()
    {
        if (Screen.Display is not { } display) return Lacks($"{WindowScreenshotTests.NoDisplayLine} ({Screen.Reason})");
        if (XdoTool.Find(display.Name) is not { } pointer) return Lacks(XdoTool.Missing);
        if (WindowPicture.Find(display.Name, Folder()) is not { } reader) return Lacks(WindowPicture.Missing);
        return (display, pointer, reader);
    }

    /// <summary>Says what the window test lacks, and fails unless the run accepts going without the window tests.</summary>
    private (VirtualDisplay, XdoTool, WindowPicture)? Lacks(string missing)
    {
        Say("window test: " + missing);
        if (Environment.GetEnvironmentVariable(WindowScreenshotTests.SkipVariable) != "1")
            Assert.Fail($"{missing}; or set {WindowScreenshotTests.SkipVariable}=1 to accept running without the window tests.");
        return null;
    }

    private protected TempFolder Folder()
    {
        var folder = new TempFolder();
        _folders.Add(folder);
        return folder;
    }

    protected void Say(string line)
    {
        _output.WriteLine(line);
        Console.WriteLine(line);
    }
}
