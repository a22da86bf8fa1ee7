/*
 * Exercises mowers on a small loaded board, from placement through charging to the length of their
 * run. WithMower builds the game used by the placement and charging tests, while the run test lays
 * out its own row. Charging is a routine on ViewController2 that waits on the oktoUpdateMower flag
 * and reports its end by setting mowerUpdated to "y", so the tests set both flags, start the
 * routine and let the engine run before asserting.
 */
using NukoFarm.Game.Play.Moving;
using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Board.Match.MatchBoard;

namespace NukoFarm.Game.Tests.Play.Moving;

/// <summary>Mowers: placed from their template table, charged by the fruits of their colour, freed and ready at stage 14.</summary>
public class MowerTests
{
    /// <summary>
    /// The templates must be made before addMower can place one. SetMowerPresent records the cell
    /// as a row and column pair, so the default cell reads "03" in the slot of the mower's colour.
    /// </summary>
    private static NukoGame WithMower(int template, int row = 0, int column = 3)
    {
        using var host = Load(out var game, "R R R");
        game.ViewController2.MakeMoverTemplates();
        game.Inicio.SetMowerPresent(template, row, column);
        game.ViewController2.addMower(row, column, template);
        return game;
    }

    /// <summary>
    /// Templates come in blocks of seven colours, one block for each direction. Template 16 is 2 *
    /// 7 + 2, so it lies in the third block, RighToL, with colour index 2, orange.
    /// </summary>
    [Theory]
    [InlineData(0, "HzBlue_mower00", "LeftToR")]
    [InlineData(11, "VtRed_mower00", "DownToUp")]
    [InlineData(16, "HzOrange_mower00", "RighToL")]
    [InlineData(27, "VtGreen_mower00", "UpToDown")]
    public void A_template_gives_the_mower_its_colour_direction_and_hidden_stages(int template, string colour, string direction)
    {
        var game = WithMower(template);
        var mower = game.At(0, 3);
        var s = mower.GetComponent<Shape>()!;

        Assert.Equal(("mower", "none", colour), (s.Activated, s.PowerType, s.Color));
        Assert.Equal(direction, game.Utilities.mowerDireccion[0, 3]);
        Assert.All(Enumerable.Range(0, ViewController2.MowerStageImages), i => Assert.False(mower.GetChild(i).ActiveSelf));
        Assert.Equal(template % 7, mower.GetComponent<MowerColour>()!.Index);
    }

    /// <summary>
    /// The cases sit on both sides of each threshold: up to 3 fruits give one step, 4 and 5 give
    /// two, 6 to 21 give three, and 22 or more give four. Even zero fruits give one step.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(21, 3)]
    [InlineData(22, 4)]
    [InlineData(80, 4)]
    public void A_charge_adds_stages_by_the_fruits_collected(int collected, int steps)
    {
        Assert.Equal(steps, ViewController2.MowerSteps(collected));
    }

    /// <summary>
    /// Template 4 is red, so redMowerCount sets the steps. Stage 00 with 5 reds gains two and ends
    /// at 02, with stage image 1 lit, one below the stage number. Stage 12 with 4 reds reaches 14,
    /// where the name changes to the ready one and the slot goes back to "99"; image -1 marks that
    /// case.
    /// </summary>
    [Theory]
    [InlineData("00", 3, "HzRed_mower01", 0)]
    [InlineData("00", 5, "HzRed_mower02", 1)]
    [InlineData("00", 6, "HzRed_mower03", 2)]
    [InlineData("00", 22, "HzRed_mower04", 3)]
    [InlineData("12", 4, "HzMowerReady14", -1)]
    public void A_charge_steps_the_mower_up_and_a_full_one_becomes_ready_and_frees_its_slot(string stage, int reds, string after, int image)
    {
        var game = WithMower(4);
        var vc2 = game.ViewController2;
        var mower = game.At(0, 3);
        mower.GetComponent<Shape>()!.Color = "HzRed_mower" + stage;
        vc2.redMowerCount = reds;
        vc2.oktoUpdateMower = "y";
        game.ViewController.mowerUpdated = "n";

        game.Engine.Routines.Start(vc2, vc2.UpdateMower(0, 3));
        game.Engine.RunFor(1.2f);

        Assert.Equal(after, mower.GetComponent<Shape>()!.Color);
        Assert.Equal("y", game.ViewController.mowerUpdated);
        if (image >= 0) Assert.True(mower.GetChild(image).ActiveSelf);
        Assert.Equal(image < 0 ? "99" : "03", game.Inicio.redMowerPresent);
    }

    /// <summary>
    /// In one case the routine is already waiting on a closed flag when the mower vanishes, in the
    /// other the cell is empty before it starts. Both must still set mowerUpdated, the first
    /// without the flag ever opening.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_charge_whose_mower_is_gone_ends_and_never_holds_the_settle_check(bool goneBeforeTheFlightLands)
    {
        var game = WithMower(4);
        var vc2 = game.ViewController2;
        vc2.oktoUpdateMower = goneBeforeTheFlightLands ? "n" : "y";
        game.ViewController.mowerUpdated = "n";
        if (!goneBeforeTheFlightLands) game.FruitsArray[0, 3] = null;

        game.Engine.Routines.Start(vc2, vc2.UpdateMower(0, 3));
        if (goneBeforeTheFlightLands) game.FruitsArray[0, 3] = null;
        game.Engine.RunFor(0.2f);

        Assert.Equal("y", game.ViewController.mowerUpdated);
    }

    [Theory]
    [InlineData("Right", 0, 0, 4)]
    [InlineData("Left", 0, 2, 1)]
    [InlineData("Right", 0, 4, 0)]
    [InlineData("Up", 0, 0, 0)]
    public void The_run_lasts_up_to_the_farthest_piece_it_clears(string orientation, int row, int column, int reach)
    {
        // Once the cells below are changed, row 0 holds G at column 1, B at 3, Y at 4 and mowers
        // at 2 and 6. Going right from column 0 the reach is 4, the distance to Y, since the mower
        // at 6 does not extend it. From column 4 that mower is the one named piece ahead, so the
        // reach is 0.
        using var host = Load(out var game, "R . HzRed_mower03:mower B . . . . .");
        game.FruitsArray[0, 8] = null;
        game.FruitsArray[0, 0] = null;
        BoardText.Place(game, 0, 1, "G");
        BoardText.Place(game, 0, 4, "Y");
        BoardText.Place(game, 0, 6, "HzBlue_mower00:mower");

        Assert.Equal(reach, game.ViewController2.MowerReach(row, column, orientation));
    }
}
