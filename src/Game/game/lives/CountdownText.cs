using System.Globalization;

namespace NukoFarm.Game.Lives;

/// <summary>How the lives countdowns read on their labels.</summary>
public static class CountdownText
{
    /// <summary>Minutes without a leading zero and two-digit seconds ("29:59", "0:05"); "0:00" once it ran out.</summary>
    public static string MinutesSeconds(float seconds)
    {
        if (!(seconds > 0)) return "0:00";
        int m = (int)MathF.Floor(seconds / 60f);
        int s = (int)MathF.Floor(seconds - 60f * m);
        return m.ToString(CultureInfo.InvariantCulture) + ":" + s.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>Hours, minutes and seconds, two digits each ("02:59:59"); "0:00" once it ran out.</summary>
    public static string HoursMinutesSeconds(float seconds)
    {
        if (!(seconds > 0)) return "0:00";
        int h = (int)MathF.Floor(seconds / 3600f);
        int m = (int)MathF.Floor((seconds - 3600f * h) / 60f);
        int s = (int)MathF.Floor(seconds - 3600f * h - 60f * m);
        return string.Create(CultureInfo.InvariantCulture, $"{h:00}:{m:00}:{s:00}");
    }
}
