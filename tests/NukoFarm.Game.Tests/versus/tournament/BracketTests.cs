/*
 * Draws tournament brackets on KnockOut without playing a match, from a seeded game so that a
 * failure can be repeated. Plates 1 to 16 hold the first stage, 17 to 24, 25 to 28 and 29 to 30
 * the later ones, and 31 stays empty through these draws. setTournament has to come first and the
 * stage draws after it in order, since each fills its winner plates from the pairs of the stage
 * before. The tests repeat the draws often enough for chance to show its different outcomes.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Versus.Tournament;

namespace NukoFarm.Game.Tests.Versus.Tournament;

/// <summary>The bracket's draws: stage 1 from the name pool, each later stage by coins, the player carried through.</summary>
public class BracketTests
{
    /// <summary>
    /// Single throws on no match and on two, so finding the plate also checks that the player
    /// stands exactly once in the range.
    /// </summary>
    private static int PlayerPlate(KnockOut k, int from, int to) =>
        Enumerable.Range(from, to - from + 1).Single(p => KnockOut.IsPlayerLabel(k.PlateText(p)));

    /// <summary>
    /// Indexed by stage from 0. KnockOut.Pairings starts one step later: Pairings[0] leads from
    /// plates 1 to 16 into the plates at index 1 here.
    /// </summary>
    private static readonly (int From, int To)[] StagePlates = [(1, 16), (17, 24), (25, 28), (29, 30)];

    /// <summary>Draws whole brackets, checking every stage on the way, until each stage-1 plate has held the player.</summary>
    [Fact]
    public void The_player_meets_the_partner_plate_of_each_stage_and_is_carried_to_the_winner_plate_whatever_the_coin_said()
    {
        using var host = TestGame.Create(out var game, seed: 7);
        var k = game.KnockOut;
        var playerPlates = new HashSet<int>();
        var coinSides = new HashSet<(int Winner, bool First)>();
        // Enough runs for the player to land on each of the 16 first plates and for each winner
        // plate to be taken from both sides; both are checked after the loop.
        for (int run = 0; run < 160; run++)
        {
            k.setTournament();
            Assert.Equal("1big", k.Stage);
            Assert.Equal("", k.PlateText(31));
            int player = PlayerPlate(k, 1, 16);
            playerPlates.Add(player);
            Assert.True(k.IsPlayerPlate(player));
            // An odd plate is paired with the next one and an even plate with the one before: 5
            // meets 6, and 6 meets 5.
            Assert.Equal(k.PlateText(player % 2 == 1 ? player + 1 : player - 1), k.TorneoVsName);

            var draws = new Action[] { k.setTournamentStage2, k.setTournamentStage3, k.setTournamentStageFinal };
            for (int stage = 1; stage <= 3; stage++)
            {
                // The texts as they stood before the draw, which the winners are compared with.
                // Entry 0 is a filler so that the index equals the plate number.
                var before = Enumerable.Range(0, 32).Select(p => p == 0 ? "" : k.PlateText(p)).ToArray();
                draws[stage - 1]();
                foreach (var (first, second, winner) in KnockOut.Pairings[stage - 1])
                {
                    // The player's pair has a fixed winner, so it is kept out of coinSides, which
                    // gathers only results that chance decided.
                    bool playersPair = KnockOut.IsPlayerLabel(before[first]) || KnockOut.IsPlayerLabel(before[second]);
                    if (playersPair)
                    {
                        Assert.Equal("You", k.PlateText(winner));
                        Assert.True(k.IsPlayerPlate(winner));
                    }
                    else
                    {
                        Assert.Contains(k.PlateText(winner), new[] { before[first], before[second] });
                        Assert.False(k.IsPlayerPlate(winner));
                        coinSides.Add((winner, k.PlateText(winner) == before[first]));
                    }
                }
                // After draw 1 the player is looked for on 17 to 24, after draw 2 on 25 to 28,
                // after draw 3 on 29 and 30; the next opponent is the plate beside.
                int at = PlayerPlate(k, StagePlates[stage].From, StagePlates[stage].To);
                Assert.Equal(k.PlateText(KnockOut.PartnerOf(at)), k.TorneoVsName);
                Assert.False(KnockOut.IsPlayerLabel(k.TorneoVsName));
            }
            Assert.Equal("", k.PlateText(31));
        }
        Assert.Equal(Enumerable.Range(1, 16), playerPlates.Order());
        // Every winner plate, 27 and 28 among them, has taken both the first and the second plate of its pair.
        foreach (int winner in Enumerable.Range(17, 14))
            Assert.True(coinSides.Contains((winner, true)) && coinSides.Contains((winner, false)), $"plate {winner} never took both sides of its pair");
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(16, 15)]
    [InlineData(17, 18)]
    [InlineData(26, 25)]
    [InlineData(30, 29)]
    public void A_plate_is_paired_with_its_neighbour_in_the_stage(int plate, int partner) =>
        Assert.Equal(partner, KnockOut.PartnerOf(plate));

    [Fact]
    public void A_language_changed_between_stages_labels_the_new_plate_in_the_new_language_and_the_player_is_still_found()
    {
        using var host = TestGame.Create(out var game, seed: 3);
        var k = game.KnockOut;
        game.PublicData.idioma = PublicData.English;
        k.setTournament();
        int first = PlayerPlate(k, 1, 16);
        game.PublicData.idioma = PublicData.Spanish;
        k.setTournamentStage2();
        game.PublicData.idioma = PublicData.Portuguese;
        k.setTournamentStage3();

        // A drawn plate keeps the language it was written in, while each new draw uses the current
        // one. One bracket can therefore hold the player under three labels, and the search for
        // the player has to know them all.
        Assert.Equal("You", k.PlateText(first));
        Assert.Equal("Tu", k.PlateText(PlayerPlate(k, 17, 24)));
        int semi = PlayerPlate(k, 25, 28);
        Assert.Equal("você", k.PlateText(semi));
        Assert.Equal(k.PlateText(KnockOut.PartnerOf(semi)), k.TorneoVsName);
    }

    /// <summary>Each stage's opponent character is the drawn order's entry, or "morvena" where the entry is the player's own.</summary>
    [Theory]
    [InlineData("nuko")]
    [InlineData("tasko")]
    [InlineData("zub")]
    [InlineData("morvena")]
    public void Each_stage_s_opponent_is_the_order_s_entry_and_morvena_only_in_place_of_the_player_s_own_character(string personaje)
    {
        using var host = TestGame.Create(out var game, seed: 11);
        var k = game.KnockOut;
        game.ViewController2.personaje = personaje;
        var orders = new HashSet<int>();
        for (int run = 0; run < 40; run++)
        {
            k.setTournament();
            orders.Add(k.ListVs);
            // setTournament has already set the first opponent, so the first entry does nothing
            // and only keeps the index in step with the character order.
            var draws = new Action[] { () => { }, k.setTournamentStage2, k.setTournamentStage3, k.setTournamentStageFinal };
            for (int stage = 0; stage < 4; stage++)
            {
                draws[stage]();
                string entry = KnockOut.CharacterOrders[k.ListVs][stage];
                // With the player as "tasko", an entry "tasko" becomes "morvena" and any other
                // entry stays as it is.
                Assert.Equal(entry == personaje ? "morvena" : entry, k.VsAvatar);
                Assert.Equal(k.VsAvatar, game.LevelsManager.vsAvatar);
            }
        }
        // Five different orders have to turn up in the 40 draws, so the check above does not rest
        // on one or two of them.
        Assert.Equal(5, orders.Count);
    }

    [Fact]
    public void Twenty_tournaments_in_one_run_draw_sixteen_different_names_each_and_the_second_meets_none_the_first_drew()
    {
        using var host = TestGame.Create(out var game, seed: 5);
        var k = game.KnockOut;
        var brackets = new List<HashSet<string>>();
        for (int run = 0; run < 20; run++)
        {
            k.setTournament();
            int player = PlayerPlate(k, 1, 16);
            // The player's plate holds a label instead of a name, which leaves 15 names to
            // compare.
            var names = Enumerable.Range(1, 16).Where(p => p != player).Select(k.PlateText).ToList();
            Assert.Equal(15, names.Distinct().Count());
            Assert.All(names, n => Assert.Contains(n, TournamentNames.All));
            // The current bracket is added only after this check, so the last entry is still the
            // tournament before it.
            if (run > 0) Assert.Empty(names.Intersect(brackets[^1]));
            brackets.Add([.. names]);
        }
        Assert.Empty(brackets[1].Intersect(brackets[0]));
        // While the pool lasts, no tournament meets a name an earlier one drew.
        var seen = new HashSet<string>();
        // Twelve brackets show 12 x 15 = 180 names, which the pool of 200 can still supply without
        // a repeat. Add returns false for a name already seen.
        foreach (var bracket in brackets.Take(12)) Assert.All(bracket, n => Assert.True(seen.Add(n), n + " came back before the pool ran short"));
    }

    [Fact]
    public void The_name_pool_holds_two_hundred_different_first_names_of_at_most_ten_latin_1_letters_none_a_player_label()
    {
        var names = TournamentNames.All;
        Assert.Equal(200, names.Count);
        Assert.Equal(200, names.Distinct(StringComparer.Ordinal).Count());
        Assert.All(names, n =>
        {
            Assert.InRange(n.Length, 1, 10);
            Assert.All(n, ch => Assert.True(ch <= '\u00FF' && char.IsLetter(ch), $"{n} holds {ch}"));
            // A name equal to a player label would give the bracket a second plate that passes for
            // the player.
            Assert.False(KnockOut.IsPlayerLabel(n));
        });
    }
}
