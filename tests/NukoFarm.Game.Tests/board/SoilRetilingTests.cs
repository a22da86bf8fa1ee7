/*
 * Checks reOrderTierra, which picks the picture of each soil piece from the soil pieces next to
 * it. The tests place pieces with BoardText, run the pass once or twice and read the sprite names
 * back with SpriteAt. They also fix what counts as soil: the Color in the piece's record decides,
 * its state does not matter, and a hole takes no part. Rows grow upward, so the neighbour above
 * (4, 4) is (5, 4).
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Board;

public class SoilRetilingTests
{
    private static string SpriteAt(NukoGame game, int row, int column) =>
        game.FruitsArray[row, column]!.GetComponent<Sprite>()!.SpriteName;

    /// <summary>
    /// The letters name the sides that have soil: A up, B right, C down, D left. Three neighbours
    /// use a pair plus a digit: AC2 is up and down with right, AC3 with left, BD2 is left and right
    /// with up, BD3 with down. All four give SQ and none gives 1.
    /// </summary>
    [Theory]
    //          up     down   right  left
    [InlineData(false, false, false, false, "Tierra1")]
    [InlineData(true,  false, false, false, "TierraA")]
    [InlineData(false, false, true,  false, "TierraB")]
    [InlineData(false, true,  false, false, "TierraC")]
    [InlineData(false, false, false, true,  "TierraD")]
    [InlineData(true,  false, true,  false, "TierraAB")]
    [InlineData(true,  true,  false, false, "TierraAC")]
    [InlineData(true,  false, false, true,  "TierraAD")]
    [InlineData(false, true,  true,  false, "TierraBC")]
    [InlineData(false, false, true,  true,  "TierraBD")]
    [InlineData(false, true,  false, true,  "TierraCD")]
    [InlineData(true,  true,  true,  false, "TierraAC2")]
    [InlineData(true,  true,  false, true,  "TierraAC3")]
    [InlineData(true,  false, true,  true,  "TierraBD2")]
    [InlineData(false, true,  true,  true,  "TierraBD3")]
    [InlineData(true,  true,  true,  true,  "TierraSQ")]
    public void Each_neighbour_pattern_has_its_picture(bool up, bool down, bool right, bool left, string expected)
    {
        using var host = TestGame.Create(out var game);
        BoardText.Place(game, 4, 4, "T");
        // A fruit stands on every neighbour that is not soil; a fruit does not join the patch.
        BoardText.Place(game, 5, 4, up ? "T" : "R");
        // The states em2 here and em0 on the left show that soil in another state still joins the
        // patch.
        BoardText.Place(game, 3, 4, down ? "T:em2" : "G");
        BoardText.Place(game, 4, 5, right ? "T" : "F");
        BoardText.Place(game, 4, 3, left ? "T:em0" : "B");

        game.SenraFunc.reOrderTierra();

        Assert.Equal(expected, SpriteAt(game, 4, 4));
    }

    [Fact]
    public void A_full_field_of_soil_is_drawn_as_one_patch()
    {
        using var host = TestGame.Create(out var game);
        BoardText.Load(game, string.Join('\n', Enumerable.Repeat("T T T T T T T T T", 9)));

        game.SenraFunc.reOrderTierra();

        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++)
            {
                bool top = r == 8, bottom = r == 0, left = c == 0, right = c == 8;
                // The corners come first because the edge arms below ignore left and right and
                // would catch them too. Cell (0, 0) is bottom and left, so it has soil only up and
                // right and expects TierraAB. On the bottom edge between the corners only the
                // lower side is open, which gives TierraBD2.
                string expected = (top, bottom, left, right) switch
                {
                    (false, true, true, false) => "TierraAB",
                    (false, true, false, true) => "TierraAD",
                    (true, false, true, false) => "TierraBC",
                    (true, false, false, true) => "TierraCD",
                    (false, true, _, _) => "TierraBD2",
                    (true, false, _, _) => "TierraBD3",
                    (_, _, true, false) => "TierraAC2",
                    (_, _, false, true) => "TierraAC3",
                    _ => "TierraSQ",
                };
                Assert.Equal(expected, SpriteAt(game, r, c));
            }
    }

    [Fact]
    public void A_piece_leaving_the_patch_stops_counting_as_soil_once_its_kind_is_cleared()
    {
        using var host = TestGame.Create(out var game);
        BoardText.Load(game, "T T");
        game.SenraFunc.reOrderTierra();
        Assert.Equal(("TierraB", "TierraD"), (SpriteAt(game, 0, 0), SpriteAt(game, 0, 1)));

        // The piece stays in its cell; only the kind in its record changes. The left piece then
        // has no soil beside it and goes from TierraB to Tierra1.
        game.FruitsArray[0, 1]!.GetComponent<Shape>()!.Color = "none";
        game.SenraFunc.reOrderTierra();

        Assert.Equal("Tierra1", SpriteAt(game, 0, 0));
    }

    [Fact]
    public void Soil_on_a_hole_is_skipped_and_joins_no_patch()
    {
        using var host = TestGame.Create(out var game);
        BoardText.Load(game, "T T");
        game.Utilities.tilesyn[0, 1] = "n";
        // A marker name that the pass would overwrite if it treated the piece on the hole as soil.
        game.FruitsArray[0, 1]!.GetComponent<Sprite>()!.SpriteName = "untouched";

        game.SenraFunc.reOrderTierra();

        Assert.Equal(("Tierra1", "untouched"), (SpriteAt(game, 0, 0), SpriteAt(game, 0, 1)));
    }

    [Fact]
    public void The_pass_changes_no_record_and_no_cell()
    {
        using var host = TestGame.Create(out var game);
        BoardText.Load(game, "T:em1 T / R T");
        var before = BoardText.Write(game);
        game.SenraFunc.reOrderTierra();
        // The board is compared as text from before and after, so a moved piece or a changed state
        // would show.
        Assert.Equal(before, BoardText.Write(game));
    }

    [Fact]
    public void Soil_without_a_sprite_is_reported_and_the_rest_still_retiled()
    {
        using var host = TestGame.Create(out var game).ExpectError("has no sprite to re-tile");
        BoardText.Load(game, "T . T");
        var bare = new SceneObject("tierra");
        // The record says soil but no Sprite is added, so the pass reaches the piece and finds
        // nothing to draw on. ExpectError above declares the message as expected for this game.
        bare.AddComponent(new Shape()).Assign("no", "none", "tierra", 0, 0, 0, 0, 0f);
        game.FruitsArray[0, 0] = bare;

        game.SenraFunc.reOrderTierra();

        Assert.Equal("Tierra1", SpriteAt(game, 0, 2));
        Assert.Contains(game.Log.Recent, line => line.StartsWith("error:") && line.Contains("no sprite"));
    }
}
