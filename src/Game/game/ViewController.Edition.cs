namespace NukoFarm.Game;

// The central controller's copies of the edition flags.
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
