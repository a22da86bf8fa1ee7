/*
 * Exercises the debug panel that mirrors incoming fall passes, matches and the debug call of an
 * online game. Each test builds a headless game through Device, feeds packets to the handshake as
 * if the other device had sent them, and reads the panel's labels and text boxes. Two conditions
 * are varied: the developer switch for online play and whether the panel object is active. Text
 * boxes are filled even while the panel is hidden, but labels change only while it shows.
 */
using System.Numerics;
using NukoFarm.Contracts.Versus;
using NukoFarm.Game.Versus.Online;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>The developer's view of the fall-sync slots: only with both developer switches, its labels only while it shows.</summary>
public class OnlineFallPanelTests
{
    /// <summary>
    /// The game is put in online mode in both cases; only the developer switch follows the online
    /// argument, so a dropped call is due to the switch and not to the mode.
    /// </summary>
    private static HeadlessGame Device(bool online, bool shown)
    {
        var host = new HeadlessGame(developer: DeveloperSwitch.On("the test", online));
        host.Game.SenraFunc.SwitchVsMode("online");
        var panel = new SceneObject("panelDebugArray");
        panel.SetActive(shown);
        host.Game.NetworkController.panelDebugArray = panel;
        return host;
    }

    /// <summary>
    /// Builds a packet in which one cell falls and one piece enters. A 9 in both arrays means no
    /// fall; index 40 is the middle of the 9 by 9 board and goes to row 3, column 4. The codes have
    /// one entry more than there are cells, and that last one says whether more passes follow.
    /// </summary>
    private static GET_FallFruits Pass(int pass, string more)
    {
        var falls = Enumerable.Repeat(9, VersusChecks.Cells).ToArray();
        falls[40] = 3;
        var columns = Enumerable.Repeat(9, VersusChecks.Cells).ToArray();
        columns[40] = 4;
        var codes = Enumerable.Repeat("n", VersusChecks.Cells).Append(more).ToArray();
        codes[0] = "bn";
        // The slot is the pass number modulo the slot count, so slots are reused while the last
        // argument keeps the full number.
        return new GET_FallFruits(falls, columns, codes, pass % VersusChecks.FallSlots, 0, pass);
    }

    [Fact]
    public void Without_the_online_switch_nothing_changes_and_the_developer_calls_are_dropped()
    {
        using var host = Device(online: false, shown: true);
        var panel = host.Game.OnlineFallPanel;
        host.Game.OnlineHandshake.Receive(Pass(3, "y"));
        host.Game.OnlineHandshake.Receive(new GET_Match(["bn"], 3));
        host.Game.OnlineHandshake.Receive(new GET_GoDebug());
        Assert.Equal("", panel.debugArrayGET_All[3].Text);
        Assert.Null(panel.ArrayFruitTextAll[3]);
        Assert.Null(panel.match_AllGET[3]);
        Assert.Equal("n", panel.goDebugOnline);
        Assert.Contains(host.Log.Recent, l => l.Contains("\"GET_Match\" dropped"));
    }

    [Fact]
    public void A_reset_prints_every_box_as_a_reset_slot_and_leaves_the_labels_of_a_hidden_panel()
    {
        using var host = Device(online: true, shown: false);
        var panel = host.Game.OnlineFallPanel;
        panel.ResetAll();
        // An empty code prints as one space in brackets and an absent fall as two, so the two
        // boxes need separate expected rows.
        string nine = string.Concat(Enumerable.Repeat("[ ], ", 9)) + "\n";
        string nineFalls = string.Concat(Enumerable.Repeat("[  ], ", 9)) + "\n";
        Assert.All(panel.ArrayFruitTextAll, box => Assert.Equal(string.Concat(Enumerable.Repeat(nine, 9)) + "IsPossibleMoreFallOfFruits", box));
        Assert.All(panel.ArrayFallTextAll, box => Assert.Equal(string.Concat(Enumerable.Repeat(nineFalls, 9)), box));
        Assert.All(panel.debugArray_All, label => Assert.Equal("", label.Text));
    }

    [Fact]
    public void A_pass_is_labelled_as_it_comes_and_is_replayed_in_the_box_of_its_slot()
    {
        using var host = Device(online: true, shown: true);
        var game = host.Game;
        var panel = game.OnlineFallPanel;
        panel.ResetAll();
        Assert.Equal(("3 Rset", new Vector3(1, 1, 1)), panel.debugArrayGET_All[3]);
        // Pass 203 falls in slot 3, which pass 3 filled before it. It alone ends with "n", so the
        // tenth line of the box shows that the newest packet replaced the older text.
        for (int pass = 0; pass < 203; pass++) game.OnlineHandshake.Receive(Pass(pass, "y"));
        game.OnlineHandshake.Receive(Pass(203, "n"));
        Assert.Equal(("3 Rcvd", new Vector3(1, 1, 0)), panel.debugArrayGET_All[3]);
        string[] lines = panel.ArrayFruitTextAll[3].Split('\n');
        Assert.Equal("bn, [ ], [ ], [ ], [ ], [ ], [ ], [ ], [ ], ", lines[0]);
        Assert.Equal("n", lines[9]);
        Assert.Equal("[  ], [  ], [  ], [  ], 3,4 [  ], [  ], [  ], [  ], ", panel.ArrayFallTextAll[3].Split('\n')[4]);

        game.OnlineHandshake.Receive(new GET_Match(["bn", "rn"], 5));
        Assert.Equal(("5 Mtch", new Vector3(1, 0.5f, 0)), panel.debugArrayGET_All[5]);
        Assert.Equal(new[] { "bn", "rn" }, panel.match_AllGET[5]);
        game.OnlineHandshake.Receive(new GET_GoDebug());
        Assert.Equal("y", panel.goDebugOnline);
    }
}
