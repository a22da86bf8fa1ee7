/*
 * Runs each level of the classic table through the real floor set-up on one shared rig and gathers
 * rule breaks as text, so a single run reports many bad levels instead of stopping at the first.
 * The main loop checks log lines, floors on holes and portal pairs; levels with a honey river go
 * on to LoopFaults, which fills the board with pieces and steps the river once.
 */
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Tests.Levels.Loading;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Tests.Play.Floors;

/// <summary>The floors of every committed classic level, decoded by the real set-up.</summary>
public class FloorContentTests
{
    private static readonly LevelTable Table = ClassicLevelTable.Load(new GameLog(enabled: true));

    [Fact]
    public void Every_level_floor_decodes_onto_tiles_with_paired_portals_and_loops_that_end_at_their_end_cell()
    {
        var game = LevelLoadRig.Create();
        game.Log.Enabled = true;
        var u = game.Utilities;
        var faults = new List<string>();
        int loopLevels = 0, portalLevels = 0;
        foreach (int level in Table.Levels)
        {
            var record = Table.RecordFor(level)!;
            // The level number, floor codes and tiles must be in place before InitializeSugar,
            // which would otherwise work on those of the level before.
            game.ViewController.nivel = level;
            game.ViewController.sugar = record.FloorCopy();
            for (int r = 0; r < Constants.Rows; r++)
                for (int c = 0; c < Constants.Columns; c++)
                    u.tilesyn[r, c] = record.Tiles[LevelRecord.LayerIndex(r, c)] == 1 ? "y" : "n";
            int linesBefore = game.Log.Recent.Count;
            game.SugarManager.InitializeSugar();
            // A line logged during this level's set-up counts as a fault, so even a warning fails
            // the test.
            foreach (var line in game.Log.Recent.Skip(linesBefore)) faults.Add($"level {level}: {line}");

            var ids = new Dictionary<string, (bool Entry, bool Exit)>();
            for (int r = 0; r < Constants.Rows; r++)
                for (int c = 0; c < Constants.Columns; c++)
                {
                    bool tile = record.Tiles[LevelRecord.LayerIndex(r, c)] == 1;
                    bool floored = u.sugarKind[r, c] != "none" || u.sugarPortal[r, c] != "none";
                    // Water is the one floor allowed on a hole.
                    if (floored && !tile && u.sugarKind[r, c] != "River0") faults.Add($"level {level}: floor {u.sugarKind[r, c]} on the hole {r},{c}");
                    if (u.sugarPortal[r, c] == "none") continue;
                    // An unseen number yields (false, false). An entry makes it (true, false) and
                    // a later exit (true, true), in whichever order the two are met.
                    var seen = ids.GetValueOrDefault(u.portalNumber[r, c]);
                    ids[u.portalNumber[r, c]] = u.sugarPortal[r, c] == "portalEntryFloor" ? (true, seen.Exit) : (seen.Entry, true);
                }
            foreach (var (id, pair) in ids.Where(p => !(p.Value.Entry && p.Value.Exit)))
                faults.Add($"level {level}: portal {id} has {(pair.Entry ? "no exit" : "no entry")}");

            if (ids.Count > 0) portalLevels++;
            if (game.SugarManager.isHoneyRiverPresent != "y") continue;
            loopLevels++;
            // LoopFaults is a lazy iterator; AddRange runs it to its end here, while the shared
            // rig still holds this level.
            faults.AddRange(LoopFaults(game, record, level));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(30)));
        // Guards against an empty pass: with no rivers or portals found, the checks above would
        // have nothing to fail on.
        Assert.True(loopLevels > 10 && portalLevels > 10, $"{loopLevels} river levels, {portalLevels} portal levels");
    }

    // A board of distinct pieces, stepped once: every loop's head piece must land on an "end" cell.
    private static IEnumerable<string> LoopFaults(NukoGame game, LevelRecord record, int level)
    {
        var u = game.Utilities;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                u.tilesyn[r, c] = record.Tiles[LevelRecord.LayerIndex(r, c)] == 1 ? "y" : "n";
                game.FruitsArray[r, c] = BoardText.Piece("bean_red", r, c);
            }
        var heads = new List<(int, int, Platform.Scene.SceneObject)>();
        // Heads are noted with their piece before the step, because afterwards the piece has moved
        // on while the marker stays with the cell.
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (u.sugarColor[r, c].StartsWith("first", StringComparison.Ordinal)) heads.Add((r, c, game.FruitsArray[r, c]!));
        game.FruitsArray.CollapseBlueRiver();
        foreach (var (r, c, piece) in heads)
        {
            // The piece's own row and column tell where the step put it. The river carries a
            // loop's head to the loop's end, so that cell must be marked "end".
            var s = piece.GetComponent<Shape>()!;
            if (u.sugarColor[s.Row, s.Column] != "end")
                yield return $"level {level}: the loop of {u.sugarColor[r, c]} at {r},{c} does not end at an end cell (its head's piece went to {s.Row},{s.Column})";
        }
    }
}
