using NukoFarm.Game.Cycle.Start;

namespace NukoFarm.Game;

// The names of the new level's start under ViewController; each forwards to the game's owner.
public sealed partial class ViewController
{
    public void StartLevel_GameOver() => Game.NewLevelStart.StartLevel_GameOver();
    public void StartLevel_GameOverWin() => Game.NewLevelStart.StartLevel_GameOverWin();
    public void hideGameOverPanel() => Game.NewLevelStart.hideGameOverPanel();
    public void AddLevelScoreToTotal() => Game.NewLevelStart.AddLevelScoreToTotal();
    public void StartNewLevel() => Game.NewLevelStart.StartNewLevel();
    public void NoBoosterVideo() => Game.NewLevelStart.NoBoosterVideo();
    public void StartNewLevel2() => Game.NewLevelStart.StartNewLevel2();
    public bool BoosterOfferDue(int level, int tries, int livesLeft) => Game.NewLevelStart.BoosterOfferDue(level, tries, livesLeft);
    public static bool BoosterOfferRule(int level, int tries, int livesLeft) => NewLevelStart.BoosterOfferRule(level, tries, livesLeft);
    public void StartLevel_RematchOnline() => Game.NewLevelStart.StartLevel_RematchOnline();
    /// <summary>The board's pieces, tiles and floor are removed.</summary>
    internal void ClearLevelObjects() => Game.NewLevelStart.ClearLevelObjects();
}
