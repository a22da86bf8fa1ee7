using System.Numerics;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Testing;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Game;

/// <summary>A part of the game that is declared but not built says so once in each game that reaches it.</summary>
public class NotBuiltTests
{
    private const string MagicBarLine = "warning: not built: UpdateMagicBar";
    private const string Marker = "test: the game boots";

    private static StartUpRig PlayingFromTheMenu()
    {
        var rig = AtMainMenu(beforeBoot: r =>
        {
            r.Log.Info(Marker);
            ReturningPlayer(r, 30);
        });
        Press(rig, rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 15f), "the level did not start");
        return rig;
    }

    /// <summary>A swap the board offers, tapped with the pointer on piece and partner, run until the board opens again.</summary>
    private static void SwapByTaps(StartUpRig rig)
    {
        var vc = rig.VC;
        Assert.True(rig.Engine.RunUntil(() => vc.state == TouchState.None, 10f), "the board never opened for the swap");
        var move = rig.Game.Inicio.FirstMove() ?? throw new Xunit.Sdk.XunitException("the board offers no move");
        int moves = vc.movesLeft;
        Tap(rig, move.Row, move.Column);
        Tap(rig, move.ToRow, move.ToColumn);
        Assert.True(rig.Engine.RunUntil(() => vc.movesLeft == moves - 1 && vc.state == TouchState.None, 20f), "the swap never ended its turn");
    }

    private static void Tap(StartUpRig rig, int row, int column)
    {
        var world = new Vector3(rig.VC.xPosFruits[column], rig.VC.yPosFruits[row], 0f);
        var pixel = rig.Engine.MainCamera!.WorldToScreen(world, rig.Engine.ScreenSize);
        rig.Engine.Input.QueueDown(pixel);
        rig.Engine.Frame();
        rig.Engine.Input.QueueUp(pixel);
        rig.Engine.Frame();
    }

    private static int Count(StartUpRig rig, string line) => rig.Log.Recent.Count(l => l == line);

    [Fact]
    public void The_magic_bar_not_built_is_logged_once_per_game_however_many_turns_reach_it()
    {
        for (int gameNumber = 1; gameNumber <= 2; gameNumber++)
        {
            using var rig = PlayingFromTheMenu();
            SwapByTaps(rig);
            Assert.Equal(1, Count(rig, MagicBarLine));
            SwapByTaps(rig);
            SwapByTaps(rig);

            // The line written before the boot is still among the recent lines, so none has dropped out since.
            Assert.Contains(Marker, rig.Log.Recent);
            Assert.Equal(1, Count(rig, MagicBarLine));
        }
    }

    [Fact]
    public void With_logging_off_nothing_is_written_and_the_line_comes_when_logging_is_switched_on()
    {
        using var host = new HeadlessGame();
        var game = new NukoGame(host.Engine);
        game.Log.Enabled = false;
        game.NotBuilt("SomePart");
        game.Log.Enabled = true;
        Assert.DoesNotContain("warning: not built: SomePart", host.Log.Recent);

        game.NotBuilt("SomePart");
        game.NotBuilt("SomePart");
        Assert.Equal(1, host.Log.Recent.Count(l => l == "warning: not built: SomePart"));
    }
}
