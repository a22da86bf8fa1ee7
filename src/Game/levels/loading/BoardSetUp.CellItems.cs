namespace NukoFarm.Game.Levels.Loading;

// One cell of the set-up pass: the piece of its code, drawn again when it would complete a line of three
// with the two pieces to its left or the two below, and the flags the code sets.
public sealed partial class BoardSetUp
{
    /// <summary>Makes the piece of a cell code on the cell, with its line-avoiding redraw and its flags.</summary>
    public void MakeCell(CellCode entry, int row, int column)
    {
        if (entry.Maker == CellMaker.Empty) return;
        Make(entry, FirstDraw(entry), row, column);
        if (entry.Redrawn) AvoidLine(entry, row, column);
        ApplyFlags(entry, row, column);
    }

    private int ColoursInLevel => Math.Clamp(Game.ViewController.numberFruits, 1, ViewController.ColourOrder.Length);

    private int FirstDraw(CellCode entry)
    {
        var random = Game.Random;
        return entry.Draw switch
        {
            CellDraw.Colour => random.Range(0, ColoursInLevel),
            CellDraw.FirstPlusColour => entry.Template + random.Range(0, ColoursInLevel),
            CellDraw.ColourRange => RangeOf(entry.Template) is var (first, end) ? random.Range(first, Math.Max(first + 1, end)) : 0,
            CellDraw.Span => random.Range(entry.Template, entry.TemplateLast + 1),
            _ when entry.Maker == CellMaker.PowerPrize => CellCodeTable.PowerPrizeTemplate(random.Range(0, 40)),
            _ => entry.Template,
        };
    }

    // The lock, basket and rocket-box templates of stage 1 to 3 that have the level's colours.
    private (int First, int End) RangeOf(int stage) => stage switch
    {
        2 => (Inicio.lockColourRanges.Start2, Inicio.lockColourRanges.End2),
        3 => (Inicio.lockColourRanges.Start3, Inicio.lockColourRanges.End3),
        _ => (Inicio.lockColourRanges.Start1, Inicio.lockColourRanges.End1),
    };

    /// <summary>Every value a redraw of the code may take, in order: only values that give one of the level's colours.</summary>
    internal IEnumerable<int> RedrawChoices(CellCode entry)
    {
        int colours = ColoursInLevel;
        switch (entry.Draw)
        {
            case CellDraw.Colour:
                return Enumerable.Range(0, colours);
            case CellDraw.FirstPlusColour:
                return Enumerable.Range(entry.Template, colours);
            case CellDraw.ColourRange:
                var (first, end) = RangeOf(entry.Template);
                return Enumerable.Range(first, Math.Max(0, end - first));
            case CellDraw.Span:
                return Enumerable.Range(entry.Template, Math.Min(colours, entry.TemplateLast - entry.Template + 1));
            default:
                // A power prize is drawn again as a fruit prize.
                return Enumerable.Range(2, colours);
        }
    }

    /// <summary>The fruit colour a value of the code's draw gives its piece.</summary>
    internal static string ColourOfChoice(CellCode entry, int value) => entry.Maker switch
    {
        CellMaker.Butterfly => value is >= 5 and <= 11 ? ViewController.ButterflyColours[value - 5] : "bean_blue",
        CellMaker.Mystery or CellMaker.PowerPrize => ViewController.MysteryKind(value),
        CellMaker.RegularFruit or CellMaker.StripedV => ViewController.ColourName(value),
        _ => ViewController.ColourName(((value % 7) + 7) % 7),
    };

    private void Make(CellCode entry, int value, int row, int column)
    {
        var vc = Game.ViewController;
        var vc2 = Game.ViewController2;
        switch (entry.Maker)
        {
            case CellMaker.RegularFruit: vc.addRegularFruit(row, column, entry.Template + value, "n"); break;
            case CellMaker.SpecificFruit: addSpecificFruit(row, column, value); break;
            case CellMaker.Flower: vc.addFlower(row, column); break;
            case CellMaker.RandomPower: MakeRandomPower(row, column); break;
            case CellMaker.StripedV: vc.CreateStripedFruitV(row, column, ViewController.ColourName(value)); break;
            case CellMaker.Joker: vc.CreateJokerRainbow(row, column, "JokerRainbow"); break;
            case CellMaker.CherryBomb: vc.CreateCherryBomb(row, column, "cherryBomb"); break;
            case CellMaker.QVToken: vc.CreateQVFicha(row, column, "QVFicha"); break;
            case CellMaker.Firecracker: vc.CreateFirecracker(row, column, "firecracker"); break;
            case CellMaker.VersusPower: vc.CreatePowerVs(row, column, entry.Text, value, entry.Power, entry.Kind); break;
            case CellMaker.LadyBug: vc.addLadyBug(row, column, value); break;
            case CellMaker.Butterfly: vc.addBflyColor(row, column, value); break;
            case CellMaker.WaterBomb: vc.addWaterDrop(row, column, value); break;
            case CellMaker.Mower: MakeMower(entry.Template, row, column); break;
            case CellMaker.BlueMower:
                Game.MowerRegistry.SetMowerPresent(0, row, column);
                vc2.addMower(row, column, 0);
                vc2.isMowerInLevel = "y";
                break;
            case CellMaker.LockedFruit: vc.addLockedFruit(row, column, value, "n"); break;
            case CellMaker.Box: vc.addBox(row, column, value, "n"); break;
            case CellMaker.Basket: vc.addCanasto(row, column, value, "n"); break;
            case CellMaker.RocketBox: vc2.add3Cohetes(row, column, value, "n"); break;
            case CellMaker.Pot: vc.add_Pot(row, column, value); break;
            case CellMaker.Block: vc.add_Block(row, column, value); break;
            case CellMaker.Chocolate:
                vc.add_ChocolateInicio(row, column, value);
                Inicio.chocolateyn[row, column] = "y";
                break;
            case CellMaker.HoneyJar: vc.addMiel(row, column, value); break;
            case CellMaker.Soil: vc.addTierra(row, column, value, entry.Text); break;
            case CellMaker.MelonTopLeft:
                vc.addwMelonA(row, column, value);
                LayMelonFloor(row, column, 19);
                break;
            case CellMaker.MelonQuarter:
                vc.addwMelon(row, column, value);
                LayMelonFloor(row, column, 19 + (entry.Code - 25));
                break;
            case CellMaker.Mystery:
            case CellMaker.PowerPrize: vc.add_Mystery(row, column, value, "n"); break;
            case CellMaker.Gem: vc.addMagic(row, column, entry.Text); break;
        }
    }

    // A draw of 0 to 3: clover, cherry bomb, joker, firecracker.
    private void MakeRandomPower(int row, int column)
    {
        var vc = Game.ViewController;
        switch (Game.Random.Range(0, 4))
        {
            case 0: vc.CreateTrebol(row, column, "VerdeTrebol"); break;
            case 1: vc.CreateCherryBomb(row, column, "cherryBomb"); break;
            case 2: vc.CreateJokerRainbow(row, column, "JokerRainbow"); break;
            default: vc.CreateFirecracker(row, column, "firecracker"); break;
        }
    }

    /// <summary>
    /// A mower of a colour that has none on the board yet, in the direction of the block beginning at
    /// <paramref name="first"/>; when every colour of the level has one, a firecracker takes the cell.
    /// </summary>
    internal void MakeMower(int first, int row, int column)
    {
        int colour = Game.Random.Range(0, ColoursInLevel);
        if (Game.MowerRegistry.isMowerColorPresent(first + colour) != "n")
        {
            var free = Enumerable.Range(0, ColoursInLevel).Where(c => Game.MowerRegistry.isMowerColorPresent(first + c) == "n").ToList();
            if (free.Count == 0)
            {
                Game.ViewController.CreateFirecracker(row, column, "firecracker");
                return;
            }
            colour = free[Game.Random.Range(0, free.Count)];
        }
        Game.MowerRegistry.SetMowerPresent(first + colour, row, column);
        Game.ViewController2.addMower(row, column, first + colour);
        Game.ViewController2.isMowerInLevel = "y";
    }

    /// <summary>
    /// When the new piece stands in a line of three with the two to its left or the two below, it is made
    /// again from a value whose colour completes neither line, chosen among all such values.
    /// </summary>
    private void AvoidLine(CellCode entry, int row, int column)
    {
        var board = Game.FruitsArray;
        var piece = board[row, column];
        string? colour = piece?.GetComponent<Shape>()?.Color;
        if (colour is null) return;
        string? leftPair = column >= 2 ? PairColour(row, column - 1, row, column - 2) : null;
        string? belowPair = row >= 2 ? PairColour(row - 1, column, row - 2, column) : null;
        if (colour != leftPair && colour != belowPair) return;

        var choices = RedrawChoices(entry).Where(v => ColourOfChoice(entry, v) is var c && c != leftPair && c != belowPair).ToList();
        if (choices.Count == 0) return;
        Game.ViewController2.DestroyRegOrFruitPool(piece);
        if (board[row, column] is { } left) { board[row, column] = null; left.Destroy(); }
        Make(entry, choices[Game.Random.Range(0, choices.Count)], row, column);
    }

    // The colour two cells share, or null when they differ or one is empty.
    private string? PairColour(int r1, int c1, int r2, int c2)
    {
        var board = Game.FruitsArray;
        string? a = board[r1, c1]?.GetComponent<Shape>()?.Color;
        string? b = board[r2, c2]?.GetComponent<Shape>()?.Color;
        return a is not null && a == b ? a : null;
    }

    private void ApplyFlags(CellCode entry, int row, int column)
    {
        var flags = entry.Flags;
        var vc2 = Game.ViewController2;
        if (flags.HasFlag(CellFlags.Flower)) Game.BoardGravity.LetFlowersFall();
        if (flags.HasFlag(CellFlags.FlowerBed)) Inicio.flowerBedInLevel = "y";
        if (flags.HasFlag(CellFlags.Honey)) Inicio.mielInLevel = "y";
        if (flags.HasFlag(CellFlags.BrickFloor)) brickFloor = "y";
        if (flags.HasFlag(CellFlags.Butterfly)) Inicio.bflyInLevel = "y";
        if (flags.HasFlag(CellFlags.Baskets)) Game.BoardGravity.NoteBasketsInLevel();
        if (flags.HasFlag(CellFlags.RocketBoxes)) Game.BoardGravity.NoteRocketBoxesInLevel();
        if (flags.HasFlag(CellFlags.Chocolate)) chocoInLevel = "y";
        if (flags.HasFlag(CellFlags.ColourChanging)) Game.BoardGravity.NoteColourChangersInLevel();
        if (flags.HasFlag(CellFlags.Melon)) vc2.isMelonPresent = true;
        if (flags.HasFlag(CellFlags.Diamond)) Game.LevelGems.MarkKindInLevel("diamond");
        if (flags.HasFlag(CellFlags.Rubi)) Game.LevelGems.MarkKindInLevel("rubi");
        if (flags.HasFlag(CellFlags.Sapphire)) Game.LevelGems.MarkKindInLevel("sapphire");
        if (flags.HasFlag(CellFlags.Amethyst)) Game.LevelGems.MarkKindInLevel("amethyst");
        if (flags.HasFlag(CellFlags.Emerald)) Game.LevelGems.MarkKindInLevel("emerald");
        if (flags.HasFlag(CellFlags.BlackDiamond)) Game.LevelGems.MarkKindInLevel("blackDiamond");
    }

    // The floor under a watermelon quarter shows the melon's floor and keeps its lawn layers.
    private void LayMelonFloor(int row, int column, int floorTemplate)
    {
        var sugar = Game.SugarManager;
        switch (Game.Utilities.sugarKind[row, column])
        {
            case "none":
                sugar.DestroySugar(row, column);
                sugar.AssignSugar0Melon(row, column, floorTemplate);
                break;
            case "sugar1":
                sugar.DestroySugar(row, column);
                sugar.AssignSugar1Melon(row, column, floorTemplate);
                break;
            case "sugar2": sugar.AssignSugar2Melon(row, column, floorTemplate); break;
            case "sugar3": sugar.AssignSugar3Melon(row, column, floorTemplate); break;
        }
    }
}
