/*
 * Tests how lawn and honey are laid on the floor grid, Utilities.sugarKind, which is separate from
 * the pieces standing on it. Most tests load a uniform full board, set the burst counters, start a
 * penalty routine on the ViewController, run the engine for a moment and count floor kinds. The
 * online tests cover both directions: the payload sent after a refill, and the payload received by
 * a game that Receiver has prepared. The last test reaches the honey through a whole resolved move
 * instead of starting the routine directly.
 */
using NukoFarm.Game.Tests.Play.EndOfTurn;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Play.Moving;

/// <summary>Lawn and honey laid by water bombs, honey jars and the versus refill, and the lawn another device sends.</summary>
public class PenaltyFloorTests
{
    /// <summary>
    /// Builds the board text, with cells parted by spaces and rows by slashes, so that the same
    /// token fills the whole grid.
    /// </summary>
    private static string FullBoard(string token = "R") =>
        string.Join(" / ", Enumerable.Repeat(string.Join(" ", Enumerable.Repeat(token, Constants.Columns)), Constants.Rows));

    private static int Count(NukoGame game, params string[] kinds)
    {
        int n = 0;
        foreach (var kind in game.Utilities.sugarKind) if (kinds.Contains(kind)) n++;
        return n;
    }

    /// <summary>
    /// Counts layers, not cells, because a batch may land on a cell that already has lawn. Forty
    /// cells of sugar1 and one of sugar2 make 42 layers on 41 cells.
    /// </summary>
    private static int LawnLayers(NukoGame game) => Count(game, "sugar1") + 2 * Count(game, "sugar2") + 3 * Count(game, "sugar3");

    [Fact]
    public void Two_water_bombs_lay_two_batches_of_21_layers_each_batch_at_once()
    {
        var game = EndOfTurnBoard.Load(FullBoard());
        var vc = game.ViewController;
        game.WaterBombs.BurstInStep(2);
        game.Engine.Routines.Start(vc, ViewController.AddWaterPenaltyName, vc.AddWaterPenalty());
        // The count is read in the first step: clearing it now, as resolution does, changes nothing.
        game.WaterBombs.BurstInStep(0);
        // The engine has not run yet, so these 21 layers come from the part of the routine that
        // Start executes at once. The second batch needs engine time.
        Assert.Equal(21, LawnLayers(game));
        game.Engine.RunFor(0.2f);
        Assert.Equal(42, LawnLayers(game));
        Assert.Equal(0, Count(game, "sugar3"));
        // The controller's lawn total also counts layers, so a cell with two layers adds two to
        // it.
        Assert.Equal(42, vc.numberOfActualSand);
    }

    [Fact]
    public void A_full_and_a_quarter_jar_bursting_together_lay_27_honey_tiles_and_a_lone_jar_lays_them_one_by_one()
    {
        var game = EndOfTurnBoard.Load(FullBoard());
        var vc = game.ViewController;
        var board = game.FruitsArray;
        // With two jars the amounts are added up, 21 + 6 = 27, and the whole sum is down within
        // 0.2 seconds.
        board.HoneyJarExplotoIndicator = 2;
        board.burstJarAmounts.AddRange([21, 6]);
        game.PowerSearches.LastJarSpreads(6);
        game.Engine.Routines.Start(vc, ViewController.AddMielTilesName, vc.AddMielTiles());
        game.Engine.RunFor(0.2f);
        Assert.Equal(27, Count(game, "miel1"));

        // A single jar takes the slower path: one tile is there as soon as the routine starts, and
        // the other 20 follow as the engine runs.
        var lone = EndOfTurnBoard.Load(FullBoard());
        lone.FruitsArray.HoneyJarExplotoIndicator = 1;
        lone.FruitsArray.burstJarAmounts.Add(21);
        lone.Engine.Routines.Start(lone.ViewController, lone.ViewController.AddMielTiles());
        Assert.Equal(1, Count(lone, "miel1"));
        lone.Engine.RunFor(0.5f);
        Assert.Equal(21, Count(lone, "miel1"));
    }

    /// <summary>
    /// Each case covers the whole board with one piece and one floor, so a cell that refuses lawn
    /// has no other cell to pass it to. On sugar1 the count goes from 81 to 102, as 21 cells gain a
    /// second layer.
    /// </summary>
    [Theory]
    [InlineData("R", "sugar2", 0)]
    [InlineData("Pot0", "none", 0)]
    [InlineData("Block+static", "none", 0)]
    [InlineData("R", "miel1", 0)]
    [InlineData("R", "sugar1", 21)]
    public void Lawn_grows_only_on_bare_or_one_layer_cells_under_pieces_that_are_neither_pots_nor_static(string piece, string floor, int added)
    {
        var game = EndOfTurnBoard.Load(FullBoard(piece));
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                game.Utilities.sugarKind[r, c] = floor;
        // Some floors already hold lawn, 162 layers for sugar2, so the growth is measured as a
        // difference.
        int before = LawnLayers(game);
        var vc = game.ViewController;
        game.WaterBombs.BurstInStep(1);
        game.Engine.Routines.Start(vc, vc.AddWaterPenalty());
        game.Engine.RunFor(0.5f);
        Assert.Equal(added, LawnLayers(game) - before);
    }

    [Fact]
    public void The_online_refill_sends_the_lawn_of_the_board_top_row_first()
    {
        var game = EndOfTurnBoard.Load(FullBoard());
        var vc = game.ViewController;
        game.SenraFunc.vsMode = "online";
        game.Engine.Routines.Start(vc, ViewController.AddGrassVersusName, vc.AddGrassVersus());
        game.Engine.RunFor(0.5f);
        Assert.Equal(42, LawnLayers(game));
        var sent = Assert.Single(game.NetworkController.sentGrass);
        Assert.Equal(81, sent.Length);
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                string expected = game.Utilities.sugarKind[r, c] switch { "sugar1" => "g1", "sugar2" => "g2", _ => "n" };
                // The payload starts at row 8 while the grid starts at row 0, hence the flipped
                // index: cell (8, 0) is entry 0 and cell (0, 0) is entry 72. Sender and receiver
                // must keep the same order.
                Assert.Equal(expected, sent[(8 - r) * 9 + c]);
            }
    }

    /// <summary>An online lawn contest at the start of the opponent's turn, with honey, a moon and a portal entry on the board.</summary>
    private static NukoGame Receiver()
    {
        // Sets the conditions under which a lawn payload is accepted: a versus lawn contest,
        // online mode and the opponent's turn. The special cells take columns 0 to 3 of row 0,
        // where the tests look for them by position.
        var game = EndOfTurnBoard.Load(FullBoard());
        var vc = game.ViewController;
        vc.targetStyle = "versus";
        vc.orderItems = "sandVs";
        game.SenraFunc.vsMode = "online";
        game.ViewController2.vsTurno = "opp";
        game.SugarManager.AssignMiel(0, 0);
        game.SugarManager.AssignSugar1(0, 1);
        game.Utilities.sugarKind[0, 2] = "moonA1";
        game.Utilities.sugarPortal[0, 3] = "portalEntryFloor";
        return game;
    }

    /// <summary>
    /// Each row breaks one condition and leaves the others as Receiver set them. The unknown entry
    /// follows 80 good ones, so the length is the right 81 and only the content is wrong. The
    /// action runs on the prepared game just before the payload arrives.
    /// </summary>
    public static TheoryData<string, string[]?, Action<NukoGame>> BadPayloads() => new()
    {
        { "80 entries", Enumerable.Repeat("g2", 80).ToArray(), _ => { } },
        { "an unknown entry", Enumerable.Repeat("g2", 80).Append("g4").ToArray(), _ => { } },
        { "no payload", null, _ => { } },
        { "the receiver's own turn", Enumerable.Repeat("g2", 81).ToArray(), g => g.ViewController2.vsTurno = "player" },
        { "a move of the turn already came", Enumerable.Repeat("g2", 81).ToArray(), g => g.OnlineRelay.NoteOpponentMoved() },
        { "not a lawn contest", Enumerable.Repeat("g2", 81).ToArray(), g => g.ViewController.orderItems = "pointsVs" },
        { "not online", Enumerable.Repeat("g2", 81).ToArray(), g => g.SenraFunc.vsMode = "friendDevice" },
    };

    [Theory]
    [MemberData(nameof(BadPayloads))]
    public void A_bad_lawn_payload_changes_nothing(string why, string[]? payload, Action<NukoGame> situation)
    {
        var game = Receiver();
        situation(game);
        // The clone is essential: a plain reference would follow changes made in place, and the
        // comparison would then pass whatever happened.
        var before = (string[,])game.Utilities.sugarKind.Clone();
        game.NetworkController.GET_AddGrass(payload);
        Assert.True(before.Cast<string>().SequenceEqual(game.Utilities.sugarKind.Cast<string>()), why);
    }

    [Fact]
    public void A_good_lawn_payload_lays_lawn_only_and_a_second_one_in_the_same_turn_is_refused()
    {
        var game = Receiver();
        var payload = Enumerable.Repeat("g2", 81).ToArray();
        // Entry 73 is cell (0, 1), which Receiver gave one layer of lawn. An "n" there must clear
        // it, which shows that the payload replaces lawn and does not add to it.
        payload[(8 - 0) * 9 + 1] = "n";
        game.NetworkController.GET_AddGrass(payload);
        var kinds = game.Utilities.sugarKind;
        // Honey and the moon keep their kinds, while the portal cell does take lawn, because its
        // entry is stored in another grid.
        Assert.Equal(("miel1", "none", "moonA1", "sugar2"), (kinds[0, 0], kinds[0, 1], kinds[0, 2], kinds[0, 3]));
        Assert.Equal("portalEntryFloor", game.Utilities.sugarPortal[0, 3]);
        // Of the 81 cells, the honey, the moon and the cleared one hold no lawn, so 78 cells carry
        // two layers each, 156 in all.
        Assert.Equal(2 * 78, game.ViewController.numberOfActualSand);

        game.NetworkController.GET_AddGrass(Enumerable.Repeat("g1", 81).ToArray());
        Assert.Equal("sugar2", kinds[4, 4]);
    }

    /// <summary>
    /// The jars stand in columns 2 and 6 of row 8, on a board chosen to have no line. The total of
    /// 27 shows that the amounts stay apart: using one jar's amount for both would give 42 or 12.
    /// </summary>
    [Fact]
    public void Two_armed_jars_fired_in_one_move_lay_each_its_own_amount_of_honey()
    {
        var game = NukoFarm.Game.Tests.Play.Resolution.ResolutionBoard.Load(NukoFarm.Game.Tests.Play.Resolution.ResolutionBoard.NoLineBoard(5));
        var vc = game.ViewController;
        foreach (var (column, template) in new[] { (2, 0), (6, 2) })
        {
            // The piece standing in the cell is handed back first, so the jar takes an emptied
            // place.
            game.ViewController2.DestroyRegOrFruitPool(game.FruitsArray[8, column]);
            vc.addMiel(8, column, template);
            game.FruitsArray[8, column]!.GetComponent<Shape>()!.Activated = "y";
        }
        vc.Call_handleM_MakeSureNoMatches("player");
        Assert.True(NukoFarm.Game.Tests.Play.Resolution.ResolutionBoard.RunToEndOfMove(game, 20f), "the move never settled");
        Assert.Equal(21 + 6, Count(game, "miel1"));
    }
}
