namespace NukoFarm.Game.Levels.Loading;

/// <summary>Which constructor a cell code calls.</summary>
public enum CellMaker
{
    /// <summary>Nothing: the cell stays empty.</summary>
    Empty,
    /// <summary>A plain fruit from its pool by colour index (100 + index for a colour-changing fruit).</summary>
    RegularFruit,
    /// <summary>A plain fruit of a fixed colour (<see cref="CellCode.Template"/> is the fixed-colour number).</summary>
    SpecificFruit,
    Flower,
    /// <summary>One of four powers drawn at random: clover, cherry bomb, joker, firecracker.</summary>
    RandomPower,
    StripedV,
    Joker,
    CherryBomb,
    QVToken,
    Firecracker,
    VersusPower,
    LadyBug,
    Butterfly,
    WaterBomb,
    /// <summary>A mower of a colour the level has no mower of yet (<see cref="CellCode.Template"/> is the first template of its block).</summary>
    Mower,
    /// <summary>The blue mower, whatever mowers stand already.</summary>
    BlueMower,
    LockedFruit,
    Box,
    Basket,
    RocketBox,
    Pot,
    Block,
    Chocolate,
    HoneyJar,
    Soil,
    MelonTopLeft,
    MelonQuarter,
    Mystery,
    /// <summary>A prize cube with a power drawn by weight: cherry bomb, firecracker, joker or clover.</summary>
    PowerPrize,
    Gem,
}

/// <summary>How the template or colour of a random piece is drawn.</summary>
public enum CellDraw
{
    /// <summary>Fixed: <see cref="CellCode.Template"/> as it stands.</summary>
    Fixed,
    /// <summary>A colour index among the level's colours.</summary>
    Colour,
    /// <summary>A template of the lock/basket/rocket range of the level's colours at stage <see cref="CellCode.Template"/> (1 to 3).</summary>
    ColourRange,
    /// <summary><see cref="CellCode.Template"/> plus a colour index among the level's colours.</summary>
    FirstPlusColour,
    /// <summary>A template from <see cref="CellCode.Template"/> to <see cref="CellCode.TemplateLast"/>, both included.</summary>
    Span,
}

/// <summary>What a cell code sets besides its piece.</summary>
[Flags]
public enum CellFlags
{
    None = 0,
    Flower = 1 << 0,
    FlowerBed = 1 << 1,
    Honey = 1 << 2,
    Butterfly = 1 << 3,
    Baskets = 1 << 4,
    RocketBoxes = 1 << 5,
    Chocolate = 1 << 6,
    BrickFloor = 1 << 7,
    ColourChanging = 1 << 8,
    Mower = 1 << 9,
    Melon = 1 << 10,
    Diamond = 1 << 11,
    Rubi = 1 << 12,
    Sapphire = 1 << 13,
    Amethyst = 1 << 14,
    Emerald = 1 << 15,
    BlackDiamond = 1 << 16,
}

/// <summary>
/// One code of the level layout: the constructor it calls, how its template or colour is drawn, whether a
/// piece that would complete a line of three is drawn again (and from what), and the flags it sets.
/// <see cref="Text"/> carries the text argument some constructors take (a soil stage, a gem, a power's kind,
/// a versus side); <see cref="Power"/> the versus power's kind and <see cref="Kind"/> its colour.
/// </summary>
public sealed record CellCode(
    int Code,
    CellMaker Maker,
    int Template = 0,
    CellDraw Draw = CellDraw.Fixed,
    int TemplateLast = 0,
    bool Redrawn = false,
    CellFlags Flags = CellFlags.None,
    string Text = "",
    string Power = "",
    string Kind = "");

/// <summary>
/// The whole vocabulary of the level layouts: every cell code and the piece it makes. A code outside the
/// table leaves a plain flower on its cell.
/// </summary>
public static class CellCodeTable
{
    private static readonly CellCode[] Codes =
    [
        new(0, CellMaker.Empty),
        new(1, CellMaker.RegularFruit, Draw: CellDraw.Colour, Redrawn: true),
        new(21, CellMaker.RegularFruit, 100, CellDraw.Colour, Redrawn: true, Flags: CellFlags.ColourChanging),
        new(101, CellMaker.SpecificFruit, 0),
        new(102, CellMaker.SpecificFruit, 3),
        new(103, CellMaker.SpecificFruit, 4),
        new(104, CellMaker.SpecificFruit, 2),
        new(105, CellMaker.SpecificFruit, 1),
        new(106, CellMaker.SpecificFruit, 5),
        new(107, CellMaker.SpecificFruit, 6),
        new(3, CellMaker.Flower, Flags: CellFlags.Flower),

        new(2, CellMaker.RandomPower),
        new(18, CellMaker.StripedV, Draw: CellDraw.Colour, Redrawn: true),
        new(41, CellMaker.Joker),
        new(42, CellMaker.CherryBomb),
        new(43, CellMaker.QVToken),
        new(44, CellMaker.Firecracker),
        new(120, CellMaker.VersusPower, 11, Text: "player", Power: "cherryBomb", Kind: "cherryBomb"),
        new(121, CellMaker.VersusPower, 12, Text: "opp", Power: "cherryBomb", Kind: "cherryBomb"),
        new(122, CellMaker.VersusPower, 13, Text: "player", Power: "tiger", Kind: "QVFicha"),
        new(123, CellMaker.VersusPower, 14, Text: "opp", Power: "tiger", Kind: "QVFicha"),
        new(124, CellMaker.VersusPower, 15, Text: "player", Power: "Joker", Kind: "JokerRainbow"),
        new(125, CellMaker.VersusPower, 16, Text: "opp", Power: "Joker", Kind: "JokerRainbow"),
        new(126, CellMaker.VersusPower, 17, Text: "player", Power: "trebol", Kind: "VerdeTrebol"),
        new(127, CellMaker.VersusPower, 18, Text: "opp", Power: "trebol", Kind: "VerdeTrebol"),
        new(128, CellMaker.VersusPower, 19, Text: "player", Power: "firecracker", Kind: "firecracker"),
        new(129, CellMaker.VersusPower, 20, Text: "opp", Power: "firecracker", Kind: "firecracker"),

        new(9, CellMaker.LadyBug, 0),
        new(5, CellMaker.Butterfly, 5, CellDraw.FirstPlusColour, Redrawn: true, Flags: CellFlags.Butterfly),
        new(109, CellMaker.Butterfly, 5, Flags: CellFlags.Butterfly),
        new(20, CellMaker.WaterBomb, 4),

        new(6, CellMaker.Mower, 0, Flags: CellFlags.Mower),
        new(610, CellMaker.Mower, 14, Flags: CellFlags.Mower),
        new(7, CellMaker.Mower, 7, Flags: CellFlags.Mower),
        new(710, CellMaker.Mower, 21, Flags: CellFlags.Mower),
        new(61, CellMaker.BlueMower, 0, Flags: CellFlags.Mower),

        new(10, CellMaker.LockedFruit, 1, CellDraw.ColourRange, Redrawn: true),
        new(11, CellMaker.LockedFruit, 2, CellDraw.ColourRange, Redrawn: true),
        new(12, CellMaker.LockedFruit, 3, CellDraw.ColourRange, Redrawn: true),
        new(108, CellMaker.LockedFruit, 4),
        new(15, CellMaker.Box, 0),
        new(16, CellMaker.Box, 1),
        new(30, CellMaker.Box, 2),
        new(31, CellMaker.Box, 3),
        new(32, CellMaker.Box, 4),
        new(33, CellMaker.Box, 5),
        new(111, CellMaker.Box, 7),
        new(112, CellMaker.Box, 8),
        new(113, CellMaker.Box, 9),
        new(114, CellMaker.Box, 10),
        new(115, CellMaker.Box, 11),
        new(116, CellMaker.Box, 12),
        new(80, CellMaker.Basket, 28),
        new(81, CellMaker.Basket, 1, CellDraw.ColourRange, Redrawn: true, Flags: CellFlags.Baskets),
        new(82, CellMaker.Basket, 2, CellDraw.ColourRange, Redrawn: true, Flags: CellFlags.Baskets),
        new(83, CellMaker.Basket, 3, CellDraw.ColourRange, Redrawn: true, Flags: CellFlags.Baskets),
        new(84, CellMaker.Basket, 21, CellDraw.FirstPlusColour, Redrawn: true, Flags: CellFlags.Baskets),
        new(19, CellMaker.RocketBox, 1, CellDraw.ColourRange, Redrawn: true, Flags: CellFlags.RocketBoxes),
        new(192, CellMaker.RocketBox, 2, CellDraw.ColourRange, Redrawn: true),
        new(193, CellMaker.RocketBox, 3, CellDraw.ColourRange, Redrawn: true),
        new(29, CellMaker.Pot, 4, Flags: CellFlags.FlowerBed),
        new(40, CellMaker.Block, 0),
        new(401, CellMaker.Block, 1),
        new(402, CellMaker.Block, 2),
        new(403, CellMaker.Block, 3),
        new(17, CellMaker.Chocolate, 0, Flags: CellFlags.Chocolate),
        new(22, CellMaker.Chocolate, 1, Flags: CellFlags.Chocolate),
        new(85, CellMaker.HoneyJar, 0, Flags: CellFlags.Honey | CellFlags.BrickFloor),
        new(86, CellMaker.HoneyJar, 1, Flags: CellFlags.Honey | CellFlags.BrickFloor),
        new(87, CellMaker.HoneyJar, 2, Flags: CellFlags.Honey | CellFlags.BrickFloor),
        new(88, CellMaker.HoneyJar, 3, Flags: CellFlags.BrickFloor),
        new(880, CellMaker.Soil, 15, Text: "em0"),
        new(881, CellMaker.Soil, 15, Text: "em1"),
        new(882, CellMaker.Soil, 15, Text: "em2"),
        new(883, CellMaker.Soil, 15, Text: "em3"),
        new(888, CellMaker.Soil, 15, Text: "no"),
        new(25, CellMaker.MelonTopLeft, 0, Flags: CellFlags.Melon),
        new(26, CellMaker.MelonQuarter, 5),
        new(27, CellMaker.MelonQuarter, 8),
        new(28, CellMaker.MelonQuarter, 11),

        new(70, CellMaker.Mystery, 0),
        new(71, CellMaker.Mystery, 1),
        new(72, CellMaker.Mystery, 2, CellDraw.Span, 8, Redrawn: true),
        new(78, CellMaker.Mystery, 21, CellDraw.Span, 27, Redrawn: true),
        new(79, CellMaker.Mystery, 28, CellDraw.Span, 34, Redrawn: true),
        new(73, CellMaker.PowerPrize, Redrawn: true),
        new(732, CellMaker.Mystery, 9),
        new(736, CellMaker.Mystery, 36),
        new(730, CellMaker.Mystery, 13),
        new(739, CellMaker.Mystery, 39),
        new(734, CellMaker.Mystery, 15),
        new(738, CellMaker.Mystery, 38),
        new(733, CellMaker.Mystery, 18),
        new(737, CellMaker.Mystery, 37),
        new(731, CellMaker.Mystery, 17),
        new(735, CellMaker.Mystery, 35),
        new(74, CellMaker.Mystery, 19),
        new(741, CellMaker.Mystery, 40),
        new(742, CellMaker.Mystery, 41),
        new(743, CellMaker.Mystery, 42),
        new(744, CellMaker.Mystery, 43),
        new(75, CellMaker.Mystery, 12),
        new(751, CellMaker.Mystery, 10),
        new(76, CellMaker.Mystery, 14),
        new(77, CellMaker.Mystery, 20, Flags: CellFlags.BrickFloor),

        new(201, CellMaker.Gem, Text: "diamond", Flags: CellFlags.Diamond),
        new(202, CellMaker.Gem, Text: "rubi", Flags: CellFlags.Rubi),
        new(203, CellMaker.Gem, Text: "sapphire", Flags: CellFlags.Sapphire),
        new(204, CellMaker.Gem, Text: "amethyst", Flags: CellFlags.Amethyst),
        new(205, CellMaker.Gem, Text: "emerald", Flags: CellFlags.Emerald),
        new(206, CellMaker.Gem, Text: "blackDiamond", Flags: CellFlags.BlackDiamond),
    ];

    private static readonly Dictionary<int, CellCode> ByCode = Codes.ToDictionary(c => c.Code);

    /// <summary>Every code of the table.</summary>
    public static IReadOnlyCollection<CellCode> All => Codes;

    /// <summary>The entry of a code, or null for a code the table does not have.</summary>
    public static CellCode? Find(int code) => ByCode.GetValueOrDefault(code);

    /// <summary>Template of the mystery cube of a power prize, from a draw of 0 to 39 (11, 14, 13 and 2 chances in 40).</summary>
    public static int PowerPrizeTemplate(int draw) => draw switch
    {
        >= 10 and <= 23 => 13,
        >= 24 and <= 36 => 15,
        37 or 38 => 18,
        _ => 9,
    };
}
