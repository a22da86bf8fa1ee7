namespace NukoFarm.Game;

// The cherry bomb that rescues a board without moves, made like any other and, in an online game, sent to
// the other device so that both boards agree.
public sealed partial class ViewController
{
    /// <summary>Turns the piece on the cell into a cherry bomb; online, the other device is told.</summary>
    public void CreateCherryBombError(int row, int column, string kind)
    {
        CreateCherryBomb(row, column, "cherryBomb");
        if (targetStyle == "versus" && Game.SenraFunc.vsMode == "online") SEND_TrebolForTesting("cherryBomb", row, column);
    }

    /// <summary>The message to the other device belongs to online versus.</summary>
    partial void SEND_TrebolForTesting(string kind, int row, int column);
}
