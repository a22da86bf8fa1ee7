using NukoFarm.Game.Levels.Loading;

namespace NukoFarm.Game;

// The names of the level load under Inicio; each forwards to the game's owner of it.
public sealed partial class Inicio
{
    public string blueMowerPresent => Game.MowerRegistry.blueMowerPresent;
    public string whiteMowerPresent => Game.MowerRegistry.whiteMowerPresent;
    public string orangeMowerPresent => Game.MowerRegistry.orangeMowerPresent;
    public string yellowMowerPresent => Game.MowerRegistry.yellowMowerPresent;
    public string redMowerPresent => Game.MowerRegistry.redMowerPresent;
    public string purpleMowerPresent => Game.MowerRegistry.purpleMowerPresent;
    public string greenMowerPresent => Game.MowerRegistry.greenMowerPresent;
    public string blueMowerPresentVT => Game.MowerRegistry.blueMowerPresentVT;
    public string whiteMowerPresentVT => Game.MowerRegistry.whiteMowerPresentVT;
    public string orangeMowerPresentVT => Game.MowerRegistry.orangeMowerPresentVT;
    public string yellowMowerPresentVT => Game.MowerRegistry.yellowMowerPresentVT;
    public string redMowerPresentVT => Game.MowerRegistry.redMowerPresentVT;
    public string purpleMowerPresentVT => Game.MowerRegistry.purpleMowerPresentVT;
    public string greenMowerPresentVT => Game.MowerRegistry.greenMowerPresentVT;
    public void SetMowerPresent(int template, int row, int column) => Game.MowerRegistry.SetMowerPresent(template, row, column);
    public string isMowerColorPresent(int template) => Game.MowerRegistry.isMowerColorPresent(template);

    public string bonusC_Interrupted => Game.LevelLoad.bonusC_Interrupted;
    public string levelRotationDone => Game.LevelLoad.levelRotationDone;
}
