/*
 * Places single pieces on a board and asks the three ownership questions of SenraFunc about them,
 * then runs versusPowers() to see the marker on the piece change with the turn. In versus the
 * answers depend on vsTurno and the owner of the power. Outside versus the owner plays no part.
 * The marker is the third child of a piece, and the tests read it directly.
 */
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Versus;

/// <summary>Whose a versus power is: the answers of the ownership questions and the markers turned over at a change of turn.</summary>
public class PowerOwnershipTests
{
    [Theory]
    //          side      piece                 touchable power&touchable marker after the turn-over (shown before: "!")
    [InlineData("player", "R+potion@P!",        "y",      "y",            false)]
    [InlineData("player", "R+potion@O",         "n",      "n",            true)]
    [InlineData("opp",    "R+potion@P",         "n",      "n",            true)]
    [InlineData("opp",    "R+potion@O!",        "y",      "y",            false)]
    [InlineData("none",   "R+potion@P!",        "y",      "y",            true)]
    [InlineData("none",   "R+potion@O",         "n",      "n",            false)]
    [InlineData("opp",    "R+striped",          "y",      "y",            false)]
    [InlineData("opp",    "cherryBomb+cherryBomb", "y",   "y",            false)]
    [InlineData("opp",    "R",                  "y",      "n",            false)]
    [InlineData("player", "F",                  "y",      "n",            false)]
    public void The_side_to_move_may_use_its_own_powers_and_the_markers_follow_the_turn(string side, string token, string touchable, string powerAndTouchable, bool marker)
    {
        using var host = TestGame.Versus(out var game, side);
        game.ViewController2.vsTurno = side;
        // Runs before the piece exists, so the marker the token asks for is still untouched when
        // versusPowers() is called.
        game.PowerOwnership.MarkersToTurn();
        var piece = BoardText.Place(game, 3, 5, token);

        Assert.Equal(touchable, game.SenraFunc.isPowerTouchable(piece));
        Assert.Equal(powerAndTouchable, game.SenraFunc.isA_PowerAndTouchable(piece));
        game.SenraFunc.versusPowers();
        // A piece with fewer than three children has no marker and counts as hidden. Asking the
        // count first keeps GetChild(2) off a child that is not there.
        Assert.Equal(marker, piece.ChildCount > 2 && piece.GetChild(2).ActiveSelf);
        Assert.Equal("y", game.SenraFunc.vsPowersDone);
        Assert.Contains(game.Log.Recent, l => l.Contains("versusPowers() Done    vsTurno: " + side));
    }

    [Theory]
    [InlineData("R+striped@O")]
    [InlineData("R+potion@P")]
    [InlineData("Y+stripedV@O")]
    public void Outside_versus_every_power_is_usable_and_a_plain_fruit_is_no_power(string token)
    {
        using var host = TestGame.Create(out var game);
        // The turn is the player's while two of the tokens belong to the opponent, so three
        // answers of "y" show that ownership is not considered here.
        game.ViewController2.vsTurno = "player";
        var power = BoardText.Place(game, 0, 0, token);
        var fruit = BoardText.Place(game, 0, 1, "R");
        Assert.Equal(("y", "y", "y"), (game.SenraFunc.isItemPowerVs(0, 0), game.SenraFunc.isPowerTouchable(power), game.SenraFunc.isA_PowerAndTouchable(power)));
        Assert.Equal(("n", "n"), (game.SenraFunc.isItemPowerVs(0, 1), game.SenraFunc.isA_PowerAndTouchable(fruit)));
    }

    [Fact]
    public void A_power_off_the_layout_keeps_its_marker()
    {
        using var host = TestGame.Versus(out var game, "player");
        game.ViewController2.vsTurno = "player";
        var piece = BoardText.Place(game, 2, 2, "R+potion@P!");
        // On the layout this marker would go off, since the player moves and owns the power.
        // Taking the cell out of the layout after placing the piece makes versusPowers() pass it
        // by.
        game.Utilities.tilesyn[2, 2] = "n";
        game.SenraFunc.versusPowers();
        Assert.True(piece.GetChild(2).ActiveSelf);
    }
}
