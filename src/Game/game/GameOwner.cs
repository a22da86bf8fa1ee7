namespace NukoFarm.Game;

/// <summary>
/// The base of a subsystem's owner: held by one running game, it reaches the controllers through it, so
/// the routines it took over read as they did under their controller.
/// </summary>
public abstract class GameOwner(NukoGame game)
{
    public NukoGame Game { get; } = game;

    protected ViewController ViewController => Game.ViewController;
    protected ViewController2 ViewController2 => Game.ViewController2;
    protected Inicio Inicio => Game.Inicio;
    protected SenraFunc SenraFunc => Game.SenraFunc;
    protected FruitsArray FruitsArray => Game.FruitsArray;
}
