namespace NukoFarm.Game;

/// <summary>The three editions one program serves.</summary>
public enum Edition
{
    NukoFarm,
    GlimRow,
    Pardolo,
}

public sealed partial class NukoGame
{
    /// <summary>The edition this game was built for; fixed for the game's life.</summary>
    public Edition Edition { get; }

    public string nukoFarm_On => Edition == Edition.NukoFarm ? "y" : "n";
    public string glimRow_On => Edition == Edition.GlimRow ? "y" : "n";
    public string pardolo_On => Edition == Edition.Pardolo ? "y" : "n";
}
