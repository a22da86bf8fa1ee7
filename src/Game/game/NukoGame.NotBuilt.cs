namespace NukoFarm.Game;

// Rules and effects of the game that are declared but not built yet say so, so that a level that needs one leaves a
// trace instead of quietly playing without it.
public sealed partial class NukoGame
{
    private readonly HashSet<string> _notBuiltReported = new(StringComparer.Ordinal);

    /// <summary>
    /// Writes "not built: <paramref name="name"/>" at warning level the first time this game reaches the named
    /// part. While logging is off nothing is written and nothing is counted, so the line still comes once
    /// logging is switched on.
    /// </summary>
    public void NotBuilt(string name)
    {
        if (!Log.Enabled || !_notBuiltReported.Add(name)) return;
        Log.Warn("not built: " + name);
    }
}
