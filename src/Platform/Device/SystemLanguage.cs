namespace NukoFarm.Platform.Device;

/// <summary>Reads the player's language from the locale variables as a two-letter code.</summary>
public static class SystemLanguage
{
    public const string Default = "en";

    private static readonly string[] Variables = { "LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE" };

    /// <summary>
    /// The first variable that names a language decides: "es_ES.UTF-8" → "es", "pt_BR" → "pt", "de:en" → "de".
    /// Values that name none ("C", "POSIX", "C.UTF-8", a three-letter code) are passed over; nothing found → "en".
    /// </summary>
    public static string FromEnvironment(Func<string, string?> environment)
    {
        foreach (var variable in Variables)
            if (TryParse(environment(variable), out var code)) return code;
        return Default;
    }

    public static bool TryParse(string? locale, out string code)
    {
        code = Default;
        if (string.IsNullOrWhiteSpace(locale)) return false;
        // LANGUAGE is a priority list "es:en"; a locale is language[_TERRITORY][.codeset][@modifier].
        var first = locale.Trim().Split(':')[0];
        int end = first.IndexOfAny(new[] { '_', '-', '.', '@' });
        var language = end < 0 ? first : first[..end];
        if (language.Length != 2 || !char.IsAsciiLetter(language[0]) || !char.IsAsciiLetter(language[1])) return false;
        code = language.ToLowerInvariant();
        return true;
    }
}
