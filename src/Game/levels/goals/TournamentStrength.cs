using NukoFarm.Platform;

namespace NukoFarm.Game.Levels.Goals;

/// <summary>The computer opponent's strength at each stage of the tournament.</summary>
public static class TournamentStrength
{
    /// <summary>
    /// The strength for <paramref name="stageTorneo"/>; any stage not in the table (a started, replayed or lost
    /// form) keeps <paramref name="current"/>. The first two stages draw between two strengths.
    /// </summary>
    public static int For(string stageTorneo, GameRandom random, int current) => stageTorneo switch
    {
        "1big" => random.Range(0, 2) == 0 ? 2 : 1,
        "2big" => random.Range(0, 2) == 0 ? 4 : 3,
        "3big" => 4,
        "Finalbig" => 5,
        _ => current,
    };
}
