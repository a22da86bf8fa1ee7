/*
 * Drives single touches on a 5 by 5 patch of fruit and reads back what they leave: touch state,
 * light letter, rings, the shared marker, piece scale and sorting order. Tests that need a power
 * start from WithPower, which puts one token on (2, 2) of the plain board and runs a frame. Time
 * advances only when a test steps the host or calls RunUntilOpen, so the gap between two taps is
 * chosen by the test. A Tap followed by a Press lets the state be read right after the second
 * touch goes down.
 */
using System.Numerics;

namespace NukoFarm.Game.Tests.Play.Input;

/// <summary>The selection pulse, the double-tap windows, the firing of a double-tapped power, and the release of every selection.</summary>
public class SelectionFeedbackTests
{
    /// <summary>
    /// Rows are written top first, so the last group is row 0. No two neighbours share a colour, so
    /// no line stands before a test acts.
    /// </summary>
    private const string Board = "R G B Y P / G B R P Y / B R G Y P / Y P B R G / P Y R G B";

    private static InputBoard WithPower(string token, Edition edition = Edition.NukoFarm)
    {
        var b = InputBoard.Load(Board, edition);
        b.Place(2, 2, token);
        b.Host.RunFrames(1);
        return b;
    }

    [Theory]
    // A fired power is marked double-tapped ("d"); the blast that starts in the same frame bursts the clover,
    // the cherry bomb and the token as their effects go off.
    [InlineData("VerdeTrebol+trebol", 0.2f, true, "burst")]
    [InlineData("VerdeTrebol+trebol", 0.5f, false, "n")]
    [InlineData("cherryBomb+cherryBomb", 0.2f, true, "burst")]
    [InlineData("firecracker+firecracker", 0.2f, true, "d")]
    [InlineData("QVFicha+tiger", 0.2f, true, "burst")]
    [InlineData("JokerRainbow+Joker", 0.2f, false, "n")]
    [InlineData("R+striped", 0.2f, false, "n")]
    [InlineData("R+potion", 0.2f, false, "n")]
    public void Two_taps_on_a_clover_token_firecracker_or_cherry_bomb_within_0_325_s_fire_it(string token, float gap, bool fires, string state)
    {
        // The gaps of 0.2 s and 0.5 s lie on either side of the 0.325 s window. A second touch
        // that does not fire lands on the piece already selected and releases it, so those rows
        // expect None and the green letter.
        using var b = WithPower(token);
        var power = b.At(2, 2)!;

        b.Tap(2, 2);
        b.Host.RunFor(gap);
        b.Press(2, 2);

        Assert.Equal(fires ? TouchState.Animating : TouchState.None, b.VC.state);
        Assert.Equal(fires ? "r" : "v", b.Light);
        // For a row that does not fire, the state letter is not compared; touch state and light
        // decide it.
        if (!fires) return;
        Assert.Equal(state, power.GetComponent<Shape>()!.Activated);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.45f, false)]
    public void A_released_power_tapped_again_quickly_fires_and_slowly_is_selected_again(float gap, bool fires)
    {
        using var b = WithPower("cherryBomb+cherryBomb");

        // The first tap selects, and the second, 0.5 s later and outside the window, releases
        // instead of firing. That release opens a window of its own: a third touch 0.2 s after it
        // fires, while one 0.45 s after it only selects again.
        b.Tap(2, 2);
        b.Host.RunFor(0.5f);
        b.Tap(2, 2);
        Assert.Equal(TouchState.None, b.VC.state);
        b.Host.RunFor(gap);
        b.Press(2, 2);

        Assert.Equal(fires ? TouchState.Animating : TouchState.SelectionStarted, b.VC.state);
    }

    [Fact]
    public void A_plain_fruit_tapped_while_a_released_powers_window_is_still_open_is_ignored()
    {
        using var b = InputBoard.Load(Board);
        b.Tap(1, 1);
        // The tap count is set by hand because a plain fruit would not fire. The next tap releases
        // the fruit, and the one after that must be dropped with no new ring.
        b.VC.Game.TouchInput.CountTaps(3);
        b.Tap(1, 1);
        Assert.Equal(TouchState.None, b.VC.state);

        b.Tap(1, 1);

        Assert.Equal(TouchState.None, b.VC.state);
        Assert.False(b.RingShown(1, 1));
    }

    [Fact]
    public void A_fired_power_spends_one_move_and_clears_what_it_reaches()
    {
        using var b = WithPower("cherryBomb+cherryBomb");
        int moves = b.VC.movesLeft;
        // The piece is kept before it fires, so the later search looks for this very object and
        // not for whatever refills its cell.
        var power = b.At(2, 2)!;

        b.Tap(2, 2);
        b.Host.RunFor(0.1f);
        b.Tap(2, 2);
        Assert.True(b.RunUntilOpen());

        Assert.Equal(moves - 1, b.VC.movesLeft);
        // Dividing by 9 turns 0 to 80 into every cell of a 9 by 9 grid, for example 23 into (2,
        // 5). The fired piece must be gone from the whole board, not only from (2, 2).
        Assert.DoesNotContain(power, Enumerable.Range(0, 81).Select(i => b.At(i / 9, i % 9)));
    }

    [Fact]
    public void A_selected_3D_power_pulses_its_model_while_the_shared_marker_stands_under_it()
    {
        using var b = WithPower("R+striped");
        var power = b.At(2, 2)!;

        b.Tap(2, 2);
        var selector = b.VC.selector!;
        Assert.True(selector.ActiveSelf);
        // The marker takes the x and y of the cell but sits 0.5 further along z than the power,
        // which keeps it under the model.
        Assert.Equal(new Vector3(b.VC.xPosFruits[2], b.VC.yPosFruits[2], power.Transform.Position.Z + 0.5f), selector.Transform.Position);
        // Both start values lie outside the pulse range of 1.0 to 1.1, so the first sampled frame
        // replaces them.
        float smallest = 2f, largest = 0f;
        for (int i = 0; i < 40; i++)
        {
            b.Host.RunFrames(1);
            smallest = Math.Min(smallest, power.Transform.LocalScale.X);
            largest = Math.Max(largest, power.Transform.LocalScale.X);
        }
        Assert.Equal(1.1f, largest, 3);
        Assert.Equal(1.0f, smallest, 3);

        b.Tap(2, 2);
        Assert.False(selector.ActiveSelf);
        // The release may come at any point of the pulse, so the scale has to be put back to
        // exactly one.
        Assert.Equal(Vector3.One, power.Transform.LocalScale);
    }

    [Fact]
    public void Releasing_every_selection_hides_every_ring_and_opens_the_input()
    {
        using var b = InputBoard.Load(Board);
        b.Tap(1, 1);
        // A second ring is lit by hand on a piece that was never selected. Hiding only the ring of
        // the selected piece would leave this one on.
        b.At(3, 3)!.GetChild(0).SetActive(true);

        b.Game.Inicio.deselectAllFruits();

        Assert.False(b.RingShown(1, 1));
        Assert.False(b.RingShown(3, 3));
        Assert.Equal("n", b.VC.isFruitSelected);
        Assert.Equal(TouchState.None, b.VC.state);
        Assert.Equal("v", b.Light);
    }

    [Fact]
    public void An_online_double_tap_sends_one_move_message_naming_the_power_cell_twice()
    {
        using var b = WithPower("VerdeTrebol+trebol");
        b.VC.targetStyle = "versus";
        b.Game.SenraFunc.vsMode = "online";
        b.VC2.vsTurno = "player";

        // No time passes between the two touches, so they fall inside the double-tap window.
        b.Tap(2, 2);
        b.Press(2, 2);

        var sent = b.Host.Log.Recent.Where(l => l.Contains("\"GET_move_item\"")).ToList();
        Assert.Single(sent);
        // A swap names two different cells; a fired power has only its own, so (2, 2) stands in
        // both places.
        Assert.Contains("(2, 2, 2, 2)", sent[0]);
    }

    [Theory]
    [InlineData(10, "PanelHowToTrebol")]
    [InlineData(9, "PanelHowToCherryBomb")]
    public void On_level_6_a_double_tap_fades_the_clover_panel_on_the_first_move_and_the_cherry_panel_on_the_second(int movesLeft, string faded)
    {
        using var b = WithPower("VerdeTrebol+trebol");
        b.VC.nivel = 6;
        b.VC.initialMoves = 10;
        // With 10 initial moves, 10 left means the first move and 9 left the second. The clover is
        // the power in both rows, so the move count picks the panel, not the kind of power.
        b.VC.Game.MoveResolution.LeaveMoves(movesLeft);
        b.VC.PanelHowToTrebol = b.Scene.CreateObject("PanelHowToTrebol");
        b.VC.PanelHowToCherryBomb = b.Scene.CreateObject("PanelHowToCherryBomb");

        b.Tap(2, 2);
        b.Press(2, 2);
        b.Host.RunFor(0.5f);

        Assert.Equal(faded != "PanelHowToTrebol", b.VC.PanelHowToTrebol.ActiveSelf);
        Assert.Equal(faded != "PanelHowToCherryBomb", b.VC.PanelHowToCherryBomb.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0, 2, 3)]
    [InlineData(5, 1, 5, 1)]
    public void A_swap_raises_the_drawing_order_of_both_pieces_unless_the_moving_one_is_already_above(int firstOrder, int secondOrder, int firstAfter, int secondAfter)
    {
        using var b = InputBoard.Load(Board);
        var first = b.At(1, 1)!.GetComponent<Platform.Scene.Sprite>()!;
        var second = b.At(1, 2)!.GetComponent<Platform.Scene.Sprite>()!;
        (first.SortingOrder, second.SortingOrder) = (firstOrder, secondOrder);

        // Equal orders of 0 become 2 and 3, which draws the second piece above the first. With 5
        // over 1 the first is already on top and both values stay.
        b.VC.FixSortingLayer(b.At(1, 1)!, b.At(1, 2)!);

        Assert.Equal((firstAfter, secondAfter), (first.SortingOrder, second.SortingOrder));
    }
}
