/*
 * Checks how a piece leaves the board through DestroyRegOrFruitPool, and which stray blue fruits
 * BlueBerryOutOfBoard hides. Board fills a fresh game from a text, a test then removes a piece or
 * first spoils its recorded cell, and the result is read without running a frame. A removed piece
 * is either parked in its pool for reuse or marked for destruction, and its record must agree with
 * the board for its cell to be cleared.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Testing;
using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Board;

public class RemovalTests
{
    /// <summary>
    /// The pools are set up before the text is loaded, because the tests expect loaded pieces to go
    /// back into them. The caller disposes of the host.
    /// </summary>
    private static HeadlessGame Board(out NukoGame game, string text)
    {
        var host = TestGame.Create(out game);
        game.ViewController2.InitializePools();
        BoardText.Load(game, text);
        return host;
    }

    /// <summary>
    /// "parked" means back in the pool with the selector left showing; "parked 3D" is the same with
    /// the selector hidden. The marks after the kind count as well: "R" is parked but "R:r" is
    /// destroyed, and "R+striped" is parked but "R+striped@O" is destroyed.
    /// </summary>
    [Theory]
    [InlineData("R", "parked")]
    [InlineData("F", "parked")]
    [InlineData("JokerRainbow+Joker", "parked")]
    [InlineData("firecracker+firecracker", "parked")]
    [InlineData("R+striped", "parked 3D")]
    [InlineData("B+stripedV", "destroyed")]
    [InlineData("R+potion", "destroyed")]
    [InlineData("VerdeTrebol+trebol", "parked 3D")]
    [InlineData("cherryBomb+cherryBomb", "parked 3D")]
    [InlineData("QVFicha+tiger", "parked 3D")]
    [InlineData("JokerRainbow+Joker@P", "destroyed")]
    [InlineData("R+striped@O", "destroyed")]
    [InlineData("R:r", "destroyed")]
    [InlineData("Chocolate", "destroyed")]
    [InlineData("diamond", "destroyed")]
    [InlineData("T", "destroyed")]
    [InlineData("box1:b", "destroyed")]
    public void Removal_parks_pooled_kinds_and_destroys_every_other_piece_and_the_cell_reads_empty_at_once(string token, string outcome)
    {
        using var host = Board(out var game, token);
        var vc = game.ViewController;
        var selector = game.Engine.Scenes.Active.CreateObject("selector");
        vc.Game.TouchInput.UseSelector(selector);
        var piece = game.FruitsArray[0, 0]!;

        game.ViewController2.DestroyRegOrFruitPool(piece);

        // Holds for both outcomes, so it is checked before they part.
        Assert.Null(game.FruitsArray[0, 0]);
        if (outcome == "destroyed")
        {
            // No frame has run, so the piece is only marked for destruction at this point.
            Assert.True(piece.IsDestroying);
            return;
        }
        Assert.False(piece.IsDestroying);
        Assert.False(piece.ActiveSelf);
        Assert.Equal(game.ViewController2.PoolParkPosition, piece.Transform.Position);
        Assert.Equal(new Vector3(1f, 1f, 0f), piece.Transform.LocalScale);
        Assert.False(piece.GetComponent<PooledCopy>()!.InUse);
        // An equality and not an implication: the selector must be hidden for the 3D kinds and
        // must stay for the plain ones.
        Assert.Equal(outcome == "parked 3D", !selector.ActiveSelf);
        if (outcome == "parked" && piece.ChildCount > 0) Assert.False(piece.GetChild(0).ActiveSelf);
    }

    [Fact]
    public void A_piece_whose_record_names_a_cell_holding_another_piece_is_put_away_and_the_other_piece_stays()
    {
        using var host = Board(out var game, "R B");
        var stale = game.FruitsArray[0, 0]!;
        var standing = game.FruitsArray[0, 1]!;
        // The red piece stands in column 0 but now claims column 1, where the blue one stands.
        stale.GetComponent<Shape>()!.Column = 1;

        game.ViewController2.DestroyRegOrFruitPool(stale);

        Assert.Same(standing, game.FruitsArray[0, 1]);
        Assert.True(standing.ActiveSelf);
        Assert.False(stale.ActiveSelf);
        // Taking a red piece from the pool yields this very one, which proves it was handed back
        // and not merely hidden.
        Assert.Same(stale, game.ViewController2.PoolOutRed());
    }

    /// <summary>
    /// Differs from the test above only in what the named cell holds: another piece there gets the
    /// stale one put away, an empty cell means nothing is done.
    /// </summary>
    [Fact]
    public void A_piece_whose_record_names_an_empty_cell_is_left_as_it_is()
    {
        using var host = Board(out var game, "R .");
        var piece = game.FruitsArray[0, 0]!;
        piece.GetComponent<Shape>()!.Column = 1;

        game.ViewController2.DestroyRegOrFruitPool(piece);

        Assert.True(piece.ActiveSelf);
        Assert.False(piece.IsDestroying);
    }

    [Fact]
    public void A_removed_soil_piece_counts_as_no_soil_when_its_neighbours_are_tiled_again()
    {
        using var host = Board(out var game, "T T");
        game.ItemRemoval.NoteSoilOnBoard();
        var gone = game.FruitsArray[0, 0]!;

        game.ViewController2.DestroyRegOrFruitPool(gone);

        // The object still exists in this frame, so its colour has to change at once for a
        // neighbour that reads it to see no soil.
        Assert.Equal("none", gone.GetComponent<Shape>()!.Color);
        Assert.True(gone.IsDestroying);
    }

    /// <summary>
    /// The lower limit is included and the upper one is not: 0.3 below the first row is kept, 0.3
    /// above the last row is hidden.
    /// </summary>
    [Theory]
    [InlineData(-0.3f, true)]
    [InlineData(-0.31f, false)]
    [InlineData(0.29f, true)]
    [InlineData(0.3f, false)]
    public void The_level_load_repair_hides_blue_fruits_outside_the_board_rows(float offset, bool kept)
    {
        using var host = Board(out var game, "R");
        var vc = game.ViewController;
        // Rows 0.7 apart from 1 put row 8 at 6.6, so a fruit at 0.7 or 6.89 stays and one at 0.69
        // or 6.9 goes.
        for (int r = 0; r < Constants.Rows; r++) vc.yPosFruits[r] = 1f + r * 0.7f;
        var blue = game.ViewController2.PoolOutBlue()!;
        blue.SetActive(true);
        // The sign of the offset picks the edge: negative ones are measured from row 0, the others
        // from row 8.
        float y = offset < 0 ? vc.yPosFruits[0] + offset : vc.yPosFruits[8] + offset;
        blue.Transform.Position = new Vector3(0f, y, 0f);

        game.ViewController2.BlueBerryOutOfBoard();

        Assert.Equal(kept, blue.ActiveSelf);
    }
}
