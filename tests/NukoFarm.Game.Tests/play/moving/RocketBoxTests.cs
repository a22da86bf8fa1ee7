/*
 * Follows a rocket box from placement to firing. UpdateCohetesBox is a routine that takes one hit,
 * moves the box from F3 to F2 or from F2 to ready, and adds one to fruitsClockedOutMatches.
 * IniciarCohetes then reads the target code stored for the box's cell and launches the rockets,
 * with isIceBlastDoneCohetes telling when they are finished. WithBox supplies the board for all
 * the tests, always with the box at (0, 0).
 */
using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Board.Match.MatchBoard;

namespace NukoFarm.Game.Tests.Play.Moving;

/// <summary>Rocket boxes: placed by stage, stepped up by hits that each count once, and fired at the cells of their code.</summary>
public class RocketBoxTests
{
    private static NukoGame WithBox(int template)
    {
        using var host = Load(out var game, "B W O Y / R G B O / W O Y B / . G W O");
        game.ViewController2.MakeMoverTemplates();
        game.ViewController2.add3Cohetes(0, 0, template, "n");
        return game;
    }

    /// <summary>
    /// Templates run in blocks of seven colours: the first block is ready, the second F2, the third
    /// F3. Template 20 is 14 + 6, an F3 box in green. Only the boxes still building up set
    /// cohetesInLevel to "y".
    /// </summary>
    [Theory]
    [InlineData(4, "n", "3cohetes", "bean_red", "n")]
    [InlineData(8, "F2", "none", "bean_white", "y")]
    [InlineData(20, "F3", "none", "bean_green", "y")]
    public void A_template_gives_the_box_its_colour_and_stage(int template, string activated, string power, string colour, string inLevel)
    {
        var game = WithBox(template);
        var s = game.At(0, 0).GetComponent<Shape>()!;

        Assert.Equal((activated, power, colour), (s.Activated, s.PowerType, s.Color));
        Assert.Equal(inLevel, game.Inicio.cohetesInLevel);
        Assert.Equal(0, game.ViewController.fruitsClockedOutMatches);
    }

    [Fact]
    public void An_F3_box_takes_two_hits_to_be_ready_and_each_hit_clocks_out_once()
    {
        var game = WithBox(14 + 3);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        // The step-up waits for this flag, so it is opened before the first hit.
        vc2.isOktoUpdate_Items = "y";

        game.Engine.Routines.Start(vc2, vc2.UpdateCohetesBox(0, 0, "n"));
        game.Engine.RunFor(0.5f);
        Assert.Equal(("F2", "none"), (game.At(0, 0).GetComponent<Shape>()!.Activated, game.At(0, 0).GetComponent<Shape>()!.PowerType));
        Assert.Equal(1, vc.fruitsClockedOutMatches);

        game.Engine.Routines.Start(vc2, vc2.UpdateCohetesBox(0, 0, "n"));
        game.Engine.RunFor(0.5f);
        var ready = game.At(0, 0).GetComponent<Shape>()!;
        Assert.Equal(("n", "3cohetes", "bean_yellow"), (ready.Activated, ready.PowerType, ready.Color));
        Assert.Equal(2, vc.fruitsClockedOutMatches);

        // A hit on a box that is no longer building up still counts its one clock-out.
        game.Engine.Routines.Start(vc2, vc2.UpdateCohetesBox(0, 0, "n"));
        game.Engine.RunFor(0.5f);
        Assert.Equal(3, vc.fruitsClockedOutMatches);
        Assert.Equal("3cohetes", game.At(0, 0).GetComponent<Shape>()!.PowerType);
    }

    [Fact]
    public void A_joker_in_the_chain_holds_the_step_up_until_its_bolts_have_struck()
    {
        // Template 7 is an F2 box, one hit away from ready.
        var game = WithBox(7);
        var vc2 = game.ViewController2;
        game.FruitsArray.isJokerinChain = "y";
        vc2.isOktoUpdate_Items = "n";

        game.Engine.Routines.Start(vc2, vc2.UpdateCohetesBox(0, 0, "n"));
        game.Engine.RunFor(1f);
        Assert.Equal("F2", game.At(0, 0).GetComponent<Shape>()!.Activated);

        // Opening the flag is enough. The routine started above was still waiting and now finishes
        // the same hit, with no second start.
        vc2.isOktoUpdate_Items = "y";
        game.Engine.RunFor(0.5f);
        Assert.Equal("3cohetes", game.At(0, 0).GetComponent<Shape>()!.PowerType);
    }

    /// <summary>
    /// Code "459999" names one real target, (4, 5), and the nines launch nothing. The five-digit
    /// code is too short to hold three pairs and is treated like one without targets, so the box is
    /// done at once.
    /// </summary>
    [Theory]
    [InlineData("999999", 0, "y")]
    [InlineData("459999", 1, "n")]
    [InlineData("112233", 3, "n")]
    [InlineData("12345", 0, "y")]
    public void A_box_fires_one_rocket_for_each_target_of_its_code(string code, int rockets, string doneAtOnce)
    {
        var game = WithBox(0);
        var vc2 = game.ViewController2;
        var box = game.At(0, 0);
        game.Utilities.coheteTargets[0, 0] = code;
        game.Utilities.isCoheteEnd[0, 0] = "y";
        // Starts at "y" so that a later "n" can only come from the firing itself.
        vc2.isIceBlastDoneCohetes = "y";
        // Rockets already being destroyed are skipped, so the count reflects those still in play
        // each time it is called.
        int Rockets() => game.Engine.Scenes.Active.AllObjects().Count(o => o.Name == "rocket(Clone)" && !o.IsDestroying);

        vc2.IniciarCohetes(box);

        Assert.Equal(rockets, Rockets());
        Assert.Equal(doneAtOnce, vc2.isIceBlastDoneCohetes);
        // Firing clears both the code and the cell's mark, even when no rocket leaves.
        Assert.Equal(("n", "n"), (game.Utilities.coheteTargets[0, 0], game.Utilities.isCoheteEnd[0, 0]));
        Assert.Equal(rockets > 0 ? "Sprites/bean_blueF0" : "CajaBlue1", box.GetComponent<NukoFarm.Platform.Scene.Sprite>()!.SpriteName);
        if (rockets == 0) return;
        // The flag must still be "n" after 1.2 seconds and "y" after 3 seconds in total, when the
        // rockets have gone too.
        game.Engine.RunFor(1.2f);
        Assert.Equal("n", vc2.isIceBlastDoneCohetes);
        game.Engine.RunFor(1.8f);
        Assert.Equal("y", vc2.isIceBlastDoneCohetes);
        Assert.Equal(0, Rockets());
    }
}
