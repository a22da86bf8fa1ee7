namespace NukoFarm.Game;

public sealed partial class ViewController2
{
    /// <summary>"y" while a floating score text is up.</summary>
    public bool isTextPointOn;

    /// <summary>Hides the ten floating score labels, in order; at the scene's start-up and at every level start.</summary>
    public void scoreMatchOFF()
    {
        foreach (var label in Game.ViewController.ScoreMatchLabels())
            if (label is { IsAttached: true }) label.Owner.SetActive(false);
    }
}
