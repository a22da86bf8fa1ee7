/*
 * Pins down two choices of the computer's search: whether it may take a power move at its
 * strength, and whether the piece in a cell may be moved. The gate is reached three ways: through
 * the valuation that the fixture reads, through proceedDifficultyVs with its "y" or "n", and
 * through the static GateOpen, which needs only a difficulty and a source of draws. Scripted draws
 * fix single outcomes and count leftovers, while seeded draws measure frequencies. The piece tests
 * put one piece on a one-cell board and ask isMatchableItem about (0,0).
 */
using NukoFarm.Game.Versus.Ai;
using NukoFarm.Platform;

namespace NukoFarm.Game.Tests.Versus.Ai;

/// <summary>The gate that makes a weak computer pass up power moves, and the pieces its search may move.</summary>
public class DifficultyGateTests
{
    /// <summary>
    /// Each row leaves the gated case by one condition: the first by style, the second by side, the
    /// last two by difficulty.
    /// </summary>
    [Theory]
    [InlineData("points", "opp", 0)]
    [InlineData("versus", "player", 0)]
    [InlineData("versus", "opp", 5)]
    [InlineData("versus", "opp", 6)]
    public void Outside_versus_on_the_players_side_and_at_5_or_6_the_gate_opens_without_a_draw(string style, string side, int difficulty)
    {
        using var f = new SearchFixture("R", targetStyle: style, side: side, difficulty: difficulty);
        // A 5 shuts the gate at difficulty 0, so in the first two rows an open gate cannot come
        // from a lucky draw.
        var draws = ScriptedDraws.Always(5);
        Assert.True(f.Read(draws).GateOpen());
        Assert.Equal(0, draws.Count);
        // Reseeding with the same seed restarts the sequence, so the two numbers agree only if
        // nothing drew before this line and proceedDifficultyVs draws nothing either.
        int before = f.Game.Random.Range(0, 1000);
        f.Game.Random.Reseed(f.Game.Random.Seed);
        Assert.Equal("y", f.Game.SenraFunc.proceedDifficultyVs());
        Assert.Equal(before, f.Game.Random.Range(0, 1000));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(5, false)]
    public void At_difficulty_0_the_gate_opens_only_on_a_draw_of_1(int draw, bool open) =>
        Assert.Equal(open, MoveValuation.GateOpen(0, new ScriptedDraws(draw)));

    /// <summary>
    /// With 20000 tries the spread at a chance of 0.5 is about 0.0035, so the 0.015 margin is over
    /// four times that. It still separates neighbours: difficulty 0 must land in 0.185 to 0.215,
    /// difficulty 1 in 0.235 to 0.265.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2)]
    [InlineData(1, 0.25)]
    [InlineData(2, 0.5)]
    [InlineData(3, 0.8)]
    [InlineData(4, 0.9)]
    public void The_gate_opens_as_often_as_the_chance_table_says(int difficulty, double chance)
    {
        // One generator serves all the tries; a new one per try would repeat the same first draw.
        var draws = new GameDraws(new GameRandom(29));
        int open = Enumerable.Range(0, 20000).Count(_ => MoveValuation.GateOpen(difficulty, draws));
        Assert.InRange(open / 20000.0, chance - 0.015, chance + 0.015);
    }

    /// <summary>
    /// Rows that share a piece differ in one setting, which shows what decides: "B:C2" turns on the
    /// restriction, "R+striped@P" on the style, "R+striped@O" on the side.
    /// </summary>
    [Theory]
    //          piece                       restrict style     side   searchable
    [InlineData("R",                        "on",    "points", "opp", true)]
    [InlineData(".",                        "on",    "points", "opp", false)]
    [InlineData("R+striped",                "on",    "points", "opp", true)]
    [InlineData("cherryBomb+cherryBomb",    "on",    "points", "opp", true)]
    [InlineData("bomb75",                   "on",    "points", "opp", false)]
    [InlineData("GhostFruit",               "on",    "points", "opp", false)]
    [InlineData("ChocolateF",               "on",    "points", "opp", false)]
    [InlineData("F",                        "on",    "points", "opp", false)]
    [InlineData("Mystery2",                 "on",    "points", "opp", false)]
    [InlineData("QVFichaM",                 "on",    "points", "opp", false)]
    [InlineData("HzMowerReady14",           "on",    "points", "opp", false)]
    [InlineData("T",                        "on",    "points", "opp", false)]
    [InlineData("Pot2",                     "on",    "points", "opp", false)]
    [InlineData("Block+static",             "on",    "points", "opp", false)]
    [InlineData("Miel25+hjar",              "on",    "points", "opp", false)]
    [InlineData("R:L2",                     "on",    "points", "opp", false)]
    [InlineData("box1:b",                   "on",    "points", "opp", false)]
    [InlineData("W_A1:w",                   "on",    "points", "opp", false)]
    [InlineData("R:m",                      "on",    "points", "opp", false)]
    [InlineData("waf1:wf",                  "on",    "points", "opp", false)]
    [InlineData("R:mower",                  "on",    "points", "opp", false)]
    [InlineData("B:C2",                     "on",    "points", "opp", true)]
    [InlineData("B:C2",                     "off",   "points", "opp", false)]
    [InlineData("B:C0",                     "off",   "points", "opp", true)]
    [InlineData("L",                        "on",    "points", "opp", true)]
    [InlineData("R+striped@P",              "on",    "versus", "opp", false)]
    [InlineData("R+striped@O",              "on",    "versus", "opp", true)]
    [InlineData("R+striped@O",              "on",    "versus", "player", false)]
    [InlineData("R+striped@P",              "on",    "points", "opp", true)]
    public void The_search_moves_no_blocker_fixed_piece_or_power_of_the_other_side(string piece, string restrict, string style, string side, bool searchable)
    {
        using var f = new SearchFixture(piece, targetStyle: style, side: side, restrictMatch: restrict);
        Assert.Equal(searchable ? "y" : "n", f.Game.AI_Pensar.isMatchableItem(0, 0));
    }

    [Fact]
    public void A_plain_fruit_whose_name_carries_an_owner_letter_stays_searchable()
    {
        // The owner comes from the piece's owner field, never from its name.
        using var f = new SearchFixture("R", targetStyle: "versus", side: "opp");
        f.Game.FruitsArray[0, 0]!.Name = "bean_rePfruit";
        Assert.Equal("y", f.Game.AI_Pensar.isMatchableItem(0, 0));
    }
}
