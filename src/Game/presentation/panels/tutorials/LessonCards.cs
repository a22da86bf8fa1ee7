using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Presentation.Panels.Tutorials;

// A teaching level's cards over the board: which card a level opens and the swipe its hand shows, where a
// card stands (clear of the lesson's move), the first level's tap card, the second water-bomb card, the
// level-10 card of the free-move editions, and a card pressed away. The cards themselves are scene content.
public sealed class LessonCards
{
    public const string PanelHowToTAPRoutine = "CallPanelHowToTAP", PanelHowVertRoutine = "CallPanelHowVert";
    public const float FirstMoveHowToDelay = 0.2f, CardFadeOutHold = 0.02f;
    public const int HowVertLevel = 10;
    public const float HowVertWait = 3.5f, HowVertMoveSeconds = 1f, HowVertHold = 2f, HowVertRise = 3.75f;
    public const float WaterBomb2FadeStep = 0.03f, WaterBomb2FadeDelay = 0.6f;
    public const float TutorialPanelFadeStep = 0.03f, TutorialPanelFadeDelay = 0.6f, TutorialHandWait = 0.5f;

    /// <summary>Room kept below a lesson's cells for the hand, which points up at its cell from below.</summary>
    private const float HandRoom = 0.55f + 0.6f;
    private const float CardGap = 0.08f;

    public LessonCards(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    private ViewController VC => Game.ViewController;

    /// <summary>A level's card and the swipe its hand shows (none when <paramref name="Hand"/> is null).</summary>
    private readonly record struct OpenedCard(SceneObject? Panel, (int Row, int Column, int Row2, int Column2)? Hand, bool AlongRow = false);

    public SceneObject? CardNamed(string name)
    {
        var vc = VC;
        return name switch
        {
            "PanelHowToTAP" => vc.PanelHowToTAP,
            "PanelHowToTAP2" => vc.PanelHowToTAP2,
            "panelMoveAsFar" => vc.panelMoveAsFar,
            "PanelHowToStriped" => vc.PanelHowToStriped,
            "PanelHowToStriped2" => vc.PanelHowToStriped2,
            "panelMovesExplained" => vc.panelMovesExplained,
            "PanelHowToRainbow" => vc.PanelHowToRainbow,
            "PanelHowToRainbow2" => vc.PanelHowToRainbow2,
            "PanelHowToPotion" => vc.PanelHowToPotion,
            "PanelHowToPotion2" => vc.PanelHowToPotion2,
            "PanelHowToTrebol" => vc.PanelHowToTrebol,
            "PanelHowToCherryBomb" => vc.PanelHowToCherryBomb,
            "panelWaterExplained" => vc.panelWaterExplained,
            "PanelHowToCups" => vc.PanelHowToCups,
            "panelBugsExplained" => vc.panelBugsExplained,
            "PanelHowToWaterBomb" => vc.PanelHowToWaterBomb,
            "PanelHowToWaterBomb2" => vc.PanelHowToWaterBomb2,
            "panelBombsExplained" => vc.panelBombsExplained,
            "panelCupsExplained" => vc.panelCupsExplained,
            "PanelHowToFlowerbed" => vc.PanelHowToFlowerbed,
            "PanelHowToBflies" => vc.PanelHowToBflies,
            "panelmielExplained" => vc.panelmielExplained,
            "PanelMowerExplained" => vc.PanelMowerExplained,
            _ => null,
        };
    }

    /// <summary>
    /// The tutorial panel of the level is placed over the centre column a row and a half above row 3 and faded
    /// in; on the levels that teach a swipe the hand shows it.
    /// </summary>
    internal void OpenTutorialPanel()
    {
        var vc = VC;
        if (vc.targetStyle == "versus") return;
        bool freeMoves = vc.glimRow_On == "y" || vc.pardolo_On == "y";
        if (freeMoves && vc.nivel == HowVertLevel) StartPanelHowVert();
        (int, int, int, int) down = (3, 4, 2, 4);
        var opened = vc.nivel switch
        {
            2 => new OpenedCard(vc.PanelHowToStriped, down),
            3 => new OpenedCard(vc.PanelHowToRainbow, down),
            4 => new OpenedCard(vc.PanelHowToPotion, (3, 3, 3, 4), AlongRow: true),
            6 => new OpenedCard(vc.PanelHowToTrebol, down),
            9 => new OpenedCard(vc.PanelHowToCups, null),
            25 => new OpenedCard(vc.PanelHowToTAP, down),
            34 when freeMoves => new OpenedCard(vc.PanelHowToWaterBomb, null),
            76 when !freeMoves => new OpenedCard(vc.PanelHowToWaterBomb, null),
            111 or 851 => new OpenedCard(vc.PanelHowToFlowerbed, null),
            233 => new OpenedCard(vc.PanelHowToBflies, down),
            _ => default,
        };
        if (opened.Panel is not { IsDestroyed: false } panel) return;
        panel.Transform.Position = HowToSpotFor(panel);
        Game.Engine.StartRoutine(vc, vc.FadeIN_CanvasGroup(panel, TutorialPanelFadeStep, TutorialPanelFadeDelay));
        var vc2 = Game.ViewController2;
        if (opened.Hand is var (row, column, row2, column2))
        {
            if (opened.AlongRow) vc2.Call_handCursorHz(row, column, row2, column2, vc.movesLeft, TutorialHandWait);
            else vc2.Call_handCursor(row, column, row2, column2, vc.movesLeft, TutorialHandWait);
        }
        vc2.howToFruits = "y";
        if (panel == vc.PanelHowToWaterBomb) vc2.CallwaterDropColors();
    }

    /// <summary>Over column 4, a row and a half above row 3.</summary>
    public Vector3 HowToPosition => new(VC.xPosFruits[4], VC.yPosFruits[3] + 1.5f * Constants.CandySize.Y, 0f);

    /// <summary>Where a lesson's card stands: at its own spot, moved clear of the level's scripted cells (see <see cref="ClearOfLesson"/>).</summary>
    public Vector3 HowToSpotFor(SceneObject? card) => ClearOfLesson(card, HowToPosition);

    /// <summary>
    /// The card's spot, or, where the card there would cover a cell of the level's scripted moves (the pieces
    /// to swap and the pair they line up with), just above the highest of those cells; below the lowest, with
    /// room for the hand, when the card would not fit on the board above them.
    /// </summary>
    public Vector3 ClearOfLesson(SceneObject? card, Vector3 spot)
    {
        if (card?.GetComponent<Image>() is not { } image) return spot;
        var xPosFruits = VC.xPosFruits;
        var yPosFruits = VC.yPosFruits;
        var cells = LessonCells();
        var cell = Constants.CandySize;
        Vector2 half = image.Size / 2f;
        bool Covers(float y) => cells.Any(c => MathF.Abs(xPosFruits[c.Column] - spot.X) < half.X + cell.X / 2f
                                             && MathF.Abs(yPosFruits[c.Row] - y) < half.Y + cell.Y / 2f);
        if (!Covers(spot.Y)) return spot;
        float above = cells.Max(c => yPosFruits[c.Row]) + cell.Y / 2f + CardGap + half.Y;
        float boardTop = yPosFruits[Constants.Rows - 1] + cell.Y / 2f;
        if (above + half.Y <= boardTop + cell.Y) return spot with { Y = above };
        return spot with { Y = cells.Min(c => yPosFruits[c.Row]) - cell.Y / 2f - HandRoom - CardGap - half.Y };
    }

    /// <summary>The cells of the level's scripted moves in this edition: each move's two pieces and its pair.</summary>
    private List<(int Row, int Column)> LessonCells()
    {
        var vc = VC;
        bool freeMoves = vc.glimRow_On == "y" || vc.pardolo_On == "y";
        int nivel = vc.nivel;
        var hints = Inicio.MustMatchScriptedHints.Where(h => (freeMoves ? h.FreeMoveLevels : h.MustMatchLevels).Contains(nivel));
        if (freeMoves) hints = hints.Concat(Inicio.FreeMoveScriptedHints.Where(h => h.FreeMoveLevels.Contains(nivel)));
        return hints.SelectMany(h => new[] { h.Piece, h.Target, h.PairA, h.PairB }).Distinct().ToList();
    }

    public void StartPanelHowToTAP() => Game.Engine.StartRoutine(VC, PanelHowToTAPRoutine, CallPanelHowToTAP());

    /// <summary>The first level's how-to after the welcome: the tap card fades in, the scripted hint shows the first match and the hand swipes it.</summary>
    public IEnumerator CallPanelHowToTAP()
    {
        yield return new WaitSeconds(FirstMoveHowToDelay);
        var vc = VC;
        if (vc.PanelHowToTAP is { IsDestroyed: false } card)
        {
            card.Transform.Position = HowToSpotFor(card);
            Game.Engine.StartRoutine(vc, vc.FadeIN_CanvasGroup(card, 0.02f, 0f));
        }
        var fruits = Game.FruitsArray;
        Game.Inicio.FindSuggestionPart2Nuko(fruits[1, 4], fruits[2, 4], fruits[1, 3]);
        var vc2 = Game.ViewController2;
        vc2.Call_handCursor(3, 4, 2, 4, vc.movesLeft, 0.5f);
        vc2.howToFruits = "y";
    }

    public void showHowToWaterBomb2()
    {
        var vc = VC;
        if (vc.PanelHowToWaterBomb2 is { IsDestroyed: false } card)
        {
            card.Transform.Position = HowToSpotFor(card);
            Game.Engine.StartRoutine(vc, vc.FadeIN_CanvasGroup(card, WaterBomb2FadeStep, WaterBomb2FadeDelay));
        }
        Game.ViewController2.howToFruits = "y";
    }

    public void StartPanelHowVert() => Game.Engine.StartRoutine(VC, PanelHowVertRoutine, CallPanelHowVert());

    /// <summary>The level-10 card comes down over the fifth column before its picture loop starts.</summary>
    public IEnumerator CallPanelHowVert()
    {
        var vc = VC;
        if (vc.PanelHowVert is not { IsDestroyed: false } panel) yield break;
        Reveal(panel);
        yield return new WaitSeconds(HowVertWait);
        if (panel.IsDestroyed) yield break;
        // Where the piece of (4, 4) rests: the board may still be filling, with that piece falling or not there yet.
        var at = vc.CellPosition(4, 4);
        yield return vc.MoveOverSeconds(HowVertMoveSeconds, new Vector3(at.X, at.Y + HowVertRise * Constants.CandySize.Y, 0f), panel);
        yield return new WaitSeconds(HowVertHold);
        Game.Inicio.CallanimateInstructionsVert();
    }

    /// <summary>Fades a card out in 0.2 s; a tutorial hand shown over it goes at once.</summary>
    public void CallFadeOUT_CanvasGroup(SceneObject? panel)
    {
        Game.TutorialHand.TakeAwayHand();
        Game.ViewController2.howToFruits = "n";
        Game.Engine.StartRoutine(VC, VC.FadeOUT_CanvasGroup(panel, CardFadeOutHold, 0f));
    }
}
