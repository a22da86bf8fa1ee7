using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Game;

/// <summary>A part of the game that is declared but not built says so once in each game that reaches it.</summary>
public class NotBuiltTests
{
    // A stand-in made for these tests alone, so they do not hang on which part of the game is still unbuilt;
    // every turn below reaches it once, as a turn reaches a stand-in of the game.
    private const string StandIn = "TurnEndStandInOfTheseTests";
    private const string StandInLine = "warning: not built: " + StandIn;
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
        Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 10f), "the board never opened for the swap");
        var move = rig.Game.Inicio.FirstMove() ?? throw new Xunit.Sdk.XunitException("the board offers no move");
        int moves = vc.movesLeft;
        PointerPlay.TapCell(rig, move.Row, move.Column);
        PointerPlay.TapCell(rig, move.ToRow, move.ToColumn);
        Assert.True(rig.Engine.RunUntil(() => vc.movesLeft == moves - 1 && vc.state == TouchState.None, 20f), "the swap never ended its turn");
        rig.Game.NotBuilt(StandIn);
    }

    private static int Count(StartUpRig rig, string line) => rig.Log.Recent.Count(l => l == line);

    [Fact]
    public void A_stand_in_is_logged_once_per_game_however_many_turns_reach_it()
    {
        for (int gameNumber = 1; gameNumber <= 2; gameNumber++)
        {
            using var rig = PlayingFromTheMenu();
            SwapByTaps(rig);
            Assert.Equal(1, Count(rig, StandInLine));
            SwapByTaps(rig);
            SwapByTaps(rig);

            // The line written before the boot is still among the recent lines, so none has dropped out since.
            Assert.Contains(Marker, rig.Log.Recent);
            Assert.Equal(1, Count(rig, StandInLine));
        }
    }

    [Fact]
    public void A_players_run_with_logging_off_writes_each_stand_in_it_reaches_once_to_the_error_file_as_a_warning()
    {
        using var rig = AtMainMenu(beforeBoot: r =>
        {
            r.Game.KeepsLogging = false;
            ReturningPlayer(r, 30);
        });
        Assert.False(rig.Log.Enabled, "the start-up left logging on: this is no player's run");
        Press(rig, rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 15f), "the level did not start");
        SwapByTaps(rig);
        SwapByTaps(rig);

        var lines = rig.Host.ErrorFileLines;
        Assert.Single(lines, l => l.EndsWith(" warning: not built: " + StandIn, StringComparison.Ordinal));
        Assert.Empty(rig.Host.ErrorLines);
    }

    [Fact]
    public void The_line_reaches_the_error_file_once_whatever_the_log_switch_says_and_the_log_while_it_is_on()
    {
        using var host = new HeadlessGame();
        var game = new NukoGame(host.Engine);
        game.Log.Enabled = false;
        game.NotBuilt("SomePart");
        game.Log.Enabled = true;
        game.NotBuilt("SomePart");
        game.NotBuilt("OtherPart");

        Assert.Equal(new[] { "warning: not built: SomePart", "warning: not built: OtherPart" },
            host.ErrorFileLines.Select(l => l[(l.IndexOf(' ') + 1)..]));
        Assert.Equal(new[] { "warning: not built: OtherPart" }, host.Log.Recent.Where(l => l.Contains("not built", StringComparison.Ordinal)));
        Assert.Empty(host.ErrorLines);
    }
}
