using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The first level's greeting: its button's first press plays the move pictures and tells the rule of the
// game; the second starts the level as the welcome's close does.
public sealed partial class ViewController
{
    public Platform.Scene.TextLabel? TigerGreetingText;

    public void MoveTigerGreetingAway()
    {
        var inicio = Game.Inicio;
        if (inicio.animateTAPnTAP != "y")
        {
            inicio.animateTAPnTAP = "y";
            inicio.CallanimateInstructions();
            // Another language leaves the greeting as it was.
            if (LevelCycleTexts.GreetingRule.In(Game.PublicData) is { } rule) WriteLabel(TigerGreetingText, rule);
            return;
        }
        StartLevelFromGreeting();
    }
}
