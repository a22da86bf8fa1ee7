namespace NukoFarm.Game;

// The controllers of one game. Each is split by subsystem into partial files kept in that subsystem's
// folder; these are the parts they all share: the way back to their game.

public sealed partial class ViewController
{
    public ViewController(NukoGame game)
    {
        Game = game;
        CopyEditionFlags();
    }

    public NukoGame Game { get; }
}
