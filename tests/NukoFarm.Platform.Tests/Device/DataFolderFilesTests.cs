/*
 * Checks the files that DeviceServices keeps by name in its data folder, and the device id stored
 * in one of them. A name must pass as one plain file name before the disk is touched; otherwise
 * the call is logged and acts as if the file were missing. xUnit makes a new instance for each
 * case, so each starts with its own temporary folder and empty log, and Dispose removes the
 * folder.
 */
using System.Text;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Tests.Settings;

namespace NukoFarm.Platform.Tests.Device;

public class DataFolderFilesTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly GameLog _log = new(enabled: true);
    private readonly DeviceServices _device;

    /// <summary>
    /// The data folder is a subfolder of the temporary root, so a write that climbed one level up
    /// would land in the root, where the tests can see it.
    /// </summary>
    public DataFolderFilesTests() => _device = new DeviceServices(Path.Combine(_root.Path, "data"), _log, _ => null);

    public void Dispose() => _root.Dispose();

    [Fact]
    public void A_file_is_written_read_measured_and_deleted_by_name()
    {
        Assert.False(_device.FileExists("intro.mp4"));
        // A missing file has size -1, which keeps it apart from an empty one with size 0.
        Assert.Equal(-1, _device.FileSize("intro.mp4"));
        Assert.Null(_device.ReadFile("intro.mp4"));

        _device.WriteFile("intro.mp4", new byte[] { 1, 2, 3 });
        Assert.True(_device.FileExists("intro.mp4"));
        Assert.Equal(3, _device.FileSize("intro.mp4"));
        Assert.Equal(new byte[] { 1, 2, 3 }, _device.ReadFile("intro.mp4"));

        _device.WriteFile("intro.mp4", new byte[] { 9 });
        Assert.Equal(new byte[] { 9 }, _device.ReadFile("intro.mp4"));
        // Overwriting replaces the whole content and leaves no temporary or backup file beside it.
        Assert.Equal(new[] { "intro.mp4" }, Directory.GetFiles(_device.DataFolder).Select(Path.GetFileName));

        _device.DeleteFile("intro.mp4");
        // Deleting a file that is already gone does nothing and does not throw.
        _device.DeleteFile("intro.mp4");
        Assert.False(_device.FileExists("intro.mp4"));
    }

    /// <summary>
    /// The rule is the same on each platform. Backslashes, drive letters and names such as "nul"
    /// are refused even where the file system would take them as ordinary characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../outside.txt")]
    [InlineData("..\\outside.txt")]
    [InlineData("sub/file.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\win.ini")]
    [InlineData("C:file")]
    [InlineData("~")]
    [InlineData(".hidden")]
    [InlineData("trailing.")]
    [InlineData("a..b")]
    [InlineData("two words")]
    [InlineData("name\n")]
    [InlineData("tab\tname")]
    [InlineData("vídeo.mp4")]
    [InlineData("nul")]
    [InlineData("CON.txt")]
    [InlineData("com1.log")]
    [InlineData("a*b")]
    [InlineData("%2e%2e")]
    public void A_name_that_is_not_one_plain_file_name_is_refused_and_logged(string name)
    {
        // The target of the "../outside.txt" cases: its content shows whether a write or delete
        // got out of the data folder.
        var outside = Path.Combine(_root.Path, "outside.txt");
        File.WriteAllText(outside, "keep");

        _device.WriteFile(name, Encoding.UTF8.GetBytes("bad"));
        Assert.False(_device.FileExists(name));
        Assert.Null(_device.ReadFile(name));
        Assert.Equal(-1, _device.FileSize(name));
        _device.DeleteFile(name);

        Assert.Equal("keep", File.ReadAllText(outside));
        Assert.Equal(new[] { outside }, Directory.GetFiles(_root.Path));
        // The data folder may be absent or empty, since a refused write need not create it.
        Assert.False(Directory.Exists(Path.Combine(_root.Path, "data")) && Directory.EnumerateFileSystemEntries(Path.Combine(_root.Path, "data")).Any());
        // Five calls were made with the bad name (write, exists, read, size, delete), and each
        // must log its own refusal.
        Assert.Equal(5, _log.Recent.Count(l => l.StartsWith("error: device: refused", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Dots inside the name, a leading underscore and a single digit are fine; only a dot at the
    /// start, at the end or doubled is refused above.
    /// </summary>
    [Theory]
    [InlineData("device-id")]
    [InlineData("intro.mp4")]
    [InlineData("save_2.backup.json")]
    [InlineData("_x")]
    [InlineData("7")]
    public void Plain_file_names_are_accepted(string name) => Assert.True(SafeFileName.IsValid(name));

    [Fact]
    public void The_device_id_is_made_once_and_kept_across_runs()
    {
        var id = _device.DeviceId;
        Assert.True(Guid.TryParseExact(id, "D", out _));
        Assert.Equal(id, _device.DeviceId);

        // A second instance on the same folder stands for the next start of the game, so the id
        // has to come from the file and not from memory.
        var nextRun = new DeviceServices(_device.DataFolder, _log, _ => null);
        Assert.Equal(id, nextRun.DeviceId);
        Assert.Equal(id, Encoding.UTF8.GetString(_device.ReadFile(DeviceServices.DeviceIdFileName)!));
    }

    [Fact]
    public void A_device_id_file_that_holds_no_id_is_replaced_with_a_new_id()
    {
        // The stored text is checked before it is used as an id. It has to be planted before
        // DeviceId is first read.
        _device.WriteFile(DeviceServices.DeviceIdFileName, Encoding.UTF8.GetBytes("../../etc/passwd"));
        var id = _device.DeviceId;
        Assert.True(Guid.TryParseExact(id, "D", out _));
        Assert.Equal(id, Encoding.UTF8.GetString(_device.ReadFile(DeviceServices.DeviceIdFileName)!));
        Assert.Contains(_log.Recent, l => l.Contains("holds no id", StringComparison.Ordinal));
    }
}
