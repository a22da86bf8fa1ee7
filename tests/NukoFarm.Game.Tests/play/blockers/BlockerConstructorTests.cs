/*
 * Pins what nine of the view controller's constructors put on a cell for a given template index.
 * Each row of Entries names a constructor, an index and the expected shape; the theory lays a
 * small board, has Place turn the name into a call, and compares the shape on the cell. Rows whose
 * expected values are null stand for an index outside the table, where an error must be reported
 * and the cell must stay empty.
 */
using NukoFarm.Game.Tests.Play.Blast;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Blockers;

/// <summary>What each constructor puts on a cell for a template index, and what it does with an index its table does not hold.</summary>
public class BlockerConstructorTests
{
    /// <summary>
    /// The columns are constructor, index, Activated, PowerType and Color. The number in a colour's
    /// name need not follow the index: addBox gives box6 for 5, box1 for 6 and waf1 for 7, while 12
    /// is still held and 13 is not.
    /// </summary>
    public static TheoryData<string, int, string?, string?, string?> Entries => new()
    {
        { "addBox", 7, "wf", "none", "waf1" },
        { "addBox", 12, "wf", "none", "waf6" },
        { "addBox", 5, "b", "none", "box6" },
        { "addBox", 6, "b", "none", "box1" },
        { "addBox", 13, null, null, null },
        { "addLockedFruit", 13, "L2", "none", "bean_green" },
        { "addLockedFruit", 14, "L3", "none", "bean_blue" },
        { "addLockedFruit", 0, "L1", "none", "bean_blue" },
        { "addLockedFruit", 21, null, null, null },
        { "addCanasto", 27, "C4", "none", "bean_green" },
        { "addCanasto", 28, "C0", "none", "canasto" },
        { "addCanasto", -1, null, null, null },
        { "add_Mystery", 36, "m", "none", "cherryBombM" },
        { "add_Mystery", 0, "m", "none", "Mystery3" },
        { "add_Mystery", 43, "m", "none", "mowerVt2M" },
        { "add_Mystery", 44, null, null, null },
        { "addMiel", 2, "n", "hjar", "Miel25" },
        { "addMiel", 4, null, null, null },
        { "add_Pot", 6, "b", "none", "Pot2" },
        { "add_Pot", 4, "b", "none", "Pot0" },
        { "add_Pot", 8, null, null, null },
        { "add_Block", 1, "n", "static", "Block" },
        { "add_Block", 8, null, null, null },
        { "addwMelon", 5, "w", "none", "W_B2" },
        { "addwMelon", 12, null, null, null },
        { "addwMelonA", 0, "w", "none", "W_A2" },
        { "addwMelonA", 2, null, null, null },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_constructor_places_its_entry_counts_no_clock_out_and_places_nothing_for_an_index_outside_its_table(
        string constructor, int index, string? activated, string? powerType, string? color)
    {
        var game = BlastRig.Board("B");
        var vc = game.ViewController;
        vc.numberFruits = 7;
        // With a single clock-out awaited, one wrongly counted by the constructor would show both
        // in the count and in the done flag.
        vc.Game.MoveResolution.AwaitClockOuts(1);
        // The expected error has to be announced before the call that reports it.
        if (activated is null) game.ExpectError($"has no entry {index}");
        const int row = 4, column = 4;
        // The board text fills only one cell, so the target cell starts empty and whatever is
        // found there later came from the constructor.
        Assert.Null(game.FruitsArray[row, column]);

        Place(vc, constructor, row, column, index);

        // A constructor never finishes a running blast's entry: the updater that called it does.
        Assert.Equal(0, vc.fruitsClockedOutMatches);
        Assert.False(vc.IsMatchesDone);
        if (activated is null)
        {
            Assert.Null(game.FruitsArray[row, column]);
            return;
        }
        var s = game.ShapeAt(row, column);
        Assert.Equal((activated, powerType, color), (s.Activated, s.PowerType, s.Color));
        // The present and the Pre position must both be the target cell, 4 and 4.
        Assert.Equal((row, column, row, column), (s.Row, s.Column, s.PreRow, s.PreColumn));
    }

    /// <summary>Calls the constructor of that name for the cell and the template index.</summary>
    internal static void Place(ViewController vc, string constructor, int row, int column, int index)
    {
        // The first four constructors take a further "n" argument, the others only cell and index.
        // A new constructor needs a case here as well as its rows in Entries.
        switch (constructor)
        {
            case "addBox": vc.addBox(row, column, index, "n"); break;
            case "addLockedFruit": vc.addLockedFruit(row, column, index, "n"); break;
            case "addCanasto": vc.addCanasto(row, column, index, "n"); break;
            case "add_Mystery": vc.add_Mystery(row, column, index, "n"); break;
            case "addMiel": vc.addMiel(row, column, index); break;
            case "add_Pot": vc.add_Pot(row, column, index); break;
            case "add_Block": vc.add_Block(row, column, index); break;
            case "addwMelon": vc.addwMelon(row, column, index); break;
            case "addwMelonA": vc.addwMelonA(row, column, index); break;
            // A misspelt name in a row throws here, so it can't be taken for a constructor that
            // placed nothing.
            default: throw new ArgumentException("no constructor " + constructor, nameof(constructor));
        }
    }
}
