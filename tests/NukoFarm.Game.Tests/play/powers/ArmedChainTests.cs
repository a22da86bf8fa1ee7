/*
 * Tests which armed piece the chain pass fires, what it lists and flags, and which colour an armed
 * joker clears. Most tests load a small board from text, call GetMatchesFruitActivated or
 * ArmedJokerColour directly and read the flags left on the board. Since each call fires one piece
 * and leaves the others armed, a chain needs repeated calls; the in-play test runs the game's own
 * routines to see that happen over several steps. JokerColours holds the colour cleared last,
 * which the next choice must avoid, so tests set it to force a result.
 */
using NukoFarm.Testing;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>The chain pass: which armed piece fires first, what it sets, and the armed joker's colour.</summary>
public class ArmedChainTests
{
    /// <summary>
    /// Row 0 is the last row of the text. In the third board the mower at 0,1 goes before the
    /// striped fruit at 1,0 because it is lower. In the last one the two armed pieces in row 0 do
    /// not fire, so the striped fruit above them does.
    /// </summary>
    [Theory]
    // board top row first; the cell that must fire
    [InlineData("B R+striped:y / W firecracker+firecracker:y", 0, 1)]
    [InlineData("R+striped:y firecracker+firecracker:y", 0, 0)]
    [InlineData("R+striped:y B / W HzMowerReady14", 0, 1)]
    [InlineData("R+striped:y B / W 2Jokers+2Jokers", 0, 1)]
    [InlineData("R+striped:y B / L:y Block+static:y", 1, 0)]
    public void The_lowest_then_leftmost_firing_piece_goes_off_alone(string board, int row, int column)
    {
        using var b = PowerBoard.Load(board);
        var fired = b.At(row, column);
        // Every other armed piece, told apart by reference because equal pieces may stand on the
        // board.
        var waiting = GravityPieces(b).Where(p => !ReferenceEquals(p, fired) && p.GetComponent<Shape>()!.Activated == "y").ToList();
        var info = b.Board.GetMatchesFruitActivated();
        Assert.Same(fired, info.MatchedCandy.First());
        // Without this, the two checks over all waiting pieces would pass on an empty list.
        Assert.NotEmpty(waiting);
        Assert.All(waiting, p => Assert.DoesNotContain(p, info.MatchedCandy));
        // They must stay armed, or the next call would find nothing to go on with.
        Assert.All(waiting, p => Assert.Equal("y", p.GetComponent<Shape>()!.Activated));
    }

    private static IEnumerable<Platform.Scene.SceneObject> GravityPieces(PowerBoard b) =>
        Play.Gravity.GravityBoard.Pieces(b.Game).Select(t => t.Item3);

    [Fact]
    public void A_call_with_nothing_to_fire_still_resets_markers_candidates_and_lists()
    {
        // Two pieces are armed but of kinds that do not fire, and the striped fruit is not armed,
        // so the pass finds nothing.
        using var b = PowerBoard.Load("R B W / L:y Block+static:y R+striped");
        var u = b.Game.Utilities;
        // The state is dirtied first, so that the values read after the call can only come from
        // its reset.
        b.Board.createHorzStripedRow[0] = "y";
        b.Board.PrePotionH1 = "1,1";
        u.matchesHorz.Add(b.At(0, 0)!);
        u.matchesDiagLft.Add(b.At(0, 0)!);
        u.mowerPassed[3, 3] = "y";

        Assert.Empty(b.Board.GetMatchesFruitActivated().MatchedCandy);
        Assert.Equal("n", b.Board.createHorzStripedRow[0]);
        Assert.Equal("9,9", b.Board.PrePotionH1);
        Assert.Empty(u.matchesHorz);
        Assert.Empty(u.matchesDiagLft);
        Assert.Equal("n", u.mowerPassed[3, 3]);
        Assert.True(b.Board.isVt_DetonatorDone);
    }

    [Theory]
    [InlineData("Miel100", 21)]
    [InlineData("Miel75", 11)]
    [InlineData("Miel25", 6)]
    [InlineData("Miel00", 0)]
    public void A_honey_jar_fires_alone_and_spreads_by_its_stage_an_empty_one_nothing(string stage, int tiles)
    {
        using var b = PowerBoard.Load($"{stage}+hjar:y B");
        // Starts from 21, so the smaller amounts, and the 0 of the empty jar above all, must have
        // been written by this call.
        b.Game.PowerSearches.LastJarSpreads(21);
        // The counters are compared with their values before the call, as the jar adds one to each
        // instead of setting them.
        int owed = b.Board.MielsToAdd, indicator = b.Board.HoneyJarExplotoIndicator;
        var info = b.Board.GetMatchesFruitActivated();
        Assert.Single(info.MatchedCandy);
        Assert.Equal(tiles, b.Board.amountOfMiels);
        Assert.Equal((owed + 1, indicator + 1), (b.Board.MielsToAdd, b.Board.HoneyJarExplotoIndicator));
        Assert.Equal(("n", "y"), (b.ShapeAt(0, 0).Activated, b.Board.isPowerinFinalChain));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Offline_an_armed_joker_clears_only_colours_in_play_never_the_last_one(int colours)
    {
        using var b = PowerBoard.Load("B");
        b.VC.numberFruits = colours;
        // The first so many colours of a fixed order: with 4 these are blue, white, orange and
        // yellow.
        var inPlay = new[] { "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red", "bean_purple", "bean_green" }.Take(colours).ToHashSet();
        var seen = new HashSet<string>();
        string last = "";
        // Enough draws for each colour to turn up, which the final comparison of the sets
        // requires. The empty start value lets the first draw be any colour.
        for (int i = 0; i < 300; i++)
        {
            var colour = b.Board.ArmedJokerColour();
            Assert.Contains(colour, inPlay);
            Assert.NotEqual(last, colour);
            Assert.Equal(colour, b.Board.lastColorJoker);
            seen.Add(colour);
            last = colour;
        }
        Assert.Equal(inPlay, seen);
    }

    [Fact]
    public void Online_the_joker_follows_the_rotation_and_the_counter_wraps_at_twenty()
    {
        using var b = PowerBoard.Load("B");
        b.Game.Utilities.vsMode = "online";
        b.VC.numberFruits = 5;
        // Eight calls with five colours go once round and three into the next round, so the repeat
        // after red is covered. ToArray makes the calls at once, before the colour count changes
        // below.
        var five = Enumerable.Range(0, 8).Select(_ => b.Board.ArmedJokerColour()).ToArray();
        Assert.Equal(new[] { "bean_yellow", "bean_orange", "bean_blue", "bean_white", "bean_red", "bean_yellow", "bean_orange", "bean_blue" }, five);

        b.VC.numberFruits = 7;
        // The call at 19 still gives a colour and then sets the counter to 0, not 20, so the next
        // call starts again at yellow.
        b.Game.JokerColours.KeepRotationAt(19);
        Assert.Equal("bean_purple", b.Board.ArmedJokerColour());
        Assert.Equal(0, b.Board.jokerActvOnline);
        Assert.Equal("bean_yellow", b.Board.ArmedJokerColour());
    }

    [Fact]
    public void An_armed_joker_lists_a_power_of_its_colour_armed_and_raises_the_joker_flag_for_it()
    {
        // Two colours in play and blue cleared last: the joker must clear white.
        using var b = PowerBoard.Load("B box1:b / Joker+Joker:y W W+striped");
        b.VC.numberFruits = 2;
        b.Game.JokerColours.RememberCleared("bean_blue");
        var striped = b.At(0, 2)!;
        var info = b.Board.GetMatchesFruitActivated();
        // The order is part of the check: the joker, the white fruit, the box standing above that
        // fruit, then the striped fruit.
        Assert.Equal(new[] { b.At(0, 0), b.At(0, 1), b.At(1, 1), striped }, info.MatchedCandy);
        Assert.Equal(("y", "y"), (striped.GetComponent<Shape>()!.Activated, b.Board.isJokerinChain));
        Assert.Equal("bean_white", b.Board.lastColorJoker);

        // Here the only white piece is the striped fruit: the joker flag still goes up, while
        // wasSunUsed stays "n".
        using var onlyPower = PowerBoard.Load("Joker+Joker:y B W+striped");
        onlyPower.VC.numberFruits = 2;
        onlyPower.Game.JokerColours.RememberCleared("bean_blue");
        onlyPower.Board.GetMatchesFruitActivated();
        Assert.Equal(("y", "n"), (onlyPower.Board.isJokerinChain, onlyPower.Board.wasSunUsed));
    }

    [Fact]
    public void While_a_power_was_just_created_the_joker_takes_nothing_of_its_colour()
    {
        using var b = PowerBoard.Load("Joker+Joker:y W W");
        b.VC.numberFruits = 2;
        b.Game.JokerColours.RememberCleared("bean_blue");
        b.Board.powerJustCreated = "y";
        // The single entry is the joker itself; both white fruits are left out although white is
        // the only colour it could choose.
        Assert.Single(b.Board.GetMatchesFruitActivated().MatchedCandy);
        Assert.Equal("n", b.Board.isJokerinChain);
    }
}

/// <summary>The chain through the real resolution on a loaded level: one power per cascade step, nothing armed at the end.</summary>
public class ArmedChainInPlayTests
{
    [Fact]
    public void An_armed_striped_fruit_arms_a_potion_in_its_row_which_fires_at_the_next_step()
    {
        using var host = new Testing.HeadlessGame(4);
        var game = LoadedLevel.Start(host, 38);
        var vc = game.ViewController;
        // Set far out of reach so that the points of the chain do not decide the level while it
        // runs.
        vc.targetScore = 1_000_000;
        vc.CreateStripedFruit(4, 2, "bean_red");
        vc.CreatePotionFruit(4, 6, "bean_blue");
        var striped = game.FruitsArray[4, 2]!;
        var potion = game.FruitsArray[4, 6]!;
        // Both pieces must first come to rest unarmed; only then can arming the striped fruit
        // alone show that it was the chain that armed the potion.
        Assert.True(host.RunUntil(() => striped.GetComponent<Shape>()!.Activated == "n" && potion.GetComponent<Shape>()!.Activated == "n", 5f));
        var s = striped.GetComponent<Shape>()!;
        // Writes the record back with its own power, colour and cell; only the armed mark changes.
        s.Assign("y", s.PowerType!, s.Color!, 4, 2, 4, 2, s.PosY);

        bool potionArmed = false;
        vc.Game.BoardGravity.NoteArmedPowerOnBoard();
        vc.Call_handleMatches();
        // A routine that was never started is null and counts as finished, like one that has
        // stopped.
        bool Settled() => vc.hm_routine is not { IsRunning: true } && vc.hmMSNM_routine is not { IsRunning: true };
        // The first frames are never taken as settled, so the routines have time to start, and the
        // upper limit ends a chain that would not stop.
        for (int frame = 0; frame < 20000 && !(Settled() && frame > 10); frame++)
        {
            host.RunFrames(1);
            // Counts only when the striped fruit has already left its cell and the potion is still
            // armed, which shows the potion waiting for a later step instead of firing along with
            // it.
            potionArmed |= potion.GetComponent<Shape>()!.Activated == "y" && !ReferenceEquals(game.FruitsArray[4, 2], striped);
        }
        Assert.True(Settled());
        Assert.True(potionArmed, "the striped fruit's row did not arm the potion");
        Assert.Contains(host.Sound.Plays, p => p.Clip == "potionMatch");
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                Assert.NotEqual("y", game.FruitsArray[r, c]?.GetComponent<Shape>()?.Activated);
    }
}

public class JokerSwapColourTests
{
    [Fact]
    public void A_swapped_joker_remembers_the_colour_it_cleared_so_the_next_armed_joker_clears_another()
    {
        using var b = PowerBoard.Load("Joker+Joker B B / W W B");
        // With blue and white alone in play, remembering white leaves blue as the only choice, so
        // the last check has one possible answer.
        b.VC.numberFruits = 2;
        b.Board.colorFruitDesplz = "bean_white";
        b.Board.GetMatches_Sun(b.At(1, 0)!);
        Assert.Equal("bean_white", b.Board.lastColorJoker);
        Assert.Equal("bean_blue", b.Board.ArmedJokerColour());
    }
}
