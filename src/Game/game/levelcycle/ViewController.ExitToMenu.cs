using System.Globalization;
using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The one way from a level back to the main menu: the board is cleared, play is closed, whatever the end
// of the level still shows goes with it, and the menu's play button names the level the player goes on with.
public sealed partial class ViewController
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
        AddLevelScoreToTotal();
        CloseLevelEnd();
        MovePanel(panelTargetInfo, new Vector3(0, 14, camZpos + 8), 0.6f);
        var routines = Game.Engine.Routines;
        // A gift not collected stays offered: its panel goes, the load held behind it ends, and the next
        // opening of the level shows it again.
        Conceal(panelFreeGiftApple, panelFreeGift_QV_Ficha);
        if (isGiftWindowShown != "y") routines.Stop(this, LoadLevelPartIIRoutine);
        routines.Stop(this, AnimateR_FruitStartName);
        routines.Stop(this, AnimateR_FruitSwitchName);

        var senra = Game.SenraFunc;
        ClearLevelObjects();
        senra.resetfruitsOnline();
        senra.resetgrassOnline();

        Game.TouchInput.SetTouchStateUnlit(TouchState.None);
        semaforo("v");
        Gstate = GameState.Finished;

        if (fromLevel && nivel == 1)
        {
            MovePanel(panelWelcome, WelcomeParked, 0.1f);
            Conceal(panelWelcome);
            MovePanel(panelTigerGreeting, new Vector3(-18.01f, -0.24f, 0), 0.1f);
            MovePanel(panelTigerGreetingFondo, new Vector3(-18.01f, -0.24f, 0), 0.1f);
            // Leaving the first level in any way opens the second; a player already further keeps their level.
            nivel = 2;
            nivelHighest = Math.Max(2, Math.Max(nivelHighest, Game.Settings.GetInt(StoredKeys.nivelHighest, 1)));
            Game.Settings.SetInt(StoredKeys.nivelHighest, nivelHighest);
        }

        WriteMenuPlayButton();

        Conceal(jardin, grassFondo, PanelForGames);
        Reveal(Panel_Inicial, Farm3D);
        MovePanelMenuAway();
        StopRoutinesFunc();
        moveAwayInfoPanels();

        if (senra.vsMode == "online") Game.NetworkController.LeaveRoom();
        senra.SetVsMode(senra.vsMode == "PreOnline" ? "online" : "none");

        var vc2 = Game.ViewController2;
        if (nivelHighest < 13) Conceal(vc2.gemsPanel);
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
        Game.Engine.Routines.Stop(this, ShowPanelGameOverRoutine);
        if (extraMovesOfferOpen || Panel5ExtraMoves is { IsDestroyed: false } offer && offer.Transform.Position.X > OfferParked.X + 0.01f)
        {
            Game.ExtraMovesOffer.CloseOffer();
            Conceal(FondoPanel5ExtraMoves);
            MovePanel(Panel5ExtraMoves, OfferParked with { Z = camZpos + 8 }, 0f);
        }
        if (panelGameOver is { IsDestroyed: false } window && window.Transform.Position.Y < ResultWindowParked.Y - 0.01f)
        {
            Game.Inicio.moveOut_PanelGameOver();
            winOrLoseCalled = "n";
        }
        Game.NewLevelStart.StopWinCelebration();
    }

    private void WriteMenuPlayButton()
    {
        var language = Game.PublicData;
        if (nivelHighest <= Constants.maxNivelHecho)
        {
            WriteLabel(ButtonPlayText, (language.idioma is PublicData.Spanish or PublicData.Portuguese ? "Nivel " : "Level ")
                + nivelHighest.ToString(CultureInfo.InvariantCulture));
            return;
        }
        var inicio = Game.Inicio;
        var stored = Game.Settings.GetString(StoredKeys.isUpdateAvailable);
        isUpdateAvailable = stored == "" ? "n" : stored;
        RevealIf(inicio.UpdateGameButton, isUpdateAvailable == "y");
        RevealIf(inicio.noUpdateText?.Owner, isUpdateAvailable != "y");
        if (isUpdateAvailable == "y") WriteLabel(ButtonPlayText, "Update");
        else
        {
            WriteLabel(ButtonPlayText, LevelCycleTexts.MenuPlay.In(language));
            WriteLabel(inicio.noUpdateText, LevelCycleTexts.MenuNoUpdate.In(language));
        }
    }
}
