/*
 * Asks for powers by name through createTrebolForTesting, which picks a cell itself, and
 * createTrebolForTesting2, which is given one, then reads the board back to see what was placed.
 * Game builds the harness, the pools and the board in that order, and Powers lists the pieces that
 * are not plain. For the first routine the tests follow the choice of cell from random tries to a
 * scan in row order, and on to a board where nothing fits. In versus they also check the owner,
 * the noted move origin and the log line that shows a message to the other device.
 */
using NukoFarm.Game.Tests.Levels.Loading;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Versus;

/// <summary>A power put on the board on request: the cell it is given, its owner, its follow-up and the message to the other device.</summary>
public class PowerRequestTests
{
    /// <summary>
    /// Three full rows holding only the two colours the random tries pass over, so a request on
    /// this board cannot be met by a try.
    /// </summary>
    private const string PurpleAndGreen = "P G P G P G P G P / G P G P G P G P G / P G P G P G P G P";

    private static HeadlessGame Game(out NukoGame game, string board, string? vsTurno = null, int seed = 1)
    {
        var host = vsTurno is null ? new HeadlessGame(seed) : TestGame.Versus(out game, vsTurno);
        // TestGame.Versus is called without a seed and so starts from its default of 1. The
        // generator is reseeded here to make the seed argument count in versus games too.
        if (vsTurno is not null) host.Game.Random.Reseed(seed);
        game = host.Game;
        game.ViewController2.InitializePools();
        BoardText.Load(game, board);
        return host;
    }

    /// <summary>
    /// Lists powers in row order with their cells; a piece whose PowerType is "none" is plain and
    /// left out, as are empty cells.
    /// </summary>
    private static List<(int Row, int Column, Shape Power)> Powers(NukoGame game) =>
        (from row in Enumerable.Range(0, 9) from column in Enumerable.Range(0, 9)
         let s = game.FruitsArray[row, column]?.GetComponent<Shape>()
         where s is not null && s.PowerType != "none"
         select (row, column, s)).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_tries_take_the_first_drawn_cell_column_first_and_never_a_purple_or_green_fruit(int seed)
    {
        // Purple and green everywhere but one cell in four, which holds a red fruit.
        var rows = Enumerable.Range(0, 9).Select(r => string.Join(" ", Enumerable.Range(0, 9).Select(c => (r * 9 + c) % 4 == 0 ? "R" : (r + c) % 2 == 0 ? "P" : "G")));
        using var host = Game(out var game, string.Join(" / ", rows), seed: seed);
        // A second generator with the same seed repeats the draws of the request. This holds only
        // while building the game and loading the board take nothing from the game's own
        // generator.
        var replay = new GameRandom(seed);
        (int, int) expected;
        do
        {
            // The column is drawn before the row, as in the request. Changing the order would give
            // each number to the wrong axis and predict another cell.
            int column = replay.Range(0, 9), row = replay.Range(0, 9);
            expected = (row, column);
        } while (game.FruitsArray[expected.Item1, expected.Item2]!.GetComponent<Shape>()!.Color != "bean_red");

        game.Inicio.createTrebolForTesting("QVFicha");

        var (r, c, power) = Assert.Single(Powers(game));
        Assert.Equal(expected, (r, c));
        // A token carries its requested name as its colour, while its power type is "tiger".
        Assert.Equal(("tiger", "QVFicha"), (power.PowerType, power.Color));
    }

    [Fact]
    public void Without_a_fruit_for_the_tries_the_power_goes_on_the_first_cell_in_row_order_that_may_become_one()
    {
        // The last text row is row 0. Its first three cells, a "#", a box and a cherry bomb,
        // cannot take the power, so the scan reaches column 3. The fruit there is purple, which
        // shows that the scan accepts colours the tries refuse.
        using var host = Game(out var game, PurpleAndGreen + " / # box1:b cherryBomb+cherryBomb P G P G P G");
        game.Inicio.createTrebolForTesting("VerdeTrebol");
        // The cherry bomb on the board is listed as a power as well, so the result is narrowed to
        // the requested type.
        var power = Assert.Single(Powers(game), p => p.Power.PowerType == "trebol");
        Assert.Equal((0, 3), (power.Row, power.Column));
    }

    [Fact]
    public void A_board_without_a_cell_for_a_power_gets_nothing_and_the_other_device_is_told_nothing()
    {
        using var host = Game(out var game, "box1:b # F:L1 / cherryBomb+cherryBomb box2:b #", vsTurno: "opp");
        // Only the six cells written in the text stay in play, and none of those can take a power.
        // The other 75 are switched off by these two lines.
        for (int row = 2; row < 9; row++) for (int column = 0; column < 9; column++) game.Utilities.tilesyn[row, column] = "n";
        for (int column = 3; column < 9; column++) { game.Utilities.tilesyn[0, column] = "n"; game.Utilities.tilesyn[1, column] = "n"; }
        game.SenraFunc.vsMode = "online";
        // The noted origin differs from the side to move, "opp". If the failed request had noted
        // its side, the origin would no longer read "player".
        game.MoveResolution.NoteMovingSide("player");
        var before = BoardText.Write(game);

        game.Inicio.createTrebolForTesting("JokerFruit");

        Assert.Equal(before, BoardText.Write(game));
        Assert.Equal("player", game.SenraFunc.Hm_Origin);
        Assert.Contains(game.Log.Recent, l => l.Contains("createTrebolForTesting: no cell can take \"JokerFruit\""));
        Assert.DoesNotContain(game.Log.Recent, l => l.Contains(NetworkController.GET_TrebolForTestingName));
    }

    [Fact]
    public void Striped_outside_versus_gives_a_row_and_a_column_striped_fruit_on_two_cells()
    {
        using var host = Game(out var game, "R R B Y W O R / B Y W O R B Y");
        game.Inicio.createTrebolForTesting("striped");
        var powers = Powers(game);
        // The types are sorted by name because the cells are drawn, so either striped fruit may
        // come first in row order.
        Assert.Equal(["striped", "stripedV"], powers.Select(p => p.Power.PowerType).Order());
        Assert.All(powers, p => Assert.Equal("bean_blue", p.Power.Color));
        Assert.Equal(2, powers.Select(p => (p.Row, p.Column)).Distinct().Count());
    }

    [Theory]
    [InlineData("oneGame", "opp", false)]
    [InlineData("online", "player", true)]
    [InlineData("none", "opp", false)]
    public void In_versus_the_side_to_move_owns_the_power_and_only_an_online_game_sends_it(string mode, string side, bool sent)
    {
        using var host = Game(out var game, "R R B Y W O R / B Y W O R B Y", vsTurno: side);
        game.ViewController2.vsTurno = side;
        game.SenraFunc.vsMode = mode;
        game.Inicio.createTrebolForTesting("striped");

        var (row, column, power) = Assert.Single(Powers(game));
        Assert.Equal("striped", power.PowerType);
        Assert.Equal(side == "opp" ? Owner.Opponent : Owner.Player, power.PowerOwner);
        Assert.Equal(side, game.SenraFunc.Hm_Origin);
        // The row and column in the expected log text come from the power found on the board, so
        // the message must name the very cell that was used. Without an online game the same text
        // must be absent.
        Assert.Equal(sent, game.Log.Recent.Any(l => l.Contains($"\"{NetworkController.GET_TrebolForTestingName}\" (\"striped\", {row}, {column})")));
    }

    [Fact]
    public void Outside_versus_a_request_leaves_the_move_origin_alone()
    {
        using var host = Game(out var game, "R R B Y W O R");
        // A known value is noted first, so that a request which touched the origin would be seen.
        game.MoveResolution.NoteMovingSide("none");
        game.Inicio.createTrebolForTesting("cherryBomb");
        Assert.Equal("none", game.SenraFunc.Hm_Origin);
        Assert.Equal("cherryBomb", Assert.Single(Powers(game)).Power.PowerType);
    }

    [Fact]
    public void A_reshuffle_request_reshuffles_and_places_no_power()
    {
        using var host = Game(out var game, PurpleAndGreen);
        game.Inicio.createTrebolForTesting("reshuffle");
        Assert.Empty(Powers(game));
        Assert.Contains(game.Log.Recent, l => l.Contains("Reshuffle_Fruits()"));
    }

    /// <summary>
    /// The refused cells lie one step past an edge: 9 is one beyond the last index, 8, and -1 one
    /// below the first. Cell 2,3 holds a purple or green fruit, and a told cell accepts it even
    /// though the random tries would not.
    /// </summary>
    [Theory]
    [InlineData("JokerFruit", 2, 3, true)]
    [InlineData("stripedV", 0, 8, true)]
    [InlineData("JokerFruit", 9, 9, false)]
    [InlineData("JokerFruit", -1, 0, false)]
    [InlineData("JokerFruit", 0, 9, false)]
    [InlineData("Joker", 2, 3, false)]
    [InlineData("", 2, 3, false)]
    public void The_receiving_side_places_on_the_cell_it_is_told_and_refuses_a_cell_off_the_board_or_an_unknown_name(string name, int row, int column, bool placed)
    {
        using var host = Game(out var game, PurpleAndGreen + " / R R B Y W O R B Y", vsTurno: "opp");
        game.ViewController2.vsTurno = "opp";
        game.Inicio.createTrebolForTesting2(name, row, column);

        var powers = Powers(game);
        if (!placed)
        {
            Assert.Empty(powers);
            Assert.Contains(game.Log.Recent, l => l.Contains("createTrebolForTesting2: "));
            return;
        }
        var (r, c, power) = Assert.Single(powers);
        Assert.Equal((row, column, Owner.Opponent), (r, c, power.PowerOwner));
    }

    [Fact]
    public void A_versus_game_from_the_real_load_takes_a_requested_token_for_the_side_to_move()
    {
        // The versus mode is set through the loader's callback, and the level load does the rest
        // of the set-up, unlike the other tests here, which fill the versus fields by hand.
        var game = LevelLoadRig.Load(1, 7, g => g.SenraFunc.vsMode = "friendDevice");
        game.ViewController2.vsTurno = "opp";
        game.Inicio.createTrebolForTesting("QVFicha");
        // The search is by token name, so other powers a loaded level may hold do not disturb the
        // count.
        var token = Assert.Single(Powers(game), p => p.Power.Color == "QVFicha");
        Assert.Equal(Owner.Opponent, token.Power.PowerOwner);
    }
}
