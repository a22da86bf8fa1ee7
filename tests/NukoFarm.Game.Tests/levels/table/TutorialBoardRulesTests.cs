using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Tests.Levels.Table;

/// <summary>
/// The tutorial levels' boards against their scripted moves: the committed boards pass, and one cell changed
/// on them breaks the lesson in the way the fault names.
/// </summary>
public class TutorialBoardRulesTests
{
    private static readonly LevelTable Table = ClassicLevelTable.Load(new GameLog());

    /// <summary>The committed board of the level with one cell changed: a hole (code −1), or another piece code.</summary>
    private static LevelRecord Changed(int level, int row, int col, int code, int? moves = null)
    {
        var r = Table.RecordFor(level)!;
        var (tiles, floor, cells) = (r.Tiles.ToArray(), r.Floor.ToArray(), r.Cells.ToArray());
        var i = LevelRecord.LayerIndex(row, col);
        if (code < 0) (tiles[i], floor[i], cells[i]) = (0, 0, 0);
        else cells[i] = code;
        return new LevelRecord(moves ?? r.Moves, r.TargetScore, tiles, floor, cells);
    }

    private static int Code(int level, int row, int col) => Table.RecordFor(level)!.Cells[LevelRecord.LayerIndex(row, col)];

    /// <summary>A fixed colour other than the one on the cell.</summary>
    private static int OtherColour(int level, int row, int col) => Code(level, row, col) == 101 ? 104 : 101;

    public static TheoryData<int, LevelRecord, string> Broken => new()
    {
        { 3, Changed(3, 3, 4, -1), "the tutorial's move 1, (3,4) to (2,4), starts or ends on a hole" },
        { 2, Changed(2, 2, 2, OtherColour(2, 2, 2)), "the tutorial's move 1, (3,4) to (2,4), makes no striped fruit" },
        { 2, Changed(2, 1, 3, OtherColour(2, 1, 3)), "the tutorial's move 2, (2,4) to (1,4), does not line up the power" },
        { 3, Changed(3, 2, 1, Code(3, 2, 2)), "the tutorial's move 1, (3,4) to (2,4), makes no joker" },
        { 3, Changed(3, 1, 4, 101), "the tutorial's move 2, (2,4) to (1,4), swaps the power with no fruit of colour 4, which its card names" },
        { 3, Changed(3, 2, 7, 1), "the tutorial's move 1, (3,4) to (2,4), lines up fruits next to one of random colour, so what it makes is left to chance" },
        { 4, Changed(4, 3, 6, OtherColour(4, 3, 6)), "the tutorial's move 1, (3,3) to (3,4), makes no potion" },
        { 4, Changed(4, 1, 4, -1), "the tutorial's move 2, (2,4) to (1,4), starts or ends on a hole" },
        { 9, Changed(9, 4, 5, 1), "the tutorial's move 1, (5,4) to (4,4), lines up nothing" },
        { 5, Changed(5, 0, 0, 0, moves: 20), "the tutorial's scripted move 1 is not played on this board (it has 20 moves)" },
        { 6, Changed(6, 2, 4, 40), "the tutorial's move 1, (2,4) to (3,4), moves a piece that cannot be swapped" },
        { 76, Changed(76, 2, 5, 1), "the tutorial's move 1, (2,5) to (2,4), finds no power on its first cell" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_change_that_spoils_a_lesson_is_named(int level, LevelRecord record, string fault) =>
        Assert.Equal([fault], TutorialBoardRules.Check(level, record));

    [Fact]
    public void Every_tutorial_level_of_the_committed_table_can_be_played_as_its_cards_show()
    {
        foreach (var level in TutorialBoardRules.Outcomes.Keys)
        {
            Assert.Empty(TutorialBoardRules.Check(level, Table.RecordFor(level)!));
            Assert.Equal(TutorialBoardRules.Outcomes[level].Length, TutorialBoardRules.Steps(level, Table.RecordFor(level)!.Moves).Count);
        }
        // Level 3's card says "Swap the Rainbow with an Orange": its rainbow's swap is held to an orange.
        Assert.Equal(TutorialBoardRules.OrangeColour, TutorialBoardRules.Steps(3, Table.RecordFor(3)!.Moves)[1].PartnerColour);
    }
}
