using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Board;

/// <summary>
/// An owned striped fruit on cell (4, 4) of a versus game, for each side to move. The selection rule
/// refuses only on the player's turn; the turn check of the other rules keys on "player" and the finders'
/// check on "opp", so a side value of "none" refuses the player's powers in the first and the opponent's in
/// the second.
/// </summary>
public class VersusOwnershipTests
{
    private const int Row = 4, Col = 4;

    /// <summary>
    /// An opponent's power is refused only while the side is "player", and null acts like "none". A
    /// player's power needs the side to be "player", except for selection, which lets it through.
    /// isItemYours splits differently: only "opp" makes the opponent's powers yours, and any other
    /// value counts as the player's side, so with "none" a P piece is yours though it cannot be
    /// swapped.
    /// </summary>
    [Theory]
    //          side      owner  selected swapable colored colMovable movable power  yours
    [InlineData("player", "O",   "n",     "n",     "n",    "n",       false,  "n",   "n")]
    [InlineData("opp",    "O",   "y",     "y",     "y",    "y",       true,   "y",   "y")]
    [InlineData("none",   "O",   "y",     "y",     "y",    "y",       true,   "y",   "n")]
    [InlineData(null,     "O",   "y",     "y",     "y",    "y",       true,   "y",   "n")]
    [InlineData("player", "P",   "y",     "y",     "y",    "y",       true,   "y",   "y")]
    [InlineData("opp",    "P",   "y",     "n",     "n",    "n",       false,  "n",   "n")]
    [InlineData("none",   "P",   "y",     "n",     "n",    "n",       false,  "n",   "y")]
    public void The_side_checks_of_each_rule(string? side, string owner, string selected, string swapable, string colored,
        string colouredAndMovable, bool movable, string power, string yours)
    {
        using var host = TestGame.Versus(out var game, side);
        var piece = BoardText.Place(game, Row, Col, "R+striped@" + owner);
        var rules = game.SenraFunc;

        Assert.Equal(selected, rules.canItemBeSelected(piece));
        Assert.Equal(swapable, rules.isSwapable(Row, Col));
        Assert.Equal(colored, rules.isColored(Row, Col));
        Assert.Equal(colouredAndMovable, rules.isColoredAndMovable(Row, Col));
        Assert.Equal(movable, rules.isMovableItem(Row, Col));
        Assert.Equal(power, rules.isItemPower(Row, Col));
        Assert.Equal(yours, game.FruitsArray.isItemYours(piece));
    }

    [Theory]
    [InlineData("R+striped@O")]
    [InlineData("R+striped@P")]
    [InlineData("cherryBomb+cherryBomb@O")]
    public void Outside_versus_games_no_side_is_refused(string token)
    {
        using var host = TestGame.Create(out var game);
        game.Utilities.vsTurno = "player";
        game.ViewController.targetStyle = "points";
        game.FruitsArray.targetStyle = "points";
        var piece = BoardText.Place(game, Row, Col, token);

        Assert.Equal("y", game.SenraFunc.canItemBeSelected(piece));
        Assert.Equal("y", game.SenraFunc.isSwapable(Row, Col));
        Assert.True(game.SenraFunc.isMovableItem(Row, Col));
        Assert.Equal("y", game.FruitsArray.isItemYours(piece));
    }

    [Theory]
    [InlineData("R")]
    [InlineData("R:C2")]
    [InlineData("F")]
    public void Pieces_that_are_not_owned_powers_belong_to_both_sides(string token)
    {
        // With this side a power owned by the player would give "n" from isItemYours, so "y" shows
        // that the owner check is passed over for these pieces.
        using var host = TestGame.Versus(out var game, "opp");
        var piece = BoardText.Place(game, Row, Col, token);
        Assert.Equal("y", game.FruitsArray.isItemYours(piece));
        Assert.Equal("y", game.SenraFunc.canItemBeSelected(piece));
    }

    [Fact]
    public void No_piece_is_nobodys()
    {
        using var versusHost = TestGame.Versus(out var versus, "player");
        using var soloHost = TestGame.Create(out var solo);
        // Null gives "n" in both modes, although outside versus games a real piece is yours
        // whoever owns it.
        Assert.Equal("n", versus.FruitsArray.isItemYours(null));
        Assert.Equal("n", solo.FruitsArray.isItemYours(null));
    }

    [Fact]
    public void Ownership_is_read_from_the_owner_not_from_the_letter_in_the_name()
    {
        using var host = TestGame.Versus(out var game, "player");
        var piece = BoardText.Place(game, Row, Col, "R+striped@O");
        // The name now carries a P while the record still says opponent. On the player's turn both
        // answers stay "n".
        piece.Name = "vsPowerP_bean_red";
        Assert.Equal("n", game.SenraFunc.isSwapable(Row, Col));
        Assert.Equal("n", game.FruitsArray.isItemYours(piece));
    }

    /// <summary>
    /// The marker and the versus mode are both needed to hold a piece. The second row lacks the
    /// marker and the third lacks the mode, so both fall. The last row is the player's own power on
    /// the player's turn and is still held, so the marker decides here and not the side.
    /// </summary>
    [Theory]
    //          token               versus marker static ban  fall vert  A    B
    [InlineData("R+striped@O!",     true,  "y",   "y",   "n", "n", "n", "n")]
    [InlineData("R+striped@O",      true,  "n",   "n",   "y", "y", "y", "y")]
    [InlineData("R+striped@P!",     false, "n",   "n",   "y", "y", "y", "y")]
    [InlineData("R+striped",        true,  "n",   "n",   "y", "y", "y", "y")]
    [InlineData("cherryBomb+cherryBomb@P!", true, "y", "y", "n", "n", "n", "n")]
    public void A_shown_not_yours_marker_holds_a_power_in_place(string token, bool versus, string isStatic, string ban, string fall,
        string vert, string a, string b)
    {
        // Both branches assign the same game variable, which is declared in the first one.
        using var host = versus ? TestGame.Versus(out var game, "player") : TestGame.Create(out game);
        BoardText.Place(game, Row, Col, token);
        var rules = game.SenraFunc;

        Assert.Equal(isStatic, rules.isItemStatic(Row, Col));
        Assert.Equal(ban, rules.ItemBanFromFall(Row, Col));
        Assert.Equal(fall, rules.canItemFall(Row, Col));
        Assert.Equal(vert, rules.VertInsteadOfSide(Row, Col));
        Assert.Equal(a, rules.PwerFallVert_A(Row, Col));
        Assert.Equal(b, rules.PwerFallVert_B(Row, Col));
    }
}
