/*
 * Pins the answers of the rule methods on SenraFunc and FruitsArray that decide whether a piece
 * can be selected, swapped, matched, pooled, turned into a power or treated as static. Most tests
 * call OnePiece to place a token, with an optional edition and floor, then ask one rule about that
 * cell. Many rules answer with the strings "y" and "n", but isFruit_Or_power and isMovableItem
 * return bool and isRiverSugar names the kind of floor. Besides the piece, the answers can depend
 * on the edition and on the Utilities grids sugarKind, sugarPortal and tilesyn, which tests write
 * directly once the game exists.
 */
using NukoFarm.Testing;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Board;

/// <summary>
/// One table per piece rule. Each row puts one piece (written in the board legend) on cell (4, 4) of an
/// otherwise empty board; "empty" leaves the cell empty.
/// </summary>
public class ItemRulesTests
{
    /// <summary>
    /// Cell (4, 4) has neighbours on every side, so no rule meets the edge of the board by
    /// accident.
    /// </summary>
    private const int Row = 4, Col = 4;

    /// <summary>
    /// Builds the game, then places the piece, then sets the floor, because both the board and the
    /// Utilities grids belong to the created game. The caller owns the returned host and must
    /// dispose it. A null floor leaves whatever a new game has on that cell.
    /// </summary>
    internal static HeadlessGame OnePiece(out NukoGame game, string token, Edition edition = Edition.NukoFarm, string? floor = null)
    {
        var host = TestGame.Create(out game, edition);
        if (token != "empty") BoardText.Place(game, Row, Col, token);
        if (floor is not null) game.Utilities.sugarKind[Row, Col] = floor;
        return host;
    }

    /// <summary>
    /// The rule takes the piece itself, not a cell. The edition matters for some tokens: R:C2 and L
    /// can be selected in NukoFarm but not in GlimRow. Being selectable is not the same as being
    /// swapable, as diamond answers "y" here and "n" in the isSwapable table.
    /// </summary>
    [Theory]
    [InlineData("R", Edition.NukoFarm, "y")]
    [InlineData("R+striped", Edition.NukoFarm, "y")]
    [InlineData("R:C2", Edition.NukoFarm, "y")]
    [InlineData("R:C2", Edition.GlimRow, "n")]
    [InlineData("R:C4", Edition.Pardolo, "n")]
    [InlineData("L", Edition.NukoFarm, "y")]
    [InlineData("L", Edition.GlimRow, "n")]
    [InlineData("L", Edition.Pardolo, "n")]
    [InlineData("T", Edition.NukoFarm, "n")]
    [InlineData("T:em1", Edition.NukoFarm, "n")]
    [InlineData("F", Edition.NukoFarm, "y")]
    [InlineData("box1:b", Edition.NukoFarm, "n")]
    [InlineData("R:L1", Edition.NukoFarm, "n")]
    [InlineData("R:L3", Edition.GlimRow, "n")]
    [InlineData("R:m", Edition.NukoFarm, "n")]
    [InlineData("W_B1:w", Edition.NukoFarm, "n")]
    [InlineData("waf2:wf", Edition.NukoFarm, "n")]
    [InlineData("mowerHz:mower", Edition.NukoFarm, "n")]
    [InlineData("Block+static", Edition.NukoFarm, "n")]
    [InlineData("diamond", Edition.NukoFarm, "y")]
    [InlineData("cherryBomb+cherryBomb", Edition.NukoFarm, "y")]
    [InlineData("bomb75", Edition.NukoFarm, "y")]
    public void canItemBeSelected(string token, Edition edition, string expected)
    {
        using var host = OnePiece(out var game, token, edition);
        Assert.Equal(expected, game.SenraFunc.canItemBeSelected(game.FruitsArray[Row, Col]));
    }

    /// <summary>
    /// Only the piece is passed, yet the answer follows the floor under it: River0 refuses and
    /// River1 allows.
    /// </summary>
    [Fact]
    public void canItemBeSelected_refuses_a_fruit_on_a_fixed_river_and_nothing_at_all()
    {
        using var host = OnePiece(out var game, "R", floor: "River0");
        Assert.Equal("n", game.SenraFunc.canItemBeSelected(game.FruitsArray[Row, Col]));
        // The floor changes while the piece stays put, so the second answer shows that the rule
        // reads the grid on each call.
        game.Utilities.sugarKind[Row, Col] = "River1";
        Assert.Equal("y", game.SenraFunc.canItemBeSelected(game.FruitsArray[Row, Col]));
        // A null piece, which is what an empty cell returns, gives "n" and must not throw.
        Assert.Equal("n", game.SenraFunc.canItemBeSelected(null));
    }

    /// <summary>
    /// This rule works on a cell and differs from selection in both directions. L is swapable in
    /// all three editions although GlimRow and Pardolo refuse to select it, while diamond can be
    /// selected but not swapped. Being a power does not settle it either: cherryBomb passes and
    /// trebol does not.
    /// </summary>
    [Theory]
    [InlineData("empty", Edition.NukoFarm, "n")]
    [InlineData("R", Edition.NukoFarm, "y")]
    [InlineData("R+striped", Edition.NukoFarm, "y")]
    [InlineData("R+potion", Edition.NukoFarm, "y")]
    [InlineData("R:C2", Edition.NukoFarm, "y")]
    [InlineData("R:C2", Edition.GlimRow, "n")]
    [InlineData("R:C1", Edition.Pardolo, "n")]
    [InlineData("L", Edition.NukoFarm, "y")]
    [InlineData("L", Edition.GlimRow, "y")]
    [InlineData("L", Edition.Pardolo, "y")]
    [InlineData("T", Edition.NukoFarm, "n")]
    [InlineData("F", Edition.NukoFarm, "y")]
    [InlineData("cherryBomb+cherryBomb", Edition.NukoFarm, "y")]
    [InlineData("firecracker+firecracker", Edition.NukoFarm, "y")]
    [InlineData("JokerRainbow+Joker", Edition.NukoFarm, "y")]
    [InlineData("QVFicha+tiger", Edition.NukoFarm, "y")]
    [InlineData("VerdeTrebol+trebol", Edition.NukoFarm, "n")]
    [InlineData("box1:b", Edition.NukoFarm, "n")]
    [InlineData("R:L2", Edition.NukoFarm, "n")]
    [InlineData("R:m", Edition.NukoFarm, "n")]
    [InlineData("Mystery2", Edition.NukoFarm, "n")]
    [InlineData("diamond", Edition.NukoFarm, "n")]
    public void isSwapable(string token, Edition edition, string expected)
    {
        using var host = OnePiece(out var game, token, edition);
        Assert.Equal(expected, game.SenraFunc.isSwapable(Row, Col));
    }

    /// <summary>
    /// The colour belongs to the fruit, so a power or a suffix such as L2, C3 or Bfly does not take
    /// it away. Pieces without a fruit colour, such as F, diamond and a cherryBomb on its own
    /// sprite, answer "n".
    /// </summary>
    [Theory]
    [InlineData("empty", "n")]
    [InlineData("R", "y")]
    [InlineData("G+stripedV", "y")]
    [InlineData("P+potion", "y")]
    [InlineData("R:L2", "y")]
    [InlineData("R:C3", "y")]
    [InlineData("Y:Bfly", "y")]
    [InlineData("F", "n")]
    [InlineData("T", "n")]
    [InlineData("cherryBomb+cherryBomb", "n")]
    [InlineData("diamond", "n")]
    [InlineData("L", "n")]
    public void isColored(string token, string expected)
    {
        using var host = OnePiece(out var game, token);
        Assert.Equal(expected, game.SenraFunc.isColored(Row, Col));
    }

    /// <summary>
    /// Colour alone is not enough here: R:L1 and R:m are refused, and R:C2 passes in NukoFarm but
    /// fails in GlimRow and Pardolo. T and F fail although isMovableItem accepts both.
    /// </summary>
    [Theory]
    [InlineData("empty", Edition.NukoFarm, "n")]
    [InlineData("R", Edition.NukoFarm, "y")]
    [InlineData("R+striped", Edition.NukoFarm, "y")]
    [InlineData("R:C2", Edition.NukoFarm, "y")]
    [InlineData("R:C2", Edition.GlimRow, "n")]
    [InlineData("R:C2", Edition.Pardolo, "n")]
    [InlineData("R:L1", Edition.NukoFarm, "n")]
    [InlineData("R:m", Edition.NukoFarm, "n")]
    [InlineData("T", Edition.NukoFarm, "n")]
    [InlineData("F", Edition.NukoFarm, "n")]
    public void isColoredAndMovable(string token, Edition edition, string expected)
    {
        using var host = OnePiece(out var game, token, edition);
        Assert.Equal(expected, game.SenraFunc.isColoredAndMovable(Row, Col));
    }

    /// <summary>
    /// Returns a bool, unlike the rules above. It is stricter than its name suggests: R:C2 is false
    /// even in NukoFarm, where isColoredAndMovable accepts it, and the trebol power is false while
    /// the other powers listed are true.
    /// </summary>
    [Theory]
    [InlineData("empty", Edition.NukoFarm, false)]
    [InlineData("R", Edition.NukoFarm, true)]
    [InlineData("R+striped", Edition.NukoFarm, true)]
    [InlineData("F", Edition.NukoFarm, true)]
    [InlineData("cherryBomb+cherryBomb", Edition.NukoFarm, true)]
    [InlineData("firecracker+firecracker", Edition.NukoFarm, true)]
    [InlineData("JokerRainbow+Joker", Edition.NukoFarm, true)]
    [InlineData("QVFicha+tiger", Edition.NukoFarm, true)]
    [InlineData("R:L1", Edition.NukoFarm, false)]
    [InlineData("R:m", Edition.NukoFarm, false)]
    [InlineData("R:C2", Edition.NukoFarm, false)]
    [InlineData("R:C2", Edition.GlimRow, false)]
    [InlineData("T", Edition.NukoFarm, false)]
    [InlineData("L", Edition.NukoFarm, false)]
    [InlineData("VerdeTrebol+trebol", Edition.NukoFarm, false)]
    [InlineData("diamond", Edition.NukoFarm, false)]
    public void isFruit_Or_power(string token, Edition edition, bool expected)
    {
        using var host = OnePiece(out var game, token, edition);
        Assert.Equal(expected, game.SenraFunc.isFruit_Or_power(Row, Col));
    }

    /// <summary>
    /// The broadest of the movement rules. T is movable although it cannot be swapped, and R:C2 is
    /// movable in all three editions, so the edition limits on that token belong to selecting and
    /// swapping, not to this rule.
    /// </summary>
    [Theory]
    [InlineData("empty", Edition.NukoFarm, false)]
    [InlineData("R", Edition.NukoFarm, true)]
    [InlineData("R:C2", Edition.NukoFarm, true)]
    [InlineData("R:C2", Edition.GlimRow, true)]
    [InlineData("R:C2", Edition.Pardolo, true)]
    [InlineData("T", Edition.NukoFarm, true)]
    [InlineData("F", Edition.NukoFarm, true)]
    [InlineData("cherryBomb+cherryBomb", Edition.NukoFarm, true)]
    [InlineData("R:L3", Edition.NukoFarm, false)]
    [InlineData("R:m", Edition.NukoFarm, false)]
    [InlineData("L", Edition.NukoFarm, false)]
    [InlineData("box1:b", Edition.NukoFarm, false)]
    [InlineData("diamond", Edition.NukoFarm, false)]
    public void isMovableItem(string token, Edition edition, bool expected)
    {
        using var host = OnePiece(out var game, token, edition);
        Assert.Equal(expected, game.SenraFunc.isMovableItem(Row, Col));
    }

    /// <summary>
    /// L1, L3 and m make a fruit static, while C2 does not. T answers "n" here because nothing
    /// special lies below it; its answer depends on the cell underneath, which the next test
    /// covers.
    /// </summary>
    [Theory]
    [InlineData("empty", "n")]
    [InlineData("box1:b", "y")]
    [InlineData("mowerHz:mower", "y")]
    [InlineData("W_A0:w", "y")]
    [InlineData("R:L1", "y")]
    [InlineData("R:L3", "y")]
    [InlineData("R:m", "y")]
    [InlineData("Block+static", "y")]
    [InlineData("R", "n")]
    [InlineData("waf1:wf", "n")]
    [InlineData("R:C2", "n")]
    [InlineData("L", "n")]
    [InlineData("F", "n")]
    [InlineData("T", "n")]
    public void isItemStatic(string token, string expected)
    {
        using var host = OnePiece(out var game, token);
        Assert.Equal(expected, game.SenraFunc.isItemStatic(Row, Col));
    }

    /// <summary>
    /// Two conditions must hold together: the cell below carries a river, honey or portal, and its
    /// tile flag is "y". The same River0 that gives "y" gives "n" once the tile below is a hole,
    /// and an ordinary floor such as Grass1 does not count.
    /// </summary>
    [Theory]
    [InlineData(4, "River0", "none", "y", "y")]
    [InlineData(4, "RiverUp3", "none", "y", "y")]
    [InlineData(4, "honeyTile", "none", "y", "y")]
    [InlineData(4, "none", "portalEntryFloor", "y", "y")]
    [InlineData(4, "none", "portalExitTop", "y", "y")]
    [InlineData(4, "River0", "none", "n", "n")]
    [InlineData(4, "none", "portalExitTop", "n", "n")]
    [InlineData(4, "Grass1", "none", "y", "n")]
    [InlineData(4, "none", "none", "y", "n")]
    [InlineData(0, "none", "none", "y", "n")]
    public void Soil_is_static_only_above_a_river_honey_or_portal_cell(int row, string floorBelow, string portalBelow, string tileBelow, string expected)
    {
        using var host = TestGame.Create(out var game);
        BoardText.Place(game, row, Col, "T:em2");
        // A piece on row 0 has no row beneath it, so there is nothing to set up. The rule must
        // still answer "n" there rather than index row -1, which would throw.
        if (row > 0)
        {
            game.Utilities.sugarKind[row - 1, Col] = floorBelow;
            game.Utilities.sugarPortal[row - 1, Col] = portalBelow;
            game.Utilities.tilesyn[row - 1, Col] = tileBelow;
        }
        Assert.Equal(expected, game.SenraFunc.isItemStatic(row, Col));
    }

    /// <summary>
    /// Asks whether a piece may be turned into a power. Cells that already hold one answer "n" here
    /// and are judged by canPowerBeReplaced instead. Every C suffix listed is refused, from C1 to
    /// C4, and the floor counts too: the same R is refused on River0 and accepted on River2.
    /// </summary>
    [Theory]
    [InlineData("empty", null, "n")]
    [InlineData("R", null, "y")]
    [InlineData("R:r", null, "y")]
    [InlineData("Y:Bfly", null, "y")]
    [InlineData("F", null, "y")]
    [InlineData("diamond", null, "y")]
    [InlineData("bomb100", null, "y")]
    [InlineData("R:L1", null, "n")]
    [InlineData("R:C2", null, "n")]
    [InlineData("B:C1", null, "n")]
    [InlineData("B:C4", null, "n")]
    [InlineData("R:L3", null, "n")]
    [InlineData("R:m", null, "n")]
    [InlineData("W_C1:w", null, "n")]
    [InlineData("box3:b", null, "n")]
    [InlineData("cherryBomb+cherryBomb", null, "n")]
    [InlineData("QVFicha+tiger", null, "n")]
    [InlineData("L", null, "n")]
    [InlineData("R+striped", null, "n")]
    [InlineData("VerdeTrebol+trebol", null, "n")]
    [InlineData("R", "River0", "n")]
    [InlineData("R", "River2", "y")]
    [InlineData("mowerVt:mower", null, "n")]
    [InlineData("waf1:wf", null, "n")]
    [InlineData("T", null, "n")]
    public void canItemBePower(string token, string? floor, string expected)
    {
        using var host = OnePiece(out var game, token, floor: floor);
        Assert.Equal(expected, game.SenraFunc.canItemBePower(Row, Col));
    }

    // Rows: the power standing on the cell. Columns: the new power, in the order of NewPowers.
    private const string ReplacementMatrix = """
        empty        y y y y y y y y
        none         y y y y y y y y
        striped      y y y y y y y y
        stripedV     y y y y y y y y
        potion       y y y y y y y y
        firecracker  y y y y y y y y
        trebol       n n n n y y n y
        Joker        n n n n n y n y
        cherryBomb   n n n n n n n y
        tiger        n n n n n n n n
        """;

    /// <summary>
    /// The order is tied to the matrix columns by position, so moving a name here changes which
    /// answers it is tested against. In the trebol row the "y" answers sit at positions 4, 5 and 7:
    /// JokerFruit, CherryBombFruit and QVFruit.
    /// </summary>
    private static readonly string[] NewPowers =
        { "StripedFruit", "StripedFruitV", "PotionFruit", "TrebolFruit", "JokerFruit", "CherryBombFruit", "Firecracker", "QVFruit" };

    /// <summary>
    /// Turns the matrix into one case per cell, 10 rows by 8 new powers, or 80 cases. The first
    /// word of a row is its label, so the answer for NewPowers[i] is at i + 1. Dropping empty
    /// entries absorbs the padding spaces, and a row with too few answers fails with an index
    /// error.
    /// </summary>
    public static IEnumerable<object[]> Replacements() =>
        from line in ReplacementMatrix.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        let cells = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        from i in Enumerable.Range(0, NewPowers.Length)
        select new object[] { cells[0], NewPowers[i], cells[i + 1] };

    /// <summary>
    /// Replacement is not symmetric. A standing Joker gives way to CherryBombFruit, but a standing
    /// cherryBomb does not give way to JokerFruit, and a tiger gives way to nothing, not even
    /// QVFruit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Replacements))]
    public void canPowerBeReplaced(string standing, string newPower, string expected)
    {
        // Every label except "empty" becomes a power on a red fruit, for example "R+tiger", so the
        // answer comes from the power and not from a special sprite.
        using var host = OnePiece(out var game, standing == "empty" ? "empty" : "R+" + standing);
        Assert.Equal(expected, game.SenraFunc.canPowerBeReplaced(Row, Col, newPower));
    }

    /// <summary>
    /// On a normal tile the tiger refuses all eight new powers, as its matrix row shows. With the
    /// tile flag at "n" the same piece allows all eight, so the flag outweighs the standing power.
    /// </summary>
    [Fact]
    public void canPowerBeReplaced_protects_nothing_on_a_hole()
    {
        using var host = OnePiece(out var game, "R+tiger");
        game.Utilities.tilesyn[Row, Col] = "n";
        Assert.All(NewPowers, p => Assert.Equal("y", game.SenraFunc.canPowerBeReplaced(Row, Col, p)));
    }

    /// <summary>
    /// Plain fruits, F and powers are pooled, but the same powers with an @ suffix are not.
    /// Suffixes such as r, L1 and C2 also keep a fruit out of the pool, even though isMatchableItem
    /// accepts R:r and R:C2.
    /// </summary>
    [Theory]
    [InlineData("empty", "n")]
    [InlineData("R", "y")]
    [InlineData("F", "y")]
    [InlineData("R+striped", "y")]
    [InlineData("cherryBomb+cherryBomb", "y")]
    [InlineData("R+striped@P", "n")]
    [InlineData("R+potion@O", "n")]
    [InlineData("cherryBomb+cherryBomb@O", "n")]
    [InlineData("R:r", "n")]
    [InlineData("R:L1", "n")]
    [InlineData("R:C2", "n")]
    [InlineData("box1:b", "n")]
    [InlineData("T", "n")]
    [InlineData("diamond", "n")]
    [InlineData("L", "n")]
    public void isIteminPool_outside_versus(string token, string expected)
    {
        using var host = OnePiece(out var game, token);
        Assert.Equal(expected, game.SenraFunc.isIteminPool(Row, Col));
    }

    /// <summary>
    /// Each half pairs a misleading name with the opposite owner state. A name like that of an
    /// owned power still gives "y" while no owner is set, and a plain fruit name gives "n" once
    /// PowerOwner is Opponent. Renaming objects must therefore not affect pooling.
    /// </summary>
    [Fact]
    public void Whether_a_power_is_pooled_depends_on_its_owner_not_on_its_name()
    {
        using var host = OnePiece(out var game, "R+striped");
        game.FruitsArray[Row, Col]!.Name = "stripedP(Clone)";
        Assert.Equal("y", game.SenraFunc.isIteminPool(Row, Col));

        game.FruitsArray[Row, Col]!.GetComponent<Shape>()!.PowerOwner = Owner.Opponent;
        game.FruitsArray[Row, Col]!.Name = "bean_redR(Clone)";
        Assert.Equal("n", game.SenraFunc.isIteminPool(Row, Col));
    }

    /// <summary>
    /// The sprite does not decide: both a power on a fruit and a tiger on its own sprite count,
    /// while a plain R and L do not.
    /// </summary>
    [Theory]
    [InlineData("empty", "n")]
    [InlineData("R", "n")]
    [InlineData("R+striped", "y")]
    [InlineData("QVFicha+tiger", "y")]
    [InlineData("L", "n")]
    public void isItemPower(string token, string expected)
    {
        using var host = OnePiece(out var game, token);
        Assert.Equal(expected, game.SenraFunc.isItemPower(Row, Col));
    }

    /// <summary>
    /// Having something in the power slot is not enough. Eight powers answer "y", while 3cohetes
    /// and hjar are refused although they are written in the same place.
    /// </summary>
    [Theory]
    [InlineData("empty", "n")]
    [InlineData("R", "n")]
    [InlineData("R+striped", "y")]
    [InlineData("R+stripedV", "y")]
    [InlineData("R+potion", "y")]
    [InlineData("firecracker+firecracker", "y")]
    [InlineData("VerdeTrebol+trebol", "y")]
    [InlineData("JokerRainbow+Joker", "y")]
    [InlineData("cherryBomb+cherryBomb", "y")]
    [InlineData("QVFicha+tiger", "y")]
    [InlineData("R+3cohetes", "n")]
    [InlineData("Miel100+hjar", "n")]
    public void isItemPowerVs_names_the_powers_a_side_can_own(string token, string expected)
    {
        using var host = OnePiece(out var game, token);
        Assert.Equal(expected, game.SenraFunc.isItemPowerVs(Row, Col));
    }

    /// <summary>
    /// This rule lives on FruitsArray. Suffixes such as L2, C2, m and r do not stop a fruit from
    /// matching, even where they stop it from moving. Powers differ: trebol is matchable on its own
    /// sprite, whereas cherryBomb and tiger are not.
    /// </summary>
    [Theory]
    [InlineData("empty", "n")]
    [InlineData("R", "y")]
    [InlineData("R+striped", "y")]
    [InlineData("B+potion", "y")]
    [InlineData("R:L2", "y")]
    [InlineData("R:C2", "y")]
    [InlineData("R:m", "y")]
    [InlineData("R:r", "y")]
    [InlineData("Y:Bfly", "y")]
    [InlineData("VerdeTrebol+trebol", "y")]
    [InlineData("Pot0:b", "n")]
    [InlineData("Pot3", "n")]
    [InlineData("box1:b", "n")]
    [InlineData("Chocolate:b", "n")]
    [InlineData("W_D2:w", "n")]
    [InlineData("waf4:wf", "n")]
    [InlineData("mowerHz:mower", "n")]
    [InlineData("T", "n")]
    [InlineData("bomb100", "n")]
    [InlineData("bomb00", "n")]
    [InlineData("GhostFruit", "n")]
    [InlineData("ChocolateF", "n")]
    [InlineData("F", "n")]
    [InlineData("Mystery2", "n")]
    [InlineData("Mystery3", "n")]
    [InlineData("JokerM", "n")]
    [InlineData("3XtraM", "n")]
    [InlineData("cherryBomb+cherryBomb", "n")]
    [InlineData("QVFicha+tiger", "n")]
    [InlineData("L", "n")]
    [InlineData("mowerVt2M", "n")]
    [InlineData("blackDiamond", "n")]
    [InlineData("Block+static", "n")]
    [InlineData("Miel75+hjar", "n")]
    public void isMatchableItem(string token, string expected)
    {
        using var host = OnePiece(out var game, token);
        Assert.Equal(expected, game.FruitsArray.isMatchableItem(Row, Col));
    }

    /// <summary>
    /// Not simply the reverse of isMatchableItem. box1:b is "y" here and "n" there, and R is the
    /// other way round, but L, ChocolateF, Block+static and mowerHz:mower answer "n" to both. Close
    /// names also part ways: mowerHzM counts and mowerHz:mower does not.
    /// </summary>
    [Theory]
    [InlineData("empty", "n")]
    [InlineData("box1:b", "y")]
    [InlineData("Pot1:b", "y")]
    [InlineData("Chocolate:b", "y")]
    [InlineData("Chocolate", "y")]
    [InlineData("waf3:wf", "y")]
    [InlineData("W_A0:w", "y")]
    [InlineData("T", "y")]
    [InlineData("T:em3", "y")]
    [InlineData("F", "y")]
    [InlineData("Mystery2", "y")]
    [InlineData("Mystery3", "y")]
    [InlineData("coinM", "y")]
    [InlineData("mowerHzM", "y")]
    [InlineData("emerald", "y")]
    [InlineData("R", "n")]
    [InlineData("R:L1", "n")]
    [InlineData("bomb50", "n")]
    [InlineData("ChocolateF", "n")]
    [InlineData("Block+static", "n")]
    [InlineData("mowerHz:mower", "n")]
    [InlineData("Miel25+hjar", "n")]
    [InlineData("L", "n")]
    public void isA_CollateralMatch(string token, string expected)
    {
        using var host = OnePiece(out var game, token);
        Assert.Equal(expected, game.FruitsArray.isA_CollateralMatch(Row, Col));
    }

    /// <summary>
    /// Takes a kind name rather than a cell, so no piece is placed. The comparison is
    /// case-sensitive, as "Diamond" is refused, and null gives "n" instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("diamond", "y")]
    [InlineData("rubi", "y")]
    [InlineData("sapphire", "y")]
    [InlineData("amethyst", "y")]
    [InlineData("emerald", "y")]
    [InlineData("blackDiamond", "y")]
    [InlineData("Diamond", "n")]
    [InlineData("bean_red", "n")]
    [InlineData(null, "n")]
    public void is_Magical_item(string? kind, string expected)
    {
        using var host = TestGame.Create(out var game);
        Assert.Equal(expected, game.FruitsArray.is_Magical_item(kind));
    }

    /// <summary>
    /// There are three possible answers, "river", "honey" and "n", so a caller that tests for "y"
    /// would never match. Case matters: River0 counts while river does not, and Honey is not
    /// honeyTile. A tile flag of "n" overrides the floor.
    /// </summary>
    [Theory]
    [InlineData("River0", "y", "river")]
    [InlineData("RiverDown4", "y", "river")]
    [InlineData("honeyTile", "y", "honey")]
    [InlineData("Honey", "y", "n")]
    [InlineData("river", "y", "n")]
    [InlineData("none", "y", "n")]
    [InlineData("", "y", "n")]
    [InlineData("River0", "n", "n")]
    [InlineData("honeyTile", "n", "n")]
    public void isRiverSugar(string floor, string tile, string expected)
    {
        using var host = TestGame.Create(out var game);
        game.Utilities.sugarKind[Row, Col] = floor;
        game.Utilities.tilesyn[Row, Col] = tile;
        Assert.Equal(expected, game.SenraFunc.isRiverSugar(Row, Col));
    }

    /// <summary>
    /// Reads sugarPortal, a separate grid from the floor kinds, and answers only "y" or "n". The
    /// bare word Portal is not enough, and a portal on a hole does not count.
    /// </summary>
    [Theory]
    [InlineData("portalEntryFloor", "y", "y")]
    [InlineData("portalExitTop", "y", "y")]
    [InlineData("none", "y", "n")]
    [InlineData("Portal", "y", "n")]
    [InlineData("portalExitTop", "n", "n")]
    public void isPortalSugar(string portal, string tile, string expected)
    {
        using var host = TestGame.Create(out var game);
        game.Utilities.sugarPortal[Row, Col] = portal;
        game.Utilities.tilesyn[Row, Col] = tile;
        Assert.Equal(expected, game.SenraFunc.isPortalSugar(Row, Col));
    }

    // A fruit standing on a hole: the rules that test the tile flag refuse it, the others judge the piece.
    [Theory]
    [InlineData("isSwapable", "n")]
    [InlineData("isColored", "n")]
    [InlineData("isColoredAndMovable", "n")]
    [InlineData("canItemBePower", "n")]
    [InlineData("isItemPower", "n")]
    [InlineData("canItemFall", "n")]
    [InlineData("ItemBanFromFall", "y")]
    [InlineData("isFruit_Or_power", "True")]
    [InlineData("isMovableItem", "True")]
    [InlineData("isIteminPool", "y")]
    [InlineData("isMatchableItem", "y")]
    [InlineData("canItemBeSelected", "y")]
    public void A_piece_on_a_hole(string rule, string expected)
    {
        // A plain R would answer "n" to isItemPower on any tile and prove nothing about the hole,
        // so that rule gets a power.
        using var host = OnePiece(out var game, rule == "isItemPower" ? "R+striped" : "R");
        game.Utilities.tilesyn[Row, Col] = "n";
        var rules = game.SenraFunc;
        // Brings all the rules to one string so a single table can hold them. The bool rules go
        // through ToString, which is why their expected value is "True" with a capital. Refusal is
        // not always "n" either: canItemFall says "n" and ItemBanFromFall says "y" for the same
        // piece. An unknown rule name throws rather than passing unnoticed.
        string answer = rule switch
        {
            "isSwapable" => rules.isSwapable(Row, Col),
            "isColored" => rules.isColored(Row, Col),
            "isColoredAndMovable" => rules.isColoredAndMovable(Row, Col),
            "canItemBePower" => rules.canItemBePower(Row, Col),
            "isItemPower" => rules.isItemPower(Row, Col),
            "canItemFall" => rules.canItemFall(Row, Col),
            "ItemBanFromFall" => rules.ItemBanFromFall(Row, Col),
            "isFruit_Or_power" => rules.isFruit_Or_power(Row, Col).ToString(),
            "isMovableItem" => rules.isMovableItem(Row, Col).ToString(),
            "isIteminPool" => rules.isIteminPool(Row, Col),
            "isMatchableItem" => game.FruitsArray.isMatchableItem(Row, Col),
            "canItemBeSelected" => rules.canItemBeSelected(game.FruitsArray[Row, Col]),
            _ => throw new ArgumentException(rule),
        };
        Assert.Equal(expected, answer);
    }
}
