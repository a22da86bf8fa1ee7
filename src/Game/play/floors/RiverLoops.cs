using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Floors;

// The river loops: after each move every loop carries the pieces on it one cell along, against its arrows.
public sealed class RiverLoops
{
    public RiverLoops(NukoGame game)
    {
        Game = game;
        Board = game.FruitsArray;
    }

    public NukoGame Game { get; }

    // The board whose pieces the loops carry.
    private readonly FruitsArray Board;

    /// <summary>The head of the loop being stepped; read by the step alone.</summary>
    public int rowHoneyR { get; private set; }
    public int colHoneyR { get; private set; }

    // firstUp and firstDown loops alternate, number by number.
    private static readonly string[] LoopMarkers =
    [
        "firstUp1", "firstDown1", "firstUp2", "firstDown2", "firstUp3",
        "firstDown3", "firstUp4", "firstDown4", "firstUp5", "firstDown5",
    ];

    // Per leg: the arrow a firstUp and a firstDown loop walk, and the step to the cell each cell takes from.
    private readonly record struct Leg(string UpArrow, string DownArrow, int Row, int UpColumn, int DownColumn);

    private static readonly Leg[] Legs =
    [
        new("honeyRight", "honeyLeft", 0, +1, -1),
        new("honeyUp", "honeyUp", +1, 0, 0),
        new("honeyLeft", "honeyRight", 0, -1, +1),
        new("honeyDown", "honeyDown", -1, 0, 0),
    ];

    /// <summary>Steps every loop of the board once, in loop order; the pieces moved, their old cells in PreRow and PreColumn.</summary>
    public AlteredCandyInfo CollapseBlueRiver()
    {
        var result = new AlteredCandyInfo();
        var u = Game.Utilities;
        foreach (var marker in LoopMarkers)
        {
            if (LoopPresent(u, marker) != "y") continue;
            if (!FindLoopHead(u, marker, out int headRow, out int headColumn)) continue;
            StepLoop(u, marker[5] == 'U', headRow, headColumn, result);
        }
        return result;
    }

    private static string? LoopPresent(Utilities u, string marker) => marker switch
    {
        "firstUp1" => u.firstUp1Exist, "firstUp2" => u.firstUp2Exist, "firstUp3" => u.firstUp3Exist,
        "firstUp4" => u.firstUp4Exist, "firstUp5" => u.firstUp5Exist,
        "firstDown1" => u.firstDown1Exist, "firstDown2" => u.firstDown2Exist, "firstDown3" => u.firstDown3Exist,
        "firstDown4" => u.firstDown4Exist, "firstDown5" => u.firstDown5Exist,
        _ => "n",
    };

    // The top row first, each row from the right.
    private static bool FindLoopHead(Utilities u, string marker, out int row, out int column)
    {
        for (row = Constants.Rows - 1; row >= 0; row--)
            for (column = Constants.Columns - 1; column >= 0; column--)
                if (u.tilesyn[row, column] == "y" && u.sugarColor[row, column] == marker) return true;
        row = column = -1;
        return false;
    }

    private void StepLoop(Utilities u, bool up, int headRow, int headColumn, AlteredCandyInfo result)
    {
        rowHoneyR = headRow;
        colHoneyR = headColumn;
        var headPiece = Board[headRow, headColumn];
        Board[headRow, headColumn] = null;

        // A path that turns back on itself or leaves the board ends there, so no piece is lost or read twice.
        Span<bool> walked = stackalloc bool[Constants.Rows * Constants.Columns];
        walked[headRow * Constants.Columns + headColumn] = true;
        int row = headRow, column = headColumn;
        int vacatedRow = -1, vacatedColumn = -1;
        for (int leg = 0; leg < Legs.Length; leg++)
        {
            var l = Legs[leg];
            string arrow = up ? l.UpArrow : l.DownArrow;
            int dColumn = up ? l.UpColumn : l.DownColumn;
            while (u.sugarKind[row, column] == arrow && LegGoesOn(u, leg, row, column, headRow, headColumn))
            {
                int fromRow = row + l.Row, fromColumn = column + dColumn;
                if (fromRow is < 0 or >= Constants.Rows || fromColumn is < 0 or >= Constants.Columns) break;
                if (walked[fromRow * Constants.Columns + fromColumn]) break;
                walked[fromRow * Constants.Columns + fromColumn] = true;
                var piece = Board[fromRow, fromColumn];
                Board[fromRow, fromColumn] = null;
                Board[row, column] = piece;
                if (piece is not null) MovedAlong(piece, row, column, fromRow, fromColumn, result);
                row = vacatedRow = fromRow;
                column = vacatedColumn = fromColumn;
            }
        }

        if (vacatedRow < 0)
        {
            Board[headRow, headColumn] = headPiece;
            return;
        }
        if (headPiece is null) return;
        Board[vacatedRow, vacatedColumn] = headPiece;
        MovedAlong(headPiece, vacatedRow, vacatedColumn, headRow, headColumn, result);
    }

    private static bool LegGoesOn(Utilities u, int leg, int row, int column, int headRow, int headColumn)
    {
        string marker = u.sugarColor[row, column];
        return leg switch
        {
            0 => marker != "end",
            3 => marker == "none" && !(row - 1 == headRow && column == headColumn),
            _ => marker == "none",
        };
    }

    private static void MovedAlong(SceneObject piece, int row, int column, int fromRow, int fromColumn, AlteredCandyInfo result)
    {
        if (piece.GetComponent<Shape>() is { } shape)
        {
            shape.Row = row;
            shape.Column = column;
            shape.PreRow = fromRow;
            shape.PreColumn = fromColumn;
        }
        result.AddCandy(piece);
    }
}
