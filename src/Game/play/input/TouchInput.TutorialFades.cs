using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Input;

// The tutorial panels a level's first and second moves fade out, and the check whether the first move of
// tutorial levels 1 to 4 was the scripted one. A level's first move is made while movesLeft equals
// initialMoves, its second while one move has been spent.
public sealed partial class TouchInput
{
    private sealed record TutorialFade(
        int Level, Func<ViewController, SceneObject?> FirstMove, Func<ViewController, SceneObject?>? SecondMove,
        (int Row, int Column)[]? ScriptedCells);

    private static readonly TutorialFade[] TutorialFadeTable =
    {
        new(1, vc => vc.PanelHowToTAP, vc => vc.PanelHowToTAP2, new[] { (3, 4), (2, 4) }),
        new(25, vc => vc.PanelHowToTAP, null, null),
        new(2, vc => vc.PanelHowToStriped, vc => vc.PanelHowToStriped2, new[] { (3, 4), (2, 4) }),
        new(3, vc => vc.PanelHowToRainbow, vc => vc.PanelHowToRainbow2, new[] { (3, 4), (2, 4) }),
        new(4, vc => vc.PanelHowToPotion, vc => vc.PanelHowToPotion2, new[] { (3, 3), (3, 4) }),
        new(6, vc => vc.PanelHowToTrebol, vc => vc.PanelHowToCherryBomb, null),
        new(9, vc => vc.PanelHowToCups, null, null),
        new(111, vc => vc.PanelHowToFlowerbed, null, null),
        new(233, vc => vc.PanelHowToBflies, null, null),
        new(851, vc => vc.PanelHowToFlowerbed, null, null),
    };

    /// <summary>
    /// After a move's slide: the level's tutorial panel of this move fades, and on levels 1 to 4 the first move
    /// is tested against the scripted cells. The move is given by the two cells it exchanged (a swap), or by
    /// its origin and target (a move into an empty cell).
    /// </summary>
    internal void TutorialFadesAfterMove(int row1, int column1, int row2, int column2)
    {
        bool firstMove = ViewController.movesLeft == ViewController.initialMoves;
        bool secondMove = ViewController.movesLeft == ViewController.initialMoves - 1;
        int waterBombLevel = ViewController.glimRow_On == "y" || ViewController.pardolo_On == "y" ? 34 : 76;
        if (ViewController.nivel == waterBombLevel && firstMove)
        {
            FadeTutorialPanel(ViewController.PanelHowToWaterBomb2);
            ViewController.PanelHowToWaterBomb?.SetActive(false);
            return;
        }
        foreach (var fade in TutorialFadeTable)
        {
            if (fade.Level != ViewController.nivel) continue;
            if (firstMove)
            {
                FadeTutorialPanel(fade.FirstMove(ViewController));
                if (fade.ScriptedCells is { } cells)
                    Game.ViewController2.showPartII_Howto = MoveExchanged(cells[0], cells[1], (row1, column1), (row2, column2)) ? "y" : "n";
            }
            else if (secondMove && fade.SecondMove is { } second)
            {
                FadeTutorialPanel(second(ViewController));
            }
        }
    }

    /// <summary>The move's two cells are exactly the two named cells, in either order.</summary>
    private static bool MoveExchanged((int, int) a, (int, int) b, (int, int) from, (int, int) to) =>
        (from == a && to == b) || (from == b && to == a);

    /// <summary>A tutorial panel fades out: opacity down by 0.1 every 0.02 s, then hidden.</summary>
    internal void FadeTutorialPanel(SceneObject? panel)
    {
        if (panel is not { IsDestroyed: false }) return;
        Game.Engine.Routines.Start(ViewController, ViewController.FadeOUT_CanvasGroup(panel, 0.02f, 0f));
    }
}
