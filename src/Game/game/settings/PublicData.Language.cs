namespace NukoFarm.Game;

public sealed partial class PublicData
{
    public const string English = "ENG";
    public const string Spanish = "ESP";
    public const string Portuguese = "POR";

    public static bool IsLanguage(string? code) => code is English or Spanish or Portuguese;

    /// <summary>
    /// Takes the language from the stored "idioma" into <see cref="idioma"/>. When the store holds none of the
    /// three codes (a missing key reads empty), the system language decides (Spanish, Portuguese, else English)
    /// and is stored; a valid stored value is left as it is, whatever the system says.
    /// </summary>
    public string LoadIdioma()
    {
        var settings = Game.Settings;
        idioma = settings.GetString(StoredKeys.idioma);
        if (IsLanguage(idioma)) return idioma;

        Game.Log.Warn($"language: stored \"idioma\" is \"{(idioma.Length > 20 ? idioma[..20] : idioma)}\", not a language of the game; the system language decides");
        idioma = FromSystemLanguage(Game.Engine.Device.SystemLanguage);
        settings.SetString(StoredKeys.idioma, idioma);
        return idioma;
    }

    /// <summary>The game's code for a two-letter system language.</summary>
    public static string FromSystemLanguage(string twoLetter) => twoLetter switch
    {
        "es" => Spanish,
        "pt" => Portuguese,
        _ => English,
    };

    /// <summary>The text of the current language; another value of <see cref="idioma"/> gives null (a label keeps its text).</summary>
    public string? Pick(string eng, string esp, string por) => idioma switch
    {
        English => eng,
        Spanish => esp,
        Portuguese => por,
        _ => null,
    };
}
