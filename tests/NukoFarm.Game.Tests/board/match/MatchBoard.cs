using NukoFarm.Testing;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Board.Match;

/// <summary>Boards for the match searches, and the searches' results written back as cells or as a mask.</summary>
internal static class MatchBoard
{
    /// <summary>A new game with the board laid out, the edition's swap rule and the step of the move set; the test disposes its harness.</summary>
    public static HeadlessGame Load(out NukoGame game, string board, string restrictMatch = "on", string? firstTimeMatching = "n")
    {
        var host = TestGame.Create(out game);
        Load(board, game, restrictMatch, firstTimeMatching);
        return host;
    }

    /// <summary>The board laid out on a game the test already has, with the swap rule and the step of the move set.</summary>
    public static NukoGame Load(string board, NukoGame into, string restrictMatch = "on", string? firstTimeMatching = "n")
    {
        BoardText.Load(into, board);
        into.FruitsArray.Restrict_Match = restrictMatch;
        into.Utilities.firstTimeMatching = firstTimeMatching;
        return into;
    }

    public static SceneObject At(this NukoGame game, int row, int column) =>
        game.FruitsArray[row, column] ?? throw new InvalidOperationException($"no piece on {row},{column}");

    /// <summary>The pieces' cells in order, "row,column" separated by spaces.</summary>
    public static string Cells(IEnumerable<SceneObject> pieces) =>
        string.Join(' ', pieces.Select(p => { var s = p.GetComponent<Shape>()!; return s.Row + "," + s.Column; }));

    public static string Cells(MatchesInfo info) => Cells(info.MatchedCandy);

    /// <summary>
    /// The board's rows 0 to <paramref name="rows"/> − 1, top first, nine cells each: 'x' a piece in the result,
    /// 'A' one in the result and armed, 'a' armed only, '.' anything else.
    /// </summary>
    public static string Mask(NukoGame game, IEnumerable<SceneObject> found, int rows)
    {
        var taken = found.ToHashSet();
        var lines = new List<string>();
        for (int r = rows - 1; r >= 0; r--)
        {
            var line = new char[Constants.Columns];
            for (int c = 0; c < Constants.Columns; c++)
            {
                var piece = game.FruitsArray[r, c];
                bool armed = piece?.GetComponent<Shape>()?.Activated == "y";
                line[c] = piece is not null && taken.Contains(piece) ? (armed ? 'A' : 'x') : armed ? 'a' : '.';
            }
            lines.Add(new string(line));
        }
        return string.Join(" / ", lines);
    }

    /// <summary>A mask written over several lines, top first, as <see cref="Mask"/> writes it.</summary>
    public static string Expect(params string[] lines) => string.Join(" / ", lines);
}
