using System.Globalization;
using System.Text;

namespace NukoFarm.Contracts.Cloud;

/// <summary>The entry names and scores both sides agree on.</summary>
public static class CloudEntries
{
    public const int LongestNameBytes = 128;

    /// <summary>The everybody-level entry of an install: "NoEmail" + its number + "AND".</summary>
    public static string EverybodyName(int installNumber) => "NoEmail" + installNumber.ToString(CultureInfo.InvariantCulture) + "AND";

    /// <summary>The statistics entry of a level.</summary>
    public static string LevelName(string level) => "Level_" + level;

    /// <summary>A name a board takes: 1 to 128 UTF-8 bytes, no control characters.</summary>
    public static bool IsValidName(string? name)
    {
        if (string.IsNullOrEmpty(name) || Encoding.UTF8.GetByteCount(name) > LongestNameBytes) return false;
        for (int i = 0; i < name.Length; i++)
        {
            if (char.IsControl(name[i])) return false;
            if (!char.IsSurrogate(name[i])) continue;
            if (!char.IsSurrogatePair(name, i)) return false;
            i++;
        }
        return true;
    }

    /// <summary>A read reply: "name|score", or "" when the board holds no such entry.</summary>
    public static string Reply(string name, string score) => name + "|" + score;

    /// <summary>Field 2 of a read reply as a whole number; null when there is none.</summary>
    public static long? ScoreOf(string reply)
    {
        var fields = reply.Split('|');
        if (fields.Length < 2) return null;
        return long.TryParse(fields[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v) ? v : null;
    }
}

/// <summary>
/// A level's statistics as one score: the order key 1001 − level (at least 4 digits), the count (4 digits)
/// and the average (2 digits), joined. The count and the average are held within their widths, so a
/// reader that takes the last six characters always finds them where it looks.
/// </summary>
public static class PackedStatistic
{
    public const int KeyBase = 1001;
    public const int MaxCount = 9999;
    public const int MaxAverage = 99;

    public static string Encode(int level, long count, long average)
    {
        int key = KeyBase - level;
        string keyText = key < 0 ? "-" + (-(long)key).ToString("D4", CultureInfo.InvariantCulture) : key.ToString("D4", CultureInfo.InvariantCulture);
        return keyText + Math.Clamp(count, 0, MaxCount).ToString("D4", CultureInfo.InvariantCulture)
                       + Math.Clamp(average, 0, MaxAverage).ToString("D2", CultureInfo.InvariantCulture);
    }

    /// <summary>The packed score of a stored sum and count: the exact integer average, each field clamped.</summary>
    public static string FromSum(int level, long sum, long count) => Encode(level, count, count > 0 ? sum / count : 0);

    /// <summary>Count and average from a score's last six characters; null when it has fewer or they are not digits.</summary>
    public static (int Count, int Average)? Decode(string score)
    {
        if (score.Length < 6) return null;
        var tail = score[^6..];
        if (!int.TryParse(tail[..4], NumberStyles.None, CultureInfo.InvariantCulture, out int count)) return null;
        if (!int.TryParse(tail[4..], NumberStyles.None, CultureInfo.InvariantCulture, out int average)) return null;
        return (count, average);
    }
}
