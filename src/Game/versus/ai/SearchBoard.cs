using NukoFarm.Platform.Scene;
using static NukoFarm.Game.ShapeKinds;

namespace NukoFarm.Game.Versus.Ai;

/// <summary>The power kinds the computer's valuation tells apart.</summary>
public enum SearchPower : byte { None, Striped, StripedV, Potion, Cohetes, Joker, Trebol, Tiger, CherryBomb, Firecracker, Static, Hjar, Other }

/// <summary>What the valuation asks of a cell, read once per search.</summary>
[Flags]
public enum SearchCell : uint
{
    None = 0,
    /// <summary>The cell belongs to the layout.</summary>
    Tile = 1 << 0,
    /// <summary>A piece stands on it.</summary>
    Piece = 1 << 1,
    /// <summary>A piece that is neither a ghost fruit nor a bug: every value leaves the others out.</summary>
    Counted = 1 << 2,
    /// <summary>The board's side test lets the side to move use it in a line.</summary>
    Yours = 1 << 3,
    /// <summary>The side to move may use it as a power.</summary>
    Touchable = 1 << 4,
    /// <summary>Hit by a line beside it (box, melon, waffle, chocolate, flower, mystery cube or prize).</summary>
    HitBeside = 1 << 5,
    /// <summary>A waffle: not hit by the line above it.</summary>
    Waffle = 1 << 6,
    /// <summary>The computer may move it.</summary>
    Searchable = 1 << 7,
    /// <summary>A lawn layer lies on it.</summary>
    Lawn = 1 << 8,
    /// <summary>An item the versus goal counts.</summary>
    GoalItem = 1 << 9,
    /// <summary>A ladybug (colour "bug").</summary>
    Bug = 1 << 10,
    ColourCherryBomb = 1 << 11,
    ColourFirecracker = 1 << 12,
    ColourJoker = 1 << 13,
    ColourTrebol = 1 << 14,
}

/// <summary>
/// The board and level as the computer's search reads them: one copy of the 81 cells made at the start of a
/// search (colour as a number, power and state as small codes, the side tests, the floor), and the part of
/// every cell's value that only depends on the board. The search then compares numbers only and allocates
/// nothing. It reads any board it is given, so a copy of the game's board serves as well as the board itself.
/// </summary>
public sealed class SearchBoard
{
    public const int Cells = Constants.Rows * Constants.Columns;

    /// <summary>Colour number of an empty cell.</summary>
    public const byte NoColour = 0;
    /// <summary>Colour numbers the valuation sees but no piece has: a masked power, and a line cell of the other side.</summary>
    public const byte NotYours = 1, NotYours2 = 2, SeenAsNone = 3;
    public const byte JokerRainbow = 4;

    public readonly byte[] Colour = new byte[Cells];
    public readonly SearchPower[] Power = new SearchPower[Cells];
    public readonly SearchCell[] Flags = new SearchCell[Cells];
    /// <summary>A cell's value without its versus term: the piece, floor, order, bug, column and neighbour terms.</summary>
    public readonly int[] BaseValue = new int[Cells];

    private readonly int[] _columnUp = new int[Cells];
    private readonly int[] _around = new int[Cells];
    private readonly Dictionary<string, byte> _colourNumbers = new(StringComparer.Ordinal) { ["JokerRainbow"] = JokerRainbow };

    // The level as the search found it.
    public bool Versus, RestrictMatch, OpponentToMove, SandGame;
    public int Difficulty, MovesLeft;

    public static int Index(int row, int column) => row * Constants.Columns + column;
    public static bool OnBoard(int row, int column) => row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns;

    public bool Has(int i, SearchCell flag) => (Flags[i] & flag) != 0;

    /// <summary>Reads the game's board and level.</summary>
    public void Read(NukoGame game) => Read(game, game.FruitsArray);

    /// <summary>Reads <paramref name="board"/> with the level, floor and side to move of <paramref name="game"/>.</summary>
    public void Read(NukoGame game, FruitsArray board)
    {
        var vc = game.ViewController;
        var utilities = game.Utilities;
        var level = new LevelTerms(vc);
        Versus = vc.targetStyle == "versus";
        SandGame = vc.orderItems == "sandVs";
        RestrictMatch = board.Restrict_Match != "off";
        OpponentToMove = game.ViewController2.vsTurno == "opp";
        Difficulty = game.AI_Pensar.vsDifficulty;
        MovesLeft = vc.movesLeft;
        var refused = OpponentToMove ? Owner.Player : Owner.Opponent;

        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                int i = Index(row, column);
                var piece = board.frutas[row, column];
                var s = piece?.GetComponent<Shape>();
                var flags = utilities.tilesyn[row, column] == "y" ? SearchCell.Tile : SearchCell.None;
                if (utilities.sugarKind[row, column] is "sugar1" or "sugar2" or "sugar3") flags |= SearchCell.Lawn;
                bool moon = utilities.sugarColor[row, column] == "moon";
                if (s is null)
                {
                    (Colour[i], Power[i], Flags[i]) = (NoColour, SearchPower.None, flags);
                    _columnUp[i] = _around[i] = 0;
                    // A moon cell counts for the gnome goals whatever stands on it, but an empty cell is not counted.
                    continue;
                }
                flags |= SearchCell.Piece;
                Colour[i] = Number(s.Color);
                Power[i] = PowerOf(s.PowerType);
                if (s.Color is not ("GhostFruit" or "bug")) flags |= SearchCell.Counted;
                if (s.Color == "bug") flags |= SearchCell.Bug;
                if (board.isItemYours(piece) == "y") flags |= SearchCell.Yours;
                if (game.SenraFunc.isPowerTouchable(piece) == "y") flags |= SearchCell.Touchable;
                if (IsHitBeside(s)) flags |= SearchCell.HitBeside;
                if (s.Activated == "wf") flags |= SearchCell.Waffle;
                if (Searchable(s, RestrictMatch) && !(Versus && s.PowerOwner == refused)) flags |= SearchCell.Searchable;
                if (level.IsGoalItem(s)) flags |= SearchCell.GoalItem;
                flags |= s.Color switch
                {
                    "cherryBomb" => SearchCell.ColourCherryBomb,
                    "firecracker" => SearchCell.ColourFirecracker,
                    "JokerRainbow" => SearchCell.ColourJoker,
                    "VerdeTrebol" => SearchCell.ColourTrebol,
                    _ => SearchCell.None,
                };
                Flags[i] = flags;
                if ((flags & SearchCell.Counted) == 0)
                {
                    _columnUp[i] = _around[i] = 0;
                    continue;
                }
                bool lawn = (flags & SearchCell.Lawn) != 0;
                _columnUp[i] = level.ColumnBonus(s, moon);
                _around[i] = level.LawnBonus(lawn) + level.NeighbourBonus(s, moon);
                BaseValue[i] = PieceTerms(s) + level.LawnBonus(lawn) + level.CellOrderTerms(s, moon);
            }

        for (int column = 0; column < Constants.Columns; column++)
        {
            int columnSum = 0, bugsAbove = 0;
            for (int row = 0; row < Constants.Rows; row++) columnSum += _columnUp[Index(row, column)];
            for (int row = Constants.Rows - 1; row >= 0; row--)
            {
                int i = Index(row, column);
                if ((Flags[i] & SearchCell.Counted) != 0)
                {
                    int v = BaseValue[i] + columnSum + Around(row, column + 1) + Around(row, column - 1) + Around(row + 1, column) + Around(row - 1, column);
                    if (level.BugsDown) v += 9 * bugsAbove;
                    BaseValue[i] = v;
                }
                else BaseValue[i] = 0;
                if ((Flags[i] & SearchCell.Bug) != 0) bugsAbove++;
            }
        }
    }

    /// <summary>The neighbour bonus the cell gives the cells beside it; 0 off the board.</summary>
    public int Around(int row, int column) => OnBoard(row, column) ? _around[Index(row, column)] : 0;

    /// <summary>The column bonus the cell gives every cell of its column.</summary>
    public int ColumnUp(int row, int column) => OnBoard(row, column) ? _columnUp[Index(row, column)] : 0;

    private byte Number(string? colour)
    {
        if (colour is null) return SeenAsNone;
        if (_colourNumbers.TryGetValue(colour, out var n)) return n;
        if (_colourNumbers.Count + JokerRainbow >= byte.MaxValue) return SeenAsNone;
        n = (byte)(_colourNumbers.Count + JokerRainbow);
        _colourNumbers[colour] = n;
        return n;
    }

    private static SearchPower PowerOf(string? power) => power switch
    {
        "none" => SearchPower.None,
        "striped" => SearchPower.Striped,
        "stripedV" => SearchPower.StripedV,
        "potion" => SearchPower.Potion,
        "3cohetes" => SearchPower.Cohetes,
        "Joker" => SearchPower.Joker,
        "trebol" => SearchPower.Trebol,
        "tiger" => SearchPower.Tiger,
        "cherryBomb" => SearchPower.CherryBomb,
        "firecracker" => SearchPower.Firecracker,
        "static" => SearchPower.Static,
        "hjar" => SearchPower.Hjar,
        _ => SearchPower.Other,
    };

    internal static bool IsHitBeside(Shape s) =>
        Is(s.Activated, "b", "w", "wf") || Is(s.Color, "Chocolate", "flor", "Mystery3", "Mystery2") || IsPrizeCube(s.Color);

    /// <summary>The pieces the computer never moves; the owner test of a versus game comes on top.</summary>
    internal static bool Searchable(Shape s, bool restrictMatch)
    {
        if (Is(s.Color, "bomb100", "bomb75", "bomb50", "bomb25", "bomb00", "GhostFruit", "ChocolateF", "flor", "Mystery2", "Mystery3",
                "HzMowerReady14", "VtMowerReady14", "tierra", "Pot0", "Pot1", "Pot2", "Pot3") || IsPrizeCube(s.Color)) return false;
        if (Is(s.PowerType, "static", "hjar")) return false;
        if (Is(s.Activated, "mower", "b", "L1", "L2", "L3", "w", "m", "wf")) return false;
        return restrictMatch || !Is(s.Activated, "C1", "C2", "C3", "C4");
    }

    /// <summary>The piece terms of a cell's value: 1 for a plain piece, 3 for any other kind, and what the piece is worth as a blocker or goal.</summary>
    internal static int PieceTerms(Shape s)
    {
        int v = s.PowerType == "none" ? 1 : 3;
        if (Is(s.Activated, "b", "wf")) v += 3;
        if (Is(s.Activated, "m", "C0", "C1", "C2", "C3", "C4")) v += 3;
        if (Is(s.Color, "Chocolate", "Pot0", "Pot1", "Pot2", "Pot3")) v += 9;
        if (s.Activated == "Bfly") v += 5;
        if (Is(s.Color, "bomb00", "bomb25", "bomb50", "bomb75", "bomb100")) v += 20;
        v += s.Color switch { "Miel25" => 9, "Miel75" => 15, "Miel100" => 20, _ => 0 };
        if (s.Activated == "w" && !Is(s.Color, "W_A0", "W_B0", "W_C0", "W_D0")) v += 9;
        return v;
    }

    /// <summary>The goal's share of a cell's value, its column bonus and its neighbour bonus.</summary>
    private readonly struct LevelTerms(ViewController vc)
    {
        private readonly string? _style = vc.targetStyle;
        private readonly string _items = vc.orderItems;
        private readonly int _t1 = vc.targetOrders, _t2 = vc.targetOrders2, _t3 = vc.targetOrders3;
        private readonly int _o1 = vc.ordersCompleted, _o2 = vc.ordersCompleted2, _o3 = vc.ordersCompleted3;
        private readonly double _sand = vc.numberOfActualSand, _sandAtStart = vc.initialSugarCount;

        public bool BugsDown => _style == "bugsDown";
        private bool Orders => _style == "orders";
        private bool FewLeft => Orders && _t1 - _o1 <= 3;
        private bool OneLeft => _items == "gnomesAndOrange" ? _t2 - _o2 == 1 : _t1 - _o1 == 1;
        private bool Gnomes => _items is "gnomes" or "gnomesRedYellow" or "gnomesAndOrange";
        private bool LawnGoal => _style == "sand" || (Orders && _items is "waterRedYellow" or "waterFlower" or "waterCanastos");

        public int LawnBonus(bool lawn)
        {
            if (!lawn || !LawnGoal) return 0;
            if (_sand < 4) return 4;
            return _sandAtStart > 0 && _sand / _sandAtStart * 100 <= 20 ? 2 : 0;
        }

        public int CellOrderTerms(Shape s, bool moon)
        {
            if (!Orders) return 0;
            bool fewLeft = _t1 - _o1 <= 3;
            return _items switch
            {
                "flores" => s.Color == "flor" && _o1 < _t1 ? 3 : 0,
                "waterFlower" => s.Color == "flor" && _o3 < _t3 ? 3 : 0,
                "orangeFruit" => s.Color == "bean_orange" && _o1 < _t1 ? 3 : 0,
                "orangeBlueRed" => s.Color switch
                {
                    "bean_orange" when _o1 < _t1 => 20,
                    "bean_blue" when _o2 < _t2 => 20,
                    "bean_red" when _o3 < _t3 => 20,
                    _ => 0,
                },
                "cups" => s.Activated == "b" && fewLeft ? 2 : 0,
                "waffles" => s.Activated == "wf" && fewLeft ? 2 : 0,
                "emerald" => s.Color == "tierra" && s.Activated != "no" ? 2 : 0,
                "canastos" => IsBasket(s) && fewLeft ? 2 : 0,
                "waterCanastos" => IsBasket(s) && _o3 < _t3 ? 2 : 0,
                _ when Gnomes && moon => OneLeft ? 8 : 4,
                _ => 0,
            };
        }

        public int ColumnBonus(Shape s, bool moon) => (FewLeft ? OrderBonus(s, moon, 2, 2, 1) : 0) + PrizeBonus(s.Color, 7, 2, 1);

        public int NeighbourBonus(Shape s, bool moon)
        {
            int v = PrizeBonus(s.Color, 15, 5, 3);
            if (_items is "flores" or "waterFlower" or "floresVs" && s.Color == "flor") v += 3;
            if (FewLeft) v += OrderBonus(s, moon, 3, 6, 3);
            return v;
        }

        private int OrderBonus(Shape s, bool moon, int piece, int moonOneLeft, int moonElse) => _items switch
        {
            "cups" => s.Activated == "b" ? piece : 0,
            "waffles" => s.Activated == "wf" ? piece : 0,
            "emerald" => s.Color == "tierra" && s.Activated != "no" ? piece : 0,
            "canastos" or "waterCanastos" => IsBasket(s) ? piece : 0,
            _ when Gnomes && moon => OneLeft ? moonOneLeft : moonElse,
            _ => 0,
        };

        private static int PrizeBonus(string? colour, int qv, int cherry, int jokerOrClover) => colour switch
        {
            "QVFichaM" => qv,
            "cherryBombM" => cherry,
            "JokerM" or "trebolM" => jokerOrClover,
            _ => 0,
        };

        private static bool IsBasket(Shape s) => Is(s.Activated, "C0", "C1", "C2", "C3", "C4");

        public bool IsGoalItem(Shape s) => _style == "versus" && _items switch
        {
            "orangeFruit" => s.Color == "bean_orange",
            "orangeBlueRed" => s.Color is "bean_orange" or "bean_blue" or "bean_red",
            "floresVs" => s.Color == "flor",
            _ => false,
        };
    }
}
