using System.Globalization;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Full-board counts that the goals and the refill read: baskets, boxes, waffles, bugs, chocolate, pots and
// the baskets owed by powers made on them. Each scan looks only at tile cells that hold a piece and
// overwrites its fields; none of them decides a win or a loss.
public sealed partial class Inicio
{
    public int amountOfCanastos;
    public int amountOfCupcakes;
    public int amountOfWaffles;

    /// <summary>Ladybugs, bees and butterflies on the board, and of each kind.</summary>
    public int bugsOnBoard;
    public int LadyBugsOnBoard;
    public int BeesOnBoard;
    public int BflyOnBoard;

    /// <summary>"y" while the gravity pass may bring in one more basket.</summary>
    public string addCanasto = "n";

    /// <summary>Baskets of each stage replaced by a new power during this turn; the refill hands them out again.</summary>
    public int C1Qt, C2Qt, C3Qt, C4Qt;

    /// <summary>"y" when a flower pot stands on the board.</summary>
    public string isMateraPresent = "n";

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
        vc.ChocolatesInGame = 0;
        if (FirstPiece(s => ShapeKinds.Is(s.Color, "Chocolate", "ChocolateF")) is null) return;
        vc.ChocolatesInGame = 1;
        vc.ChocoPresent = true;
    }

    public void FindIfMateraOnLevel() =>
        isMateraPresent = FirstPiece(s => ShapeKinds.Is(s.Color, "Pot0", "Pot1", "Pot2", "Pot3")) is null ? "n" : "y";

    public void CountCanastosOnBoard()
    {
        var vc = Game.ViewController;
        amountOfCanastos = CountPieces(IsBasket);
        if (vc.orderItems == "waterCanastos")
        {
            if (vc.ordersText3 is { } counter) counter.Text = Number(amountOfCanastos);
            if (amountOfCanastos < 1)
            {
                vc.check3?.SetActive(true);
                if (vc.ordersText3 is { IsAttached: true } label) label.Owner.SetActive(false);
            }
        }
        else if (vc.orderItems == "canastos")
        {
            vc.ShowGoalCount(vc.targetOrders - amountOfCanastos, vc.targetOrders);
        }
    }

    public void CountCupcakesOnBoard()
    {
        var vc = Game.ViewController;
        amountOfCupcakes = CountPieces(IsBox);
        if (vc.orderItems == "cups") vc.ShowGoalCount(vc.targetOrders - amountOfCupcakes, vc.targetOrders);
    }

    public void CountWafflesOnBoard()
    {
        var vc = Game.ViewController;
        amountOfWaffles = CountPieces(s => ShapeKinds.Is(s.Color, "waf1", "waf2", "waf3", "waf4", "waf5", "waf6"));
        if (vc.orderItems == "waffles") vc.ShowGoalCount(vc.targetOrders - amountOfWaffles, vc.targetOrders);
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
}
