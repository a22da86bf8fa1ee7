/*
 * Checks that a level number ends up as a playable board with the right moves, goals, floor and
 * start-up state. Tests that need the timed sequence use LevelLoadRig.Load, which runs the engine
 * until the second stage has ended; tests about the record alone use BuildLevel or ReadLevelRecord
 * and skip that sequence. Expected values are written out from the level data by hand.
 * SwapsThatMatch and HasLine form a separate move finder that works on a copy of the colours, so
 * the board is judged without relying on the game's own matching.
 */
using NukoFarm.Game.Economy;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Levels.Loading;

public class LevelLoadTests
{
    // Level 1 as its record writes it, top row (3) first: fixed colours 101 blue, 103 red, 104 orange, 106 yellow, 107 white.
    private static readonly string[] Level1Rows =
    {
        "O Y O W R Y W O Y",
        "B Y B R B R B Y Y",
        "B O Y R O W O B O",
        "W B O O Y B Y B O",
    };

    /// <summary>
    /// Translates the letters of Level1Rows into the Color names the pieces carry; a letter missing
    /// here would throw in the lookup.
    /// </summary>
    private static readonly Dictionary<char, string> Letters = new()
    {
        ['B'] = "bean_blue", ['R'] = "bean_red", ['O'] = "bean_orange", ['Y'] = "bean_yellow", ['W'] = "bean_white",
    };

    [Fact]
    public void Level_1_loads_its_fixed_fruits_on_four_rows_with_five_moves_and_its_seven_moves()
    {
        var game = LevelLoadRig.Load(1);
        var vc = game.ViewController;

        Assert.Equal(5, vc.movesLeft);
        Assert.Equal(5, vc.initialMoves);
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                // Level 1 has tiles on rows 0 to 3 only; the five rows above must have neither
                // tile nor piece.
                Assert.Equal(row <= 3 ? "y" : "n", game.Utilities.tilesyn[row, column]);
                // The controller and Utilities each expose a tile grid, and the two must agree on
                // each cell.
                Assert.Equal(game.Utilities.tilesyn[row, column], vc.tilesyn[row, column]);
                if (row > 3) { Assert.Null(game.FruitsArray[row, column]); continue; }
                var s = game.ShapeAt(row, column)!;
                // The text starts with row 3 while board rows count from the bottom, hence 3 -
                // row: board row 0 reads the last string, "W B O O Y B Y B O".
                Assert.Equal(Letters[Level1Rows[3 - row].Split(' ')[column][0]], s.Color);
                Assert.Equal(("n", "none"), (s.Activated, s.PowerType));
            }
        // Also a precondition for SwapsThatMatch below: with a line already standing, swaps
        // elsewhere on the board would be reported as matches too.
        Assert.Empty(LevelLoadRig.LinesOfThree(game));

        // The swaps that make a line on this board, found by hand from its layout.
        var expected = new[] { ((0, 0), (0, 1)), ((0, 1), (1, 1)), ((0, 4), (1, 4)), ((1, 1), (1, 2)), ((2, 4), (3, 4)), ((2, 6), (2, 7)), ((3, 3), (3, 4)) };
        // The comparison is sensitive to order, so the expected swaps follow the finder's scan:
        // rows from the bottom, columns from the left, and the right neighbour before the upper
        // one. In the first, swapping (0, 0) and (0, 1) brings a blue under the blues at (1, 0)
        // and (2, 0).
        Assert.Equal(expected, SwapsThatMatch(game));
        Assert.True(game.Inicio.CountPossibleMoves() > 0);
        Assert.Equal(0, game.Inicio.reshuffleTrys);
    }

    /// <summary>
    /// What the last level left standing in move resolution and gravity (a pause, a mode of the match source,
    /// an armed piece, honey jars owed, bugs brought down, the level's piece kinds) is cleared by the load.
    /// </summary>
    [Fact]
    public void A_level_load_clears_what_the_last_level_left_in_resolution_and_gravity()
    {
        // The callback runs on the new game before StartLoadLevel, so it stands in for a previous
        // level. Level 1 is loaded because it holds nothing but plain fixed fruits: any flag still
        // raised afterwards is a leftover and not the new level's own.
        var game = LevelLoadRig.Load(1, before: g =>
        {
            var resolution = g.MoveResolution;
            resolution.NoteDoubleTap();
            resolution.PauseAfterPower("t");
            resolution.PauseForPotionStriped();
            resolution.AskWaterDropReview();
            resolution.ResolveAfterBugsGone();
            resolution.ResolveAfterHoneyGone();
            resolution.ResolveAfterWaterBomb();
            resolution.NoteMelonExploded();
            resolution.ResolveSwipeToEmpty();
            resolution.ResolveWithoutSwipe();
            var gravity = g.BoardGravity;
            gravity.NoteArmedPowerOnBoard();
            gravity.StartPotionSweep();
            gravity.OweHoneyJars(2);
            gravity.CountBugsGone(4);
            gravity.AddLadyBugsGone(4);
            foreach (var gem in new[] { "Diamond_", "Sapphire_", "Amethyst_", "Emerald_", "BlackDiamond_" }) g.LevelGems.ComeIntoPlay(gem);
            foreach (var kind in new Action[] { gravity.NoteRocketBoxesInLevel, gravity.LetFlowersFall, gravity.NoteBasketsInLevel, gravity.NoteColourChangersInLevel })
                kind();
        });
        var (vc, vc2, inicio, board) = (game.ViewController, game.ViewController2, game.Inicio, game.FruitsArray);

        // The string switches must be back at "n", the booleans at false and the counters at 0.
        Assert.Equal(("n", "n", "n", "n"), (vc.isDoubleTapFruitOnBoard, vc.pausePowers, vc.pausePotionStriped, vc.waterDropReview));
        Assert.Equal((false, false, false), (vc2.HMForBugsGone, vc2.HMForMielGone, vc2.HMForWaterBomb));
        Assert.Equal((false, false, false), (vc2.melonExploded, vc2.matchesSwipeToEmpty, vc2.matchesWithoutSwipe));
        Assert.Equal(("n", "n", 0), (vc.isActivatedFruitOnBoard, vc.isPotionStripedON, board.MielsToAdd));
        Assert.Equal((0, 0), (board.bugsGone, board.LadyBugsGone));
        Assert.Equal(["n", "n", "n", "n", "n", "n", "n", "n", "n", "n"],
            new[] { inicio.diamondInLevel, inicio.sapphireInLevel, inicio.amethystInLevel, inicio.emeraldInLevel, inicio.blackDiamondInLevel,
                inicio.magicInLevel, inicio.cohetesInLevel, inicio.flowerInLevel, inicio.canastosInLevel, vc2.isR_FruitPresent });
    }

    [Fact]
    public void Level_26_writes_its_river_and_lawn_codes_into_the_layer_grids()
    {
        var game = LevelLoadRig.Load(26);
        var u = game.Utilities;
        Assert.Equal(22, game.ViewController.movesLeft);

        // The river is checked at its corners and midway along its sides. It starts at (1, 1),
        // runs right to (1, 7), up to (6, 7), left to (6, 1) and down to (2, 1), where it ends
        // just above its start.
        Assert.Equal(("honeyRight", "firstUp1"), (u.sugarKind[1, 1], u.sugarColor[1, 1]));
        Assert.Equal("honeyRight", u.sugarKind[1, 4]);
        Assert.Equal("honeyUp", u.sugarKind[1, 7]);
        Assert.Equal(("honeyDown", "end"), (u.sugarKind[2, 1], u.sugarColor[2, 1]));
        Assert.Equal("honeyDown", u.sugarKind[4, 1]);
        Assert.Equal("honeyDown", u.sugarKind[6, 1]);
        Assert.Equal("honeyLeft", u.sugarKind[6, 4]);
        Assert.Equal("honeyLeft", u.sugarKind[6, 7]);
        Assert.Equal("honeyUp", u.sugarKind[4, 7]);
        Assert.Equal("sugar2", u.sugarKind[3, 4]);
        Assert.Equal("sugar1", u.sugarKind[0, 4]);
        Assert.Equal("sugar1", u.sugarKind[8, 2]);
        Assert.Equal("none", u.sugarKind[8, 0]);
        // One river start is present on this level, the "firstUp1" at (1, 1), so the second flag
        // stays "n".
        Assert.Equal(("y", "n"), (u.firstUp1Exist, u.firstUp2Exist));
        Assert.Equal("y", game.SugarManager.isHoneyRiverPresent);
        Assert.Equal("y", game.SugarManager.isWaterPresent);
        Assert.Equal("yellow", game.Inicio.BoardColor);

        Assert.Equal("box2", game.ShapeAt(5, 4)!.Color);
        Assert.Equal("box1", game.ShapeAt(0, 3)!.Color);
        Assert.Equal("L1", game.ShapeAt(4, 0)!.Activated);
        Assert.Null(game.FruitsArray[8, 0]);
        Assert.Empty(LevelLoadRig.LinesOfThree(game));
    }

    [Fact]
    public void Level_44_takes_its_own_target_score_and_leaves_its_holes_empty()
    {
        var game = LevelLoadRig.Load(44);
        Assert.Equal(75000, game.ViewController.targetScore);
        Assert.Equal(32, game.ViewController.movesLeft);
        foreach (var (row, column) in new[] { (8, 4), (7, 4), (5, 2), (4, 3), (3, 6), (0, 4) })
        {
            Assert.Equal("n", game.Utilities.tilesyn[row, column]);
            Assert.Null(game.FruitsArray[row, column]);
        }
        // A cell without a tile can still carry a floor kind: (5, 2) is one of the holes checked
        // above and has "River0".
        Assert.Equal("River0", game.Utilities.sugarKind[5, 2]);
    }

    [Theory]
    [InlineData(1201)]
    [InlineData(1600)]
    public void Placeholder_levels_give_a_full_board_of_random_fruits_with_50_moves(int level)
    {
        // The record is read and built directly, because a whole load replaces a number above the
        // last level, as the 1200 case below shows.
        var game = LevelLoadRig.BuildLevel(level);
        Assert.Equal(50, game.ViewController.initialMoves);
        var pieces = game.Pieces().ToList();
        Assert.Equal(81, pieces.Count);
        Assert.All(pieces, p => Assert.True(ShapeKinds.IsFruitColour(p.Piece.GetComponent<Shape>()!.Color)));
        Assert.Empty(LevelLoadRig.LinesOfThree(game));
    }

    [Fact]
    public void The_test_level_has_one_cell()
    {
        var game = LevelLoadRig.BuildLevel(8888);
        var (row, column, _) = Assert.Single(game.Pieces());
        Assert.Equal((4, 4), (row, column));
        // Counting 80 cells without a tile, together with the single piece at (4, 4), shows that
        // the rest of the board is really closed and not just empty.
        Assert.Equal(80, Enumerable.Range(0, 81).Count(i => game.Utilities.tilesyn[i / 9, i % 9] == "n"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1601)]
    [InlineData(8887)]
    public void A_number_without_a_record_plays_the_first_level_never_the_previous_board(int level)
    {
        // The error is announced first, since reading the missing record logs it. The numbers
        // tried include 1601 and 8887, direct neighbours of 1600 and 8888, which do have records.
        var game = LevelLoadRig.Create().ExpectError("the classic table has no record for " + level);
        var vc = game.ViewController;
        // Level 26 is read first so that the controller holds another level's data; without this,
        // a read that changed nothing could not be told from a correct fallback.
        vc.nivel = 26;
        vc.ReadLevelRecord();
        vc.nivel = level;
        vc.ReadLevelRecord();

        var first = vc.LevelsInfo.Table.RecordFor(1)!;
        Assert.Equal(first.Moves, vc.initialMoves);
        Assert.Equal(first.Tiles, vc.tiles);
        Assert.Equal(first.Cells, vc.fruits);
        Assert.Contains(game.Log.Recent, l => l.StartsWith("error: level load: the classic table has no record for " + level, StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_above_the_last_is_loaded_as_the_last_and_stored()
    {
        var game = LevelLoadRig.Load(1200);
        Assert.Equal(Constants.maxNivelHecho, game.ViewController.nivel);
        // The corrected number is stored as well, so the settings and the controller name the same
        // level.
        Assert.Equal(Constants.maxNivelHecho, game.Settings.GetInt(StoredKeys.nivel));
    }

    [Fact]
    public void Play_opens_after_the_goal_panel_and_a_second_load_leaves_nothing_of_the_first_board()
    {
        var game = LevelLoadRig.Load(26);
        var vc = game.ViewController;
        Assert.Equal((GameState.InProgress, TouchState.None), (vc.Gstate, vc.state));
        Assert.Equal("on", game.FruitsArray.Restrict_Match);
        Assert.Equal(2, vc.hintWait);

        vc.nivel = 44;
        vc.StartLoadLevel();
        // The 32 moves belong to level 44, while level 26 has 22, so the wait cannot end on the
        // finished state of the first load.
        Assert.True(game.Engine.RunUntil(() => LevelLoadRig.Loaded(game) && vc.initialMoves == 32, 10f));
        game.Engine.RunFrames(1);
        Assert.All(game.Pieces(), p => Assert.True(game.Utilities.tilesyn[p.Row, p.Column] == "y" && !p.Piece.IsDestroying));
        // Searches the scene and not the grid, so a piece of the first board that lost its grid
        // cell but is still active makes the count differ. Pieces with a row at or above
        // Constants.Rows are left out because the grid has no place for them.
        var live = game.Engine.Scenes.Active.FindComponents<Shape>().Where(s => s.Owner.ActiveInHierarchy && s.Row < Constants.Rows).ToList();
        Assert.Equal(game.Pieces().Count(), live.Count);
    }

    [Theory]
    [InlineData("c", "cherryBomb")]
    [InlineData("y", "tiger")]
    [InlineData("j", "Joker")]
    public void The_start_booster_stands_on_the_board_before_any_touch_can_pass(string booster, string power)
    {
        var game = LevelLoadRig.Create();
        var vc = game.ViewController;
        game.StartBooster.WinBooster(booster);
        vc.nivel = 26;
        vc.StartLoadLevel();
        // Steps one frame at a time and stops on the first frame where decrementMovesStarted is
        // "y", so the booster must already stand then. LevelLoadRig.Load would run on until the
        // routine had ended and could hide a late arrival. The 600 frames are a limit against
        // waiting for ever.
        for (int frame = 0; frame < 600 && vc.decrementMovesStarted != "y"; frame++) game.Engine.RunFrames(1);

        Assert.Equal("y", vc.decrementMovesStarted);
        Assert.Contains(game.Pieces(), p => p.Piece.GetComponent<Shape>()!.PowerType == power);
        Assert.Equal("n", vc.startLevelWithQV);
        Assert.Equal(HelpBombs(26), vc.cherryBHelpTries);
    }

    [Fact]
    public void A_start_booster_with_no_cell_to_go_on_is_given_back()
    {
        // Code 40 fills the board with static Blocks, which leaves StartBoosterCells empty.
        var game = LevelLoadRig.Build("1", "40");
        var vc = game.ViewController;
        vc.Game.Counters.SetBoosters(BoosterKind.CherryBomb, 2);
        game.StartBooster.WinBooster("c");
        Assert.Empty(vc.StartBoosterCells());
        // The second stage is started by itself, because the first stage would replace the board
        // of Blocks with a level's own.
        game.Engine.StartRoutine(vc, vc.LoadLevelPartII());
        vc.isGiftWindowShown = "y";
        game.Engine.RunFor(4f);
        // The stock was set to 2, so 3 means one cherry bomb came back, and the stored value must
        // agree with the one in memory.
        Assert.Equal(3, vc.cherries);
        Assert.Equal(3, game.Settings.GetInt(StoredKeys.cherries));
        // The booster must not appear on the board as well as in the stock: no piece may have a
        // power other than the Blocks' "static".
        Assert.DoesNotContain(game.Pieces(), p => p.Piece.GetComponent<Shape>()!.PowerType != "static");
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    public void The_first_hint_waits_one_second_on_level_5_and_two_elsewhere(int level, int wait)
    {
        var game = LevelLoadRig.Load(level);
        Assert.Equal(wait, game.ViewController.hintWait);
    }

    /// <summary>
    /// The pairs 24 and 25, 99 and 100, and 1499 and 1500 hold three band edges from both sides;
    /// 1160 and 1499 lie in one band and share 11.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(24, 3)]
    [InlineData(25, 4)]
    [InlineData(99, 5)]
    [InlineData(100, 6)]
    [InlineData(399, 7)]
    [InlineData(599, 8)]
    [InlineData(799, 9)]
    [InlineData(999, 10)]
    [InlineData(1160, 11)]
    [InlineData(1499, 11)]
    [InlineData(1500, 12)]
    public void The_help_bomb_threshold_rises_by_level_band(int level, int tries) =>
        Assert.Equal(tries, ViewController.HelpBombThreshold(level));

    private static int HelpBombs(int level) => ViewController.HelpBombThreshold(level);

    // Every swap of two neighbouring pieces that leaves a line of three of one colour on the board's tiles.
    private static List<((int, int), (int, int))> SwapsThatMatch(NukoGame game)
    {
        // Works on a copy, so trial swaps never touch the pieces. Cells without a tile or piece
        // are null and take no part in a swap or a line.
        var colours = new string?[Constants.Rows, Constants.Columns];
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                colours[r, c] = game.Utilities.tilesyn[r, c] == "y" ? game.ShapeAt(r, c)?.Color : null;
        var found = new List<((int, int), (int, int))>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                foreach (var (dr, dc) in new[] { (0, 1), (1, 0) })
                {
                    int r2 = r + dr, c2 = c + dc;
                    if (r2 >= Constants.Rows || c2 >= Constants.Columns || colours[r, c] is null || colours[r2, c2] is null) continue;
                    (colours[r, c], colours[r2, c2]) = (colours[r2, c2], colours[r, c]);
                    // The whole grid is scanned after each trial swap, and the swap is undone on
                    // the next line so that the following trial starts from the real layout.
                    if (HasLine(colours)) found.Add(((r, c), (r2, c2)));
                    (colours[r, c], colours[r2, c2]) = (colours[r2, c2], colours[r, c]);
                }
        return found;
    }

    /// <summary>
    /// Treats each cell as the left or bottom end of a line, so longer lines are found through
    /// their first three cells. Colours are compared as plain text, without asking whether they are
    /// fruits.
    /// </summary>
    private static bool HasLine(string?[,] colours)
    {
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                var v = colours[r, c];
                if (v is null) continue;
                // The bound is tested before the cells are read: with nine columns, the last
                // column a line across can start in is 6.
                if (c + 2 < Constants.Columns && colours[r, c + 1] == v && colours[r, c + 2] == v) return true;
                if (r + 2 < Constants.Rows && colours[r + 1, c] == v && colours[r + 2, c] == v) return true;
            }
        return false;
    }
}
