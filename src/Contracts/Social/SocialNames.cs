using System.Globalization;

namespace NukoFarm.Contracts.Social;

/// <summary>
/// The checks on the names and ids the provider takes, and the player id both sides build from an account's
/// names and id: the first name, the last name and the id's last five digits, joined as they stand.
/// </summary>
public static class SocialNames
{
    public const int IdLength = 15;
    public const int LongestUserName = 32;
    public const int LongestPersonName = 40;
    public const int ShortestPassword = 6;
    public const int LongestPassword = 128;

    /// <summary>Letters, digits, '.', '_' and '-', 3 to 32 characters.</summary>
    public static bool IsValidUserName(string? name) =>
        name is { Length: >= 3 and <= LongestUserName } && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');

    /// <summary>Letters with single inner spaces, apostrophes and hyphens, 1 to 40 characters.</summary>
    public static bool IsValidPersonName(string? name)
    {
        if (name is not { Length: >= 1 and <= LongestPersonName } || !char.IsLetter(name[0]) || !char.IsLetter(name[^1])) return false;
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (char.IsLetter(c)) continue;
            if (c is not (' ' or '\'' or '-') || !char.IsLetter(name[i - 1])) return false;
        }
        return true;
    }

    public static bool IsValidPassword(string? password) =>
        password is { Length: >= ShortestPassword and <= LongestPassword } && !password.Any(char.IsControl);

    /// <summary>Exactly fifteen digits, the first not zero.</summary>
    public static bool IsValidId(string? id) => id is { Length: IdLength } && id[0] != '0' && id.All(char.IsAsciiDigit);

    /// <summary>The player id of a social account; an empty id counts as "000000".</summary>
    public static string PlayerId(string first, string last, string? id)
    {
        var digits = string.IsNullOrEmpty(id) ? "000000" : id;
        return first + last + (digits.Length > 5 ? digits[^5..] : digits);
    }

    public static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
