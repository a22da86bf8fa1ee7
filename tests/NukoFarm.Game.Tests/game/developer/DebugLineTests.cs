using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Game.Developer;

/// <summary>
/// The lines that only help while the game is made (the level start's and the goal set-up's numbers, the refill's
/// cycle) are written to the log in a developer run, never in an ordinary run with the log on.
/// </summary>
public class DebugLineTests
{
    private static readonly string[] DebugLineStarts = { "targetViewInitialTextos", "GoStartLevelPRE" };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_short_game_writes_its_debug_lines_in_a_developer_run_only(bool developer)
    {
        using var rig = new StartUpRig(developer: developer ? DeveloperRig.On : null);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the game did not reach the main menu");
        rig.VC.PlayLevel("none");
        CycleRig.RunUntilLevelRuns(rig);
        for (int move = 0; move < 3 && rig.VC.winOrLose == "none"; move++) PointerPlay.PlayOneMove(rig);

        var written = rig.Log.Recent.Where(l => DebugLineStarts.Any(s => l.StartsWith(s, StringComparison.Ordinal))).ToList();
        if (developer) Assert.All(DebugLineStarts, s => Assert.Contains(written, l => l.StartsWith(s, StringComparison.Ordinal)));
        else Assert.Empty(written);
        Assert.DoesNotContain(rig.Log.Recent, l => l.StartsWith("error:", StringComparison.Ordinal));
    }
}
