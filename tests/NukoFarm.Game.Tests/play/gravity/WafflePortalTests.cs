using System.Collections;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Versus.Tester;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Gravity;

/// <summary>
/// Waffles on level 877, whose row of portal entries stands over a row of holes: how they move through a whole
/// played level. A waffle falls straight where it can; standing beside a portal entry with no cell under it,
/// it takes the entry's exit through that portal, as every piece that falls only straight does.
/// </summary>
public class WafflePortalTests
{
    private sealed record Move(string Kind, int FromRow, int FromColumn, int Row, int Column, bool Listed, string? EntryOfExit, bool HoleBelow);

    private static IEnumerator Watch(NukoGame game, List<Move> moves)
    {
        AlteredCandyInfo? last = null;
        var u = game.Utilities;
        while (true)
        {
            var pass = game.BoardGravity.newFruitInfo;
            if (!ReferenceEquals(pass, last))
            {
                last = pass;
                foreach (var o in pass.AlteredCandy)
                {
                    if (o.GetComponent<Shape>() is not { Activated: "wf", PreRow: <= 8, PreColumn: <= 8 } s) continue;
                    bool listed = Enumerable.Range(0, 9).Any(id => game.SugarManager.PortalList(id.ToString())?.Contains(o) == true);
                    string? entry = u.sugarPortal[s.Row, s.Column] == "portalExitTop" ? u.portalEntry[s.Row, s.Column] : null;
                    bool hole = s.PreRow == 0 || u.tilesyn[s.PreRow - 1, s.PreColumn] != "y";
                    moves.Add(new(s.Color!, s.PreRow, s.PreColumn, s.Row, s.Column, listed, entry, hole));
                }
            }
            yield return null;
        }
    }

    [Fact]
    public void A_waffle_leaves_its_column_only_one_row_down_or_through_the_portal_of_the_entry_beside_it()
    {
        var log = new GameLog();
        var moves = new List<Move>();
        var shared = new AutoplayShared(AssetCatalog.Load(AssetCatalog.FindAssetsRoot()!, log), ClassicLevelTable.Load(log), TestFolders.NewFolder())
        { OnLevelOpen = game => game.Engine.StartRoutine(game, "waffles", Watch(game, moves)) };
        var entry = new AutoplayEntry(877, null);

        var result = AutoplayTry.Run(shared, entry, AutoplayTry.SeedOf(109, entry, 0));

        Assert.NotEqual(AutoplayEnd.Failure, result.End);
        var sideways = moves.Where(m => m.FromColumn != m.Column).ToList();
        var throughPortals = sideways.Where(m => m.FromRow - m.Row > 1).ToList();
        Assert.NotEmpty(throughPortals);
        // One row down beside a blocked column: the diagonal fill.
        Assert.All(sideways.Except(throughPortals), m => Assert.Equal((1, 1), (m.FromRow - m.Row, Math.Abs(m.FromColumn - m.Column))));
        foreach (var m in throughPortals)
        {
            // From beside the entry that feeds the exit it landed on, over a hole, and noted in that portal's list.
            Assert.NotNull(m.EntryOfExit);
            int entryRow = m.EntryOfExit![0] - '0', entryColumn = m.EntryOfExit[1] - '0';
            Assert.Equal(m.FromRow, entryRow);
            Assert.Equal(1, Math.Abs(m.FromColumn - entryColumn));
            Assert.True(m.HoleBelow, $"{m.Kind} could have fallen in its own column");
            Assert.True(m.Listed, $"{m.Kind} went through a portal and is in no portal's list");
        }
    }
}
