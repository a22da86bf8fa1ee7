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

    /// <summary>The last lines written, ordinary and errors alike; tests read them.</summary>
    public IReadOnlyList<string> Recent
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    public void Info(string message)
    {
        if (!Enabled) return;
        Remember(message);
        if (EchoToConsole) Console.WriteLine(message);
    }

    public void Warn(string message) => Info("warning: " + message);

    /// <summary>Raised with every error line as it is written; a test harness listens here.</summary>
    public event Action<string>? ErrorWritten;

    public void Error(string message)
    {
        var line = "error: " + message;
        Remember(line);
        ErrorWritten?.Invoke(line);
        if (EchoToConsole || Enabled) Console.Error.WriteLine(line);
        if (_errorFile is null) return;
        try
        {
            var dir = Path.GetDirectoryName(_errorFile);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            lock (_gate)
                File.AppendAllText(_errorFile, DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture) + " " + line + Environment.NewLine);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    public void Error(string message, Exception ex) => Error(message + ": " + ex.GetType().Name + ": " + ex.Message);

    private void Remember(string line)
    {
        lock (_gate)
        {
            _recent.Add(line);
            if (_recent.Count > RecentLimit) _recent.RemoveAt(0);
        }
    }
}
