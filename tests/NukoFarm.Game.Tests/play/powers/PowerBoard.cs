using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>
/// A board in play for the power makers, on the harness (stepped clock, committed assets, recording sound):
/// the board text in the bottom-left corner, the level prepared as the load leaves it, a points goal out of
/// reach, swaps that must match.
/// </summary>
internal sealed class PowerBoard : IDisposable
{
    private PowerBoard(HeadlessGame host, NukoGame game) => (Host, Game) = (host, game);

    public HeadlessGame Host { get; }
    public NukoGame Game { get; }
    public ViewController VC => Game.ViewController;
    public FruitsArray Board => Game.FruitsArray;

    public static PowerBoard Load(string text, int seed = 1, float frameDelta = 0.001f, string targetStyle = "points", DeveloperSwitch? developer = null)
    {
        var host = new HeadlessGame(seed, frameDelta);
        var game = new NukoGame(host.Engine, developer: developer);
        GravityBoard.Load(text, seed, isolate: true, into: game);
        var vc = game.ViewController;
        vc.targetStyle = targetStyle;
        game.FruitsArray.targetStyle = targetStyle;
        vc.targetScore = 1_000_000;
        vc.Game.TurnEnd.DecideResult("none");
        game.FruitsArray.Restrict_Match = "on";
        foreach (var (row, column, piece) in GravityBoard.Pieces(game)) piece.Transform.Position = vc.CellPosition(row, column);
        return new PowerBoard(host, game);
    }

    public SceneObject? At(int row, int column) => Board[row, column];

    public Shape ShapeAt(int row, int column) => Board[row, column]?.GetComponent<Shape>() ?? throw new InvalidOperationException($"no piece on {row},{column}");

    /// <summary>How many times the clip was started.</summary>
    public int Played(string clip) => Host.Sound.Plays.Count(p => p.Clip == clip);

    /// <summary>The earned kinds and cells as the power choice leaves them, then power creation with its done flag lowered first.</summary>
    public void Create(string moved, int row, int column, string colour, string displaced = "none", int dRow = 0, int dColumn = 0, string dColour = "none")
    {
        VC.Game.PowerChoice.Earn(displaced: false, moved, row, column, colour);
        VC.Game.PowerChoice.Earn(displaced: true, displaced, dRow, dColumn, dColour);
        VC.Game.MoveResolution.AwaitPowersMade();
        VC.Create_Powers();
    }

    public void Dispose() => Host.Dispose();
}
