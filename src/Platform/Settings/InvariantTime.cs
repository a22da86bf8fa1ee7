using System.Globalization;

namespace NukoFarm.Platform.Settings;

/// <summary>The one text form of moments the game stores: round-trip ("O") UTC, independent of the player's culture.</summary>
public static class InvariantTime
{
    /// <summary>Writes a moment as UTC; a local time is converted, a time of unspecified kind is taken as UTC.</summary>
    public static string Format(DateTime utc)
    {
        var value = utc.Kind switch
        {
            DateTimeKind.Local => utc.ToUniversalTime(),
            DateTimeKind.Unspecified => DateTime.SpecifyKind(utc, DateTimeKind.Utc),
            _ => utc,
        };
        return value.ToString("O", CultureInfo.InvariantCulture);
    }

    /// <summary>Reads a moment written by <see cref="Format"/> (or any round-trip form with a zone) as UTC.</summary>
    public static bool TryParse(string? text, out DateTime utc)
    {
        utc = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        // Read through an offset so that a time with a zone never passes through the machine's local time.
        if (!DateTimeOffset.TryParseExact(text.Trim(), "O", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var parsed))
            return false;
        utc = parsed.UtcDateTime;
        return true;
    }
}
