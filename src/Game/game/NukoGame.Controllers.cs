namespace NukoFarm.Game;

// The controllers of one game. Each is split by subsystem into partial files kept in that subsystem's
// folder; these are the parts they all share: the way back to their game.

public sealed partial class Utilities
{
    public Utilities(NukoGame game) => Game = game;
    public NukoGame Game { get; }
}

/// <summary>Values shared across scenes: the language and the social profile.</summary>
public sealed partial class PublicData
{
    public PublicData(NukoGame game) => Game = game;
    public NukoGame Game { get; }
}

public sealed partial class FruitsArray
{
    public FruitsArray(NukoGame game) => Game = game;
    public NukoGame Game { get; }
}

public sealed partial class SenraFunc
{
    public SenraFunc(NukoGame game) => Game = game;
    public NukoGame Game { get; }
}

public sealed partial class ViewController
{
    public ViewController(NukoGame game)
    {
        Game = game;
        CopyEditionFlags();
    }

    public NukoGame Game { get; }
}

public sealed partial class ViewController2
{
    public ViewController2(NukoGame game) => Game = game;
    public NukoGame Game { get; }
}

public sealed partial class Inicio
{
    public Inicio(NukoGame game) => Game = game;
    public NukoGame Game { get; }
}
