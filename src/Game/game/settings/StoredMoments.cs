using NukoFarm.Platform.Settings;

namespace NukoFarm.Game;

/// <summary>
/// The moments the timers keep in the store (when a countdown or a cool-down started), in the invariant UTC
/// form, read against the device's clock. A moment that cannot be read is never taken as "long ago": that
/// would hand out full lives and end cool-downs for a damaged or edited store.
/// </summary>
public sealed class StoredMoments
{
    private readonly NukoGame _game;

    public StoredMoments(NukoGame game) => _game = game;

    /// <summary>The device's current moment (UTC); tests freeze or step it through the device's clock.</summary>
    public DateTime Now => _game.Engine.Device.UtcNow;

    /// <summary>Stores the current moment under the key and returns it.</summary>
    public DateTime StoreNow(string key)
    {
        var now = Now;
        _game.Settings.SetString(key, InvariantTime.Format(now));
        return now;
    }

    /// <summary>True when the key holds no moment at all (missing or the empty text).</summary>
    public bool IsEmpty(string key) => _game.Settings.GetString(key) == "";

    /// <summary>
    /// The stored moment of a countdown that is running or about to run: an empty key starts it now (and
    /// stores now); a text that does not read as a moment is logged and also counts as now, and is replaced.
    /// </summary>
    public DateTime ReadOrStartNow(string key)
    {
        var text = _game.Settings.GetString(key);
        if (text == "") return StoreNow(key);
        if (InvariantTime.TryParse(text, out var moment)) return moment;
        _game.Log.Error($"settings: \"{key}\" holds no readable moment ({Shorten(text)}); the countdown starts from now");
        return StoreNow(key);
    }

    /// <summary>The stored moment, or null when the key is empty or unreadable (an unreadable one is logged).</summary>
    public DateTime? TryRead(string key)
    {
        var text = _game.Settings.GetString(key);
        if (text == "") return null;
        if (InvariantTime.TryParse(text, out var moment)) return moment;
        _game.Log.Error($"settings: \"{key}\" holds no readable moment ({Shorten(text)})");
        return null;
    }

    /// <summary>
    /// Whole seconds from a moment to now, truncated; never below 0 (a clock set back gives nothing) and
    /// saturating at the largest 32-bit integer.
    /// </summary>
    public int SecondsSince(DateTime moment) => ElapsedSeconds(moment, Now);

    public static int ElapsedSeconds(DateTime from, DateTime to)
    {
        double seconds = (to - from).TotalSeconds;
        if (!(seconds > 0)) return 0;
        return seconds >= int.MaxValue ? int.MaxValue : (int)seconds;
    }

    private static string Shorten(string text) => text.Length > 40 ? "\"" + text[..40] + "…\"" : "\"" + text + "\"";
}
