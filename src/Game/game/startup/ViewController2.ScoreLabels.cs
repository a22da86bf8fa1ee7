using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

public sealed partial class ViewController
{
    /// <summary>The ten labels the points of each match float up on, used in turn by the match blast.</summary>
    public TextLabel? scoreMatch, scoreMatch2, scoreMatch3, scoreMatch4, scoreMatch5, scoreMatch6, scoreMatch7, scoreMatch8, scoreMatch9, scoreMatch10;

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

public sealed partial class ViewController2
{
    /// <summary>Hides the ten floating score labels, in order; at the scene's start-up and at every level start.</summary>
    public void scoreMatchOFF()
    {
        foreach (var label in Game.ViewController.ScoreMatchLabels())
            if (label is { IsAttached: true }) label.Owner.SetActive(false);
    }
}
