using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Gravity;

// The receiving side of an online game does not compute its passes: it replays the mover's, cell by cell as
// the mover's pass left them. The pass is checked whole against this board first, and only then laid: every
// listed piece is lifted from its cell, then set down where it fell, then the new pieces enter, so a cell
// emptied and refilled in one pass (a portal's exit, a column's top) comes out as on the mover's board.
public sealed partial class BoardGravity
{
    /// <summary>
    /// Lays one received pass: <paramref name="rows"/> and <paramref name="columns"/> give, by the snapshot
    /// index of the cell a piece stood on, where it fell (9 for no move); <paramref name="codes"/> the piece
    /// that entered each cell ("n" for none) and, last, whether another pass follows. Null, with the board
    /// untouched and <paramref name="fault"/> saying why, when this board cannot have been the mover's.
    /// </summary>
    public AlteredCandyInfo? getFallFruitsOnline(int[] rows, int[] columns, string[] codes, out string? fault)
    {
        var board = Game.FruitsArray;
        var tiles = Game.Utilities.tilesyn;
        var moves = new List<(SceneObject Piece, int Row, int Column, int ToRow, int ToColumn)>();
        var sources = new bool[Constants.Rows, Constants.Columns];
        var targets = new bool[Constants.Rows, Constants.Columns];
        fault = null;

        for (int row = 0; row < Constants.Rows && fault is null; row++)
            for (int column = 0; column < Constants.Columns && fault is null; column++)
            {
                int i = SnapshotIndex(row, column);
                if (tiles[row, column] != "y" || rows[i] > 8) continue;
                int toRow = rows[i], toColumn = columns[i];
                if (toColumn > 8) fault = $"the piece on {row},{column} falls to column {toColumn}";
                else if (board[row, column] is not { } piece) fault = $"nothing stands on {row},{column} to fall";
                else if (tiles[toRow, toColumn] != "y") fault = $"the piece on {row},{column} falls to {toRow},{toColumn}, which has no tile";
                else if (targets[toRow, toColumn]) fault = $"two pieces fall to {toRow},{toColumn}";
                else
                {
                    sources[row, column] = targets[toRow, toColumn] = true;
                    moves.Add((piece, row, column, toRow, toColumn));
                }
            }
        foreach (var m in moves)
            if (fault is null && board[m.ToRow, m.ToColumn] is not null && !sources[m.ToRow, m.ToColumn])
                fault = $"the piece on {m.Row},{m.Column} falls to {m.ToRow},{m.ToColumn}, where a piece stays";
        for (int row = 0; row < Constants.Rows && fault is null; row++)
            for (int column = 0; column < Constants.Columns && fault is null; column++)
            {
                string code = codes[SnapshotIndex(row, column)];
                if (tiles[row, column] != "y" || code == NothingEnters) continue;
                if (!CanBringIn(code)) fault = $"\"{code}\" cannot enter the board on {row},{column}";
                else if (targets[row, column] || (board[row, column] is not null && !sources[row, column]))
                    fault = $"\"{code}\" enters {row},{column}, where a piece stands";
            }
        if (fault is not null) return null;

        var pass = new AlteredCandyInfo();
        Utilities.FillGrid(Game.Utilities.itemJustMoved, "n");
        foreach (var m in moves) board[m.Row, m.Column] = null;
        foreach (var m in moves)
        {
            board[m.ToRow, m.ToColumn] = m.Piece;
            var s = m.Piece.GetComponent<Shape>()!;
            (s.Row, s.Column, s.PreRow, s.PreColumn) = (m.ToRow, m.ToColumn, m.Row, m.Column);
            Game.Utilities.itemJustMoved[m.ToRow, m.ToColumn] = "y";
            pass.AddCandy(m.Piece);
            if (m.Row - m.ToRow > pass.MaxDistance) pass.MaxDistance = m.Row - m.ToRow;
        }
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                string code = codes[SnapshotIndex(row, column)];
                if (tiles[row, column] == "y" && code != NothingEnters) BringIn(row, column, code, pass);
            }
        return pass;
    }

    /// <summary>"n": nothing entered the cell in the pass.</summary>
    public const string NothingEnters = "n";

    private static int SnapshotIndex(int row, int column) => (Constants.Rows - 1 - row) * Constants.Columns + column;

    private const string ColourLetters = "bwoyrpg";

    /// <summary>Codes of what a pass can bring in: fruits (also colour-changing), flowers, baskets, rocket boxes, bugs and honey jars.</summary>
    private static bool CanBringIn(string code) => code switch
    {
        "fn" or "lb" or "be" or "hj" => true,
        { Length: 2 } when ColourLetters.Contains(code[0]) => code[1] is 'n' or 'r' or 'k' or (>= '4' and <= '7'),
        _ => false,
    };

    /// <summary>The coded piece enters the cell as the mover's pass brought it: from the column's spawn point, faded, above the cell.</summary>
    private void BringIn(int row, int column, string code, AlteredCandyInfo pass)
    {
        var spawn = new Vector3(SpawnPositions[column], 0f);
        SceneObject? piece = null;
        var family = NewPieceFamily.Fruit;
        switch (code)
        {
            case "lb" or "be":
                if (bugTemplates[code == "be" ? 2 : 0] is { } bug)
                {
                    piece = CopyOf(bug, spawn);
                    ShapeOf(piece).Assign("n", code == "be" ? "bee" : "LadyBug1", "bug", row, column, row, column, 5);
                }
                family = NewPieceFamily.Bug;
                break;
            case "hj":
                if (honeyJarTemplates[0] is { } jar)
                {
                    piece = CopyOf(jar, spawn);
                    ShapeOf(piece).Assign("new", "hjar", "Miel100", row, column, row, column, BottomRightY + CandySize.Y * row);
                    MielsToAdd--;
                    honeyJarCreated = "y";
                }
                family = NewPieceFamily.HoneyJar;
                break;
            case "fn":
                if (fruitTemplates[FlowerIndex] is { } flower)
                {
                    piece = CopyOf(flower, spawn);
                    ShapeOf(piece).Assign("n", "none", "flor", row, column, 9, 9, flower.GetComponent<Shape>()?.PosY ?? 0f);
                }
                break;
            default:
                piece = BringInFruitKind(row, column, ColourLetters.IndexOf(code[0]), code[1], spawn);
                break;
        }
        if (piece is null)
        {
            MissingTemplate($"\"{code}\"", row, column);
            return;
        }
        Place(piece, row, column, family, pass);
    }

    private SceneObject? BringInFruitKind(int row, int column, int colourIndex, char second, Vector3 spawn)
    {
        string colour = ColourOrder[colourIndex];
        string kind = "none", state = second == 'r' ? "r" : "n";
        SceneObject? piece;
        if (second == 'k')
        {
            piece = CopyFromTable(Game.ViewController2.rocketBoxTemplates, colourIndex, "rocket box", row, column, spawn);
            kind = "3cohetes";
        }
        else if (second is >= '4' and <= '7')
        {
            int stage = second - '3';
            piece = CopyFromTable(basketTemplates, 7 * (stage - 1) + colourIndex, "basket", row, column, spawn);
            state = "C" + stage;
            // The mover took the stage owed first; so does this board, and both keep owing the same.
            NextBasketStage(take: true);
            checkIfAddCanastos(1);
        }
        else piece = Game.ViewController2.PoolOutFruit(colour);
        if (piece is null) return null;
        piece.Transform.Position = spawn;
        piece.Transform.LocalScale = Vector3.One;
        piece.SetActive(true);
        ShapeOf(piece).Assign(state, kind, colour, row, column, 9, 9, fruitTemplates[colourIndex]?.GetComponent<Shape>()?.PosY ?? 0f);
        return piece;
    }
}
