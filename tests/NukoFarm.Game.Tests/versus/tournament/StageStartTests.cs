using NukoFarm.Game.Tests.Play.Input;

namespace NukoFarm.Game.Tests.Versus.Tournament;

/// <summary>
/// The first move a tournament match spends marks its stage started, whoever spends it and however: a move that
/// resolves, a combo of two powers, the clover combo. The player's moves are tapped; the computer's go through
/// its own selection and swap.
/// </summary>
public class StageStartTests
{
    private const string NoLine = "R G B Y P / G B R P Y / B R G Y P / Y P B R G / P Y R G B";
    // Swapping (0,2) up with (1,2) puts the yellow beside the two yellows of row 1.
    private const string OneLine = "G B P R G / R G B P R / Y Y R G B / B P Y R P";

    public static TheoryData<string, string, string, string> Spenders()
    {
        var data = new TheoryData<string, string, string, string>();
        foreach (var side in new[] { "player", "opp" })
        {
            data.Add("move", side, "3big", "3bigStarted");
            data.Add("power combo", side, "Finalbig", "FinalbigStarted");
            data.Add("clover combo", side, "1big", "1bigStarted");
        }
        // A stage already started, or not a plain one, is left as it is.
        data.Add("move", "player", "2bigStarted", "2bigStarted");
        data.Add("power combo", "opp", "1bigdone", "1bigdone");
        data.Add("clover combo", "player", "3bigLost", "3bigLost");
        return data;
    }

    [Theory]
    [MemberData(nameof(Spenders))]
    public void The_first_spent_move_of_a_match_marks_its_stage_started_and_stores_it(string spender, string side, string before, string after)
    {
        using var b = InputBoard.Load(spender == "move" ? OneLine : NoLine, spender == "clover combo" ? Edition.GlimRow : Edition.NukoFarm);
        b.Game.SenraFunc.vsMode = "torneo";
        b.Game.KnockOut.SetStage(before);
        var (from, to) = ((0, 2), (1, 2));
        if (spender != "move")
        {
            (from, to) = ((1, 1), (1, 2));
            b.Place(1, 1, spender == "power combo" ? "JokerRainbow+Joker" : "R+potion");
            b.Place(1, 2, spender == "power combo" ? "G+striped" : "G+potion");
            b.Host.RunFrames(1);
        }
        int moves = b.VC.movesLeft;

        if (side == "player")
        {
            b.Tap(from.Item1, from.Item2);
            b.Tap(to.Item1, to.Item2);
        }
        else
        {
            b.VC2.vsTurno = "opp";
            b.Host.Engine.StartRoutine(b.VC, b.VC.selectFirst_VS(b.At(from.Item1, from.Item2), b.At(to.Item1, to.Item2)));
        }
        Assert.True(b.Host.RunUntil(() => b.VC.movesLeft < moves, 5f), $"the {spender} spent no move");
        if (spender != "move") Assert.Equal(spender == "power combo" ? "cherryBomb" : "trebol", b.ShapeAt(1, 2).PowerType);

        Assert.Equal(after, b.Game.SenraFunc.stageTorneo);
        if (after != before) Assert.Equal(after, b.Host.Settings.GetString(NukoFarm.Game.StoredKeys.stageTorneo));
        else Assert.False(b.Host.Settings.HasKey(NukoFarm.Game.StoredKeys.stageTorneo));
        Assert.True(b.Host.RunUntil(() => b.VC.hm_routine is not { IsRunning: true } && b.VC.hmMSNM_routine is not { IsRunning: true }, 20f));
        Assert.Equal(after, b.Game.SenraFunc.stageTorneo);
    }
}
