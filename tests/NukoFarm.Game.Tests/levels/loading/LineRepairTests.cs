/*
 * Loads small text boards into the game, runs one of the load-time repair passes on Inicio, and
 * checks what is left on the board. Boards are written top row first and sit in the bottom-left
 * corner, so Corner cuts the same corner out of the written board and Normal evens out the spacing
 * before the two are compared.
 */
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Levels.Loading;

public class LineRepairTests
{
    /// <summary>
    /// "First" means leftmost in a row and lowest in a column: R / R / R changes its last entry,
    /// which is row 0. Four Y from column 2 hold two lines of three, starting at columns 2 and 3,
    /// so both of those cells change.
    /// </summary>
    [Theory]
    [InlineData("R / R / R", "R / R / firecracker")]
    [InlineData("B W Y Y Y Y", "B W firecracker firecracker Y Y")]
    [InlineData("P P P", "firecracker P P")]
    [InlineData("G / G / G", "G / G / firecracker")]
    [InlineData("B B #", "B B #")]
    [InlineData("R / R / R:L1", "R / R / firecracker")]
    [InlineData("R:L1 / R / R / B", "R:L1 / R / firecracker / B")]
    [InlineData("box1 box1 box1", "box1 box1 box1")]
    public void The_first_piece_of_every_line_left_standing_becomes_a_firecracker(string board, string expected)
    {
        var game = LevelLoadRig.Create();
        BoardText.Load(game, board);
        game.Inicio.review3AlignedFruits();
        Assert.Equal(Normal(expected), Corner(game, board));
    }

    [Fact]
    public void A_versus_repair_gives_the_opponent_a_firecracker_too()
    {
        var game = LevelLoadRig.Create();
        BoardText.Load(game, "R R R B W");
        game.ViewController.targetStyle = "versus";
        // The moving side is noted before the repair because the firecracker at (0, 0) is expected
        // to belong to the player.
        game.MoveResolution.NoteMovingSide("player");
        game.Inicio.review3AlignedFruits();
        var firecrackers = game.Pieces().Where(p => p.Piece.GetComponent<Shape>()!.Color == "firecracker").ToList();
        Assert.Equal(2, firecrackers.Count);
        Assert.Contains(firecrackers, p => p.Piece.GetComponent<Shape>()!.PowerOwner == Owner.Opponent);
        Assert.Contains(firecrackers, p => (p.Row, p.Column) == (0, 0) && p.Piece.GetComponent<Shape>()!.PowerOwner == Owner.Player);
    }

    [Fact]
    public void Pieces_on_cells_without_a_tile_go_and_each_column_records_its_highest_tile()
    {
        var game = LevelLoadRig.Create();
        BoardText.Load(game, "B / B / B");
        for (int row = 6; row < Constants.Rows; row++) game.Utilities.tilesyn[row, 0] = "n";
        game.FruitsArray[7, 0] = BoardText.Piece("R", 7, 0);
        // Column 3 has no tile at all, so the repair has no row to record and the 4 set beforehand
        // must survive.
        for (int row = 0; row < Constants.Rows; row++) game.Utilities.tilesyn[row, 3] = "n";
        game.ViewController.highestRow[3] = 4;
        game.Inicio.removeNoTileFruits();
        Assert.Null(game.FruitsArray[7, 0]);
        Assert.Equal(5, game.ViewController.highestRow[0]);
        Assert.Equal(8, game.ViewController.highestRow[1]);
        Assert.Equal(4, game.ViewController.highestRow[3]);
    }

    private static string Corner(NukoGame game, string board)
    {
        // For "B W Y Y Y Y" this keeps the last written line and its first six cells.
        var lines = board.Split('/').Select(l => l.Trim()).ToList();
        int width = lines.Max(l => l.Split(' ').Length);
        return string.Join(" / ", BoardText.Write(game).Split('\n')[^lines.Count..].Select(l => string.Join(' ', l.Split(' ')[..width])))
            .Replace("firecracker+firecracker:naciendo", "firecracker");
    }

    private static string Normal(string text) => string.Join(" / ", text.Split('/').Select(l => l.Trim()));
}
