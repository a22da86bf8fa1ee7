/*
 * Builds calls by hand and asks each for its own refusal, with no server running: null means
 * usable, a text says why not. The small array helpers give a valid shape by default, so a row can
 * break a single rule and leave the rest in order. A second theory asks RefusalIn, where the
 * highest level depends on the edition of the room.
 */
using NukoFarm.Contracts.Versus;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>The checks every call is held to on both ends, one row per rule.</summary>
public sealed class VersusChecksTests
{
    /// <summary>
    /// Passing another n than 81 gives the rows that test a wrong length.
    /// </summary>
    private static string[] Cells(int n, string code = "bn") => Enumerable.Repeat(code, n).ToArray();
    /// <summary>
    /// The mark is a last entry after the 81 cells, so the array has 82. A start board is accepted
    /// with "m" or "o" there and refused with "turno", which a reshuffle may carry.
    /// </summary>
    private static string[] Board(string code = "bn", string mark = "m") => [.. Cells(81, code), mark];
    /// <summary>
    /// The default 9 is accepted as a row, while the row that passes 10 is refused.
    /// </summary>
    private static int[] Falls(int n, int value = 9) => Enumerable.Repeat(value, n).ToArray();
    /// <summary>
    /// The entering codes come first, "n" fills up to 81 cells, and "y" in the 82nd place says
    /// another pass follows. Four entering codes thus leave 77 fillers.
    /// </summary>
    private static string[] Pass(params string[] entering) => [.. entering, .. Cells(81 - entering.Length, "n"), "y"];

    /// <summary>
    /// The first text only labels a row in the failure message. Limits come as neighbours, one on
    /// each side: a rating of 9999 passes and 10000 does not. In a fall pass the last three numbers
    /// are slot, turn and pass, and the slot must equal the pass modulo 200: pass 399 gives 199 and
    /// is accepted, while pass 200 gives 0, so slot 1 is refused. A missing array has to come back
    /// as a refusal, not as an exception.
    /// </summary>
    public static TheoryData<string, VersusMessage, bool> Rows => new()
    {
        { "a roster character, a nickname and a rating", new GET_VsPersonaje_MC("jorvan", "Ana", 1200), true },
        { "a character off the roster", new GET_VsPersonaje_No_MC("mario", "Ana", 1200), false },
        { "an empty nickname", new GET_VsPersonaje_MC("nuko", "", 1200), true },
        { "a nickname of 11 characters", new GET_VsPersonaje_MC("nuko", "Abcdefghijk", 1200), false },
        { "a nickname with a line break", new GET_VsPersonaje_MC("nuko", "Ana\nBob", 1200), false },
        { "a rating of 0", new GET_VsPersonaje_MC("nuko", "Ana", 0), false },
        { "a rating of 10000", new GET_RetmatchOffer(10000), false },
        { "a rating of 9999", new GET_RetmatchAccepted(9999), true },
        { "level 1", new GET_VsLevel(1, "pointsVs"), true },
        { "level 0", new GET_VsLevel(0, "pointsVs"), false },
        { "level 76", new GET_VsLevel(76, "pointsVs"), false },
        { "a goal of the versus five", new GET_VsLevel(10, "floresVs"), true },
        { "a goal of a solo level", new GET_VsLevel(10, "points"), false },
        { "a country of two letters", new GET_CountryInfo("BR"), true },
        { "an unknown country", new GET_CountryInfo(""), true },
        { "a country path", new GET_CountryInfo("../x"), false },
        { "a start board of 81 cells, the first mover and a lawn of 81", new GET_ReOrderLevel(Board(), Cells(81, "g1")), true },
        { "a start board with the joiner first", new GET_ReOrderLevel(Board("fo", "o"), Cells(81, "g1")), true },
        { "a start board of 81", new GET_ReOrderLevel(Cells(81), Cells(81, "g1")), false },
        { "a start board with no first mover drawn", new GET_ReOrderLevel(Board(mark: "turno"), Cells(81, "g1")), false },
        { "a start board ending in a piece", new GET_ReOrderLevel(Cells(82), Cells(81, "g1")), false },
        { "a start board with an unknown code", new GET_ReOrderLevel(Board("zz"), Cells(81, "g1")), false },
        { "a start board with a colour-changing fruit", new GET_ReOrderLevel(Board("gr"), Cells(81, "g1")), true },
        { "a lawn with a piece code", new GET_ReOrderLevel(Board(), Cells(81, "bn")), false },
        { "a move on the board", new GET_move_item(0, 8, 1, 8), true },
        { "a move off the board", new GET_move_item(9, 0, 8, 0), false },
        { "a fall pass", new GET_FallFruits(Falls(81), Falls(81, 0), Pass(), 199, 3, 399), true },
        { "a fall pass in slot 200", new GET_FallFruits(Falls(81), Falls(81), Pass(), 200, 0, 200), false },
        { "a fall to row 10", new GET_FallFruits(Falls(81, 10), Falls(81), Pass(), 0, 0, 0), false },
        { "a fall pass of 80 rows", new GET_FallFruits(Falls(80), Falls(81), Pass(), 0, 0, 0), false },
        { "a fall pass bringing in a ladybug, a bee, a honey jar and a rocket box", new GET_FallFruits(Falls(81), Falls(81), Pass("lb", "be", "hj", "rk"), 0, 0, 0), true },
        { "a fall pass with a code outside the table", new GET_FallFruits(Falls(81), Falls(81), Pass("zz"), 0, 0, 0), false },
        { "a fall pass not saying whether another follows", new GET_FallFruits(Falls(81), Falls(81), [.. Cells(81, "n"), "IsPossibleMoreFallOfFruits"], 0, 0, 0), false },
        { "a fall pass whose slot is not its pass folded", new GET_FallFruits(Falls(81), Falls(81), Pass(), 1, 0, 200), false },
        { "a fall pass numbered 10000", new GET_FallFruits(Falls(81), Falls(81), Pass(), 0, 0, 10000), false },
        { "a fall pass of turn -1", new GET_FallFruits(Falls(81), Falls(81), Pass(), 0, -1, 0), false },
        { "a move of turn 9999", new GET_move_item(0, 8, 1, 8, 9999), true },
        { "a move of turn 10000", new GET_move_item(0, 8, 1, 8, 10000), false },
        { "a board digest", new GET_BoardHash(12, "0123456789ABCDEF"), true },
        { "a board digest of 15 digits", new GET_BoardHash(12, "0123456789ABCDE"), false },
        { "a board digest with a path in it", new GET_BoardHash(12, "../../etc/passwd"), false },
        { "a lawn of a turn below 0", new GET_AddGrass(Cells(81, "g3"), -1), false },
        { "a missed turn of turn 9999", new GET_MissATurn(9999), true },
        { "a missed turn of turn -1", new GET_MissATurn(-1), false },
        { "a piece code with a slash", new GET_Reshuffled(Board("b/n")), false },
        { "a reshuffle of 81 cells and the mark", new GET_Reshuffled(Board("x4", "turno")), true },
        { "a reshuffle with a two-letter code outside the table", new GET_Reshuffled(Board("x7")), false },
        { "a lawn of 81", new GET_AddGrass(Cells(81, "g3")), true },
        { "a lawn of 82", new GET_AddGrass(Cells(82, "g3")), false },
        { "a placed cherry bomb", new GET_TrebolForTesting("cherryBomb", 4, 4), true },
        { "a placed unknown power", new GET_TrebolForTesting("nuke", 4, 4), false },
        { "present", new GET_oppIsSleep("n"), true },
        { "a peer claiming a win", new GET_oppIsSleep("wonCuzYouSlept"), false },
        { "an emoji name", new GET_emojiFloatingVs("thumbsUp"), true },
        { "a sticker name", new GET_emojiFloatingVs("sCrown"), true },
        { "a name outside the catalogue", new GET_emojiFloatingVs("heart_2"), false },
        { "an emoji path", new GET_emojiFloatingVs("../flags/x"), false },
        { "a match slot", new GET_Match(Cells(10), 3), true },
        { "no array at all", new GET_AddGrass(null!), false },
    };

    /// <summary>
    /// A new kind of call or a new rule needs only a row in Rows, as this body is the same for
    /// each.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_call_is_checked_by_its_own_rules(string row, VersusMessage message, bool usable)
    {
        // Comparing the two booleans fails the test both when a good call is refused and when a
        // bad one gets through. In the second case nothing follows the colon in the message, as
        // there is no reason to print.
        Assert.True(usable == (message.Refusal() is null), $"{row}: {message.Refusal()}");
    }

    /// <summary>
    /// The upper limit follows the edition: 75 is the last level for NukoFarm and 1203 for Pardolo,
    /// while GlimRow takes 76. Level 0 is refused even where 76 is allowed, and an unknown or null
    /// edition refuses level 1 too.
    /// </summary>
    [Theory]
    [InlineData("NukoFarm", 75, true)]
    [InlineData("NukoFarm", 76, false)]
    [InlineData("GlimRow", 76, true)]
    [InlineData("Pardolo", 1203, true)]
    [InlineData("Pardolo", 1204, false)]
    [InlineData("GlimRow", 0, false)]
    [InlineData("Other", 1, false)]
    [InlineData(null, 1, false)]
    public void A_level_is_held_to_the_versus_table_of_the_room_s_edition(string? edition, int level, bool usable)
    {
        // The goal is one that the rows above accept, so only the level and the edition can decide
        // the outcome. Refusal alone turns level 76 down, yet RefusalIn accepts it for GlimRow.
        var message = new GET_VsLevel(level, "pointsVs");
        Assert.True(usable == (message.RefusalIn(edition) is null), $"{edition} {level}: {message.RefusalIn(edition)}");
    }
}
