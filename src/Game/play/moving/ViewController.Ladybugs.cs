using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Once per move, after its cascade, every ladybug and butterfly is looked at from the top row down: a
// ladybug on an exit cell is marked gone and handed to resolution, which removes and counts it; a butterfly
// (and, in the free-move editions, a ladybug) climbs one row past the piece above it. Under every exit cell an
// arrow fades and slides down to show where the ladybugs leave.
public sealed partial class ViewController
{
    public const string MoveOrDestroyBugsName = "MoveOrDestroyBugs";
    public const string AnimateArrowsBugsName = "animateArrowsBugs";
    public const string Re_FindArrowsBugsName = "Re_FindArrowsBugs";
    public const string ArrowBugSprite = "arrowBug";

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

    /// <summary>Raised for every butterfly the climb step looks at; a waiting flutter ends when it changes.</summary>
    public int BflyWaitingINT;

    public static bool BlocksClimb(Shape s) => BlocksClimbColours.Contains(s.Color ?? "") || BlocksClimbStates.Contains(s.Activated ?? "");
    public static bool SteadyBelow(Shape s) => SteadyBelowColours.Contains(s.Color ?? "") || SteadyBelowStates.Contains(s.Activated ?? "");

    /// <summary>The auto-play tester with debug texts on: visuals, sounds and waits are skipped.</summary>
    internal bool TestModeQuick => (Game.TesterAtWork(TesterCondition.FastRun) || Game.TesterAtWork(TesterCondition.PanelOpen));

    /// <summary>A ladybug ("bug") from entry 0 of the ladybug table; any other entry is the second ladybug kind.</summary>
    public void addLadyBug(int row, int column, int template)
    {
        string kind = template == 0 ? "LadyBug1" : "LadyBug2";
        var piece = PlaceMoverCopy(bugTemplates, template == 0 ? LadybugEntry : -1, row, column, kind);
        piece.GetComponent<Shape>()!.Assign("n", kind, "bug", row, column, row, column, BottomRightY + CandySize.Y * row);
    }

    /// <summary>The climb-and-exit step of the side that moved; ends by restarting resolution or its settle check.</summary>
    public IEnumerator MoveOrDestroyBugs(string turno)
    {
        var board = Game.FruitsArray;
        var inicio = Game.Inicio;
        var vc2 = Game.ViewController2;
        bool quick = TestModeQuick;
        bool freeMoves = glimRow_On == "y" || pardolo_On == "y";
        int climbers = 0;
        bool moved = false;
        Game.MoveResolution.SetIsHandleSwipeCalled("n");

        for (int row = Constants.Rows - 1; row >= 0; row--)
            for (int column = Constants.Columns - 1; column >= 0; column--)
            {
                if (Game.Utilities.tilesyn[row, column] != "y" || BugsWentUp != "n") continue;
                var piece = board[row, column];
                if (RecordOf(piece) is not { } s || !(s.Color == "bug" || s.Activated == "Bfly")) continue;
                SetTouchState(TouchState.Animating);
                Game.BoardGravity.SetComboMultiplier(1);
                Game.MoveResolution.SetAmountOfLastMatches(0);

                if (s.PowerType == "LadyBug1" && IsBugExit(row, column))
                {
                    s.PowerType = "LadyBugIsGone";
                    bugIsGoneIndicator = "y";
                    Game.BoardGravity.AddBugsOnBoard(-1);
                    Game.BoardGravity.SetOkToAddBug(0);
                    continue;
                }

                var above = row < Constants.Rows - 1 && Game.Utilities.tilesyn[row + 1, column] == "y" ? board[row + 1, column] : null;
                var aboveShape = RecordOf(above);
                bool tries;
                if (s.Activated == "Bfly")
                {
                    BflyWaitingINT++;
                    if (!quick) Game.Engine.Routines.Start(vc2, ViewController2.AnimateBflyFlyingName, vc2.animateBflyFlying(piece!, s.Color!));
                    tries = aboveShape is not null && aboveShape.Activated != "Bfly";
                }
                else
                {
                    tries = freeMoves && s.PowerType == "LadyBug1" && aboveShape is not null
                        && aboveShape.Activated != "Bfly" && aboveShape.PowerType != "LadyBug1";
                }
                if (!tries) continue;

                var belowShape = row > 0 && Game.Utilities.tilesyn[row - 1, column] == "y" ? RecordOf(board[row - 1, column]) : null;
                Game.TouchInput.SetSwapPair(piece, above);
                if (!quick && (row == 0 || belowShape is null || !SteadyBelow(belowShape))) yield return delay01f;
                if (!Gone(piece) && !Gone(above) && !BlocksClimb(aboveShape!))
                {
                    FixSortingLayer(piece!, above!);
                    Game.Engine.Routines.Start(this, "handleSwipeBugUp", handleSwipeBugUp(piece!, above!));
                    climbers++;
                    moved = true;
                }
                Game.MoveResolution.SetIsHandleSwipeCalled("y");
                if (!quick && belowShape is not null && SameClimbFamily(s, belowShape)) yield return delay01f;
            }

        Game.MoveResolution.SetBugsWentUp("y");
        if (!quick) yield return delay01f;
        if (bugIsGoneIndicator == "y")
        {
            Game.MoveResolution.SetReviewDropAfter("y");
            Game.MoveResolution.SetHMForBugsGone(true);
            if (!quick) yield return delay01f;
            Call_handleMatches();
        }
        else if (!moved)
        {
            Game.MoveResolution.SetTimesInMakeSureNoMatches(0);
            Call_handleM_MakeSureNoMatches(turno);
        }
        else
        {
            yield return Wait.ForSeconds(climbers * 0.02f + Constants.AnimationDuration + 0.2f);
            Game.MoveResolution.SetMatchesWithoutSwipe(true);
            Call_handleMatches();
        }
    }

    private static bool SameClimbFamily(Shape climber, Shape below) =>
        climber.Activated == "Bfly" ? below.Activated == "Bfly" : below.PowerType is "LadyBug1" or "LadyBug2";

    /// <summary>Shows the arrow of every column under its lowest exit cell and notes that row for gravity.</summary>
    public void FindArrowsBugs()
    {
        var vc2 = Game.ViewController2;
        // Arrows of an earlier board would otherwise go on moving beside the new ones.
        Game.Engine.Routines.Stop(this, AnimateArrowsBugsName);
        EnsureArrowLayer();
        vc2.panelArrowsBugs?.SetActive(true);
        HideArrowsBugs();
        for (int column = 0; column < Constants.Columns; column++) rowFirst_Bugs[column] = 9;
        for (int row = Constants.Rows - 1; row >= 0; row--)
            for (int column = Constants.Columns - 1; column >= 0; column--)
            {
                if (Game.Utilities.tilesyn[row, column] != "y" || !IsBugExit(row, column)) continue;
                if (RecordOf(Game.FruitsArray[row, column]) is { } s && NoArrowColours.Contains(s.Color ?? "")) continue;
                Pre_animateArrowsBugs(row, column);
                rowFirst_Bugs[column] = row;
            }
    }

    /// <summary>The arrow of one column, shown under the exit cell and set moving; columns off the board are ignored.</summary>
    public void Pre_animateArrowsBugs(int row, int column)
    {
        if (column is < 0 or >= Constants.Columns || row is < 0 or >= Constants.Rows) return;
        if (Game.ViewController2.ArrowOf(column) is not { } arrow) return;
        arrow.SetActive(true);
        arrow.Transform.Position = new Vector3(xPosFruits[column], yPosFruits[row] - ArrowBelowCell, zPoint);
        Game.Engine.Routines.Start(this, AnimateArrowsBugsName, animateArrowsBugs(arrow, row, column));
    }

    /// <summary>One arrow fading as it drops, 1.4 s a cycle, for as long as the ladybug level runs.</summary>
    public IEnumerator animateArrowsBugs(SceneObject arrow, int row, int column)
    {
        var vc2 = Game.ViewController2;
        vc2.keepArrowBug = "y";
        bool Keep() => vc2.keepArrowBug == "y";
        IEnumerator Step(float seconds)
        {
            if (Keep()) yield return Wait.ForSeconds(seconds);
        }
        while (targetStyle == "bugsDown" && winOrLose == "none" && Keep() && !arrow.IsDestroyed)
        {
            var at = new Vector3(xPosFruits[column], yPosFruits[row] - ArrowBelowCell, 0f);
            arrow.Transform.Position = at;
            SetLookAlpha(arrow, 1f);
            yield return Step(0.1f);
            for (int i = 9; i >= 2; i--)
            {
                at.Y -= ArrowDrop;
                arrow.Transform.Position = at;
                SetLookAlpha(arrow, i / 10f);
                yield return Step(0.1f);
            }
            at.Y -= ArrowDrop;
            arrow.Transform.Position = at;
            SetLookAlpha(arrow, 0f);
            yield return Step(0.5f);
        }
    }

    /// <summary>After a re-fit: the arrows stop, hide, and half a second later are found again.</summary>
    public IEnumerator Re_FindArrowsBugs()
    {
        Game.Log.Info("Re_FindArrowsBugs Started");
        Game.ViewController2.keepArrowBug = "n";
        HideArrowsBugs();
        yield return ArrowPause;
        FindArrowsBugs();
    }

    private void HideArrowsBugs()
    {
        for (int column = 0; column < Constants.Columns; column++) Game.ViewController2.ArrowOf(column)?.SetActive(false);
    }

    internal static void SetLookAlpha(SceneObject piece, float alpha)
    {
        if (piece.GetComponent<Sprite>() is { } sprite) sprite.Alpha = alpha;
    }

    /// <summary>The arrow layer and its nine arrows, made in the board's scene the first time a ladybug level needs them.</summary>
    private void EnsureArrowLayer()
    {
        var vc2 = Game.ViewController2;
        var scene = Game.Engine.Scenes.Active;
        if (vc2.panelArrowsBugs is { IsDestroyed: false } layer && layer.Scene == scene) return;
        layer = scene.CreateObject("panelArrowsBugs", boardRoot);
        vc2.panelArrowsBugs = layer;
        for (int column = 0; column < Constants.Columns; column++)
        {
            var arrow = scene.CreateObject("arrowBugsCol" + column, layer);
            arrow.AddComponent(new Sprite { SpriteName = ArrowBugSprite, Size = PieceSize * 0.6f, SortingOrder = 8 });
            arrow.SetActive(false);
            vc2.SetArrow(column, arrow);
        }
    }
}
