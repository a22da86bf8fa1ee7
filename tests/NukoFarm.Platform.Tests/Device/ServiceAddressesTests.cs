/*
 * Checks how service addresses are put together from a JSON file and from environment variables,
 * and what is logged when either is bad. Each test writes its file into a temporary folder and its
 * variables into a dictionary, then calls Load and asks for addresses by service name. The lookup
 * passed to Load reads only that dictionary, so the machine's own variables don't come in through
 * it. Errors are counted from the shared log, so the counts cover the whole test.
 */
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Tests.Settings;

namespace NukoFarm.Platform.Tests.Device;

public class ServiceAddressesTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly GameLog _log = new(enabled: true);
    private readonly Dictionary<string, string> _environment = new();

    public void Dispose() => _root.Dispose();

    private ServiceAddresses Load() => new(_root.Path, _log, name => _environment.GetValueOrDefault(name));

    private void WriteServices(string json) => File.WriteAllText(_root.File("services.json"), json);

    /// <summary>
    /// Turns a failed lookup into null, so a test can compare found and missing services in the
    /// same way.
    /// </summary>
    private static string? Address(ServiceAddresses addresses, string service) =>
        addresses.TryGet(service, out var uri) ? uri.AbsoluteUri : null;

    private int Errors => _log.Recent.Count(l => l.StartsWith("error:", StringComparison.Ordinal));

    [Fact]
    public void Addresses_come_from_the_services_file_and_always_end_in_a_slash()
    {
        // The comment and the trailing comma are part of the test: both must be accepted without
        // an error. "/hub" comes back as "/hub/", while an address that already ends in a slash
        // stays as it is.
        WriteServices("""
            {
              // the local server
              "leaderboard": "http://127.0.0.1:5080/",
              "rooms": "https://rooms.example.org/hub",
            }
            """);
        var addresses = Load();
        Assert.Equal("http://127.0.0.1:5080/", Address(addresses, "leaderboard"));
        Assert.Equal("https://rooms.example.org/hub/", Address(addresses, "rooms"));
        Assert.Null(Address(addresses, "country"));
        Assert.Equal(0, Errors);
    }

    [Fact]
    public void A_variable_overrides_one_service_and_another_variable_names_the_file()
    {
        var other = _root.File("elsewhere.json");
        File.WriteAllText(other, """{"leaderboard": "http://127.0.0.1:6000/", "player-record": "http://127.0.0.1:6001/db"}""");
        WriteServices("""{"leaderboard": "http://127.0.0.1:5080/"}""");
        // The file named here replaces services.json, so the leaderboard is expected at port 6000
        // and not 5080.
        _environment["NUKOFARM_SERVICES_FILE"] = other;
        // The service name goes into the variable in capitals with "-" as "_": "player-record"
        // becomes PLAYER_RECORD. It wins over port 6001 in the file.
        _environment["NUKOFARM_SERVICE_PLAYER_RECORD"] = "http://127.0.0.1:7000/records/";

        var addresses = Load();
        Assert.Equal(other, addresses.SourceFile);
        Assert.Equal("http://127.0.0.1:6000/", Address(addresses, "leaderboard"));
        Assert.Equal("http://127.0.0.1:7000/records/", Address(addresses, "player-record"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("""["http://127.0.0.1:5080/"]""")]
    [InlineData("""{"leaderboard": "http://127.0.0.1:5080/" """)]
    public void A_malformed_file_is_logged_and_ignored(string json)
    {
        WriteServices(json);
        _environment["NUKOFARM_SERVICE_ROOMS"] = "http://127.0.0.1:5081/";
        var addresses = Load();
        Assert.Null(Address(addresses, "leaderboard"));
        Assert.Equal("http://127.0.0.1:5081/", Address(addresses, "rooms"));
        // One error for the whole file, and the variable for "rooms" still works.
        Assert.Equal(1, Errors);
    }

    [Fact]
    public void Entries_that_are_not_web_addresses_are_dropped_one_by_one()
    {
        WriteServices("""
            {
              "good": "http://127.0.0.1:5080/",
              "file": "file:///etc/passwd",
              "relative": "/api/",
              "number": 5080,
              "query": "http://127.0.0.1:5080/?key=1",
              "bad name!": "http://127.0.0.1:5080/"
            }
            """);
        _environment["NUKOFARM_SERVICE_EVIL"] = "javascript:alert(1)";
        var addresses = Load();
        Assert.Equal("http://127.0.0.1:5080/", Address(addresses, "good"));
        foreach (var name in new[] { "file", "relative", "number", "query", "evil" })
            Assert.Null(Address(addresses, name));
        // Five bad entries in the file, with "bad name!" among them, and the one bad variable make
        // 6.
        Assert.Equal(6, Errors);
    }

    [Fact]
    public void No_file_means_every_service_is_offline_without_an_error()
    {
        var addresses = Load();
        Assert.Null(Address(addresses, "leaderboard"));
        // A name that looks like a path is simply not found; asking for it neither throws nor
        // logs.
        Assert.Null(Address(addresses, "../x"));
        Assert.Equal(0, Errors);
    }
}
