/*
 * Sets up levels through BoardGravity, LevelGems and MoveResolution, then brings pieces into a
 * spawn cell and reads what kind entered. Most tests use a board of one cell and call Spawn
 * repeatedly, so allowances, debts and counters kept by the game carry over from one piece to the
 * next while the cell is emptied each time. Rules that concern several spawn cells use a whole
 * gravity pass instead. Chance is checked by counting many seeded draws against a range, or by
 * collecting the kinds seen over several seeds.
 */
using NukoFarm.Game.Play.Gravity;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Gravity;

/// <summary>What enters a spawn cell, on seeded games: colours, flowers, bugs, jars, gems, baskets and rocket boxes.</summary>
public class RefillTests
{
    /// <summary>A one-cell board whose cell is a spawn cell, and a way to bring one new piece into it.</summary>
    private static NukoGame SpawnCell(int seed = 1) => GravityBoard.Load(".", seed);

    /// <summary>
    /// Empties the cell and asks for one new piece. Without limits from the caller each call opens
    /// a spawn step of its own, so limits that hold within one step do not carry over between
    /// calls.
    /// </summary>
    private static Shape Spawn(NukoGame game, SpawnStepLimits? limits = null)
    {
        game.FruitsArray[0, 0] = null;
        var piece = game.ViewController.NewPieceForSpawnCell(0, 0, limits ?? game.ViewController.StartSpawnStep(), new AlteredCandyInfo());
        Assert.NotNull(piece);
        Assert.Same(piece, game.FruitsArray[0, 0]);
        return piece.GetComponent<Shape>()!;
    }

    /// <summary>
    /// Of 4000 draws about 1000 should be flowers, give or take 12 per cent. The remaining 3000
    /// give 600 per colour, accepted from 510 to 690; without flowers it is 800 per colour,
    /// accepted from 680 to 920.
    /// </summary>
    [Theory]
    [InlineData("y")]
    [InlineData("n")]
    public void A_quarter_of_the_new_fruits_are_flowers_on_a_flower_level_and_the_rest_spread_over_the_colours(string flowers)
    {
        var game = SpawnCell();
        if (flowers == "y") game.BoardGravity.LetFlowersFall(); else game.BoardGravity.KeepFlowersOut();
        var counts = Enumerable.Range(0, 4000).Select(_ => game.ViewController.GetRandomFruit()!.Name).GroupBy(n => n).ToDictionary(g => g.Key, g => g.Count());
        int flor = counts.GetValueOrDefault("flor");
        if (flowers == "y") Assert.InRange(flor, 880, 1120);
        else Assert.Equal(0, flor);
        var colours = counts.Where(c => c.Key != "flor").ToList();
        Assert.Equal(5, colours.Count);
        Assert.All(colours, c => Assert.InRange(c.Value, (4000 - flor) / 5 * 0.85, (4000 - flor) / 5 * 1.15));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_move_of_levels_2_and_3_brings_the_colours_in_strict_order(int level)
    {
        var game = SpawnCell();
        var vc = game.ViewController;
        vc.nivel = level;
        vc.numberFruits = 4;
        // One move used counts as the first move, when the order is strict.
        vc.Game.MoveResolution.LeaveMoves(vc.initialMoves - 1);
        vc.Game.BoardGravity.ContinueColourDrawFrom(2);
        // Six draws from four colours show the cycle starting over: yellow and blue come round
        // again after orange.
        var colours = Enumerable.Range(0, 6).Select(_ => Spawn(game).Color).ToList();
        Assert.Equal(new[] { "bean_yellow", "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_blue" }, colours);

        // With a second move used the strict order is over; 200 draws must still show all four
        // colours and leave the counter at 0.
        vc.Game.MoveResolution.LeaveMoves(vc.initialMoves - 2);
        Assert.Equal(4, Enumerable.Range(0, 200).Select(_ => Spawn(game).Color).Distinct().Count());
        Assert.Equal(0, vc.fruitFallinCount);
    }

    [Fact]
    public void Level_1_steps_one_or_two_colours_on_with_every_new_fruit()
    {
        var game = SpawnCell(seed: 7);
        var vc = game.ViewController;
        vc.nivel = 1;
        var indexes = Enumerable.Range(0, 300).Select(_ => ViewController.ColourIndex(Spawn(game).Color)).ToList();
        // Adding 5 before the remainder keeps a wrap positive: from index 4 to index 0 is (0 - 4 +
        // 5) % 5 = 1.
        var steps = indexes.Zip(indexes.Skip(1), (a, b) => (b - a + 5) % 5).ToHashSet();
        Assert.Equal(new HashSet<int> { 1, 2 }, steps);
    }

    /// <summary>
    /// Assortment needs at most five colours, more than 70 counted pieces, more than two moves left
    /// and no flowers. The last five rows each break one of these conditions, or are just past its
    /// edge, as with 70 pieces or 2 moves.
    /// </summary>
    [Theory]
    //         colours  counted  moves  flowers  assortment
    [InlineData(5, 71, 10, "n", true)]
    [InlineData(4, 80, 3, "n", true)]
    [InlineData(6, 71, 10, "n", false)]
    [InlineData(7, 80, 10, "n", false)]
    [InlineData(5, 70, 10, "n", false)]
    [InlineData(5, 71, 2, "n", false)]
    [InlineData(5, 71, 10, "y", false)]
    public void A_nearly_full_board_with_few_colours_refills_by_assortment(int colours, int counted, int moves, string flowers, bool assortment)
    {
        var game = SpawnCell();
        var vc = game.ViewController;
        vc.numberFruits = colours;
        vc.Game.MoveResolution.LeaveMoves(moves);
        game.BoardGravity.CountMovablePieces(counted);
        if (flowers == "y") game.BoardGravity.LetFlowersFall(); else game.BoardGravity.KeepFlowersOut();
        vc.Game.BoardGravity.ContinueColourDrawFrom(0);
        Spawn(game);
        // The draw counter was put at 0 before the spawn, and an ordinary draw leaves it there, so
        // any other value shows that the assortment was used.
        Assert.Equal(assortment, vc.fruitFallinCount != 0);
    }

    /// <summary>
    /// Starting from 3 the counter normally lands on 4 or 5. Any other value means the draw was
    /// shifted because it matched the colour below, which must happen for some seeds over P and for
    /// none over B.
    /// </summary>
    [Fact]
    public void The_assortment_compares_purple_and_green_by_their_own_names_with_the_colour_below()
    {
        bool ShiftedFromPurple(string below, int seed)
        {
            var game = GravityBoard.Load($". / {below}", seed);
            var vc = game.ViewController;
            vc.numberFruits = 7;
            vc.Game.BoardGravity.ContinueColourDrawFrom(3);
            // The piece is drawn for row 1, so the colour it is compared with is the one in row 0.
            vc.GetRandomFruitSurtido(1, 0);
            return vc.fruitFallinCount is not (4 or 5);
        }
        Assert.Contains(Enumerable.Range(1, 200), seed => ShiftedFromPurple("P", seed));
        Assert.DoesNotContain(Enumerable.Range(1, 200), seed => ShiftedFromPurple("B", seed));
    }

    /// <summary>
    /// A level that wants four bugs, with room for one on the board and one entry in the move;
    /// tests change these numbers to reach the other cases.
    /// </summary>
    private static NukoGame BugLevel(string orderItems = "ladybug", int seed = 1)
    {
        var game = SpawnCell(seed);
        var vc = game.ViewController;
        vc.targetStyle = "bugsDown";
        vc.orderItems = orderItems;
        vc.bugsNeeded = 4;
        game.BoardGravity.AllowBugsOnBoard(1);
        game.BoardGravity.AllowBugEntries(1);
        return game;
    }

    /// <summary>
    /// The allowance starts at 1 and is still 1 with six moves left; it is 3 at five and four moves
    /// and 4 at three. It is read after a spawn because bringing in a piece is what updates it.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(5, 3)]
    [InlineData(4, 3)]
    [InlineData(3, 4)]
    public void Bugs_may_crowd_the_board_near_the_end_of_a_level(int movesLeft, int permitted)
    {
        var game = BugLevel();
        game.MoveResolution.LeaveMoves(movesLeft);
        Spawn(game);
        Assert.Equal(permitted, game.Inicio.bugsPermitedOnBoard);
    }

    /// <summary>
    /// Unlike a new fruit, which is stamped with 9 and 9, a bug records its own cell as the
    /// previous one.
    /// </summary>
    [Fact]
    public void A_new_bug_enters_on_its_own_cell_as_its_previous_cell()
    {
        var game = BugLevel();
        var s = Spawn(game);
        Assert.Equal(("bug", "LadyBug1", "n", 0, 0, 5f), (s.Color, s.PowerType, s.Activated, s.PreRow, s.PreColumn, s.PosY));
    }

    /// <summary>
    /// Four bugs are needed. Two on the board and two gone meet the goal, so none enters although
    /// the allowance of 3 leaves room; one on the board and two gone make three, so another may
    /// come. The second row fails for lack of room, the third because the move allows no entry.
    /// </summary>
    [Theory]
    //       on board  gone  allowed this move  allowance  bug
    [InlineData(0, 0, 1, 1, true)]
    [InlineData(1, 0, 1, 1, false)]
    [InlineData(0, 0, 0, 1, false)]
    [InlineData(2, 2, 1, 3, false)]
    [InlineData(1, 2, 1, 3, true)]
    public void A_bug_enters_while_the_board_has_room_the_goal_needs_more_and_the_move_allows_one(
        int onBoard, int gone, int okToAddBug, int allowance, bool bug)
    {
        var game = BugLevel();
        game.BoardGravity.CountBugsOnBoard(onBoard);
        game.BoardGravity.CountBugsGone(gone);
        game.BoardGravity.AllowBugEntries(okToAddBug);
        game.BoardGravity.AllowBugsOnBoard(allowance);
        Assert.Equal(bug, Spawn(game).Color == "bug");
    }

    /// <summary>
    /// The board allowance of 3 and the move's 2 entries would let both cells take a bug, so the
    /// limit that shows here is the one of a single pass.
    /// </summary>
    [Fact]
    public void Two_spawn_cells_of_one_pass_never_both_take_a_bug()
    {
        var game = GravityBoard.Load(". . / R B");
        var vc = game.ViewController;
        vc.targetStyle = "bugsDown";
        vc.orderItems = "ladybug";
        vc.bugsNeeded = 5;
        game.BoardGravity.AllowBugsOnBoard(3);
        game.BoardGravity.AllowBugEntries(2);
        vc.VertFall_y_AddNewOnes();
        Assert.Equal(1, new[] { game.ShapeAt(1, 0), game.ShapeAt(1, 1) }.Count(s => s.Color == "bug"));
    }

    /// <summary>
    /// Two of each kind are needed. Two bees on the board cover the bees, so ladybugs remain, and
    /// the other way round; with none on the board both kinds must appear over the forty seeds.
    /// </summary>
    [Theory]
    //       bees on board  ladybugs on board  kind when one is no longer needed
    [InlineData(0, 0, "bee")]
    [InlineData(2, 0, "LadyBug1")]
    [InlineData(0, 2, "bee")]
    public void A_ladybug_and_bee_goal_brings_the_kind_it_still_needs(int bees, int ladybugs, string expected)
    {
        // targetOrders2 ladybugs and targetOrders3 bees are needed, minus those gone.
        var seen = new HashSet<string>();
        for (int seed = 1; seed <= 40; seed++)
        {
            var game = BugLevel("ladybugAndBee", seed);
            game.ViewController.targetOrders2 = 2;
            game.ViewController.targetOrders3 = 2;
            game.BoardGravity.CountBeesOnBoard(bees);
            game.BoardGravity.CountLadybugsOnBoard(ladybugs);
            seen.Add(Spawn(game).PowerType!);
        }
        if (bees == 0 && ladybugs == 0) Assert.Equal(new HashSet<string> { "bee", "LadyBug1" }, seen);
        else Assert.Equal(new HashSet<string> { expected }, seen);
    }

    /// <summary>
    /// The level style is bugsDown but the order names no bug that enters here, so the spawn has to
    /// fall back to a fruit or a flower.
    /// </summary>
    [Fact]
    public void On_a_bug_level_of_another_goal_a_fruit_enters_instead_of_nothing()
    {
        var game = BugLevel("Bflies");
        var s = Spawn(game);
        Assert.True(ShapeKinds.IsFruitColour(s.Color) || s.Color == "flor");
    }

    /// <summary>
    /// Two jars are owed and the first spawn pays one, leaving 1. The created flag then holds the
    /// second jar back, so the next piece is something else.
    /// </summary>
    [Fact]
    public void One_honey_jar_enters_per_settle_run_while_jars_are_owed()
    {
        var game = SpawnCell();
        game.ViewController.orderItems = "miel";
        game.BoardGravity.PlaceRowZeroAt(0.5f);
        game.BoardGravity.OweHoneyJars(2);
        var jar = Spawn(game);
        Assert.Equal(("new", "hjar", "Miel100", 0, 0, 0.5f), (jar.Activated, jar.PowerType, jar.Color, jar.PreRow, jar.PreColumn, jar.PosY));
        // The jar takes its height from row zero, placed at 0.5, and its previous cell is its own.
        Assert.Equal((1, "y"), (game.FruitsArray.MielsToAdd, game.ViewController2.honeyJarCreated));
        Assert.NotEqual("Miel100", Spawn(game).Color);
    }

    [Theory]
    [InlineData("emeraldInLevel", "emerald")]
    [InlineData("blackDiamondInLevel", "blackDiamond")]
    [InlineData("sapphireInLevel", "sapphire")]
    [InlineData("none", "rubi")]
    public void One_magic_gem_enters_per_move_of_the_level_s_kind(string flag, string kind)
    {
        var game = SpawnCell();
        game.LevelGems.ComeIntoPlay(flag switch
        {
            "emeraldInLevel" => "Emerald_",
            "blackDiamondInLevel" => "BlackDiamond_",
            "sapphireInLevel" => "Sapphire_",
            _ => "Rubi_",
        });
        var gem = Spawn(game);
        Assert.Equal((kind, 9, 9), (gem.Color, gem.PreRow, gem.PreColumn));
        Assert.Equal("y", game.ViewController2.magicalAdded);
        // The gem's model starts fully transparent, and inactive children are included in the
        // search for it.
        Assert.Equal(0f, game.FruitsArray[0, 0]!.GetComponentInChildren<Model3D>(true)!.MaterialAlpha);
        // The first gem set the added flag, so the next spawn in the same move must not bring
        // another.
        Assert.False(ShapeKinds.IsGem(Spawn(game).Color));
    }

    /// <summary>
    /// Two separate reasons keep a gem out: the first board already shows two gems, and the second
    /// game has an empty board but has counted all the gems the level needs. No gem was added in
    /// either game before the spawn.
    /// </summary>
    [Fact]
    public void No_gem_enters_while_the_allowance_stands_on_the_board_or_the_level_has_its_gems()
    {
        var game = GravityBoard.Load(". diamond rubi");
        game.LevelGems.ComeIntoPlay("Rubi_");
        Assert.False(ShapeKinds.IsGem(Spawn(game).Color));

        var full = SpawnCell();
        full.LevelGems.ComeIntoPlay("Rubi_");
        for (int i = 0; i < Constants.gemsNeeded; i++) full.LevelGems.CountGem();
        Assert.False(ShapeKinds.IsGem(Spawn(full).Color));
    }

    /// <summary>
    /// The target of 100 is far above what a one-cell board can hold, so baskets do not stop
    /// because the goal is covered.
    /// </summary>
    private static NukoGame BasketLevel(int seed = 1)
    {
        var game = SpawnCell(seed);
        var vc = game.ViewController;
        vc.targetStyle = "orders";
        vc.orderItems = "canastos";
        vc.targetOrders = 100;
        game.BoardGravity.NoteBasketsInLevel();
        game.BoardGravity.LetBasketIn();
        return game;
    }

    /// <summary>
    /// Three baskets of stage 4, one of stage 3 and one of stage 2 are owed. The first five spawns
    /// pay them from the highest stage down, whatever order they were owed in, and the last two are
    /// ordinary first-stage baskets.
    /// </summary>
    [Fact]
    public void Baskets_owed_by_powers_come_back_highest_stage_first_then_as_first_stage_baskets()
    {
        var game = BasketLevel();
        game.BoardGravity.OweBaskets(4, 3);
        game.BoardGravity.OweBaskets(3, 1);
        game.BoardGravity.OweBaskets(2, 1);
        var stages = Enumerable.Range(0, 7).Select(_ => Spawn(game).Activated).ToList();
        Assert.Equal(new[] { "C4", "C4", "C4", "C3", "C2", "C1", "C1" }, stages);
        Assert.Equal((0, 0, 0), (game.Inicio.C4Qt, game.Inicio.C3Qt, game.Inicio.C2Qt));
    }

    /// <summary>
    /// Two baskets on the board and one collected make three of four. The pass brings in the
    /// fourth, and reaching the target switches further baskets off.
    /// </summary>
    [Fact]
    public void Baskets_stop_coming_once_the_board_and_the_collected_ones_reach_the_target()
    {
        var game = GravityBoard.Load(". R:C1 B:C2");
        var vc = game.ViewController;
        vc.targetStyle = "orders";
        vc.orderItems = "canastos";
        vc.targetOrders = 4;
        GoalTallies.CollectUpTo(game, "first", 1);
        game.BoardGravity.NoteBasketsInLevel();
        vc.VertFall_y_AddNewOnes();
        Assert.Equal("C1", game.ShapeAt(0, 0).Activated);
        Assert.Equal("n", game.Inicio.addCanasto);
    }

    /// <summary>
    /// Flowers are allowed on purpose: the ordinary colour draw can then give a flower, which boxes
    /// and baskets must not take as their colour.
    /// </summary>
    [Fact]
    public void Rocket_boxes_and_baskets_never_take_the_flower_s_colour()
    {
        for (int seed = 1; seed <= 3; seed++)
        {
            var baskets = BasketLevel(seed);
            baskets.Inicio.Game.BoardGravity.LetFlowersFall();
            Assert.All(Enumerable.Range(0, 100).Select(_ => Spawn(baskets)), s => Assert.True(ShapeKinds.IsFruitColour(s.Color)));

            var rockets = SpawnCell(seed);
            rockets.Inicio.Game.BoardGravity.LetFlowersFall();
            rockets.Inicio.Game.BoardGravity.NoteRocketBoxesInLevel();
            var boxes = Enumerable.Range(0, 3000).Select(_ => Spawn(rockets)).Where(s => s.PowerType == "3cohetes").ToList();
            // Boxes are rare, so the range is wide, but its lower bound makes sure that the checks
            // after it have boxes to look at.
            Assert.InRange(boxes.Count, 20, 90);
            Assert.All(boxes, s => Assert.True(ShapeKinds.IsFruitColour(s.Color)));
            Assert.All(boxes, s => Assert.Equal("n", s.Activated));
        }
    }

    /// <summary>
    /// About one plain fruit in nine changes colour. The plain count includes the changing ones,
    /// since both have no power: with 2250 plain fruits about 250 are expected, accepted from 187.5
    /// to 312.5.
    /// </summary>
    [Fact]
    public void A_colour_changing_fruit_is_rolled_for_fruits_and_baskets_but_never_flowers_or_rocket_boxes()
    {
        var game = SpawnCell();
        game.BoardGravity.LetFlowersFall();
        game.BoardGravity.NoteRocketBoxesInLevel();
        game.BoardGravity.NoteColourChangersInLevel();
        var pieces = Enumerable.Range(0, 3000).Select(_ => Spawn(game)).ToList();
        var changing = pieces.Where(s => s.Activated == "r").ToList();
        Assert.All(changing, s => Assert.True(ShapeKinds.IsFruitColour(s.Color) && s.PowerType == "none"));
        int plain = pieces.Count(s => ShapeKinds.IsFruitColour(s.Color) && s.PowerType == "none");
        Assert.InRange(changing.Count, plain / 9 * 0.75, plain / 9 * 1.25);

        var baskets = BasketLevel();
        baskets.ViewController2.Game.BoardGravity.NoteColourChangersInLevel();
        // A basket's stage mark and the changing mark share the Activated field, so a changing one
        // reads r instead of C1.
        Assert.Contains(Enumerable.Range(0, 200).Select(_ => Spawn(baskets)), s => s.Activated == "r");
    }

    /// <summary>
    /// The new piece is active but transparent, ready to be faded in, and is listed in the pass
    /// record so that its fall can be shown.
    /// </summary>
    [Fact]
    public void A_new_fruit_comes_from_its_pool_faded_with_its_selection_marker_hidden()
    {
        var game = SpawnCell();
        var pass = new AlteredCandyInfo();
        var piece = game.ViewController.NewPieceForSpawnCell(0, 0, game.ViewController.StartSpawnStep(), pass)!;
        Assert.True(piece.ActiveSelf);
        Assert.Contains(piece, pass.AlteredCandy);
        Assert.Equal(0f, piece.GetComponent<Sprite>()!.Alpha);
        Assert.False(piece.GetChild(0).ActiveSelf);
        Assert.Equal(game.Engine.Scenes.Active, piece.Scene);
    }

    [Fact]
    public void While_the_tester_works_a_new_fruit_is_neither_faded_nor_lifted()
    {
        var game = SpawnCell();
        // Opening the panel is what puts the tester to work, so it comes before the spawn.
        game.AI_Pensar.showHide_AIpanel();
        var piece = game.ViewController.NewPieceForSpawnCell(0, 0, game.ViewController.StartSpawnStep(), new AlteredCandyInfo())!;
        Assert.Equal(1f, piece.GetComponent<Sprite>()!.Alpha);
        // The piece stays at the column's spawn point instead of being moved to the height one
        // cell above its own.
        Assert.Equal(new System.Numerics.Vector3(game.ViewController.SpawnPositions[0], 0f), piece.Transform.Position);
    }

    /// <summary>
    /// This refill replaces a piece where it stands: the new one is at its cell position at once,
    /// with no fall, yet still carries the 9 and 9 stamp of a new piece.
    /// </summary>
    [Fact]
    public void The_single_cell_refill_returns_the_old_piece_to_its_pool_and_shows_the_new_one_in_place()
    {
        var game = SpawnCell();
        var vc = game.ViewController;
        var old = vc.NewPieceForSpawnCell(0, 0, vc.StartSpawnStep(), new AlteredCandyInfo())!;
        // A valid board row is set first, so finding the pool row afterwards shows that returning
        // the piece changed it.
        old.GetComponent<Shape>()!.Row = 0;

        vc.CreateNewFruit(0, 0);

        var fresh = game.FruitsArray[0, 0]!;
        Assert.NotSame(old, fresh);
        Assert.False(old.ActiveSelf);
        Assert.Equal(Constants.PoolRow, old.GetComponent<Shape>()!.Row);
        Assert.Equal(vc.CellPosition(0, 0), fresh.Transform.Position);
        Assert.Equal((9, 9), (fresh.GetComponent<Shape>()!.PreRow, fresh.GetComponent<Shape>()!.PreColumn));
        Assert.False(fresh.GetChild(0).ActiveSelf);

        // Asking the pool for the old piece's colour must hand back the very same object, which
        // shows it was kept and not destroyed.
        var again = game.ViewController2.PoolOutFruit(old.GetComponent<Shape>()!.Color!);
        Assert.Same(old, again);
    }

    /// <summary>
    /// A striped piece with an owner and a box go through the same call as pooled fruits, but are
    /// destroyed; in both cases the board cell must be emptied as well.
    /// </summary>
    [Fact]
    public void A_piece_that_is_not_pooled_is_destroyed_when_it_leaves_the_board()
    {
        var game = GravityBoard.Load("R+striped@P box1:b");
        var owned = game.FruitsArray[0, 0]!;
        var box = game.FruitsArray[0, 1]!;
        game.ViewController2.DestroyRegOrFruitPool(owned);
        game.ViewController2.DestroyRegOrFruitPool(box);
        Assert.True(owned.IsDestroyed && box.IsDestroyed);
        Assert.Null(game.FruitsArray[0, 0]);
        Assert.Null(game.FruitsArray[0, 1]);
    }
}
