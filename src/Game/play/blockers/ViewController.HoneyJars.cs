using System.Collections;

namespace NukoFarm.Game;

// The names of HoneyJars under ViewController; each forwards to the game's HoneyJars.
public sealed partial class ViewController
{
    public IEnumerator UpdateMiel(string turno) => Game.HoneyJars.UpdateMiel(turno);
    public IEnumerator UpdateMielII(int row, int column) => Game.HoneyJars.UpdateMielII(row, column);
}
