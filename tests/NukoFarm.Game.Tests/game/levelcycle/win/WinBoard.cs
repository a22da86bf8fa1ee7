using NukoFarm.Game.Tests.Play.EndOfTurn;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Game.LevelCycle.Win;

/// <summary>
/// A points level at the moment its last move settled with the target reached, on a board written as text,
/// and the run of its end: the move count decides the win and the end plays to the result of the level.
/// </summary>
internal static class WinBoard
{
    /// <summary>Nine rows of four colours, no three alike in a line: every cell a plain fruit.</summary>
    public static readonly string Plain = string.Join(" / ", Enumerable.Range(0, Constants.Rows)
        .Select(r => string.Join(" ", Enumerable.Range(0, Constants.Columns).Select(c => "BWOY"[(c + 2 * r) % 4]))));

    public static NukoGame Won(string board, int level, int movesLeft, int nivelHighest = 0)
    {
        var game = EndOfTurnBoard.Load(board);
        var vc = game.ViewController;
        vc.targetStyle = game.FruitsArray.targetStyle = "points";
        (vc.nivel, vc.nivelHighest, vc.score, vc.targetScore, vc.initialMoves) = (level, nivelHighest == 0 ? level : nivelHighest, 30_000, 20_000, 30);
        vc.Game.Counters.ResetLivesTo(5);
        vc.Game.MoveResolution.LeaveMoves(movesLeft);
        foreach (var (row, column, piece) in Play.Gravity.GravityBoard.Pieces(game)) piece.Transform.Position = vc.CellPosition(row, column);
        game.PublicData.idioma = PublicData.English;
        vc.CoinsGivenBonusText = new TextLabel();
        vc.completedText = new TextLabel();
        return game;
    }

    /// <summary>A board of plain fruits with pieces put on some cells.</summary>
    public static string PlainWith(params (int Row, int Column, string Token)[] pieces)
    {
        var rows = Plain.Split(" / ").Select(l => l.Split(' ')).ToArray();
        foreach (var (row, column, token) in pieces) rows[Constants.Rows - 1 - row][column] = token;
        return string.Join(" / ", rows.Select(r => string.Join(" ", r)));
    }

    /// <summary>What the end of a won level did, watched frame by frame.</summary>
    public sealed class EndOfLevel
    {
        /// <summary>Distinct starts of the result routine.</summary>
        public int ResultStarts;
        /// <summary>Runs of the power removal: 0 when the bonus phase did not run.</summary>
        public int BonusRuns;
        public bool BonusPhase => BonusRuns > 0;
        /// <summary>The cells whose powers went, in the order they went.</summary>
        public List<(int Row, int Column)> PowersGone = new();
    }

    /// <summary>The move count, then frames until the result has been written and <paramref name="afterSeconds"/> more.</summary>
    public static EndOfLevel PlayEnd(NukoGame game, float limitSeconds = 60f, float afterSeconds = 2f)
    {
        var vc = game.ViewController;
        var seen = new HashSet<Routine>();
        var end = new EndOfLevel();
        var powers = PowerCells(game);
        void Watch()
        {
            foreach (var r in game.Engine.Routines.Running)
            {
                if (!Equals(r.Owner, vc) || !seen.Add(r)) continue;
                if (r.Name == ViewController.ShowWinOrLoseWindowRoutine) end.ResultStarts++;
                if (r.Name == ViewController.HandleMatchesBonusPointsName) end.BonusRuns++;
            }
            foreach (var cell in powers.ToList())
                if (game.FruitsArray[cell.Row, cell.Column] is not { } p || !ShapeKinds.IsOwnedPower(p.GetComponent<Shape>()?.PowerType))
                {
                    powers.Remove(cell);
                    end.PowersGone.Add(cell);
                }
        }
        vc.Call_decrementMoves("player");
        Watch();
        float frame = 1f / 60f;
        for (float t = 0; t < limitSeconds && !vc.levelResultProcessed; t += frame)
        {
            game.Engine.RunFrames(1);
            Watch();
        }
        Assert.True(vc.levelResultProcessed, "the level's result was never written");
        for (float t = 0; t < afterSeconds; t += frame)
        {
            game.Engine.RunFrames(1);
            Watch();
        }
        return end;
    }

    public static List<(int Row, int Column)> PowerCells(NukoGame game) =>
        Play.Gravity.GravityBoard.Pieces(game).Where(p => ShapeKinds.IsOwnedPower(p.Piece.GetComponent<Shape>()?.PowerType))
            .Select(p => (p.Row, p.Column)).ToList();

    public static int CoinPieces(NukoGame game) =>
        Play.Gravity.GravityBoard.Pieces(game).Count(p => p.Piece.GetComponent<Shape>() is { PowerType: "coin", Color: "coin" });
}
