using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Moving;

/// <summary>
/// The ladybugs: once per move, after its cascade, every ladybug and butterfly is looked at from the top row
/// down: a ladybug on an exit cell is marked gone and handed to resolution, which removes and counts it; a
/// butterfly (and, in the free-move editions, a ladybug) climbs one row past the piece above it. Under every
/// exit cell an arrow fades and slides down to show where the ladybugs leave. It owns the nine arrows.
/// </summary>
public sealed class Ladybugs
{
    private readonly NukoGame _game;
    // The exit arrows by column, made with the arrow layer.
    private readonly SceneObject?[] _arrows = new SceneObject?[Constants.Columns];

    public Ladybugs(NukoGame game) => _game = game;

    // Its routines run under the ViewController, where the re-fit and the arrows' own restart find them by name.
    private ViewController Vc => _game.ViewController;

    /// <summary>The exit arrow of the column; none off the board or before the arrow layer is made.</summary>
    public SceneObject? ArrowOf(int column) => column is >= 0 and < Constants.Columns ? _arrows[column] : null;

    public const string ClimbStepName = "MoveOrDestroyBugs";
    public const string ArrowRoutineName = "animateArrowsBugs";
    public const string RefindArrowsName = "Re_FindArrowsBugs";
    public const string ArrowSprite = "arrowBug";

    /// <summary>Pieces above a climber that it cannot pass.</summary>
    public static readonly HashSet<string> BlocksClimbColours = new()
    {
        "box1", "box2", "box3", "box4", "box5", "box6", "Chocolate", "bug", "Block", "bomb100", "bomb75", "bomb50", "bomb25",
        "bomb00", "Pot0", "Pot1", "Pot2", "Pot3", "HzMowerReady14", "VtMowerReady14", "tierra",
    };
    public static readonly HashSet<string> BlocksClimbStates = new() { "L1", "L2", "L3", "m", "w", "mower" };

    /// <summary>Pieces under a climber that hold still, so the climb need not wait for them to land.</summary>
    public static readonly HashSet<string> SteadyBelowColours = new()
    {
        "box1", "box2", "box3", "box4", "box5", "box6", "Chocolate", "Block", "bomb100", "bomb75", "bomb50", "bomb25",
        "bomb00", "Pot0", "Pot1", "Pot2", "Pot3", "HzMowerReady14", "VtMowerReady14", "tierra",
    };
    public static readonly HashSet<string> SteadyBelowStates = new() { "L1", "L2", "L3", "C1", "C2", "C3", "C4", "m", "w", "mower" };

    /// <summary>Pieces on an exit cell that get no arrow: nothing can stand there to leave.</summary>
    private static readonly HashSet<string> NoArrowColours = new() { "Block", "Pot0", "Pot1", "Pot2", "Pot3", "ChocolateF" };

    private const float ArrowDrop = 0.02f;
    private const float ArrowBelowCell = 0.35f;
    private static readonly WaitSeconds ArrowPause = new(0.5f);

    public static bool BlocksClimb(Shape s) => BlocksClimbColours.Contains(s.Color ?? "") || BlocksClimbStates.Contains(s.Activated ?? "");
    public static bool SteadyBelow(Shape s) => SteadyBelowColours.Contains(s.Color ?? "") || SteadyBelowStates.Contains(s.Activated ?? "");

    /// <summary>A ladybug ("bug") from entry 0 of the ladybug table; any other entry is the second ladybug kind.</summary>
    public void Place(int row, int column, int template)
    {
        string kind = template == 0 ? "LadyBug1" : "LadyBug2";
        var piece = Vc.PlaceMoverCopy(Vc.bugTemplates, template == 0 ? ViewController.LadybugEntry : -1, row, column, kind);
        piece.GetComponent<Shape>()!.Assign("n", kind, "bug", row, column, row, column, Vc.BottomRightY + Vc.CandySize.Y * row);
    }

    /// <summary>The climb-and-exit step of the side that moved; ends by restarting resolution or its settle check.</summary>
    public IEnumerator ClimbOrLeave(string turno)
    {
        var board = _game.FruitsArray;
        var inicio = _game.Inicio;
        var vc2 = _game.ViewController2;
        bool quick = Vc.TestModeQuick;
        bool freeMoves = Vc.glimRow_On == "y" || Vc.pardolo_On == "y";
        int climbers = 0;
        bool moved = false;
        _game.MoveResolution.ForgetClimbStarted();

        for (int row = Constants.Rows - 1; row >= 0; row--)
            for (int column = Constants.Columns - 1; column >= 0; column--)
            {
                if (_game.Utilities.tilesyn[row, column] != "y" || Vc.BugsWentUp != "n") continue;
                var piece = board[row, column];
                if (ViewController.RecordOf(piece) is not { } s || !(s.Color == "bug" || s.Activated == "Bfly")) continue;
                Vc.SetTouchState(TouchState.Animating);
                _game.BoardGravity.ResetCombo();
                _game.MoveResolution.ForgetLastMatches();

                if (s.PowerType == "LadyBug1" && Vc.IsBugExit(row, column))
                {
                    s.PowerType = "LadyBugIsGone";
                    Vc.bugIsGoneIndicator = "y";
                    _game.BoardGravity.AddBugsOnBoard(-1);
                    _game.BoardGravity.AllowBugEntries(0);
                    continue;
                }

                var above = row < Constants.Rows - 1 && _game.Utilities.tilesyn[row + 1, column] == "y" ? board[row + 1, column] : null;
                var aboveShape = ViewController.RecordOf(above);
                bool tries;
                if (s.Activated == "Bfly")
                {
                    Vc.BflyWaitingINT++;
                    if (!quick) _game.Engine.Routines.Start(vc2, ViewController2.AnimateBflyFlyingName, vc2.animateBflyFlying(piece!, s.Color!));
                    tries = aboveShape is not null && aboveShape.Activated != "Bfly";
                }
                else
                {
                    tries = freeMoves && s.PowerType == "LadyBug1" && aboveShape is not null
                        && aboveShape.Activated != "Bfly" && aboveShape.PowerType != "LadyBug1";
                }
                if (!tries) continue;

                var belowShape = row > 0 && _game.Utilities.tilesyn[row - 1, column] == "y" ? ViewController.RecordOf(board[row - 1, column]) : null;
                _game.TouchInput.SetSwapPair(piece, above);
                if (!quick && (row == 0 || belowShape is null || !SteadyBelow(belowShape))) yield return Vc.delay01f;
                if (!ViewController.Gone(piece) && !ViewController.Gone(above) && !BlocksClimb(aboveShape!))
                {
                    Vc.FixSortingLayer(piece!, above!);
                    _game.Engine.Routines.Start(Vc, "handleSwipeBugUp", Vc.handleSwipeBugUp(piece!, above!));
                    climbers++;
                    moved = true;
                }
                _game.MoveResolution.NoteClimbStarted();
                if (!quick && belowShape is not null && SameClimbFamily(s, belowShape)) yield return Vc.delay01f;
            }

        _game.MoveResolution.NoteBugsWalked();
        if (!quick) yield return Vc.delay01f;
        if (Vc.bugIsGoneIndicator == "y")
        {
            _game.MoveResolution.NotePiecesLeft();
            _game.MoveResolution.ResolveAfterBugsGone();
            if (!quick) yield return Vc.delay01f;
            Vc.Call_handleMatches();
        }
        else if (!moved)
        {
            _game.MoveResolution.RestartSettleCycles();
            Vc.Call_handleM_MakeSureNoMatches(turno);
        }
        else
        {
            yield return Wait.ForSeconds(climbers * 0.02f + Constants.AnimationDuration + 0.2f);
            _game.MoveResolution.ResolveWithoutSwipe();
            Vc.Call_handleMatches();
        }
    }

    private static bool SameClimbFamily(Shape climber, Shape below) =>
        climber.Activated == "Bfly" ? below.Activated == "Bfly" : below.PowerType is "LadyBug1" or "LadyBug2";

    /// <summary>Shows the arrow of every column under its lowest exit cell and notes that row for gravity.</summary>
    public void ShowArrows()
    {
        var vc2 = _game.ViewController2;
        // Arrows of an earlier board would otherwise go on moving beside the new ones.
        _game.Engine.Routines.Stop(Vc, ArrowRoutineName);
        EnsureArrowLayer();
        vc2.panelArrowsBugs?.SetActive(true);
        HideArrows();
        for (int column = 0; column < Constants.Columns; column++) Vc.rowFirst_Bugs[column] = 9;
        for (int row = Constants.Rows - 1; row >= 0; row--)
            for (int column = Constants.Columns - 1; column >= 0; column--)
            {
                if (_game.Utilities.tilesyn[row, column] != "y" || !Vc.IsBugExit(row, column)) continue;
                if (ViewController.RecordOf(_game.FruitsArray[row, column]) is { } s && NoArrowColours.Contains(s.Color ?? "")) continue;
                ShowArrow(row, column);
                Vc.rowFirst_Bugs[column] = row;
            }
    }

    /// <summary>The arrow of one column, shown under the exit cell and set moving; columns off the board are ignored.</summary>
    public void ShowArrow(int row, int column)
    {
        if (column is < 0 or >= Constants.Columns || row is < 0 or >= Constants.Rows) return;
        if (ArrowOf(column) is not { } arrow) return;
        arrow.SetActive(true);
        arrow.Transform.Position = new Vector3(Vc.xPosFruits[column], Vc.yPosFruits[row] - ArrowBelowCell, Vc.zPoint);
        _game.Engine.Routines.Start(Vc, ArrowRoutineName, MoveArrow(arrow, row, column));
    }

    /// <summary>One arrow fading as it drops, 1.4 s a cycle, for as long as the ladybug level runs.</summary>
    public IEnumerator MoveArrow(SceneObject arrow, int row, int column)
    {
        var vc2 = _game.ViewController2;
        vc2.keepArrowBug = "y";
        bool Keep() => vc2.keepArrowBug == "y";
        IEnumerator Step(float seconds)
        {
            if (Keep()) yield return Wait.ForSeconds(seconds);
        }
        while (Vc.targetStyle == "bugsDown" && Vc.winOrLose == "none" && Keep() && !arrow.IsDestroyed)
        {
            var at = new Vector3(Vc.xPosFruits[column], Vc.yPosFruits[row] - ArrowBelowCell, 0f);
            arrow.Transform.Position = at;
            ViewController.SetLookAlpha(arrow, 1f);
            yield return Step(0.1f);
            for (int i = 9; i >= 2; i--)
            {
                at.Y -= ArrowDrop;
                arrow.Transform.Position = at;
                ViewController.SetLookAlpha(arrow, i / 10f);
                yield return Step(0.1f);
            }
            at.Y -= ArrowDrop;
            arrow.Transform.Position = at;
            ViewController.SetLookAlpha(arrow, 0f);
            yield return Step(0.5f);
        }
    }

    /// <summary>After a re-fit: the arrows stop, hide, and half a second later are found again.</summary>
    public IEnumerator RefindArrows()
    {
        _game.Log.Info("Re_FindArrowsBugs Started");
        _game.ViewController2.keepArrowBug = "n";
        HideArrows();
        yield return ArrowPause;
        ShowArrows();
    }

    private void HideArrows()
    {
        for (int column = 0; column < Constants.Columns; column++) ArrowOf(column)?.SetActive(false);
    }

    /// <summary>The arrow layer and its nine arrows, made in the board's scene the first time a ladybug level needs them.</summary>
    private void EnsureArrowLayer()
    {
        var vc2 = _game.ViewController2;
        var scene = _game.Engine.Scenes.Active;
        if (vc2.panelArrowsBugs is { IsDestroyed: false } layer && layer.Scene == scene) return;
        layer = scene.CreateObject("panelArrowsBugs", Vc.boardRoot);
        vc2.panelArrowsBugs = layer;
        for (int column = 0; column < Constants.Columns; column++)
        {
            var arrow = scene.CreateObject("arrowBugsCol" + column, layer);
            arrow.AddComponent(new Sprite { SpriteName = ArrowSprite, Size = ViewController.PieceSize * 0.6f, SortingOrder = 8 });
            arrow.SetActive(false);
            _arrows[column] = arrow;
        }
    }
}
