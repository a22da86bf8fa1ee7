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

    // Per colour number, the counted cells a line sees in that colour (the other side's powers left out): by
    // rows (bit row * 9 + column) and by columns (bit column * 9 + row).
    private readonly UInt128[] _lineCells = new UInt128[256];
    private readonly UInt128[] _lineCellsByColumn = new UInt128[256];

    /// <summary>
    /// Whether a line of three of <paramref name="colour"/> can stand in the target's row (or column) once the
    /// piece on <paramref name="moving"/> has moved into <paramref name="target"/>: the target then shows the
    /// colour and the moving piece's cell the partner's colour.
    /// </summary>
    public bool RunPossible(byte colour, byte partnerColour, int moving, int target, bool alongRow)
    {
        int tr = target / Constants.Columns, tc = target % Constants.Columns, mr = moving / Constants.Columns, mc = moving % Constants.Columns;
        int line = alongRow ? tr : tc;
        uint bits = (uint)((alongRow ? _lineCells[colour] : _lineCellsByColumn[colour]) >> (line * 9)) & 0x1FF;
        if ((Flags[target] & SearchCell.Counted) != 0) bits |= 1u << (alongRow ? tc : tr);
        else bits &= ~(1u << (alongRow ? tc : tr));
        if (alongRow ? mr == tr : mc == tc)
        {
            uint bit = 1u << (alongRow ? mc : mr);
            bits = partnerColour == colour && (Flags[moving] & SearchCell.Counted) != 0 ? bits | bit : bits & ~bit;
        }
        return (bits & (bits >> 1) & (bits >> 2)) != 0;
    }

    /// <summary>No value draws a number: outside versus, and at the strengths whose bonus is fixed.</summary>
    public bool ValuesDrawNothing => !Versus || Difficulty is < 0 or > 4;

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
        Array.Clear(_lineCells);
        Array.Clear(_lineCellsByColumn);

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
                byte colour = Number(s.Color);
                ref readonly var kind = ref KindOf(s, colour);
                Colour[i] = colour;
                Power[i] = kind.Power;
                flags |= kind.Flags & ~(SearchCell.Searchable | SearchableWhereFree);
                // A piece no side owns may be used by either; only owned pieces are asked the side rules.
                if (s.PowerOwner == Owner.None) flags |= SearchCell.Yours | SearchCell.Touchable;
                else
                {
                    if (board.isItemYours(piece) == "y") flags |= SearchCell.Yours;
                    if (game.SenraFunc.isPowerTouchable(piece) == "y") flags |= SearchCell.Touchable;
                }
                if ((kind.Flags & (RestrictMatch ? SearchCell.Searchable : SearchableWhereFree)) != 0 && !(Versus && s.PowerOwner == refused))
                    flags |= SearchCell.Searchable;
                if (Versus && level.IsGoalItem(s)) flags |= SearchCell.GoalItem;
                Flags[i] = flags;
                if ((flags & SearchCell.Counted) == 0)
                {
                    _columnUp[i] = _around[i] = 0;
                    continue;
                }
                if (!Versus || (flags & SearchCell.Yours) != 0)
                {
                    _lineCells[colour] |= UInt128.One << i;
                    _lineCellsByColumn[colour] |= UInt128.One << (column * Constants.Rows + row);
                }
                int lawn = level.LawnBonus((flags & SearchCell.Lawn) != 0);
                _columnUp[i] = kind.PrizeColumn + (level.FewLeft ? level.OrderBonus(s, moon, 2, 2, 1) : 0);
                _around[i] = lawn + kind.PrizeAround + (kind.Flower && level.FlowerGoal ? 3 : 0) + (level.FewLeft ? level.OrderBonus(s, moon, 3, 6, 3) : 0);
                BaseValue[i] = kind.PieceTerms + lawn + (level.Orders ? level.CellOrderTerms(s, moon) : 0);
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

    /// <summary>What a piece is, read from its three texts; kept per colour number while its power and state stay the same texts.</summary>
    private struct Kind
    {
        public bool Known;
        public string? PowerText, StateText;
        public SearchPower Power;
        public SearchCell Flags;
        public int PieceTerms, PrizeColumn, PrizeAround;
        public bool Flower;
    }

    // Searchable where moves are free (baskets are not); Searchable itself is the rule where a swap must match.
    private const SearchCell SearchableWhereFree = (SearchCell)(1u << 31);

    // Four kinds per colour number: a fruit colour is seen plain, striped, as a potion and locked on one board.
    private const int KindWays = 4;
    private readonly Kind[] _kinds = new Kind[256 * KindWays];
    private readonly byte[] _nextWay = new byte[256];

    private ref readonly Kind KindOf(Shape s, byte colour)
    {
        int first = colour * KindWays;
        for (int w = 0; w < KindWays; w++)
        {
            ref var known = ref _kinds[first + w];
            if (known.Known && ReferenceEquals(known.PowerText, s.PowerType) && ReferenceEquals(known.StateText, s.Activated)) return ref known;
        }
        ref var k = ref _kinds[first + _nextWay[colour]];
        _nextWay[colour] = (byte)((_nextWay[colour] + 1) % KindWays);
        var flags = SearchCell.None;
        if (s.Color is not ("GhostFruit" or "bug")) flags |= SearchCell.Counted;
        if (s.Color == "bug") flags |= SearchCell.Bug;
        if (IsHitBeside(s)) flags |= SearchCell.HitBeside;
        if (s.Activated == "wf") flags |= SearchCell.Waffle;
        if (Searchable(s, restrictMatch: true)) flags |= SearchCell.Searchable;
        if (Searchable(s, restrictMatch: false)) flags |= SearchableWhereFree;
        flags |= s.Color switch
        {
            "cherryBomb" => SearchCell.ColourCherryBomb,
            "firecracker" => SearchCell.ColourFirecracker,
            "JokerRainbow" => SearchCell.ColourJoker,
            "VerdeTrebol" => SearchCell.ColourTrebol,
            _ => SearchCell.None,
        };
        k = new Kind
        {
            Known = true, PowerText = s.PowerType, StateText = s.Activated, Power = PowerOf(s.PowerType), Flags = flags,
            PieceTerms = PieceTerms(s), PrizeColumn = PrizeBonus(s.Color, 7, 2, 1), PrizeAround = PrizeBonus(s.Color, 15, 5, 3), Flower = s.Color == "flor",
        };
        return ref k;
    }

    private static int PrizeBonus(string? colour, int qv, int cherry, int jokerOrClover) => colour switch
    {
        "QVFichaM" => qv,
        "cherryBombM" => cherry,
        "JokerM" or "trebolM" => jokerOrClover,
        _ => 0,
    };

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
        public bool Orders => _style == "orders";
        public bool FewLeft => Orders && _t1 - _o1 <= 3;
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

        public bool FlowerGoal => _items is "flores" or "waterFlower" or "floresVs";

        public int OrderBonus(Shape s, bool moon, int piece, int moonOneLeft, int moonElse) => _items switch
        {
            "cups" => s.Activated == "b" ? piece : 0,
            "waffles" => s.Activated == "wf" ? piece : 0,
            "emerald" => s.Color == "tierra" && s.Activated != "no" ? piece : 0,
            "canastos" or "waterCanastos" => IsBasket(s) ? piece : 0,
            _ when Gnomes && moon => OneLeft ? moonOneLeft : moonElse,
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
