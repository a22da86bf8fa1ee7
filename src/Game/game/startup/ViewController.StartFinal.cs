using System.Collections;
using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The last step of the start-up chain in the form the start-up needs: the loading display completed and
// taken away, the main menu's labels, the no-lives window for a player without lives, and the main-menu
// state. The main menu's own set-up (farm, gift box, versus button, promotions, pending shares, the rating
// of an unfinished online game) is added here by the main menu.
public sealed partial class ViewController
{
    public static readonly Vector3 LoadingPanelAway = new(-23f, -0.1200036f, 0f);

    /// <summary>The last step of the chain; <see cref="startPartIII"/> starts it by name.</summary>
    public IEnumerator Start_Final()
    {
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;
        yield return delay05f;

        Reveal(vc2.PanelBoardTopMain);
        Conceal(inicio.panelCharacter);
        SetLoadingText("", "", "");
        ShowLoadingBar(100);
        yield return delay03f;

        Conceal(PanelCoverForLoading, panelLoading);
        PutAt(panelLoading, LoadingPanelAway);
        inicio.UpdateLabelsMain();
        if (!IsRevealed(grassFondo)) Reveal(Panel_Inicial);
        Conceal(moreLevelsSoon);
        if (lives < 1 && inicio.is2HoursON != "y" && inicio.totalTimeSec3 <= 0) showNoLivesWIndow();
        yield return delay07f;

        animationStage = "menu";
        Game.SenraFunc.vsMode = "none";
        Game.Utilities.vsMode = "none";
    }

    /// <summary>True once the start-up chain has ended on the main menu.</summary>
    public bool IsOnMainMenu => animationStage == "menu" && !IsStartUpChainRunning;
}
