namespace NukoFarm.Platform.Logging;

/// <summary>
/// The game's log. Ordinary lines are off by default (the game switches logging off at start-up);
/// errors always reach the error file in the data folder, whatever the switch says.
/// </summary>
public sealed class GameLog
{
    private readonly object _gate = new();
    private readonly string? _errorFile;
    private readonly List<string> _recent = new();
    private const int RecentLimit = 500;

    public GameLog(string? errorFile = null, bool enabled = false)
    {
        _errorFile = errorFile;
        Enabled = enabled;
    }

    /// <summary>Switch for ordinary lines.</summary>
    public bool Enabled { get; set; }

    /// <summary>Also echo ordinary lines to the console (the desktop host turns this on with --verbose).</summary>
    public bool EchoToConsole { get; set; }

    public string? ErrorFile => _errorFile;

    /// <summary>Where console lines go; the process's own streams unless a test gives one.</summary>
    internal TextWriter? ConsoleOut { get; init; }
    internal TextWriter? ConsoleError { get; init; }

    /// <summary>The last lines written, ordinary and errors alike; tests read them.</summary>
    public IReadOnlyList<string> Recent
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    public void Info(string message)
    {
        if (!Enabled) return;
        Remember(message);
        if (EchoToConsole) (ConsoleOut ?? Console.Out).WriteLine(message);
    }

    public void Warn(string message) => Info("warning: " + message);

    /// <summary>
    /// A warning that reaches the error file in every run, whatever the switch says, and the log like any
    /// other line while logging is on. It is no error: <see cref="ErrorWritten"/> is not raised for it.
    /// </summary>
    public void WarnToErrorFile(string message)
    {
        string line = "warning: " + message;
        Info(line);
        AppendToErrorFile(line, null);
    }

    /// <summary>Raised with every error line as it is written, with its stack trace when it has one; a test harness listens here.</summary>
    public event Action<string>? ErrorWritten;

    public void Error(string message) => WriteError("error: " + message, null);

    /// <summary>
    /// One line with the exception's type and message; the error file also gets its stack trace, and the
    /// console only when it echoes (--verbose), so a player's console stays one line per error.
    /// </summary>
    public void Error(string message, Exception ex) =>
        WriteError("error: " + message + ": " + ex.GetType().Name + ": " + ex.Message, StackText(ex));

    private void WriteError(string line, string? stack)
    {
        Remember(line);
        ErrorWritten?.Invoke(stack is null ? line : line + Environment.NewLine + stack);
        var console = ConsoleError ?? Console.Error;
        if (EchoToConsole) console.WriteLine(stack is null ? line : line + Environment.NewLine + stack);
        else if (Enabled) console.WriteLine(line);
        AppendToErrorFile(line, stack);
    }

    private void AppendToErrorFile(string line, string? stack)
    {
        if (_errorFile is null) return;
        try
        {
            var dir = Path.GetDirectoryName(_errorFile);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            string entry = DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture) + " " + line + Environment.NewLine;
            if (stack is not null) entry += stack + Environment.NewLine;
            lock (_gate) File.AppendAllText(_errorFile, entry);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    // Indented under its line, so that every entry of the file still starts with its time.
    internal static string StackText(Exception ex) =>
        string.Join(Environment.NewLine, ex.ToString().Split('\n').Select(l => "    " + l.TrimEnd('\r')));

    private void Remember(string line)
    {
        lock (_gate)
        {
            _recent.Add(line);
            if (_recent.Count > RecentLimit) _recent.RemoveAt(0);
        }
    }
}
