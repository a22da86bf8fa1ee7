/*
 * Compares TileRule.Index with a second copy of the rule, written here as Expected for tiles and
 * ExpectedHole for holes, over all patterns of a cell and its eight neighbours. Further tests lay
 * real boards through the set-up and the tile layer and read the names of the pieces, which shows
 * that neighbours are looked up in the right direction. The last test ties the indices to the
 * templates. A change to the rule has to be made in both tables and, if it brings a new index, in
 * Allowed.
 */
using NukoFarm.Game.Tests.Levels.Loading;
using NukoFarm.Game.Play.Floors;

namespace NukoFarm.Game.Tests.Play.Floors;

/// <summary>The tile rule over every neighbourhood of a cell, and on whole boards laid by the tile layer.</summary>
public class TileRuleTests
{
    /// <summary>
    /// Holds 0 to 8, 13 to 57, 59, 61, 63, 64 and 66 to 83. It must stay in ascending order,
    /// because the last test compares it as a sequence with the indices that have templates.
    /// </summary>
    private static readonly int[] Allowed =
        [.. Enumerable.Range(0, 9), .. Enumerable.Range(13, 45), 59, 61, 63, 64, .. Enumerable.Range(66, 18)];

    // The tile rows as written: (left, right, up, down) → what the diagonals decide, green and yellow.
    private static int Expected(bool l, bool r, bool u, bool d, bool ul, bool ur, bool dl, bool dr, bool yellow)
    {
        // Picks the index for the colour asked for. Indices written without it are the same in
        // both colours.
        int G(int g, int y) => yellow ? y : g;
        if (l && r && u && d)
        {
            // True means that the diagonal is missing, and the order is clockwise from the upper
            // left, so dr comes before dl, unlike in the parameters. One, two or four missing
            // diagonals have their own rows; none or three missing fall through to 0.
            var holes = (!ul, !ur, !dr, !dl);
            return holes switch
            {
                (true, true, true, true) => 32,
                (true, false, false, false) => 33, (false, true, false, false) => 34,
                (false, false, true, false) => 35, (false, false, false, true) => 36,
                (true, true, false, false) => 43, (false, true, true, false) => 44,
                (false, false, true, true) => 45, (true, false, false, true) => 46,
                (true, false, true, false) => 47, (false, true, false, true) => 48,
                _ => 0,
            };
        }
        // The four sides become bits: left 8, right 4, up 2, down 1. A bottom left corner has
        // tiles to its right and above, so its code is 4 + 2 = 0b0110 and its index 3 or 55.
        int code = (l ? 8 : 0) | (r ? 4 : 0) | (u ? 2 : 0) | (d ? 1 : 0);
        // Code 0b1111 was answered above, so the last arm stands for 0b1110 alone. With left or
        // right missing, two missing diagonals give the same piece as two present ones; with up or
        // down missing, these cases differ.
        return code switch
        {
            0b0000 => ur && dl && !ul && !dr ? G(24, 63) : ul && dr && !ur && !dl ? G(25, 64) : G(13, 59),
            0b0001 => G(7, 57), 0b0010 => G(8, 67), 0b0011 => G(31, 75), 0b0100 => G(5, 61), 0b0101 => G(1, 53), 0b0110 => G(3, 55),
            0b0111 => !ur && dr ? G(51, 73) : ur && !dr ? G(52, 74) : G(28, 72),
            0b1000 => G(6, 66), 0b1001 => G(2, 54), 0b1010 => G(4, 56),
            0b1011 => !ul && dl ? G(49, 77) : ul && !dl ? G(50, 78) : G(29, 76),
            0b1100 => G(30, 83),
            0b1101 => (dl, dr) switch { (false, false) => G(37, 81), (true, false) => G(38, 80), (false, true) => G(39, 82), _ => G(26, 79) },
            _ => (ul, ur) switch { (false, false) => G(40, 70), (false, true) => G(41, 69), (true, false) => G(42, 71), _ => G(27, 68) },
        };
    }

    /// <summary>
    /// Neither diagonals nor colour matter for a hole. Two adjoining sides, three sides and four
    /// sides have their own pieces; no side, a single side or two opposite sides give 18.
    /// </summary>
    private static int ExpectedHole(bool l, bool r, bool u, bool d) => (l, r, u, d) switch
    {
        (true, false, true, false) => 14, (false, true, true, false) => 15, (true, false, false, true) => 16,
        (false, true, false, true) => 17, (true, true, true, false) => 19, (true, true, false, true) => 20,
        (true, false, true, true) => 21, (false, true, true, true) => 22, (true, true, true, true) => 23, _ => 18,
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_pattern_of_a_cell_and_its_eight_neighbours_takes_its_table_row(bool yellow)
    {
        // Nine yes-or-no cells make 2^9 = 512 patterns. Bit 0 is the cell itself and bits 1 to 8
        // are its neighbours.
        for (int bits = 0; bits < 512; bits++)
        {
            bool B(int i) => (bits & (1 << i)) != 0;
            bool tile = B(0), l = B(1), r = B(2), u = B(3), d = B(4), ul = B(5), ur = B(6), dl = B(7), dr = B(8);
            int index = TileRule.Index(tile, l, r, u, d, ul, ur, dl, dr, yellow);
            Assert.Contains(index, Allowed);
            Assert.Equal(tile ? Expected(l, r, u, d, ul, ur, dl, dr, yellow) : ExpectedHole(l, r, u, d), index);
        }
    }

    [Theory]
    [InlineData("green", "tile_green1", "tile_green2", "tile_green3", "tile_green4", "tile_green26", "tile_green27", "tile_green28", "tile_green29")]
    [InlineData("yellow", "tile_yellow53", "tile_yellow54", "tile_yellow55", "tile_yellow56", "tile_yellow79", "tile_yellow68", "tile_yellow72", "tile_yellow76")]
    public void A_full_board_shows_its_corners_and_edges_around_the_shared_inner_tiles(string colour, string topLeft, string topRight,
        string bottomLeft, string bottomRight, string top, string bottom, string left, string right)
    {
        var game = LevelLoadRig.Create();
        game.ViewController.tiles = Enumerable.Repeat(1, 81).ToArray();
        game.BoardSetUp.LayTilesIn(colour);
        game.TilesManager.InitializeTiles();
        string At(int r, int c) => game.TilesManager.tiles![r, c]!.Name.Replace("(Clone)", "");

        // Cells beyond the edge count as no tile, so a full board still gets corners and edges.
        // Row 8 is the top row.
        Assert.Equal((topLeft, topRight, bottomLeft, bottomRight), (At(8, 0), At(8, 8), At(0, 0), At(0, 8)));
        for (int i = 1; i < 8; i++)
        {
            Assert.Equal((top, bottom, left, right), (At(8, i), At(0, i), At(i, 0), At(i, 8)));
            for (int j = 1; j < 8; j++) Assert.Equal("tile_0", At(i, j));
        }
    }

    /// <summary>
    /// The numbers after the names are row and column pairs of tiles. In the last case the four
    /// sides and only the lower right diagonal are set; three diagonals are missing, which gives
    /// the plain tile_0.
    /// </summary>
    [Theory]
    [InlineData("tile_green13", "tile_yellow59", 1, 1)]
    [InlineData("tile_green24", "tile_yellow63", 1, 1, 2, 2, 0, 0)]
    [InlineData("tile_hole23", "tile_hole23", 0, 1, 1, 0, 1, 2, 2, 1)]
    [InlineData("tile_hole18", "tile_hole18", 1, 0, 1, 2)]
    [InlineData("tile_0", "tile_0", 1, 1, 0, 1, 1, 0, 2, 1, 1, 2, 0, 2)]
    public void Special_neighbourhoods_take_their_own_pieces(string green, string yellow, params int[] tiles)
    {
        // Cell (1, 1) of a 3 × 3 corner; the rest of the board is holes.
        var game = LevelLoadRig.Create();
        var flags = new int[81];
        // The flags are stored top row first while rows count from the bottom: cell (1, 1) goes to
        // (8 - 1) * 9 + 1 = 64.
        for (int i = 0; i + 1 < tiles.Length; i += 2) flags[(8 - tiles[i]) * 9 + tiles[i + 1]] = 1;
        game.ViewController.tiles = flags;
        // Both colours are laid in the same game, so the second round also has to replace the
        // tiles of the first.
        foreach (var (colour, name) in new[] { ("green", green), ("yellow", yellow) })
        {
            game.BoardSetUp.LayTilesIn(colour);
            game.TilesManager.InitializeTiles();
            Assert.Equal(name, game.TilesManager.tiles![1, 1]!.Name.Replace("(Clone)", ""));
        }
    }

    [Fact]
    public void Every_chosen_index_has_a_template_and_no_other_does()
    {
        var prefabs = LevelLoadRig.Create().TilesManager.TilesPrefabs;
        // Compares in both directions: an index in Allowed without a template fails, and so does a
        // template at an index outside Allowed.
        Assert.Equal(Allowed, Enumerable.Range(0, TileRule.Templates).Where(i => prefabs[i] is not null));
        Assert.All(Allowed, i => Assert.StartsWith("tile_", prefabs[i]!.Name));
    }
}
