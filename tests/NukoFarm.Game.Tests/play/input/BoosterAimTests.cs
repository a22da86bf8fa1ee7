/*
 * Taps cells with an armed booster on small boards written as text, then checks the pieces, the
 * remaining count and the touch state. Armed loads a board, stocks one booster and arms it before
 * the test touches a cell. Where the effect has to play out, the test runs the board until it
 * opens again and only then looks at the result. Count and Key map the booster under test to its
 * counter and its settings key, so one test body can serve several boosters.
 */
using NukoFarm.Game.Economy;
namespace NukoFarm.Game.Tests.Play.Input;

/// <summary>Aiming the three boosters: what a tap takes, what it refuses, what it spends and what it leaves alone.</summary>
public class BoosterAimTests
{
    /// <summary>
    /// Five rows of five with no three equal letters side by side in a row or column, so no line
    /// stands before the booster acts. The cell (2, 2) that the tests tap is the centre.
    /// </summary>
    private const string Board = "R G B Y P / G B R P Y / B R G Y P / Y P B R G / P Y R G B";

    public enum Booster { ChocolateApple, QVToken, CherryBomb }

    /// <summary>
    /// Returns a board the caller must dispose. The zeroing comes before the switch, so it cannot
    /// wipe the count set there, and the aim is readied last, once a booster is stocked and armed.
    /// </summary>
    private static InputBoard Armed(Booster booster, int count, string board = Board)
    {
        var b = InputBoard.Load(board);
        var vc = b.VC;
        vc.Game.Counters.SetStocks(0, 0, 0);
        switch (booster)
        {
            case Booster.ChocolateApple: vc.Game.Counters.SetBoosters(BoosterKind.ChocolateApple, count); vc.Game.BoosterUse.Arm(BoosterKind.ChocolateApple); break;
            case Booster.QVToken: vc.Game.Counters.SetBoosters(BoosterKind.QVToken, count); vc.Game.BoosterUse.Arm(BoosterKind.QVToken); break;
            default: vc.Game.Counters.SetBoosters(BoosterKind.CherryBomb, count); vc.Game.BoosterUse.Arm(BoosterKind.CherryBomb); break;
        }
        vc.Game.TouchInput.ReadyBoosterAim();
        return b;
    }

    private static int Count(InputBoard b, Booster booster) => booster switch
    {
        Booster.ChocolateApple => b.VC.gavels,
        Booster.QVToken => b.VC.FichaQV,
        _ => b.VC.cherries,
    };

    private static string Key(Booster booster) => booster switch
    {
        Booster.ChocolateApple => "gavels",
        Booster.QVToken => "FichaQV",
        _ => "cherries",
    };

    [Theory]
    [InlineData(Booster.ChocolateApple)]
    [InlineData(Booster.QVToken)]
    [InlineData(Booster.CherryBomb)]
    public void A_tap_on_a_fruit_spends_one_booster_stores_the_count_and_spends_no_move(Booster booster)
    {
        using var b = Armed(booster, 2);
        int moves = b.VC.movesLeft;
        // Kept by reference because a refill may put a piece of the same colour in this cell; only
        // identity shows that the tapped one has gone.
        var target = b.At(2, 2)!;
        // A flag left standing by an earlier move must not be spent by the booster.
        b.VC2.Game.MoveResolution.OweMove();

        b.Tap(2, 2);
        Assert.Equal(TouchState.Animating, b.VC.state);
        Assert.Equal((2, 2), (b.VC.QvFichaFromPanelRow, b.VC.QvFichaFromPanelColumn));
        Assert.True(b.RunUntilOpen());

        Assert.Equal(1, Count(b, booster));
        Assert.Equal(1, b.Game.Settings.GetInt(Key(booster)));
        Assert.Equal(moves, b.VC.movesLeft);
        Assert.Equal(HammerState.sleep, b.VC.Hstate);
        // Walks a nine by nine grid: i = 20 gives row 2, column 2. The whole grid is searched, so
        // a piece that merely fell elsewhere would fail the test.
        Assert.DoesNotContain(target, Enumerable.Range(0, 81).Select(i => b.At(i / 9, i % 9)));
    }

    [Fact]
    public void The_cherry_bomb_booster_clears_the_5_by_5_square_around_its_cell()
    {
        using var b = Armed(Booster.CherryBomb, 1, "R G B Y P R G / G B R P Y G B / B R G Y P B R / Y P B R G Y P / P Y R G B P Y / G R Y B R G B / B G P Y G R P");
        // Purple and green are not among the level's five colours, so no refill brings these objects back.
        var inside = new List<Platform.Scene.SceneObject>();
        // Two cells each way from the tapped (3, 3) gives rows and columns 1 to 5, which hold nine
        // P and G letters on this board.
        for (int r = 1; r <= 5; r++)
            for (int c = 1; c <= 5; c++)
                if (b.Colour(r, c) is "bean_purple" or "bean_green") inside.Add(b.At(r, c)!);
        // Assert.All passes on an empty list, so without this check the test could succeed having
        // compared nothing.
        Assert.NotEmpty(inside);

        b.Tap(3, 3);
        Assert.True(b.RunUntilOpen());

        var onBoard = Enumerable.Range(0, 81).Select(i => b.At(i / 9, i % 9)).ToList();
        Assert.All(inside, p => Assert.DoesNotContain(p, onBoard));
    }

    [Theory]
    [InlineData("Pot2")]
    [InlineData("Block+static")]
    [InlineData("L")]
    public void A_pot_a_block_or_a_bug_is_refused_with_the_sound_and_spends_nothing(string token)
    {
        using var b = Armed(Booster.CherryBomb, 2);
        b.Place(2, 2, token);
        b.Host.RunFrames(1);

        b.Tap(2, 2);

        Assert.Equal(2, b.VC.cherries);
        Assert.Equal(TouchState.None, b.VC.state);
        Assert.Equal(1, b.DontTouchPlays);
        // The refused tap leaves the booster aimed, so another cell can still be chosen.
        Assert.Equal(HammerState.Ready, b.VC.Hstate);
    }

    [Fact]
    public void A_booster_whose_count_is_0_ignores_every_tap()
    {
        using var b = Armed(Booster.QVToken, 0);

        b.Tap(2, 2);

        Assert.Equal(TouchState.None, b.VC.state);
        Assert.Equal(0, b.VC.FichaQV);
    }

    [Theory]
    [InlineData(Booster.ChocolateApple, "none", false)]
    [InlineData(Booster.ChocolateApple, "sugar1", true)]
    [InlineData(Booster.QVToken, "none", true)]
    public void An_empty_cell_takes_an_invisible_white_fruit_for_the_booster_the_apple_only_over_a_floor(Booster booster, string floor, bool planted)
    {
        using var b = Armed(booster, 1);
        // The object is destroyed and its grid entry cleared as well, since a reference left in
        // the array would keep the cell from reading as empty.
        b.Board[2, 2]!.Destroy();
        b.Board[2, 2] = null;
        b.Game.Utilities.sugarKind[2, 2] = floor;
        b.Host.RunFrames(1);

        b.Press(2, 2);

        Assert.Equal(planted ? TouchState.Animating : TouchState.None, b.VC.state);
        // The single booster goes from 1 to 0 only when a fruit is planted; the apple over "none"
        // keeps its 1.
        Assert.Equal(planted ? 0 : 1, Count(b, booster));
        if (!planted) return;
        var fruit = b.At(2, 2)!;
        Assert.Equal("bean_white", fruit.GetComponent<Shape>()!.Color);
        Assert.Equal(0f, fruit.GetComponent<Platform.Scene.Sprite>()!.Alpha);
    }

    [Fact]
    public void A_tap_outside_the_board_keeps_the_booster_armed()
    {
        using var b = Armed(Booster.ChocolateApple, 1);

        b.Host.TapWorld(new System.Numerics.Vector2(2.6f, 6f));

        Assert.Equal(1, b.VC.gavels);
        Assert.Equal(HammerState.Ready, b.VC.Hstate);
    }
}
