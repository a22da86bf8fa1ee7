/*
 * Calls the makers that put a power or a cube on the board without a match, and checks where it
 * lands, who owns it and what goes with it. Gifts and help bombs choose their own cell, so those
 * tests use boards where the allowed cells are known; the other makers are given a cell. Refusals
 * are shown by an unchanged number of powers. Versus tests also check sounds, basket count and
 * animation, and the rescue bomb's message to the other device is read from the host log.
 */
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>Powers put on the board for other reasons than a match: praise gifts, versus set-up powers, the rescue bomb, the three-moves cube.</summary>
public class ExtraPowerTests
{
    /// <summary>
    /// Counts pieces whose PowerType is neither null nor "none"; empty cells and pieces without a
    /// Shape fall out through the null checks.
    /// </summary>
    private static int Powers(PowerBoard b) => b.Board.frutas.Cast<SceneObject?>().Count(p => p?.GetComponent<Shape>()?.PowerType is { } t && t != "none");

    [Theory]
    [InlineData("Joker")]
    [InlineData("trebol")]
    [InlineData("firecracker")]
    public void A_praise_gift_stands_on_a_fruit_that_may_become_a_power(string power)
    {
        using var b = PowerBoard.Load("R G B R G B R G B / G B R G B R G B R / B R G B R G B R G / R G B R G B R G B");
        Gift(b, power);
        // Single also fails on a second piece of this kind, so the gift must make exactly one.
        var made = b.Board.frutas.Cast<SceneObject?>().Single(p => p?.GetComponent<Shape>()?.PowerType == power)!;
        Assert.Equal("naciendo", made.GetComponent<Shape>()!.Activated);
    }

    private static void Gift(PowerBoard b, string power)
    {
        switch (power)
        {
            case "Joker": b.VC.CreateJokerRainbowFromBeautiful(); break;
            case "trebol": b.VC.CreateTrebolFromBeautiful(); break;
            default: b.VC.CreateFirecrackerFromBeautiful(); break;
        }
    }

    [Theory]
    [InlineData("Joker", "points", "none", "n")]
    [InlineData("trebol", "points", "none", "n")]
    [InlineData("Joker", "points", "none", "y")]
    [InlineData("firecracker", "versus", "online", "n")]
    public void A_gift_gives_up_on_a_board_where_no_fruit_may_take_it_after_a_joker_fired_and_online(string power, string style, string mode, string sunUsed)
    {
        // Only locked fruits, baskets and powers where the joker-fired case has fruits to stand on.
        string text = sunUsed == "y" || mode == "online" ? "R G B / G B R" : "R:L2 G:C1 B+striped / G:L1 B:m R+potion";
        // The two boards separate the reasons for refusing. The crowded one has no cell to offer,
        // while the plain one has six free fruits, so there only the fired joker or the online
        // mode can stop the gift. The crowded board already holds two powers, which is why the
        // count is compared before and after.
        using var b = PowerBoard.Load(text, targetStyle: style);
        b.Game.SenraFunc.vsMode = mode;
        b.Board.wasSunUsed = sunUsed;
        int before = Powers(b);

        Gift(b, power);

        Assert.Equal(before, Powers(b));
    }

    [Theory]
    [InlineData("player", false)]
    [InlineData("opp", true)]
    public void A_versus_set_up_power_shows_the_not_yours_marker_for_the_opponent_only(string owner, bool marker)
    {
        using var b = PowerBoard.Load("R G B", targetStyle: "versus");
        b.VC.CreatePowerVs(0, 1, owner, owner == "opp" ? 14 : 13, "tiger", "QVFicha");

        var token = b.At(0, 1)!;
        Assert.Equal(("tiger", "QVFicha"), (b.ShapeAt(0, 1).PowerType, b.ShapeAt(0, 1).Color));
        // Child 2 of the token is the marker, so reordering the children of either template breaks
        // this check.
        Assert.Equal(marker, token.GetChild(2).ActiveSelf);
        Assert.Equal(marker ? Owner.Opponent : Owner.Player, b.ShapeAt(0, 1).PowerOwner);
    }

    public static TheoryData<string, int, string, string, bool> SetUpPowers => new()
    {
        // maker ("inicio" for the start board's firecracker), template, power type, piece kind, whether it runs an animation
        { "player", 15, "Joker", "JokerRainbow", true },
        { "opp", 20, "firecracker", "firecracker", true },
        { "inicio", 20, "firecracker", "firecracker", true },
        { "opp", 18, "trebol", "VerdeTrebol", false },
        { "player", 11, "cherryBomb", "cherryBomb", false },
    };

    [Theory]
    [MemberData(nameof(SetUpPowers))]
    public void A_versus_set_up_power_is_laid_silently_counts_no_basket_and_a_joker_turns_and_a_firecracker_runs_its_frames(
        string maker, int template, string powerType, string kind, bool animated)
    {
        using var b = PowerBoard.Load("R G:C1 B", targetStyle: "versus");
        // The basket total has to be noted before the power replaces the basket at (0,1). It must
        // then stay the same, as laying a power over a basket is not the player collecting it.
        b.Game.BoardGravity.NoteBasketsInLevel();
        b.Game.ViewController2.vsTurno = maker == "player" ? "player" : "opp";
        int basketsBefore = b.Game.BoardGravity.C1Qt;
        // The start-board maker takes no owner, so the turn is set to "opp" above and the power is
        // expected to belong to the opponent.
        if (maker == "inicio") b.VC.CreateFirecrackerVersusInicio(0, 1);
        else b.VC.CreatePowerVs(0, 1, maker, template, powerType, kind);
        var power = b.At(0, 1)!;

        Assert.Equal((powerType, kind), (b.ShapeAt(0, 1).PowerType, b.ShapeAt(0, 1).Color));
        Assert.Equal(maker == "player" ? Owner.Player : Owner.Opponent, b.ShapeAt(0, 1).PowerOwner);
        Assert.Equal(basketsBefore, b.Game.BoardGravity.C1Qt);
        Assert.Empty(b.Host.Sound.Plays);
        b.Game.PowerOwnership.TurnMarkers();
        b.Host.RunFor(0.3f);
        // A joker shows movement by its rotation, the others by their sprite. A trebol or cherry
        // bomb never carries a firecracker frame name, so it counts as still, as the data expects.
        bool moved = powerType == "Joker"
            ? MathF.Abs(power.Transform.LocalEulerAngles.Z % 360f) > 1f
            : power.GetComponent<Sprite>()!.SpriteName is "firecrackerB" or "firecrackerC";
        Assert.Equal(animated, moved);
    }

    [Theory]
    [InlineData("versus", "online", true)]
    [InlineData("points", "none", false)]
    public void The_rescue_cherry_bomb_is_sent_to_the_other_device_in_an_online_game_only(string style, string mode, bool sent)
    {
        using var b = PowerBoard.Load("R G B", targetStyle: style);
        b.Game.SenraFunc.vsMode = mode;
        b.VC.CreateCherryBombError(0, 2, "bean_blue");

        Assert.Equal("cherryBomb", b.ShapeAt(0, 2).PowerType);
        // The host log stands in for the other device: the message must name the kind and the
        // cell, here row 0 and column 2. The bomb itself is made in both cases.
        Assert.Equal(sent, b.Host.Log.Recent.Any(l => l.Contains("\"GET_TrebolForTesting\" (\"cherryBomb\", 0, 2)")));
    }

    [Fact]
    public void The_three_moves_cube_grows_in_with_its_sound_and_stays_a_cube()
    {
        using var b = PowerBoard.Load("R G B");
        b.VC.CreateMystery3Moves(0, 1, "3XtraM");

        var cube = b.ShapeAt(0, 1);
        Assert.Equal(("m", "none", "3XtraM"), (cube.Activated, cube.PowerType, cube.Color));
        Assert.Same(b.At(0, 1), b.VC.fruitShrink);
        Assert.Equal(1, b.Played("tigerAppear"));
        // Half a second is enough for the cube to reach full size, and its state must still be "m"
        // afterwards rather than that of an ordinary fruit.
        b.Host.RunFor(0.5f);
        Assert.Equal("m", b.ShapeAt(0, 1).Activated);
        Assert.Equal(1f, b.At(0, 1)!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_help_bomb_lands_on_a_locked_or_colour_changing_fruit_but_never_on_a_basket_a_flower_or_a_power()
    {
        // The first text line is the upper row, so the locked fruit stands at (1,0). Eight seeds
        // vary the draw, and the bomb must land there each time.
        for (int seed = 1; seed <= 8; seed++)
        {
            using var b = PowerBoard.Load("R:L2 G:C1 F / B+striped R:C3 G:C4", seed: seed);
            b.VC.poweFromCascade("bomb");
            Assert.Equal("cherryBomb", b.ShapeAt(1, 0).PowerType);
        }
        // With a basket, a flower and a power alone, the call must return without making a bomb
        // and without throwing.
        using var none = PowerBoard.Load("G:C1 F B+striped");
        none.VC.poweFromCascade("bomb");
        Assert.DoesNotContain(none.Board.frutas.Cast<SceneObject?>(), p => p?.GetComponent<Shape>()?.PowerType == "cherryBomb");
    }
}
