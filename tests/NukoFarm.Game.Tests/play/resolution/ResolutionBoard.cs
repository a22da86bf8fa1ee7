using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Resolution;

/// <summary>
/// Boards in play for move resolution: a level as the load leaves it (geometry, templates, column doors), the
/// game in progress on a points goal out of reach where swaps must match, the status light's lamps in the scene, and the
/// swap's hand-over to resolution as the touch input makes it.
/// </summary>
internal static class ResolutionBoard
{
    /// <summary>The board text laid out and prepared; <paramref name="isolate"/> makes every cell outside the text a hole.</summary>
    public static NukoGame Load(string text, int seed = 1, bool isolate = false, float frameDelta = 1f / 60f, bool doorsOpen = true,
        NukoGame? into = null)
    {
        var game = GravityBoard.Load(text, seed, isolate, into, frameDelta);
        var vc = game.ViewController;
        if (!doorsOpen) Array.Fill(vc.is_a_Door_Col, "n");
        vc.targetStyle = "points";
        vc.targetScore = 1_000_000;
        game.FruitsArray.targetStyle = "points";
        game.FruitsArray.Restrict_Match = "on";
        game.Utilities.vsTurno = "none";
        vc.Gstate = GameState.InProgress;
        vc.Game.TurnEnd.DecideResult("none");
        vc.Game.BoardGravity.ResetCombo();
        var vc2 = game.ViewController2;
        var scene = game.Engine.Scenes.Active;
        game.StatusLight.UseLamps(scene.CreateObject("luzVerde"), scene.CreateObject("LuzAmarilla"), scene.CreateObject("LuzRoja"),
            scene.CreateObject("LuzRoja1"), scene.CreateObject("LuzRoja2"), scene.CreateObject("LuzRoja3"));
        foreach (var (row, column, piece) in GravityBoard.Pieces(game)) piece.Transform.Position = vc.CellPosition(row, column);
        return game;
    }

    /// <summary>A full board of five colours without a line of three, drawn from the seed.</summary>
    public static string NoLineBoard(int seed)
    {
        var letters = new[] { "R", "B", "G", "Y", "O" };
        var random = new Random(seed);
        var grid = new string[Constants.Rows, Constants.Columns];
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                string pick;
                do pick = letters[random.Next(letters.Length)];
                while ((c >= 2 && grid[r, c - 1] == pick && grid[r, c - 2] == pick) || (r >= 2 && grid[r - 1, c] == pick && grid[r - 2, c] == pick));
                grid[r, c] = pick;
            }
        return string.Join("\n", Enumerable.Range(0, Constants.Rows).Reverse()
            .Select(r => string.Join(' ', Enumerable.Range(0, Constants.Columns).Select(c => grid[r, c]))));
    }

    /// <summary>
    /// The swap as the touch input hands it over: the first piece moves to the second's cell, both stand at
    /// their new cells as after the slide, the move is due to be spent, and resolution starts.
    /// </summary>
    public static void Swap(NukoGame game, int row, int column, int toRow, int toColumn)
    {
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        var board = game.FruitsArray;
        var first = board[row, column] ?? throw new InvalidOperationException($"no piece on {row},{column}");
        var second = board[toRow, toColumn] ?? throw new InvalidOperationException($"no piece on {toRow},{toColumn}");
        vc.Game.TouchInput.TakeFirstPiece(first);
        vc.Game.TouchInput.TakeSecondPiece(second);
        board.Swap(first, second);
        first.Transform.Position = vc.CellPosition(toRow, toColumn);
        second.Transform.Position = vc.CellPosition(row, column);
        board.RowMain = toRow;
        board.ColumnMain = toColumn;
        board.RowDesplz = row;
        board.ColumnDesplz = column;
        board.comboType = "none";
        vc.Game.BoardGravity.ResetCombo();
        vc.Game.MoveResolution.ForgetLastMatches();
        vc.Game.MoveResolution.ForgetBugsWalked();
        vc.Game.MoveResolution.ForgetJarsUpdated();
        vc2.Game.ColourChangers.ForgetChange();
        vc2.Game.MoveResolution.OweMove();
        vc2.Game.MoveResolution.ForgetMoveSettled();
        game.Utilities.firstTimeMatching = "y";
        vc.Game.TouchInput.EnterTouchStateUnlit(TouchState.Animating);
        vc.Call_handleMatches();
    }

    /// <summary>Resolution and the settle check are both over.</summary>
    public static bool MoveOver(NukoGame game) =>
        game.ViewController.hm_routine is not { IsRunning: true } && game.ViewController.hmMSNM_routine is not { IsRunning: true };

    /// <summary>
    /// Runs the frames until the move is over and every piece rests on its cell, and both have held for 0.3 s
    /// (whatever follows the move may start resolution again); false when that does not happen within the limit.
    /// </summary>
    public static bool RunToEndOfMove(NukoGame game, float limitSeconds = 30f)
    {
        var engine = game.Engine;
        double end = engine.Clock.Time + limitSeconds, restSince = -1;
        while (engine.Clock.Time < end)
        {
            engine.Frame();
            bool rest = MoveOver(game) && AllAtRest(game);
            if (!rest) restSince = -1;
            else if (restSince < 0) restSince = engine.Clock.Time;
            else if (engine.Clock.Time - restSince >= 0.3) return true;
        }
        return false;
    }

    private static bool AllAtRest(NukoGame game)
    {
        var vc = game.ViewController;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c] is { } piece
                    && (piece.Transform.Position != vc.CellPosition(r, c) || piece.Transform.LocalScale != System.Numerics.Vector3.One))
                    return false;
        return true;
    }

    /// <summary>The log lines that mark the end of a move's resolution.</summary>
    public static int EndsOfMove(NukoGame game) => game.Log.Recent.Count(l => l.StartsWith("end of move: Pre_cambioTurno(", StringComparison.Ordinal));

    /// <summary>
    /// A stable board: every tile cell holds one piece, once, resting at its cell with its record naming the
    /// cell, fully shown at full size, and no line of three stands.
    /// </summary>
    public static void AssertStable(NukoGame game)
    {
        var vc = game.ViewController;
        var seen = new HashSet<SceneObject>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                var piece = game.FruitsArray[r, c];
                if (game.Utilities.tilesyn[r, c] != "y")
                {
                    Assert.Null(piece);
                    continue;
                }
                Assert.True(piece is not null, $"cell {r},{c} is empty");
                Assert.True(seen.Add(piece!), $"the piece on {r},{c} stands on two cells");
                var s = piece!.GetComponent<Shape>()!;
                Assert.True((s.Row, s.Column) == (r, c), $"the piece on {r},{c} names {s.Row},{s.Column}");
                Assert.True(piece.ActiveSelf, $"the piece on {r},{c} is parked");
                Assert.Equal(vc.CellPosition(r, c), piece.Transform.Position);
                Assert.Equal(System.Numerics.Vector3.One, piece.Transform.LocalScale);
                Assert.Equal(1f, piece.GetComponent<Sprite>()!.Alpha);
            }
        Assert.Empty(game.FruitsArray.GetMatches_WithoutSwipe().MatchedCandy);
    }

    /// <summary>Every neighbour swap of two plain fruits that makes a line of three, found on a copy of the grid's colours.</summary>
    public static List<(int Row, int Column, int ToRow, int ToColumn)> MatchingSwaps(NukoGame game)
    {
        var colours = new string?[Constants.Rows, Constants.Columns];
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                colours[r, c] = game.FruitsArray[r, c]?.GetComponent<Shape>() is { PowerType: "none" } s && ShapeKinds.IsFruitColour(s.Color) ? s.Color : null;
        var swaps = new List<(int, int, int, int)>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                foreach (var (tr, tc) in new[] { (r, c + 1), (r + 1, c) })
                {
                    if (tr >= Constants.Rows || tc >= Constants.Columns || colours[r, c] is null || colours[tr, tc] is null || colours[r, c] == colours[tr, tc]) continue;
                    (colours[r, c], colours[tr, tc]) = (colours[tr, tc], colours[r, c]);
                    if (LineThrough(colours, r, c) || LineThrough(colours, tr, tc)) swaps.Add((r, c, tr, tc));
                    (colours[r, c], colours[tr, tc]) = (colours[tr, tc], colours[r, c]);
                }
        return swaps;
    }

    private static bool LineThrough(string?[,] colours, int row, int column)
    {
        var colour = colours[row, column];
        int Run(int dr, int dc)
        {
            int n = 0;
            for (int r = row + dr, c = column + dc; r is >= 0 and < Constants.Rows && c is >= 0 and < Constants.Columns && colours[r, c] == colour; r += dr, c += dc) n++;
            return n;
        }
        return 1 + Run(0, 1) + Run(0, -1) >= 3 || 1 + Run(1, 0) + Run(-1, 0) >= 3;
    }
}
