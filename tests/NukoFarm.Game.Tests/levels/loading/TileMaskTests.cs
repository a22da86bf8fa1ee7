/*
 * Feeds flat 81-entry tile flags to TilesManager and checks the y/n mask, the tile objects and the
 * row heights that come out of them. Flags run from the top row down while board rows count from
 * the bottom, so entry i belongs to row 8 - i / 9, column i % 9. The last test covers the
 * manager's console lines.
 */
using NukoFarm.Game.Play.Floors;

namespace NukoFarm.Game.Tests.Levels.Loading;

public class TileMaskTests
{
    [Fact]
    public void Only_a_flag_of_one_makes_a_cell_and_the_first_entry_is_the_top_left_cell()
    {
        var game = LevelLoadRig.Create();
        var flags = new int[81];
        flags[0] = 1;
        flags[80] = 1;
        // Entries 40 and 41 are cells (4, 4) and (4, 5); being non-zero is not enough to make a
        // cell.
        flags[40] = 2;
        flags[41] = -1;
        game.ViewController.tiles = flags;
        game.TilesManager.InitializeTiles();
        var mask = game.Utilities.tilesyn;
        Assert.Equal("y", mask[8, 0]);
        Assert.Equal("y", mask[0, 8]);
        Assert.Equal(("n", "n"), (mask[4, 4], mask[4, 5]));
        Assert.Equal(2, Enumerable.Range(0, 81).Count(i => mask[i / 9, i % 9] == "y"));
        // The view controller must hold the same array, not an equal copy, so a change through one
        // shows in the other.
        Assert.Same(mask, game.ViewController.tilesyn);
    }

    [Fact]
    public void Every_cell_gets_a_tile_object_holes_included_and_a_rebuild_replaces_them()
    {
        var game = LevelLoadRig.Create();
        game.ViewController.tiles = LevelLoadRig.OneCell(4, 4, 1);
        var tm = game.TilesManager;
        tm.InitializeTiles();
        var first = tm.tiles!;
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++)
            {
                var tile = first[r, c]!;
                Assert.StartsWith("tile_", tile.Name);
                Assert.Equal((r, c), (tile.GetComponent<Tile>()!.Row, tile.GetComponent<Tile>()!.Column));
                Assert.Equal(r == 4 && c == 4 ? "tile_green13(Clone)" : "tile_hole18(Clone)", tile.Name);
            }
        // The new colour shows only after the next InitializeTiles, which also marks the earlier
        // tile objects for destruction.
        game.BoardSetUp.LayTilesIn("yellow");
        tm.InitializeTiles();
        Assert.True(first[4, 4]!.IsDestroying);
        Assert.Equal("tile_yellow59(Clone)", tm.tiles![4, 4]!.Name);
    }

    [Fact]
    public void Row_heights_come_from_the_tiles_and_are_completed_from_the_lowest_one()
    {
        var game = LevelLoadRig.Create();
        var tm = game.TilesManager;
        // With every flag zero the board is all holes, yet the rows still get heights.
        game.ViewController.tiles = new int[81];
        tm.InitializeTiles();
        for (int r = 0; r < 9; r++) Assert.Equal(game.ViewController.BottomRight.Y + 0.7f * r, tm.RowHeight(r), 3);

        game.BoardTiles.ForgetRowHeights();
        game.BoardTiles.PlaceRow(2, 1f);
        game.BoardTiles.PlaceRow(6, 9f);
        tm.findRow_Y_values();
        // Row 2 at height 1 is the lowest known row, so row 6 becomes 1 + 4 × 0.7 = 3.8 and its
        // placed 9 is overwritten.
        Assert.Equal(1f + 0.7f * 4, tm.RowHeight(6), 3);
        Assert.Equal(1f - 1.4f, tm.RowHeight(0), 3);
    }

    [Fact]
    public void The_console_keeps_eighteen_lines_newest_on_top()
    {
        var game = LevelLoadRig.Create();
        var tm = game.TilesManager;
        for (int i = 0; i < TilesManager.ConsoleLines; i++) tm.console[i] = new Platform.Scene.TextLabel();
        for (int i = 1; i <= 19; i++) tm.updateConsole("line " + i);
        Assert.Equal("line 19", tm.console[0]!.Text);
        Assert.Equal("line 2", tm.console[17]!.Text);
    }
}
