using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Cycle;

// The play request in a tournament: the video coins are read back, the stage moves on (a replay goes
// straight to its level, a stage just won draws the next one), and the pre-level panel opens otherwise.
public sealed partial class LevelCycle
{
    private void PlayTournamentLevel()
    {
        var settings = Game.Settings;
        int stored = settings.GetInt(StoredKeys.coinsVideo);
        if (stored < 0) Game.Log.Warn($"play: stored video coins {stored} are below 0; 0 is used");
        Game.Counters.TakeVideoCoins(stored);
        var vc2 = Game.ViewController2;
        WriteLabel(vc2.coinVideoLabel, ViewController.ThousandsText(Vc.coinsVideo));
        WriteLabel(vc2.coinVideoLabel2, ViewController.ThousandsText(Vc.coinsVideo));
        settings.SetInt(StoredKeys.coinsVideo, Vc.coinsVideo);

        if (Game.KnockOut.StepForPlay()) GoStartLevel();
        else Game.LevelsManager.MovePanelPreStartLevel(nivelTemporal);
    }

    /// <summary>
    /// A new player on the first level chooses a character first, except in the Pardolo edition. The choice
    /// opens over the pre-level panel, which holds the level until its play button is pressed; where the
    /// scene has no pre-level panel the level is already under way and the choice is left for the menu.
    /// </summary>
    private void FirstLevelCharacterChoice()
    {
        if (Vc.nivel != 1 || Vc.pardolo_On == "y") return;
        if (ViewController.CharacterNames.Contains(Game.Settings.GetString(StoredKeys.personaje))) return;
        if (Game.LevelsManager.panelPreStartLevel is not { IsDestroyed: false })
        {
            Game.Log.Info("play: no pre-level panel holds the first level, so the character choice is not opened over it");
            return;
        }
        Vc.OpenCharacterPanel();
    }
}
