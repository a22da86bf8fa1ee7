using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Play.Blockers;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>The item bar of a level item, on the real level 24 against the computer, stepping with the versus count as moves run down.</summary>
public sealed class ItemBarPlayTests
{
    private static int Hidden(NukoGame game) => game.ItemBar.barMagic.Count(s => s is { ActiveSelf: false });

    /// <summary>
    /// Turns are played, the player's and the computer's, until the moves left come down to the count and that
    /// turn has ended; every frame the lead is set and the bar as it stands at each count of moves left is noted.
    /// </summary>
    private static void PlayDownTo(StartUpRig rig, int movesLeft, Action eachFrame)
    {
        while (rig.VC.movesLeft > movesLeft && rig.VC.winOrLose == "none")
        {
            PointerPlay.AnswerBoosterHints(rig);
            BlockerPointerTests.PlayMoveNear(rig, [(4, 4)], eachFrame);
        }
        Assert.True(rig.Engine.RunUntil(() => { eachFrame(); return rig.VC.winOrLose != "none" || PointerPlay.BoardOpen(rig); }, 30f), "the turn never ended");
    }

    [Fact]
    public void Trailing_at_27_and_leading_at_23_jumps_the_bar_to_two_and_a_win_ahead_after_the_last_move_fills_it_and_gives_the_orange_gem()
    {
        using var rig = CycleRig.PlayingLevel(24);
        var vc = rig.VC;
        var game = rig.Game;
        Assert.Equal("versus", vc.targetStyle);
        var barAt = new Dictionary<int, int>();
        // Leads well short of the versus target, so that the count says who is ahead and does not end the game.
        void Lead()
        {
            if (vc.movesLeft > 23) vc.ordersCompltdVsOpp = Math.Max(vc.ordersCompltdVsOpp, vc.ordersCompltdVs + 5);
            else vc.ordersCompltdVs = Math.Max(vc.ordersCompltdVs, vc.ordersCompltdVsOpp + 5);
            barAt[vc.movesLeft] = Hidden(game);
        }

        // The player moves first, so with an even budget shared by both sides the player's turns end at the odd
        // counts of the steps and the computer's at the even ones.
        Assert.Equal("player", game.ViewController2.vsTurno);
        game.MoveResolution.LeaveMoves(30);
        PlayDownTo(rig, 22, Lead);
        Assert.True(game.ViewController2.OrangeGemInGame!.ActiveSelf, "the orange gem's icon does not stand beside the board");
        Assert.True(game.ViewController2.magicItem!.ActiveSelf);
        // The step at 23 lands as the turn there ends: the next count of moves shows it.
        Assert.Equal((0, 0, 2), (barAt[27], barAt[24], barAt[22]));

        game.MoveResolution.LeaveMoves(2);
        PlayDownTo(rig, 1, Lead);
        Assert.True(rig.Engine.RunUntil(() => vc.winOrLose == "win" && rig.Settings.GetString("OrangeGem_") == "y", 30f), "the win ahead did not give the orange gem");
        Assert.Equal(10, Hidden(game));
    }
}
