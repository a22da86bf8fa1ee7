using System.Globalization;
using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The one way from a level back to the main menu: the board is cleared, play is closed, and the menu's
// play button names the level the player goes on with.
public sealed partial class ViewController
{
    /// <summary>Leaves the level for the main menu.</summary>
    public void Exit_to_Main_Green()
    {
        MovePanel(panelTargetInfo, new Vector3(0, 14, camZpos + 8), 0.6f);
        DestroyAllFruits();
        Game.TilesManager.DestroyAllTiles();

        state = TouchState.None;
        semaforo("v");
        Gstate = GameState.Finished;

        if (nivel == 1)
        {
            MovePanel(panelWelcome, new Vector3(ParkedX, -1, 0), 0.1f);
            Conceal(panelWelcome);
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

        string mode = Game.SenraFunc.vsMode == "PreOnline" ? "online" : "none";
        Game.SenraFunc.vsMode = mode;
        Game.Utilities.vsMode = mode;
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
            WriteLabel(ButtonPlayText, language.Pick("Play", "Jugar", "Jogar"));
            WriteLabel(inicio.noUpdateText, language.Pick(
                "We are working on adding more leves, check for updates soon!",
                "Nuevos niveles se estan desarrollando, revisa por un update pronto!",
                "Estamos trabalhando para adicionar mais níveis, verifique se há atualizações em breve!"));
        }
    }
}
