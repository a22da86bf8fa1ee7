using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace NukoFarm.Server.Tests;

/// <summary>Every log line of a server at information level and above, each with its exception when one was logged.</summary>
internal sealed class LineLog(ConcurrentQueue<string> lines) : ILoggerProvider
{
    public ILogger CreateLogger(string category) => new Writer(lines, category);
    public void Dispose() { }

    private sealed class Writer(ConcurrentQueue<string> lines, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel level) => level >= LogLevel.Information;
        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue($"{category}: {formatter(state, exception)}{(exception is null ? "" : "\n" + exception)}");
    }
}
