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

public sealed partial class ViewController
{
    // The controller's own copies of the edition flags, which the rules read; the edition switches may
    // change them later. They start as the game's edition.
    public string? nukoFarm_On;
    public string? glimRow_On;
    public string? pardolo_On;

    private void CopyEditionFlags()
    {
        nukoFarm_On = Game.nukoFarm_On;
        glimRow_On = Game.glimRow_On;
        pardolo_On = Game.pardolo_On;
    }
}
