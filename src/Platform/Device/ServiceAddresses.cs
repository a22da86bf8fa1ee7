using System.Text.Json;
using System.Text.RegularExpressions;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Platform.Device;

/// <summary>
/// Base addresses of the online services the game talks to, by service name ("leaderboard", "rooms", ...).
/// Read from &lt;dataRoot&gt;/services.json, or from the file named by NUKOFARM_SERVICES_FILE; a variable
/// NUKOFARM_SERVICE_&lt;NAME&gt; overrides one service. Only absolute http and https addresses are taken.
/// A service with no address is offline.
/// </summary>
public sealed partial class ServiceAddresses
{
    public const string FileName = "services.json";
    public const string FileVariable = "NUKOFARM_SERVICES_FILE";
    public const string VariablePrefix = "NUKOFARM_SERVICE_";

    private readonly GameLog _log;
    private readonly Func<string, string?> _environment;
    private readonly Dictionary<string, Uri> _fromFile = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Uri?> _resolved = new(StringComparer.OrdinalIgnoreCase);

    public ServiceAddresses(string dataRoot, GameLog log, Func<string, string?>? environment = null)
    {
        _log = log;
        _environment = environment ?? Environment.GetEnvironmentVariable;
        var overridden = _environment(FileVariable);
        SourceFile = string.IsNullOrEmpty(overridden) ? Path.Combine(dataRoot, FileName) : overridden;
        ReadFile(SourceFile);
    }

    /// <summary>The file the addresses were read from (it may not exist).</summary>
    public string SourceFile { get; }

    /// <summary>The base address of a service, always ending in '/'; false when the service has none.</summary>
    public bool TryGet(string service, out Uri baseAddress)
    {
        baseAddress = null!;
        if (!ServiceName().IsMatch(service ?? "")) return false;
        if (!_resolved.TryGetValue(service!, out var found))
        {
            found = FromVariable(service!) ?? _fromFile.GetValueOrDefault(service!);
            _resolved[service!] = found;
        }
        if (found is null) return false;
        baseAddress = found;
        return true;
    }

    [GeneratedRegex(@"^[A-Za-z0-9_-]{1,40}\z", RegexOptions.CultureInvariant)]
    private static partial Regex ServiceName();

    private Uri? FromVariable(string service)
    {
        var variable = VariablePrefix + service.ToUpperInvariant().Replace('-', '_');
        var value = _environment(variable);
        if (string.IsNullOrEmpty(value)) return null;
        return AsBaseAddress(value, variable);
    }

    private void ReadFile(string path)
    {
        string json;
        try
        {
            if (!File.Exists(path)) { _log.Info($"services: no {path}, services without an address stay offline"); return; }
            json = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"services: cannot read {path}; it is ignored", ex);
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                _log.Error($"services: {path} is not a JSON object of service names to addresses; it is ignored");
                return;
            }
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (!ServiceName().IsMatch(entry.Name) || entry.Value.ValueKind != JsonValueKind.String)
                {
                    _log.Error($"services: entry '{entry.Name}' in {path} is not a service name with an address; it is ignored");
                    continue;
                }
                if (AsBaseAddress(entry.Value.GetString()!, $"'{entry.Name}' in {path}") is { } uri) _fromFile[entry.Name] = uri;
            }
        }
        catch (JsonException ex)
        {
            _log.Error($"services: {path} is not valid JSON; it is ignored", ex);
        }
    }

    private Uri? AsBaseAddress(string text, string source)
    {
        if (!DeviceServices.IsWebAddress(text, out var uri) || !string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment))
        {
            _log.Error($"services: address of {source} is not an absolute http or https address without query; it is ignored");
            return null;
        }
        // Relative paths resolve under the base only when it ends in '/'.
        return uri.AbsolutePath.EndsWith('/') ? uri : new Uri(uri.GetLeftPart(UriPartial.Path) + "/");
    }
}
