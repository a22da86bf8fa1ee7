/*
 * Checks that both devices can, and do, play the same versus level. One test compares the shared
 * last-level numbers with the tables the game loads, so a level number within the limit finds a
 * record. The other starts a pair whose joiner is on a different level from the master and
 * compares the boards they end up with.
 */
using NukoFarm.Contracts.Versus;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>Both devices of an online game play one level: the joiner's, by the number of its edition's table.</summary>
public class OnlineLevelAgreementTests
{
    [Fact]
    public void The_shared_level_limit_of_each_edition_is_its_versus_table_s()
    {
        using var host = new HeadlessGame();
        Assert.Equal(ViewController.VersusBoards, VersusChecks.LastLevelOfEdition[nameof(Edition.NukoFarm)]);
        Assert.All(Enumerable.Range(1, ViewController.VersusBoards), n => Assert.True(host.Game.LevelsVs.Table.TryFind(n, out _), "versus board " + n));
        var own = host.Game.LevelsQV.Table;
        foreach (var edition in new[] { Edition.GlimRow, Edition.Pardolo })
        {
            int last = VersusChecks.LastLevelOfEdition[edition.ToString()];
            Assert.All(Enumerable.Range(1, last), n => Assert.True(own.TryFind(n, out _), $"{edition} record {n}"));
            // The limit has to be exact: a record beyond it would be a level the shared check does
            // not count.
            Assert.False(own.TryFind(last + 1, out _), $"{edition} has a record past {last}");
        }
    }

    [Theory]
    [InlineData(Edition.GlimRow)]
    [InlineData(Edition.Pardolo)]
    public void In_an_edition_that_plays_its_own_table_the_master_plays_the_record_the_joiner_loaded(Edition edition)
    {
        using var pair = new OnlinePair(edition: edition, before: r =>
        {
            // The hook runs for both games after the nickname is stored, so this test leaves Ana
            // alone and moves only the joiner, Bruno, to level 9.
            if (r.Settings.GetString(StoredKeys.nickame) != "Bruno") return;
            r.Settings.SetInt(StoredKeys.nivelHighest, 9);
            r.Settings.SetInt(StoredKeys.nivel, 9);
        });
        pair.PlayNowBoth();
        Assert.True(pair.RunUntil(() => OnlinePair.Playing(pair.A) && OnlinePair.Playing(pair.B)), "the two games did not both start");
        Assert.Equal(("y", "n"), (pair.A.Game.SenraFunc.isMaterClient, pair.B.Game.SenraFunc.isMaterClient));
        Assert.Equal(9, pair.A.Game.NetworkController.vsLevelOnline);
        Assert.Equal(pair.B.VC.tiles, pair.A.VC.tiles);
        Assert.Equal(pair.B.VC.initialMoves, pair.A.VC.initialMoves);
        // The master plays record 9 but keeps its own progress at 5; the shared level must not
        // overwrite it.
        Assert.Equal(5, pair.A.VC.nivel);
    }
}
