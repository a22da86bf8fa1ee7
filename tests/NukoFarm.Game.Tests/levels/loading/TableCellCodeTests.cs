using System.Collections.Immutable;
using NukoFarm.Game.Levels.GlimRowTable;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Levels.Loading;

/// <summary>
/// A cell code the board has no piece for, loaded from a level table: the cell keeps a plain flower. The code
/// is known where the level's own table holds it in its codes (the GlimRow and Pardolo table has two the
/// board lacks), and a fault in the data anywhere else.
/// </summary>
public class TableCellCodeTests
{
    private const int Level = 20;
    private static readonly (int Row, int Column)[] Cells = [(4, 3), (4, 5)];

    /// <summary>The edition, the codes on the two cells, and the codes the load must name as unknown.</summary>
    public static TheoryData<Edition, int[], int[]> Cases => new()
    {
        { Edition.GlimRow, [14, 37], [] },
        { Edition.Pardolo, [37, 14], [] },
        { Edition.GlimRow, [14, 999], [999] },
        { Edition.NukoFarm, [14, 37], [14, 37] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_code_without_a_piece_leaves_a_plain_flower_and_is_an_error_only_outside_the_tables_codes(Edition edition, int[] codes, int[] unknown)
    {
        var cells = Enumerable.Repeat(1, LevelRecord.LayerLength).ToArray();
        for (int k = 0; k < Cells.Length; k++) cells[LevelRecord.LayerIndex(Cells[k].Row, Cells[k].Column)] = codes[k];
        var record = new LevelRecord(20, null, Enumerable.Repeat(1, LevelRecord.LayerLength), new int[LevelRecord.LayerLength], cells);

        var game = LevelLoadRig.Load(Level, edition: edition, before: g =>
        {
            foreach (int code in unknown) g.ExpectError($"has the unknown cell code {code}");
            if (edition == Edition.NukoFarm) g.ViewController.UseClassicTable(new LevelTable("test", new Dictionary<int, LevelRecord> { [Level] = record }, null));
            else g.LevelsQV.UseTable(new NukoFarm.Game.Levels.GlimRowTable.GlimRowTable(new Dictionary<int, LevelRecord> { [Level] = record },
                new Dictionary<int, LayerNames>(), new Dictionary<string, ImmutableArray<int>>()));
        });

        foreach (var (row, column) in Cells)
        {
            var shape = game.ShapeAt(row, column);
            Assert.Equal(("flor", "n", "none"), (shape?.Color, shape?.Activated, shape?.PowerType));
        }
        Assert.Equal("n", game.Inicio.flowerInLevel);
        Assert.Equal(unknown.Length, game.Harness().ErrorLines.Count(l => l.Contains("unknown cell code", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_layout_that_did_not_come_from_the_table_is_not_taken_for_the_tables_own()
    {
        var game = LevelLoadRig.Create(edition: Edition.GlimRow);
        game.FruitsArray.Restrict_Match = "off";
        LevelLoadRig.BuildLevel(game, Level);
        game.ExpectError("has the unknown cell code 14");

        game.ViewController.fruits = LevelLoadRig.OneCell(4, 4, 14);
        game.ViewController.BuildBoard();

        Assert.Equal("flor", game.ShapeAt(4, 4)?.Color);
        Assert.Single(game.Harness().ErrorLines, l => l.Contains("unknown cell code 14", StringComparison.Ordinal));
    }
}
