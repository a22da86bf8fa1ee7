/*
 * Checks which cells SenraFunc lets gravity take a piece from and which pieces count as falling
 * straight down. Most tests put one token on the board with ItemRulesTests.OnePiece and ask the
 * rules about that cell; the others write tiny boards and floor layers with BoardText. The rules
 * answer "y" or "n", and ItemBanFromFall and canItemFall are opposites except for a piece already
 * moved in the current pass.
 */
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Board;

public class FallRulesTests
{
    /// <summary>
    /// The cell that the rules are asked about, so it has to be the one where OnePiece puts its
    /// token.
    /// </summary>
    private const int Row = 4, Col = 4;

    /// <summary>
    /// In this table VertInsteadOfSide is "y" exactly where A or B is: "L" gets it through B alone,
    /// "R:C1" through A alone, and "R+striped" through both. Having a "+" part is not enough, as
    /// "R+3cohetes" shows with three "n".
    /// </summary>
    [Theory]
    //          token                    vert A    B
    [InlineData("L",                     "y", "n", "y")]
    [InlineData("bug+LadyBug2",          "y", "n", "y")]
    [InlineData("R+striped",             "y", "y", "y")]
    [InlineData("R+stripedV",            "y", "y", "y")]
    [InlineData("R+potion",              "y", "y", "y")]
    [InlineData("firecracker+firecracker", "y", "y", "y")]
    [InlineData("VerdeTrebol+trebol",    "y", "y", "y")]
    [InlineData("JokerRainbow+Joker",    "y", "y", "y")]
    [InlineData("cherryBomb+cherryBomb", "y", "y", "y")]
    [InlineData("QVFicha+tiger",         "y", "y", "y")]
    [InlineData("R:C1",                  "y", "y", "n")]
    [InlineData("B:C4",                  "y", "y", "n")]
    [InlineData("waf2:wf",               "y", "y", "n")]
    [InlineData("R",                     "n", "n", "n")]
    [InlineData("F",                     "n", "n", "n")]
    [InlineData("T",                     "n", "n", "n")]
    [InlineData("Y:Bfly",                "n", "n", "n")]
    [InlineData("box1:b",                "n", "n", "n")]
    [InlineData("R+3cohetes",            "n", "n", "n")]
    public void Which_pieces_fall_straight_down(string token, string vert, string a, string b)
    {
        using var host = ItemRulesTests.OnePiece(out var game, token);
        var rules = game.SenraFunc;
        Assert.Equal((vert, a, b), (rules.VertInsteadOfSide(Row, Col), rules.PwerFallVert_A(Row, Col), rules.PwerFallVert_B(Row, Col)));
    }

    /// <summary>
    /// The part after the colon matters: "R:L2" and "R:m" hold an R in place while "R:C2" lets it
    /// fall. An empty cell is banned as well, having nothing to give.
    /// </summary>
    [Theory]
    //          token            ban  fall
    [InlineData("empty",         "y", "n")]
    [InlineData("box1:b",        "y", "n")]
    [InlineData("mowerHz:mower", "y", "n")]
    [InlineData("W_B2:w",        "y", "n")]
    [InlineData("R:L2",          "y", "n")]
    [InlineData("R:m",           "y", "n")]
    [InlineData("Block+static",  "y", "n")]
    [InlineData("R",             "n", "y")]
    [InlineData("F",             "n", "y")]
    [InlineData("R:C2",          "n", "y")]
    [InlineData("waf1:wf",       "n", "y")]
    [InlineData("L",             "n", "y")]
    [InlineData("diamond",       "n", "y")]
    [InlineData("R+striped",     "n", "y")]
    [InlineData("T",             "n", "y")]
    public void Which_cells_may_give_their_piece_to_gravity(string token, string ban, string fall)
    {
        using var host = ItemRulesTests.OnePiece(out var game, token);
        var rules = game.SenraFunc;
        Assert.Equal((ban, fall), (rules.ItemBanFromFall(Row, Col), rules.canItemFall(Row, Col)));
    }

    [Fact]
    public void A_hole_gives_nothing_to_gravity()
    {
        using var host = TestGame.Create(out var game);
        // A one-cell board, so the hole is at row 0, column 0.
        BoardText.Load(game, "#");
        Assert.Equal(("y", "n"), (game.SenraFunc.ItemBanFromFall(0, 0), game.SenraFunc.canItemFall(0, 0)));
    }

    [Fact]
    public void A_piece_moved_earlier_in_the_pass_is_banned_until_the_pass_ends()
    {
        using var host = ItemRulesTests.OnePiece(out var game, "R");
        game.Utilities.itemJustMoved[Row, Col] = "y";
        Assert.Equal("y", game.SenraFunc.ItemBanFromFall(Row, Col));
        // canItemFall does not take the moved mark into account, so its "y" alone does not mean
        // that the piece may move again in this pass.
        Assert.Equal("y", game.SenraFunc.canItemFall(Row, Col));

        // A fresh grid of "n" drops all the marks at once, and the same piece is free again.
        game.Utilities.itemJustMoved = Utilities.NewGrid("n");
        Assert.Equal("n", game.SenraFunc.ItemBanFromFall(Row, Col));
    }

    [Theory]
    [InlineData("River0", "none", "y")]
    [InlineData("honeyTile", "none", "y")]
    [InlineData("none", "portalEntryFloor", "y")]
    [InlineData("none", "portalExitTop", "y")]
    [InlineData("Grass2", "none", "n")]
    public void Soil_above_a_river_honey_or_portal_is_held_in_place(string floorBelow, string portalBelow, string ban)
    {
        using var host = TestGame.Create(out var game);
        // Text rows run from top to bottom while row numbers run upwards, so the T is at row 1 and
        // the cell under it at row 0.
        BoardText.Load(game, "T / .");
        // Floor and portal are separate layers, and either one below is enough to hold the soil;
        // "Grass2" does not.
        BoardText.Layer(game.Utilities.sugarKind, ". / " + floorBelow);
        BoardText.Layer(game.Utilities.sugarPortal, ". / " + portalBelow);
        Assert.Equal(ban, game.SenraFunc.ItemBanFromFall(1, 0));
        Assert.Equal(ban == "y" ? "n" : "y", game.SenraFunc.canItemFall(1, 0));
    }

    [Fact]
    public void Soil_on_the_bottom_row_may_fall_like_a_fruit()
    {
        using var host = TestGame.Create(out var game);
        // Row 0 has nothing under it to inspect, so the check on the floor below must not apply
        // here.
        BoardText.Load(game, "T");
        Assert.Equal("n", game.SenraFunc.ItemBanFromFall(0, 0));
    }
}
