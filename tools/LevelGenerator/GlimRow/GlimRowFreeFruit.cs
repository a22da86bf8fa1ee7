using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.GlimRowTable.Validation;
using NukoFarm.Game.Levels.Table;

namespace NukoFarm.LevelGenerator.GlimRow;

/// <summary>
/// Gives a board that could run out of three fruits of a colour enough free fruit: its colour-changing fruits,
/// then its fruit cubes, become plain fruits, those nearest the middle first, until the rule holds. A board
/// without enough of them is left as it is, for the design check to turn away.
/// </summary>
public static class GlimRowFreeFruit
{
    /// <summary>Colour-changing fruits first, then the mystery cubes that hold a fruit.</summary>
    private static readonly int[] Freed = [21, 72, 78, 79];

    public static LevelRecord Mend(int level, LevelRecord board)
    {
        int colours = ColourRules.Solo(level, nukoEdition: false).NumberFruits;
        if (!FreeFruitRule.Check(level, board, colours).Any()) return board;
        var cells = board.CellsCopy();
        var order = Enumerable.Range(0, LevelRecord.LayerLength).Where(i => board.Tiles[i] == 1 && Freed.Contains(cells[i]))
            .OrderBy(i => Array.IndexOf(Freed, cells[i])).ThenBy(i => Math.Abs(i / 9 - 4) + Math.Abs(i % 9 - 4)).ThenBy(i => i);
        foreach (int i in order)
        {
            cells[i] = 1;
            var mended = new LevelRecord(board.Moves, board.TargetScore, board.Tiles, board.Floor, cells);
            if (!FreeFruitRule.Check(level, mended, colours).Any()) return mended;
        }
        return board;
    }
}
