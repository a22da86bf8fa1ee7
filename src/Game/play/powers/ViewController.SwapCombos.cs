using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The power pairs a swap hands to the powers instead of to move resolution: the cherry-bomb and QV-token
// combos, which leave one new power on the main cell and spend the move, and the potion with a striped fruit,
// which sweeps three rows and three columns where swaps must match and makes a clover where they need not.
public sealed partial class ViewController
{
    /// <summary>The potion-with-striped markers by colour (entry chosen by <see cref="PotionStripedTemplateIndex"/>).</summary>
    public SceneObject?[] potionStripedTemplates = new SceneObject?[13];
    /// <summary>The displaced cell of the potion-with-striped sweep.</summary>
    public int potSTrDplz_Row, potSTrDplz_Col;

    private static readonly WaitSeconds SweepGrowthStep = new(0.02f);
    private static readonly WaitSeconds SweepHold = new(0.15f);
    private static readonly float[] SweepGrowth = { 0.5f, 0.8f, 1.1f, 1.4f, 1.7f, 2.0f, 2.2f, 2.4f };

    private static bool ComboKind(string? value, params ReadOnlySpan<string> options) => PieceKinds.Is(value, options);

    /// <summary>"y" for a joker with a potion, a striped fruit, a clover or a heart; two jokers too where swaps are free.</summary>
    public string isCherryComboPosible(SceneObject? first, SceneObject? second)
    {
        var a = first?.GetComponent<Shape>()?.PowerType;
        var b = second?.GetComponent<Shape>()?.PowerType;
        static bool Partner(string? p) => ComboKind(p, "potion", "striped", "stripedV", "trebol", "heart");
        bool combo = (a == "Joker" && Partner(b)) || (b == "Joker" && Partner(a))
            || (a == "Joker" && b == "Joker" && Game.FruitsArray.Restrict_Match == "off");
        return combo ? "y" : "n";
    }

    /// <summary>"y" for a cherry bomb with a joker or a cherry bomb; where swaps must match also with a potion, a striped fruit or a clover, and first with a heart.</summary>
    public string isTNTComboPosible(SceneObject? first, SceneObject? second)
    {
        var a = first?.GetComponent<Shape>()?.PowerType;
        var b = second?.GetComponent<Shape>()?.PowerType;
        bool combo = (a == "cherryBomb" && ComboKind(b, "Joker", "cherryBomb")) || (b == "cherryBomb" && ComboKind(a, "Joker", "cherryBomb"));
        if (!combo && Game.FruitsArray.Restrict_Match == "on")
        {
            static bool Partner(string? p) => ComboKind(p, "potion", "striped", "stripedV", "trebol");
            combo = (a == "cherryBomb" && (Partner(b) || b == "heart")) || (b == "cherryBomb" && Partner(a));
        }
        return combo ? "y" : "n";
    }

    /// <summary>
    /// The cherry-bomb or QV-token combo of the swapped pair: the new power on the main cell, a plain fruit on
    /// the displaced cell; then the move is spent and the settle check starts for the side that moved.
    /// </summary>
    public void findComboTypes(string side)
    {
        var board = Game.FruitsArray;
        var vc2 = Game.ViewController2;
        board.comboType = "none";
        specialPass = "n";
        var first = fruitTouchedFirst;
        var second = fruitTouchedSecond;
        bool tnt = isTNTComboPosible(first, second) == "y";
        bool cherry = !tnt && isCherryComboPosible(first, second) == "y";
        if (tnt || cherry)
        {
            Game.SenraFunc.Hm_Origin = side;
            string colour = PlainColourOf(first, second);
            if (tnt) CreateQVFicha(board.RowMain, board.ColumnMain, "QVFicha");
            else
            {
                CreateCherryBomb(board.RowMain, board.ColumnMain, "cherryBomb");
                vc2.cherryB_combos++;
            }
            PutPlainFruit(board.RowDesplz, board.ColumnDesplz, colour);
        }
        vc2.subtractOneMove = false;
        movesLeft--;
        Game.AI_Pensar.movesNedeed++;
        ShowMoves();
        MarkTournamentStageStarted();
        countDownWaterDrop--;
        Call_handleM_MakeSureNoMatches(side);
    }

    /// <summary>
    /// The free-move potion with a striped fruit: a clover on the main cell and a plain fruit of the first
    /// piece's colour on the displaced cell; the input opens again at once.
    /// </summary>
    public void CreateTrebolFromCombo(SceneObject first, int row, int column, int rowDplz, int columnDplz)
    {
        string colour = first.GetComponent<Shape>()?.Color ?? "bean_green";
        if (!PieceKinds.IsFruitColour(colour)) colour = "bean_green";
        Game.SenraFunc.Hm_Origin = Game.SenraFunc.HandleSwp_Origin;
        CreateTrebol(row, column, "VerdeTrebol");
        PutPlainFruit(rowDplz, columnDplz, colour);
        SetTouchState(TouchState.None);
        specialPass = "y";
    }

    /// <summary>
    /// The row half of the potion-with-striped sweep: the marker grows to 2.4 in 0.02 s steps, holds 0.15 s and
    /// goes; resolution clears the three rows around the main cell; 0.3 s later the column half follows.
    /// </summary>
    public IEnumerator AnimatePotionStripedHZ(SceneObject? newFruit, int row, int column, string colorin)
    {
        if (newFruit is { IsDestroyed: false })
        {
            var s = newFruit.GetComponent<Shape>() ?? newFruit.AddComponent(new Shape());
            s.Assign("burst", "striped", string.IsNullOrEmpty(colorin) ? "bean_blue" : colorin, row, column, row, column, s.PosY);
            newFruit.Transform.LocalScale = new Vector3(0.2f);
        }
        Game.SoundManager.PlayPotionStripedAppear();
        foreach (float scale in SweepGrowth)
        {
            yield return SweepGrowthStep;
            if (newFruit is { IsDestroyed: false }) newFruit.Transform.LocalScale = new Vector3(scale);
        }
        yield return SweepHold;
        newFruit?.Destroy();
        Call_handleMatches();
        yield return delay03f;
        Game.Engine.Routines.Start(this, AnimatePotionStripedVT(null, row, column, colorin));
    }

    /// <summary>The column half of the sweep: resolution clears the three columns around the main cell.</summary>
    public IEnumerator AnimatePotionStripedVT(SceneObject? newFruit, int row, int column, string colorin)
    {
        newFruit?.Destroy();
        isPotionStripedON = "n";
        pausePotionStriped = "y";
        Call_handleMatches();
        yield break;
    }

    /// <summary>A plain fruit from its pool put on the cell, replacing what stood there.</summary>
    private void PutPlainFruit(int row, int column, string colour)
    {
        var board = Game.FruitsArray;
        var vc2 = Game.ViewController2;
        if (board[row, column] is { } old) vc2.DestroyRegOrFruitPool(old);
        if (board[row, column] is not null) board[row, column] = null;
        var fruit = vc2.PoolOutFruit(colour);
        if (fruit is null) return;
        fruit.Transform.Position = CellPosition(row, column);
        fruit.Transform.LocalScale = Vector3.One;
        fruit.SetActive(true);
        (fruit.GetComponent<Shape>() ?? fruit.AddComponent(new Shape()))
            .Assign("n", "none", colour, row, column, 9, 9, vc2.BottomRightY + CandySize.Y * row);
        SetPieceOpacity(fruit, 1f);
        board[row, column] = fruit;
    }

    /// <summary>The fruit colour a combo leaves on the displaced cell: the plain partner's, else a random one in play.</summary>
    private string PlainColourOf(SceneObject? first, SceneObject? second)
    {
        foreach (var piece in new[] { second, first })
            if (piece?.GetComponent<Shape>()?.Color is { } c && PieceKinds.IsFruitColour(c)) return c;
        var template = GetRandomFruitNoFlower();
        var colour = template?.GetComponent<Shape>()?.Color;
        return PieceKinds.IsFruitColour(colour) ? colour! : "bean_blue";
    }
}
