using Microsoft.Extensions.Logging;

namespace NukoFarm.Server.Versus;

/// <summary>
/// Calls the hub framework refuses before any method of ours runs (a method the hub does not have, or
/// arguments it cannot bind) are told only at its debug level; this listens there and writes one line of
/// ours naming the connection and the method, as for the calls our checks refuse. A name the hub does not
/// know is not written: it is the caller's text.
/// </summary>
public sealed class HubBindingRefusals : ILoggerProvider, ISupportExternalScope
{
    public const string DispatcherCategory = "Microsoft.AspNetCore.SignalR.Internal.DefaultHubDispatcher";
    private static readonly HashSet<string> Methods = typeof(VersusHub).GetMethods()
        .Where(m => m.DeclaringType == typeof(VersusHub) && !m.IsSpecialName && !m.IsStatic).Select(m => m.Name).ToHashSet(StringComparer.Ordinal);

    private IExternalScopeProvider? _scopes;

    /// <summary>Where the lines go; set once the server is built.</summary>
    public ILogger? Target { get; set; }

    public void SetScopeProvider(IExternalScopeProvider scopeProvider) => _scopes = scopeProvider;

    public ILogger CreateLogger(string categoryName) => categoryName == DispatcherCategory ? new Listener(this) : Silent.Instance;

    public void Dispose() { }

    private void Refused(EventId id, IReadOnlyList<KeyValuePair<string, object?>>? fields)
    {
        var named = fields?.FirstOrDefault(f => f.Key == "HubMethod").Value as string;
        string method = named is not null && Methods.Contains(named) ? named : "(a method the hub does not have)";
        string? connection = null;
        _scopes?.ForEachScope((scope, _) =>
        {
            if (scope is IEnumerable<KeyValuePair<string, object?>> pairs)
                foreach (var (key, value) in pairs)
                    if (key == "ConnectionId" && value is string c) connection = c;
        }, (object?)null);
        Target?.LogWarning("versus: call {Method} from {Connection} refused: {Why}", method, connection ?? "(unknown)",
            id.Name == "UnknownHubMethod" || named is null || !Methods.Contains(named) ? "no such method" : "arguments not understood");
    }

    private sealed class Listener(HubBindingRefusals owner) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel level) => level >= LogLevel.Debug;
        // Every call the dispatcher receives passes here at debug level, so anything else is dropped at once.
        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (owner.Target is not null && id.Name is "InvalidHubParameters" or "UnknownHubMethod")
                owner.Refused(id, state as IReadOnlyList<KeyValuePair<string, object?>>);
        }
    }

    private sealed class Silent : ILogger
    {
        public static readonly Silent Instance = new();
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel level) => false;
        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> formatter) { }
    }
}
