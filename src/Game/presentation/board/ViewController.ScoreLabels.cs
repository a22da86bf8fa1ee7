using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The labels the points of each match float up on.
public sealed partial class ViewController
{
    /// <summary>The ten labels the points of each match float up on, used in turn by the match blast.</summary>
    public TextLabel? scoreMatch, scoreMatch2, scoreMatch3, scoreMatch4, scoreMatch5, scoreMatch6, scoreMatch7, scoreMatch8, scoreMatch9, scoreMatch10;

    /// <summary>Label n of the ten, from 1; none past them.</summary>
    internal TextLabel? ScoreMatchLabel(int n) => n switch
    {
        1 => scoreMatch, 2 => scoreMatch2, 3 => scoreMatch3, 4 => scoreMatch4, 5 => scoreMatch5,
        6 => scoreMatch6, 7 => scoreMatch7, 8 => scoreMatch8, 9 => scoreMatch9, 10 => scoreMatch10,
        _ => null,
    };

    internal IEnumerable<TextLabel?> ScoreMatchLabels()
    {
        yield return scoreMatch;
        yield return scoreMatch2;
        yield return scoreMatch3;
        yield return scoreMatch4;
        yield return scoreMatch5;
        yield return scoreMatch6;
        yield return scoreMatch7;
        yield return scoreMatch8;
        yield return scoreMatch9;
        yield return scoreMatch10;
    }
}
