namespace NukoFarm.Game.Lives;

/// <summary>The fixed values of the lives and their timers, and what time away is worth.</summary>
public static class LivesRules
{
    public const int Full = 5;
    /// <summary>One life comes back every this many seconds while lives are below full.</summary>
    public const int SecondsPerLife = 1800;
    public const int VideoCoolDownSeconds = 3600;

    /// <summary>Lives after <paramref name="elapsedSeconds"/> away: one per whole 1800 s, up to full; never fewer than before.</summary>
    public static int Credited(int lives, int elapsedSeconds)
    {
        int earned = Math.Max(0, elapsedSeconds) / SecondsPerLife;
        return earned == 0 ? lives : Math.Max(lives, Math.Min(lives + earned, Full));
    }

    /// <summary>The length of the hour lives in seconds for the stored "lenghtHoursLives": "3" three hours, "1" one, anything else two.</summary>
    public static int HourLivesSeconds(string length) => length switch
    {
        "3" => 10800,
        "1" => 3600,
        _ => 7200,
    };

    /// <summary>The hours shown beside the hour-lives countdown.</summary>
    public static string HourLivesHours(string length) => length switch
    {
        "3" => "3",
        "1" => "1",
        _ => "2",
    };
}
