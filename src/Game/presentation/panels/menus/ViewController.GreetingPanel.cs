using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The first level's greeting, reached from the welcome: its button's first press plays the move pictures and
// tells the rule of the game; the second starts the level as the welcome's close does.
public sealed partial class ViewController
{
    public Platform.Scene.TextLabel? TigerGreetingText;

    /// <summary>
    /// The welcome's how-to-play control: the greeting takes the welcome's place over the same backdrop, the game
    /// still held, and shows at once the rule and the move's first picture, which its first press then plays.
    /// </summary>
    public void MoveTigerGreeting()
    {
        if (panelTigerGreeting is not { IsDestroyed: false } greeting) return;
        keepAnimationButton = "n";
        Conceal(panelWelcome);
        MovePanel(panelWelcome, WelcomeParked, WelcomeOutSeconds);
        WriteGreetingRule();
        Reveal(Game.Inicio.Instructions);
        Reveal(greeting);
        MovePanel(greeting, WelcomeShown, 0f);
        CallMoveTigerGreetingFondo();
    }

    public void MoveTigerGreetingAway()
    {
        var inicio = Game.Inicio;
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
        if (LevelCycleTexts.GreetingRule.In(Game.PublicData) is { } rule) WriteLabel(TigerGreetingText, rule);
    }
}
