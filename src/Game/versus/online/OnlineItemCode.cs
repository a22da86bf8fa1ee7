using NukoFarm.Contracts.Versus;
using static NukoFarm.Game.Play.Powers.PowerVocabulary;
using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// The short code by which board messages name one piece: its colour letter and a second letter for its state
/// or power, or a whole code for a box, the block, the fixed-kind powers and the firecracker. The firecracker's
/// code names its owner as the receiving device sees it, so "fp" on one board is "fo" on the other. Pieces the
/// code cannot carry (waffles, pots, ladybugs and the like) have no code: both devices load them from the level.
/// </summary>
public sealed class OnlineItemCode(NukoGame game) : GameOwner(game)
{
    public const string Nothing = "n";

    private static readonly string[] StateLetters = { "n", "L1", "L2", "L3", "C1", "C2", "C3", "C4", "r" };
    private static readonly string[] SecondLetters = { "n", "1", "2", "3", "4", "5", "6", "7", "r" };

    /// <summary>The piece's code, or null when the code cannot carry it.</summary>
    public static string? Encode(Shape s)
    {
        switch (s.PowerType)
        {
            case Trebol: return "tr";
            case Tiger: return "tg";
            case CherryBomb: return "ch";
            case Joker: return "jk";
            case PowerVocabulary.Firecracker:
                return s.PowerOwner switch { Owner.Opponent => "fp", Owner.Player => "fo", _ => null };
        }
        string? first = s.Color switch
        {
            "flor" => "f",
            "Block" => "ck",
            { } c when Array.IndexOf(ViewController.BoxKinds, c) is >= 0 and var box => "x" + (box + 1),
            { } c when ViewController.ColourIndex(c) is >= 0 and < 7 and var k => VersusChecks.ColourLetters[k].ToString(),
            _ => null,
        };
        if (first is null) return null;
        string code = s.PowerType switch
        {
            NoPower when first.Length == 1 && Array.IndexOf(StateLetters, s.Activated) is >= 0 and var state => first + SecondLetters[state],
            NoPower when first.Length == 2 && s.Activated == "b" => first,
            Striped => first + "s",
            StripedV => first + "v",
            Potion => first + "p",
            "static" when first == "ck" => first,
            _ => "",
        };
        return VersusChecks.PieceCodes.Contains(code) && code != Nothing ? code : null;
    }

    /// <summary>
    /// The code of a piece a gravity pass brought onto the board: its item code, or for the kinds that only enter
    /// from above, a ladybug "lb", a bee "be", a honey jar "hj", a rocket box its colour letter and "k". Null for
    /// a piece no code carries.
    /// </summary>
    public static string? EncodeEntering(Shape s) => s switch
    {
        { Color: "bug", PowerType: "LadyBug1" } => "lb",
        { Color: "bug", PowerType: "bee" } => "be",
        { PowerType: "hjar" } => "hj",
        { PowerType: "3cohetes" } when ViewController.ColourIndex(s.Color) is >= 0 and < 7 and var k => VersusChecks.ColourLetters[k] + "k",
        _ => Encode(s),
    };

    /// <summary>The code of the cell's piece; "n" for a cell with no tile, no piece or a piece the code cannot carry.</summary>
    public string itemCodeOnline(int row, int column) =>
        Game.Utilities.tilesyn[row, column] == "y" && FruitsArray[row, column]?.GetComponent<Shape>() is { } s ? Encode(s) ?? Nothing : Nothing;

    /// <summary>Creates the coded piece on the cell, plain fruits at full size. The caller has taken the old piece off.</summary>
    public void newFruitOnline(int row, int column, string code) => Create(row, column, code, small: false);

    /// <summary>The same, with plain fruits placed small for the reshuffle's grow-in.</summary>
    public void reshuffledFruitOnline(int row, int column, string code) => Create(row, column, code, small: true);

    /// <summary>True when the code is one the decoders place (or "n").</summary>
    public static bool IsKnown(string? code) => code is not null && VersusChecks.PieceCodes.Contains(code);

    private void Create(int row, int column, string code, bool small)
    {
        if (code == Nothing) return;
        if (!IsKnown(code)) throw new ArgumentException($"\"{VersusChecks.Shown(code)}\" is not a piece code", nameof(code));
        var vc = ViewController;
        switch (code)
        {
            case "tr": vc.CreateTrebol(row, column, "trebol"); return;
            case "tg": vc.CreateQVFicha(row, column, "QVFicha"); return;
            case "fp": vc.CreateFirecracker(row, column, "firecracker"); return;
            case "fo": vc.CreateFirecrackerVersusInicio(row, column); return;
            case "ch": vc.CreateCherryBomb(row, column, "cherryBomb"); return;
            case "jk": vc.CreateJokerRainbow(row, column, "JokerFruit"); return;
            case "fn": vc.addFlower(row, column); return;
            case "ck": vc.add_Block(row, column, 0); return;
        }
        if (code[0] == 'x')
        {
            vc.addBox(row, column, code[1] - '1', "y");
            return;
        }
        int colour = VersusChecks.ColourLetters.IndexOf(code[0]);
        string kind = ViewController.ColourOrder[colour];
        switch (code[1])
        {
            case 'n' or 'r':
                int fruit = code[1] == 'r' ? colour + 100 : colour;
                if (small) vc.addRegularFruitReshuffle(row, column, fruit, "y");
                else vc.addRegularFruit(row, column, fruit, "y");
                return;
            case 's': vc.CreateStripedFruit(row, column, kind); return;
            case 'v': vc.CreateStripedFruitV(row, column, kind); return;
            case 'p': vc.CreatePotionFruit(row, column, kind); return;
            case >= '1' and <= '3': vc.addLockedFruit(row, column, 7 * (code[1] - '1') + colour, "y"); return;
            default: vc.addCanasto(row, column, 7 * (code[1] - '4') + colour, "y"); return;
        }
    }
}
