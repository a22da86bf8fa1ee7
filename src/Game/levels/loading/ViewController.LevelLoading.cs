using NukoFarm.Game.Levels.Loading;

namespace NukoFarm.Game;

// The names of the level load under ViewController; each forwards to the game's owner of it.
public sealed partial class ViewController
{
    public float xPosComboNames => Game.CellCentres.xPosComboNames;
    public float zPosFruits => Game.CellCentres.zPosFruits;
    public void findYpositions() => Game.CellCentres.findYpositions();
    public void findXpositions() => Game.CellCentres.findXpositions();

    public string startLevelWithQV => Game.StartBooster.startLevelWithQV;
    public List<(int Row, int Column)> StartBoosterCells() => Game.StartBooster.StartBoosterCells();
}
