/*
 * Checks how the two-letter system language is drawn from the locale variables. Each case writes
 * its variables as one string, which Environment turns into a lookup for DeviceServices. The cases
 * fix the order LC_ALL, LC_MESSAGES, LANG, and LANG before LANGUAGE. A value that is empty or "C"
 * is passed over for the next variable, and "en" is the answer when none gives a language.
 */
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Tests.Settings;

namespace NukoFarm.Platform.Tests.Device;

public class SystemLanguageTests
{
    /// <summary>Variables as "NAME=value" pairs separated by ';'.</summary>
    private static Func<string, string?> Environment(string variables)
    {
        // Only the first "=" splits, so "LC_ALL=" gives an empty value rather than a missing
        // variable.
        var map = variables.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(kv => kv[0], kv => kv[1]);
        return name => map.GetValueOrDefault(name);
    }

    [Theory]
    [InlineData("LANG=es_ES.UTF-8", "es")]
    [InlineData("LANG=pt_BR", "pt")]
    [InlineData("LANG=de_DE@euro", "de")]
    [InlineData("LANG=FR_fr.utf8", "fr")]
    [InlineData("LANG=it", "it")]
    [InlineData("LANGUAGE=ja:en", "ja")]
    [InlineData("LC_ALL=fr_FR.UTF-8;LC_MESSAGES=de_DE;LANG=es_ES", "fr")]
    [InlineData("LC_MESSAGES=de_DE;LANG=es_ES;LANGUAGE=it", "de")]
    [InlineData("LANG=es_ES;LANGUAGE=it", "es")]
    [InlineData("LC_ALL=;LANG=es_ES", "es")]
    [InlineData("LC_ALL=C;LANG=pt_PT.UTF-8", "pt")]
    [InlineData("LANG=C.UTF-8", "en")]
    [InlineData("LANG=POSIX", "en")]
    [InlineData("LANG=ast_ES.UTF-8", "en")]
    [InlineData("LANG=1a_ES", "en")]
    [InlineData("", "en")]
    public void The_language_is_the_first_locale_variable_that_names_one(string variables, string expected)
    {
        using var folder = new TempFolder();
        var device = new DeviceServices(folder.Path, new GameLog(), Environment(variables));
        Assert.Equal(expected, device.SystemLanguage);
    }
}
