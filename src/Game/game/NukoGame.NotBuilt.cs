namespace NukoFarm.Game;

// Rules and effects of the game that are declared but not built yet say so, so that a level that needs one leaves a
// trace instead of quietly playing without it: in the error file of every run, a player's too.
public sealed partial class NukoGame
{
    private readonly HashSet<string> _notBuiltReported = new(StringComparer.Ordinal);

    /// <summary>
    /// Writes "not built: <paramref name="name"/>" once per game, the first time it reaches the named part: to
    /// the error file at warning level whatever the log switch says, and to the log while logging is on. It is
    /// no error line.
    /// </summary>
    public void NotBuilt(string name)
    {
        if (!_notBuiltReported.Add(name)) return;
        Log.WarnToErrorFile("not built: " + name);
    }
}
