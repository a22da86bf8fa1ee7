namespace NukoFarm.Game;

public sealed partial class ViewController2
{
    /// <summary>Hides the ten floating score labels, in order; at the scene's start-up and at every level start.</summary>
    public void scoreMatchOFF()
    {
        foreach (var label in Game.ViewController.ScoreMatchLabels())
            if (label is { IsAttached: true }) label.Owner.SetActive(false);
    }
}
