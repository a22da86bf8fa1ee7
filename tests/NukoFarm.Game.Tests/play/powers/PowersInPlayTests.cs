/*
 * Plays whole moves and level starts and checks the powers that come out of them. One test
 * searches real levels for a swap that lines up four and taps it; another builds levels whose cell
 * codes ask for powers; the rest swap pieces on small or seeded boards and follow the move frame
 * by frame. New powers pass through the state "naciendo" before they settle to "n", so the tests
 * watch single frames to catch them and then run the move to its end.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Play.Input;
using NukoFarm.Game.Tests.Levels.Loading;
using NukoFarm.Game.Tests.Play.Resolution;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>Powers as a player meets them: levels that start with powers, and the moves that earn them, played through move resolution.</summary>
public class PowersInPlayTests
{
    /// <summary>The first neighbour swap of two plain fruits whose moved piece then stands in a line of four or more.</summary>
    private static (int Row, int Column, int ToRow, int ToColumn)? SwapMakingFour(NukoGame game)
    {
        // A working copy of the colours lets swaps be tried without touching the game. Null marks
        // a cell that cannot take part: empty, not a fruit colour, holding a power, in a state
        // other than "n", or not swappable.
        var colours = new string?[Constants.Rows, Constants.Columns];
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                colours[r, c] = game.FruitsArray[r, c]?.GetComponent<Shape>() is { PowerType: "none", Activated: "n" } s && ShapeKinds.IsFruitColour(s.Color)
                    && game.SenraFunc.isSwapable(r, c) == "y" ? s.Color : null;
        // Counts the cells of the same colour next to the start in one direction and leaves out
        // the start itself, so callers add 1. With two equal fruits to the left and one to the
        // right, 1 + 1 + 2 gives 4. The start cell must not be null, or neighbouring nulls would
        // count as equal.
        int Run(int row, int column, int dr, int dc)
        {
            int n = 0;
            for (int r = row + dr, c = column + dc; r is >= 0 and < Constants.Rows && c is >= 0 and < Constants.Columns && colours[r, c] == colours[row, column]; r += dr, c += dc) n++;
            return n;
        }
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                foreach (var (tr, tc) in new[] { (r, c + 1), (r + 1, c), (r, c - 1), (r - 1, c) })
                {
                    // Two fruits of one colour are skipped because exchanging them changes nothing
                    // on the board.
                    if (tr is < 0 or >= Constants.Rows || tc is < 0 or >= Constants.Columns || colours[r, c] is null || colours[tr, tc] is null || colours[r, c] == colours[tr, tc]) continue;
                    (colours[r, c], colours[tr, tc]) = (colours[tr, tc], colours[r, c]);
                    // The test is for exactly four: a line of five earns a joker, as EarningMoves
                    // shows, and would not give the striped fruit the caller waits for.
                    bool four = 1 + Run(tr, tc, 0, 1) + Run(tr, tc, 0, -1) == 4 || 1 + Run(tr, tc, 1, 0) + Run(tr, tc, -1, 0) == 4;
                    // The fruit sent the other way must not line up three, since a three through
                    // each piece earns a firecracker.
                    bool threeBack = 1 + Run(r, c, 0, 1) + Run(r, c, 0, -1) >= 3 || 1 + Run(r, c, 1, 0) + Run(r, c, -1, 0) >= 3;
                    (colours[r, c], colours[tr, tc]) = (colours[tr, tc], colours[r, c]);
                    if (four && !threeBack) return (r, c, tr, tc);
                }
        return null;
    }

    [Fact]
    public void On_a_loaded_level_two_taps_that_line_up_four_grow_a_striped_fruit_on_the_moved_pieces_cell_with_its_sound()
    {
        // Levels without a suitable swap are passed over, and the first one that offers it is
        // played and ends the test. The seeds are fixed so that the same board is searched on each
        // run.
        foreach (var (level, seed) in new[] { (26, 3), (7, 5), (12, 2), (30, 4), (41, 1), (55, 7), (63, 3), (80, 9) })
        {
            using var host = new HeadlessGame(seed);
            var game = LoadedLevel.Start(host, level);
            var vc = game.ViewController;
            if (SwapMakingFour(game) is not { } swap) continue;

            LoadedLevel.AimPointer(host, game);
            // The colour is read before the taps, because the swap and the match move or remove
            // the piece on this cell.
            var colour = game.FruitsArray[swap.Row, swap.Column]!.GetComponent<Shape>()!.Color;

            host.TapWorld(new Vector2(vc.xPosFruits[swap.Column], vc.yPosFruits[swap.Row]));
            host.TapWorld(new Vector2(vc.xPosFruits[swap.ToColumn], vc.yPosFruits[swap.ToRow]));
            // The striped fruit may fall on in the frame it is made in: it is the piece power creation made last.
            SceneObject? striped = null;
            for (int frame = 0; frame < 1200 && striped is null; frame++)
            {
                host.RunFrames(1);
                if (vc.fruitShrink?.GetComponent<Shape>() is { PowerType: "striped" or "stripedV" }) striped = vc.fruitShrink;
            }

            Assert.True(striped is not null, $"level {level}: no striped fruit grew for the swap {swap}");
            Assert.Equal((swap.ToRow, swap.ToColumn), (vc.powerRow, vc.powerColumn));
            var made = striped!.GetComponent<Shape>()!;
            Assert.Equal(colour, made.Color);
            // The direction of the move decides the stripe: a swap from (3, 4) to (3, 5) gives
            // "striped" and a picture ending in R, one from (3, 4) to (4, 4) gives "stripedV" and
            // RV.
            Assert.Equal(swap.Row == swap.ToRow ? "striped" : "stripedV", made.PowerType);
            Assert.Equal(colour + (made.PowerType == "striped" ? "R" : "RV"), striped.GetComponent<Sprite>()!.SpriteName);
            Assert.Contains(host.Sound.Plays, p => p.Clip == "StripedAppear");
            // The move must also come to rest: no touch in progress and neither of the two move
            // routines still running.
            Assert.True(host.RunUntil(() => vc.state == TouchState.None && vc.hm_routine is not { IsRunning: true } && vc.hmMSNM_routine is not { IsRunning: true }, 20f));
            return;
        }
        // Reached only when no pair of the sample had a swap; without it the test would pass with
        // nothing played.
        Assert.Fail("no level of the sample offered a swap that lines up four");
    }

    public static TheoryData<int, string, string> StartPowers() => new()
    {
        // cell code, power type, picture
        { 41, "Joker", "JokerRainbow" },
        { 42, "cherryBomb", "cherryBomb" },
        { 18, "stripedV", "RV" },
    };

    [Theory]
    [MemberData(nameof(StartPowers))]
    public void A_level_whose_cells_ask_for_a_power_starts_with_it_born_and_shown_in_its_picture(int code, string powerType, string picture)
    {
        var table = LevelLoadRig.Create().ViewController.LevelsInfo.Table;
        // The level is searched by cell code instead of being fixed, so the test follows the table
        // when levels change. FirstOrDefault gives 0 when none matches, which the next assertion
        // reports.
        var level = table.Levels.FirstOrDefault(l => table.RecordFor(l)!.Cells.Contains(code));
        Assert.True(level > 0, $"no level of the table uses code {code}");

        var game = LevelLoadRig.BuildLevel(level, seed: 3);

        var powers = game.Pieces().Where(p => p.Piece.GetComponent<Shape>()!.PowerType == powerType).ToList();
        Assert.NotEmpty(powers);
        foreach (var (row, column, piece) in powers)
        {
            var s = piece.GetComponent<Shape>()!;
            // This is read before any frame has run, while the pieces are still being born. After
            // the short run below, the same pieces must stand at "n".
            Assert.Equal((row, column, "naciendo", Owner.None), (s.Row, s.Column, s.Activated, s.PowerOwner));
            // Only the ending is compared, because the picture of a striped fruit starts with its
            // colour, which depends on the level.
            Assert.EndsWith(picture, piece.GetComponent<Sprite>()!.SpriteName);
            Assert.True(game.Engine.Assets.HasSprite(piece.GetComponent<Sprite>()!.SpriteName));
            Assert.Equal(powerType, game.SenraFunc.findPower(piece.GetComponent<Sprite>()!.SpriteName));
        }
        game.Engine.RunFor(0.1f);
        Assert.All(powers, p => Assert.Equal("n", p.Piece.GetComponent<Shape>()!.Activated));
    }

    /// <summary>
    /// Rows count from the bottom line. In the first board the R at (1, 2) drops into R R Y R R and
    /// makes five. In the L, the R from (1, 3) moves to (1, 2), where it closes three along row 1
    /// and three up column 2.
    /// </summary>
    public static TheoryData<string, string, int, int, int, int, string, int, int> EarningMoves() => new()
    {
        // board (doors closed), the swap, the power type made and its cell
        { "row of five: a joker", "G Y R B G Y / R R Y R R B", 1, 2, 0, 2, "Joker", 0, 2 },
        { "row of six: a cherry bomb", "G Y R B G Y G / R R Y R R R B", 1, 2, 0, 2, "cherryBomb", 0, 2 },
        { "an L: a potion", "G Y R G / Y G R Y / R R B R / Y B G Y", 1, 3, 1, 2, "potion", 1, 2 },
        { "a three through each piece: a firecracker", "G Y G Y G Y / R R B R B B", 0, 3, 0, 2, "firecracker", 0, 2 },
    };

    [Theory]
    [MemberData(nameof(EarningMoves))]
    public void A_move_grows_the_power_its_lines_earn_on_the_moved_pieces_cell(string name, string board, int row, int column, int toRow,
        int toColumn, string powerType, int powerRow, int powerColumn)
    {
        var game = ResolutionBoard.Load(board, isolate: true, doorsOpen: false);

        ResolutionBoard.Swap(game, row, column, toRow, toColumn);
        SceneObject? made = null;
        // The power's cell is checked after every frame, so the piece itself is held and can be
        // followed to the end of the move even if it leaves that cell.
        for (int frame = 0; frame < 600 && made is null; frame++)
        {
            game.Engine.Frame();
            if (game.FruitsArray[powerRow, powerColumn]?.GetComponent<Shape>() is { } s && s.PowerType == powerType) made = game.FruitsArray[powerRow, powerColumn];
        }

        Assert.True(made is not null, $"{name}: nothing grew on {powerRow},{powerColumn}:\n{BoardText.Write(game)}");
        Assert.True(ResolutionBoard.RunToEndOfMove(game));
        // A power must outlive the move that made it and not be cleared by a later step of the
        // same move.
        Assert.False(made!.IsDestroyed);
        Assert.Equal("n", made.GetComponent<Shape>()!.Activated);
    }

    [Fact]
    public void A_seeded_game_earns_and_makes_the_same_powers_twice()
    {
        // Each call loads a fresh game from the same board and seed, so nothing carries over from
        // the first run to the second.
        string Play()
        {
            var game = ResolutionBoard.Load(ResolutionBoard.NoLineBoard(11), seed: 11);
            var made = new List<string>();
            for (int move = 0; move < 4; move++)
            {
                var swaps = ResolutionBoard.MatchingSwaps(game);
                if (swaps.Count == 0) break;
                var (r, c, tr, tc) = swaps[0];
                ResolutionBoard.Swap(game, r, c, tr, tc);
                // The limit of 60 is on the game's clock, which runs on through all the moves of
                // one play; it is not renewed for each move.
                while (!ResolutionBoard.MoveOver(game) && game.Engine.Clock.Time < 60)
                {
                    game.Engine.Frame();
                    // A piece stays in "naciendo" over several frames, so an entry equal to the
                    // last one is dropped and a power is listed once as long as nothing else comes
                    // between.
                    if (game.ViewController.fruitShrink is { } p && p.GetComponent<Shape>() is { Activated: "naciendo" } s
                        && (made.Count == 0 || made[^1] != $"{s.PowerType}@{s.Row},{s.Column}"))
                        made.Add($"{s.PowerType}@{s.Row},{s.Column}");
                }
                Assert.True(ResolutionBoard.RunToEndOfMove(game));
            }
            return string.Join(" ", made) + "\n" + BoardText.Write(game);
        }

        var first = Play();
        Assert.Equal(first, Play());
        // Shows that the comparison had something to compare: with no power made, the text would
        // begin with the line break before the board. "stripedV" passes as well.
        Assert.StartsWith("striped", first);
    }
}
