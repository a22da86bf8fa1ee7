namespace NukoFarm.Game;

/// <summary>Whether a level is being played (<c>ViewController.Gstate</c>).</summary>
public enum GameState
{
    Finished,
    InProgress,
    WatchingRewarded,
    WatchingInterstitial,
    Paused,
}

/// <summary>Where the board's touch handling stands (<c>ViewController.state</c>).</summary>
public enum TouchState
{
    None,
    SelectionStarted,
    Animating,
}

/// <summary>Whether a booster waits for its target cell (<c>ViewController.Hstate</c>).</summary>
public enum HammerState
{
    sleep,
    Ready,
}
