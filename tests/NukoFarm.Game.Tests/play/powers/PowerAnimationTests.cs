/*
 * Measures how the power pieces move and change sprite as the clock is stepped, on small
 * PowerBoard levels with 0.001 s frames. Each test makes its pieces through the view controller,
 * runs the host for a set time, and reads the sprite name or the signed angle of the piece. The
 * times are chosen just before or just after a step is due, so they depend on the 0.07 s flicker
 * and the 0.05 s joker turn. The versus tests must set the side on turn and the moving side before
 * a piece is made, and the auto-play test opens its panel first for the same reason.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>The looks of the powers on the stepped clock: the firecracker's flicker and rock, the joker's spin, the temporary joker.</summary>
public class PowerAnimationTests
{
    /// <summary>
    /// Brings the z angle into a signed range so that a small turn backwards reads as a small
    /// negative number: 353.7 becomes -6.3.
    /// </summary>
    private static float Angle(SceneObject o)
    {
        float z = Transform.ToEuler(o.Transform.LocalRotation).Z;
        return z > 180f ? z - 360f : z;
    }

    [Fact]
    public void A_firecracker_flickers_B_C_B_plain_every_0_07_s_and_rocks_to_minus_6_3_degrees_and_back_every_1_26_s()
    {
        using var rig = PowerBoard.Load("G B G / B R Y");
        rig.VC.CreateFirecracker(0, 1, "firecracker");
        var piece = rig.At(0, 1)!;
        var sprite = piece.GetComponent<Sprite>()!;
        var frames = new List<string> { sprite.SpriteName };
        float lowest = 0f, angleAtEnd = 0f;
        // Stops half a flicker step before the 1.26 s cycle ends, at 1.225 s, so the count does
        // not hang on whether the last change falls just inside. The clock is moved on by
        // RunFrames in the body.
        for (double end = rig.Host.Engine.Clock.Time + 1.26 - 0.035; rig.Host.Engine.Clock.Time < end;)
        {
            rig.Host.RunFrames(1);
            if (sprite.SpriteName != frames[^1]) frames.Add(sprite.SpriteName);
            lowest = Math.Min(lowest, Angle(piece));
        }
        angleAtEnd = Angle(piece);

        Assert.Equal(new[] { "firecrackerB", "firecrackerC", "firecrackerB", "firecracker" }, frames.Take(4));
        // The starting name plus one change at each full 0.07 s: 1.225 / 0.07 = 17.5, so 17
        // changes and 18 names.
        Assert.Equal(18, frames.Count);
        Assert.Equal(-6.3f, lowest, 2);
        Assert.Equal(0f, angleAtEnd, 2);
    }

    [Fact]
    public void Each_look_ends_within_one_step_of_its_piece_leaving_the_board()
    {
        using var rig = PowerBoard.Load("G B G / B R Y");
        rig.VC.CreateFirecracker(0, 1, "firecracker");
        rig.VC.CreateJokerRainbow(0, 2, "JokerRainbow");
        var routines = rig.Host.Engine.Routines;
        int running = routines.Count;
        rig.Host.RunFor(0.2f);
        var firecracker = rig.At(0, 1)!;
        var joker = rig.At(0, 2)!;
        var jokerTurn = joker.Transform.LocalRotation;

        rig.Game.ViewController2.DestroyRegOrFruitPool(firecracker);
        rig.Game.ViewController2.DestroyRegOrFruitPool(joker);
        // Just over 0.07 s, the longer of the two step times, so both looks have reached their
        // next step and had the chance to notice that the piece is gone.
        rig.Host.RunFor(0.071f);

        Assert.Equal(0, routines.Count);
        // Keeps the zero count above from passing on a board where no look had ever started.
        Assert.True(running >= 2);
        Assert.Equal(jokerTurn, joker.Transform.LocalRotation);
    }

    [Fact]
    public void A_joker_keeps_turning_on_the_cell_it_falls_to_8_degrees_every_0_05_s()
    {
        using var rig = PowerBoard.Load("G B G / B R Y");
        rig.VC.CreateJokerRainbow(0, 2, "JokerRainbow");
        var joker = rig.At(0, 2)!;
        // Moves the joker by hand before its next turn, so the look has to find it on a cell other
        // than the one it was made on.
        rig.Board[0, 2] = null;
        rig.Board[1, 2] = joker;

        rig.Host.RunFor(0.249f);

        // Five turns of 8 degrees. Only four full waits of 0.05 s fit in 0.249 s, so one turn
        // comes before the first wait.
        Assert.Equal(-40f, Angle(joker), 2);
    }

    /// <summary>
    /// The joker stands still in all three cases until TurnMarkers has run; after that it turns
    /// only where the owner is the side named in onTurn.
    /// </summary>
    [Theory]
    [InlineData("player", Owner.Player, true)]
    [InlineData("opp", Owner.Player, false)]
    [InlineData("opp", Owner.Opponent, true)]
    public void In_versus_a_joker_turns_only_for_the_side_on_turn_once_its_powers_are_marked(string onTurn, Owner owner, bool turns)
    {
        using var rig = PowerBoard.Load("G B G / B R Y", targetStyle: "versus");
        rig.Game.ViewController2.vsTurno = onTurn;
        rig.Game.SenraFunc.Game.MoveResolution.NoteMovingSide(owner == Owner.Player ? "player" : "opp");
        rig.Game.PowerOwnership.MarkersToTurn();
        rig.VC.CreateJokerRainbow(0, 2, "JokerRainbow");
        var joker = rig.At(0, 2)!;

        rig.Host.RunFor(0.3f);
        Assert.Equal(0f, Angle(joker), 2);

        rig.Game.PowerOwnership.TurnMarkers();
        rig.Host.RunFor(0.3f);
        Assert.Equal(turns, MathF.Abs(Angle(joker)) > 1f);
    }

    [Fact]
    public void In_versus_a_firecracker_of_the_side_not_on_turn_flickers_but_does_not_rock()
    {
        using var rig = PowerBoard.Load("G B G / B R Y", targetStyle: "versus");
        rig.Game.ViewController2.vsTurno = "player";
        rig.Game.SenraFunc.Game.MoveResolution.NoteMovingSide("opp");
        rig.VC.CreateFirecracker(0, 1, "firecracker");
        var piece = rig.At(0, 1)!;
        var names = new HashSet<string>();

        // 700 frames are 0.7 s, ten flicker steps, enough to show all three sprites. The angle is
        // checked on each frame because a rock swings back to 0 and could be missed at the end.
        for (int i = 0; i < 700; i++)
        {
            rig.Host.RunFrames(1);
            names.Add(piece.GetComponent<Sprite>()!.SpriteName);
            Assert.Equal(0f, Angle(piece), 3);
        }
        Assert.Equal(new HashSet<string> { "firecracker", "firecrackerB", "firecrackerC" }, names);
    }

    [Fact]
    public void While_the_auto_play_tester_works_no_look_runs()
    {
        using var rig = PowerBoard.Load("G B G / B R Y");
        // Has to come before the pieces are made. A running firecracker look would already show
        // firecrackerB, so the plain name below proves that none began.
        rig.Game.AI_Pensar.showHide_AIpanel();

        rig.VC.CreateFirecracker(0, 1, "firecracker");
        rig.VC.CreateJokerRainbow(0, 2, "JokerRainbow");
        rig.Host.RunFor(0.3f);

        Assert.Equal("firecracker", rig.At(0, 1)!.GetComponent<Sprite>()!.SpriteName);
        Assert.Equal(0f, Angle(rig.At(0, 2)!), 3);
    }

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(20, 1.355f)]
    public void The_temporary_joker_spins_on_the_firing_jokers_cell_for_its_time(int pieces, float lasts)
    {
        using var rig = PowerBoard.Load("G B G / B R Y");
        rig.Board.isJokerinChain = "y";
        rig.VC.SunLocation = new[] { 1, 2 };

        rig.VC.ShowTempJoker(pieces);
        // Single fails on two spinners as well as on none; the ActiveSelf test passes over copies
        // resting in the pool.
        var temp = rig.Host.Engine.Scenes.Active.Roots.Single(o => o.Name.StartsWith("JokerTemp", StringComparison.Ordinal) && o.ActiveSelf);

        // SunLocation holds row 1 and column 2, hence two cell widths across and one cell height
        // up.
        Assert.Equal(rig.VC.BottomRight + new System.Numerics.Vector3(2 * rig.VC.CandySize.X, rig.VC.CandySize.Y, -4f), temp.Transform.Position);
        Assert.Equal(new System.Numerics.Vector3(1.4f, 1.4f, 1f), temp.Transform.LocalScale);
        rig.Host.RunFor(0.0205f);
        Assert.Equal(-48f, Angle(temp), 2);
        // Brings the total to 0.01 s before the end, where the sprite must still show; the next
        // 0.02 s goes 0.01 s past it.
        rig.Host.RunFor(lasts - 0.0305f);
        Assert.True(temp.ActiveSelf);
        rig.Host.RunFor(0.02f);
        // Gone from the board and back in its pool, for the next joker to take.
        Assert.False(temp.ActiveSelf);
        Assert.Equal(0, rig.Game.Effects.Copies.InUseOf(EffectTable.Explosion, ViewController.TempJokerEffect));
        // Read after the sprite has gone, so any further change would mean that the spin outlived
        // it.
        float turned = Angle(temp);
        rig.Host.RunFor(0.1f);
        Assert.Equal(turned, Angle(temp), 3);
    }
}
