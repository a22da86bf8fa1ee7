using System.Globalization;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Gravity;

// Full-board counts that the goals and the refill read: baskets, boxes, waffles, bugs, chocolate, pots and
// the baskets owed by powers made on them, the target count of a "cups" goal from the starting board,
// chocolate and blockers left at a win, fruits that can still line up, empty cells; and the goal counter
// labels they write. Each scan looks only at tile cells that hold a piece and overwrites its fields; none
// of them decides a win or a loss.
public sealed partial class BoardGravity
{
    /// <summary>A "cups" goal asks for every box on the starting board, whatever the goal table said.</summary>
    public void findTargetOrderAmnt()
    {
        var vc = Game.ViewController;
        if (vc.orderItems != "cups") return;
        vc.targetOrders = CountPieces(BoardGravity.IsBox);
    }

    public int amountOfCanastos { get; private set; }

    public int amountOfCupcakes { get; private set; }

    public int amountOfWaffles { get; private set; }
    /// <summary>Ladybugs, bees and butterflies on the board, and of each kind.</summary>
    public int bugsOnBoard { get; private set; }
    public void CountBugsOnBoard(int count) => bugsOnBoard = count;
    public void AddBugsOnBoard(int count) => bugsOnBoard += count;

    public int LadyBugsOnBoard { get; private set; }
    public void CountLadybugsOnBoard(int count) => LadyBugsOnBoard = count;

    public int BeesOnBoard { get; private set; }
    public void CountBeesOnBoard(int count) => BeesOnBoard = count;

    public int BflyOnBoard { get; private set; }
    /// <summary>"y" while the gravity pass may bring in one more basket.</summary>
    public string addCanasto { get; private set; } = "n";
    public void LetBasketIn() => addCanasto = "y";
    /// <summary>Baskets of each stage replaced by a new power during this turn; the refill hands them out again.</summary>
    public int C1Qt, C2Qt, C3Qt, C4Qt;
    public void ForgetOwedBaskets() => (C1Qt, C2Qt, C3Qt, C4Qt) = (0, 0, 0, 0);
    public void OweBaskets(int stage, int count)
    {
        switch (stage)
        {
            case 1: C1Qt = count; break;
            case 2: C2Qt = count; break;
            case 3: C3Qt = count; break;
            case 4: C4Qt = count; break;
            default: throw new ArgumentOutOfRangeException(nameof(stage), stage, "baskets have stages 1 to 4");
        }
    }
    /// <summary>"y" when a flower pot stands on the board.</summary>
    public string isMateraPresent { get; private set; } = "n";
    public void NoteFlowerPotOnBoard() => isMateraPresent = "y";
    public void ForgetFlowerPot() => isMateraPresent = "n";
    /// <summary>
    /// Whether one more basket may come in: the baskets on the board, those already made but not yet on the
    /// grid (<paramref name="canstoCreated"/>) and those collected stay below the goal's target.
    /// </summary>
    public void checkIfAddCanastos(int canstoCreated)
    {
        var vc = Game.ViewController;
        addCanasto = "n";
        if (vc.targetStyle != "orders") return;
        int baskets = CountPieces(IsBasket);
        if (vc.orderItems == "canastos" && canstoCreated + baskets + vc.ordersCompleted < vc.targetOrders) addCanasto = "y";
        if (vc.orderItems == "waterCanastos" && canstoCreated + baskets + vc.ordersCompleted3 < vc.targetOrders3) addCanasto = "y";
    }
    public void CountAllBugs()
    {
        bugsOnBoard = LadyBugsOnBoard = BeesOnBoard = BflyOnBoard = 0;
        ForEachPiece((_, _, _, s) =>
        {
            bool ladybug = ShapeKinds.Is(s.PowerType, "LadyBug1", "LadyBug2");
            bool bee = s.PowerType == "bee";
            bool butterfly = s.Activated == "Bfly";
            if (!ladybug && !bee && !butterfly) return;
            bugsOnBoard++;
            if (ladybug) LadyBugsOnBoard++;
            else if (bee) BeesOnBoard++;
            else BflyOnBoard++;
        });
    }
    /// <summary>Notes the first chocolate on the board; only ever raises the presence flag.</summary>
    public void FindIfIceOnLevel()
    {
        var vc = Game.ViewController;
        ChocolatesInGame = 0;
        if (FirstPiece(s => ShapeKinds.Is(s.Color, "Chocolate", "ChocolateF")) is null) return;
        ChocolatesInGame = 1;
        ChocoPresent = true;
    }
    public void FindIfMateraOnLevel() =>
        isMateraPresent = FirstPiece(s => ShapeKinds.Is(s.Color, "Pot0", "Pot1", "Pot2", "Pot3")) is null ? "n" : "y";
    public void CountCanastosOnBoard()
    {
        var vc = Game.ViewController;
        amountOfCanastos = CountPieces(IsBasket);
        if (vc.orderItems == "waterCanastos")
        {
            if (ordersText3 is { } counter) counter.Text = Number(amountOfCanastos);
            if (amountOfCanastos < 1)
            {
                check3?.SetActive(true);
                if (ordersText3 is { IsAttached: true } label) label.Owner.SetActive(false);
            }
        }
        else if (vc.orderItems == "canastos")
        {
            ShowGoalCount(vc.targetOrders - amountOfCanastos, vc.targetOrders);
        }
    }
    public void CountCupcakesOnBoard()
    {
        var vc = Game.ViewController;
        amountOfCupcakes = CountPieces(IsBox);
        if (vc.orderItems == "cups") ShowGoalCount(vc.targetOrders - amountOfCupcakes, vc.targetOrders);
    }
    public void CountWafflesOnBoard()
    {
        var vc = Game.ViewController;
        amountOfWaffles = CountPieces(s => ShapeKinds.Is(s.Color, "waf1", "waf2", "waf3", "waf4", "waf5", "waf6"));
        if (vc.orderItems == "waffles") ShowGoalCount(vc.targetOrders - amountOfWaffles, vc.targetOrders);
    }
    /// <summary>Counts the basket a new power is about to replace, by its stage. The cell must hold a piece.</summary>
    public void findCanastosC_Qt(int row, int column)
    {
        switch (Game.FruitsArray[row, column]?.GetComponent<Shape>()?.Activated)
        {
            case "C1": C1Qt++; break;
            case "C2": C2Qt++; break;
            case "C3": C3Qt++; break;
            case "C4": C4Qt++; break;
        }
    }
    internal static bool IsBasket(Shape s) => ShapeKinds.BasketStates.Contains(s.Activated ?? "");
    internal static bool IsBox(Shape s) => ShapeKinds.Is(s.Color, "box1", "box2", "box3", "box4", "box5", "box6");
    /// <summary>Visits the tile cells that hold a piece, rows 0 to 8 and columns 0 to 8.</summary>
    internal void ForEachPiece(Action<int, int, SceneObject, Shape> visit)
    {
        var tiles = Game.Utilities.tilesyn;
        var board = Game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (tiles[row, column] == "y" && board[row, column] is { } piece && board.Cells.ShapeAt(row, column) is { } s)
                    visit(row, column, piece, s);
    }
    internal int CountPieces(Func<Shape, bool> counts)
    {
        int n = 0;
        ForEachPiece((_, _, _, s) => { if (counts(s)) n++; });
        return n;
    }
    private SceneObject? FirstPiece(Func<Shape, bool> match)
    {
        var tiles = Game.Utilities.tilesyn;
        var board = Game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (tiles[row, column] == "y" && board[row, column] is { } piece && piece.GetComponent<Shape>() is { } s && match(s))
                    return piece;
        return null;
    }
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A chocolate stands on the board; the end of the turn then lets it spread.</summary>
    public bool ChocoPresent { get; private set; }
    public void NoteChocolateOnBoard() => ChocoPresent = true;
    public void ForgetChocolate() => ChocoPresent = false;

    public int ChocolatesInGame { get; private set; }
    public void CountChocolates(int count) => ChocolatesInGame = count;

    /// <summary>"y" when some colour still has three pieces that can line up.</summary>
    public string atLeast3FruitsToMatch { get; private set; } = "y";
    public void ExpectMatchesPossible() => atLeast3FruitsToMatch = "y";
    public void NoteTooFewToMatch() => atLeast3FruitsToMatch = "n";

    /// <summary>Tile cells without a piece, as last counted.</summary>
    public int emptyTitle { get; private set; }
    /// <summary>The goal counter of the portrait and the landscape layout.</summary>
    public TextLabel? targetScoreBoard;
    public void SetTargetScoreBoard(TextLabel? value) => targetScoreBoard = value;

    public TextLabel? targetScoreBoardS;
    public void SetTargetScoreBoardS(TextLabel? value) => targetScoreBoardS = value;

    /// <summary>The third order's counter and its check mark.</summary>
    public TextLabel? ordersText3;
    public void SetOrdersText3(TextLabel? value) => ordersText3 = value;

    public SceneObject? check3;
    public void SetCheck3(SceneObject? value) => check3 = value;
    /// <summary>
    /// After a won level: a water bomb or a blocker still on the board takes away the moves left, so the
    /// level earns no bonus for them. Scans from the top row down and stops at the first.
    /// </summary>
    public void checkForNoFruits()
    {
        var tiles = Game.Utilities.tilesyn;
        for (int row = Constants.Rows - 1; row >= 0; row--)
            for (int column = Constants.Columns - 1; column >= 0; column--)
            {
                if (tiles[row, column] != "y" || Game.FruitsArray[row, column]?.GetComponent<Shape>() is not { } s) continue;
                if (ShapeKinds.Is(s.Color, "bomb100", "bomb75", "bomb50", "bomb25", "bomb00")
                    || ShapeKinds.Is(s.Activated, "b", "L1", "L2", "L3", "C1", "C2", "C3", "C4", "w", "wf", "mower"))
                {
                    Game.MoveResolution.RunOutOfMoves();
                    return;
                }
            }
    }
    /// <summary>"y" when some fruit colour has three plain, striped or potion pieces that no blocker holds.</summary>
    public void CountFruitsToMatch()
    {
        atLeast3FruitsToMatch = "n";
        var perColour = new int[ColourOrder.Length];
        ForEachPiece((_, _, _, s) =>
        {
            int index = Array.IndexOf(ColourOrder, s.Color);
            if (index >= 0 && s.Activated == "n" && ShapeKinds.Is(s.PowerType, "none", "striped", "stripedV", "potion"))
                perColour[index]++;
        });
        if (perColour.Any(n => n >= 3)) atLeast3FruitsToMatch = "y";
    }
    /// <summary>Nothing calls this: counts the tile cells without a piece.</summary>
    public void CountEmptyTitles()
    {
        emptyTitle = 0;
        for (int column = 0; column < Constants.Columns; column++)
            for (int row = 0; row < Constants.Rows; row++)
                if (Game.Utilities.tilesyn[row, column] == "y" && Game.FruitsArray[row, column] is null) emptyTitle++;
    }
    /// <summary>Writes "collected / target" on both goal counters.</summary>
    internal void ShowGoalCount(int collected, int target)
    {
        var text = collected.ToString(CultureInfo.InvariantCulture) + " / " + target.ToString(CultureInfo.InvariantCulture);
        if (targetScoreBoard is { } portrait) portrait.Text = text;
        if (targetScoreBoardS is { } landscape) landscape.Text = text;
    }
}
