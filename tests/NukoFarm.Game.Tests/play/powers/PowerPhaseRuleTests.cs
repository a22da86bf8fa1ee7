/*
 * Checks which cells a swap's row search takes or arms when the line holds a power, one table row
 * per rule. A row gives a rule name, optional settings, a board drawn as text and the expected
 * mask. The test loads the board first, then applies the settings to the live game, because they
 * change the finder's fields and the tiles of the loaded board. It then runs the moved or the
 * displaced piece's search from column 4 of the middle row and compares the resulting mask as one
 * string.
 */
using static NukoFarm.Game.Tests.Board.Match.MatchBoard;

namespace NukoFarm.Game.Tests.Play.Powers;

/// <summary>
/// The rules for powers caught in a line, as the row finder of a swap applies them, one row each. The finder
/// works for the piece on (2, 4). The mask tells for each cell: 'x' taken, 'A' taken and armed, 'a' armed
/// and left on the board, '.' untouched.
/// </summary>
public class PowerPhaseRuleTests
{
    /// <summary>
    /// Board text and mask both list the top row first, so row 0 is the last line: "partner=0,0"
    /// names the lone R that starts the last line of its board, and the mask has its x there. In
    /// rule b the mask xaxAxx.xx reads: the potion in column 1 is armed but stays, the striped
    /// fruit in column 3 belongs to the run and is both taken and armed, and the ghost in column 6
    /// is left alone.
    /// </summary>
    public static TheoryData<string, string, string, string> Rules => new()
    {
        {
            "a: potion square around the potion of the run",
            "",
            """
            G Y G Y G Y G Y G
            W W R R+potion R W W W W
            Y G Y G Y G Y G Y
            """,
            "..xxx.... / ..xAx.... / ..xxx...."
        },
        {
            "b: a row rocket in the run sweeps the row, arming the powers in it",
            "",
            """
            G Y G Y G Y G Y G
            W B+potion R R+striped R W GhostFruit W W
            Y G Y G Y G Y G Y
            """,
            "......... / xaxAxx.xx / ........."
        },
        {
            "c: a firecracker bursts the cells on its sides, not itself",
            "",
            """
            G Y G Y G Y G Y G
            W B W B firecracker+firecracker Y+striped B W B
            Y G Y G Y G Y G Y
            """,
            "......... / ...x.a... / ........."
        },
        {
            "d: a cherry bomb takes itself and bursts its 5 x 5 square, sparing bugs",
            "",
            """
            B G B G B G B G B
            G B G B bug+bee B G B G
            W Y W Y+striped cherryBomb+cherryBomb Y W Y W
            G B G B G B G B G
            B G B G B G B G B
            """,
            "..xxxxx.. / ..xx.xx.. / ..xaAxx.. / ..xxxxx.. / ..xxxxx.."
        },
        {
            "d: the displaced piece's cherry bomb takes its centre column whole, powers included",
            "displaced",
            """
            B G B G B+striped G B G B
            G B G B G B G B G
            W Y W Y+striped cherryBomb+cherryBomb Y W Y W
            G B G B G B G B G
            B G B G B G B G B
            """,
            "..xxxxx.. / ..xxxxx.. / ..xaxxx.. / ..xxxxx.. / ..xxxxx.."
        },
        {
            "d: the cherry-bomb booster blasts around a plain target",
            "cherry=y",
            """
            G B G B G B G B G
            W Y W Y R Y W Y W
            G B G B G B G B G
            """,
            "..xxxxx.. / ..xxxxx.. / ..xxxxx.."
        },
        {
            "e and g: a potion swapped with a striped fruit takes its partner and sweeps three rows",
            "combo=PotionStriped partner=0,0",
            """
            . . . . . . . . .
            G Y G Y G Y G Y G
            W B W B R+potion B W B W
            Y G+striped Y G Y G Y G Y
            R . . . . . . . .
            """,
            "......... / xxxxxxxxx / xxxxAxxxx / xaxxxxxxx / x........"
        },
        {
            "f: a token takes its own cell and bursts every other tile cell, sparing bugs and ghosts",
            "hole=1,0",
            """
            B G+striped bug+bee G GhostFruit
            G B G B QVFicha+tiger
            W Y W Y W
            """,
            "xa.x..... / .xxxx.... / xxxxx...."
        },
        {
            "f: the token booster fires the whole board from a plain piece",
            "qv=y",
            """
            B G B
            G B G B W
            W Y W
            """,
            "xxx...... / xxxxx.... / xxx......"
        },
        {
            "two striped fruits swapped together mark every start position and sweep the row",
            "combo=TwoStriped",
            """
            . . . . . . . . .
            W B W B R+striped B W B W
            . . . . . . . . .
            """,
            "......... / xxxxAxxxx / ........."
        },
    };

    /// <summary>
    /// The settings string holds words separated by spaces, either a bare word or name=value. An
    /// empty string leaves the loaded game as it is and searches for the moved piece.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void Each_power_rule_takes_and_arms_its_cells(string rule, string options, string board, string expected)
    {
        using var host = Load(out var game, board);
        var finder = game.FruitsArray;
        bool displaced = false;
        foreach (var option in options.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A word without '=' gets an empty value, so "displaced" passes through the same
            // switch; "hole=1,0" splits into "hole" and "1,0".
            var (key, value) = option.Contains('=') ? (option[..option.IndexOf('=')], option[(option.IndexOf('=') + 1)..]) : (option, "");
            switch (key)
            {
                case "displaced": displaced = true; break;
                case "combo": finder.comboType = value; break;
                case "qv": finder.isQV_Activated = value; break;
                case "cherry": finder.isCherry_PanelUsed = value; break;
                // Coordinates are read as single digits at positions 0 and 2, with the comma
                // between them skipped, so both numbers must be 0 to 9 and written without spaces.
                case "partner":
                    finder.RowDesplz = value[0] - '0';
                    finder.ColumnDesplz = value[2] - '0';
                    break;
                // Only the tile mark changes here; the fruit drawn on that cell stays on the
                // board. The token row expects the cell to be untouched although it holds a G.
                case "hole":
                    game.Utilities.tilesyn[value[0] - '0', value[2] - '0'] = "n";
                    break;
                // A misspelt setting stops the test instead of being ignored, which would let a
                // row run without the condition it describes.
                default: throw new ArgumentException(option);
            }
        }
        // Integer division finds the middle line: 3 lines give row 1 and 5 lines give row 2. A new
        // board therefore needs an odd number of lines for its piece to stand in the centre, and a
        // piece in column 4.
        int rows = board.Split('\n').Length;
        var piece = game.At(rows / 2, 4);

        var found = displaced ? finder.GetMatchesHorizontallyDesplazado(piece) : finder.GetMatchesHorizontally(piece);

        // The mask covers as many rows as the board text has lines, so a cell hit above the drawn
        // rows does not show. Both masks go into the message because a plain true/false failure
        // would not tell which cell differs.
        Assert.True(expected == Mask(game, found, rows), $"{rule}\nexpected {expected}\nactual   {Mask(game, found, rows)}");
    }
}
