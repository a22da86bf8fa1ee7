using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.EndOfTurn;

/// <summary>
/// Boards as a settled move leaves them for the end of the turn: the board text in the bottom-left corner
/// (every cell outside it a hole), the refill's templates, the board backdrop shown, the edition's swap rule
/// and a level in play with a points goal that the move does not decide.
/// </summary>
internal static class EndOfTurnBoard
{
    public static NukoGame Load(string board, string restrictMatch = "on", int seed = 1, Edition edition = Edition.NukoFarm, bool isolate = true)
    {
        var game = new HeadlessGame(seed, edition: edition).Game;
        GravityBoard.Load(board, seed, isolate, into: game);
        var vc = game.ViewController;
        game.FruitsArray.Restrict_Match = restrictMatch;
        vc.grassFondo = new SceneObject("grassFondo");
        vc.Gstate = GameState.InProgress;
        vc.targetStyle = game.FruitsArray.targetStyle = "points";
        vc.targetScore = 1_000_000;
        vc.nivelHighest = 60;
        game.ViewController2.vsTurno = "none";
        return game;
    }

    /// <summary>A versus game of that kind against the side to move, on the board.</summary>
    public static NukoGame Versus(string board, string vsTurno, string vsMode = "oneGame", string restrictMatch = "on", Edition edition = Edition.NukoFarm)
    {
        var game = Load(board, restrictMatch, edition: edition);
        var vc = game.ViewController;
        vc.targetStyle = game.FruitsArray.targetStyle = "versus";
        vc.orderItems = "orangeFruit";
        vc.targetOrders = 999;
        game.SenraFunc.vsMode = vsMode;
        game.ViewController2.vsTurno = vsTurno;
        return game;
    }

    public static Shape ShapeAt(this NukoGame game, int row, int column) => GravityBoard.ShapeAt(game, row, column);

    /// <summary>The pieces on the board now, by cell.</summary>
    public static Dictionary<(int Row, int Column), SceneObject> Pieces(NukoGame game) =>
        GravityBoard.Pieces(game).ToDictionary(p => (p.Row, p.Column), p => p.Piece);
}
