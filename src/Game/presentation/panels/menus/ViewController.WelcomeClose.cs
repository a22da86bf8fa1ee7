using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The welcome panel's close and its greeting backdrop: closing the welcome starts the level and opens play,
// and on the first level the first-move how-to follows.
public sealed partial class ViewController
{
    public static readonly Vector3 GreetingBackdropShown = new(-0.01f, -0.24f, 0);
    public static readonly Vector3 WelcomeParked = new(ParkedX, -1, 0);
    public const float WelcomeOutSeconds = 0.4f;

    /// <summary>The greeting panel over the backdrop, and the board's info button.</summary>
    public Platform.Scene.SceneObject? panelTigerGreeting, buttonInfo;

    public void CallMoveTigerGreetingFondo()
    {
        if (panelTigerGreetingFondo is not { IsDestroyed: false } backdrop) return;
        MovePanel(backdrop, GreetingBackdropShown, 0f);
        backdrop.SetActive(true);
    }

    /// <summary>The welcome panel's button: the panel and the greeting go, the level starts, play opens.</summary>
    public void MovePanellWelcomeAway()
    {
        keepAnimationButton = "n";
        Conceal(panelWelcome);
        MovePanel(panelWelcome, WelcomeParked, WelcomeOutSeconds);
        StartLevelFromGreeting();
    }

    /// <summary>What the welcome and the greeting's second press share: the level starts and play opens.</summary>
    private void StartLevelFromGreeting()
    {
        GoStartLevel();
        Game.Inicio.FadeOUT_panelPreStartLevel();
        Game.PreLevelLoops.StopTapAndTap();
        Reveal(buttonInfo);
        Conceal(panelTigerGreeting, panelTigerGreetingFondo);
        MovePanel(panelTigerGreeting, WelcomeParked, WelcomeOutSeconds);
        MovePanel(panelTigerGreetingFondo, WelcomeParked, WelcomeOutSeconds);
        if (nivel < 2) StartPanelHowToTAP();

        Game.TouchInput.ReleaseTouchesFromPanel();
        if (IsRevealed(grassFondo)) Gstate = GameState.InProgress;
        SetTouchState(TouchState.None);
        semaforo("v");
    }
}
