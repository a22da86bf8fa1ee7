using System.Globalization;

namespace NukoFarm.Game.Versus.Tester;

/// <summary>How one try of the level tester ended.</summary>
public enum TryOutcome
{
    Win,
    Lose,
    /// <summary>The move budget ran out before the goal decided: neither a win nor a loss.</summary>
    Budget,
}

/// <summary>One finished try: the moves it spent and how it ended.</summary>
public readonly record struct TesterTry(int Moves, TryOutcome Outcome);

/// <summary>
/// The finished tries of one scene, newest last. The list grows with every try, won or not, so a try is never
/// overwritten; "min" is taken over won tries below the tester's 100 moves alone.
/// </summary>
public sealed class TesterRecords
{
    /// <summary>A try of this many moves or more never lowers "min".</summary>
    public const int NoRecordMoves = 100;

    private readonly List<TesterTry> _tries = new();

    public IReadOnlyList<TesterTry> Tries => _tries;

    public void Add(TesterTry finished) => _tries.Add(finished);

    public void Clear() => _tries.Clear();

    /// <summary>The fewest moves of a won try below 100; 100 when there is none.</summary>
    public int Min()
    {
        int min = NoRecordMoves;
        foreach (var t in _tries)
            if (t.Outcome == TryOutcome.Win && t.Moves > 0 && t.Moves < min) min = t.Moves;
        return min;
    }

    public string TrysText() => "Trys: " + _tries.Count.ToString(CultureInfo.InvariantCulture);

    public string MinText() => "min: " + Min().ToString(CultureInfo.InvariantCulture);

    /// <summary>"Last Level 12 (8)", or with the player-path panel's line break "Last Level\n12 (8)"; "No Record" without a stored minimum.</summary>
    public static string LastLevelText(int level, int min, bool playerPath) =>
        min == 0 ? "No Record"
            : (playerPath ? "Last Level\n" : "Last Level ") + level.ToString(CultureInfo.InvariantCulture) + " (" + min.ToString(CultureInfo.InvariantCulture) + ")";
}
