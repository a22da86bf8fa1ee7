using System.Globalization;
using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Cycle;

// The one way from a level back to the main menu: the board is cleared, play is closed, whatever the end
// of the level still shows goes with it, and the menu's play button names the level the player goes on with.
public sealed partial class LevelCycle
{
    public const string AnimateR_FruitStartName = "animateR_FruitStart";
    public const string AnimateR_FruitSwitchName = "animateR_FruitSwitch";

    /// <summary>Times the game has left a level for the main menu; a result begun before a leave shows nothing after it.</summary>
    private int levelExits;

    /// <summary>Leaves the level for the main menu.</summary>
    public void Exit_to_Main_Green() => LeaveForMainMenu(fromLevel: true);

    /// <summary>
    /// Goes back to the main menu from the pre-level panel: what the play request put up goes again, and
    /// the level not yet entered stays the player's next one.
    /// </summary>
    public void ClosePreLevelToMainMenu() => LeaveForMainMenu(fromLevel: false);

    private void LeaveForMainMenu(bool fromLevel)
    {
        Vc.AddLevelScoreToTotal();
        CloseLevelEnd();
        Vc.MovePanel(Vc.panelTargetInfo, new Vector3(0, 14, Vc.camZpos + 8), 0.6f);
        var routines = Game.Engine.Routines;
        // A gift not collected stays offered: its panel goes, the load held behind it ends, and the next
        // opening of the level shows it again.
        Conceal(Vc.panelFreeGiftApple, Vc.panelFreeGift_QV_Ficha);
        if (Vc.isGiftWindowShown != "y") routines.Stop(Vc, ViewController.LoadLevelPartIIRoutine);
        routines.Stop(Vc, AnimateR_FruitStartName);
        routines.Stop(Vc, AnimateR_FruitSwitchName);

        var senra = Game.SenraFunc;
        Vc.ClearLevelObjects();
        senra.resetfruitsOnline();
        senra.resetgrassOnline();

        Game.TouchInput.EnterTouchStateUnlit(TouchState.None);
        Vc.semaforo("v");
        Vc.Gstate = GameState.Finished;

        if (fromLevel && Vc.nivel == 1)
        {
            Vc.MovePanel(Vc.panelWelcome, ViewController.WelcomeParked, 0.1f);
            Conceal(Vc.panelWelcome);
            Vc.MovePanel(Vc.panelTigerGreeting, new Vector3(-18.01f, -0.24f, 0), 0.1f);
            Vc.MovePanel(Vc.panelTigerGreetingFondo, new Vector3(-18.01f, -0.24f, 0), 0.1f);
            // Leaving the first level in any way opens the second; a player already further keeps their level.
            Vc.nivel = 2;
            Vc.nivelHighest = Math.Max(2, Math.Max(Vc.nivelHighest, Game.Settings.GetInt(StoredKeys.nivelHighest, 1)));
            Game.Settings.SetInt(StoredKeys.nivelHighest, Vc.nivelHighest);
        }

        WriteMenuPlayButton();

        Conceal(Vc.jardin, Vc.grassFondo, Vc.PanelForGames);
        Reveal(Vc.Panel_Inicial, Vc.Farm3D);
        Vc.MovePanelMenuAway();
        StopRoutinesFunc();
        Vc.moveAwayInfoPanels();

        if (senra.vsMode == "online") Game.NetworkController.LeaveRoom();
        senra.SwitchVsMode(senra.vsMode == "PreOnline" ? "online" : "none");

        var vc2 = Game.ViewController2;
        if (Vc.nivelHighest < 13) Conceal(vc2.gemsPanel);
        else
        {
            Reveal(vc2.gemsPanel);
            vc2.setGemsInicio();
        }

        Game.Engine.Device.KeepScreenOn = false;
    }

    /// <summary>
    /// The end of the level leaves with it, however the player left (the board's menu stays during the
    /// result): the extra-moves offer closes, so no press or late reward continues a level that is gone; the
    /// result window goes up with its timeline stopped; the celebration ends.
    /// </summary>
    private void CloseLevelEnd()
    {
        levelExits++;
        Game.Engine.Routines.Stop(Vc, ViewController.ShowPanelGameOverRoutine);
        if (Vc.extraMovesOfferOpen || Vc.Panel5ExtraMoves is { IsDestroyed: false } offer && offer.Transform.Position.X > ViewController.OfferParked.X + 0.01f)
        {
            Game.ExtraMovesOffer.CloseOffer();
            Conceal(Vc.FondoPanel5ExtraMoves);
            Vc.MovePanel(Vc.Panel5ExtraMoves, ViewController.OfferParked with { Z = Vc.camZpos + 8 }, 0f);
        }
        if (Vc.panelGameOver is { IsDestroyed: false } window && window.Transform.Position.Y < ViewController.ResultWindowParked.Y - 0.01f)
        {
            Game.Inicio.moveOut_PanelGameOver();
            Vc.winOrLoseCalled = "n";
        }
        Game.NewLevelStart.StopWinCelebration();
    }

    internal void WriteMenuPlayButton()
    {
        var language = Game.PublicData;
        if (Vc.nivelHighest <= Constants.maxNivelHecho)
        {
            WriteLabel(Vc.ButtonPlayText, (language.idioma is PublicData.Spanish or PublicData.Portuguese ? "Nivel " : "Level ")
                + Vc.nivelHighest.ToString(CultureInfo.InvariantCulture));
            return;
        }
        var inicio = Game.Inicio;
        var stored = Game.Settings.GetString(StoredKeys.isUpdateAvailable);
        Vc.isUpdateAvailable = stored == "" ? "n" : stored;
        RevealIf(inicio.UpdateGameButton, Vc.isUpdateAvailable == "y");
        RevealIf(inicio.noUpdateText?.Owner, Vc.isUpdateAvailable != "y");
        if (Vc.isUpdateAvailable == "y") WriteLabel(Vc.ButtonPlayText, "Update");
        else
        {
            WriteLabel(Vc.ButtonPlayText, LevelCycleTexts.MenuPlay.In(language));
            WriteLabel(inicio.noUpdateText, LevelCycleTexts.MenuNoUpdate.In(language));
        }
    }
}
