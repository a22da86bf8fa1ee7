namespace NukoFarm.Game;

// The main menu's versus button: a versus game against the computer.
public sealed partial class SenraFunc
{
    public const string OneGameMode = "oneGame";

    /// <summary>The versus and play buttons: the mode is set and played; a tournament's draw is not made here.</summary>
    public void VsModeSetup(string mode)
    {
        SetVsMode(mode);
        Game.ViewController.PlayLevel(mode);
        if (mode == "torneo") Game.Log.Warn("versus: the tournament's stages are not drawn; the match is played on its own");
        Game.AdMobManager.Used5ExtraMovesTorneo = "n";
    }

    public void VersusFromMainMenu() => VsModeSetup(OneGameMode);

    /// <summary>Sets the kind of game; the board's utilities read the same value under their own name.</summary>
    public void SetVsMode(string mode) => vsMode = mode;
}
