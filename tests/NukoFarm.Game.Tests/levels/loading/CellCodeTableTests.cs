/*
 * Checks what the number written in a level's cell layer turns into on the board. Most tests go
 * through OneCellBoard, which builds a new game whose board has one tile at (4, 4) and puts the
 * code under test there, so no neighbour can influence the piece. Codes with a fixed result are
 * checked once, while codes that draw are rebuilt over a run of seeds. The mower and presence-flag
 * tests need whole layouts, because they depend on several cells or on two builds in one game.
 */
using NukoFarm.Game.Levels.Loading;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Levels.Loading;

public class CellCodeTableTests
{
    // Code → kind (Shape.Color), power (PowerType) and state (Activated) of the piece it places on a lone cell.
    [Theory]
    [InlineData(101, "bean_blue", "none", "n")]
    [InlineData(102, "bean_purple", "none", "n")]
    [InlineData(103, "bean_red", "none", "n")]
    [InlineData(104, "bean_orange", "none", "n")]
    [InlineData(105, "bean_green", "none", "n")]
    [InlineData(106, "bean_yellow", "none", "n")]
    [InlineData(107, "bean_white", "none", "n")]
    [InlineData(3, "flor", "none", "n")]
    [InlineData(41, "JokerRainbow", "Joker", "naciendo")]
    [InlineData(42, "cherryBomb", "cherryBomb", "naciendo")]
    [InlineData(43, "QVFicha", "tiger", "naciendo")]
    [InlineData(44, "firecracker", "firecracker", "naciendo")]
    [InlineData(120, "cherryBomb", "cherryBomb", "naciendo")]
    [InlineData(123, "QVFicha", "tiger", "naciendo")]
    [InlineData(127, "VerdeTrebol", "trebol", "naciendo")]
    [InlineData(129, "firecracker", "firecracker", "naciendo")]
    [InlineData(9, "bug", "LadyBug1", "n")]
    [InlineData(109, "bean_blue", "none", "Bfly")]
    [InlineData(20, "bomb100", "none", "n")]
    [InlineData(61, "HzBlue_mower00", "none", "mower")]
    [InlineData(108, "bean_red", "none", "L1")]
    [InlineData(15, "box1", "none", "b")]
    [InlineData(33, "box6", "none", "b")]
    [InlineData(111, "waf1", "none", "wf")]
    [InlineData(116, "waf6", "none", "wf")]
    [InlineData(80, "canasto", "none", "C0")]
    [InlineData(29, "Pot0", "none", "b")]
    [InlineData(40, "Block", "static", "n")]
    [InlineData(403, "Block", "static", "n")]
    [InlineData(17, "Chocolate", "none", "b")]
    [InlineData(22, "ChocolateF", "static", "n")]
    [InlineData(85, "Miel100", "hjar", "n")]
    [InlineData(88, "Miel00", "hjar", "n")]
    [InlineData(880, "tierra", "none", "em0")]
    [InlineData(888, "tierra", "none", "no")]
    [InlineData(25, "W_A2", "none", "w")]
    [InlineData(28, "W_D2", "none", "w")]
    [InlineData(70, "Mystery3", "none", "m")]
    [InlineData(71, "Mystery2", "none", "m")]
    [InlineData(732, "cherryBombM", "none", "m")]
    [InlineData(739, "fireCrackerM", "none", "m")]
    [InlineData(735, "QVFichaM", "none", "m")]
    [InlineData(74, "3XtraM", "none", "m")]
    [InlineData(744, "mowerVt2M", "none", "m")]
    [InlineData(751, "ChocolateM", "none", "m")]
    [InlineData(77, "Miel100M", "none", "m")]
    [InlineData(203, "sapphire", "none", "n")]
    [InlineData(999, "flor", "none", "n")]
    public void Each_fixed_code_places_its_kind_power_and_state(int code, string kind, string power, string state)
    {
        var game = OneCellBoard(code);
        var s = game.ShapeAt(4, 4)!;
        Assert.Equal((kind, power, state), (s.Color, s.PowerType, s.Activated));
        Assert.Equal((4, 4), (s.Row, s.Column));
    }

    // Codes drawn at random: the state they give and the kinds they may give in a five-colour level.
    [Theory]
    [InlineData(1, "none", "n")]
    [InlineData(21, "none", "r")]
    [InlineData(18, "stripedV", "naciendo")]
    [InlineData(5, "none", "Bfly")]
    [InlineData(10, "none", "L1")]
    [InlineData(11, "none", "L2")]
    [InlineData(12, "none", "L3")]
    [InlineData(81, "none", "C1")]
    [InlineData(84, "none", "C4")]
    [InlineData(19, "3cohetes", "n")]
    [InlineData(192, "none", "F2")]
    [InlineData(193, "none", "F3")]
    [InlineData(72, "none", "m")]
    [InlineData(79, "none", "m")]
    public void Each_random_code_places_a_colour_of_the_level(int code, string power, string state)
    {
        var five = new[] { "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red" };
        for (int seed = 1; seed <= 20; seed++)
        {
            // A new game is built for each seed, so the draws are independent of each other and a
            // failing seed can be run again alone.
            var s = OneCellBoard(code, seed).ShapeAt(4, 4)!;
            Assert.Equal((power, state), (s.PowerType, s.Activated));
            // The level is built with five colours, so a draw of a sixth, such as "bean_green" or
            // "bean_purple", fails here.
            Assert.Contains(s.Color, five);
        }
    }

    [Theory]
    [InlineData(2, new[] { "VerdeTrebol", "cherryBomb", "JokerRainbow", "firecracker" })]
    [InlineData(73, new[] { "cherryBombM", "fireCrackerM", "JokerM", "trebolM" })]
    [InlineData(6, new[] { "HzBlue_mower00", "HzWhite_mower00", "HzOrange_mower00", "HzYellow_mower00", "HzRed_mower00" })]
    [InlineData(710, new[] { "VtBlue_mower00", "VtWhite_mower00", "VtOrange_mower00", "VtYellow_mower00", "VtRed_mower00" })]
    public void Codes_with_a_draw_give_one_of_their_kinds(int code, string[] kinds)
    {
        var seen = new HashSet<string>();
        for (int seed = 1; seed <= 40; seed++) seen.Add(OneCellBoard(code, seed).ShapeAt(4, 4)!.Color!);
        // The first argument is the permitted superset: a kind outside the list fails, but a
        // listed kind that none of the 40 seeds drew does not.
        Assert.Subset(kinds.ToHashSet(), seen);
    }

    [Fact]
    public void The_table_holds_exactly_the_codes_level_data_may_use()
    {
        // Both sides are sorted but not made distinct, so a code listed twice on one side fails
        // just as a missing or extra one does.
        Assert.Equal(LevelCodes.CellCodes.Order(), CellCodeTable.All.Select(c => c.Code).Order());
    }

    [Fact]
    public void Mowers_take_each_colour_once_and_then_become_firecrackers()
    {
        // The last group is board row 0: seven cells with the drawing code 6 in columns 0 to 6,
        // then the fixed blue code 61 in column 7. Seven draws against five colours leave two
        // cells without a colour to take.
        var game = LevelLoadRig.Build("1", "0 0 0 0 0 0 0 0 0 / 0 0 0 0 0 0 0 0 0 / 0 0 0 0 0 0 0 0 0 / 0 0 0 0 0 0 0 0 0 / 0 0 0 0 0 0 0 0 0 / 0 0 0 0 0 0 0 0 0 / 0 0 0 0 0 0 0 0 0 / 0 0 0 0 0 0 0 0 0 / 6 6 6 6 6 6 6 61 0");
        var kinds = Enumerable.Range(0, 8).Select(c => game.ShapeAt(0, c)!.Color).ToList();
        Assert.Equal(5, kinds.Take(5).Distinct().Count());
        Assert.All(kinds.Take(5), k => Assert.EndsWith("_mower00", k));
        // Columns 5 and 6 come after the five colours are used up. Column 7 is still a blue mower,
        // because 61 names its colour and does not draw from what is left.
        Assert.Equal(new[] { "firecracker", "firecracker", "HzBlue_mower00" }, kinds.Skip(5));
        // The value matches row 0, column 7, the cell of the 61 mower, and not that of the blue
        // one drawn earlier in the row.
        Assert.Equal("07", game.Inicio.blueMowerPresent);
        Assert.Equal("y", game.Inicio.isMowerColorPresent(21));
        Assert.Equal("y", game.ViewController2.isMowerInLevel);
        Assert.Equal("LeftToR", game.Utilities.mowerDireccion[0, 7]);
    }

    [Fact]
    public void Presence_flags_come_from_the_new_layout_only()
    {
        // Four special codes raise the five flags, so one of them accounts for two.
        var honey = LevelLoadRig.Build("1", LayerWith(85, 3, 29, 201));
        Assert.Equal(("y", "y", "y", "y", "y"), (honey.Inicio.mielInLevel, honey.Inicio.brickFloor, honey.Inicio.flowerInLevel,
            honey.Inicio.flowerBedInLevel, honey.Inicio.diamondInLevel));

        // The same game is built again with a layer of plain 1s. A flag that was merely raised and
        // not reset at the start of a build would still read "y" below.
        honey.ViewController.fruits = LevelLoadRig.Layer("1");
        honey.ViewController.BuildBoard();
        Assert.Equal(("n", "n", "n", "n", "n"), (honey.Inicio.mielInLevel, honey.Inicio.brickFloor, honey.Inicio.flowerInLevel,
            honey.Inicio.flowerBedInLevel, honey.Inicio.diamondInLevel));
    }

    /// <summary>
    /// Puts the given codes on the top row from column 0 onwards and fills the other cells with 1;
    /// more than 81 codes would run past the layer.
    /// </summary>
    private static string LayerWith(params int[] firstCodes)
    {
        var layer = Enumerable.Repeat(1, 81).ToArray();
        for (int i = 0; i < firstCodes.Length; i++) layer[i] = firstCodes[i];
        return string.Join(' ', layer);
    }

    /// <summary>
    /// Must stay equal to the 999 in the fixed-code cases, since OneCellBoard announces the
    /// expected error for this number alone.
    /// </summary>
    private const int UnknownCode = 999;

    private static NukoGame OneCellBoard(int code, int seed = 1)
    {
        var game = LevelLoadRig.Create(seed);
        // The expected error has to be announced before BuildBoard runs. The cell still gets a
        // piece, "flor", the same as code 3 gives.
        if (code == UnknownCode) game.ExpectError($"has the unknown cell code {UnknownCode}");
        var vc = game.ViewController;
        vc.tiles = LevelLoadRig.OneCell(4, 4, 1);
        vc.sugar = new int[81];
        vc.fruits = LevelLoadRig.OneCell(4, 4, code);
        // Codes 120 to 129 are built under the "versus" style and the others under "points".
        vc.targetStyle = code is >= 120 and <= 129 ? "versus" : "points";
        vc.numberFruits = 5;
        // The lock ranges are fitted to the same five colours as numberFruits, and both must be
        // set before BuildBoard draws any piece.
        game.LevelColours.FitLockRangesTo(5);
        vc.BuildBoard();
        return game;
    }
}
