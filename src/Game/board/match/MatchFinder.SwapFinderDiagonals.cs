using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Board.Match;

// Runs along the two diagonals through a swapped piece, searched by the column finder on the swap's own step
// in the editions where a swap need not match. Up-right (step +1) and up-left (step −1) are the same walk
// mirrored.
public sealed partial class MatchFinder
{
    private void FindDiagonalRuns(Shape fs, int step, bool moved, List<SceneObject> diagonalList, List<SceneObject> columnList,
        string[,] directionMarks, ref string rocketFlag, ref string potionFlag, ref int runCounter, ref int potionRow, ref int potionColumn)
    {
        int R = fs.Row, C = fs.Column;
        string? K = fs.Color;
        bool versus = Board.targetStyle == "versus";

        // The diagonal's lower end, and the last start row: two cells below its upper end.
        int i, j, startRowLimit;
        if (step > 0)
        {
            i = Math.Max(R - C, 0);
            j = Math.Max(C - R, 0);
            startRowLimit = Math.Min(8 + R - C, 8) - 1;
        }
        else
        {
            i = Math.Max(R + C - 8, 0);
            j = Math.Min(R + C, 8);
            startRowLimit = Math.Min(R + C, 8) - 1;
        }

        while (i < startRowLimit)
        {
            if (!TryLinePiece(i, j, out _, out var firstShape))
            {
                i++;
                j += step;
                continue;
            }
            // Only the upper two of the starting three are masked for the side.
            string? c1 = firstShape.Color, c2 = ColourOrAbsent(i + 1, j + step, "none"), c3 = ColourOrAbsent(i + 2, j + 2 * step, "none");
            if (versus)
            {
                if (Board.isItemYours(Board.frutas[i + 1, j + step]) == "n") c2 = "none";
                if (Board.isItemYours(Board.frutas[i + 2, j + 2 * step]) == "n") c3 = "none";
            }
            if (c1 != K || c2 != K || c3 != K || Board.isMatchableItem(i, j) != "y")
            {
                i++;
                j += step;
                continue;
            }

            runCounter = 0;
            for (int t = 0; t < 3; t++)
                if (Board.frutas[i + t, j + t * step]?.GetComponent<Shape>()?.PowerType == "striped")
                {
                    directionMarks[i + t, j + t * step] = "y";
                    rocketFlag = "y";
                }
            for (int t = 0; t < 3; t++)
                if (Board.frutas[i + t, j + t * step]?.GetComponent<Shape>()?.PowerType == "potion")
                {
                    potionRow = i + t;
                    potionColumn = j + t * step;
                    potionFlag = "y";
                }

            int a = i, b = j;
            while (true)
            {
                TryLinePiece(a, b, out var piece, out var s);
                switch (s.PowerType)
                {
                    case "striped":
                        rocketFlag = "y";
                        break;
                    case "potion":
                        potionRow = a;
                        potionColumn = b;
                        potionFlag = "y";
                        break;
                    case "3cohetes" when moved:
                        FireRocketBox(a, b, columnList);
                        break;
                }
                _found.Add(piece);
                diagonalList.Add(piece);
                // The displaced piece's up-left run also counts its blockers in the column list.
                ColumnCollaterals(a, b, !moved && step < 0 ? columnList : null);
                runCounter++;
                int na = a + 1, nb = b + step;
                if (nb < 0 || nb >= Constants.Columns || na >= Constants.Rows || !TryLinePiece(na, nb, out _, out var next) || next.Color != K) break;
                a = na;
                b = nb;
            }
            i = a + 2;
            j = b + 2 * step;
        }
    }
}
