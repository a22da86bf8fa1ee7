/*
 * Checks the parts of DeviceServices that face the player's machine: orientation, clock, opening
 * links, sharing text and the private data folder. The machine itself is replaced through settable
 * delegates (UrlOpener, UtcNowSource, Clipboard), so a test can record a call or make it fail
 * without starting a browser. Failures are expected as a return value, a missing notice or a log
 * line and not as an exception. The second class uses a whole engine instead, because the folder's
 * life ends with Quit.
 */
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Tests.Settings;

namespace NukoFarm.Platform.Tests.Device;

public class DeviceServicesTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly GameLog _log = new(enabled: true);
    private readonly DeviceServices _device;
    private readonly List<string> _opened = new();

    public DeviceServicesTests()
    {
        _device = new DeviceServices(_root.Path, _log, _ => null);
        // Addresses end up in a list instead of a browser, so an empty list proves that nothing
        // was opened.
        _device.UrlOpener = _opened.Add;
    }

    public void Dispose() => _root.Dispose();

    /// <summary>
    /// Landscape needs a width greater than the height: 961 x 960 is enough, while a square 800 x
    /// 800 counts as portrait.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "Portrait")]
    [InlineData(800, 800, "Portrait")]
    [InlineData(1920, 1080, "Landscape")]
    [InlineData(961, 960, "Landscape")]
    public void Orientation_follows_the_window_aspect(int width, int height, string expected)
    {
        _device.ScreenWidth = width;
        _device.ScreenHeight = height;
        Assert.Equal(expected, _device.Orientation);
    }

    [Fact]
    public void A_frozen_clock_gives_utc_and_the_same_instant_locally()
    {
        var frozen = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        _device.UtcNowSource = () => frozen;
        Assert.Equal(frozen, _device.UtcNow);
        // DateTime equality compares ticks and ignores Kind, so the kinds need their own checks.
        Assert.Equal(DateTimeKind.Utc, _device.UtcNow.Kind);
        Assert.Equal(DateTimeKind.Local, _device.Now.Kind);
        // Converting back to UTC makes the check hold in whatever time zone the tests run.
        Assert.Equal(frozen, _device.Now.ToUniversalTime());
    }

    [Theory]
    [InlineData("https://example.org/store?id=nuko&ref=menu")]
    [InlineData("http://127.0.0.1:5080/help")]
    [InlineData("HTTPS://EXAMPLE.ORG/")]
    public void Web_addresses_are_handed_to_the_opener(string url)
    {
        Assert.True(_device.OpenUrl(url));
        // The opener receives the parsed and normalised address and not the raw text: upper-case
        // scheme and host arrive in lower case.
        Assert.Equal(new Uri(url).AbsoluteUri, Assert.Single(_opened));
    }

    /// <summary>
    /// Being absolute is not enough. On Unix .NET parses "/relative/path" as an absolute file
    /// address, so the scheme has to be checked too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.org")]
    [InlineData("/relative/path")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/file")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("market://details?id=com.nuko")]
    [InlineData("itms-apps://itunes.apple.com/app/id1")]
    [InlineData("--help")]
    [InlineData("http://")]
    public void Anything_but_an_absolute_http_or_https_address_is_refused_without_opening(string url)
    {
        Assert.False(_device.OpenUrl(url));
        Assert.Empty(_opened);
        Assert.Contains(_log.Recent, l => l.StartsWith("error: device: refused to open", StringComparison.Ordinal));
    }

    [Fact]
    public void An_opener_that_fails_is_logged_and_reported()
    {
        // Process.Start throws this type when the system cannot start a program; the caller must
        // get false instead of the exception.
        _device.UrlOpener = _ => throw new System.ComponentModel.Win32Exception("no browser");
        Assert.False(_device.OpenUrl("https://example.org/"));
        Assert.Contains(_log.Recent, l => l.Contains("could not open", StringComparison.Ordinal));
    }

    /// <summary>
    /// Subject and text are joined with a line break. With an empty subject the break is dropped
    /// too, so the copy does not begin with a blank line.
    /// </summary>
    [Theory]
    [InlineData("My farm", "Come and play", "My farm\nCome and play")]
    [InlineData("", "Come and play", "Come and play")]
    public void Sharing_copies_the_text_to_the_clipboard_and_says_so(string subject, string text, string copied)
    {
        var clipboard = new List<string>();
        _device.Clipboard = clipboard.Add;
        _device.ShareText(subject, text);
        Assert.Equal(copied, Assert.Single(clipboard));
        Assert.Equal("Copied to the clipboard", _device.LastNotice);
    }

    [Fact]
    public void Sharing_without_a_working_clipboard_claims_nothing()
    {
        // No clipboard has been set yet. Sharing must not throw, and LastNotice must stay null so
        // the player is not told of a copy that did not happen.
        _device.ShareText("s", "t");
        Assert.Null(_device.LastNotice);

        _device.Clipboard = _ => throw new InvalidOperationException("clipboard busy");
        _device.ShareText("s", "t");
        Assert.Null(_device.LastNotice);
        Assert.Contains(_log.Recent, l => l.Contains("could not copy", StringComparison.Ordinal));
    }
}

/// <summary>
/// Covers the folder an engine uses when nobody gave it one: its path is known early, but the
/// directory exists only between the first write and Quit.
/// </summary>
public class PrivateDataFolderTests
{
    [Fact]
    public void An_engine_without_a_host_makes_its_data_folder_only_to_write_and_removes_it_when_the_game_quits()
    {
        var engine = Core.TestEngine.Create();
        // Creating the web client and reading the path must leave the disk alone.
        _ = engine.Http;
        var folder = engine.Device.FolderPath;
        Assert.False(Directory.Exists(folder));

        // The first read of the id makes and stores one, and that write is what creates the
        // folder.
        _ = engine.Device.DeviceId;
        Assert.True(Directory.Exists(folder));

        engine.Quit();
        Assert.False(Directory.Exists(folder));
    }
}
