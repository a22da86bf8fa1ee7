using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Support;

/// <summary>A level of the real main scene played with the pointer: taps on the board through its camera.</summary>
internal static class PointerPlay
{
    /// <summary>A press and release on the middle of a cell, one frame each.</summary>
    public static void TapCell(StartUpRig rig, int row, int column)
    {
        var camera = rig.Engine.MainCamera ?? throw new InvalidOperationException("the scene has no camera over the board");
        var pixel = camera.WorldToScreen(rig.VC.CellPosition(row, column) with { Z = 0 }, rig.Engine.ScreenSize);
        rig.Engine.Input.QueueDown(pixel);
        rig.Engine.Frame();
        rig.Engine.Input.QueueUp(pixel);
        rig.Engine.Frame();
    }

    /// <summary>The first move the board offers, tapped piece and partner, run until its turn has ended.</summary>
    public static void PlayOneMove(StartUpRig rig)
    {
        var vc = rig.VC;
        Assert.True(rig.Engine.RunUntil(() => vc.state == TouchState.None && vc.Gstate == GameState.InProgress, 10f), "the board never opened for a move");
        var move = rig.Game.Inicio.FirstMove() ?? throw new Xunit.Sdk.XunitException("the board has no move");
        int moves = vc.movesLeft;
        TapCell(rig, move.Row, move.Column);
        TapCell(rig, move.ToRow, move.ToColumn);
        Assert.True(rig.Engine.RunUntil(() => vc.movesLeft < moves, 5f), "the tapped move was not made");
        Assert.True(rig.Engine.RunUntil(() => vc.decrementMovesDone == "y" && vc.hm_routine is not { IsRunning: true }, 20f), "the move never reached the end of its turn");
    }

    /// <summary>Moves until the level is decided.</summary>
    public static void PlayToItsEnd(StartUpRig rig)
    {
        var vc = rig.VC;
        for (int moves = 0; ; moves++)
        {
            Assert.True(rig.Engine.RunUntil(() => vc.winOrLose != "none" || vc.state == TouchState.None && vc.Gstate == GameState.InProgress, 10f),
                "the level was neither decided nor open for a move");
            if (vc.winOrLose != "none") return;
            Assert.True(moves < 40, "the level was never decided");
            PlayOneMove(rig);
        }
    }

    /// <summary>True while a frame draws a piece of the board.</summary>
    public static bool BoardDrawn(StartUpRig rig) =>
        rig.Engine.CollectDrawList().World.Any(d => d.Source.GetComponent<Shape>() is not null);
}
