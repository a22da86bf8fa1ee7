using System.Text;
using System.Text.RegularExpressions;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Support;

/// <summary>
/// A board written as text. One line per row (or rows separated by " / "), top row first; cells separated
/// by spaces. The lines are laid
/// from the bottom-left corner (the last line is row 0, the first word of a line column 0), so a small grid
/// fills the corner and every cell not written is an empty tile.
///
/// Legend:
///   .               empty tile cell
///   #               hole: no tile (tilesyn "n") and no piece
///   B W O Y R P G   plain fruit: blue, white, orange, yellow, red, purple, green
///   F               flower ("flor")
///   T               soil ("tierra", state "no")
///   L               ladybug ("bug", power "LadyBug1")
///   any other word  the piece kind itself (Shape.Color): box1, Pot2, diamond, cherryBomb, W_A0 ...
/// Then, each optional, in this order:
///   +power          Shape.PowerType, "none" when left out: R+striped, cherryBomb+cherryBomb, Block+static
///   :state          Shape.Activated, "n" when left out ("no" for soil): R:L2, B:C3, box1:b, T:em2
///   @P  @O          a versus power of the player / the opponent: its owner is set, its object name carries
///                   the letter at index 7, and it has the three children of a versus power, the third of
///                   them the not-yours marker, hidden
///   !               the not-yours marker is shown
/// Example, three rows:  "R R+striped@O! #" / "T T:em2 ." / "box1:b B:C2 L".
/// </summary>
public static partial class BoardText
{
    private static readonly Dictionary<char, string> FruitLetters = new()
    {
        ['B'] = "bean_blue", ['W'] = "bean_white", ['O'] = "bean_orange", ['Y'] = "bean_yellow",
        ['R'] = "bean_red", ['P'] = "bean_purple", ['G'] = "bean_green",
    };

    private static readonly Dictionary<string, char> LettersOfFruits = FruitLetters.ToDictionary(p => p.Value, p => p.Key);

    [GeneratedRegex(@"^(?<kind>[^+:@!]+)(\+(?<power>[^:@!]+))?(:(?<state>[^@!]+))?(@(?<owner>[PO]))?(?<marker>!)?$")]
    private static partial Regex TokenPattern();

    /// <summary>Empties the board, marks every cell a tile, then lays the text's pieces and holes.</summary>
    public static FruitsArray Load(NukoGame game, string text)
    {
        var board = game.FruitsArray;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                board[r, c] = null;
                game.Utilities.tilesyn[r, c] = "y";
            }
        var rows = Lines(text);
        if (rows.Count > Constants.Rows) throw new ArgumentException($"{rows.Count} rows do not fit the board");
        for (int i = 0; i < rows.Count; i++)
        {
            int row = rows.Count - 1 - i;
            if (rows[i].Length > Constants.Columns) throw new ArgumentException($"row {row} has {rows[i].Length} cells");
            for (int column = 0; column < rows[i].Length; column++)
            {
                var token = rows[i][column];
                if (token == "#") game.Utilities.tilesyn[row, column] = "n";
                else if (token != ".") Place(game, row, column, token);
            }
        }
        return board;
    }

    /// <summary>Puts one piece, written as a cell of the legend, on a cell (any piece there is replaced).</summary>
    public static SceneObject Place(NukoGame game, int row, int column, string token)
    {
        var piece = Piece(token, row, column);
        game.FruitsArray[row, column] = piece;
        return piece;
    }

    /// <summary>A piece written as a cell of the legend, stamped for (row, column) but not on any board.</summary>
    public static SceneObject Piece(string token, int row = 0, int column = 0)
    {
        var m = TokenPattern().Match(token);
        if (!m.Success || token is "." or "#") throw new ArgumentException($"'{token}' is not a piece");
        var (kind, power, state) = m.Groups["kind"].Value switch
        {
            var k when k.Length == 1 && FruitLetters.TryGetValue(k[0], out var colour) => (colour, "none", "n"),
            "F" => ("flor", "none", "n"),
            "T" => ("tierra", "none", "no"),
            "L" => ("bug", "LadyBug1", "n"),
            var k => (k, "none", "n"),
        };
        if (m.Groups["power"].Success) power = m.Groups["power"].Value;
        if (m.Groups["state"].Success) state = m.Groups["state"].Value;
        var owner = m.Groups["owner"].Value switch { "P" => Owner.Player, "O" => Owner.Opponent, _ => Owner.None };

        var piece = new SceneObject(owner == Owner.None ? kind : "vsPower" + m.Groups["owner"].Value + "_" + kind);
        piece.Transform.Position = new(Constants.BottomRightX + column * Constants.CandySize.X, row * Constants.CandySize.Y, Constants.zPoint);
        piece.AddComponent(new Sprite { SpriteName = kind == "tierra" ? "Tierra1" : kind });
        var shape = piece.AddComponent(new Shape { PowerOwner = owner });
        shape.Assign(state, power, kind, row, column, row, column, row * Constants.CandySize.Y);
        if (owner != Owner.None)
        {
            new SceneObject("model").SetParent(piece);
            new SceneObject("shadow").SetParent(piece);
            var marker = new SceneObject("notYours");
            marker.SetParent(piece);
            marker.SetActive(m.Groups["marker"].Success);
        }
        return piece;
    }

    /// <summary>Writes values into a layer grid (sugarKind, sugarPortal, itemJustMoved ...), laid like a board; "." leaves a cell alone.</summary>
    public static void Layer(string[,] grid, string text)
    {
        var rows = Lines(text);
        for (int i = 0; i < rows.Count; i++)
            for (int column = 0; column < rows[i].Length; column++)
                if (rows[i][column] != ".") grid[rows.Count - 1 - i, column] = rows[i][column];
    }

    /// <summary>
    /// Writes floor codes (laid like a board, "." for code 0) into the level record's floor layer and builds the
    /// floor with the real set-up, so the layer grids, floor pieces and portals are what a level would have.
    /// </summary>
    public static void Floor(NukoGame game, string codes)
    {
        var layer = game.ViewController.sugar;
        Array.Clear(layer);
        var rows = Lines(codes);
        for (int i = 0; i < rows.Count; i++)
            for (int column = 0; column < rows[i].Length; column++)
                if (rows[i][column] != ".")
                    layer[(Constants.Rows - 1 - (rows.Count - 1 - i)) * Constants.Columns + column] = int.Parse(rows[i][column]);
        game.SugarManager.InitializeSugar();
    }

    /// <summary>The whole board in the legend, nine lines, top row first; owners and markers included.</summary>
    public static string Write(NukoGame game)
    {
        var sb = new StringBuilder();
        for (int row = Constants.Rows - 1; row >= 0; row--)
        {
            var cells = new string[Constants.Columns];
            for (int column = 0; column < Constants.Columns; column++)
                cells[column] = game.Utilities.tilesyn[row, column] != "y" && game.FruitsArray[row, column] is null
                    ? "#"
                    : Token(game.FruitsArray[row, column]);
            sb.Append(string.Join(' ', cells));
            if (row > 0) sb.Append('\n');
        }
        return sb.ToString();
    }

    private static string Token(SceneObject? piece)
    {
        if (piece?.GetComponent<Shape>() is not { } s) return ".";
        var (kind, defaultPower, defaultState) = s.Color switch
        {
            "flor" => ("F", "none", "n"),
            "tierra" => ("T", "none", "no"),
            "bug" when s.PowerType == "LadyBug1" => ("L", "LadyBug1", "n"),
            var c => (c is not null && LettersOfFruits.TryGetValue(c, out var letter) ? letter.ToString() : c ?? "?", "none", "n"),
        };
        var sb = new StringBuilder(kind);
        if (s.PowerType != defaultPower) sb.Append('+').Append(s.PowerType);
        if (s.Activated != defaultState) sb.Append(':').Append(s.Activated);
        if (s.PowerOwner != Owner.None)
        {
            sb.Append(s.PowerOwner == Owner.Player ? "@P" : "@O");
            if (SenraFunc.NotYoursMarkerShown(piece)) sb.Append('!');
        }
        return sb.ToString();
    }

    private static List<string[]> Lines(string text) =>
        text.Split('\n', '/')
            .Select(l => l.Trim())
            .Where(l => l.Length > 0)
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToList();
}
