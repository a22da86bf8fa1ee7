/*
 * Checks the turn signs at two levels. TurnSignTests hangs signs, labels and circles made by hand
 * on Inicio, starts a single swing and reads the angle after each frame. A swing in also writes
 * the labels, copies the order counters at its start, and at its end shows circles, lets flowers
 * fall and asks for the online timer. TurnSignInPlayTests boots the whole game, plays one move for
 * each side by dragging, and waits for the signs to change places at each hand-over.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Versus;

/// <summary>The paddles that tell whose turn it is, watched frame by frame on the stepped clock.</summary>
public class TurnSignTests
{
    /// <summary>
    /// Brings the angle into the range above -180 up to and including 180, so 274 degrees reads as
    /// -86 and can be compared with the signed tables below.
    /// </summary>
    private static float Angle(SceneObject sign)
    {
        float z = sign.Transform.LocalEulerAngles.Z;
        while (z > 180f) z -= 360f;
        while (z <= -180f) z += 360f;
        // Two decimals hide the float error that repeated turns of 4 degrees may leave.
        return MathF.Round(z, 2);
    }

    /// <summary>
    /// Builds the versus game and every object a swing touches, with the player to move. The signs
    /// start hidden at their resting tilt, and the circles start hidden as well.
    /// </summary>
    private static (HeadlessGame Host, NukoGame Game) Signs(string idioma = "ENG")
    {
        var host = TestGame.Versus(out var game, "player");
        game.SenraFunc.vsMode = "friendDevice";
        game.PublicData.idioma = idioma;
        var inicio = game.Inicio;
        var scene = host.Engine.Scenes.Active;
        SceneObject Sign(string name, float rest)
        {
            var o = scene.CreateObject(name);
            o.Transform.LocalEulerAngles = new Vector3(0, 0, rest);
            o.SetActive(false);
            return o;
        }
        inicio.turnoSign = Sign("YourTurn", -90);
        inicio.turnoSignOpp = Sign("YourTurnOpp", -90);
        // This sign rests at +90 while the other three rest at -90, so its swings run the opposite
        // way in the tables.
        inicio.turnoSignPt = Sign("YourTurnPt", 90);
        inicio.turnoSignOppPt = Sign("YourTurnOppPt", -90);
        // The question mark is a text no supported language writes, so a label left untouched can
        // be told from one that was filled.
        inicio.signtext = new TextLabel { Text = "?" };
        inicio.signtextPt = new TextLabel { Text = "?" };
        inicio.signtextOpp = new TextLabel { Text = "?" };
        inicio.signtextOppPt = new TextLabel { Text = "?" };
        SceneObject Hidden(string name) { var o = scene.CreateObject(name); o.SetActive(false); return o; }
        inicio.circleVsPlayer = Hidden("c1"); inicio.circleVsPlayer2 = Hidden("c2");
        inicio.circleVsPlayerPt = Hidden("c3"); inicio.circleVsPlayerPt2 = Hidden("c4");
        inicio.circleVsOpp = Hidden("o1"); inicio.circleVsOpp2 = Hidden("o2");
        inicio.circleVsOppPt = Hidden("o3"); inicio.circleVsOppPt2 = Hidden("o4");
        return (host, game);
    }

    /// <summary>
    /// Gives count values from the first one on: Range(-86, 4, 22) runs from -86 to -2.
    /// </summary>
    private static float[] Range(float from, float step, int count) => Enumerable.Range(0, count).Select(i => from + i * step).ToArray();

    /// <summary>The sign's angle at the end of each frame, from the start of the swing until it has ended.</summary>
    private static List<float> RunSwing(HeadlessGame host, NukoGame game, SceneObject sign, bool swingIn)
    {
        var inicio = game.Inicio;
        if (swingIn) inicio.StartShowTurno(sign); else inicio.StartHideTurno(sign);
        var seen = new List<float>();
        // The loop ends when the named routine stops. The limit of 40 frames, well above the 23
        // steps of a swing, keeps a routine that never ends from hanging the test.
        for (int frame = 0; frame < 40 && host.Engine.Routines.IsRunning(inicio, swingIn ? Inicio.ShowTurnoName : Inicio.HideTurnoName); frame++)
        {
            host.RunFrames(1);
            // The angle is read after the frame has run, so the last entry is where the sign comes
            // to rest.
            seen.Add(Angle(sign));
        }
        return seen;
    }

    /// <summary>
    /// Twenty-three steps of 4 degrees make 92, two more than the quarter turn. From -90 the last
    /// step would land on 2, but the frame shows 0; on the way out it would land on -92, but the
    /// frame shows -90. Hence 22 computed angles and one exact end.
    /// </summary>
    public static TheoryData<string, bool, float[]> Swings => new()
    {
        // sign, swing in?, angles drawn frame by frame: the ±2 and ±92 overshoots never reach the screen
        { "YourTurn", true, [.. Range(-86, 4, 22), 0f] },
        { "YourTurnPt", true, [.. Range(86, -4, 22), 0f] },
        { "YourTurnOppPt", true, [.. Range(-86, 4, 22), 0f] },
        { "YourTurnOpp", false, [.. Range(-4, -4, 22), -90f] },
        { "YourTurnPt", false, [.. Range(4, 4, 22), 90f] },
    };

    [Theory]
    [MemberData(nameof(Swings))]
    public void A_swing_draws_23_steps_of_4_degrees_and_ends_exactly_upright_or_flat(string name, bool swingIn, float[] drawn)
    {
        var (host, game) = Signs();
        using var _ = host;
        var inicio = game.Inicio;
        // The sign is picked by its object name, and Single fails the test if a table names one
        // that was not built.
        var sign = new[] { inicio.turnoSign!, inicio.turnoSignOpp!, inicio.turnoSignPt!, inicio.turnoSignOppPt! }.Single(s => s.Name == name);
        // A sign swung out starts from wherever it stands; one swung in from its resting angle.
        if (!swingIn) { sign.SetActive(true); sign.Transform.LocalEulerAngles = new Vector3(0, 0, 30); }

        var seen = RunSwing(host, game, sign, swingIn);

        // Leading frames in which the sign still stands at its starting angle are dropped: 90
        // either way for a swing in, 30 for a swing out. Skipping stops at the first other angle,
        // so the closing 90 of a swing out stays in the comparison.
        Assert.Equal(drawn, seen.SkipWhile(a => MathF.Abs(a) == 90f || a == 30f));
        Assert.Equal(swingIn, sign.ActiveSelf);
    }

    /// <summary>
    /// The player's two labels share one text and the opponent's two share another. "FRA" has no
    /// text of its own here and leaves the question marks standing.
    /// </summary>
    public static TheoryData<string, string, string> Languages => new()
    {
        { "ENG", "Your\nTurn", "Turn" },
        { "ESP", "Tu\nTurno", "Turno" },
        { "POR", "Sua\nVez", "Vez" },
        { "FRA", "?", "?" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_swing_in_of_any_sign_writes_all_four_labels_in_the_language(string idioma, string player, string opp)
    {
        var (host, game) = Signs(idioma);
        using var _ = host;
        var inicio = game.Inicio;
        // The opponent's sign is swung, yet the player's labels are expected to change too. One
        // frame is enough, because the texts are written at the start of the swing.
        inicio.StartShowTurno(inicio.turnoSignOpp);
        host.RunFrames(1);
        Assert.Equal([player, player, opp, opp],
            new[] { inicio.signtext!, inicio.signtextPt!, inicio.signtextOpp!, inicio.signtextOppPt! }.Select(l => l.Text));
    }

    public static TheoryData<string, string> CircleCases => new()
    {
        // sign swung in, whose circles show at its end ("" none)
        { "YourTurn", "" },
        { "YourTurnOpp", "" },
        { "YourTurnPt", "player" },
        { "YourTurnOppPt", "opp" },
    };

    [Theory]
    [MemberData(nameof(CircleCases))]
    public void Circles_show_only_at_the_end_of_a_portrait_swing_and_the_turn_start_counts_follow_the_counters(string name, string circles)
    {
        var (host, game) = Signs();
        using var _ = host;
        var inicio = game.Inicio;
        var vc = game.ViewController;
        (vc.ordersCompltdVs, vc.ordersCompltd2Vs, vc.ordersCompltd3Vs) = (3, 5, 7);
        (vc.ordersCompltdVsOpp, vc.ordersCompltd2VsOpp, vc.ordersCompltd3VsOpp) = (2, 4, 6);
        // The six counters above hold different numbers, from 2 to 7, so a value copied into the
        // wrong field would be caught.
        var sign = new[] { inicio.turnoSign!, inicio.turnoSignOpp!, inicio.turnoSignPt!, inicio.turnoSignOppPt! }.Single(s => s.Name == name);
        SceneObject[] player = [inicio.circleVsPlayer!, inicio.circleVsPlayer2!, inicio.circleVsPlayerPt!, inicio.circleVsPlayerPt2!];
        SceneObject[] opp = [inicio.circleVsOpp!, inicio.circleVsOpp2!, inicio.circleVsOppPt!, inicio.circleVsOppPt2!];

        inicio.StartShowTurno(sign);
        // After 22 frames the last of the 23 steps is still to come: no circle may show yet, but
        // the counts must already be copied. Three more frames carry the swing past its end.
        host.RunFrames(22);
        Assert.All(player.Concat(opp), c => Assert.False(c.ActiveSelf));
        var senra = game.SenraFunc;
        Assert.Equal((3, 5, 7, 2, 4, 6), (senra.ordersVsLast1, senra.ordersVsLast2, senra.ordersVsLast3, senra.ordersVsOppLast1, senra.ordersVsOppLast2, senra.ordersVsOppLast3));
        host.RunFrames(3);
        Assert.All(player, c => Assert.Equal(circles == "player", c.ActiveSelf));
        Assert.All(opp, c => Assert.Equal(circles == "opp", c.ActiveSelf));
        // The mode is "friendDevice", and only an online game starts the turn timer.
        Assert.Equal(0, game.OnlineTurnTimer.RunsStarted);
    }

    [Theory]
    [InlineData("floresVs", "online", "y")]
    [InlineData("fruitsVs", "friendDevice", "n")]
    public void The_end_of_a_swing_in_lets_flowers_fall_in_a_flower_game_and_asks_for_the_online_timer(string orderItems, string vsMode, string flowers)
    {
        var (host, game) = Signs();
        using var _ = host;
        game.ViewController.orderItems = orderItems;
        game.SenraFunc.vsMode = vsMode;
        // Flowers are held back first, so "y" afterwards can only come from the swing in.
        game.BoardGravity.KeepFlowersOut();
        game.Inicio.StartShowTurno(game.Inicio.turnoSignPt);
        // Twenty-four frames are one more than the steps of a swing, so what happens at its end
        // has taken place.
        host.RunFrames(24);
        Assert.Equal(flowers, game.Inicio.flowerInLevel);
        Assert.Equal(vsMode == "online" ? 1 : 0, game.OnlineTurnTimer.RunsStarted);
        if (vsMode == "online") Assert.Equal(game.ViewController2.vsTurno, game.OnlineTurnTimer.turnin);
    }
}

/// <summary>A game against a friend on the same device, from the real main scene and level load, both sides moved by touch.</summary>
public class TurnSignInPlayTests
{
    /// <summary>
    /// A missing or hidden sign is not upright. Whole turns are taken off first, so 360 degrees
    /// counts as 0.
    /// </summary>
    private static bool Upright(SceneObject? sign) => sign is { ActiveSelf: true } && MathF.Abs(sign.Transform.LocalEulerAngles.Z % 360f) < 0.01f;

    /// <summary>
    /// Compares the angle with the resting one across whole turns: 270 against -90 differs by 360,
    /// which wraps to 0 and matches. Adding 360 before the second remainder keeps a negative
    /// difference from staying negative.
    /// </summary>
    private static bool HiddenAtRest(SceneObject? sign, float rest) =>
        sign is { ActiveSelf: false } && MathF.Abs(((sign.Transform.LocalEulerAngles.Z - rest) % 360f + 360f) % 360f) < 0.01f;

    /// <summary>
    /// Waits until the board takes touches and no sign is swinging in, then drags the first offered
    /// move from its cell to its partner. The side to move is not named, so the same helper plays
    /// for both.
    /// </summary>
    private static void Move(StartUpRig rig)
    {
        var game = rig.Game;
        var vc = game.ViewController;
        Assert.True(rig.Engine.RunUntil(() => vc.state == TouchState.None && !game.Engine.Routines.IsRunning(game.Inicio, Inicio.ShowTurnoName), 15f), "the board never opened");
        // The hand-over's refill and its waits run on after the board's state has opened.
        rig.Engine.RunFor(2f);
        var move = game.Inicio.FirstMove();
        Assert.NotNull(move);
        var m = move.Value;
        // The x position is looked up by column and the y position by row, the reverse of the
        // order in which a move names its cell.
        rig.Host.DragWorld(new(vc.xPosFruits[m.Column], vc.yPosFruits[m.Row]), new(vc.xPosFruits[m.ToColumn], vc.yPosFruits[m.ToRow]));
    }

    [Fact]
    public void The_sign_of_the_side_given_the_turn_swings_in_at_each_hand_over_and_the_other_swings_out()
    {
        using var rig = new StartUpRig();
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        var game = rig.Game;
        var vc = game.ViewController;
        var inicio = game.Inicio;
        vc.nivelHighest = 7;
        vc.PlayLevel("friendDevice");
        game.LevelsManager.Call_GoStartLevel();
        Assert.True(rig.Engine.RunUntil(() => vc.decrementMovesStarted == "y" && !vc.IsLevelLoading, 15f), "the level did not start");

        // The portrait circle is waited for as well, because it appears only once the portrait
        // sign has finished its swing.
        Assert.True(rig.Engine.RunUntil(() => Upright(inicio.turnoSign) && Upright(inicio.turnoSignPt) && inicio.circleVsPlayerPt!.ActiveSelf, 15f), "the player's signs never stood up");
        // On the portrait screen the portrait pair is the one drawn.
        Assert.True(inicio.turnoSignPt!.ActiveInHierarchy);
        Assert.Equal("Your\nTurn", inicio.signtext!.Text);

        // The versus goal panel's set-up names the player as the first side.
        Assert.Equal("player", game.ViewController2.vsTurno);
        // The first drag belongs to the player; the second, further down, is the friend's, made
        // once the turn has passed.
        Move(rig);
        Assert.True(rig.Engine.RunUntil(() => game.ViewController2.vsTurno == "opp", 20f), "the turn never passed to the friend");
        Assert.True(rig.Engine.RunUntil(() => Upright(inicio.turnoSignOpp) && Upright(inicio.turnoSignOppPt), 5f), "the friend's signs never stood up");
        Assert.True(HiddenAtRest(inicio.turnoSign, -90f) && HiddenAtRest(inicio.turnoSignPt, 90f), "the player's signs were not swung out");
        Assert.True(inicio.circleVsOppPt!.ActiveSelf);
        Assert.False(inicio.circleVsPlayerPt!.ActiveSelf);
        // Each swing in copies the counters when it starts, so after the hand-over the stored
        // values match the current ones for both sides.
        Assert.Equal((vc.ordersCompltdVs, vc.ordersCompltdVsOpp), (game.SenraFunc.ordersVsLast1, game.SenraFunc.ordersVsOppLast1));

        Move(rig);
        // Read after the friend's drag but before the turn has come back, so the drop of one
        // checked below is the cost of the friend's move.
        int movesBefore = vc.movesLeft;
        Assert.True(rig.Engine.RunUntil(() => game.ViewController2.vsTurno == "player", 20f), "the turn never came back");
        Assert.Equal(movesBefore - 1, vc.movesLeft);
        Assert.True(rig.Engine.RunUntil(() => Upright(inicio.turnoSign) && HiddenAtRest(inicio.turnoSignOpp, -90f), 5f), "the signs did not swap back");
    }
}
