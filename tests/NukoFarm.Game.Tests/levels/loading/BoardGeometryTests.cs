/*
 * Checks the positions and per-column facts worked out from a board's origin, pieces and tiles,
 * each test calling one calculation on a game from LevelLoadRig.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Levels.Loading;

public class BoardGeometryTests
{
    [Fact]
    public void Spawn_points_stand_one_row_above_the_board_from_the_origin()
    {
        var game = LevelLoadRig.Create();
        game.BoardGravity.PlaceBoardAt(new Vector3(-2.48f, 1f, 0f));
        game.Inicio.SetupSpawnPositions();
        // Column 8 lies eight steps of 0.62 right of the origin, -2.48 + 4.96 = 2.48, and the
        // spawn row nine steps of 0.7 above it, 1 + 6.3 = 7.3.
        Assert.Equal(2.48f, game.ViewController.SpawnPositions[8].X, 3);
        Assert.Equal(7.3f, game.ViewController.SpawnPositions[8].Y, 3);
    }

    [Fact]
    public void Row_and_column_centres_are_extrapolated_from_the_first_placed_piece()
    {
        var tiles = Enumerable.Repeat(1, 81).ToArray();
        // Layers run top row first, so index 72 is row 0, column 0. With no piece there, the
        // centres must be worked out from another cell.
        tiles[72] = 0;
        var game = LevelLoadRig.Build(string.Join(' ', tiles), "1");
        var vc = game.ViewController;
        vc.findYpositions();
        var origin = vc.BottomRight;
        for (int i = 0; i < 9; i++)
        {
            Assert.Equal(origin.X + 0.62f * i, vc.xPosFruits[i], 3);
            Assert.Equal(origin.Y + 0.7f * i, vc.yPosFruits[i], 3);
        }
        Assert.Equal(vc.xPosFruits[4], vc.xPosComboNames);
    }

    [Fact]
    public void Column_tops_and_doors_follow_tiles_blockers_and_portal_exits()
    {
        var game = LevelLoadRig.Create();
        BoardText.Load(game, "Block R . B / R R R R / R R R R");
        for (int row = 3; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                game.Utilities.tilesyn[row, column] = "n";
        for (int row = 0; row < Constants.Rows; row++) game.Utilities.tilesyn[row, 5] = "n";
        game.Utilities.sugarPortal[2, 1] = "portalExitTop";
        game.Inicio.Find_Last_Row_each_Column();
        var vc = game.ViewController;
        // Tiles end at row 2, and column 5 has none, which gives -1 but still counts as a door.
        // The Block closes column 0 and the portal exit column 1.
        Assert.Equal(new[] { 2, 2, 2, 2, 2, -1 }, vc.rowLast_Col[..6]);
        Assert.Equal(new[] { "n", "n", "y", "y", "y", "y" }, vc.is_a_Door_Col[..6]);
    }
}
