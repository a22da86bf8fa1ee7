using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The start-up controller's objects of the main scene that the start-up shows and hides.
public sealed partial class Inicio
{
    public SceneObject? fondoWater, fondoWaterQV, PanelHojasLeft, PanelHojasRight;
    public SceneObject? pwMadeMatch, pwMadeMatchOpp, notYourTurn, notYourPower, missA_Turn;
    public SceneObject? shopButton, FacebookButton, UpdateGameButton, panelCharacter;
    public TextLabel? noUpdateText, resolutionText;
}
