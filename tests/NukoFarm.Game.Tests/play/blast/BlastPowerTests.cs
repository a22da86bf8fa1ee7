using System.Numerics;
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Blast;

/// <summary>The power phase: which marked directions a striped piece fires, and when the blast goes on after its lines.</summary>
public class BlastPowerTests
{
    public enum Mark { HZ, VT, DR, DL }

    private static string[,] Grid(NukoGame game, Mark mark) => mark switch
    {
        Mark.HZ => game.Utilities.stripedDireccionHZ,
        Mark.VT => game.Utilities.stripedDireccionVT,
        Mark.DR => game.Utilities.stripedDireccionDR,
        _ => game.Utilities.stripedDireccionDL,
    };

    [Theory]
    [InlineData("R+striped", Mark.HZ, "on", true)]
    [InlineData("R+stripedV", Mark.HZ, "on", false)]
    [InlineData("R+stripedV", Mark.VT, "on", true)]
    [InlineData("R+striped", Mark.VT, "on", false)]
    [InlineData("R+striped", Mark.VT, "off", true)]
    [InlineData("R+stripedV", Mark.DR, "on", true)]
    [InlineData("R+striped", Mark.DL, "on", true)]
    public void A_striped_piece_fires_a_marked_direction_only_where_its_kind_allows(string token, Mark mark, string restrictMatch, bool fires)
    {
        var game = BlastRig.Board("B " + token + " O");
        game.FruitsArray.isPowerinFinalChain = "y";
        game.FruitsArray.Restrict_Match = restrictMatch;
        Grid(game, mark)[0, 1] = "y";

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)));

        Assert.Equal(fires ? "n" : "y", Grid(game, mark)[0, 1]);
        Assert.Equal(fires ? "n" : "y", game.ViewController2.isIceBlastDone);
        Assert.Equal("y", game.ViewController.pausePowers);
        Assert.True(game.Engine.RunUntil(() => game.ViewController.IsMatchesDone, 3f));
    }

    [Fact]
    public void A_striped_piece_listed_twice_fires_its_line_once()
    {
        var game = BlastRig.Board("B R+striped O");
        game.FruitsArray.isPowerinFinalChain = "y";
        game.Utilities.stripedDireccionHZ[0, 1] = "y";
        int before = game.Effects.LiveStepsOf(EffectMotion.RaiseIceBlastDone);

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2), (0, 1)));

        // One line: one raise of its done flag waiting on the effect driver.
        Assert.Equal(before + 1, game.Effects.LiveStepsOf(EffectMotion.RaiseIceBlastDone));
    }

    [Fact]
    public void With_a_long_and_a_short_line_the_pieces_go_when_the_first_line_is_over()
    {
        // An eight-cell run from the left edge and a four-cell run from the middle of the board.
        var game = BlastRig.Board(
            "B O Y W G B O Y W\n" +
            "O Y W G B O Y W G\n" +
            "Y W G B O Y W G B\n" +
            "W G B O Y W G B O\n" +
            "G B O Y R+stripedV O Y W G\n" +
            "B O Y W G B O Y W\n" +
            "O Y W G B O Y W G\n" +
            "Y W G B O Y W G B\n" +
            "R+striped W G B O Y W G B");
        game.FruitsArray.isPowerinFinalChain = "y";
        game.Utilities.stripedDireccionHZ[0, 0] = "y";
        game.Utilities.stripedDireccionVT[4, 4] = "y";
        var plain = game.FruitsArray[0, 1]!;

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (4, 4), (0, 1)));
        game.Engine.RunFor(0.28f);
        Assert.True(plain.ActiveSelf, "the pieces wait for the lines");
        game.Engine.RunFor(0.12f);
        Assert.False(plain.ActiveSelf);
    }

    [Fact]
    public void On_a_played_level_a_vertical_line_lets_its_pieces_go_in_the_frame_after_its_wait()
    {
        // Level 50 with seed 8: within three moves a cascade fires a striped fruit up and down its column, the
        // farthest piece that takes an overlay six cells away. The effect driver's loop is running by then,
        // ahead of the blast in every frame.
        using var host = new HeadlessGame(8);
        var game = LoadedLevel.Start(host, 50);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        vc.Game.MoveResolution.LeaveMoves(50);
        vc.targetOrders = vc.targetOrders2 = vc.targetOrders3 = 1000;
        LoadedLevel.AimPointer(host, game);
        long fired = -1, raised = -1, gone = -1;
        for (int move = 0; move < 3 && gone < 0; move++)
        {
            Assert.True(host.RunUntil(() => vc.state == TouchState.None, 10f), "the board never opened");
            var (r, c, tr, tc) = BlastTraceTests.FirstPlainSwap(game);
            host.TapWorld(new Vector2(vc.xPosFruits[c], vc.yPosFruits[r]));
            host.TapWorld(new Vector2(vc.xPosFruits[tc], vc.yPosFruits[tr]));
            for (int f = 0; f < 360 && gone < 0; f++)
            {
                host.RunFrames(1);
                long frame = host.Engine.Clock.FrameCount;
                if (fired < 0 && vc2.isIceBlastDone == "n" && vc.StripedPresent == "y") fired = frame;
                if (fired >= 0 && raised < 0 && vc2.isIceBlastDone == "y") raised = frame;
                // The pieces of the list go once the blast has left its wait.
                if (fired >= 0 && vc.StripedPresent == "n") gone = frame;
            }
        }
        Assert.True(fired >= 0, "no striped line fired in three moves");
        // 6 × 0.08 s = 0.48 s, 28.8 frames: the wait is over in the 29th frame, and the blast, which looks at
        // its flag before the raise started after it, goes on in the frame after that.
        Assert.Equal(30, gone - fired);
        Assert.InRange(raised, fired + 29, gone);
    }
}
