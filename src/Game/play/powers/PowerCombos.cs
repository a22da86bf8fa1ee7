using System.Numerics;
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Play.Powers.PowerVocabulary;

namespace NukoFarm.Game.Play.Powers;

// The power pairs a swap turns at once into a stronger power: the cherry-bomb and QV-token combos, and the
// clover a potion with a striped fruit makes where swaps need not match. The new power stands on the moved
// piece's cell, a plain fruit takes the displaced piece's cell, and the settle check takes the move over.
// The fourth cherry-bomb combo of a level brings the cherry gem onto the magic bar; a won level above 24
// awards it.
public sealed class PowerCombos
{
    public PowerCombos(NukoGame game)
    {
        Game = game;
        Vc = game.ViewController;
    }

    public NukoGame Game { get; }

    private readonly ViewController Vc;

    /// <summary>The cherry-bomb combos of the level so far.</summary>
    public int cherryB_combos { get; private set; }

    /// <summary>The fourth cherry-bomb combo of a level shows the cherry gem.</summary>
    public const int CherryGemCombo = 4;

    private static bool ComboKind(string? value, params ReadOnlySpan<string> options) => ShapeKinds.Is(value, options);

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
    /// The cherry-bomb or QV-token combo of the swapped pair: the new power on the moved piece's cell, a plain
    /// fruit on the displaced piece's cell; then the move is spent and the settle check starts for the side.
    /// </summary>
    public void findComboTypes(string turno)
    {
        var board = Game.FruitsArray;
        var vc2 = Game.ViewController2;
        board.comboType = "none";
        Game.MoveResolution.ForgetSpecialPass();
        // Both tests are read before anything changes: the makers hand the swapped pieces back to their pools.
        bool cherry = isCherryComboPosible(Vc.fruitTouchedFirst, Vc.fruitTouchedSecond) == "y";
        bool token = isTNTComboPosible(Vc.fruitTouchedFirst, Vc.fruitTouchedSecond) == "y";
        if (cherry)
        {
            cherryB_combos++;
            CreateCherryBombFromCombo(board.RowMain, board.ColumnMain, board.RowDesplz, board.ColumnDesplz);
            if (Game.showDebugText == "y") Game.TilesManager.updateConsole(Vc.movesLeft + " -cherryBomb created from combo");
            if (cherryB_combos == CherryGemCombo) ShowCherryGem();
        }
        if (token) CreateQVFichaFromCombo(board.RowMain, board.ColumnMain, board.RowDesplz, board.ColumnDesplz);

        Game.MoveResolution.ForgetOwedMove();
        Game.MoveResolution.SpendMove();
        Game.LevelTester.CountMove();
        Vc.ShowMoves();
        Game.WaterBombs.CountMove();
        Vc.Call_handleM_MakeSureNoMatches(turno);
    }

    public void CreateCherryBombFromCombo(int row, int column, int Prerow, int Precolumn)
    {
        var bomb = Game.PowerMakers.MakeComboPower(row, column, CherryBomb, CherryBombKind, Game.SoundManager.au_StarAppear);
        Game.CherryBombMeter.CherryBombWord();
        Game.PowerMakers.CallNacidoToNormal(bomb);
        PutComboFruit(Prerow, Precolumn, RandomComboColour());
        Vc.fruitShrink = bomb;
        Game.MoveResolution.AskSpecialPass();
        Vc.TraceTouchState("Func: CreateCherryBombFromCombo() ");
    }

    public void CreateQVFichaFromCombo(int row, int column, int Prerow, int Precolumn)
    {
        string colour = RandomComboColour();
        var token = Game.PowerMakers.MakeComboPower(row, column, Tiger, QVKind, Game.SoundManager.au_SunAppear);
        PutComboFruit(Prerow, Precolumn, colour);
        Vc.fruitShrink = token;
        Game.PowerMakers.CallNacidoToNormal(token);
        Game.MoveResolution.AskSpecialPass();
        Vc.TraceTouchState("Func: CreateQVFichaFromCombo() ");
    }

    /// <summary>
    /// The free-move potion with a striped fruit: a clover on the moved piece's cell and a plain fruit of the
    /// moved piece's colour on the displaced cell. The touches stay closed: the settle check that follows the
    /// swap's 0.7 s wait would cut off a move started in between, so the end of the turn opens them.
    /// </summary>
    public void CreateTrebolFromCombo(int row, int column, int Prerow, int Precolumn)
    {
        string? colour = Game.FruitsArray[row, column]?.GetComponent<Shape>()?.Color;
        if (!ShapeKinds.IsFruitColour(colour))
        {
            Game.Log.Warn($"CreateTrebolFromCombo: the moved piece on {row},{column} has no fruit colour (\"{colour}\"); the new fruit is blue");
            colour = "bean_blue";
        }
        var clover = Game.PowerMakers.MakeComboPower(row, column, Trebol, TrebolKind, Game.SoundManager.au_TrebolAppear);
        Game.PowerMakers.CallNacidoToNormal(clover);
        PutComboFruit(Prerow, Precolumn, colour!);
        Vc.fruitShrink = clover;
        Game.MoveResolution.AskSpecialPass();
        Vc.TraceTouchState("Func: CreateTrebolFromCombo() ");
    }

    /// <summary>The plain fruit of a combo on the displaced piece's cell, taking that piece's place.</summary>
    private void PutComboFruit(int row, int column, string colour)
    {
        var board = Game.FruitsArray;
        var vc2 = Game.ViewController2;
        var fruit = vc2.PoolOutFruit(colour);
        if (board[row, column] is { } old) vc2.DestroyRegOrFruitPool(old);
        board[row, column] = null;
        if (fruit is null) return;
        fruit.Transform.Position = Vc.CellPosition(row, column);
        fruit.Transform.LocalScale = Vector3.One;
        fruit.SetActive(true);
        (fruit.GetComponent<Shape>() ?? fruit.AddComponent(new Shape()))
            .Assign(Idle, "none", colour, row, column, 9, 9, vc2.BottomRightY + Vc.CandySize.Y * row);
        Vc.SetPieceOpacity(fruit, 1f);
        board[row, column] = fruit;
    }

    /// <summary>
    /// A colour drawn among the level's colours; online always blue, since both devices must place the same
    /// fruit and each draws from its own random numbers.
    /// </summary>
    private string RandomComboColour()
    {
        int index = Game.BoardDraws.Range(0, Math.Max(1, Vc.numberFruits));
        if (Game.SenraFunc.vsMode == "online") index = 0;
        return ComboColour(index);
    }

    /// <summary>The colour of a drawn index: 0 blue, 1 white, 2 orange, 3 yellow, 4 red, 5 purple, 6 green, any other blue.</summary>
    public static string ComboColour(int index) => index switch
    {
        1 => "bean_white",
        2 => "bean_orange",
        3 => "bean_yellow",
        4 => "bean_red",
        5 => "bean_purple",
        6 => "bean_green",
        _ => "bean_blue",
    };

    /// <summary>A new level counts its cherry-bomb combos from none.</summary>
    public void ForgetLevel() => cherryB_combos = 0;

    private void ShowCherryGem()
    {
        var vc2 = Game.ViewController2;
        vc2.cherryBMagicMade = "y";
        Game.ItemBar.PlayStyleSetUp("CherryBGem_");
    }
}
