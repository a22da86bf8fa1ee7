using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>Runs a move that has just been started to its end, keeping the list of each resolution step with the cells as they were listed.</summary>
internal static class StepRecorder
{
    /// <param name="eachFrame">Looks at the game after every frame of the move.</param>
    public static List<List<(SceneObject Piece, int Row, int Column)>> RunMove(HeadlessGame host, NukoGame game, Action? eachFrame = null, int frameLimit = 30000)
    {
        var vc = game.ViewController;
        var prior = vc.totalMatches;
        var steps = new List<List<(SceneObject, int, int)>>();
        // Clearing most of the board may win the level outright; the move has ended then too.
        bool Settled() => vc.winOrLose != "none"
            || (vc.state == TouchState.None && vc.hm_routine is not { IsRunning: true } && vc.hmMSNM_routine is not { IsRunning: true });
        for (int frame = 0; frame < frameLimit && !(Settled() && frame > 10); frame++)
        {
            host.RunFrames(1);
            eachFrame?.Invoke();
            if (ReferenceEquals(prior, vc.totalMatches)) continue;
            prior = vc.totalMatches;
            steps.Add(prior.Select(p => (p, p.GetComponent<Shape>()!.Row, p.GetComponent<Shape>()!.Column)).ToList());
        }
        Assert.True(Settled(), "the move did not end");
        Assert.NotEmpty(steps);
        return steps;
    }

    /// <summary>No piece but a bug is armed, tapped or being born.</summary>
    public static bool NothingArmed(NukoGame game)
    {
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c]?.GetComponent<Shape>() is { Activated: not ("n" or "no") } s && s.Color != "bug") return false;
        return true;
    }
}
