using NukoFarm.Game.Play.Input;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Input;

namespace NukoFarm.Game.Tests.Support;

/// <summary>A level of the real main scene played with the pointer: taps on the board through its camera.</summary>
internal static class PointerPlay
{
    /// <summary>A press and release on the middle of a cell, one frame each, once any booster hint over the board is pressed away.</summary>
    public static void TapCell(StartUpRig rig, int row, int column)
    {
        AnswerBoosterHints(rig);
        AnswerLessonCard(rig, row, column);
        new ScreenPointer(rig.Game).TapCell(row, column);
    }

    /// <summary>A lesson card over the cell holds the tap on it: the player presses it away first and waits for it to fade.</summary>
    public static void AnswerLessonCard(StartUpRig rig, int row, int column)
    {
        var vc = rig.VC;
        var world = new System.Numerics.Vector2(vc.xPosFruits[column], vc.yPosFruits[row]);
        if (Physics.Point(rig.Engine.Scenes.Active, rig.Engine.SortingLayers, world)?.Owner is not { } top || top.GetComponent<Button>() is null) return;
        new ScreenPointer(rig.Game).TapCell(row, column);
        Assert.True(rig.Engine.RunUntil(() => !top.ActiveInHierarchy || Physics.Point(rig.Engine.Scenes.Active, rig.Engine.SortingLayers, world)?.Owner != top, 5f),
            $"{top.Name} stayed over the board after it was pressed");
    }

    /// <summary>The board takes a tap: the level runs, the input is open, every piece stands in its cell and no
    /// full cherry-bomb meter is dropping its bomb (the first touch waits for it).</summary>
    public static bool BoardOpen(StartUpRig rig) =>
        rig.VC.state == TouchState.None && rig.VC.Gstate == GameState.InProgress && !rig.VC.PiecesStillLanding()
        && rig.VC.cherryMeterON != "y";

    private const float TurnSeconds = 60f;

    /// <summary>The first move the board offers, tapped piece and partner, run until its turn has ended.</summary>
    public static void PlayOneMove(StartUpRig rig)
    {
        var vc = rig.VC;
        Assert.True(rig.Engine.RunUntil(() => BoardOpen(rig), 10f), "the board never opened for a move");
        var move = rig.Game.Inicio.FirstMove() ?? throw new Xunit.Sdk.XunitException("the board has no move");
        var (row, column, toRow, toColumn) = (move.Row, move.Column, move.ToRow, move.ToColumn);
        // While a lesson holds the board, the player presses its card away; then only the swap it shows is let through.
        if (TutorialLocks.Refuses(vc, row, column))
        {
            AnswerBoardLesson(rig);
            if (TutorialLocks.Refuses(vc, row, column)) (row, column, toRow, toColumn) = LessonSwap(vc);
        }
        int moves = vc.movesLeft;
        TapCell(rig, row, column);
        TapCell(rig, toRow, toColumn);
        // A mystery cube opened by the move gives its moves before the move is counted: the count may not fall.
        Assert.True(rig.Engine.RunUntil(() => vc.state == TouchState.Animating || vc.movesLeft != moves, 5f), "the tapped move was not made");
        // A long chain of powers, and the cherry bomb its meter then drops, may take half a minute of play.
        Assert.True(rig.Engine.RunUntil(() => vc.decrementMovesDone == "y" && vc.hm_routine is not { IsRunning: true }, TurnSeconds), "the move never reached the end of its turn");
        // The done flag may still stand from the move before; the turn is over once the board opens again or the level is decided.
        Assert.True(rig.Engine.RunUntil(() => vc.winOrLose != "none" || BoardOpen(rig), TurnSeconds), "the board never opened after the move");
        Assert.True(vc.movesLeft != moves, "the tapped swap went back: no move was counted");
    }

    /// <summary>The lesson cards that hold the whole board until they are pressed away.</summary>
    private static SceneObject?[] BoardLessons(ViewController vc) => [vc.PanelHowToCups, vc.PanelHowToWaterBomb, vc.PanelHowToFlowerbed];

    private static void AnswerBoardLesson(StartUpRig rig)
    {
        foreach (var card in BoardLessons(rig.VC))
            if (card is { ActiveInHierarchy: true } && card.GetComponent<Button>() is not null)
            {
                var at = card.Transform.Position;
                rig.Host.TapWorld(new System.Numerics.Vector2(at.X, at.Y));
                rig.Engine.RunFor(1f);
            }
    }

    /// <summary>The first swap of two neighbours that the lessons standing now let through.</summary>
    private static (int, int, int, int) LessonSwap(ViewController vc)
    {
        for (int row = 0; row < 9; row++)
            for (int column = 0; column < 9; column++)
                foreach (var (toRow, toColumn) in new[] { (row + 1, column), (row, column + 1) })
                    if (toRow < 9 && toColumn < 9 && !TutorialLocks.Refuses(vc, row, column) && !TutorialLocks.Refuses(vc, toRow, toColumn))
                        return (row, column, toRow, toColumn);
        throw new Xunit.Sdk.XunitException("the lessons standing let no swap through");
    }

    /// <summary>A booster hint over the board refuses board touches: the player presses it away first.</summary>
    public static void AnswerBoosterHints(StartUpRig rig)
    {
        var vc2 = rig.Game.ViewController2;
        foreach (var hint in new[] { vc2.End_with_TNT_Pt, vc2.End_with_TNT_Ln, vc2.storeExplained_Pt, vc2.storeExplained_Ln })
            if (hint is { ActiveInHierarchy: true }) Game.MainMenu.MainMenuRig.Press(rig, Game.MainMenu.MainMenuRig.Child(hint, "ButtonOK"));
    }

    /// <summary>Moves until the level is decided.</summary>
    public static void PlayToItsEnd(StartUpRig rig)
    {
        var vc = rig.VC;
        for (int moves = 0; ; moves++)
        {
            Assert.True(rig.Engine.RunUntil(() => vc.winOrLose != "none" || BoardOpen(rig), 10f),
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
