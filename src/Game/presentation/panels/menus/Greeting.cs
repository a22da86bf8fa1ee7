using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Presentation.Panels.Menus;

/// <summary>
/// The first level's welcome and the greeting reached from it: the greeting's first press plays the move
/// pictures and tells the rule of the game; its second press, like the welcome's close, starts the level and
/// opens play. Their panels are the view controller's, which the scene builders fill.
/// </summary>
public sealed class Greeting(NukoGame game) : GameOwner(game)
{
    /// <summary>
    /// The welcome's how-to-play control: the greeting takes the welcome's place over the same backdrop, the game
    /// still held, and shows at once the rule and the move's first picture, which its first press then plays.
    /// </summary>
    public void MoveTigerGreeting()
    {
        var vc = ViewController;
        if (vc.panelTigerGreeting is not { IsDestroyed: false } greeting) return;
        vc.keepAnimationButton = "n";
        Conceal(vc.panelWelcome);
        vc.MovePanel(vc.panelWelcome, ViewController.WelcomeParked, ViewController.WelcomeOutSeconds);
        WriteGreetingRule();
        Reveal(Inicio.Instructions);
        Reveal(greeting);
        vc.MovePanel(greeting, ViewController.WelcomeShown, 0f);
        CallMoveTigerGreetingFondo();
    }

    public void MoveTigerGreetingAway()
    {
        var inicio = Inicio;
        if (inicio.animateTAPnTAP != "y")
        {
            Game.PreLevelLoops.PlayTapAndTap();
            inicio.CallanimateInstructions();
            WriteGreetingRule();
            return;
        }
        StartLevelFromGreeting();
    }

    // Another language leaves the greeting as it was.
    private void WriteGreetingRule()
    {
        if (LevelCycleTexts.GreetingRule.In(Game.PublicData) is { } rule) WriteLabel(ViewController.TigerGreetingText, rule);
    }

    public void CallMoveTigerGreetingFondo()
    {
        var vc = ViewController;
        if (vc.panelTigerGreetingFondo is not { IsDestroyed: false } backdrop) return;
        vc.MovePanel(backdrop, ViewController.GreetingBackdropShown, 0f);
        backdrop.SetActive(true);
    }

    /// <summary>The welcome panel's button: the panel and the greeting go, the level starts, play opens.</summary>
    public void MovePanellWelcomeAway()
    {
        var vc = ViewController;
        vc.keepAnimationButton = "n";
        Conceal(vc.panelWelcome);
        vc.MovePanel(vc.panelWelcome, ViewController.WelcomeParked, ViewController.WelcomeOutSeconds);
        StartLevelFromGreeting();
    }

    /// <summary>What the welcome and the greeting's second press share: the level starts and play opens.</summary>
    private void StartLevelFromGreeting()
    {
        var vc = ViewController;
        vc.GoStartLevel();
        Inicio.FadeOUT_panelPreStartLevel();
        Game.PreLevelLoops.StopTapAndTap();
        Reveal(vc.buttonInfo);
        Conceal(vc.panelTigerGreeting, vc.panelTigerGreetingFondo);
        vc.MovePanel(vc.panelTigerGreeting, ViewController.WelcomeParked, ViewController.WelcomeOutSeconds);
        vc.MovePanel(vc.panelTigerGreetingFondo, ViewController.WelcomeParked, ViewController.WelcomeOutSeconds);
        if (vc.nivel < 2) vc.StartPanelHowToTAP();

        Game.TouchInput.ReleaseTouchesFromPanel();
        if (IsRevealed(vc.grassFondo)) vc.Gstate = GameState.InProgress;
        vc.SetTouchState(TouchState.None);
        vc.semaforo("v");
    }
}
